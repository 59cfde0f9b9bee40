/*
 * Checks the racing circuit both as a plan and as a place to drive. Some tests probe the built
 * road and walls with rays or hold the props' vertices against the plan, others launch a car at
 * ramps and barriers, and the last feeds in broken plans. Plan.Course.Clearance links the two
 * sides: it is positive off the drivable course and negative on it. Driving tests call
 * StartOnCircuit first, then Launch for each run.
 */
using Pelnor.Content;

namespace Pelnor.Gameplay.Tests;

public sealed class CircuitTests : DrivingTest
{
    private const int FastestCar = 12;

    private static readonly CircuitPlan Plan = CircuitPlan.Read(DataSource.OfGame());

    [Fact]
    public void TheLapIsPavedAndWalledInAllTheWayRound()
    {
        SpawnCircuit();
        var line = Circuit.CentreLine;
        // The second list is the line shifted by one with its first point at the end, so the last
        // point is paired with the first and the lap is closed.
        foreach (var (here, next) in line.Zip([.. line.Skip(1), line[0]]))
        {
            Assert.InRange(Vector3.Distance(here, next), 4.8f, 5.2f);
            var middle = Vector3.Lerp(here, next, 0.3f);
            Assert.Equal(0, GroundUnder(middle, Grounds.Asphalt).Y, 0.001f);

            var right = Vector3.Cross(Vector3.Up, next - here).Normalized;
            foreach (var outwards in (Vector3[])[right, -right])
            {
                // The ray starts 20 above the road, so the walls must be at least that high, and
                // no further than 17 from the line.
                Assert.True(Physics.Raycast(middle + Vector3.Up * 20, outwards, out var wall, maxDistance: 17));
                // A dot product below -0.8 means that the wall faces the road to within about 37
                // degrees.
                Assert.True(wall.Distance > 11 && Vector3.Dot(wall.Normal, outwards) < -0.8f, $"The wall by {middle}");
                // Called for its checks alone: half a unit before the wall the ground must be
                // grass.
                GroundUnder(middle + outwards * (wall.Distance - 0.5f), Grounds.Grass);
            }
        }
    }

    [Fact]
    public void NothingThatIsDrawnStandsWhereACarCanDrive()
    {
        var props = Plan.Props.Select(prop => prop.Build(0));
        foreach (var renderer in props.SelectMany(prop => prop.GetAllInChildren<MeshRenderer>(includeInactive: true)))
        {
            // Only what is lower than 5 could be hit, and decals lie flat, so both other kinds are
            // dropped. Rounding then leaves one vertex per unit of ground, which shortens the
            // check.
            var low = renderer.Mesh!.Vertices.ToArray()
                .Select(vertex => renderer.Transform.TransformPoint(vertex.Position))
                .Where(point => point.Y < 5 && !renderer.SharedMaterial.IsDecal)
                .DistinctBy(point => Vector3.Round(point with { Y = 0 }));
            Assert.All(low, point => Assert.True(Plan.Course.Clearance(point) > 0, $"{renderer.Object} at {point}"));
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(FastestCar)]
    public void EachRampThrowsACarThatLandsOnItsWheels(int car)
    {
        StartOnCircuit(car);
        foreach (var (foot, direction) in Circuit.Ramps)
        {
            Launch(foot - direction * 8, direction, kmh: 90);
            float highest = 0;
            During(2.2f, () => highest = MathF.Max(highest, Position.Y));
            Assert.InRange(highest, 1.2f, 4);
            Assert.True(Tilt < 10 && Car.speed > 60, $"Tilted {Tilt} degrees at {Car.speed} km/h");
            // Requires the car to be more than 4 inside the edge of the course, not merely on it.
            Assert.True(Plan.Course.Clearance(Position) < -4, "It has left the road");
        }
    }

    [Fact]
    public void TheBarriersHoldACarAtAnySpeedAndAngle()
    {
        StartOnCircuit(FastestCar);
        for (int attempt = 0; attempt < 24; attempt++)
        {
            var station = Plan.Course[attempt * 15];
            // The remainder is taken before 15 is added, and the side alternates: attempt 0 gives
            // 15 degrees, 1 gives -22, 10 gives 85 and 11 starts over at -16.
            float angle = (attempt % 2 == 0 ? 1 : -1) * (15 + attempt * 7 % 76);
            Launch(station.Centre, Quaternion.Euler(0, angle, 0) * station.Forward, kmh: 220);
            // The height check catches a car that is pressed through the ground and not the
            // barrier.
            During(1.5f, () => Assert.True(Plan.Course.Clearance(Position) < 0 && Position.Y > -0.5f, $"{Position}"));
        }
    }

    [Theory]
    [InlineData("\"radius\": 40", "\"radius\": 90", "corner 2 starts before")]
    [InlineData("\"along\": 58,", "\"along\": 170,", "ramps 1: a ramp needs a straight")]
    [InlineData("[50, 0, 104]", "[5, 0, 104]", "landmarks 4: it stands inside the barriers")]
    [InlineData("\"radius\": 148", "\"radius\": 200", "hills 2 (Old Town): it reaches inside")]
    public void APlanThatCannotBeBuiltIsRefused(string right, string wrong, string complaint)
    {
        // The text is changed as it is read, so the content files stay untouched. Each case alters
        // one value, and the message has to name the element at fault.
        var source = new DataSource(file => ContentFiles.ReadText(file).Replace(right, wrong), new AssetRegistry());
        Assert.Contains(complaint, Assert.Throws<ContentException>(() => CircuitPlan.Read(source)).Message);
    }

    private static void SpawnCircuit()
    {
        foreach (var root in Circuit.Build())
            root.Spawn();
    }

    private static Vector3 GroundUnder(Vector3 point, PhysicsMaterial expected)
    {
        // The ray starts 3 above the point and is 4 long, so it finds road-layer ground no more
        // than 1 below the point.
        Assert.True(Physics.Raycast(point + Vector3.Up * 3, -Vector3.Up, out var hit, 4, LayerMask.Of(Layers.Road)));
        Assert.Same(expected, hit.Collider.Material);
        return hit.Point;
    }

    private void StartOnCircuit(int car)
    {
        StartFreeDrive(car);
        // The slab from the free drive is removed so that the car drives on the circuit's own
        // ground.
        Scenes.FindNamed("Slab")!.Destroy();
        SpawnCircuit();
    }

    private void Launch(Vector3 from, Vector3 direction, float kmh)
    {
        Place(from, Quaternion.LookRotation(direction).ToEuler());
        Keys.Pedal = 1;
        Run(0.3f);
        // Set after the 0.3 seconds, so the speed at launch does not depend on what the car did
        // while settling with the pedal down. The division turns km/h into metres per second, 90
        // into 25; the direction must have unit length.
        Car.rigid.Velocity = direction * kmh / 3.6f;
    }
}
