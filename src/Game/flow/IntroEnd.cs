using Engine.Core;

/// <summary>Ends the intro when its animation reaches the end: the level is shown behind the game's loading screen.</summary>
public sealed class IntroEnd : Component
{
    internal Cutscene cutscene = null!;

    // Called by the intro's animation event.
    private void Finish() => cutscene.Skip(true);
}
