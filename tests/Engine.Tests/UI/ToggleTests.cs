/*
 * Checks toggles alone and in a ToggleGroup: who hears a change, which member stays on and whether
 * the checkmark follows. Spawn puts three toggles on the headless host, with listeners that log
 * index and direction in _heard, so the order of changes across toggles can be compared. Click
 * sends a tap through the pointer input and steps the host, while other changes are set directly
 * on IsOn or Group. xUnit creates and disposes an instance, and so the host, for each test case.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;

namespace Engine.Tests.UI;

public class ToggleTests : IDisposable
{
    // Three 100×100 toggles in a row on a 1280×720 canvas; screen y is flipped, the row sits on y = 360.
    private static readonly float[] ToggleScreenX = { 440f, 640f, 840f };

    private readonly HeadlessHost _host = HeadlessHost.Create();
    private readonly List<string> _heard = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Each step is "click N" (a pointer tap on toggle N) or "on N" / "off N" (set from code). The heard
    /// list names every change a listener got, in order, as "N+" or "N-".
    /// </summary>
    [Theory]
    [InlineData(false, false, "on 0; on 0; off 0; off 0", "0+ 0-", "000")]
    [InlineData(false, false, "click 0; click 0; click 1", "0+ 0- 1+", "010")]
    [InlineData(true, false, "click 0; click 1", "0+ 0- 1+", "010")]
    [InlineData(true, false, "click 0; click 0", "0+", "100")]
    [InlineData(true, true, "click 0; click 0", "0+ 0-", "000")]
    [InlineData(true, false, "on 0; on 1; on 2", "0+ 0- 1+ 1- 2+", "001")]
    [InlineData(true, false, "on 1; off 1; on 0", "1+ 1- 0+", "100")]
    [InlineData(true, false, "click 2; off 2", "2+ 2-", "000")]
    [InlineData(true, false, "on 1; on 1; click 1", "1+", "010")]
    public void Listeners_hear_only_real_changes_and_a_group_keeps_at_most_one_on(
        bool grouped, bool allowSwitchOff, string steps, string heard, string states)
    {
        var toggles = Spawn(grouped, allowSwitchOff);

        // In a group without AllowSwitchOff, a second click on the toggle that is on changes
        // nothing, but setting IsOn to false from code still works. When another member takes
        // over, the old one reports first: "0+ 0- 1+".
        foreach (var step in steps.Split("; "))
        {
            var parts = step.Split(' ');
            var index = int.Parse(parts[1]);
            switch (parts[0])
            {
                case "click": Click(index); break;
                case "on": toggles[index].IsOn = true; break;
                case "off": toggles[index].IsOn = false; break;
            }
        }

        Assert.Equal(heard, string.Join(' ', _heard));
        Assert.Equal(states, string.Concat(toggles.Select(t => t.IsOn ? '1' : '0')));
        // Clicks, code and the group can all change the state, and the checkmark has to match
        // after any of them.
        Assert.All(toggles, t => Assert.Equal(t.IsOn, t.Checkmark!.Enabled));
    }

    [Fact]
    public void Checkmark_set_while_building_follows_the_configured_state_from_the_start()
    {
        var toggle = new GameObject("toggle").AddComponent<Toggle>(t => t.IsOn = true);
        var mark = new GameObject("mark").AddComponent<Image>();

        // The state was set before there was a mark, so the assignment itself has to apply it.
        // Nothing is spawned or stepped here.
        toggle.Checkmark = mark;
        Assert.True(mark.Enabled);
        toggle.IsOn = false;
        Assert.False(mark.Enabled);
    }

    [Fact]
    public void Face_defaults_to_the_image_on_the_toggle()
    {
        var toggles = Spawn(grouped: false, allowSwitchOff: false);

        // Spawn never assigns Graphic; it only adds the Image to the object before the Toggle.
        Assert.Same(toggles[0].GameObject.GetComponent<Image>(), toggles[0].Graphic);
    }

    [Fact]
    public void A_member_joining_while_on_turns_the_member_that_was_on_off()
    {
        var toggles = Spawn(grouped: true, allowSwitchOff: false);
        var group = toggles[0].Group!;
        toggles[0].IsOn = true;
        var newcomer = new GameObject("newcomer").AddComponent<Toggle>(t => t.IsOn = true);

        // Both are on at this moment. The newcomer wins, and having no listener it leaves only
        // toggle 0's changes in the log.
        newcomer.Group = group;

        Assert.False(toggles[0].IsOn);
        Assert.True(newcomer.IsOn);
        Assert.Equal("0+ 0-", string.Join(' ', _heard));
    }

    [Fact]
    public void A_member_that_left_the_group_is_no_longer_turned_off()
    {
        var toggles = Spawn(grouped: true, allowSwitchOff: false);
        toggles[0].IsOn = true;

        toggles[0].Group = null;
        // Toggle 1 is still in the group, so turning it on would switch toggle 0 off if that were
        // still a member.
        toggles[1].IsOn = true;

        Assert.True(toggles[0].IsOn);
        Assert.True(toggles[1].IsOn);
    }

    [Fact]
    public void A_destroyed_member_leaves_its_group()
    {
        var toggles = Spawn(grouped: true, allowSwitchOff: false);
        toggles[0].IsOn = true;
        _host.World.Destroy(toggles[0].GameObject);
        _host.Step();
        // Drops the "0+" from the set-up. A "0-" after this would mean the group still held the
        // destroyed toggle.
        _heard.Clear();

        toggles[1].IsOn = true;

        Assert.Equal("1+", string.Join(' ', _heard));
    }

    private void Click(int index)
    {
        // The tap lands on the toggle's centre, and both pointer events fall within one step.
        var at = new Vector2(ToggleScreenX[index], 360f);
        _host.Input.PointerDown(at);
        _host.Input.PointerUp(at);
        _host.Step();
    }

    private List<Toggle> Spawn(bool grouped, bool allowSwitchOff)
    {
        var canvas = new GameObject("canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>(r => r.Stretch());
        // Without a group, allowSwitchOff has no effect and the toggles are independent.
        var group = grouped ? canvas.AddComponent<ToggleGroup>(g => g.AllowSwitchOff = allowSwitchOff) : null;
        var toggles = new List<Toggle>();
        for (var i = 0; i < ToggleScreenX.Length; i++)
        {
            var go = new GameObject("toggle " + i, canvas.Transform);
            // The screen position becomes an offset from the canvas centre: 440 - 640 = -200.
            go.AddComponent<RectTransform>(r => r.AnchoredPosition = new Vector2(ToggleScreenX[i] - 640f, 0f));
            go.AddComponent<Image>();
            var mark = new GameObject("mark", go.Transform);
            mark.AddComponent<RectTransform>(r => r.SizeDelta = new Vector2(40f, 40f));
            // The mark covers the centre, where Click taps, so it must let the pointer through to
            // the toggle's own image.
            var markImage = mark.AddComponent<Image>(m => m.RaycastTarget = false);
            // A for loop shares one i among its closures, and it would be 3 by the time a listener
            // runs; the copy keeps each toggle's own index.
            var index = i;
            var toggle = go.AddComponent<Toggle>(t => (t.Checkmark, t.Group) = (markImage, group));
            toggle.AddListener(on => _heard.Add(index + (on ? "+" : "-")));
            toggles.Add(toggle);
        }

        _host.World.Spawn(canvas);
        _host.Step();
        return toggles;
    }
}
