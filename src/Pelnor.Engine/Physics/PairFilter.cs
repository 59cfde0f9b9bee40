/*
 * Rejects triggers, layers that do not meet and joined bodies while pairs are still being
 * gathered.
 */
using Jitter2.Collision;

namespace Pelnor.Engine;

/// <summary>Tells the solver which shapes may push each other.</summary>
internal sealed class PairFilter(CollisionMatrix layers) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy first, IDynamicTreeProxy second)
    {
        var (a, b) = (Collider.Of(first), Collider.Of(second));
        return !a.IsTrigger && !b.IsTrigger && layers.Meet(a, b) && !AreJoined(a.Host, b.Host);
    }

    /// <summary>
    /// Either body alone may name the other, so both are asked.
    /// </summary>
    private static bool AreJoined(SimulatedBody? a, SimulatedBody? b) =>
        a != null && b != null && (a.JoinedTo == b || b.JoinedTo == a);
}
