using PN.Parking;

namespace Pelnor;

/// <summary>A hinged door that flies open after hard hits, and then hangs ajar until the car is repaired.</summary>
public sealed class ImpactDoorSystem : Component
{
    /// <summary>In m/s.</summary>
    private const float HardHit = 10;

    private const float SwingSeconds = 4;

    private static readonly HingeLimits Hanging = new(10, 25);

    /// <summary>Degrees between which the door swings just after the hit.</summary>
    public float MAX_OPEN = 10, MIN_OPEN = 50;

    public HingeJoint m_hinge = null!;

    /// <summary>Hard hits so far. A repair does not forget them.</summary>
    public int numberImpact;

    public int maxImpact = 2;

    /// <summary>The save had the door hanging.</summary>
    public bool isImpact;

    public bool isDoorLeft;

    /// <summary>The save holds the doors of the player's own car, and of no other.</summary>
    private DataManager? Record =>
        Object.GetInParents<PN_CarController>() is { isCarBot: false, isCarAI: false }
            ? DataManager.Instance.OrNull()
            : null;

    public void ResetImpactDoor()
    {
        CancelCalls();
        m_hinge.Limits = HingeLimits.Shut;
        Record?.UpdateImpactCar(isDoorLeft, isImpact: false);
    }

    protected override void OnCreated() => m_hinge = Require<HingeJoint>();

    protected override void OnStart()
    {
        isImpact = Record?.CurrentCarSave is { } saved && (isDoorLeft ? saved.impactDoorLeft : saved.impactDoorRight);
        if (isImpact && !GarageController.Instance.Exists())
            Hang();
    }

    protected override void OnFrame()
    {
        if (Input.WentDown(Key.R))
            ResetImpactDoor();
    }

    protected override void OnContactBegin(Contact contact)
    {
        if (contact.RelativeVelocity.Length() <= HardHit || ++numberImpact < maxImpact)
            return;

        m_hinge.Limits = new HingeLimits(MIN_OPEN, MAX_OPEN);
        Record?.UpdateImpactCar(isDoorLeft, isImpact: true);
        CancelCalls();
        CallAfter(SwingSeconds, Hang);
    }

    private void Hang() => m_hinge.Limits = Hanging;
}
