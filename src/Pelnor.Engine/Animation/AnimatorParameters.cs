namespace Pelnor.Engine;

/// <summary>One animator's parameters, all kept as numbers. One that was never set is 0.</summary>
internal sealed class AnimatorParameters
{
    private readonly Dictionary<string, float> values = [];

    public float this[string name]
    {
        get => values.GetValueOrDefault(name);
        set => values[name] = value;
    }
}
