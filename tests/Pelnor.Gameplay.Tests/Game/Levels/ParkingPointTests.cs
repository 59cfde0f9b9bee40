/*
 * Tests ParkingPoint at three levels: its two static checks with bare numbers, the data of each
 * parking level, and a live slot with a physical car. The live tests go through SetUp, which
 * builds road, driver, car, level and slot in that order, and then Park, which drops the car onto
 * the slot and lets time run. The slot built there has yaw 90, so yaw 270 is a correctly backed-in
 * car. Results are read from the level controller's flags, the slot's material colours and the
 * toast labels on screen.
 */
using Pelnor.Content;
using PN.Parking;

namespace Pelnor.Gameplay.Tests;

/// <summary>The parking slot's rules, and the real slot with a real car backed into it.</summary>
public sealed class ParkingPointTests : GameTest
{
    /// <summary>
    /// The length axis is deliberately not of unit length: the expected results only hold if its
    /// length does not scale the distance measured along it.
    /// </summary>
    private static readonly Vector3 LengthAxis = new(0, 0, -2), WidthAxis = Vector3.UnitX;

    /// <summary>
    /// The height of 0.3 counts on each axis separately. Across, 1.15 gives sqrt(1.3225 + 0.09) =
    /// 1.188, inside 1.2, while 1.17 gives 1.208 and fails. Along, 1.97 gives 1.993, inside 2,
    /// while 1.98 gives 2.003 and fails.
    /// </summary>
    [Theory]
    [InlineData(1.15f, 0, true)]
    [InlineData(1.17f, 0, false)]
    [InlineData(-1.15f, 1.96f, true)]
    [InlineData(0, 1.97f, true)]
    [InlineData(0, -1.98f, false)]
    [InlineData(1.19f, 0, false)]
    public void AWheelAboveTheSlotMustStandWithinTheFrameCountingItsHeight(float across, float along, bool inside) =>
        Assert.Equal(inside, ParkingPoint.CheckWheelBound(
            new Vector3(across, 0.3f, along), Vector3.Zero, LengthAxis, WidthAxis, sizeX: 1.2f, sizeZ: 2));

    /// <summary>
    /// With the slot at 90 the opposite heading is 270, and both ends, 255 and 285, still pass. A
    /// slot at 10 is judged as if it stood at 0: 165 passes though it is 25 degrees from 190, and
    /// 195 fails though it is only 5 from it. Headings wrap, so -180 equals 180 and 350 lies 10
    /// degrees from 0.
    /// </summary>
    [Theory]
    [InlineData(270, 90, true)]
    [InlineData(255, 90, true)]
    [InlineData(285, 90, true)]
    [InlineData(254, 90, false)]
    [InlineData(90, 90, false)]
    [InlineData(180, 0, true)]
    [InlineData(-180, 0, true)]
    [InlineData(165, 10, true)]
    [InlineData(194.9f, 10, true)]
    [InlineData(195, 10, false)]
    [InlineData(200, 10, false)]
    [InlineData(0, 180, true)]
    [InlineData(350, 180, true)]
    [InlineData(16, 180, false)]
    public void ABackedInCarMustFaceAgainstTheSlotWithinFifteenDegrees(float carYaw, float slotYaw, bool fits) =>
        Assert.Equal(fits, ParkingPoint.CheckAngle(carYaw, slotYaw));

    [Fact]
    public void EveryCarFitsTheSlotWithRoomToSpare()
    {
        // Metres by which a perfectly centred car may be off, sideways and lengthwise at once,
        // with its wheels still inside the frame.
        const float Room = 0.15f;
        Assert.All(CarKit.All, kit => Assert.All(kit.Dimensions.Wheels, hub =>
        {
            foreach (var shift in (Vector3[])[new(Room, 0, Room), new(-Room, 0, -Room), new(Room, 0, -Room)])
                Assert.True(ParkingPoint.CheckWheelBound(hub + shift, Vector3.Zero, LengthAxis, WidthAxis, 1.2f, 2),
                    $"{kit}: {hub + shift}");
        }));
    }

    [Fact]
    public void EachParkingLevelEndsInAQuarterTurnedSlotThatStaysInViewAfterMoreCheckpointsThanTheLast()
    {
        // Starting from zero also demands at least one checkpoint of the first level; after that
        // the count must rise strictly in list order.
        int checkpoints = 0;
        foreach (var template in ParkingLevels.All)
        {
            var level = template.Prototype.Require<LevelCity>();
            var slot = level.parkingPoint!;
            Assert.Equal(ParkingPoint.StaysName, slot.Object.Name);
            Assert.Equal(2, slot.parkMesh!.SharedMaterials.Length);
            Assert.True(slot.fx != null && slot.parkhere != null && slot.ParkHere != null);
            // The distance to the nearest multiple of 90, so 270.005 gives 0.005 and passes, while
            // 45 gives 45 and fails.
            Assert.InRange(MathF.Abs(slot.Transform.LocalEuler.Y - MathF.Round(slot.Transform.LocalEuler.Y / 90) * 90), 0, 0.01f);
            Assert.True(level.checkpoints.Count > checkpoints, template.Name);
            checkpoints = level.checkpoints.Count;
        }
    }

    [Fact]
    public void ACarBackedInWithEveryCheckpointPassedWinsOnceTurnsTheSlotGreenAndIsHeld()
    {
        var (car, slot, levels) = SetUp(checkpointsLeft: 0);
        Assert.NotNull(slot.Transform.Find("CenterPoint"));

        // Five degrees off the exact 270, so the win does not depend on a perfect heading.
        Park(car, yaw: 265);
        Assert.True(levels.isWin && slot.isParking);
        Assert.True(slot.Object.Active);
        Assert.All(slot.parkMesh!.Materials.ToArray(), material => Assert.Equal(ParkingPoint.parkedColor, material.Color));

        // Green again at every step that the car stays, without garbage.
        slot.ChangeColorPark();
        // The call just before this one stays out of the measurement, so one-time costs of a first
        // call are not counted. The counter covers this thread alone, which keeps other threads'
        // allocations out of it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
            slot.ChangeColorPark();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // The flag is cleared by hand while the car remains parked: if the slot won again at a
        // later step, it would be set once more. The push of 3 must also be damped below 0.2
        // within a tenth of a second.
        levels.isWin = false;
        car.rigid.Velocity = new Vector3(0, 0, 3);
        Run(0.1f);
        Assert.False(levels.isWin);
        Assert.True(car.rigid.Velocity.Length() < 0.2f, $"{car.rigid.Velocity}");
    }

    /// <summary>
    /// Each row breaks one condition of a win and keeps the others met. Only the heading and the
    /// missing checkpoint are explained to the player; a failed level or an undriven car stays
    /// silent.
    /// </summary>
    [Theory]
    [InlineData(90, 0, false, true, ParkingPoint.AngleToast)]
    [InlineData(270, 1, false, true, ParkingPoint.CheckpointsToast)]
    [InlineData(270, 0, true, true, null)]
    [InlineData(270, 0, false, false, null)]
    public void AWrongHeadingACheckpointLeftAFailedLevelOrNoDrivenCarParksNothing(
        float yaw, int checkpointsLeft, bool failed, bool driven, string? toast)
    {
        var (car, slot, levels) = SetUp(checkpointsLeft);
        levels.isFail = failed;
        if (!driven)
            CarController.Instance!._carController = null;
        // Read while the car is still 15 metres away, so this is the colour the slot must return
        // to once the car leaves.
        var original = slot.parkMesh!.Materials[0].Color;

        Park(car, yaw);
        Assert.False(levels.isWin || slot.isParking);
        Assert.Equal(slot.enterColor, slot.parkMesh.Materials[0].Color);
        // Without an expected toast both sides are false and this passes without looking, so the
        // next assertion is the one that rules out both messages in that case.
        Assert.Equal(toast != null, toast != null && Shows(toast));
        Assert.DoesNotContain(Scenes.FindAll<Label>(), label => label.Text != toast &&
            label.Text is ParkingPoint.AngleToast or ParkingPoint.CheckpointsToast);

        car.Transform.SetPose(new Vector3(0, 0, -15), Quaternion.Identity);
        Run(0.3f);
        Assert.Equal(original, slot.parkMesh.Materials[0].Color);
    }

    /// <summary>
    /// The road box is 2 high and centred at -1, which puts its surface at height 0. The car starts
    /// 15 metres from the slot, so the half second of settling ends before it touches the slot.
    /// </summary>
    private (PN_CarController Car, ParkingPoint Slot, LevelCityController Levels) SetUp(int checkpointsLeft)
    {
        Boot();
        new SceneObject("Road", new BoxCollider { Size = new(200, 2, 200), Center = -Vector3.Up }) { Layer = Layers.Road }
            .Spawn();
        Spawn(new CharacterIngameController()).isOnCar = true;
        CarBridge.Build().Spawn();
        var car = DataManager.Instance.CurrentCar!.Source!.Instantiate(new Vector3(0, 0, -15), Quaternion.Identity)
            .Require<PN_CarController>();
        car.Require<CarPlayerTrigger>().isOnGetCar = true;
        CarController.Instance!._carController = car;
        CarController.Instance.SetControllerCar(true);

        var levels = Spawn(new LevelCityController { checkpointCount = 3, currentCheckpoint = 3 - checkpointsLeft });
        var slot = ParkingSlot.Build(Vector3.Zero, 90).Spawn().Require<ParkingPoint>();
        Run(0.5f);
        return (car, slot, levels);
    }

    private void Park(PN_CarController car, float yaw)
    {
        // Both velocities are cleared because a pose change alone would leave the car moving with
        // its earlier speed and able to roll off the slot before the checks.
        car.Transform.SetPose(Vector3.Zero, Quaternion.Euler(0, yaw, 0));
        car.rigid.Velocity = car.rigid.AngularVelocity = Vector3.Zero;
        Run(0.5f);
    }
}
