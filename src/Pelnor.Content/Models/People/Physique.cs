namespace Pelnor.Content;

/// <summary>
/// A build, as half-widths in metres. The joints of all builds are at the same heights, so one clip suits them all.
/// </summary>
/// <param name="Bust">How far the chest stands forward.</param>
/// <param name="Belly">How far the stomach does.</param>
/// <param name="Girth">Multiplies the thickness of the limbs.</param>
public sealed record Physique(float Shoulders, float Waist, float Hips, float Bust, float Belly, float Girth)
{
    public const float AnkleHeight = 0.09f;
    public const float KneeHeight = 0.485f;
    public const float HipHeight = 0.88f;
    public const float WaistHeight = 0.96f;
    public const float WristHeight = 0.87f;
    public const float ElbowHeight = 1.1f;
    public const float ShoulderHeight = 1.345f;
    public const float NeckHeight = 1.46f;

    /// <summary>From the middle of the body to that of a leg.</summary>
    public const float LegSpread = 0.088f;

    public static Physique Athletic { get; } = new(0.19f, 0.162f, 0.176f, 0.004f, 0, 1);

    public static Physique Lanky { get; } = new(0.17f, 0.148f, 0.168f, 0, 0, 0.9f);

    public static Physique Stout { get; } = new(0.205f, 0.21f, 0.2f, 0.012f, 0.04f, 1.15f);

    public static Physique Slender { get; } = new(0.155f, 0.126f, 0.174f, 0.016f, -0.012f, 0.87f);

    public static Physique Curvy { get; } = new(0.172f, 0.162f, 0.2f, 0.026f, 0.008f, 1.04f);

    /// <summary>From the middle of the body to that of an arm.</summary>
    public float ArmSpread => Shoulders + 0.012f;

    public float Neck => 0.052f * Girth;
}
