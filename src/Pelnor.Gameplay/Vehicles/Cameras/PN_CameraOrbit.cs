/*
 * Keeps a pitch and a yaw that drags change, and turns them each frame into a smoothed rotation
 * that places the camera. OnDrag only adds to the angles; Orbit then limits them, eases towards
 * them and runs the reset timer. OnFrame uses the result either to stand back from the car or to
 * look out from its hood. The car comes from the spawn event, or from a scene search while there
 * is none.
 */
namespace PN.Parking;

/// <summary>A camera that is dragged round the newest car, or sits on its hood.</summary>
public sealed class PN_CameraOrbit : Component
{
    private const float defaultOrbitX = 25, defaultOrbitY = -50;

    /// <summary>From the car's heading to the view that it opens with.</summary>
    private const float OpeningTurn = -230;

    /// <summary>
    /// At a speed of 5, a drag of 100 pixels turns the view by 5 degrees.
    /// </summary>
    private const float PixelsPerSpeed = 100;

    /// <summary>Pitch and yaw, in degrees.</summary>
    public float orbitX = defaultOrbitX, orbitY = defaultOrbitY;

    public float minOrbitX, maxOrbitX = 80;
    public float orbitXSpeed = 5, orbitYSpeed = 5;
    public float orbitFOV = 40;
    public float distance = 7;

    /// <summary>How briskly it follows, per second.</summary>
    public float FOVspeed = 2, orbitSmooth = 10, FPSSmooth = 25;

    /// <summary>Swings back some seconds after a drag, once the car has reached a speed.</summary>
    public bool orbitReset;

    public float orbitResetTime = 2, orbitResetSpeed = 10;

    /// <summary>The view from the hood.</summary>
    public bool FPSCamera;

    /// <summary>Lights the lamps that face the viewer, within <see cref="angleLight"/> degrees.</summary>
    public bool magicLight;

    public float angleLight = 35;

    private PN_CarController? car;
    private Camera orbitCamera = null!;
    private Quaternion orbitRotation = Quaternion.Identity;
    private float oldOrbitX, oldOrbitY;
    private float orbitResetTimer;

    /// <summary>For a drag area of the screen.</summary>
    public void OnDrag(PointerEvent pointerData)
    {
        orbitY += pointerData.Delta.X * orbitYSpeed / PixelsPerSpeed;
        orbitX -= pointerData.Delta.Y * orbitXSpeed / PixelsPerSpeed;
        orbitResetTimer = 0;
    }

    protected override void OnCreated()
    {
        orbitCamera = Require<Camera>();
        PN_CarController.OnCarSpawned += OnCarSpawned;
    }

    /// <summary>
    /// The event is static, so without this it would go on calling a destroyed camera.
    /// </summary>
    protected override void OnDestroyed() => PN_CarController.OnCarSpawned -= OnCarSpawned;

    protected override void OnEnabled()
    {
        // A car heading of 300 opens at a yaw of 70. Only the goal is set; the view still eases
        // towards it.
        if (car.Exists())
            (orbitX, orbitY) = (defaultOrbitX, car.Transform.Euler.Y % 360 + OpeningTurn);
    }

    protected override void OnFrame()
    {
        car = car.OrNull() ?? Scenes.Find<PN_CarController>();
        orbitCamera.FieldOfView = Maths.Lerp(orbitCamera.FieldOfView, orbitFOV, FOVspeed * Clock.DeltaTime);
        if (car == null)
            return;

        if (FPSCamera && !PN_CarSettings.Instance.useOrbitOnFPS)
            orbitRotation = Quaternion.Identity;
        else
            Orbit(car);

        if (FPSCamera)
        {
            // Here the orbit is relative to the car, so identity looks straight ahead along it.
            Transform.SetPose(
                (car.hood ?? car.Transform).Position,
                Turn(Transform.Rotation, car.Transform.Rotation * orbitRotation, FPSSmooth));
        }
        else
        {
            // Here the orbit is in world space, so the view does not turn with the car.
            Transform.SetPose(car.Transform.Position - orbitRotation * Vector3.Forward * distance, orbitRotation);
        }
    }

    /// <summary>
    /// The clamp makes a long frame land on the goal: a briskness of 25 over 0.1 s gives 2.5, cut
    /// to 1.
    /// </summary>
    private static Quaternion Turn(Quaternion from, Quaternion to, float briskness) =>
        Quaternion.Lerp(from, to, Maths.Clamp01(briskness * Clock.DeltaTime));

    private void OnCarSpawned(PN_CarController spawned) => car = spawned;

    private void Orbit(PN_CarController subject)
    {
        orbitX = Maths.Clamp(orbitX, minOrbitX, maxOrbitX);
        // Takes off a full turn, which leaves the rotation the same: 370 becomes 10.
        orbitY += orbitY < -360 ? 360 : orbitY > 360 ? -360 : 0;
        orbitRotation = Turn(orbitRotation, Quaternion.Euler(orbitX, orbitY, 0), orbitSmooth);

        // Any change of angle restarts the wait, so it counts from the last movement and not from
        // the start of the drag.
        if (orbitX != oldOrbitX || orbitY != oldOrbitY)
            (oldOrbitX, oldOrbitY, orbitResetTimer) = (orbitX, orbitY, orbitResetTime);
        if (orbitResetTimer > 0)
            orbitResetTimer -= Clock.DeltaTime;
        if (orbitReset && orbitResetTimer <= 0 && subject.speed >= orbitResetSpeed)
            (orbitX, orbitY) = (defaultOrbitX, 0);

        if (magicLight && subject.TryGet(out PN_CarLight? carLight))
        {
            // Near 0 or 360 the camera looks the way the car points and sees its tail; near 180 it
            // sees the front. With 35 degrees, a car at 10 and a view at 350 differ by 340, which
            // lights the brake lamps.
            float detalAngle = MathF.Abs(orbitRotation.ToEuler().Y - subject.Transform.Euler.Y) % 360;
            carLight.TurnHead(MathF.Abs(detalAngle - 180) <= angleLight);
            carLight.TurnBrake(detalAngle >= 360 - angleLight || detalAngle <= angleLight);
        }
    }
}
