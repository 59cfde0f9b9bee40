using Jitter2.Dynamics;

namespace Pelnor.Engine;

/// <summary>
/// Turns the solver's contacts between shapes into one begin and one end for each pair of objects. Only objects that
/// listen are tracked.
/// </summary>
internal sealed class ContactTracker
{
    /// <summary>Seconds apart after which a touch has ended: a scrape along a wall is one touch, not dozens.</summary>
    private const float PartingTime = 0.1f;

    private readonly Dictionary<(SceneObject Own, SceneObject Other), Touch> byObjects = [];
    private readonly List<Touch> touches = [];

    private static readonly Comparison<Arbiter> ByShapes = static (a, b) =>
    {
        var (first, second) = (a.Handle.Data.Key, b.Handle.Data.Key);
        return first.Key1 != second.Key1 ? first.Key1.CompareTo(second.Key1) : first.Key2.CompareTo(second.Key2);
    };

    private readonly List<Arbiter> touching = [];

    /// <summary>
    /// Call it after the solve, while the bodies still hold their velocities from before. The contacts are taken in
    /// the order of their shapes, not in the order in which they began: the broad phase meets the pairs of one step
    /// in an order that changes from one process to the next.
    /// </summary>
    public void Gather(List<SimulatedBody> awake)
    {
        foreach (var body in awake)
        {
            foreach (var arbiter in body.SolverBody!.Contacts)
            {
                bool comesUpTwice = arbiter.Body2 == body.SolverBody
                    && arbiter.Body1.Tag is SimulatedBody { IsAwake: true };
                if (!comesUpTwice && (arbiter.Handle.Data.UsageMask & ContactData.MaskContactAll) != 0)
                    touching.Add(arbiter);
            }
        }

        touching.Sort(ByShapes);
        foreach (var arbiter in touching)
        {
            var (first, second) = Collider.Of(arbiter);
            NoteSide(arbiter, first, second);
            NoteSide(arbiter, second, first);
        }

        touching.Clear();
    }

    public void Dispatch(float seconds)
    {
        int kept = 0;
        for (int i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            if (Advance(touch, seconds))
                touches[kept++] = touch;
            else
                byObjects.Remove((touch.Listener, touch.Contact.Other));
        }

        touches.RemoveRange(kept, touches.Count - kept);
    }

    private static bool Advance(Touch touch, float seconds)
    {
        if (touch.IsNew)
        {
            touch.IsNew = false;
            touch.Listener.Send(Hooks.ContactBegin, touch.Contact);
        }

        var (own, other) = (touch.OwnCollider, touch.OtherCollider);
        if (!own.IsRunning || !other.IsRunning)
            return false;

        if (own.Host is { IsAwake: true } || other.Host is { IsAwake: true })
            touch.SecondsApart += seconds;
        if (touch.SecondsApart <= PartingTime + seconds)
            return true;

        touch.Listener.Send(Hooks.ContactEnd, touch.Contact.Other);
        return false;
    }

    private static SceneObject WholeOf(Collider collider) => collider.Host?.Owner.Object ?? collider.Object;

    /// <summary>The solver also holds points that it only foresees; they count once they push.</summary>
    private static void AddPushingPoints(Arbiter arbiter, Collider own, List<ContactPoint> points)
    {
        ref var data = ref arbiter.Handle.Data;
        bool isFirst = own == Collider.Of(arbiter).First;
        ReadOnlySpan<ContactData.Contact> slots = [data.Contact0, data.Contact1, data.Contact2, data.Contact3];
        for (int i = 0; i < slots.Length; i++)
        {
            if ((data.UsageMask & (ContactData.MaskContact0 << i)) == 0 || slots[i].Impulse <= 0)
                continue;

            points.Add(isFirst
                ? new ContactPoint(arbiter.Body1.Position + slots[i].RelativePosition1, -slots[i].Normal, own)
                : new ContactPoint(arbiter.Body2.Position + slots[i].RelativePosition2, slots[i].Normal, own));
        }
    }

    /// <summary>A hit on a carried part, such as a door, is a hit on the part and on the whole.</summary>
    private void NoteSide(Arbiter arbiter, Collider own, Collider other)
    {
        Note(WholeOf(own), arbiter, own, other);
        if (own.KnownBody is { Carrier: not null } part)
            Note(part.Object, arbiter, own, other);
    }

    private void Note(SceneObject listener, Arbiter arbiter, Collider own, Collider other)
    {
        if (!listener.ListensFor(Hooks.ContactBegin | Hooks.ContactEnd))
            return;

        if (!byObjects.TryGetValue((listener, WholeOf(other)), out var touch))
        {
            Begin(listener, arbiter, own, other);
            return;
        }

        (touch.OwnCollider, touch.OtherCollider, touch.SecondsApart) = (own, other, 0);
        if (touch.IsNew)
            AddPushingPoints(arbiter, own, touch.Points);
    }

    private void Begin(SceneObject listener, Arbiter arbiter, Collider own, Collider other)
    {
        using var pushing = Scratch<ContactPoint>.Rent();
        AddPushingPoints(arbiter, own, pushing.List);
        if (pushing.List.Count == 0)
            return;

        List<ContactPoint> points = [.. pushing.List];
        var relativeVelocity = (other.Host?.Velocity ?? Vector3.Zero) - (own.Host?.Velocity ?? Vector3.Zero);
        var contact = new Contact(WholeOf(other), other, relativeVelocity, points);
        var touch = new Touch(listener, contact, points) { OwnCollider = own, OtherCollider = other };
        byObjects.Add((listener, contact.Other), touch);
        touches.Add(touch);
    }

    private sealed class Touch(SceneObject listener, Contact contact, List<ContactPoint> points)
    {
        public SceneObject Listener => listener;

        public Contact Contact => contact;

        public List<ContactPoint> Points => points;

        public required Collider OwnCollider { get; set; }

        public required Collider OtherCollider { get; set; }

        public bool IsNew { get; set; } = true;

        public float SecondsApart { get; set; }
    }
}
