using Engine.Hosting;
using Engine.Input;

public class HorizontalAxisTests
{
    /// <summary>The keyboard axis answers within a tenth of a second both ways, so a release does not carry the character off a ledge.</summary>
    [Theory]
    [InlineData(Key.D, 1f)]
    [InlineData(Key.Left, -1f)]
    public void Axis_reaches_full_within_a_tenth_of_a_second_and_rests_a_tenth_after_release(Key key, float full)
    {
        using var host = HeadlessHost.Create();
        host.Input.Press(key);
        host.Step(3);
        Assert.InRange(MathF.Abs(host.World.Input.HorizontalAxis), 0.3f, 0.9f);
        host.StepSeconds(0.1f);
        Assert.Equal(full, host.World.Input.HorizontalAxis);

        host.Input.Release(key);
        host.StepSeconds(0.1f);
        Assert.Equal(0f, host.World.Input.HorizontalAxis);
    }

    /// <summary>
    /// Held right at full, then: the other way alone snaps through rest and takes one step left; both ways
    /// together ease back one step toward rest; letting go eases the same step toward rest.
    /// </summary>
    [Theory]
    [InlineData("A", true)]
    [InlineData("A D", false)]
    [InlineData("", false)]
    public void From_full_right_the_axis_snaps_through_rest_only_when_reversed(string held, bool reversed)
    {
        using var host = HeadlessHost.Create();
        host.Input.Press(Key.D);
        host.Step();
        var step = host.World.Input.HorizontalAxis;
        host.StepSeconds(0.2f);
        Assert.Equal(1f, host.World.Input.HorizontalAxis);

        host.Input.ReleaseAll();
        foreach (var key in held.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            host.Input.Press(Enum.Parse<Key>(key));
        }

        host.Step();

        Assert.Equal(reversed ? -step : 1f - step, host.World.Input.HorizontalAxis, 5);
    }
}
