using Pelnor.Content;

namespace Pelnor.Gameplay.Tests;

/// <summary>
/// The player's car, flat out at the edges of the town: at the walls on land, and into the sea, where it reaches the
/// sea bed and the wall out in the water.
/// </summary>
public sealed class CityEdgeTests : DrivingTest
{
    private static CityPlan Plan => CityPlan.Load();

    [Theory]
    [InlineData(-270, 60, -90)]
    [InlineData(290, 60, 90)]
    [InlineData(0, 300, 0)]
    [InlineData(0, -300, 180)]
    public void FlatOutAtTheEdgeTheCarStaysInTheTownAndOnSomething(float x, float z, float yaw)
    {
        StartInCity();
        Scenes.FindAll<Collider>().Where(c => c.Object.Name == "Slab").ToList().ForEach(c => c.Object.Destroy());
        foreach (var part in CityWorld.Build(Plan))
            part.Spawn();
        Place(new Vector3(x, 1, z), new Vector3(0, yaw, 0));
        Keys.Pedal = 1;
        float lowest = float.PositiveInfinity;
        During(30, () => lowest = MathF.Min(lowest, Position.Y));
        var bounds = Plan.Bounds;
        Assert.InRange(Position.X, bounds.Min.X, bounds.Max.X);
        Assert.InRange(Position.Z, bounds.Min.Y, bounds.Max.Y);
        Assert.True(lowest > -8, $"the car sank to {lowest:0.0} m");
    }
}
