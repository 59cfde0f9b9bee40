namespace Pelnor.Engine;

/// <summary>Which layers meet. At first every layer meets every other.</summary>
public sealed class CollisionMatrix
{
    private const int LayerCount = 32;

    private readonly LayerMask[] ignored = new LayerMask[LayerCount];

    /// <summary>The layers that one layer meets.</summary>
    public LayerMask MetBy(int layer) => ~ignored[layer];

    /// <summary>
    /// Lets a layer and some others pass through each other, without contacts and without trigger events.
    /// </summary>
    public void Ignore(int layer, LayerMask others)
    {
        ignored[layer] |= others;
        for (int other = 0; other < LayerCount; other++)
        {
            if (others.Contains(other))
                ignored[other] |= LayerMask.Of(layer);
        }
    }

    internal bool Meet(Collider a, Collider b) => !ignored[a.Object.Layer].Contains(b.Object.Layer);
}
