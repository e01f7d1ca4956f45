/*
 * Selects the test AnimatorCondition.Holds runs, whose default arm handles Less.
 */
namespace Engine.Animation;

internal enum ConditionMode
{
    Trigger,
    Equals,
    NotEquals,
    Greater,
    Less,
}
