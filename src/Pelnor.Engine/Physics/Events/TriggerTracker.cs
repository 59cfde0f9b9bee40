/*
 * Turns the movement of colliders into enter, stay and exit hooks for overlaps with triggers. Stir
 * queues colliders, and Update tests each queued one that still runs through FindOverlaps, which
 * records in sightings when a pair was first and last found. Classify then compares those numbers
 * with the current update to choose the hooks. The overlaps list holds the same pairs as sightings
 * and gives the events their order, so the two must change together.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Pelnor.Engine;

/// <summary>
/// Follows the overlaps of triggers. Only colliders that have moved are tested, and only against those with which
/// someone would hear of an overlap; an overlap of two that lie still simply goes on.
/// </summary>
internal sealed class TriggerTracker(PhysicsWorld physics)
{
    private const Hooks TriggerHooks = Hooks.TriggerEnter | Hooks.TriggerStay | Hooks.TriggerExit;

    private readonly List<ConvexCollider> stirred = [];
    private readonly List<IDynamicTreeProxy> candidates = [];
    private readonly List<Overlap> overlaps = [];
    private readonly Dictionary<Overlap, Sighting> sightings = [];
    private long update;

    /// <summary>Notes that a collider has moved or appeared.</summary>
    public void Stir(ConvexCollider collider)
    {
        if (collider.StirredAt == update)
            return;

        collider.StirredAt = update;
        stirred.Add(collider);
    }

    public void Update()
    {
        foreach (var collider in stirred)
        {
            if (collider.IsRunning)
                FindOverlaps(collider);
        }

        stirred.Clear();

        // Decide everything before any hook runs: hooks move colliders, which belongs to the next update.
        using var events = Scratch<(Overlap, Hooks)>.Rent();
        Classify(events.List);
        // Counts up before the hooks run, so that a collider already stirred in this update can be
        // queued again when a hook moves it; under the old number Stir would turn it away.
        update++;
        foreach (var (overlap, hook) in events.List)
        {
            // An earlier hook in this loop may have ended either collider, and exits of pairs no
            // longer alive are dropped here too.
            if (overlap.IsAlive)
            {
                Send(hook, overlap.First, overlap.Second);
                Send(hook, overlap.Second, overlap.First);
            }
        }
    }

    private static bool IsHeard(Collider collider) =>
        collider.Object.ListensFor(TriggerHooks) || collider.KnownBody?.Object.ListensFor(TriggerHooks) == true;

    private static bool Intersect(RigidBodyShape a, RigidBodyShape b) => NarrowPhase.Overlap(
        a, b, a.RigidBody.Orientation, b.RigidBody.Orientation, a.RigidBody.Position, b.RigidBody.Position);

    private static void Send(Hooks hook, Collider own, Collider other)
    {
        own.Object.Send(hook, other);
        if (own.KnownBody is { } body && body.Object != own.Object)
            body.Object.Send(hook, other);
    }

    /// <summary>
    /// Two colliders without a host compare as having equal hosts, so at least one side must be
    /// hosted. The same test rules out the collider itself, which its own query can return.
    /// </summary>
    private bool CanOverlap(Collider a, Collider b) =>
        (a.IsTrigger || b.IsTrigger) && a.Host != b.Host && physics.Layers.Meet(a, b) && (IsHeard(a) || IsHeard(b));

    private void FindOverlaps(ConvexCollider collider)
    {
        physics.Solver.DynamicTree.Query(candidates, collider.Shape.WorldBoundingBox);
        foreach (var candidate in candidates)
        {
            var other = Collider.Of(candidate);
            if (!CanOverlap(collider, other))
                continue;

            var overlap = new Overlap(collider, other, collider.Life, other.Life);
            // A pair keeps the order in which it was first found: if (A, B) is known and B moves,
            // (B, A) is turned round instead of starting a second overlap.
            if (sightings.ContainsKey(overlap.Reversed))
                overlap = overlap.Reversed;

            bool isKnown = sightings.TryGetValue(overlap, out var sighting);
            if ((isKnown && sighting.Last == update) || !Intersect(collider.Shape, (RigidBodyShape)candidate))
                continue;

            sightings[overlap] = new Sighting(isKnown ? sighting.First : update, update);
            if (!isKnown)
                overlaps.Add(overlap);
        }

        candidates.Clear();
    }

    private void Classify(List<(Overlap, Hooks)> events)
    {
        int kept = 0;
        for (int i = 0; i < overlaps.Count; i++)
        {
            var overlap = overlaps[i];
            var sighting = sightings[overlap];
            // A pair with neither side stirred was not looked for, so its old sighting stands.
            // With First 3 and Last 5, in update 7 it stays if both lay still, and exits if one
            // was stirred and the pair was not found again.
            bool wasTested = overlap.First.StirredAt == update || overlap.Second.StirredAt == update;
            if (!overlap.IsAlive || (wasTested && sighting.Last != update))
            {
                sightings.Remove(overlap);
                events.Add((overlap, Hooks.TriggerExit));
            }
            else
            {
                overlaps[kept++] = overlap;
                events.Add((overlap, sighting.First == update ? Hooks.TriggerEnter : Hooks.TriggerStay));
            }
        }

        overlaps.RemoveRange(kept, overlaps.Count - kept);
    }

    /// <summary>The updates in which an overlap was first and last found.</summary>
    private readonly record struct Sighting(long First, long Last);

    private readonly record struct Overlap(Collider First, Collider Second, int FirstLife, int SecondLife)
    {
        public Overlap Reversed => new(Second, First, SecondLife, FirstLife);

        public bool IsAlive =>
            First.Life == FirstLife && Second.Life == SecondLife && First.Exists() && Second.Exists();
    }
}
