using Engine.Core;
using Engine.DI;
using Engine.UI;

/// <summary>Shows where the progress is stored and which level is next, in the three interface languages' names.</summary>
public sealed class BootStatus : Component
{
    internal Text text = null!;

    [Inject]
    private Pouch pouch = null!;

    protected override void OnFrame()
    {
        var data = pouch.GetPouch();
        var levels = data.AllLevels?.Levels;
        var passed = levels?.Count(l => l.IsPassed) ?? 0;
        text.Value = $"Next level: {data.CurrentLevel} · passed {passed} of {levels?.Count ?? 0}\n"
            + "Українська · Русский · English";
    }
}
