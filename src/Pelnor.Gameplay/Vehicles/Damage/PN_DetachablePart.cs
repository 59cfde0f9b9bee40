namespace Pelnor;

/// <summary>
/// A part on a joint, which the hits passed to <see cref="OnCollision"/> first work loose and then knock off.
/// </summary>
public sealed class PN_DetachablePart : Component
{
    /// <summary>Metres from the part's origin within which a hit weakens it.</summary>
    private const float Reach = 2;

    /// <summary>The strength that a square hit costs for each metre by which it lands inside the reach.</summary>
    private const float LossPerMetre = 10;

    private const float SecondsOnTheRoad = 3;

    /// <summary>The centre of mass, if it is not the middle of the part's colliders.</summary>
    public Transform? COM;

    public RigidBody rigid = null!;

    /// <summary>The joint is built as it is to hang, and held rigid until the part is loose.</summary>
    public bool lockAtStart = true;

    public float strength = 100;

    /// <summary>The part has come off.</summary>
    public bool broken;

    /// <summary>Notes for whoever builds the car. The part takes no notice.</summary>
    public bool isBreakable = true, isDetachable = true;

    /// <summary>The strength at or below which the part hangs loose, and at or below which it comes off.</summary>
    public int loosePoint = 35, detachPoint;

    /// <summary>Twists a loose part about its own axes, for each m/s of its forward speed.</summary>
    public Vector3 addTorqueAfterLoose;

    public readonly DetachableJoint detachableJoint = new();

    private bool awaitsLock;

    public void OnCollision(Contact collision)
    {
        if (broken)
            return;

        var normal = collision.Points[0].Normal;
        var sliding = (collision.RelativeVelocity * (1 - MathF.Abs(Vector3.Dot(Transform.Up, normal)))).Normalized;
        float squareness = MathF.Abs(Vector3.Dot(normal, sliding));
        foreach (var point in collision.Points)
        {
            float distance = Transform.InverseTransformPoint(point.Position).Length();
            if (distance < Reach)
                strength = MathF.Max(0, strength - squareness * (Reach - distance) * LossPerMetre);
        }

        GiveWay();
    }

    protected override void OnStart()
    {
        rigid = Require<RigidBody>();
        if (COM.Exists())
            rigid.CenterOfMass = Transform.InverseTransformPoint(COM.Position);

        if (!TryGet(out detachableJoint.joint))
        {
            Log.Warning($"Configurable Joint not found for {Object.Name}!");
            Enabled = false;
            return;
        }

        awaitsLock = lockAtStart;
    }

    protected override void OnPhysicsStep()
    {
        if (awaitsLock)
            detachableJoint.Lock();

        awaitsLock = false;
    }

    protected override void OnFrame()
    {
        if (!broken && addTorqueAfterLoose != Vector3.Zero && strength <= loosePoint)
            rigid.AddLocalTorque(addTorqueAfterLoose * Transform.InverseTransformDirection(rigid.Velocity).Z);
    }

    private void GiveWay()
    {
        if (!detachableJoint.joint.Exists())
            return;

        if (strength <= detachPoint)
        {
            broken = true;
            detachableJoint.joint.DestroyComponent();
            Transform.SetParent(null);
            Object.DestroyAfter(SecondsOnTheRoad);
        }
        else if (strength <= loosePoint)
        {
            detachableJoint.Loosen();
        }
    }

    /// <summary>A joint, and the freedoms that it had before it was locked.</summary>
    public sealed class DetachableJoint
    {
        public SixAxisJoint? joint;
        public JointMotion jointMotionAngularX, jointMotionAngularY, jointMotionAngularZ;
        public JointMotion jointMotionX, jointMotionY, jointMotionZ;

        internal void Lock()
        {
            (jointMotionAngularX, jointMotionAngularY, jointMotionAngularZ) = joint!.Angular;
            (jointMotionX, jointMotionY, jointMotionZ) = joint.Linear;
            joint.Angular = joint.Linear = JointAxes.Locked;
        }

        internal void Loosen()
        {
            joint!.Angular = new JointAxes(jointMotionAngularX, jointMotionAngularY, jointMotionAngularZ);
            joint.Linear = new JointAxes(jointMotionX, jointMotionY, jointMotionZ);
        }
    }
}
