namespace Pelnor.Engine;

/// <summary>A named motion and the ways out of it, of which the first that is open is taken.</summary>
public sealed class AnimatorState(string name, Motion motion, params Transition[] transitions)
{
    public string Name { get; } = name;

    public Motion Motion { get; } = motion;

    /// <summary>Above 1 it plays faster than its clips were made.</summary>
    public float Speed { get; init; } = 1;

    /// <summary>Each is called once for every animator.</summary>
    public Func<StateBehaviour>[] Behaviours { get; init; } = [];

    internal Transition[] Transitions { get; } = transitions;
}
