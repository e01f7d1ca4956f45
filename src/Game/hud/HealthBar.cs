using System.Diagnostics.CodeAnalysis;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// A row of heart images whose full hearts always run unbroken from the first heart. A heart is empty
/// exactly when it shows the empty sprite object; any other picture counts as full. The list stays the
/// caller's: hearts it adds or removes later are seen here. Entries without an image (never set, or
/// destroyed with their object) are passed over as if they were not in the row.
/// </summary>
public sealed class HealthBar : IHealthIndicator
{
    private readonly IReadOnlyList<Image?> hearts;
    private readonly Sprite heartSprite;
    private readonly Sprite emptyHeartSprite;

    public HealthBar(IReadOnlyList<Image?> hearts, Sprite heartSprite, Sprite emptyHeartSprite)
    {
        this.hearts = hearts;
        this.heartSprite = heartSprite;
        this.emptyHeartSprite = emptyHeartSprite;
    }

    /// <summary>Empties the last full hearts one by one; a hit larger than what is left empties them all.</summary>
    public void Damage(int amount)
    {
        for (var i = 0; i < amount; i++)
        {
            if (GetLastFullHeart() is not { } heart)
            {
                return;
            }

            heart.Sprite = emptyHeartSprite;
        }
    }

    /// <summary>Fills the first empty hearts one by one, stopping once the row is full.</summary>
    public void AddHealth(int amount)
    {
        for (var i = 0; i < amount; i++)
        {
            if (GetFirstEmptyHeart() is not { } heart)
            {
                return;
            }

            heart.Sprite = heartSprite;
        }
    }

    /// <summary>Shows exactly the first <paramref name="amount"/> hearts full (all of them for more, none for 0 or less).</summary>
    public void SetHealth(int amount)
    {
        foreach (var heart in hearts)
        {
            if (!IsMissing(heart))
            {
                heart.Sprite = emptyHeartSprite;
            }
        }

        var full = Math.Min(amount, hearts.Count);
        for (var i = 0; i < full; i++)
        {
            var heart = hearts[i];
            if (!IsMissing(heart))
            {
                heart.Sprite = heartSprite;
            }
        }
    }

    // Searched from the front: the heart before the first empty one is the end of the full run.
    private Image? GetLastFullHeart()
    {
        Image? previous = null;
        foreach (var heart in hearts)
        {
            if (IsMissing(heart))
            {
                continue;
            }

            if (IsEmpty(heart))
            {
                return previous;
            }

            previous = heart;
        }

        return previous;
    }

    private Image? GetFirstEmptyHeart()
    {
        foreach (var heart in hearts)
        {
            if (!IsMissing(heart) && IsEmpty(heart))
            {
                return heart;
            }
        }

        return null;
    }

    private bool IsEmpty(Image heart) => ReferenceEquals(heart.Sprite, emptyHeartSprite);

    private static bool IsMissing([NotNullWhen(false)] Image? heart) =>
        heart is null || heart.IsDestroyed;
}
