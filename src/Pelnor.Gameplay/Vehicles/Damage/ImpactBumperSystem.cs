namespace Pelnor;

/// <summary>A bumper that one hard hit knocks loose. The save knows nothing of it.</summary>
public sealed class ImpactBumperSystem : ImpactHinge
{
    private const float FlapSeconds = 3;

    public void ResetImpactBumper()
    {
        CancelCalls();
        m_limits = HingeLimits.Shut;
    }

    protected override void OnHardHit()
    {
        Log.Info("Set bumper impact ============");
        Flap(FlapSeconds);
    }

    protected override void Hang()
    {
        base.Hang();
        Log.Info("Set bumper limit ------------");
    }

    protected override void OnResetKey() => ResetImpactBumper();
}
