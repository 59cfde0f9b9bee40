namespace Pelnor.Kits;

/// <summary>A mark on the minimap for the object that carries it: a car, a person, a place to go.</summary>
public sealed class MinimapMarker : Component
{
    private static readonly List<MinimapMarker> Live = [];

    public Sprite? Icon { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Canvas units across.</summary>
    public float Size { get; set; } = 22;

    /// <summary>Turns with the heading of what it marks, as an arrow does; otherwise stays upright.</summary>
    public bool Turns { get; set; }

    /// <summary>Beyond the rim it waits on the rim, pointing the way; otherwise it is not shown.</summary>
    public bool PinToRim { get; set; }

    /// <summary>Drawn over the others.</summary>
    public int Order { get; set; }

    /// <summary>
    /// Asked each frame for the object whose place and heading the mark takes; without it, or when it answers
    /// none, the mark follows its own object.
    /// </summary>
    public Func<Transform?>? Follow { get; set; }

    /// <summary>The marks that are switched on, in no order. A mark is left out while its object is off.</summary>
    public static IReadOnlyList<MinimapMarker> All => Live;

    /// <summary>What the mark stands for at this moment.</summary>
    public Transform Followed => Follow?.Invoke().OrNull() ?? Transform;

    protected override void OnEnabled()
    {
        if (!Live.Contains(this))
            Live.Add(this);
    }

    protected override void OnDisabled() => Live.Remove(this);
}
