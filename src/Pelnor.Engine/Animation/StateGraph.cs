namespace Pelnor.Engine;

/// <summary>The states of one kind of character, shared by all of their animators.</summary>
public sealed class StateGraph
{
    private readonly Dictionary<string, AnimatorState> byName = [];

    /// <param name="states">Play begins in the first.</param>
    /// <param name="fromAnyState">Tried before a state's own transitions, but never from their own target.</param>
    /// <exception cref="ArgumentException">A name is used twice, or a transition leads nowhere.</exception>
    public StateGraph(AnimatorState[] states, params Transition[] fromAnyState)
    {
        First = states[0];
        FromAnyState = fromAnyState;
        foreach (var state in states)
        {
            if (!byName.TryAdd(state.Name, state))
                throw new ArgumentException($"Two animation states are called \"{state.Name}\".");
        }

        foreach (var transition in states.SelectMany(state => state.Transitions).Concat(fromAnyState))
        {
            if (Find(transition.Target) == null)
                throw new ArgumentException($"A transition leads to the unknown state \"{transition.Target}\".");
        }
    }

    internal AnimatorState First { get; }

    internal Transition[] FromAnyState { get; }

    public AnimatorState? Find(string name) => byName.GetValueOrDefault(name);
}
