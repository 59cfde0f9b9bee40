/*
 * Checks the map's arithmetic on plain numbers, and the cameras, marks and route in small scenes.
 * The route tests share the ring of lanes from Streets. They place a start and a goal beside it,
 * move one of them between frames, and read from the route's points whether it was worked out
 * again. Timing matters there, since a start that strays is not routed again straight away.
 */
namespace Pelnor.Gameplay.Tests;

/// <summary>The minimap's turning, its marks and cameras, and the route that it draws.</summary>
public sealed class MinimapTests : WorldTest
{
    /// <summary>A long street east from the origin and one north from its end, each way.</summary>
    private static RoadNetwork Streets()
    {
        // East runs along z = 0 and north along x = 200; the lanes back lie 4 units beside them,
        // at x = 204 and z = 4. A point beside the street therefore has one clearly nearest lane.
        var east = new Lane([new(0, 0, 0), new(100, 0, 0), new(200, 0, 0)], 14);
        var north = new Lane([new(200, 0, 0), new(200, 0, 100), new(200, 0, 200)], 14);
        var south = new Lane([new(204, 0, 200), new(204, 0, 4)], 14);
        var west = new Lane([new(204, 0, 4), new(0, 0, 4)], 14);
        // Next holds positions in the array passed to RoadNetwork, so the order of the lanes there
        // must match: 0 leads to 1, 2, 3 and back to 0. The ring lets a route reach any lane from
        // any other.
        east.Next.Add(1);
        north.Next.Add(2);
        south.Next.Add(3);
        west.Next.Add(0);
        return new RoadNetwork([east, north, south, west], []);
    }

    /// <summary>
    /// Facing east (90), a point 10 to the east is straight up on the map and one to the north is
    /// on the left. At -45, a point to the north lies half way to the right: 10 × sin 45° = 7.071
    /// both ways.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 0, 10, 0)]
    [InlineData(0, 0, 10, 0, 10)]
    [InlineData(90, 10, 0, 0, 10)]
    [InlineData(90, 0, 10, -10, 0)]
    [InlineData(-45, 0, 10, 7.071f, 7.071f)]
    public void TheMapTurnsSoThatTheHeadingPointsUp(float heading, float x, float z, float right, float up)
    {
        var centre = new Vector3(50, 3, -20);
        // The extra height of 5 must not show in the result, as the map uses only x and z.
        var point = centre + new Vector3(x, 5, z);
        var onMap = Minimap.ToMap(point, centre, heading, scale: 2);
        Assert.Equal(new Vector2(right, up) * 2, onMap, new ToleranceComparer(0.01f));

        var back = Minimap.ToGround(onMap, centre, heading, scale: 2);
        Assert.Equal(new Vector2(point.X, point.Z), back, new ToleranceComparer(0.01f));
    }

    [Fact]
    public void TheMapShowsTheCameraGivenOrElseTheOneSwitchedOnLast()
    {
        var car = new SceneObject("Car", new MinimapCamera()) { LocalEuler = new(0, 90, 0) }.Spawn();
        var walker = new SceneObject("Walker", new MinimapCamera { TurnsWithTarget = false })
        {
            LocalEuler = new(0, 90, 0),
        }.Spawn();
        var renderer = new MinimapRenderer();
        new Widget("Map", renderer).Spawn();
        // No camera has been given to the renderer yet, so it shows the walker's, which was
        // switched on after the car's.
        Assert.Same(walker.Require<MinimapCamera>(), renderer.Shown);
        // Both objects face 90 degrees, but a camera that does not turn with its target keeps the
        // map at 0.
        var headings = (renderer.Shown!.Heading, car.Require<MinimapCamera>().Heading);
        Assert.Equal((0, 90), headings, new ToleranceComparer(0.01f));

        // A camera that looks straight down has no level forward direction, yet its heading must
        // still be the car's 90.
        var overhead = new SceneObject("Overhead", new MinimapCamera()) { LocalEuler = new(90, 0, 0) };
        car.Add(overhead);
        Assert.Equal(90, overhead.Require<MinimapCamera>().Heading, 2);
        // Switched off so that it is not the latest camera in the checks below.
        overhead.Active = false;

        walker.Active = false;
        Assert.Same(car.Require<MinimapCamera>(), renderer.Shown);
        // Being switched on again makes the walker's the latest camera, so the next check shows
        // that a camera given outright wins over it.
        walker.Active = true;
        renderer.Camera = car.Require<MinimapCamera>();
        Assert.Same(car.Require<MinimapCamera>(), renderer.Shown);
    }

    [Fact]
    public void AMarkFollowsWhatItIsToldToAndElseItsOwnObject()
    {
        var player = new SceneObject("Player").Spawn();
        var car = new SceneObject("Car") { LocalPosition = new(5, 0, 5) }.Spawn();
        bool inCar = false;
        var mark = new MinimapMarker { Follow = () => inCar ? car.Transform : null };
        player.Add(mark);
        Assert.Same(player.Transform, mark.Followed);
        inCar = true;
        Assert.Same(car.Transform, mark.Followed);
        // Follow still returns the destroyed car's transform, and the mark must fall back to its
        // own object all the same.
        car.Destroy();
        Assert.Same(player.Transform, mark.Followed);
        Assert.Contains(mark, MinimapMarker.All);
    }

    [Fact]
    public void TheRouteRunsAlongTheStreetsAndIsWorkedOutAgainWhenAnEndChanges()
    {
        var start = new SceneObject("Car") { LocalPosition = new(10, 0, 1) }.Spawn();
        var goal = new SceneObject("Goal") { LocalPosition = new(201, 0, 150) }.Spawn();
        var route = new SceneObject("Route").Spawn().Add(new MinimapRoute { Network = Streets() });
        route.SetPoints(start.Transform, goal.Transform);
        RunFrames();
        Assert.True(route.HasRoute);
        Assert.Contains(new Vector3(200, 0, 0), route.Points);
        // The goal at x = 201 is 1 from the north lane and 3 from the south lane, so the route
        // ends on the north lane at x = 200.
        Assert.Equal(new Vector3(200, 0, 150), route.Points[^1]);

        // A move of 5 is too small to rework the route, so its end stays at 150. The move to 40
        // that follows is large enough.
        goal.Transform.Position = new Vector3(201, 0, 145);
        RunFrames();
        Assert.Equal(new Vector3(200, 0, 150), route.Points[^1]);
        goal.Transform.Position = new Vector3(201, 0, 40);
        RunFrames();
        Assert.Equal(new Vector3(200, 0, 40), route.Points[^1]);

        start.Transform.Position = new Vector3(150, 0, 1);
        RunFrames();
        // The start has moved along the route, so the joint follows it to x = 150, and the point
        // after FirstPoint is the corner still ahead.
        Assert.Equal(new Vector3(150, 0, 0), route.Joint);
        Assert.Equal(new Vector3(200, 0, 0), route.Points[route.FirstPoint + 1]);
    }

    [Fact]
    public void AStrayStartIsRoutedAgainAtMostOnceASecondAndTheGameMayHoldTheRouteStill()
    {
        var start = new SceneObject("Walker") { LocalPosition = new(50, 0, 1) }.Spawn();
        var goal = new SceneObject("Goal") { LocalPosition = new(190, 0, 0) }.Spawn();
        bool held = false;
        var route = new SceneObject("Route").Spawn().Add(new MinimapRoute
        {
            Network = Streets(),
            BeforeUpdate = _ => !held,
        });
        route.SetPoints(start.Transform, goal.Transform);
        // Lets more than a second pass after the first routing, so the next stray start is routed
        // at once.
        Run(1.5f);

        start.Transform.Position = new Vector3(203.5f, 0, 120);
        RunFrames();
        Near(new Vector3(204, 0, 120), route.Points[0]);
        Near(new Vector3(190, 0, 0), route.Points[^1]);

        start.Transform.Position = new Vector3(100, 0, 30);
        // Half a second after the last routing the old route must still stand; the 0.6 seconds
        // that follow take it past one second. The new start is nearest to the lane at z = 4.
        Run(0.5f);
        Near(new Vector3(204, 0, 120), route.Points[0]);
        Run(0.6f);
        Near(new Vector3(100, 0, 4), route.Points[0]);

        // BeforeUpdate now returns false, so even a goal moved by 90 leaves the route as it was.
        held = true;
        goal.Transform.Position = new Vector3(100, 0, 0);
        Run(1.5f);
        Near(new Vector3(190, 0, 0), route.Points[^1]);
    }

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"{actual} is not {expected}");

    private sealed class ToleranceComparer(float tolerance)
        : IEqualityComparer<Vector2>, IEqualityComparer<(float, float)>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        public bool Equals((float, float) a, (float, float) b) =>
            MathF.Abs(a.Item1 - b.Item1) <= tolerance && MathF.Abs(a.Item2 - b.Item2) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash code; a constant is
        /// the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(Vector2 value) => 0;

        public int GetHashCode((float, float) value) => 0;
    }
}
