using System.Globalization;
using Engine.Core;
using Engine.DI;
using Engine.UI;

/// <summary>
/// Shows which level is next and how many are passed, in the interface language, with the names of the three
/// interface languages under it; <see cref="status"/> holds the line with placeholders for the next level, the
/// levels passed and the levels in all.
/// </summary>
public sealed class BootStatus : Component
{
    internal Text text = null!;
    internal Phrase status = new();

    [Inject]
    private Pouch pouch = null!;

    protected override void OnFrame()
    {
        var data = pouch.GetPouch();
        var levels = data.AllLevels?.Levels;
        var passed = levels?.Count(l => l.IsPassed) ?? 0;
        text.Value = string.Format(CultureInfo.InvariantCulture, status.Get(World.Localization.CurrentLanguageName), data.CurrentLevel, passed, levels?.Count ?? 0);
    }
}
