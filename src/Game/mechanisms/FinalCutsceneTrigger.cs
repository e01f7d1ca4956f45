using Engine.Core;
using Engine.Physics;

/// <summary>
/// The last level's final trigger: the character touching it runs the scene's operations that start the
/// final cutscene and locks the character's input. It switches its own object off, so it fires once.
/// </summary>
public sealed class FinalCutsceneTrigger : Component
{
    internal List<Action> ActionsAtStartCutscene = new();

    public static readonly StaticEvent<Action> OnStartFinalScene = new();

    internal static void RaiseOnStartFinalScene() => OnStartFinalScene.Raise();

    // The character touches with more than one collider; once the object is off, the other contacts of
    // the same physics step are not delivered to it.
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.IsCharacter())
        {
            return;
        }

        foreach (var action in ActionsAtStartCutscene)
        {
            action();
        }

        RaiseOnStartFinalScene();
        GameObject.SetActive(false);
    }
}
