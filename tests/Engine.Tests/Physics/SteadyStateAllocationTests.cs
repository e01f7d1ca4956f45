/*
 * Measures managed memory allocated by queries and steps once a scene has settled. Queries must
 * allocate nothing. For steps, a plain scene gives the solver's own cost, and the same scene with
 * many lasting trigger contacts must allocate exactly as many bytes, so contact tracking adds
 * none.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class SteadyStateAllocationTests
{
    private const int All = -1;

    [Fact]
    public void Steady_steps_and_queries_allocate_nothing_beyond_the_solver_itself()
    {
        static (PhysicsSpace, PhysicsBody) Scene(bool withTriggers)
        {
            var space = Spaces.Create();
            space.Box(BodyKind.Static, new Vector2(0f, -0.5f), new Vector2(20f, 1f));
            var character = space.Box(BodyKind.Dynamic, new Vector2(0f, 0.6f), Vector2.One, name: "character");
            if (withTriggers)
            {
                character.AddBox(new Vector2(0.8f, 0.2f), new Vector2(0f, -0.5f), true, 0, "feet");
                for (var i = 0; i < 10; i++)
                {
                    // The last zone spans x 0.4..1.4: it overlaps the character and just touches
                    // the feet, which reach 0.4.
                    space.Box(BodyKind.Static, new Vector2(i * 0.1f, 0.5f), Vector2.One, trigger: true, name: "zone");
                }
            }

            // Lets the body land and the contacts turn from enter to stay before measuring.
            space.Run(50);
            return (space, character);
        }

        static long StepBytes(PhysicsSpace space)
        {
            // The counter covers the calling thread only.
            var before = GC.GetAllocatedBytesForCurrentThread();
            space.Run(100);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        var (plain, _) = Scene(false);
        var (busy, character) = Scene(true);
        // Room for more than the 13 shapes in the busy scene, so adding results does not grow the
        // list; Clear keeps that room.
        var results = new List<PhysicsShape>(32);
        // One round beforehand, so that first-use costs fall outside the measurement.
        plain.Run(1);
        busy.Run(1);
        busy.OverlapCircleAll(Vector2.Zero, 1f, All, results, true);
        busy.Raycast(new Vector2(0f, 3f), -Vector2.UnitY, 10f, All, true);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            results.Clear();
            busy.OverlapCircle(character.Position, 0.7f, All);
            busy.OverlapCircleAll(character.Position, 1f, All, results, true);
            busy.Raycast(new Vector2(0f, 3f), -Vector2.UnitY, 10f, All, true);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The feet and the box each stay in all ten zones, and the feet on the ground: 21 pairs, two events each.
        Assert.Equal(42, busy.Contacts.Count);
        Assert.Equal(StepBytes(plain), StepBytes(busy));
    }
}
