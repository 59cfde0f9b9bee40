/// <summary>Where a fighter may land: the walkable point nearest to a point, or the ground under it.</summary>
public static class MeleeGround
{
    /// <summary>Metres above the point from which the ground is looked for, and how far down.</summary>
    private const float Above = 4, Depth = 12;

    /// <summary>The walkway's nearest point when the scene has a walkway, else the ground straight below.</summary>
    public static bool TryNearest(Vector3 point, out Vector3 found)
    {
        if (Walkway.TrySampleNearest(point, out found))
            return true;

        var from = point + Vector3.Up * Above;
        if (Physics.Raycast(from, -Vector3.Up, out var ground, Depth))
        {
            found = ground.Point;
            return true;
        }

        return false;
    }
}
