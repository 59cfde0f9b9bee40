/*
 * Pairs a parameter's name with a test of its number; a transition asks every condition whether it
 * holds before it consumes any, so a failed attempt leaves triggers set.
 */
namespace Pelnor.Engine;

/// <summary>A test of one of an animator's parameters, on which a <see cref="Transition"/> waits.</summary>
public sealed class Condition
{
    private readonly string parameter;
    private readonly Predicate<float> test;
    private readonly bool isTrigger;

    private Condition(string parameter, Predicate<float> test, bool isTrigger = false)
    {
        this.parameter = parameter;
        this.test = test;
        this.isTrigger = isTrigger;
    }

    /// <summary>Taking the transition resets the trigger.</summary>
    public static Condition Trigger(string name) => new(name, value => value != 0, isTrigger: true);

    /// <summary>
    /// Groups as (value != 0) == wanted, so a parameter never set, which reads 0, meets a wanted
    /// false.
    /// </summary>
    public static Condition Is(string name, bool wanted) => new(name, value => value != 0 == wanted);

    /// <summary>
    /// Compares exactly, without rounding: 2.5 does not match 2.
    /// </summary>
    public static Condition Is(string name, int wanted) => new(name, value => value == wanted);

    /// <summary>
    /// Strict, as is Below: a value equal to the limit meets neither.
    /// </summary>
    public static Condition Above(string name, float limit) => new(name, value => value > limit);

    public static Condition Below(string name, float limit) => new(name, value => value < limit);

    internal bool Holds(AnimatorParameters parameters) => test(parameters[parameter]);

    internal void Consume(AnimatorParameters parameters)
    {
        if (isTrigger)
            parameters[parameter] = 0;
    }
}
