namespace Pelnor.Content;

/// <summary>All that stands above the belt. Its side view must be convex.</summary>
internal sealed record CabinDesign
{
    /// <summary>Where the windscreen pillars stand.</summary>
    public required float Cowl { get; init; }

    /// <summary>The roof's edge from the windscreen backwards. An open car has only the first point.</summary>
    public required (float Z, float Y)[] Roof { get; init; }

    /// <summary>Where the cabin meets the body again.</summary>
    public required float Foot { get; init; }

    /// <summary>The pillars between the side windows. The door ends at the first.</summary>
    public required float[] Pillars { get; init; }

    /// <summary>Where the side windows end, at the belt and at the roof.</summary>
    public (float Low, float High) GlassEnd { get; init; }

    /// <summary>From the widest point of the body in to the cabin's side, at the cowl and at the foot.</summary>
    public (float Front, float Rear) Ledge { get; init; } = (12, 16);

    /// <summary>How far the sides lean in for each centimetre of height.</summary>
    public float Tumblehome { get; init; } = 0.32f;

    /// <summary>How far the middle of the windscreen and of the rear window stand out.</summary>
    public (float Front, float Rear) Bow { get; init; } = (18, 9);

    /// <summary>The stretch of the way from the roof down to the foot that is the rear window.</summary>
    public (float From, float To) RearWindow { get; init; } = (0.12f, 0.88f);

    /// <summary>For a roof that is not painted like the body.</summary>
    public Color? RoofColor { get; init; }

    public Color FrameColor { get; init; } = CarColors.Black;

    public bool IsOpen => Roof.Length == 1;
}
