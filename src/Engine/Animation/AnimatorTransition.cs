/*
 * Pairs a target state with conditions that must all hold; the animator checks Holds when choosing
 * its next state, then clears the triggers among Conditions.
 */
namespace Engine.Animation;

/// <summary>A move to <see cref="Target"/>, taken when every condition holds.</summary>
internal sealed class AnimatorTransition
{
    public AnimatorTransition(AnimatorState target, AnimatorCondition[] conditions)
    {
        // Holds returns true for an empty array, so such a transition would pass on every check.
        if (conditions.Length == 0)
        {
            throw new ArgumentException($"A transition to '{target.Name}' needs at least one condition.", nameof(conditions));
        }

        Target = target;
        Conditions = conditions;
    }

    public AnimatorState Target { get; }

    public AnimatorCondition[] Conditions { get; }

    public bool Holds(Animator animator)
    {
        foreach (var condition in Conditions)
        {
            if (!condition.Holds(animator))
            {
                return false;
            }
        }

        return true;
    }
}
