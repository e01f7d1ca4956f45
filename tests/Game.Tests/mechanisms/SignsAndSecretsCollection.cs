namespace Game.Tests.Mechanisms;

/// <summary>
/// Tests of signs and secrets. Their events are static, so a panel or manager of one test would hear the
/// signs and secrets of another: the tests of this collection never run at the same time, and each ends
/// by destroying its world's objects, which removes their handlers.
/// </summary>
[CollectionDefinition(Name)]
public sealed class SignsAndSecretsCollection
{
    public const string Name = "Signs, secrets and their static events";

    internal static void DestroyEverything(MechanismRig rig)
    {
        foreach (var go in rig.World.Objects.Where(o => o.Transform.Parent is null).ToArray())
        {
            rig.World.Destroy(go);
        }

        rig.Host.Step();
    }
}
