namespace Pelnor.Kits;

/// <summary>
/// A place where lanes meet. With light groups, the groups take turns: each shows green, then amber, then all
/// stand at red for a moment before the next group's green.
/// </summary>
public sealed class Junction
{
    /// <param name="signalGroups">How many groups of lanes take turns at its lights; 0 for no lights.</param>
    public Junction(Vector3 centre, float radius, int signalGroups)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(signalGroups);
        Centre = centre;
        Radius = radius;
        SignalGroups = signalGroups;
    }

    public Vector3 Centre { get; }

    /// <summary>Metres from the centre to where its lanes begin.</summary>
    public float Radius { get; }

    public int SignalGroups { get; }

    public float GreenSeconds { get; init; } = 12;

    public float AmberSeconds { get; init; } = 3;

    /// <summary>Seconds of all red between one group's amber and the next group's green.</summary>
    public float ClearSeconds { get; init; } = 1.5f;

    /// <summary>Seconds added to the clock, so that neighbouring junctions do not all change at once.</summary>
    public float Offset { get; init; }

    /// <summary>Seconds of one turn of every group.</summary>
    public float CycleSeconds => SignalGroups * (GreenSeconds + AmberSeconds + ClearSeconds);

    /// <summary>
    /// What the lights of a group show at a time on the game clock: green where there are no lights or no group.
    /// </summary>
    public SignalLight LightFor(int group, float seconds)
    {
        if (SignalGroups == 0 || group < 0)
            return SignalLight.Green;
        if (group >= SignalGroups)
            return SignalLight.Red;
        float slot = GreenSeconds + AmberSeconds + ClearSeconds;
        float inCycle = (seconds + Offset) % CycleSeconds;
        if (inCycle < 0)
            inCycle += CycleSeconds;
        float inSlot = inCycle - group * slot;
        if (inSlot < 0 || inSlot >= slot)
            return SignalLight.Red;
        return inSlot < GreenSeconds ? SignalLight.Green
            : inSlot < GreenSeconds + AmberSeconds ? SignalLight.Amber
            : SignalLight.Red;
    }
}
