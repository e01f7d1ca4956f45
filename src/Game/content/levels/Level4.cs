using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using static LevelParts;

/// <summary>
/// Moving platforms over spikes: two pits lined with spikes, each crossed on a platform that shuttles
/// from one rim to the other, the second pit wider than the first. Each platform's ends come within a
/// hand's breadth of the rims, and each floor lies a little lower than the one before, so stepping on
/// and off needs no jump. The secret floats over the second
/// pit at the height of a rider.
/// </summary>
internal static class Level4
{
    public const float FirstPitLeft = 4.4f;
    public const float FirstPitRight = 14f;
    public const float FirstPlatformStartX = 6f;
    public const float FirstPlatformTravel = 6.3f;
    public const float SecondPitLeft = 18.4f;
    public const float SecondPitRight = 30f;
    public const float SecondPlatformStartX = 20f;
    public const float SecondPlatformTravel = 8.3f;
    public const float PlatformWidth = 3f;
    public const float Step = FloorStep;
    public const float MiddleTop = -2f * Step;
    public const float GoalTop = -4f * Step;
    public const float PoolLeft = 33f;
    public const float PoolRight = 35f;
    public const float End = 38f;

    public static readonly Vector2 SecretPosition = new(24f, 1f);

    private static readonly LevelFrame Frame = new("Level 4", End, Strings.Phrase("level4.hint"), SecretPosition, PoolLeft, PoolRight, GoalTop);

    public static GameObject Build(GameSounds sounds) => Frame.Build(sounds, t =>
    {
        LevelGeometry.Add(t, "Start Ground", GameLayers.BlackGround, -4f, FirstPitLeft, -0.6f, 0f);
        LevelGeometry.Add(t, "Middle Ground", GameLayers.BlackGround, FirstPitRight, SecondPitLeft, -0.6f, MiddleTop);
        LevelGeometry.Add(t, "Goal Ground", GameLayers.BlackGround, SecondPitRight, End, -0.6f, GoalTop);

        Pit(t, "First", FirstPitLeft, FirstPitRight, FirstPlatformStartX, FirstPlatformTravel, 0f);
        Pit(t, "Second", SecondPitLeft, SecondPitRight, SecondPlatformStartX, SecondPlatformTravel, MiddleTop);
    });

    private static void Pit(Transform t, string name, float left, float right, float startX, float travel, float rimTop)
    {
        var size = new Vector2(PlatformWidth, 0.4f);
        var platform = MovingPlatformObject.Build(name + " Platform", size, p =>
        {
            p.offset = travel;
            p.speed = 3f;
            p.speedDivider = 60f;
            p.axis = Axis.X;
        });
        // Neutral, so the character stands on it facing either way.
        platform.Layer = GameLayers.Wall;
        platform.AddComponent<SpriteRenderer>(s => (s.Sprite, s.Size, s.Color) =
            (Sprite.Shape("Platform", ShapeKind.Rectangle), size, LevelGeometry.Neutral));
        // A step below the near rim and a step above the far one: the character steps down onto it and
        // down off it, never up against a corner that would catch it.
        Place(t, platform, new Vector2(startX, rimTop - Step - size.Y / 2f));
        LevelArt.Spikes(t, left, right, -4f);
        // The floors under spikes are no ground: nothing stands safely there, and no jump leaves them.
        LevelGeometry.Add(t, name + " Pit Floor", GameLayers.Default, left, right, -4.6f, -4f);
    }
}
