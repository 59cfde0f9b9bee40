namespace PN.Parking;

/// <summary>
/// Keeps the rev limiter for reversing and for wheels that spin in the air. Going forwards the top speed is limit
/// enough, and a boosted car would hit the limiter, which holds the clutch open until much of that speed is lost.
/// </summary>
public sealed class RevGovernor : Component
{
    private PN_CarController car = null!;

    protected override void OnStart() => car = Require<PN_CarController>();

    protected override void OnPhysicsStep() =>
        car.useRevLimiter = car.CheckRevertDirection() || !(car.RLCollider.isGrounded || car.RRCollider.isGrounded);
}
