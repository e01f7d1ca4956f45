using Engine.Audio;
using Engine.Core;
using Engine.Physics;

/// <summary>
/// A hidden pickup that the character finds once: it tells the secrets manager, switches its own collider
/// off for the rest of the scene and plays its sparkle and sound. It stays where it is, as it was drawn.
/// </summary>
public sealed class Secret : Component
{
    internal ParticleBurst particles = null!;
    internal AudioSource secretSound = null!;

    private Collider _collider = null!;

    protected override void OnFirstFrame() =>
        _collider = GetComponent<Collider>() ?? throw new InvalidOperationException($"Secret '{GameObject.Name}' has no collider to be found by.");

    protected override void OnTriggerEnter(Collider other)
    {
        // The character touches with more than one collider, and every contact of one physics step is
        // delivered even after the first has switched the collider off.
        if (!_collider.Enabled || !other.IsCharacter())
        {
            return;
        }

        SecretsManager.RaiseSecretFinded();
        _collider.Enabled = false;
        particles.Play();
        secretSound.Play();
    }
}
