/*
 * Sets a computer-driven chaser against the player's car and checks how knocks wear them, when a
 * wreck is reported and how the chaser drives. SpawnChaser makes and enables the chaser, after
 * which Knock can throw the cars together at chosen speeds and run long enough for the contact.
 * The player's wear is read from the saved car record and the chaser's from its own component. One
 * further test arms a parked car as a walker comes near.
 */
using Pelnor.Content;
using PN.Parking;

namespace Pelnor.Gameplay.Tests;

/// <summary>An arena's chaser against the player's car, both real, knocking into each other on a flat road.</summary>
public sealed class ChaserTests : CrashTest
{
    public ChaserTests()
    {
        SpawnCar();

        // As in a closed arena: the knocks are the chaser's to count, not the player's car's own.
        QuestManager.Ins.disableCarDamage = true;
    }

    private PN_CarAI Chaser { get; set; } = null!;

    private PN_CarController ChaserCar => Chaser.Require<PN_CarController>();

    /// <summary>
    /// The faster car does the ramming and the rammed one fares worse than when it rams: the player
    /// loses 5 as rammer and 10 as rammed, the chaser 15 and 45. At 45 a knock the chaser goes on
    /// the third, at 15 on the seventh.
    /// </summary>
    [Theory]
    [InlineData("the player rams", 1, 8, 5, 45, 3)]
    [InlineData("the chaser rams", 8, 1, 10, 15, 7)]
    public void KnocksWearBothCarsUntilTheChaserIsWreckedAndReported(
        string who, float chaserSpeed, float playerSpeed, float playerLoss, float chaserLoss, int hitsToWreck)
    {
        SpawnChaser(new(0, 0, -20));
        for (int hit = 1; hit <= hitsToWreck; hit++)
        {
            Knock(chaserSpeed, playerSpeed);
            // The chaser's durability is not held at zero: three knocks of 45 leave it at -35.
            Assert.Equal(
                (who, hit, 100 - hit * playerLoss, 100 - hit * chaserLoss, hit == hitsToWreck),
                (who, hit, Record.Durability, Chaser.Durability, Chaser.isDestroy));
        }

        Assert.True(Chaser.Require<PN_Damage>().isDestroy);
        // The win comes with a delay, not yet made after 0.5 s but made by 1.1 s.
        Run(0.5f);
        Assert.False(Chaser.isCallWin);
        Run(0.6f);
        Assert.True(Chaser.isCallWin);
        Assert.False(Chaser.healthUI!.Active, "a wreck's health bar is hidden");

        // A wreck brakes, and counts no more knocks.
        Knock(chaserSpeed, playerSpeed);
        Assert.Equal((1, 0), (ChaserCar.brakeInput, ChaserCar.gasInput));
        Assert.Equal(
            (100 - hitsToWreck * playerLoss, 100 - hitsToWreck * chaserLoss),
            (Record.Durability, Chaser.Durability));
    }

    [Fact]
    public void APlayerCarKnockedToNothingIsWreckedAndTheQuestFails()
    {
        SpawnChaser(new(0, 0, -20));
        Record.Durability = 5;

        // This knock costs the player 10 with 5 left, and the record stops at 0.
        Knock(8, 1);

        Assert.Equal((0, 85), (Record.Durability, Chaser.Durability));
        Assert.True(Damage.isDestroy);
        Assert.False(Chaser.isDestroy);
        RunUntil(() => QuestManager.Ins.isFail, timeout: 1);
    }

    [Fact]
    public void KnocksLessThanAQuarterOfASecondApartCountOnce()
    {
        // A metre apart at 9 m/s, the second knock comes about 0.15 s after the first.
        SpawnChaser(new(0, 0, -20));
        // Closing at 9 m/s over 1 m, the bumpers meet after about 0.11 s, inside the 0.15 s wait.
        Knock(1, 8, gap: 1, wait: 0.15f);
        Knock(1, 8, gap: 1, wait: 0.15f);
        Assert.Equal(55, Chaser.Durability);

        // From the usual 2 m the contact comes about 0.22 s into this call, some 0.4 s after the
        // counted knock, so it costs another 45.
        Knock(1, 8);
        Assert.Equal(10, Chaser.Durability);
    }

    [Theory]
    [InlineData("too slow")]
    [InlineData("not the player's car")]
    [InlineData("another chaser")]
    [InlineData("the quest is over")]
    [InlineData("the driver is off")]
    public void SomeKnocksDoNotCount(string why)
    {
        // Each case upsets one condition and leaves the others as they are for a knock that
        // counts.
        SpawnChaser(new(0, 0, -20));
        Car.Object.Tag = why == "not the player's car" ? DrivableCar.TrafficTag : DrivableCar.PlayerTag;
        Car.isCarAI = why == "another chaser";
        QuestManager.Ins.isComplete = why == "the quest is over";
        Chaser.Enabled = why != "the driver is off";

        // At 2 m/s the gap has to be short, so that the cars still touch within the wait and speed
        // is what rules the knock out.
        if (why == "too slow")
            Knock(0, 2, gap: 0.3f);
        else
            Knock(1, 8);

        Assert.Equal((why, 100, 100), (why, Record.Durability, Chaser.Durability));
    }

    [Fact]
    public void AChaserComesAtAStandingCarAndBacksOffAfterTheKnock()
    {
        // Turned a quarter away from the player, so the chaser has to steer as well as drive.
        SpawnChaser(new(0, 0, -25), yaw: 90);
        RunUntil(() => Chaser.Durability < 100, timeout: 15);
        // The same losses as when the chaser rams in the table above.
        Assert.Equal((90, 85), (Record.Durability, Chaser.Durability));

        float knockedAt = Vector3.Distance(Chaser.Transform.Position, Car.Transform.Position);
        Run(1.5f);
        Assert.True(Chaser.isReverse);
        Assert.True(Vector3.Distance(Chaser.Transform.Position, Car.Transform.Position) > knockedAt + 1);

        RunUntil(() => !Chaser.isReverse, timeout: 5);
        RunUntil(() => Chaser.Durability < 85, timeout: 15);
    }

    [Fact]
    public void AChaserStuckForTenSecondsIsPutBackAtItsStart()
    {
        var start = new SceneObject("Start") { LocalPosition = new(12, 0, 8), LocalEuler = new(0, 90, 0) }.Spawn();
        SpawnChaser(new(0, 0, -20));
        Chaser.startPoint = start;
        // A kinematic body is not moved by forces, so the chaser stays put however it drives.
        Chaser.Require<RigidBody>().IsKinematic = true;

        // With the 0.1 s run at spawning, the two checks fall at about 9.6 s and 10.6 s, on either
        // side of the limit.
        Run(9.5f);
        Assert.InRange(Vector3.Distance(new(0, 0, -20), Chaser.Transform.Position), 0, 0.1f);
        Run(1);
        Assert.Equal(start.Transform.Position, Chaser.Transform.Position);
        Assert.Equal(90, Chaser.Transform.Euler.Y, 0.01f);
    }

    [Fact]
    public void AParkedCarIsArmedOnlyWhileThePlayerIsNear()
    {
        var parked = Record.Source!.Instantiate(new(30, 0, 0), Quaternion.Identity);
        var door = parked.Require<CarPlayerTrigger>();
        (door.Enabled, door.wheelCollider!.Active) = (false, false);
        // The sphere reaches 6 m from the parked car. The walker at z = 3 is about 3.2 m away and
        // inside, at z = 20 well outside.
        parked.Add(new SceneObject("Near", new SphereCollider { IsTrigger = true, Radius = 6 }, new PN_CheckCarTrigger())
        {
            Layer = Layers.Triggers,
        });
        var walker = new SceneObject("Walker", new RigidBody { IsKinematic = true }, new SphereCollider { Radius = 0.3f })
        {
            Tag = Tags.HumanPlayer,
            LocalPosition = new(30, 1, 20),
        }.Spawn();

        (bool Armed, bool OnWheels) Walk(float z)
        {
            // Setting the position alone changes nothing yet; the run lets the physics notice the
            // walker entering or leaving.
            walker.Transform.Position = new(30, 1, z);
            Run(0.2f);
            return (door.Enabled, door.wheelCollider.Active);
        }

        Assert.Equal((true, true), Walk(3));
        Assert.Equal((false, false), Walk(20));

        // Once it runs it keeps its wheels.
        parked.Require<PN_CarController>().Enabled = true;
        Assert.Equal((true, true), Walk(3));
        Assert.Equal((false, true), Walk(20));
    }

    private void SpawnChaser(Vector3 at, float yaw = 0)
    {
        Chaser = ChaserCars.All[0].Instantiate(at, Quaternion.Euler(0, yaw, 0)).Require<PN_CarAI>();
        Chaser.Enabled = true;
        Run(0.1f);
    }

    /// <summary>Throws the two cars nose to nose along z, with a gap in metres between the bumpers.</summary>
    private void Knock(float chaserSpeed, float playerSpeed, float gap = 2, float wait = 0.6f)
    {
        // Cars differ in length, so each is placed by its nose rather than its centre. With a gap
        // of 2 the noses stand at z = -1 and z = 1, and the player's car is turned round to face
        // the chaser. The spin is cleared too, as an earlier knock may have left some.
        float chaserNose = CarKit.Named("muscle").Dimensions.Body.Max.Z;
        // Car numbers start at 1 and the list at 0.
        float playerNose = CarKit.All[Player.currentCar - 1].Dimensions.Body.Max.Z;
        ChaserCar.Transform.SetPose(new(0, 0.05f, -chaserNose - gap / 2), Quaternion.Identity);
        Car.Transform.SetPose(new(0, 0.05f, playerNose + gap / 2), Quaternion.Euler(0, 180, 0));
        (ChaserCar.rigid.Velocity, ChaserCar.rigid.AngularVelocity) = (Vector3.Forward * chaserSpeed, Vector3.Zero);
        (Car.rigid.Velocity, Car.rigid.AngularVelocity) = (-Vector3.Forward * playerSpeed, Vector3.Zero);
        Run(wait);
    }
}
