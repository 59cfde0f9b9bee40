using Pelnor.Content;
using PN.Parking;

namespace Pelnor.Gameplay.Tests;

/// <summary>The parking slot's rules, and the real slot with a real car backed into it.</summary>
public sealed class ParkingPointTests : GameTest
{
    private static readonly Vector3 LengthAxis = new(0, 0, -2), WidthAxis = Vector3.UnitX;

    [Theory]
    [InlineData(1.15f, 0, true)]
    [InlineData(1.17f, 0, false)]
    [InlineData(-1.15f, 1.96f, true)]
    [InlineData(0, 1.97f, true)]
    [InlineData(0, -1.98f, false)]
    [InlineData(1.19f, 0, false)]
    public void AWheelHalfAMetreUpMustStandWithinTheFrameCountingItsHeight(float across, float along, bool inside) =>
        Assert.Equal(inside, ParkingPoint.CheckWheelBound(
            new Vector3(across, 0.3f, along), Vector3.Zero, LengthAxis, WidthAxis, sizeX: 1.2f, sizeZ: 2));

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
        const float Room = 0.15f;
        Assert.All(CarKit.All, kit => Assert.All(kit.Dimensions.Wheels, hub =>
        {
            foreach (var shift in (Vector3[])[new(Room, 0, Room), new(-Room, 0, -Room), new(Room, 0, -Room)])
                Assert.True(ParkingPoint.CheckWheelBound(hub + shift, Vector3.Zero, LengthAxis, WidthAxis, 1.2f, 2),
                    $"{kit}: {hub + shift}");
        }));
    }
}
