using Engine.Core;

/// <summary>The last level's final trigger: touching it starts the final cutscene, which locks the character's input.</summary>
public sealed class FinalCutsceneTrigger : Component
{
    public static event Action? OnStartFinalScene;

    internal static void RaiseOnStartFinalScene() => OnStartFinalScene?.Invoke();
}
