namespace Engine.Animation;

/// <summary>What a transition waits for: a trigger that is set, or an integer parameter compared with a value.</summary>
public sealed class AnimatorCondition
{
    private AnimatorCondition(ConditionMode mode, string parameter, int value)
    {
        Mode = mode;
        Parameter = parameter;
        Value = value;
    }

    public string Parameter { get; }

    public int Value { get; }

    internal ConditionMode Mode { get; }

    /// <summary>Holds while the trigger is set; the transition that it lets through uses the trigger up.</summary>
    public static AnimatorCondition Trigger(string name) => new(ConditionMode.Trigger, name, 0);

    public static AnimatorCondition IntEquals(string parameter, int value) => new(ConditionMode.Equals, parameter, value);

    public static AnimatorCondition IntNotEquals(string parameter, int value) => new(ConditionMode.NotEquals, parameter, value);

    public static AnimatorCondition IntGreater(string parameter, int value) => new(ConditionMode.Greater, parameter, value);

    public static AnimatorCondition IntLess(string parameter, int value) => new(ConditionMode.Less, parameter, value);

    internal bool Holds(Animator animator) => Mode switch
    {
        ConditionMode.Trigger => animator.IsTriggerSet(Parameter),
        ConditionMode.Equals => animator.GetInteger(Parameter) == Value,
        ConditionMode.NotEquals => animator.GetInteger(Parameter) != Value,
        ConditionMode.Greater => animator.GetInteger(Parameter) > Value,
        _ => animator.GetInteger(Parameter) < Value,
    };
}
