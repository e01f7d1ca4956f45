using System.Numerics;
using Engine.Core;
using Game.Mechanisms;

/// <summary>The pieces the levels place the same way: objects at a point, sliding doors, levers and the riddle room.</summary>
internal static class LevelParts
{
    public const float DoorHeight = 3f;
    public const float DoorWidth = 0.6f;
    public const float DoorSpeed = 1.6f;

    public static GameObject Place(Transform parent, GameObject go, Vector2 position)
    {
        go.Transform.SetParent(parent, keepWorld: false);
        go.Transform.LocalPosition = new Vector3(position, 0f);
        return go;
    }

    /// <summary>A door standing on the ground at <paramref name="x"/> that slides up out of the way when switched on.</summary>
    public static Door Door(Transform t, string name, float x, GameSounds sounds)
    {
        var size = new Vector2(DoorWidth, DoorHeight);
        var go = LevelArt.Dress(DoorObject.Build(name, size, d =>
        {
            d.axis = Axis.Y;
            d.offset = DoorHeight + 0.2f;
            d.speed = DoorSpeed;
        }, sounds.DoorSlide), size);
        Place(t, go, new Vector2(x, DoorHeight / 2f));
        return go.GetComponent<Door>()!;
    }

    /// <summary>
    /// A lever at <paramref name="position"/> flipped on by a body moving right through it and off by one
    /// moving left.
    /// </summary>
    public static Lever Lever(Transform t, string name, Vector2 position, GameSounds sounds)
    {
        var lever = LeverObject.Build(name, l =>
        {
            l.leverAxis = Axis.X;
            l.leverSide = Side.Left;
            l.disabledAngle = 30f;
            l.enabledAngle = -30f;
            l.speed = 3f;
        }, sounds.SwitchClick);
        return Place(t, lever, position).GetComponentInChildren<Lever>(true)!;
    }

    /// <summary>
    /// Three riddle signs from <paramref name="firstSignX"/> and a row of levers, of which the group draws
    /// three whose riddles go onto the signs; only those three on open <paramref name="door"/>.
    /// </summary>
    public static void RiddleRoom(Transform t, Door door, float firstSignX, IReadOnlyList<Vector2> leverPositions, Func<int, List<Phrase>> riddles, GameSounds sounds)
    {
        var unknown = Strings.Phrase("sign.unknown");
        var signs = new List<Sign>();
        for (var i = 0; i < 3; i++)
        {
            signs.Add(Place(t, SignObject.Build("Riddle Sign " + (i + 1), unknown), new Vector2(firstSignX + i * 1.5f, 0f)).GetComponent<Sign>()!);
        }

        var entries = new List<NumberWithPhraseAndLever>();
        for (var k = 0; k < leverPositions.Count; k++)
        {
            entries.Add(new NumberWithPhraseAndLever { lever = Lever(t, "Hanging Lever " + (k + 1), leverPositions[k], sounds), mysteries = riddles(k) });
        }

        var group = new GameObject("Riddle Levers", t);
        group.AddComponent<LeverGroup>(g =>
        {
            g.movableParts.Add(door);
            g.notInitializedSigns.AddRange(signs);
            g.allLevers.AddRange(entries);
        });
    }
}
