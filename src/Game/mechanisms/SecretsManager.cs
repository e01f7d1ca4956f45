using Engine.Core;

/// <summary>
/// Remembers whether a secret of the level being played was found, for the win panel to record. Only
/// secrets found while the manager is enabled count; once found, the flag stays for the whole scene.
/// </summary>
public sealed class SecretsManager : Component
{
    private bool _isFinded;

    /// <summary>Raised by a secret when the character finds it.</summary>
    public static readonly StaticEvent<Action> SecretFinded = new();

    public bool IsFinded => _isFinded;

    internal static void RaiseSecretFinded() => SecretFinded.Raise();

    protected override void OnEnabled() => ListenWhileEnabled(SecretFinded, OnFindedSecret);

    private void OnFindedSecret() => _isFinded = true;
}
