namespace Pelnor.Content;

/// <summary>
/// All that sets one car apart, in centimetres from the ground under the middle of the wheelbase: x to the right,
/// y up, z forward. Only the right half is described.
/// </summary>
internal sealed record CarDesign
{
    public required string Name { get; init; }

    /// <summary>The paint in which it is shown before the player has chosen one.</summary>
    public required Color ShowColor { get; init; }

    public required float Wheelbase { get; init; }

    public required float HalfWidth { get; init; }

    public required float WheelRadius { get; init; }

    public float WheelWidth { get; init; } = 24;

    /// <summary>The height of the sills.</summary>
    public required float Floor { get; init; }

    /// <summary>The top edge of the flank from tail to nose, and how much higher the centre line is there.</summary>
    public required (float Z, float Y, float Crown)[] Belt { get; init; }

    /// <summary>How far the shoulder reaches in from the flank, and down from the belt.</summary>
    public (float Width, float Drop) Shoulder { get; init; } = (8, 9);

    /// <summary>How much the flank is drawn in between the wheels.</summary>
    public float Waist { get; init; } = 1.5f;

    public required EndDesign Nose { get; init; }

    public required EndDesign Tail { get; init; }

    public required CabinDesign Cabin { get; init; }

    public ArchDesign Arches { get; init; } = new();

    /// <summary>How far from the centre line each pair of tailpipes is.</summary>
    public float[] Exhausts { get; init; } = [48];

    /// <summary>Hatchbacks and vans carry their spoiler on the roof, the others on the boot.</summary>
    public bool SpoilerOnRoof { get; init; }

    public HoodStyle[] Hoods { get; init; } = [HoodStyle.Plain, HoodStyle.Striped, HoodStyle.Scoop, HoodStyle.Carbon];

    public BumperStyle[] Bumpers { get; init; } =
        [BumperStyle.Plain, BumperStyle.Sport, BumperStyle.Rally, BumperStyle.Race];

    public SpoilerStyle[] Spoilers { get; init; } =
        [SpoilerStyle.Lip, SpoilerStyle.Ducktail, SpoilerStyle.Hoop, SpoilerStyle.Wing];

    /// <summary>Draws the lamps, the grille and whatever else gives the car its character.</summary>
    public required Action<Coachwork> Details { get; init; }

    public float Axle => Wheelbase / 2;

    /// <summary>From the centre line to the middle of a tyre.</summary>
    public float HalfTrack => HalfWidth + Arches.Flare - WheelWidth / 2 + 1;
}
