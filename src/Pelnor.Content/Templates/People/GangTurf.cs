using Pelnor.Kits;

namespace Pelnor.Content;

/// <summary>
/// The corner that a group of fighters keeps to: a ring of points about where the group was placed, which its
/// members patrol until someone comes near.
/// </summary>
public sealed class GangTurf : Component
{
    private const int Points = 6;

    /// <summary>Metres from the middle to the points.</summary>
    public float Radius { get; init; } = 6;

    /// <summary>The members: the fighters placed under it.</summary>
    public IEnumerable<AIController> Members =>
        Object.Transform.Children.ToArray().Select(child => child.Get<AIController>()).OfType<AIController>();

    protected override void OnStart()
    {
        var area = Require<WaypointArea>();
        area.Points.Clear();
        for (int i = 0; i < Points; i++)
            area.Points.Add(Transform.Position + Quaternion.Euler(0, 360f * i / Points, 0) * Vector3.Forward * Radius);
        area.Refresh();
        foreach (var member in Members)
        {
            member.WaypointArea = area;
            member.ResetWaypoint();
        }
    }
}
