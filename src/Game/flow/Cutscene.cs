using Engine.Animation;
using Engine.Core;

/// <summary>
/// The intro of the game scene: played or skipped on the first frame by the "LoadCutscene" preference;
/// a skip control can cut it short, and its animation events switch groups of objects by id.
/// </summary>
public sealed class Cutscene : Component
{
    internal List<ObjsIDPair> objects = new();
    internal GameObject level = null!;
    internal Animator animator = null!;
    internal Animator gameLoadScreen = null!;
    internal Animator cutsceneLoadScreen = null!;

    public void Skip(bool momental)
    {
        if (!momental)
        {
            animator.SetTrigger("Transition");
            return;
        }

        cutsceneLoadScreen.Enabled = false;
        gameLoadScreen.SetTrigger("Close");
        level.SetActive(true);
        GameObject.SetActive(false);
    }

    public void EnableObject(int id) => Switch(id, true);

    public void DisableObject(int id) => Switch(id, false);

    protected override void OnFirstFrame()
    {
        if (!BoolPreference.TryRead(World.Preferences, ScenesManager.LoadCutsceneKey, out var play))
        {
            return;
        }

        if (play)
        {
            cutsceneLoadScreen.SetTrigger("Close");
        }
        else
        {
            Skip(true);
        }
    }

    private void Switch(int id, bool value)
    {
        foreach (var group in objects)
        {
            if (group.Id == id)
            {
                group.EnableObjects(value);
            }
        }
    }
}
