namespace Pelnor.Gameplay.Tests;

public sealed class WalkAreaTests
{
    /// <summary>
    /// 40 x 40 m of 2 m cells: a pavement all round a blocked middle, a raised walk in the middle of the top, and a
    /// separate island in the far corner that no path reaches.
    /// </summary>
    private static WalkArea Ring()
    {
        var walk = new WalkArea(0, 0, 2, 30, 30);
        walk.MarkWalkable(0, 0, 40, 40, 0.15f);
        walk.MarkBlocked(6, 6, 34, 34);
        walk.MarkWalkable(16, 30, 24, 34, 0.5f);
        walk.MarkWalkable(50, 50, 56, 56);
        return walk;
    }

    [Fact]
    public void CellsCountByTheirCentres()
    {
        var walk = new WalkArea(0, 0, 2, 10, 10);
        walk.MarkWalkable(0.5f, 0.5f, 3.2f, 1.5f);   // holds the centres (1, 1) and (3, 1)
        Assert.Equal(2, walk.WalkableCells);
        Assert.True(walk.IsWalkable(new Vector3(3.9f, -2, 0.1f)));
        Assert.False(walk.IsWalkable(new Vector3(4.1f, 0, 1)));
        Assert.False(walk.IsWalkable(new Vector3(-1, 0, 1)));
    }

    [Fact]
    public void TheNearestWalkablePointTakesTheGroundHeight()
    {
        var walk = Ring();
        Assert.True(walk.TrySampleNearest(new Vector3(3, -4, 3), out var under));
        RoadNetworkTests.Near(new Vector3(3, 0.15f, 3), under);

        Assert.True(walk.TrySampleNearest(new Vector3(10, 0, 20), out var edge));
        Assert.Equal(6, edge.X, 2);
        Assert.Equal(20, edge.Z, 2);
        Assert.True(walk.IsWalkable(edge));

        Assert.False(walk.TrySampleNearest(new Vector3(20, 0, 20), out _, maxDistance: 5));
        Assert.True(walk.TrySampleNearest(new Vector3(20, 0, 31), out var raised));
        Assert.Equal(0.5f, raised.Y);
    }

    [Fact]
    public void APathGoesRoundWhatIsBlockedAndStaysOnTheWalk()
    {
        var walk = Ring();
        var path = new List<Vector3>();

        Assert.True(walk.FindPath(new Vector3(3, 0, 20), new Vector3(37, 0, 20), path));
        RoadNetworkTests.Near(new Vector3(3, 0.15f, 20), path[0]);
        RoadNetworkTests.Near(new Vector3(37, 0.15f, 20), path[^1]);
        for (int i = 1; i < path.Count; i++)
            Assert.True(walk.IsOpenLine(path[i - 1], path[i]), $"leg {i} crosses the block");
        // Round a side of the block: about 17 + 34 + 17 m, pulled straight across the corners.
        float length = path.Zip(path.Skip(1), Vector3.Distance).Sum();
        Assert.InRange(length, 60, 72);
        Assert.InRange(path.Count, 3, 6);

        // A line that only grazes the block's corner, by a few centimetres, is not open; one that misses it is.
        Assert.False(walk.IsOpenLine(new Vector3(9.1f, 0, 2.95f), new Vector3(5.1f, 0, 6.95f)));
        Assert.True(walk.IsOpenLine(new Vector3(9.1f, 0, 2.8f), new Vector3(5.1f, 0, 6.8f)));

        Assert.True(walk.FindPath(new Vector3(5, 0, 5), new Vector3(5.5f, 0, 5.5f), path));
        Assert.Equal(2, path.Count);

        Assert.False(walk.FindPath(new Vector3(3, 0, 3), new Vector3(52, 0, 52), path));
        Assert.Empty(path);
    }
}
