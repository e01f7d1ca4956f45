using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Small worlds for the physics tests: y up, gravity 20 units/s² down, steps of 1/50 s.</summary>
internal static class Spaces
{
    public const float Dt = 0.02f;

    public static PhysicsSpace Create() => new(new Vector2(0f, -20f));

    public static PhysicsBody Box(
        this PhysicsSpace space, BodyKind kind, Vector2 center, Vector2 size, int layer = 0, bool trigger = false, string? name = null)
    {
        var body = space.CreateBody(kind, center, 0f, name);
        body.AddBox(size, Vector2.Zero, trigger, layer, name);
        return body;
    }

    public static void Run(this PhysicsSpace space, int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            space.Step(Dt);
        }
    }

    /// <summary>Steps once and lists the contacts of that step as "Kind shape>other".</summary>
    public static string StepAndDescribe(this PhysicsSpace space)
    {
        space.Step(Dt);
        return string.Join(", ", space.Contacts.Select(c => $"{c.Kind} {c.Shape.Owner}>{c.Other.Owner}"));
    }
}
