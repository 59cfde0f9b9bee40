/// <summary>
/// A point in an animation's progress, as a share of its length, at which something starts or stops. It fires on
/// the first update at or past it, and again in the next loop once the state has looped back before it.
/// </summary>
public struct WindowEdge
{
    /// <summary>Whether it has fired in this round of the state.</summary>
    public bool Fired;

    /// <summary>Whether the edge at <paramref name="edge"/> fires at the progress <paramref name="t"/> (0 to 1).</summary>
    public bool Reached(float edge, float t)
    {
        if (t < edge)
        {
            Fired = false;
            return false;
        }

        if (Fired)
            return false;

        Fired = true;
        return true;
    }

    /// <summary>The progress within the round: the normalised time modulo 1.</summary>
    public static float Progress(StateInfo state) => state.NormalizedTime - MathF.Floor(state.NormalizedTime);
}
