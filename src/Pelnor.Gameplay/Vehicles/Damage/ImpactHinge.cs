namespace Pelnor;

/// <summary>A panel on a hinge, which a hard hit can knock loose: it flaps for some seconds, then hangs ajar.</summary>
public abstract class ImpactHinge : Component
{
    /// <summary>In m/s.</summary>
    private const float HardHit = 10;

    private static readonly HingeLimits Hanging = new(10, 25);

    /// <summary>Degrees between which the panel flaps just after the hit. They may come in either order.</summary>
    public float MAX_OPEN = 10, MIN_OPEN = 50;

    public HingeJoint m_hinge = null!;

    public HingeLimits m_limits { get => m_hinge.Limits; protected set => m_hinge.Limits = value; }

    protected abstract void OnHardHit();

    protected abstract void OnResetKey();

    protected void Flap(float seconds)
    {
        m_limits = new HingeLimits(MIN_OPEN, MAX_OPEN);
        CancelCalls();
        CallAfter(seconds, Hang);
    }

    protected virtual void Hang() => m_limits = Hanging;

    protected override void OnCreated() => m_hinge = Require<HingeJoint>();

    protected override void OnFrame()
    {
        // A debugging aid.
        if (Input.WentDown(Key.R))
            OnResetKey();
    }

    protected override void OnContactBegin(Contact contact)
    {
        if (contact.RelativeVelocity.Length() > HardHit)
            OnHardHit();
    }
}
