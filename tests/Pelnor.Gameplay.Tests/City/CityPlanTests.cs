using System.Diagnostics;
using Pelnor.Content;

namespace Pelnor.Gameplay.Tests;

public sealed class CityPlanTests
{
    private static CityPlan Plan => CityPlan.Load();

    [Fact]
    public void ThePlanLoads()
    {
        var watch = Stopwatch.StartNew();
        var plan = CityPlan.Read(DataSource.OfGame());
        Assert.True(watch.ElapsedMilliseconds < 2000, $"{watch.ElapsedMilliseconds} ms");
        Assert.NotEmpty(plan.Roads.Lanes);
    }
}
