namespace Engine.Physics;

/// <summary>
/// Two overlapping shapes, at least one a trigger; <see cref="First"/> is a trigger, the one on the earlier
/// body when both are. <see cref="Key"/> is the same whichever comes first; <see cref="IsKept"/> once the
/// pair has been reported as entered.
/// </summary>
internal readonly record struct ShapePair(PhysicsShape First, PhysicsShape Second, long Key, bool IsKept = false)
{
    /// <summary>By the first shape's body in order of creation, then by shape.</summary>
    public static readonly IComparer<ShapePair> Order = Comparer<ShapePair>.Create(static (a, b) =>
    {
        var byBody = a.First.Body.Order.CompareTo(b.First.Body.Order);
        if (byBody != 0)
        {
            return byBody;
        }

        var byShape = a.First.Id.CompareTo(b.First.Id);
        return byShape != 0 ? byShape : a.Second.Id.CompareTo(b.Second.Id);
    });

    public static long KeyOf(PhysicsShape a, PhysicsShape b)
    {
        var (low, high) = a.Id < b.Id ? (a.Id, b.Id) : (b.Id, a.Id);
        return ((long)low << 32) | (uint)high;
    }

    public static ShapePair Of(PhysicsShape a, PhysicsShape b, long key)
    {
        var aFirst = a.IsTrigger && (!b.IsTrigger || a.Body.Order < b.Body.Order);
        return aFirst ? new ShapePair(a, b, key) : new ShapePair(b, a, key);
    }
}
