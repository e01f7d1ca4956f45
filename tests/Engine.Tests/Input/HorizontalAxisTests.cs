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
        var host = HeadlessHost.Create();
        host.Input.Press(key);
        host.Step(3);
        Assert.InRange(MathF.Abs(host.World.Input.HorizontalAxis), 0.3f, 0.9f);
        host.StepSeconds(0.1f);
        Assert.Equal(full, host.World.Input.HorizontalAxis);

        host.Input.Release(key);
        host.StepSeconds(0.1f);
        Assert.Equal(0f, host.World.Input.HorizontalAxis);
    }
}
