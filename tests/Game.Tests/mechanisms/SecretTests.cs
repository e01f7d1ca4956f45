/*
 * Checks what happens when the character, or something else, touches a secret: the find is
 * announced through a static event, the manager turns it into a flag, and the secret plays its
 * burst and sound and switches its collider off. Tests spawn the manager first and the secret
 * second, then move bodies in and out through the rig. A counter on the same event tells how often
 * a find was raised, apart from what the manager made of it.
 */
using System.Numerics;
using Engine.Core;
using Engine.DI;
using Engine.Physics;

namespace Game.Tests.Mechanisms;

/// <summary>
/// A secret at the origin and a secrets manager. The character touches with its solid body and its
/// trigger, so one touch brings the secret two contacts in the same physics step.
/// </summary>
[Collection(CharacterCollection.Name)]
public sealed class SecretTests : IDisposable
{
    private readonly MechanismRig _rig = new();
    /// <summary>
    /// Not readonly, because loading a scene clears the world and the installer test has to spawn a
    /// new character.
    /// </summary>
    private Collider _character;
    private int _raised;

    public SecretTests()
    {
        _character = SpawnCharacter();
        // The event is static and outlives the test, so Dispose must remove this handler;
        // otherwise finds in later tests would still reach this instance.
        SecretsManager.SecretFinded.Add(CountFind);
    }

    public void Dispose()
    {
        SecretsManager.SecretFinded.Remove(CountFind);
        WorldTeardown.End(_rig.Host);
    }

    private void CountFind() => _raised++;

    private Collider SpawnCharacter()
    {
        var character = _rig.Character();
        // The second contact: a trigger on the same object as the solid body. It makes a single
        // visit able to raise the find twice if the secret did not guard against it.
        character.GameObject.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector2(0.45f, 0.45f);
            c.IsTrigger = true;
        });
        return character;
    }

    private Secret SpawnSecret()
    {
        var secret = _rig.Spawn<Secret>(SecretObject.Build("secret", RecordingAudio.Clip("chime")));
        // This frame also covers a manager spawned just before, since SpawnManager runs none of
        // its own.
        _rig.Host.Step();
        return secret;
    }

    private SecretsManager SpawnManager()
    {
        var go = new GameObject("secrets");
        var manager = go.AddComponent<SecretsManager>();
        _rig.World.Spawn(go);
        return manager;
    }

    [Fact]
    public void Character_finds_a_secret_once_the_manager_keeps_the_flag_and_the_burst_and_sound_play_once()
    {
        var manager = SpawnManager();
        var secret = SpawnSecret();
        var burst = secret.GetComponentInChildren<ParticleBurst>()!;

        _rig.Enter(_character);

        // One find from two contacts. The collider checked below is already off, which is also why
        // the second visit raises nothing more.
        Assert.Equal(1, _raised);
        Assert.True(manager.IsFinded);
        Assert.False(secret.GetComponent<Collider>()!.Enabled);
        Assert.True(burst.IsPlaying);
        Assert.All(burst.sparks, spark => Assert.True(spark.Enabled));
        Assert.Equal(new[] { "play chime" }, _rig.Audio.Calls);

        _rig.Leave(_character);
        _rig.Enter(_character);
        // The burst began at the first visit, so a full lifetime counted from here is certain to
        // take it past its end.
        _rig.Host.StepSeconds(burst.lifetime);

        Assert.Equal(1, _raised);
        Assert.True(manager.IsFinded);
        Assert.Single(_rig.Audio.Calls);
        Assert.False(burst.IsPlaying);
        Assert.All(burst.sparks, spark => Assert.False(spark.Enabled));
    }

    [Fact]
    public void Other_bodies_find_nothing()
    {
        var manager = SpawnManager();
        var secret = SpawnSecret();

        var crate = _rig.Body("crate", Tags.Movable);
        _rig.Enter(crate);

        Assert.Equal(0, _raised);
        Assert.False(manager.IsFinded);
        Assert.True(secret.GetComponent<Collider>()!.Enabled);
        Assert.Empty(_rig.Audio.Calls);
    }

    [Fact]
    public void Secret_found_while_the_manager_is_disabled_is_not_counted_but_is_still_used_up()
    {
        var manager = SpawnManager();
        var secret = SpawnSecret();
        // Disabled only after both objects have had their first frame, so this tests a manager
        // that stops listening, not one that never started.
        manager.Enabled = false;

        _rig.Enter(_character);
        // Enabling it again does not replay the missed find, and the new visit cannot make up for
        // it because the secret's collider stays off.
        manager.Enabled = true;
        _rig.Leave(_character);
        _rig.Enter(_character);

        Assert.False(manager.IsFinded);
        Assert.False(secret.GetComponent<Collider>()!.Enabled);
        Assert.Equal(new[] { "play chime" }, _rig.Audio.Calls);
    }

    [Fact]
    public void Installer_hands_the_scene_manager_to_those_who_ask_for_it()
    {
        SecretsManager manager = null!;
        // The callback runs during the load, so the captured manager is null until LoadScene has
        // been called. Registration alone creates nothing.
        _rig.World.Scenes.Register(new SceneDefinition("level", scene =>
        {
            var go = scene.Add("secrets");
            manager = go.AddComponent<SecretsManager>();
            go.AddComponent<SecretsManagerInstaller>(i => i.secretsManager = manager);
            scene.Add("win panel").AddComponent<SecretsReader>();
        }));
        _rig.World.Scenes.LoadScene("level");
        _rig.Host.Step();
        // The load cleared the world, the character with it.
        _character = SpawnCharacter();
        SpawnSecret();

        _rig.Enter(_character);

        var reader = _rig.World.FindObjectOfType<SecretsReader>()!;
        Assert.Same(manager, reader.Manager);
        Assert.True(reader.Manager.IsFinded);
    }

    /// <summary>
    /// Gets its manager only through injection. Finding the scene's own instance here shows that
    /// the installer's binding reaches a component on another object.
    /// </summary>
    private sealed class SecretsReader : Component
    {
        [Inject]
        public SecretsManager Manager { get; private set; } = null!;
    }
}
