namespace Pelnor.Engine;

/// <summary>
/// A tyre's grip, as a share of its load, against its slip. It rises steeply and rounds off into the extremum, eases
/// down to the asymptote, and stays there.
/// </summary>
/// <param name="Stiffness">Multiplies the whole curve.</param>
public record struct FrictionCurve(
    float ExtremumSlip, float ExtremumValue, float AsymptoteSlip, float AsymptoteValue, float Stiffness = 1)
{
    public readonly float Evaluate(float slip)
    {
        slip = MathF.Abs(slip);
        if (slip < ExtremumSlip)
            return slip * SecantSlope(slip);

        float fall = Maths.SmoothStep(Maths.InverseLerp(ExtremumSlip, AsymptoteSlip, slip));
        return float.Lerp(ExtremumValue, AsymptoteValue, fall) * Stiffness;
    }

    /// <summary>Grip divided by slip, which is also defined at a slip of 0.</summary>
    internal readonly float SecantSlope(float slip) => slip < ExtremumSlip
        ? (2 - slip / ExtremumSlip) / ExtremumSlip * ExtremumValue * Stiffness
        : Evaluate(slip) / slip;
}
