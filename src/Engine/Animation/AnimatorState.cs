namespace Engine.Animation;

/// <summary>A state of an <see cref="Animator"/>: the clip it plays and the transitions that leave it.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> _transitions = new();

    internal AnimatorState(Animator owner, string name, AnimationClip clip)
    {
        Owner = owner;
        Name = name;
        Clip = clip;
    }

    public string Name { get; }

    public AnimationClip Clip { get; }

    internal Animator Owner { get; }

    internal IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    /// <summary>Adds a way out of this state; transitions are tried in the order they were added.</summary>
    public AnimatorState AddTransition(AnimatorState target, params AnimatorCondition[] conditions)
    {
        _transitions.Add(new AnimatorTransition(Owner.Own(target), conditions));
        return this;
    }

    public override string ToString() => Name;
}
