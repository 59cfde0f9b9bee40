namespace Pelnor.Content;

/// <summary>One street's end at a junction.</summary>
/// <param name="Street">Its index in <see cref="CityPlan.Streets"/>.</param>
/// <param name="AtEnd">The street's last point is at this junction, rather than its first.</param>
/// <param name="Outward">The level unit direction from the junction out along the street.</param>
/// <param name="SignalGroup">Which group of the junction's lights lets it in; -1 without lights.</param>
public sealed record CityApproach(int Street, bool AtEnd, Vector3 Outward, int SignalGroup)
{
    /// <summary>Degrees anticlockwise from east, as seen from above.</summary>
    public float Bearing => MathF.Atan2(Outward.Z, Outward.X) * Maths.RadToDeg;
}
