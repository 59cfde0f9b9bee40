/*
 * Slams cars from chosen sides and checks when hinged doors and bumpers come loose, what a repair
 * restores and what reaches the car's saved record. The last tests turn to the hood, a part held
 * by a joint that hits first loosen and then break. Hinged panels are judged by their limits and
 * angle, the hood by its strength and joint. Car, Record and Damage come from the base class and
 * follow the car spawned last.
 */
using Pelnor.Content;

namespace Pelnor.Gameplay.Tests;

public sealed class LoosePanelTests : CrashTest
{
    private static readonly Vector3 Left = -Vector3.Right;

    /// <summary>
    /// Looked up anew at each use, so after a second SpawnCar it means the new car's door.
    /// </summary>
    private ImpactDoorSystem LeftDoor =>
        Car.Object.GetAllInChildren<ImpactDoorSystem>().Single(door => door.isDoorLeft);

    private PN_DetachablePart Hood => Damage.detachableParts[0];

    [Fact]
    public void TwoHardHitsOpenADoorAndAfterARepairOneDoes()
    {
        SpawnCar();
        // The blow at 9 is too weak to count and the one at 14 counts once, which leaves the door
        // shut with numberImpact at 1.
        Slam(Left, 9);
        Slam(Left, 14);
        Assert.Equal((1, HingeLimits.Shut), (LeftDoor.numberImpact, LeftDoor.m_limits));

        Slam(Left, 14);
        Assert.Equal(new HingeLimits(10, 50), LeftDoor.m_limits);
        Assert.Equal((true, false), (Record.ImpactDoorLeft, Record.ImpactDoorRight));
        Run(4);
        Assert.InRange(LeftDoor.m_hinge.Angle, 10, 25);

        Car.ResetCarDamage();
        Assert.Equal((HingeLimits.Shut, false), (LeftDoor.m_limits, Record.ImpactDoorLeft));
        // A new door needs two such hits, but a repaired one opens at the first.
        Slam(Left, 14);
        Assert.True(Record.ImpactDoorLeft);

        Car.ResetCarDamage();
        Run(5);
        Assert.Equal(0, LeftDoor.m_hinge.Angle);
    }

    [Fact]
    public void ARepairPutsAHangingBumperBack()
    {
        SpawnCar();
        var bumpers = Car.Object.GetAllInChildren<ImpactBumperSystem>().ToList();
        for (int hit = 0; hit < 3; hit++)
            Slam(Vector3.Forward, 14);

        // Which bumper gives way is left open; one loose bumper is enough to make the repair below
        // mean something.
        Assert.Contains(bumpers, bumper => bumper.m_limits != HingeLimits.Shut);
        Car.ResetCarDamage();
        Run(5);
        Assert.All(bumpers, bumper => Assert.Equal(HingeLimits.Shut, bumper.m_limits));
    }

    [Fact]
    public void OnlyTheOwnCarsDoorsReadAndWriteTheSaveAndTheGarageShowsThemShut()
    {
        Record.ImpactDoorLeft = true;
        Data.Save();
        SpawnCar();
        // A door opened by the save gets the limits 10 to 25, not the 10 to 50 that a hit gives.
        Assert.Equal(new HingeLimits(10, 25), LeftDoor.m_limits);

        SpawnCar(fromTraffic: true);
        Assert.Equal(HingeLimits.Shut, LeftDoor.m_limits);
        // Two hits and a repair would change both flags if this car wrote to the record, so the
        // unchanged pair below proves that it does not.
        Slam(Vector3.Right, 14);
        Slam(Vector3.Right, 14);
        Car.ResetCarDamage();
        Assert.Equal((true, false), (Record.ImpactDoorLeft, Record.ImpactDoorRight));

        OpenGarage(Record);
        SpawnCar();
        // The garage car still knows of the impact but does not show it.
        Assert.Equal((true, HingeLimits.Shut), (LeftDoor.isImpact, LeftDoor.m_limits));
    }

    [Fact]
    public void OnEveryCarEachPanelTakesTheHitsFromItsSideAndTheCarStillComesToRest()
    {
        QuestManager.Ins.disableCarDamage = true;
        foreach (var model in Data.GetCarList)
        {
            Player.currentCar = model.ID;
            SpawnCar();
            var panels = Car.Object.GetAllInChildren<ImpactHinge>();
            var sides = new[] { Left, Vector3.Right, Vector3.Forward, -Vector3.Forward };
            // Zip pairs by position, so the hinges must be found in the order left, right, front,
            // back.
            foreach (var (panel, side) in panels.Zip(sides))
            {
                // Hits on the earlier sides must not have loosened this panel.
                Assert.True(panel.m_limits == HingeLimits.Shut, $"{panel} was loose too soon.");
                Slam(side, 14);
                Slam(side, 14);
                Assert.True(panel.m_hinge.Angle >= 10, $"{panel} is not loose.");
            }

            Car.brakeInput = 1;
            Run(5);
            Assert.True(Car.rigid.Velocity.Length() < 0.002f, $"{Car} does not rest.");
            // No loose panel may hang down to the road or fly up.
            Assert.All(panels, panel => Assert.InRange(panel.Require<Collider>().Bounds.Min.Y, 0.2f, 1));
        }
    }

    [Fact]
    public void APartIsLockedInPlaceUntilHitsLoosenItAndThenKnockItOff()
    {
        SpawnCar();
        Slam(Vector3.Forward, 25);
        var joint = Hood.Require<SixAxisJoint>();
        var place = CarKit.All[0].Part(CarSlot.Hood, CarKit.StockPart).Pivot;
        Assert.Equal(0, Vector3.Distance(place, Hood.Transform.LocalPosition), 0.001f);

        Knock(metresOff: 2.01f, times: 1);
        Knock(metresOff: 1, times: 6);
        // At a strength of 40 the hood is still locked; one more hit a metre away frees the X axis
        // alone.
        Assert.Equal(40, Hood.strength, 0.5f);
        Assert.Equal(JointAxes.Locked, joint.Angular);

        Knock(metresOff: 1, times: 1);
        Assert.Equal(JointAxes.Locked with { X = JointMotion.Limited }, joint.Angular);
        Run(1);
        Assert.InRange(Vector3.Distance(place, Hood.Transform.LocalPosition), 0, 0.3f);

        Knock(metresOff: 0, times: 2);
        Assert.True(Hood is { broken: true, Transform.Parent: null } && !joint.Exists());
        Run(3.1f);
        Assert.False(Hood.Exists());

        // The place for a hood has gone with it.
        Bridge.OnCarLoaded(Car.Object);

        void Knock(float metresOff, int times)
        {
            // The point is taken in the hood's own space, so the distance holds even after the
            // hood has moved.
            for (int i = 0; i < times; i++)
                Hood.OnCollision(Hit(5, Hood.Transform.TransformPoint(Vector3.Right * metresOff)));
        }
    }

    [Fact]
    public void APartWithoutAJointSwitchesItselfOff()
    {
        var part = new PN_DetachablePart();
        new SceneObject("Mirror", new RigidBody(), part).Spawn();
        RunFrames(2);

        Assert.False(part.Enabled);
        Assert.Contains(Logged, entry => entry.Message == "Configurable Joint not found for Mirror!");
    }
}
