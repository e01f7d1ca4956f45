using Engine.Animation;
using Engine.Core;

/// <summary>
/// The blinking-screen indicator: keeps its own count of hearts and hands it to the screen's animator,
/// whose states decide how the screen blinks. The animator's object is the screen that is shown and hidden.
/// </summary>
public sealed class DamageScreen : Component, IHealthIndicator
{
    /// <summary>The animator's integer parameter that carries the count.</summary>
    public const string HeartsCount = "HeartsCount";

    internal Animator? animator;
    internal int maxHealth;

    private int _currentHealth;

    /// <summary>Hits with nothing left only pin the count at 0; the animator is not told again.</summary>
    public void Damage(int amount)
    {
        if (_currentHealth > 0)
        {
            _currentHealth = Math.Max(_currentHealth - amount, 0);
            ToggleDamageScreen();
        }
        else
        {
            _currentHealth = 0;
        }
    }

    public void AddHealth(int amount)
    {
        if (_currentHealth < maxHealth)
        {
            _currentHealth = Math.Min(_currentHealth + amount, maxHealth);
            ToggleDamageScreen();
        }
    }

    public void SetHealth(int amount)
    {
        _currentHealth = Math.Min(amount, maxHealth);
        ToggleDamageScreen();
    }

    /// <exception cref="InvalidOperationException">No animator was configured, so there is no screen to show.</exception>
    public void ScreenEnabled(bool value)
    {
        var screen = animator ?? throw new InvalidOperationException($"The damage screen on '{GameObject.Name}' has no animator to show.");
        screen.GameObject.SetActive(value);
    }

    // The character starts every scene at full health, so the count starts there without waking the animator.
    protected override void OnFirstFrame() => _currentHealth = maxHealth;

    private void ToggleDamageScreen() => animator?.SetInteger(HeartsCount, _currentHealth);
}
