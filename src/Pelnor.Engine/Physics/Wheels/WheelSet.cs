namespace Pelnor.Engine;

/// <summary>
/// The wheels of one body, solved together: each in turn corrects its impulses for what the others have done, starting
/// from those of the last step. Springs and grip are worked out for the velocities at the step's end, which keeps them
/// steady at any step length.
/// </summary>
internal sealed class WheelSet
{
    private const int Rounds = 6;

    private readonly List<Tyre> tyres = [];

    public void Add(Tyre tyre) => tyres.Add(tyre);

    public void Remove(Tyre tyre) => tyres.Remove(tyre);

    public void Halt() => tyres.ForEach(static tyre => tyre.Halt());

    public void ForgetGround() => tyres.ForEach(static tyre => tyre.ForgetGround());

    public void Step(SimulatedBody body, float seconds)
    {
        if (tyres.Count == 0)
            return;

        Span<Vector3> mounts = stackalloc Vector3[tyres.Count];
        for (int i = 0; i < tyres.Count; i++)
            mounts[i] = body.Pose.DirectionToLocal(tyres[i].Suspension.Top - body.WorldCenter);

        float weight = body.Owner.Mass * Physics.Gravity.Length();
        for (int i = 0; i < tyres.Count; i++)
            tyres[i].Prepare(body, weight * ShareOfWeight(mounts, i), seconds);

        for (int round = 0; round < Rounds; round++)
        {
            // Alternating the order keeps the first wheel from always taking the most, which would pull to one side.
            for (int i = 0; i < tyres.Count; i++)
                tyres[round % 2 == 0 ? i : tyres.Count - 1 - i].Solve();
        }

        foreach (var tyre in tyres)
            tyre.Finish();
    }

    /// <summary>The most even spread of the weight that still balances the body over its centre of mass.</summary>
    private static float ShareOfWeight(ReadOnlySpan<Vector3> mounts, int index)
    {
        var middle = Vector3.Zero;
        foreach (var mount in mounts)
            middle += mount / mounts.Length;

        var spread = new Vector3(1e-6f);
        foreach (var mount in mounts)
            spread += (mount - middle) * (mount - middle);

        var shift = -middle * (mounts[index] - middle) / spread;
        return MathF.Max(0, 1f / mounts.Length + shift.X + shift.Z);
    }
}
