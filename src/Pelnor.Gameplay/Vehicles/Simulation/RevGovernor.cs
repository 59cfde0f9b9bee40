namespace PN.Parking;

/// <summary>
/// Lifts the rev limiter for a boost, and until the speed that it gave has run out. A boosted car would otherwise hit
/// the limiter, which holds the clutch open until much of that speed is lost.
/// </summary>
public sealed class RevGovernor : Component
{
    private PN_CarController car = null!;

    protected override void OnStart() => car = Require<PN_CarController>();

    protected override void OnPhysicsStep()
    {
        bool isBoosted = car.boostInput > 0 || car.speed > car.maxspeed;
        bool isPulling = !car.CheckRevertDirection() && (car.RLCollider.isGrounded || car.RRCollider.isGrounded);
        car.useRevLimiter = !(isBoosted && isPulling);
    }
}
