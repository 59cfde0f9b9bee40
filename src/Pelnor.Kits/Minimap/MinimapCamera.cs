namespace Pelnor.Kits;

/// <summary>
/// What the minimap shows: the ground around this object, turned so that its heading points up. A car and the
/// player each carry one; the minimap shows the one that it is given, or else the one switched on last.
/// </summary>
public sealed class MinimapCamera : Component
{
    private static readonly List<MinimapCamera> Live = [];

    /// <summary>Metres from the middle of the map to its rim.</summary>
    public float ViewRadius { get; set; } = 90;

    /// <summary>Turns the map with the heading; otherwise north stays up.</summary>
    public bool TurnsWithTarget { get; set; } = true;

    /// <summary>The camera switched on last that is still running.</summary>
    public static MinimapCamera? Latest
    {
        get
        {
            for (int i = Live.Count - 1; i >= 0; i--)
            {
                if (Live[i].IsRunning)
                    return Live[i];

                Live.RemoveAt(i);
            }

            return null;
        }
    }

    /// <summary>Degrees clockwise from north, as seen from above.</summary>
    public float Heading => TurnsWithTarget ? Minimap.HeadingOf(Transform) : 0;

    protected override void OnEnabled()
    {
        Live.Remove(this);
        Live.Add(this);
    }

    protected override void OnDisabled() => Live.Remove(this);
}
