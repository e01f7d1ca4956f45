using System.Reflection;
using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// Plays the clips of a small state machine, advancing every frame by the scaled frame time. The first
/// state added is the one it starts in, on its first frame.
/// </summary>
/// <remarks>
/// Each frame it takes at most one transition, then advances the clip of the state it is in and writes
/// the clip's values. Transitions from any state are tried before those of the current state; one
/// that leads into the current state does not restart it and only uses up its triggers. A trigger
/// stays set until a transition that tests it is taken. Parameters and the playing state are kept
/// while the object is inactive: values set meanwhile take effect once it runs again. The operations the
/// clips' events name are looked up on the object's components when the animator comes to life (and for
/// a state added later, when it is added), so an event that names no operation is reported at once, not
/// when it first fires.
/// </remarks>
public sealed class Animator : Component
{
    private readonly List<AnimatorState> _states = new();
    private readonly List<AnimatorTransition> _anyState = new();
    private readonly HashSet<string> _triggers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _integers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (Component Component, MethodInfo Method)[]> _receivers = new(StringComparer.Ordinal);
    // True at the start of a pass, so that the events at time 0 fire once per pass as well.
    private bool _atPassStart;

    /// <summary>The state playing; null before the first frame.</summary>
    public AnimatorState? CurrentState { get; private set; }

    /// <summary>Seconds into the current pass of the current state's clip.</summary>
    public float StateTime { get; private set; }

    public AnimatorState AddState(string name, AnimationClip clip)
    {
        if (_states.Any(s => s.Name == name))
        {
            throw new ArgumentException($"The animator on '{GameObject?.Name}' already has a state named '{name}'.", nameof(name));
        }

        var state = new AnimatorState(this, name, clip);
        _states.Add(state);
        if (Created)
        {
            Resolve(clip);
        }

        return state;
    }

    /// <summary>Adds a transition that can leave whichever state is playing.</summary>
    public void AddAnyStateTransition(AnimatorState target, params AnimatorCondition[] conditions) =>
        _anyState.Add(new AnimatorTransition(Own(target), conditions));

    public void SetTrigger(string name) => _triggers.Add(name);

    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    public void SetInteger(string name, int value) => _integers[name] = value;

    /// <summary>The integer parameter's value; 0 for one never set.</summary>
    public int GetInteger(string name) => _integers.GetValueOrDefault(name);

    internal AnimatorState Own(AnimatorState state) =>
        state.Owner == this ? state : throw new ArgumentException($"State '{state.Name}' belongs to another animator.", nameof(state));

    protected internal override void OnCreate()
    {
        foreach (var state in _states)
        {
            Resolve(state.Clip);
        }
    }

    protected internal override void OnFrame()
    {
        if (CurrentState is null)
        {
            if (_states.Count == 0)
            {
                return;
            }

            Enter(_states[0]);
        }
        else if (NextTransition() is { } transition)
        {
            UseTriggers(transition);
            Enter(transition.Target);
        }

        Play(CurrentState!, Time.DeltaTime);
    }

    private AnimatorTransition? NextTransition()
    {
        foreach (var transition in _anyState)
        {
            if (!transition.Holds(this))
            {
                continue;
            }

            if (transition.Target != CurrentState)
            {
                return transition;
            }

            UseTriggers(transition);
        }

        var transitions = CurrentState!.Transitions;
        for (var i = 0; i < transitions.Count; i++)
        {
            if (transitions[i].Holds(this))
            {
                return transitions[i];
            }
        }

        return null;
    }

    private void UseTriggers(AnimatorTransition transition)
    {
        foreach (var condition in transition.Conditions)
        {
            if (condition.Mode == ConditionMode.Trigger)
            {
                _triggers.Remove(condition.Parameter);
            }
        }
    }

    private void Enter(AnimatorState state)
    {
        CurrentState = state;
        StateTime = 0f;
        _atPassStart = true;
    }

    private void Play(AnimatorState state, float deltaTime)
    {
        var clip = state.Clip;
        var end = StateTime + deltaTime;
        if (clip.Loop)
        {
            while (end >= clip.Length)
            {
                FireEvents(state, clip.Length);
                end -= clip.Length;
                StateTime = 0f;
                _atPassStart = true;
            }
        }
        else
        {
            end = MathF.Min(end, clip.Length);
        }

        FireEvents(state, end);
        StateTime = end;
        clip.Sample(end);
    }

    /// <summary>Fires the events after the playhead (at it, at the start of a pass) up to <paramref name="end"/>.</summary>
    private void FireEvents(AnimatorState state, float end)
    {
        var from = StateTime;
        var fromStart = _atPassStart;
        _atPassStart = false;
        var events = state.Clip.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if ((e.Time > from || (fromStart && e.Time >= from)) && e.Time <= end)
            {
                Call(state.Clip, e.Operation);
            }
        }
    }

    private void Call(AnimationClip clip, string operation)
    {
        if (!_receivers.TryGetValue(operation, out var receivers))
        {
            // An event added to the clip after the animator came to life.
            Resolve(clip);
            receivers = _receivers[operation];
        }

        foreach (var (component, method) in receivers)
        {
            if (!component.IsDestroyed)
            {
                method.Invoke(component, BindingFlags.DoNotWrapExceptions, binder: null, parameters: null, culture: null);
            }
        }
    }

    /// <summary>Finds, for each event of the clip not met before, the components of this object that have its operation.</summary>
    private void Resolve(AnimationClip clip)
    {
        foreach (var e in clip.Events)
        {
            if (_receivers.ContainsKey(e.Operation))
            {
                continue;
            }

            var receivers = new List<(Component, MethodInfo)>();
            foreach (var component in GameObject.Components)
            {
                if (component != this && EventOperations.Find(component.GetType(), e.Operation) is { } method)
                {
                    receivers.Add((component, method));
                }
            }

            if (receivers.Count == 0)
            {
                World.Log.Error($"Animation event '{e.Operation}' of clip '{clip.Name}' on '{GameObject.Name}' found no component with a parameterless operation of that name.");
            }

            _receivers[e.Operation] = receivers.ToArray();
        }
    }
}
