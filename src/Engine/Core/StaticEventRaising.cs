/*
 * Calls a static event's handlers synchronously on the raising thread, the overload following from
 * the event's Action type, with zero to three arguments.
 */
namespace Engine.Core;

/// <summary>Raises a <see cref="StaticEvent{THandler}"/>: every handler in the order added; nothing without handlers.</summary>
public static class StaticEventRaising
{
    public static void Raise(this StaticEvent<Action> e)
    {
        // The array is read once: with handlers A and B, B still runs if A removes it.
        foreach (var handler in e.Handlers)
        {
            handler();
        }
    }

    public static void Raise<T>(this StaticEvent<Action<T>> e, T arg)
    {
        foreach (var handler in e.Handlers)
        {
            handler(arg);
        }
    }

    public static void Raise<T1, T2>(this StaticEvent<Action<T1, T2>> e, T1 arg1, T2 arg2)
    {
        foreach (var handler in e.Handlers)
        {
            handler(arg1, arg2);
        }
    }

    public static void Raise<T1, T2, T3>(this StaticEvent<Action<T1, T2, T3>> e, T1 arg1, T2 arg2, T3 arg3)
    {
        // An exception from one handler reaches the raiser, and the handlers after it do not run.
        foreach (var handler in e.Handlers)
        {
            handler(arg1, arg2, arg3);
        }
    }
}
