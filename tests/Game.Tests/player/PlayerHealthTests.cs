using System.Numerics;

/// <summary>
/// The character's health on the stage, whose frames last 1/60 s: a blink phase of 0.1 s is six frames.
/// Hits are dealt straight to the health component between frames, so every count starts at a frame edge.
/// </summary>
[Collection(CharacterCollection.Name)]
public class PlayerHealthTests
{
    private static readonly Vector3 OnGround = new(0f, 0.65f, 0f);

    private static CharacterStage Stage(int maxHealth = CharacterBuilder.MaxHealth, float rate = 0.1f, int amount = 2, float invulnerability = 0.5f) =>
        CharacterStage.Start(OnGround, character: c =>
        {
            var health = c.GetComponent<PlayerHealth>()!;
            health.maxHealthCount = maxHealth;
            health.rateInSeconds = rate;
            health.amount = amount;
            health.invulnerabilityTime = invulnerability;
        });

    /// <summary>Whether the picture is shown after each of the next frames.</summary>
    private static List<bool> Watch(CharacterStage stage, int frames)
    {
        var shown = new List<bool>();
        for (var i = 0; i < frames; i++)
        {
            stage.Host.Step();
            shown.Add(stage.View.Enabled);
        }

        return shown;
    }

    /// <summary>What a blinking looks like frame by frame: each cycle hidden, then shown, for a phase each.</summary>
    private static List<bool> Blinks(int cycles, int phaseFrames, int shownAfter)
    {
        var expected = new List<bool>();
        for (var c = 0; c < cycles; c++)
        {
            // A phase's last frame already belongs to the next phase: the wait resumes in it.
            expected.AddRange(Enumerable.Repeat(false, phaseFrames - 1));
            expected.AddRange(Enumerable.Repeat(true, phaseFrames));
            expected.Add(false);
        }

        // The last cycle's hidden frame at its end is where the blinking finished, shown.
        if (cycles > 0)
        {
            expected[^1] = true;
        }

        expected.AddRange(Enumerable.Repeat(true, shownAfter));
        return expected;
    }

    [Theory]
    [InlineData(2, 0.1f, 6)]
    [InlineData(1, 0.05f, 3)]
    [InlineData(3, 0f, 1)]
    public void Hit_with_hearts_left_blinks_amount_times_and_ignores_hits_until_the_blinking_ends(int amount, float rate, int phaseFrames)
    {
        using var stage = Stage(rate: rate, amount: amount);
        var length = amount * 2 * phaseFrames;

        stage.Health.OnDamage(3);
        Assert.False(stage.View.Enabled);
        Assert.Equal(3, stage.Health.CurrentHealth);
        Assert.Equal(3, stage.FullHearts);

        var shown = Watch(stage, length - 1);
        stage.Health.OnDamage(1);
        Assert.Equal(3, stage.Health.CurrentHealth);
        Assert.Equal(3, stage.FullHearts);
        shown.AddRange(Watch(stage, 4));

        Assert.Equal(Blinks(amount, phaseFrames, 3), shown);
        stage.Health.OnDamage(1);
        Assert.Equal(2, stage.Health.CurrentHealth);
        Assert.Equal(2, stage.FullHearts);
    }

    [Fact]
    public void Without_blinks_a_hit_leaves_the_character_shown_and_the_next_hit_counts_at_once()
    {
        using var stage = Stage(amount: 0);

        stage.Health.OnDamage(3);
        Assert.True(stage.View.Enabled);
        stage.Health.OnDamage(1);

        Assert.Equal(2, stage.Health.CurrentHealth);
        Assert.Equal(2, stage.FullHearts);
    }

    [Theory]
    [InlineData(4, 3, 1, false)]
    [InlineData(3, 3, 0, true)]
    [InlineData(1, 3, -2, true)]
    public void Hit_that_leaves_no_hearts_hides_freezes_the_character_and_opens_the_lose_panel(int maxHealth, int damage, int left, bool dies)
    {
        using var stage = Stage(maxHealth);
        stage.Settle();

        stage.Health.OnDamage(damage);

        Assert.Equal(left, stage.Health.CurrentHealth);
        Assert.Equal(dies, stage.Health.IsDied);
        Assert.Equal(dies, stage.Movement.IsInputLocked);
        Assert.Equal(dies, stage.Movement.IsMoveLocked);
        Assert.Equal(dies, !stage.Body.Simulated);
        Assert.Equal(Math.Max(left, 0), stage.FullHearts);
        Assert.False(stage.View.Enabled);

        stage.Host.StepSeconds(FinalPanel.ShowDelaySeconds);
        Assert.Equal(dies ? 1 : 0, stage.LoseActivations);
        Assert.Equal(dies, stage.LoseShown.ActiveSelf);
        // The dead character stays hidden; a living one has blinked back into view.
        stage.Host.StepSeconds(0.5f);
        Assert.Equal(!dies, stage.View.Enabled);
    }

    [Fact]
    public void Dead_character_still_takes_hits_until_it_respawns()
    {
        using var stage = Stage(maxHealth: 3);

        stage.Health.OnDamage(3);
        stage.Health.OnDamage(3);

        Assert.Equal(-3, stage.Health.CurrentHealth);
        Assert.Equal(2, stage.LoseActivations);
    }

    /// <summary>
    /// Each cycle of the respawn blinking counts its two 0.1 s waits and one frame of 1/60 s. The first
    /// hidden phase never shows: the hub switches the picture back on right after the blinking hid it.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(-1f, 0)]
    [InlineData(0.21f, 1)]
    [InlineData(0.42f, 2)]
    [InlineData(0.5f, 3)]
    public void Respawn_refills_and_blinks_in_whole_cycles_counted_with_a_frame_each_while_hits_are_ignored(float invulnerability, int cycles)
    {
        using var stage = Stage(invulnerability: invulnerability);
        stage.Settle();
        var safe = stage.Position;
        stage.Health.OnDamage(CharacterBuilder.MaxHealth);
        stage.Player.Transform.Position = new Vector3(5f, 3f, 0f);
        stage.Host.Step();

        stage.Lose.Respawn();

        Assert.Equal(CharacterBuilder.MaxHealth, stage.Health.CurrentHealth);
        Assert.Equal(CharacterBuilder.MaxHealth, stage.FullHearts);
        Assert.False(stage.Health.IsDied);
        Assert.True(stage.View.Enabled);
        Assert.False(stage.Movement.IsInputLocked);
        Assert.True(stage.Body.Simulated);
        Assert.Equal(safe.X, stage.Position.X, 2);
        Assert.Equal(safe.Y, stage.Position.Y, 2);

        var length = cycles * 12;
        var shown = Watch(stage, Math.Max(length - 1, 0));
        if (length > 0)
        {
            stage.Health.OnDamage(1);
            Assert.Equal(CharacterBuilder.MaxHealth, stage.Health.CurrentHealth);
            shown.AddRange(Watch(stage, 1));
        }

        var expected = Blinks(cycles, 6, 0);
        if (cycles > 0)
        {
            expected.RemoveRange(0, 5);
            expected.InsertRange(0, Enumerable.Repeat(true, 5));
        }

        Assert.Equal(expected, shown);
        stage.Health.OnDamage(1);
        Assert.Equal(CharacterBuilder.MaxHealth - 1, stage.Health.CurrentHealth);
    }

    [Fact]
    public void Respawn_of_a_living_character_refills_its_hearts()
    {
        using var stage = Stage();
        stage.Health.OnDamage(3);
        stage.Host.StepSeconds(1f);

        stage.Lose.Respawn();

        Assert.Equal(CharacterBuilder.MaxHealth, stage.Health.CurrentHealth);
        Assert.Equal(CharacterBuilder.MaxHealth, stage.FullHearts);
        Assert.Equal(0, stage.LoseActivations);
    }

    /// <summary>
    /// A respawn in the middle of a hit's blinking starts a second blinking beside it. The hit's blinking
    /// ends first and lets hits in; the next hit's blinking stops the respawn's one, which shares its
    /// cancellation, so from then on only the new blinking switches the picture.
    /// </summary>
    [Fact]
    public void Hit_after_overlapping_blinkings_stops_the_respawn_blinking_and_blinks_alone()
    {
        using var stage = Stage(amount: 2, invulnerability: 1f);
        stage.Health.OnDamage(3);
        stage.Host.Step(3);
        stage.Lose.Respawn();

        // The hit's blinking ends 24 frames after the hit; the respawn's would go on for 60 frames.
        stage.Host.Step(21);
        stage.Health.OnDamage(3);
        Assert.Equal(3, stage.Health.CurrentHealth);

        Assert.Equal(Blinks(2, 6, 39), Watch(stage, 63));
        stage.Health.OnDamage(1);
        Assert.Equal(2, stage.Health.CurrentHealth);
    }

    [Fact]
    public void Health_stops_hearing_respawns_once_the_character_is_destroyed()
    {
        using var stage = Stage();
        stage.Health.OnDamage(3);
        stage.World.Destroy(stage.Player);
        stage.Host.Step();

        stage.Lose.Respawn();

        Assert.Equal(3, stage.FullHearts);
    }
}
