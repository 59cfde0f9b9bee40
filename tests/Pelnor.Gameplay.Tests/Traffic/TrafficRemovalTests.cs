/*
 * Checks when a car is taken off the road, by holding one up or by thinning out a busy street.
 * Most tests start from HoldUpOneCar, which returns the car's door trigger once the car has begun
 * to stand idle, and then vary who holds the car, where the eye looks and whether removal is
 * allowed. Results are read from the vehicle's State and the VehicleRemoved event. A held-up car
 * goes from Driving to Parked, or through Released and Abandoned when the player has had it.
 */
using Pelnor.Content;

namespace Pelnor.Gameplay.Tests;

/// <summary>Which cars leave the traffic, and when: those that stand too long, and never the one the player drives.</summary>
public sealed class TrafficRemovalTests : TrafficTest
{
    /// <summary>Where the car that comes down the road is held up, in sight of the watcher.</summary>
    private const float Block = 250;

    /// <summary>
    /// Set by HoldUpOneCar and kept so that a test can clear the road again.
    /// </summary>
    private SceneObject block = null!;

    /// <summary>
    /// Looked up afresh at each use, so it throws until the first vehicle exists. The entry can
    /// still be read after the car is Parked.
    /// </summary>
    private TrafficVehicle Car => Traffic.Vehicles[0];

    [Fact]
    public void ACarThatStandsForTwentySecondsIsRemovedEvenInSightAndLeavesNobodyAtItsDoor()
    {
        var door = HoldUpOneCar();
        RunUntil(() => Car.IdleSeconds >= 19, timeout: 40);
        Assert.Equal(TrafficVehicleState.Driving, Car.State);
        // The game time at which the car came to a stand. Removal is measured from here, so the
        // second or so spent waiting above does not blur the 20 to 21 second range.
        float stood = Clock.GameTime - Car.IdleSeconds;

        door.isTriggerEnter = true;
        bool removed = false;
        Traffic.VehicleRemoved += _ => removed = true;
        RunUntil(() => removed, timeout: 3);
        Assert.InRange(Clock.GameTime - stood, 20, 21);
        Assert.False(door.isTriggerEnter);
    }

    [Fact]
    public void WithoutLeaveToRemoveAnIdleCarGoesOnlyWhereNobodySeesIt()
    {
        HoldUpOneCar();
        Manager.canRemovedVehicle = false;
        // Ten seconds past the point at which the car would go if removal were allowed.
        RunUntil(() => Car.IdleSeconds >= 30, timeout: 50);
        Assert.Equal(TrafficVehicleState.Driving, Car.State);

        bool removed = false;
        Traffic.VehicleRemoved += _ => removed = true;
        // The eye turns on the spot, so sight changes while the distance to the car does not.
        Look(Eye.Position, Eye.Position + Vector3.Forward);
        RunUntil(() => removed, timeout: 1);
    }

    [Fact]
    public void TheCarThatThePlayerSitsInOrLeftStaysHoweverFarAndLongItStandsUntilThePlayerGivesItBack()
    {
        var door = HoldUpOneCar();
        Traffic.StopDriving(Traffic.IndexOf(Car.Object.Name));
        door.isOnGetCar = true;
        // Some 1,700 m away and facing away, for twice the usual idle limit: neither distance nor
        // time may take the car while isOnGetCar is set.
        Look(new Vector3(0, 2, 2000), new Vector3(0, 2, 3000));
        Run(40);

        Assert.Equal((TrafficVehicleState.Released, true), (Car.State, Car.Object.Active));
        Assert.False(Traffic.RemoveVehicle(Car.Index));
        Assert.True(Car.Car.Simulated);

        door.isOnGetCar = false;
        // Getting out is not enough by itself. The car stays Released until RemoveVehicle is
        // called, and is then Parked at once because nobody sees it.
        Run(5);
        Assert.Equal(TrafficVehicleState.Released, Car.State);
        Assert.True(Traffic.RemoveVehicle(Car.Index));
        Assert.Equal(TrafficVehicleState.Parked, Car.State);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(12, false)]
    public void ACarHitFromBehindStopsHootsAndFlashesItsHazardsThenGoesOnOrWaitsToBeRemoved(float blow, bool goesOn)
    {
        HoldUpOneCar();
        RunUntil(() => Car.Car.Simulated && Car.Car.ForwardSpeed < 0.01f, timeout: 40);
        int struck = 0;
        Traffic.VehicleStruck += _ => struck++;

        var position = Car.Object.Transform.Position;
        new SceneObject("Crate", new BoxCollider { Size = new Vector3(1, 1, 1) }, new RigidBody { Mass = 800 })
        {
            // The crate's centre is 1 m behind the rear of the body and its half length is 0.5 m,
            // so it has about half a metre to travel and strikes well within the second allowed
            // below.
            LocalPosition = position - Car.Object.Transform.Forward * (Car.Car.Body.Size.Z / 2 + 1) + Vector3.Up * 0.55f,
        }.Spawn().Require<RigidBody>().Velocity = Car.Object.Transform.Forward * blow;
        RunUntil(() => struck > 0, timeout: 1);
        Assert.True(Car.Object.Transform.Find("Horn")!.Require<AudioSource>().IsPlaying);
        var (left, right) = (Car.Object.Transform.Find("TurnLeft Light")!.Object, Car.Object.Transform.Find("TurnRight Light")!.Object);
        RunUntil(() => left.Active && right.Active, timeout: 1);

        Run(1.5f);
        // Taken again after the shove has died down, so that the distance below is what the car
        // drove and not how far it was pushed. The block goes afterwards, leaving the road clear.
        position = Car.Object.Transform.Position;
        block.Destroy();
        Run(10);
        float driven = Vector3.Distance(position, Car.Object.Transform.Position);
        Assert.True(goesOn ? driven > 20 : driven < 1, $"It moved {driven:0.0} m once it had got over the blow.");
    }

    [Fact]
    public void ACarThatThePlayerLeftStandsWhileInSightAndIsPutAwayOnceOutOfIt()
    {
        var door = HoldUpOneCar();
        Traffic.StopDriving(Car.Index);
        Look(Eye.Position, Car.Object.Transform.Position);
        int removed = 0;
        Traffic.VehicleRemoved += _ => removed++;

        Assert.True(Traffic.RemoveVehicle(Car.Index));
        Run(3);
        // RemoveVehicle accepted the request, but in sight the car is merely marked Abandoned: it
        // stays active and no event is raised.
        Assert.Equal((TrafficVehicleState.Abandoned, true, 0), (Car.State, Car.Object.Active, removed));

        door.isOnGetCar = true;
        Run(0.5f);
        Assert.Equal(TrafficVehicleState.Released, Car.State);
        door.isOnGetCar = false;
        Assert.True(Traffic.RemoveVehicle(Car.Index));
        // Twice the eye minus the car is the car's position mirrored through the eye, so the eye
        // now looks directly away from it.
        Look(Eye.Position, Eye.Position * 2 - Car.Object.Transform.Position);
        RunUntil(() => removed > 0, timeout: 1);
        Assert.Equal((TrafficVehicleState.Parked, false), (Car.State, Car.Object.Active));
    }

    [Theory]
    [InlineData("CarPlayer", 4)]
    [InlineData("CarBot", StreetTraffic.Cars)]
    public void DrivingIntoADensityZoneSetsHowManyCarsStayOnTheRoad(string tag, int cars)
    {
        var zone = new Bounds(new Vector3(-8, 0, 600), new Vector3(30, 10, 30));
        // The eye looks east from beside the road, which keeps both lanes out of its view.
        StartTraffic(StraightRoad(1200), new Vector3(6, 2, 600), new Vector3(100, 2, 600), zones: [(zone, 4)]);
        Run(20);
        Assert.True(Driving.Count() > 15, $"only {Driving.Count()} cars before the zone");

        var body = new SceneObject("Car", new BoxCollider { Size = new Vector3(1.8f, 1.4f, 4.2f) },
            new RigidBody { IsKinematic = true })
        {
            Tag = tag,
            Layer = Layers.Car,
            LocalPosition = new Vector3(-8, 0.7f, 550),
        }.Spawn().Require<RigidBody>();
        // Moves in half-metre steps with frames between them, so the body enters the zone from
        // outside. At x = -8 it keeps clear of both lanes.
        for (float z = 550; z < 600; z += 0.5f)
        {
            body.MoveTo(new Vector3(-8, 0.7f, z), Quaternion.Identity);
            RunFrames();
        }

        Assert.Equal(cars, Traffic.Density);
        Run(10);
        // For the player's car the range is 4 to 4, so the surplus must have gone. For the other
        // tag it is 15 up to the unchanged density.
        Assert.InRange(Driving.Count(), Math.Min(cars, 15), cars);
    }

    /// <summary>One car comes down a one-way road towards the watcher, who looks past the place where a crate stops it.
    /// </summary>
    private CarPlayerTrigger HoldUpOneCar()
    {
        var lane = new Lane([.. Enumerable.Range(0, 13).Select(i => new Vector3(0, 0, 600 - i * 50))], 13.9f);
        StartTraffic(new RoadNetwork([lane], []), new Vector3(6, 2, 280), new Vector3(6, 2, 0), cars: 1, add: 60);
        block = new SceneObject("Block", new BoxCollider { Size = new Vector3(3, 1.5f, 1) })
        {
            LocalPosition = new Vector3(0, 0.75f, Block),
        }.Spawn();
        RunUntil(() => Traffic.Vehicles.Count > 0, timeout: 5);
        // Idle time has only just begun when this returns, so callers can count their seconds from
        // about zero.
        RunUntil(() => Car.IdleSeconds > 0, timeout: 40);
        return Car.Object.Require<CarPlayerTrigger>();
    }
}
