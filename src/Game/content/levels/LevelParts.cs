using System.Numerics;
using Engine.Core;
using Game.Mechanisms;

/// <summary>The pieces the levels place the same way: objects at a point, sliding doors, levers and the riddle room.</summary>
internal static class LevelParts
{
    public const float DoorHeight = 3f;
    public const float DoorWidth = 0.6f;
    public const float DoorSpeed = 1.6f;
    // How far a floor lies below the one it adjoins: enough that the feet step down and never meet the corner.
    public const float FloorStep = 0.05f;
    public const float PlatePitWidth = 1.2f;
    public const float PlatePitDepth = 2f;
    // Sign triggers are 1.2 wide: 2.4 apart they leave 1.2 between them, more than the character's 0.8,
    // so it never stands at two signs at once.
    public const float RiddleSignSpacing = 2.4f;

    /// <summary>
    /// Taller than the feet of any jump (2.05), so nobody jumps onto or over it: the only way past is to
    /// push it into its pit, where it stands 0.2 above the floor and leaves beside it less room than the
    /// character needs, so nobody falls in after it. It is 0.3 narrower than its pit, room enough to drop
    /// in at a run before it reaches the far rim, and little enough that a character stopped by it still
    /// has its feet on the rim to jump from.
    /// </summary>
    public static readonly Vector2 PushBoxSize = new(PlatePitWidth - 0.3f, PlatePitDepth + 0.2f);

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
    /// A lever standing on the ground at <paramref name="position"/>, flipped on by a body moving right
    /// through it and off by one moving left; it reaches above every jump, so the way on passes through it.
    /// </summary>
    public static Lever Lever(Transform t, string name, Vector2 position, GameSounds sounds) => Lever(t, name, position, sounds, standing: true);

    /// <summary>A lever hanging at <paramref name="position"/>, met only by a jump through it.</summary>
    public static Lever HangingLever(Transform t, string name, Vector2 position, GameSounds sounds) => Lever(t, name, position, sounds, standing: false);

    private static Lever Lever(Transform t, string name, Vector2 position, GameSounds sounds, bool standing)
    {
        var lever = LeverObject.Build(name, l =>
        {
            l.leverAxis = Axis.X;
            l.leverSide = Side.Left;
            l.disabledAngle = 30f;
            l.enabledAngle = -30f;
            l.speed = 3f;
        }, sounds.SwitchClick, standing);
        return Place(t, lever, position).GetComponentInChildren<Lever>(true)!;
    }

    /// <summary>A box for a plate pit, standing on the ground at <paramref name="x"/>.</summary>
    public static GameObject PushBox(Transform t, float x) => LevelArt.Box(t, new Vector2(x, PushBoxSize.Y / 2f), PushBoxSize);

    /// <summary>
    /// A pit <paramref name="depth"/> deep from <paramref name="pitLeft"/>, with a plate at its bottom that
    /// switches <paramref name="parts"/> while something rests on it.
    /// </summary>
    public static void PlatePit(Transform t, string name, float pitLeft, float depth, GameSounds sounds, params SwitchablePart[] parts)
    {
        LevelGeometry.Add(t, name + " Pit Floor", GameLayers.Wall, pitLeft, pitLeft + PlatePitWidth, -depth - 0.6f, -depth);
        var plate = PressurePlateObject.Build(name + " Plate", new Vector2(PlatePitWidth - 0.2f, 0.7f), p =>
        {
            p.movableParts.AddRange(parts);
            p.pressedPos = -0.1f;
            p.speed = 6f;
        }, sounds.SwitchClick);
        LevelArt.DressPlate(plate, new Vector2(PlatePitWidth, 0.15f));
        Place(t, plate, new Vector2(pitLeft + PlatePitWidth / 2f, -depth + 0.4f));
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
            signs.Add(Place(t, SignObject.Build("Riddle Sign " + (i + 1), unknown), new Vector2(firstSignX + i * RiddleSignSpacing, 0f)).GetComponent<Sign>()!);
        }

        var entries = new List<NumberWithPhraseAndLever>();
        for (var k = 0; k < leverPositions.Count; k++)
        {
            entries.Add(new NumberWithPhraseAndLever { lever = HangingLever(t, "Hanging Lever " + (k + 1), leverPositions[k], sounds), mysteries = riddles(k) });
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
