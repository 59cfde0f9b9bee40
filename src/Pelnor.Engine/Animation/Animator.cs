namespace Pelnor.Engine;

/// <summary>
/// Plays the states of a graph on some joints, in game time, after the frame hooks and tweens and before the late
/// hooks. The state changes only then, so anyone may ask for a change at any time. Once switched off, it begins again
/// at the first state.
/// </summary>
/// <param name="graph">What it can play.</param>
/// <param name="joints">In the order in which the clips number them, and standing at rest.</param>
public sealed class Animator(StateGraph graph, params Transform[] joints) : Component
{
    private readonly AnimatorParameters parameters = new();
    private readonly Poser poser = new(joints);
    private readonly Dictionary<AnimatorState, StateBehaviour[]> behaviours = [];
    private Change? requested;
    private Playhead playhead;
    private bool inState;

    private delegate void BehaviourHook(StateBehaviour behaviour, Animator animator, StateInfo state);

    /// <summary>Scales its time; 0 holds the pose.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Told the name of each clip event that play passes.</summary>
    public Signal<string> EventRaised { get; } = [];

    /// <summary>During a cross-fade, the state that is fading in. None before its first frame.</summary>
    public StateInfo? State => inState ? playhead.Info : null;

    public bool IsFading => inState && poser.IsFading;

    /// <summary>Cuts to a state, even the present one.</summary>
    public void Play(string state, float normalizedTime = 0) => CrossFade(state, seconds: 0, normalizedTime);

    /// <summary>An unknown state is logged and changes nothing.</summary>
    public void CrossFade(string state, float seconds, float normalizedTime = 0)
    {
        if (graph.Find(state) is { } target)
            requested = new Change(target, seconds, normalizedTime);
        else
            Log.Warning($"{this} has no state \"{state}\".");
    }

    /// <summary>It stays set until a transition uses it.</summary>
    public void SetTrigger(string name) => SetBool(name, true);

    public void ResetTrigger(string name) => SetBool(name, false);

    public void SetBool(string name, bool value) => parameters[name] = value ? 1 : 0;

    public void SetInteger(string name, int value) => parameters[name] = value;

    public void SetFloat(string name, float value) => parameters[name] = value;

    /// <summary>Eases a float towards a value: about two thirds of the way in <paramref name="dampTime"/>.</summary>
    public void SetFloat(string name, float value, float dampTime, float deltaTime) =>
        parameters[name] = dampTime > 0 ? float.Lerp(value, parameters[name], MathF.Exp(-deltaTime / dampTime)) : value;

    public bool GetBool(string name) => parameters[name] != 0;

    public int GetInteger(string name) => (int)parameters[name];

    public float GetFloat(string name) => parameters[name];

    protected override void OnDisabled()
    {
        requested = null;
        Exit();
    }

    private protected override void OnAnimate()
    {
        if (inState && requested == null)
            Advance(Clock.DeltaTime * Speed);
        if (IsRunning && NextChange() is { } change)
            Enter(change);
        if (inState)
            poser.Show(playhead);
    }

    private void Advance(float seconds)
    {
        playhead.Advance(seconds, parameters);
        poser.Advance(seconds, parameters);
        RaiseEvents();
        foreach (var behaviour in BehavioursOf(playhead.State))
        {
            if (inState)
                Call(behaviour, static (b, animator, state) => b.OnUpdate(animator, state));
        }
    }

    private void RaiseEvents()
    {
        var clip = playhead.Mix.Leader;

        // The round before is included for an event at its very end.
        var (first, last) = clip.Loops ? (Math.Max(0, (int)playhead.Previous - 1), (int)playhead.Time) : (0, 0);
        for (int round = first; round <= last; round++)
        {
            foreach (var (time, name) in clip.Events)
            {
                if (inState && playhead.Passed(round + time))
                    EventRaised.Invoke(name);
            }
        }
    }

    private Change? NextChange()
    {
        if (requested != null)
            return requested;
        if (!inState)
            return new Change(graph.First, FadeSeconds: 0);

        foreach (var transition in graph.FromAnyState)
        {
            if (transition.Target != playhead.State.Name && transition.TryTake(parameters, playhead))
                return ChangeBy(transition);
        }

        foreach (var transition in playhead.State.Transitions)
        {
            if (transition.TryTake(parameters, playhead))
                return ChangeBy(transition);
        }

        return null;
    }

    private Change ChangeBy(Transition transition) => new(graph.Find(transition.Target)!, transition.FadeSeconds);

    private void Enter(Change change)
    {
        requested = null;
        poser.FadeFrom(inState ? playhead : null, change.FadeSeconds);
        Exit();

        // Any behaviour may switch the object off.
        if (!IsRunning)
            return;

        playhead = new Playhead(change.State, change.StartTime);
        playhead.Advance(0, parameters);
        inState = true;
        foreach (var behaviour in BehavioursOf(change.State))
        {
            if (inState)
                Call(behaviour, static (b, animator, state) => b.OnEnter(animator, state));
        }
    }

    private void Exit()
    {
        if (!inState)
            return;

        inState = false;
        foreach (var behaviour in BehavioursOf(playhead.State))
            Call(behaviour, static (b, animator, state) => b.OnExit(animator, state));
    }

    private StateBehaviour[] BehavioursOf(AnimatorState state) => behaviours.TryGetValue(state, out var made)
        ? made
        : behaviours[state] = Array.ConvertAll(state.Behaviours, make => make());

    private void Call(StateBehaviour behaviour, BehaviourHook hook)
    {
        try
        {
            hook(behaviour, this, playhead.Info);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }

    private readonly record struct Change(AnimatorState State, float FadeSeconds, float StartTime = 0);
}
