using Engine.Core;
using Engine.DI;

/// <summary>
/// Counts the character's hearts. A hit that leaves some blinks the character, and hits are ignored
/// until the blinking ends; a hit that leaves none hides the character, freezes it and opens the lose
/// panel. A respawn refills the hearts and blinks the character again while it cannot be hurt.
/// </summary>
/// <remarks>
/// Both blinkings wait on the same cancellation source and only a hit's blinking replaces it, so a hit
/// taken after a respawn's blinking has let go of <see cref="canDamage"/> stops any other blinking still
/// running. Health is not clamped: a hit larger than what is left drives it below zero.
/// </remarks>
public sealed class PlayerHealth : Component, IDamagable
{
    internal int maxHealthCount;

    // How the blinkings look: each hidden and each shown phase lasts rateInSeconds of game time.
    internal float rateInSeconds;
    internal int amount;
    internal float invulnerabilityTime;

    private bool canDamage = true;
    private CancellationTokenSource damageAnimationCancellationToken = null!;
    private int currentHealth;
    private Player _player = null!;

    [Inject]
    private HealthIndicators _healthIndicators = null!;

    [Inject]
    private LosePanel losePanel = null!;

    public bool IsDied { get; private set; }

    public int CurrentHealth => currentHealth;

    /// <summary>Takes a hit unless a blinking holds hits off; returns at the blinking's first wait.</summary>
    public void OnDamage(int damage)
    {
        if (!canDamage)
        {
            return;
        }

        currentHealth -= damage;
        _healthIndicators.Damage(damage);
        if (currentHealth > 0)
        {
            World.Tasks.Run(RecoverFromHit);
            return;
        }

        _player.SpriteView.Enabled = false;
        Die();
    }

    /// <summary>Blinks the character <see cref="amount"/> times, stopping any blinking still waiting.</summary>
    public async Task PlayDamageAnimation()
    {
        damageAnimationCancellationToken.Cancel();
        damageAnimationCancellationToken = new CancellationTokenSource();
        var token = damageAnimationCancellationToken.Token;
        var view = _player.SpriteView;
        view.Enabled = true;
        for (var i = 0; i < amount; i++)
        {
            view.Enabled = false;
            await Tasks.Delay(rateInSeconds, token);
            view.Enabled = true;
            await Tasks.Delay(rateInSeconds, token);
        }
    }

    /// <summary>
    /// Blinks the character in whole hidden-shown cycles while hits are ignored. Each cycle counts as its
    /// two waits plus the frame that ended it, until the count reaches <see cref="invulnerabilityTime"/>.
    /// </summary>
    public async Task EnableInvulnerability()
    {
        canDamage = false;
        var view = _player.SpriteView;
        var t = 0f;
        while (t < invulnerabilityTime)
        {
            view.Enabled = false;
            await Tasks.Delay(rateInSeconds, damageAnimationCancellationToken.Token);
            view.Enabled = true;
            await Tasks.Delay(rateInSeconds, damageAnimationCancellationToken.Token);
            t += 2f * rateInSeconds + Time.DeltaTime;
        }

        view.Enabled = true;
        canDamage = true;
    }

    protected override void OnCreate()
    {
        _player = GetComponent<Player>() ?? throw new InvalidOperationException($"'{GameObject.Name}' needs a Player for its health.");
        currentHealth = maxHealthCount;
        Listen(LosePanel.OnRespawn, Respawn);
    }

    protected override void OnFirstFrame() => damageAnimationCancellationToken = new CancellationTokenSource();

    // A blinking stopped by a newer hit ends this as well, and the newer one gives hits back.
    private async Task RecoverFromHit()
    {
        canDamage = false;
        await PlayDamageAnimation();
        canDamage = true;
    }

    private void Die()
    {
        IsDied = true;
        var movement = _player.PlayerMovement;
        movement.LockInput(true);
        movement.LockMove(true);
        World.Tasks.Run(losePanel.ActivatePanel);
    }

    // Every respawn refills, also one that comes while the character is alive.
    private void Respawn()
    {
        currentHealth = maxHealthCount;
        _healthIndicators.SetHealth(maxHealthCount);
        IsDied = false;
        World.Tasks.Run(EnableInvulnerability);
    }
}
