using Engine.Core;

/// <summary>Ends the intro when its animation reaches the end: the level is shown behind the game's loading screen.</summary>
public sealed class IntroEnd : Component
{
    /// <summary>The operation the intro's animation event names; the name keeps the operation referenced.</summary>
    internal const string FinishEvent = nameof(Finish);

    internal Cutscene cutscene = null!;

    private void Finish() => cutscene.Skip(true);
}
