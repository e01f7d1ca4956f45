using System.Numerics;
using Engine.Animation;
using Engine.Core;

/// <summary>
/// The character's animator: standing, walking while the walking parameter is not 0, and the two portal
/// walks, which only the portal's triggers enter and leave. The clips move and tilt the picture's own
/// object, never its scale (the portal shrinks and grows it) nor its colour (the colour worlds own it).
/// </summary>
internal static class PlayerAnimatorBuilder
{
    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string WalkIn = "WalkIn";
    public const string WalkOut = "WalkOut";

    private const float Step = 0.07f;
    private const float Lean = -5f;

    public static void Configure(Animator animator, Transform view)
    {
        var idle = animator.AddState(Idle, Clip(view, "Idle", 1.6f, loop: true, bob: 0.03f, bobs: 1, leanFrom: 0f, leanTo: 0f));
        var walk = animator.AddState(Walk, Clip(view, "Walk", 0.36f, loop: true, bob: Step, bobs: 2, leanFrom: Lean, leanTo: Lean));
        var walkIn = animator.AddState(WalkIn, Clip(view, "Walk In", 0.5f, loop: false, bob: Step, bobs: 2, leanFrom: 0f, leanTo: Lean));
        var walkOut = animator.AddState(WalkOut, Clip(view, "Walk Out", 0.5f, loop: false, bob: Step, bobs: 2, leanFrom: Lean, leanTo: 0f));

        idle.AddTransition(walk, AnimatorCondition.IntNotEquals(PlayerAnimations.Speed, 0));
        walk.AddTransition(idle, AnimatorCondition.IntEquals(PlayerAnimations.Speed, 0));
        animator.AddAnyStateTransition(walkIn, AnimatorCondition.Trigger(PlayerAnimations.OnWalkIn));
        animator.AddAnyStateTransition(walkOut, AnimatorCondition.Trigger(PlayerAnimations.OnWalkOut));
        animator.AddAnyStateTransition(idle, AnimatorCondition.Trigger(PlayerAnimations.OnIdle));
    }

    /// <summary>A clip that lifts the picture <paramref name="bobs"/> times per pass and tilts it from one lean to another.</summary>
    private static AnimationClip Clip(Transform view, string name, float length, bool loop, float bob, int bobs, float leanFrom, float leanTo)
    {
        var heights = new (float Time, Vector3 Value)[bobs * 2 + 1];
        for (var i = 0; i < heights.Length; i++)
        {
            heights[i] = (length * i / (heights.Length - 1), new Vector3(0f, i % 2 == 1 ? bob : 0f, 0f));
        }

        return new AnimationClip(name, length, loop)
            .VectorKeys(v => view.LocalPosition = v, heights)
            .VectorKeys(v => view.LocalEulerAngles = v, (0f, new Vector3(0f, 0f, leanFrom)), (length, new Vector3(0f, 0f, leanTo)));
    }
}
