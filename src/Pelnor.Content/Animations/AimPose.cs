namespace Pelnor.Content;

/// <summary>
/// Lays the arms of a gun over whatever the legs are doing: after the animator has posed the body, a gun is carried
/// low and ahead, and raised into the aim, where the right arm reaches it out towards the aim and the left hand takes
/// its fore grip; it kicks at each shot, and dips and is fed a new clip while it reloads. A pistol is held out at
/// arm's length; long guns closer in.
/// </summary>
public sealed class AimPose : Component
{
    /// <summary>How fast the pose comes and goes, in wholes a second.</summary>
    private const float Blend = 9;

    /// <summary>Shares of the arm's full length at which the gun is held out.</summary>
    private const float ArmsLength = 0.97f, LongReach = 0.78f;

    /// <summary>Degrees that the gun dips while a clip goes in, and the share of its reach that it is drawn in.</summary>
    private const float ReloadDip = 30, ReloadDrawIn = 0.4f;

    /// <summary>Degrees below level at which a pistol and a long gun are carried, and the share of the arm's reach.</summary>
    private const float CarryDip = 50, LongCarryDip = 28, CarryReach = 0.72f;

    /// <summary>Degrees that a long gun dips to be fed, and that a launcher's mouth rises.</summary>
    private const float LongDip = 18, LauncherTilt = 22;

    public required ShooterManager Shooter { get; init; }

    public required ItemManager Items { get; init; }

    public required Transform RightArm { get; init; }

    public required Transform RightForearm { get; init; }

    public required Transform RightHand { get; init; }

    public required Transform LeftArm { get; init; }

    public required Transform LeftForearm { get; init; }

    public required Transform LeftHand { get; init; }

    /// <summary>0 with the arms as the animator left them, 1 holding a gun.</summary>
    public float Weight { get; private set; }

    /// <summary>0 with the gun carried low, 1 with it up in the aim.</summary>
    public float Raised { get; private set; }

    /// <summary>The way that the gun points now, in the world.</summary>
    public Vector3 GunDirection { get; private set; }

    /// <summary>Finds the arm joints of a figure by their names.</summary>
    public static AimPose For(SceneObject figure, ShooterManager shooter, ItemManager items)
    {
        Transform Joint(Joint joint) => figure.FindDescendant(joint.ToString())!.Transform;
        return new AimPose
        {
            Shooter = shooter,
            Items = items,
            RightArm = Joint(Content.Joint.RightArm),
            RightForearm = Joint(Content.Joint.RightForearm),
            RightHand = Joint(Content.Joint.RightHand),
            LeftArm = Joint(Content.Joint.LeftArm),
            LeftForearm = Joint(Content.Joint.LeftForearm),
            LeftHand = Joint(Content.Joint.LeftHand),
        };
    }

    protected override void OnLateFrame()
    {
        var gun = Shooter.Weapon;
        Weight = gun == null ? 0 : Approach(Weight, 1);
        Raised = Approach(Raised, gun != null && Shooter.IsAiming ? 1 : 0);
        if (Weight <= 0 || gun == null)
            return;

        var body = Transform;
        bool isLong = Armoury.IsLong(gun.weaponType);
        var aim = Shooter.AimPoint - RightArm.Position;
        var aimed = Kicked(aim.LengthSquared() > 1e-4f ? aim.Normalized : body.Forward, body.Right, Shooter.Kick * gun.recoil);
        var carried = Kicked(body.Forward, body.Right, -(isLong ? LongCarryDip : CarryDip));
        var direction = Vector3.Lerp(carried, aimed, Raised).Normalized;

        // A launcher is fed from behind with its mouth up, or its tail would meet the head; the rest dip.
        float reloading = gun.isReloading ? MathF.Sin(MathF.PI * gun.ReloadProgress) : 0;
        float dip = gun.weaponType == WeaponCustomType.RPG ? -LauncherTilt : isLong ? LongDip : ReloadDip;
        direction = Kicked(direction, body.Right, -dip * reloading);

        float length = Distance(RightArm, RightForearm) + Distance(RightForearm, RightHand);
        float aimReach = isLong ? LongReach : ArmsLength * (1 - ReloadDrawIn * reloading);
        var grip = RightArm.Position + direction * length * float.Lerp(CarryReach, aimReach, Raised);
        if (isLong)
            grip -= body.Right * 0.12f * length * Raised;

        var elbowOut = -body.Up + body.Right * 0.6f - body.Forward * 0.3f;
        Reach(RightArm, RightForearm, RightHand, grip, elbowOut, Weight);
        var facing = Quaternion.LookRotation(direction, body.Up);
        RightHand.Rotation = Quaternion.Slerp(RightHand.Rotation, facing, Weight);
        GunDirection = RightHand.Forward;

        // A pistol is carried in one hand; anything else, and any gun that is up, in two.
        float twoHanded = isLong ? Weight : Weight * Raised;
        if (twoHanded <= 0)
            return;

        var support = RightHand.Position + RightHand.Rotation * Armoury.SupportOf(gun.weaponType);
        support -= RightHand.Up * 0.18f * reloading;
        var leftElbow = -body.Up - body.Right * 0.6f - body.Forward * 0.2f;
        Reach(LeftArm, LeftForearm, LeftHand, support, leftElbow, twoHanded);
        LeftHand.Rotation = Quaternion.Slerp(LeftHand.Rotation, facing, twoHanded);
    }

    private static float Approach(float value, float target) =>
        value < target ? MathF.Min(target, value + Blend * Clock.DeltaTime) : MathF.Max(target, value - Blend * Clock.DeltaTime);

    private static float Distance(Transform a, Transform b) => Vector3.Distance(a.Position, b.Position);

    /// <summary>Turns a direction up about an axis, by degrees; down for less than 0.</summary>
    private static Vector3 Kicked(Vector3 direction, Vector3 axis, float degrees) =>
        Quaternion.CreateFromAxisAngle(axis, -degrees * MathF.PI / 180) * direction;

    /// <summary>
    /// Bends a two-jointed limb so that its end reaches the point, with the middle joint towards the pole, and blends
    /// it over the animator's pose by the weight.
    /// </summary>
    private static void Reach(Transform upper, Transform lower, Transform end, Vector3 point, Vector3 pole, float weight)
    {
        var root = upper.Position;
        float a = Distance(upper, lower), b = Distance(lower, end);
        var toPoint = point - root;
        float length = toPoint.Length();
        if (a < 1e-4f || b < 1e-4f || length < 1e-4f)
            return;

        var along = toPoint / length;
        float reach = Math.Clamp(length, MathF.Abs(a - b) + 1e-3f, a + b - 1e-3f);
        float cosine = Math.Clamp((a * a + reach * reach - b * b) / (2 * a * reach), -1, 1);
        var across = pole - along * Vector3.Dot(pole, along);
        across = across.LengthSquared() > 1e-6f ? across.Normalized : Vector3.Up;
        var upperWay = along * cosine + across * MathF.Sqrt(1 - cosine * cosine);
        var middle = root + upperWay * a;
        var lowerWay = (root + along * reach - middle).Normalized;

        Turn(upper, (lower.Position - root).Normalized, upperWay, weight);
        Turn(lower, (end.Position - lower.Position).Normalized, lowerWay, weight);
    }

    private static void Turn(Transform joint, Vector3 from, Vector3 to, float weight)
    {
        var axis = Vector3.Cross(from, to);
        float sine = axis.Length(), cosine = Vector3.Dot(from, to);
        if (sine < 1e-6f)
            return;

        var turn = Quaternion.CreateFromAxisAngle(axis / sine, MathF.Atan2(sine, cosine) * weight);
        joint.Rotation = Quaternion.Normalize(turn * joint.Rotation);
    }
}
