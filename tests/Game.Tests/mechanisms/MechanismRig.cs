using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Services;

namespace Game.Tests.Mechanisms;

/// <summary>
/// A headless world with the game's layers, where a frame is one physics step, and helpers to place
/// parts and bodies in it. Bodies are kinematic boxes that teleport into and out of triggers.
/// </summary>
internal sealed class MechanismRig : IDisposable
{
    public static readonly Vector3 Away = new(50f, 0f, 0f);

    public MechanismRig(float frameTime = 0.02f, IRandom? random = null)
    {
        Host = HeadlessHost.Create(frameTime: frameTime, random: random);
        GameLayers.Configure(World.Physics);
        World.Physics.Gravity = Vector2.Zero;
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public RecordingAudio Audio { get; } = new();

    public IEnumerable<string> Errors => Host.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message);

    public RecordingPart Part(bool enabledAtStart = false)
    {
        var go = new GameObject("part");
        var part = go.AddComponent<RecordingPart>(p => p.enabledAtStart = enabledAtStart);
        World.Spawn(go);
        return part;
    }

    public Collider Body(string name, string tag = "Untagged", int layer = GameLayers.Default)
    {
        var go = new GameObject(name) { Tag = tag, Layer = layer };
        go.Transform.Position = Away;
        go.AddComponent<Rigidbody2D>(b => b.Kind = BodyKind.Kinematic);
        var collider = go.AddComponent<BoxCollider>(c => c.Size = new Vector2(0.5f, 0.5f));
        World.Spawn(go);
        return collider;
    }

    /// <summary>
    /// A body that signs and secrets take for the character: it carries the character's hub. The hub hears
    /// the game's static events, so a test that makes one must destroy its world's objects at its end.
    /// </summary>
    public Collider Character()
    {
        var collider = Body("player", Tags.Player, GameLayers.PlayerRight);
        collider.GameObject.AddComponent<Player>();
        return collider;
    }

    /// <summary>Puts the body at the origin and runs the frame whose physics step reports the contact.</summary>
    public void Enter(Collider body)
    {
        body.Transform.Position = Vector3.Zero;
        Host.Step();
    }

    public void Leave(Collider body)
    {
        body.Transform.Position = Away;
        Host.Step();
    }

    public T Spawn<T>(GameObject root)
        where T : class
    {
        foreach (var source in root.GetComponentsInChildren<Engine.Audio.AudioSource>())
        {
            source.Backend = Audio;
        }

        World.Spawn(root);
        return root.GetComponentInChildren<T>()!;
    }

    public void Dispose() => Host.Dispose();
}
