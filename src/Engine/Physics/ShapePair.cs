namespace Engine.Physics;

/// <summary>Two overlapping shapes, at least one a trigger; <see cref="Key"/> is the same whichever comes first.</summary>
internal readonly record struct ShapePair(PhysicsShape First, PhysicsShape Second, long Key)
{
    public static long KeyOf(PhysicsShape a, PhysicsShape b)
    {
        var (low, high) = a.Id < b.Id ? (a.Id, b.Id) : (b.Id, a.Id);
        return ((long)low << 32) | (uint)high;
    }
}
