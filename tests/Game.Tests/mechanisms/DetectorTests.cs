/*
 * Checks how a detector turns bodies entering and leaving its trigger area into switches of its
 * parts, sprite changes and sounds. SpawnDetector builds the object with a trigger collider, an
 * audio source and a child sprite view, and keeps that view in a field for the assertions. Tests
 * create parts and bodies through the rig, move the bodies in and out, and read the part's
 * recorded calls, the view's sprite and the recorded audio.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Mechanisms;

namespace Game.Tests.Mechanisms;

/// <summary>A detector of the right-facing character's layer and the mechanisms' layer, with one sprite view.</summary>
public class DetectorTests : IDisposable
{
    /// <summary>
    /// Two separate instances, because the tests compare sprites by reference.
    /// </summary>
    private static readonly Sprite On = Sprite.Shape("on", ShapeKind.Ellipse);
    private static readonly Sprite Off = Sprite.Shape("off", ShapeKind.Rectangle);

    private readonly MechanismRig _rig = new();
    /// <summary>
    /// Set by SpawnDetector, so it may be read only after that call. Its sprite starts as null,
    /// which the tests use as the sign that the detector has not touched the view.
    /// </summary>
    private SpriteRenderer _view = null!;

    public void Dispose() => _rig.Dispose();

    private Detector SpawnDetector(params SwitchablePart[] parts)
    {
        var root = new GameObject("detector");
        root.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector2(2f, 2f);
            c.IsTrigger = true;
        });
        var sound = root.AddComponent<AudioSource>(s => s.Clip = RecordingAudio.Clip("hum"));
        _view = new GameObject("lamp", root.Transform).AddComponent<SpriteRenderer>();
        root.AddComponent<Detector>(d =>
        {
            // Two layers are combined in one mask, so bodies of either layer count together
            // towards keeping the parts on.
            d.layersToDetect = GameLayers.Mask(GameLayers.PlayerRight, GameLayers.Mechanism);
            d.activatedSprite = On;
            d.deactivatedSprite = Off;
            d.spriteViews.Add(_view);
            d.movableParts.AddRange(parts);
            d.switchAudioSource = sound;
        });
        var detector = _rig.Spawn<Detector>(root);
        _rig.Host.Step();
        return detector;
    }

    /// <summary>Each switch made its part a new delegate for the scheduler.</summary>
    [Fact]
    public void Arrivals_and_departures_allocate_nothing_in_the_detector_and_its_parts()
    {
        var part = _rig.Part();
        // Silent: the recording audio writes a line for each sound.
        SpawnDetector(part).switchAudioSource = null;
        var body = _rig.Body("body", layer: GameLayers.Mechanism);
        // A first round trip lets one-time allocations happen before the measurement starts.
        // Without it, setup costs would be counted as costs of switching.
        _rig.Enter(body);
        _rig.Leave(body);

        // The counter covers only the current thread, so allocations made by tests running on
        // other threads do not disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        _rig.Enter(body);
        _rig.Leave(body);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(new[] { "enable", "disable", "enable", "disable" }, part.Calls);
    }

    [Theory]
    [InlineData(GameLayers.PlayerRight, true)]
    [InlineData(GameLayers.Mechanism, true)]
    [InlineData(GameLayers.Wall, false)]
    [InlineData(GameLayers.Default, false)]
    public void Only_bodies_of_the_detected_layers_switch_the_parts_on_entering_and_off_leaving(int layer, bool detected)
    {
        var part = _rig.Part();
        SpawnDetector(part);
        var body = _rig.Body("body", layer: layer);

        _rig.Enter(body);
        Assert.Equal(detected ? new[] { "enable" } : Array.Empty<string>(), part.Calls);
        // For an undetected layer the expected sprite is null, meaning the view was left alone
        // rather than set to the deactivated sprite.
        Assert.Same(detected ? On : null, _view.Sprite);

        _rig.Leave(body);
        Assert.Equal(detected ? new[] { "enable", "disable" } : Array.Empty<string>(), part.Calls);
        Assert.Same(detected ? Off : null, _view.Sprite);
        // A detected visit gives two sound calls, one round of entering and leaving; an undetected
        // one gives none.
        Assert.Equal(detected ? 2 : 0, _rig.Audio.Calls.Count);
    }

    [Fact]
    public void Parts_stay_on_while_any_detected_body_is_inside()
    {
        var part = _rig.Part();
        SpawnDetector(part);
        var first = _rig.Body("first", layer: GameLayers.PlayerRight);
        var second = _rig.Body("second", layer: GameLayers.Mechanism);

        _rig.Enter(first);
        _rig.Enter(second);
        _rig.Leave(first);
        Assert.True(part.IsEnabled);
        Assert.Same(On, _view.Sprite);

        _rig.Leave(second);
        // A single "enable" also proves that the second body's entry did not flip the part again.
        Assert.Equal(new[] { "enable", "disable" }, part.Calls);
        Assert.Same(Off, _view.Sprite);
    }

    [Fact]
    public void Parts_in_mixed_states_flip_on_every_entry_and_never_on_the_last_exit()
    {
        var open = _rig.Part(enabledAtStart: true);
        var shut = _rig.Part();
        SpawnDetector(open, shut);
        var body = _rig.Body("body", layer: GameLayers.PlayerRight);

        _rig.Enter(body);
        _rig.Leave(body);
        _rig.Enter(body);
        _rig.Leave(body);

        // The first "enable" of the open part comes from its start state, not from a body. Entry
        // one turns open off and shut on, entry two turns open on and shut off, and both exits
        // leave the parts as they are. The parts therefore stay opposite to each other throughout.
        Assert.Equal(new[] { "enable", "disable", "enable" }, open.Calls);
        Assert.Equal(new[] { "enable", "disable" }, shut.Calls);
        Assert.Same(On, _view.Sprite);
    }

    [Fact]
    public void Detector_without_parts_never_switches_sounds_or_changes_its_sprites()
    {
        SpawnDetector();
        var body = _rig.Body("body", layer: GameLayers.PlayerRight);

        _rig.Enter(body);
        _rig.Leave(body);

        // The view and the audio source are still configured here, so their silence results from
        // the empty part list.
        Assert.Null(_view.Sprite);
        Assert.Empty(_rig.Audio.Calls);
    }
}
