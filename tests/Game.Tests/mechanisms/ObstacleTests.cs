using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;

namespace Game.Tests.Mechanisms;

/// <summary>
/// A crate standing in portal P at the origin, its partner Q ten units to the right, a camera over P and a
/// stand-in character that comes up beside the crate without touching the portal. No gravity: the crate
/// stays where it is put. Frames are one physics step of 0.02 s.
/// </summary>
[Collection(CharacterCollection.Name)]
public sealed class ObstacleTests : IDisposable
{
    private static readonly Vector3 QAt = new(10f, 0f, 0f);
    private static readonly Vector3 BesideTheCrate = new(1.1f, 0f, 0f);

    private readonly MechanismRig _rig = new();
    private Portal _p = null!;
    private Portal _q = null!;
    private Obstacle _crate = null!;
    private Camera _camera = null!;
    private Collider _character = null!;

    private SpriteRenderer Button => _crate.teleportButton.spriteView!;

    private void Build(bool portalsOn = true)
    {
        var camera = new GameObject("Main Camera");
        _camera = camera.AddComponent<Camera>();
        _rig.World.Spawn(camera);

        _p = _rig.Spawn<Portal>(PortalObject.Build("P", new Vector2(1.4f, 2f), _ => { }, portalsOn));
        var q = PortalObject.Build("Q", new Vector2(1.4f, 2f), _ => { }, portalsOn);
        q.Transform.Position = QAt;
        _q = _rig.Spawn<Portal>(q);
        (_p.portalToTeleport, _q.portalToTeleport) = (_q, _p);

        _crate = _rig.Spawn<Obstacle>(ObstacleObject.Build("crate", 1f));
        _character = _rig.Character();
        _rig.Host.Step(2);
    }

    private void Put(Vector3 at)
    {
        _character.Transform.Position = at;
        _rig.Host.Step();
    }

    /// <summary>A finger goes down on the button's centre and is lifted there on the next frame.</summary>
    private void PressButton()
    {
        var at = _camera.WorldToScreen(Button.Transform.Position, _rig.World.Ui.ScreenSize);
        _rig.Host.Input.PointerDown(at);
        _rig.Host.Step();
        _rig.Host.Input.PointerUp(at);
        _rig.Host.Step();
    }

    private void CoverTheScreenWithInterface(float alpha)
    {
        var canvas = new GameObject("HUD");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>(r => r.Stretch());
        var cover = new GameObject("Cover", canvas.Transform);
        cover.AddComponent<RectTransform>(r => r.Stretch());
        cover.AddComponent<Image>(i => i.Color = Color.White.WithAlpha(alpha));
        _rig.World.Spawn(canvas);
    }

    /// <summary>
    /// The button keeps its operation when hidden, but has none before the character first came. Interface over
    /// it holds the press back even when fully transparent: a graphic hidden by its alpha alone still takes the pointer.
    /// </summary>
    [Theory]
    [InlineData("beside", null, true, true, true)]
    [InlineData("came and left", null, true, false, true)]
    [InlineData("never came", null, true, false, false)]
    [InlineData("beside", 0.2f, true, true, false)]
    [InlineData("beside", 0f, true, true, false)]
    [InlineData("beside", null, false, false, false)]
    public void A_press_on_the_button_sends_the_crate_when_its_portal_can_and_no_interface_lies_over_it(
        string character, float? interfaceAlpha, bool portalsOn, bool shown, bool sent)
    {
        Build(portalsOn);
        if (character != "never came")
        {
            Put(BesideTheCrate);
        }

        if (character == "came and left")
        {
            Put(MechanismRig.Away);
        }

        if (interfaceAlpha is { } alpha)
        {
            CoverTheScreenWithInterface(alpha);
        }

        Assert.Equal(shown ? 1f : 0f, Button.Color.A);

        PressButton();
        _rig.Host.StepSeconds(1f);

        Assert.Equal(sent ? QAt : Vector3.Zero, _crate.Transform.Position);
    }

    [Fact]
    public void A_press_beside_the_button_sends_nothing()
    {
        Build();
        Put(BesideTheCrate);
        var at = _camera.WorldToScreen(Button.Transform.Position + new Vector3(0.5f, 0f, 0f), _rig.World.Ui.ScreenSize);

        _rig.Host.Input.PointerDown(at);
        _rig.Host.StepSeconds(1f);

        Assert.Equal(Vector3.Zero, _crate.Transform.Position);
        Assert.True(_p.CanTeleport);
    }

    [Fact]
    public void The_crate_fades_out_reappears_opaque_at_the_partner_and_shows_its_button_only_when_the_character_comes_up_there()
    {
        Build();
        _crate.SpriteView.Color = _crate.SpriteView.Color.WithAlpha(0.5f);
        Put(BesideTheCrate);

        PressButton();

        Assert.Equal(0f, _crate.SpriteView.Color.A);
        Assert.Equal(0f, Button.Color.A);
        Assert.False(_p.CanTeleport);
        var frames = _rig.Host.StepUntil(() => _crate.Transform.Position == QAt, maxFrames: 40);

        // Half a second after the press: 25 frames, one of them already run by the press itself.
        Assert.Equal(24, frames);
        Assert.Equal(1f, _crate.SpriteView.Color.A);
        Assert.True(_p.CanTeleport);
        _rig.Host.Step(5);
        Assert.Equal(0f, Button.Color.A);

        Put(QAt + BesideTheCrate);
        Assert.Equal(1f, Button.Color.A);

        _camera.Transform.Position = QAt;
        PressButton();
        _rig.Host.StepSeconds(1f);

        Assert.Equal(Vector3.Zero, _crate.Transform.Position);
    }

    [Fact]
    public void A_portal_switched_on_while_the_character_stands_at_the_crate_shows_the_button_only_at_the_next_arrival()
    {
        Build(portalsOn: false);
        Put(BesideTheCrate);

        _p.GetComponent<PortalState>()!.SwitchState();
        _rig.Host.Step(5);
        Assert.Equal(0f, Button.Color.A);

        Put(MechanismRig.Away);
        Put(BesideTheCrate);
        Assert.Equal(1f, Button.Color.A);

        Put(MechanismRig.Away);
        Assert.Equal(0f, Button.Color.A);
    }

    /// <summary>
    /// The character stands at a crate outside the portals, touching it with one collider or with two (the
    /// second larger), when the crate is pushed into an able portal: the crate's arrival shows the button, which
    /// stays while any of the character's contacts lasts and goes with the last.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_crate_pushed_into_an_able_portal_at_the_character_shows_its_button_until_the_character_has_left(int contacts)
    {
        Build();
        if (contacts == 2)
        {
            _character.GameObject.AddComponent<BoxCollider>(c => (c.Size, c.IsTrigger) = (Vector2.One, true));
        }

        var outside = new Vector3(-3f, 0f, 0f);
        _crate.Transform.Position = outside;
        Put(outside + BesideTheCrate);
        Assert.Equal(0f, Button.Color.A);

        _crate.Transform.Position = Vector3.Zero;
        Put(BesideTheCrate);
        Assert.Equal(1f, Button.Color.A);

        // A step back: the smaller collider leaves the crate, the larger one still touches it.
        Put(BesideTheCrate + new Vector3(0.4f, 0f, 0f));
        Assert.Equal(contacts == 2 ? 1f : 0f, Button.Color.A);

        Put(MechanismRig.Away);
        Assert.Equal(0f, Button.Color.A);
    }

    public void Dispose() => WorldTeardown.End(_rig.Host);
}
