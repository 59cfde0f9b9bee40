/*
 * Checks how a timing mark inside a looping state fires once per round, and how progress is cut
 * from a running normalised time.
 */
namespace Pelnor.Gameplay.Tests;

public sealed class WindowEdgeTests
{
    [Theory]
    [InlineData(0.4f, new[] { 0.1f, 0.39f, 0.4f, 0.7f, 0.99f }, new[] { false, false, true, false, false })]
    [InlineData(0, new[] { 0f, 0.5f }, new[] { true, false })]
    [InlineData(1, new[] { 0.2f, 0.99f, 0.999f }, new[] { false, false, false })]
    [InlineData(0.5f, new[] { 0.6f, 0.9f, 0.1f, 0.55f, 0.3f, 0.7f }, new[] { true, false, false, true, false, true })]
    public void An_edge_fires_once_a_round_on_the_first_update_at_or_past_it(float edge, float[] times, bool[] fires)
    {
        // One value serves the whole sequence because it remembers earlier calls. With edge 0.5,
        // 0.6 fires, 0.9 does not, and the drop to 0.1 starts a new round in which 0.55 fires.
        var window = default(WindowEdge);
        Assert.Equal(fires, times.Select(t => window.Reached(edge, t)));
    }

    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(2.75f, 0.75f)]
    [InlineData(3, 0)]
    public void The_progress_is_the_normalised_time_within_its_round(float normalised, float progress) =>
        Assert.Equal(progress, WindowEdge.Progress(new StateInfo("Loop", normalised, 1, Loops: true)), 1e-5f);
}
