/*
 * Checks rays, casts and overlaps against placed colliders. A recurring point is that queries see
 * changes at once, without a frame in between: moved parents, destroyed objects and resized
 * shapes. The last tests demand repeatability: equal hits however the search tree was rearranged,
 * and an identical simulation whether or not queries were asked between writes.
 */
namespace Pelnor.Engine.Tests;

public sealed class QueryTests : PhysicsTest
{
    [Fact]
    public void ARaySkipsWhatItStartsInAndWhatItsFilterHides()
    {
        // Encloses the rays' start and so must not be hit.
        Place(default, new CapsuleCollider());
        var trigger = Place(new(0, 0, 2), new BoxCollider { IsTrigger = true });
        var near = Place(new(0, 0, 4), new SphereCollider());
        var far = Place(new(0, 0, 6), new BoxCollider());
        far.Layer = 9;

        Assert.Same(near, Seen(default));
        Assert.Same(trigger, Seen(new QueryFilter { Triggers = true }));
        Assert.Same(far, Seen(LayerMask.Of(9)));
        Assert.Same(far, Seen(new QueryFilter { Ignore = near.Transform }));
        Assert.Null(Seen(LayerMask.None));
        // The near sphere begins at 3.5, just past the line's end, and the trigger at 2 is hidden
        // by default. A line of no length hits nothing.
        Assert.False(Physics.Linecast(default, new(0, 0, 3.4f), out _));
        Assert.False(Physics.Linecast(default, default, out _));

        near.Destroy();
        Assert.Same(far, Seen(default));

        // The direction has length 3, yet the box at 6 is found, so that length doesn't limit the
        // ray.
        static SceneObject? Seen(QueryFilter filter) =>
            Physics.Raycast(default, new(0, 0, 3), out var hit, filter: filter) ? hit.Collider.Object : null;
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(0.4f, false)]
    [InlineData(0, true)]
    [InlineData(0.4f, true)]
    public void ACastSeesAStaticColliderAtOnceWhereItsParentHasPutIt(float radius, bool mesh)
    {
        Collider collider = mesh ? Tiles(1) : new BoxCollider { Center = new(0, -0.5f, 0) };
        var parent = Place(default, new SceneObject("Floor", collider) { LocalPosition = new(0, 1, 0) });
        RunFrames();

        // The floor's top, 1 above the parent, is doubled by the scale and turned from up to -z,
        // which makes it a wall at z = -2. From -10 that is 8 away, less the radius.
        parent.Transform.SetPose(new(20, 0, 0), Quaternion.Euler(-90, 0, 0));
        parent.Transform.LocalScale = new(4, 2, 4);

        Assert.True(Physics.SphereCast(new(21.5f, 0.2f, -10), radius, Vector3.Forward, out var hit, 20));
        Assert.Same(collider, hit.Collider);
        AssertNear(new(21.5f, 0.2f, -2), hit.Point);
        AssertNear(-Vector3.Forward, hit.Normal);
        Assert.Equal(8 - radius, hit.Distance, 0.01f);
    }

    [Fact]
    public void OverlapsListEachColliderOnceByItsTrueShape()
    {
        var floor = Place(default, Tiles(4)).Require<Collider>();
        var ball = Place(new(2, 2, 2), new SphereCollider()).Require<Collider>();
        List<Collider> found = [];

        // Touches many tiles but lists their collider once. The ball's nearest point is about 2.96
        // away, out of reach.
        Assert.True(Physics.OverlapSphere(default, 2, found));
        Assert.Equal([floor], found);

        // Turned by 45° the long box lies along the diagonal on which the ball sits, and by -45°
        // along the other. Its upright bounds are the same both times, so only the true shape
        // tells them apart. The list holds only the ball afterwards, so a query replaces earlier
        // results.
        Physics.OverlapBox(new(0, 2, 0), new(0.2f, 0.2f, 6), Quaternion.Euler(0, 45, 0), found);
        Assert.Equal([ball], found);

        Assert.False(Physics.OverlapBox(new(0, 2, 0), new(0.2f, 0.2f, 6), Quaternion.Euler(0, -45, 0), found));

        ((SphereCollider)ball).Radius = 5;
        // The ball's centre is at height 2, so with its new radius it reaches exactly the query's
        // centre at 7.
        Assert.True(Physics.OverlapSphere(new(2, 7, 2), 0.1f, found));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.3f)]
    public void OfFloorsLaidAtOneHeightACastHitsTheSameOneWhereverTheTreeFilesThem(float radius)
    {
        var floors = Enumerable.Range(0, 6)
            .Select(i => Place(new(i * 0.1f, 0, 0), new BoxCollider { Size = new(4, 1, 4) }))
            .ToList();
        Assert.True(Physics.SphereCast(new(0.2f, 5, 0.5f), radius, -Vector3.Up, out var first, 10));
        // All six tops tie under a ray, and the floor placed first must win.
        if (radius == 0)
            Assert.Same(floors[0], first.Collider.Object);

        for (int round = 0; round < 12; round++)
        {
            // Each floor in turn goes away and comes back, which files it anew in the tree.
            var floor = floors[(round * 5) % floors.Count].Transform;
            var home = floor.Position;
            floor.Position = new(200 + round * 50, 0, 0);
            // Makes the tree take in the distant place. Without a query here, the floor would be
            // back before anything had seen it move.
            Physics.Raycast(new(0, 10, 0), -Vector3.Up, out _);
            floor.Position = home;

            Assert.True(Physics.SphereCast(new(0.2f, 5, 0.5f), radius, -Vector3.Up, out var hit, 10));
            Assert.Equal(first, hit);
        }
    }

    /// <summary>
    /// A query takes in the changes made so far, which a step would have taken in later, after more of them. A run
    /// with queries between the writes must step the bodies, and answer its queries, exactly as one without.
    /// </summary>
    [Fact]
    public void QueriesBetweenWritesLeaveTheRunAsItWas()
    {
        var quiet = Play(askBetween: false);
        // Starts the second run from a fresh world, so that the queries are the only difference.
        Relaunch();
        var asked = Play(askBetween: true);

        // Compared without tolerance, as even the smallest difference in a step would grow in the
        // pile.
        Assert.Equal(quiet.Bodies, asked.Bodies);
        Assert.Equal(quiet.Overlaps, asked.Overlaps);

        (List<Vector3> Bodies, List<string> Overlaps) Play(bool askBetween)
        {
            // Set here as well because the constructor doesn't run again after the relaunch.
            Host.FrameSeconds = GameClock.DefaultPhysicsStep;
            Ground();
            var pile = Enumerable.Range(0, 12)
                .Select(i => Place(new(i % 3 * 0.6f, 0.5f + i * 1.1f, i % 2 * 0.4f), new RigidBody(), new BoxCollider()))
                .ToList();
            var posts = Enumerable.Range(0, 8)
                .Select(i => Place(new(5 + i % 4, 0.5f, i / 4), new BoxCollider { Size = new(0.5f) }))
                .ToList();
            // Holds the recorder's own list, which fills while the frames run.
            var bodies = Place(default, new PoseRecorder(pile)).Require<PoseRecorder>().Seen;
            List<string> overlaps = [];
            List<Collider> found = [];
            for (int frame = 0; frame < 120; frame++)
            {
                // Game code that puts a post somewhere for a moment and then where it belongs.
                var post = posts[frame % posts.Count].Transform;
                var home = post.Position;
                post.Position = new(-30 + frame, 0.5f, 40);
                // Drops a body from above in each frame, so the pile keeps colliding and a changed
                // order of contacts would show.
                pile[frame % pile.Count].Transform.Position = new(frame % 5 - 2, 14, 0);
                if (askBetween)
                    Physics.Raycast(new(0, 20, 0), -Vector3.Up, out _);

                // The small shift leaves a real change for the step to take in, even when nothing
                // saw the detour.
                post.Position = home + new Vector3(0.001f, 0, 0);
                RunFrames();

                Physics.OverlapSphere(new(6.5f, 0.5f, 0.5f), 3, found);
                // Keeps the order in which colliders were found, not just which ones. Those that
                // aren't posts, such as the ground, appear as -1.
                overlaps.Add(string.Join(",", found.Select(collider => posts.IndexOf(collider.Object))));
            }

            return (bodies, overlaps);
        }
    }

    /// <summary>Notes the true poses and velocities of some bodies at every step; frames show them interpolated.</summary>
    private sealed class PoseRecorder(List<SceneObject> watched) : Component
    {
        public List<Vector3> Seen { get; } = [];

        protected override void OnPhysicsStep()
        {
            // Two entries for each body in a fixed order, so with 12 bodies a step takes up 24,
            // and an index where runs differ gives step and body.
            foreach (var thing in watched)
                Seen.AddRange(thing.Transform.Position, thing.Require<RigidBody>().Velocity);
        }
    }
}
