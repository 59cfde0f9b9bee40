using Jitter2.Collision;

namespace Pelnor.Engine;

/// <summary>Which layers meet. At first every layer meets every other.</summary>
public sealed class CollisionMatrix : IBroadPhaseFilter
{
    private const int LayerCount = 32;

    private readonly LayerMask[] ignored = new LayerMask[LayerCount];

    /// <summary>The layers that one layer meets.</summary>
    public LayerMask MetBy(int layer) => ~ignored[layer];

    /// <summary>Lets a layer and some others pass through each other, without contacts and without trigger events.</summary>
    public void Ignore(int layer, LayerMask others)
    {
        ignored[layer] |= others;
        for (int other = 0; other < LayerCount; other++)
        {
            if (others.Contains(other))
                ignored[other] |= LayerMask.Of(layer);
        }
    }

    bool IBroadPhaseFilter.Filter(IDynamicTreeProxy first, IDynamicTreeProxy second)
    {
        var (a, b) = (Collider.Of(first), Collider.Of(second));
        return !a.IsTrigger && !b.IsTrigger && Meet(a, b) && !AreJoined(a.Host, b.Host);
    }

    internal bool Meet(Collider a, Collider b) => !ignored[a.Object.Layer].Contains(b.Object.Layer);

    private static bool AreJoined(SimulatedBody? a, SimulatedBody? b) =>
        a != null && b != null && (a.JoinedTo == b || b.JoinedTo == a);
}
