namespace Game.Tests.Mechanisms;

/// <summary>
/// Tests of signs and secrets. Their events are static, so a panel or manager of one test would hear the
/// signs and secrets of another: they run in the collection of the character's static events, and each
/// ends by destroying its world's objects, which removes their handlers.
/// </summary>
public static class SignsAndSecretsCollection
{
    internal static void DestroyEverything(MechanismRig rig)
    {
        foreach (var go in rig.World.Objects.Where(o => o.Transform.Parent is null).ToArray())
        {
            rig.World.Destroy(go);
        }

        rig.Host.Step();
    }
}
