using System.Numerics;
using Engine.Core;
using Game.Mechanisms;
using static LevelParts;

/// <summary>
/// Portals: a wall no jump clears splits the level in two. A crate sits in a portal, wedged in a notch
/// of the floor; the lever before it lights that portal and its partner, which hangs over a plate pit
/// beyond the wall. Sent through by its button, the crate drops onto the plate, and the plate lights the
/// character's own pair of portals, the way through the wall. The secret floats over the pit.
/// The floor up to the wall is neutral, so the character can walk back to the lever, to the crate and
/// into its portal from the wall facing left; and the plate pit is as deep as the crate, which fills it level with the
/// floor, so nobody falls in after it.
/// </summary>
internal static class Level6
{
    public const float LeverX = 4f;
    public const float NotchLeft = 8.45f;
    public const float NotchWidth = 1.1f;
    public const float CharacterPortalX = 13f;
    public const float WallLeft = 15.5f;
    public const float WallRight = 16.5f;
    public const float ArrivalPortalX = 18.5f;
    public const float PitLeft = 22.5f;
    public const float PitWidth = PlatePitWidth;
    public const float PoolLeft = 28f;
    public const float PoolRight = 30f;
    public const float End = 33f;

    public static readonly Vector2 CratePortalPosition = new(NotchLeft + NotchWidth / 2f, 1f);
    public static readonly Vector2 PitPortalPosition = new(PitLeft + PitWidth / 2f, 1.5f);
    public static readonly Vector2 SecretPosition = new(23.6f, 2.6f);

    private const float NotchDepth = 0.5f;
    private const float CrateSize = 1f;
    private static readonly Vector2 PortalSize = new(1.4f, 2f);
    private static readonly Vector2 CratePortalSize = new(CrateSize - 0.2f, 2f);

    private static readonly LevelFrame Frame = new("Level 6", End, Strings.Phrase("level6.hint"), SecretPosition, PoolLeft, PoolRight);

    public static GameObject Build(GameSounds sounds) => Frame.Build(sounds, t =>
    {
        // Neutral up to the dividing wall: the lever can be walked through again after a step back, and
        // the character can go back to the crate and into its own portal from either side.
        LevelGeometry.Add(t, "Start Ground", GameLayers.Wall, -4f, NotchLeft, -0.6f, 0f);
        LevelGeometry.Add(t, "Notch", GameLayers.Wall, NotchLeft, NotchLeft + NotchWidth, -1.1f, -NotchDepth);
        LevelGeometry.Add(t, "Portal Ground", GameLayers.Wall, NotchLeft + NotchWidth, WallLeft, -0.6f, 0f);
        LevelGeometry.Add(t, "Dividing Wall", GameLayers.Wall, WallLeft, WallRight, -0.6f, 8f);
        LevelGeometry.Add(t, "Arrival Ground", GameLayers.BlackGround, WallRight, PitLeft, -0.6f, 0f);
        LevelGeometry.Add(t, "Goal Ground", GameLayers.BlackGround, PitLeft + PitWidth, End, -0.6f, 0f);

        // The crate's portals are narrower than the crate, so the character pressed against it stands
        // outside them: they carry the crate only.
        var cratePortal = Portal(t, "Crate Portal", CratePortalPosition, CratePortalSize);
        var pitPortal = Portal(t, "Pit Portal", PitPortalPosition, CratePortalSize);
        Pair(cratePortal, pitPortal);
        var lever = Lever(t, "Lever", new Vector2(LeverX, 0f), sounds);
        lever.movableParts.Add(cratePortal.GetComponent<PortalState>()!);
        lever.movableParts.Add(pitPortal.GetComponent<PortalState>()!);
        Place(t, ObstacleObject.Build("Crate", CrateSize), new Vector2(CratePortalPosition.X, CrateSize / 2f - NotchDepth));

        var departure = Portal(t, "Departure Portal", new Vector2(CharacterPortalX, 1f), PortalSize);
        var arrival = Portal(t, "Arrival Portal", new Vector2(ArrivalPortalX, 1f), PortalSize);
        Pair(departure, arrival);
        PlatePit(t, "Crate", PitLeft, CrateSize, sounds, departure.GetComponent<PortalState>()!, arrival.GetComponent<PortalState>()!);
    });

    // Standing on the floor, the portal's centre is a metre up; the character walks in and out with its
    // feet on the floor.
    private static GameObject Portal(Transform t, string name, Vector2 position, Vector2 size) =>
        Place(t, PortalObject.Build(name, size, p =>
        {
            p.walkInTime = 0.5f;
            p.waitBeforeTeleportTime = 0.3f;
            p.walkOutTime = 0.5f;
            p.yOffset = position.Y - CharacterBuilder.BodySize.Y / 2f;
        }), position);

    private static void Pair(GameObject a, GameObject b)
    {
        var (first, second) = (a.GetComponent<Portal>()!, b.GetComponent<Portal>()!);
        (first.portalToTeleport, second.portalToTeleport) = (second, first);
    }
}
