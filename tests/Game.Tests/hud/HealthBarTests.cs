/*
 * Runs HealthBar operations on rows of heart images and compares the rows as short letter
 * patterns. After builds a row from a pattern, applies one operation and reads the same images
 * back as letters. The bar has no separate counter to ask: its health is what the sprites show, so
 * a row can start in any state, even a broken one.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.Tests.Hud;

/// <summary>
/// A bar is written as one letter per heart: F full, E empty, O showing some other picture (which counts
/// as full) and _ for an entry without an image.
/// </summary>
public class HealthBarTests
{
    private static readonly Sprite Full = Sprite.Shape("Full", ShapeKind.Ellipse);
    private static readonly Sprite Empty = Sprite.Shape("Empty", ShapeKind.Frame);
    /// <summary>
    /// Same name and shape as Empty on purpose, so that the two differ only as objects.
    /// </summary>
    private static readonly Sprite Other = Sprite.Shape("Empty", ShapeKind.Frame);

    /// <summary>
    /// Damage empties hearts from the end of the full run and stops at none; zero or negative
    /// damage changes nothing. SetHealth rewrites the whole row, so FEFEF set to 2 becomes FFEEE.
    /// </summary>
    [Theory]
    [InlineData("FFFFF", "Damage", 2, "FFFEE")]
    [InlineData("FFFEE", "Damage", 7, "EEEEE")]
    [InlineData("EEEEE", "Damage", 1, "EEEEE")]
    [InlineData("FFFEE", "Damage", 0, "FFFEE")]
    [InlineData("FFFEE", "Damage", -3, "FFFEE")]
    [InlineData("FFFFE", "AddHealth", 3, "FFFFF")]
    [InlineData("FFFFF", "AddHealth", 1, "FFFFF")]
    [InlineData("FEEEE", "AddHealth", 2, "FFFEE")]
    [InlineData("FFEEE", "AddHealth", 0, "FFEEE")]
    [InlineData("EEEEE", "SetHealth", 5, "FFFFF")]
    [InlineData("FFFFF", "SetHealth", 0, "EEEEE")]
    [InlineData("FFFFF", "SetHealth", -2, "EEEEE")]
    [InlineData("EEEEE", "SetHealth", 9, "FFFFF")]
    [InlineData("FEFEF", "SetHealth", 2, "FFEEE")]
    public void Operations_keep_full_hearts_one_run_from_the_first_heart(string start, string operation, int amount, string expected)
    {
        Assert.Equal(expected, After(start, operation, amount));
    }

    /// <summary>
    /// The hearts are found from the front: on a row broken from outside, a hit empties the heart before
    /// the first empty one and a refill fills the first empty one, not the ends of the row.
    /// </summary>
    [Theory]
    [InlineData("FEF", "Damage", 1, "EEF")]
    [InlineData("FFEF", "Damage", 1, "FEEF")]
    [InlineData("EFF", "Damage", 3, "EFF")]
    [InlineData("FEFE", "AddHealth", 1, "FFFE")]
    public void Searches_start_from_the_first_heart(string start, string operation, int amount, string expected)
    {
        // In FFEF the first empty heart is the third, so a hit empties the second and gives FEEF.
        // In EFF nothing stands before the first empty heart, so even 3 damage changes nothing.
        Assert.Equal(expected, After(start, operation, amount));
    }

    /// <summary>
    /// Hearts showing another picture keep it until an operation writes to them: a refill of OOE
    /// leaves OO and adds F, while SetHealth replaces them with F or E.
    /// </summary>
    [Theory]
    [InlineData("OOO", "Damage", 1, "OOE")]
    [InlineData("OOE", "AddHealth", 1, "OOF")]
    [InlineData("OOE", "SetHealth", 1, "FEE")]
    public void Only_the_empty_sprite_object_itself_counts_as_empty(string start, string operation, int amount, string expected)
    {
        Assert.Equal(expected, After(start, operation, amount));
    }

    /// <summary>
    /// SetHealth counts places, so 2 on F_EE covers the first heart and the gap. Damage and
    /// AddHealth count images: 2 damage on F_FE skips the gap and empties both full hearts.
    /// </summary>
    [Theory]
    [InlineData("F_EE", "SetHealth", 2, "F_EE")]
    [InlineData("E_EE", "SetHealth", 4, "F_FF")]
    [InlineData("F_FE", "Damage", 1, "F_EE")]
    [InlineData("F_FE", "Damage", 2, "E_EE")]
    [InlineData("F_EE", "AddHealth", 2, "F_FF")]
    [InlineData("____", "Damage", 1, "____")]
    [InlineData("____", "AddHealth", 1, "____")]
    public void Entries_without_an_image_are_passed_over(string start, string operation, int amount, string expected)
    {
        Assert.Equal(expected, After(start, operation, amount));
    }

    [Theory]
    [InlineData("Damage")]
    [InlineData("AddHealth")]
    [InlineData("SetHealth")]
    public void An_empty_row_ignores_every_operation(string operation)
    {
        var bar = new HealthBar(new List<Image?>(), Full, Empty);

        var error = Record.Exception(() => IndicatorOperations.Apply(bar, operation, 3));

        Assert.Null(error);
    }

    [Fact]
    public void Hearts_added_to_the_callers_list_later_belong_to_the_bar()
    {
        var hearts = Row("FF");
        var bar = new HealthBar(hearts, Full, Empty);

        // The bar works on the caller's list and not on a copy, so setting 3 fills the first of
        // the two hearts added here.
        hearts.AddRange(Row("EE"));
        bar.SetHealth(3);

        Assert.Equal("FFFE", Shown(hearts));
    }

    private static string After(string start, string operation, int amount)
    {
        // The list is kept because the operation changes its images in place, and Shown reads them
        // from it afterwards.
        var hearts = Row(start);
        IndicatorOperations.Apply(new HealthBar(hearts, Full, Empty), operation, amount);
        return Shown(hearts);
    }

    private static List<Image?> Row(string pattern) => pattern.Select(letter => letter == '_' ? null : Heart(letter)).ToList();

    /// <summary>
    /// An unknown letter throws, so a typing error in a pattern cannot pass as a heart.
    /// </summary>
    private static Image Heart(char letter) => new GameObject("Heart").AddComponent<Image>(i => i.Sprite = letter switch
    {
        'F' => Full,
        'E' => Empty,
        'O' => Other,
        _ => throw new ArgumentException($"Unknown heart '{letter}'.", nameof(letter)),
    });

    private static string Shown(List<Image?> hearts) => string.Concat(hearts.Select(Letter));

    private static char Letter(Image? heart)
    {
        if (heart is null)
        {
            return '_';
        }

        // Compared by reference, since Other looks just like Empty. A question mark marks a sprite
        // that is none of the three and makes the pattern comparison fail.
        return ReferenceEquals(heart.Sprite, Full) ? 'F'
            : ReferenceEquals(heart.Sprite, Empty) ? 'E'
            : ReferenceEquals(heart.Sprite, Other) ? 'O'
            : '?';
    }
}
