namespace PN.Parking;

// Where the tyre meets the ground: its grip, and the marks, noise and smoke of losing it.
public sealed partial class PN_WheelCollider
{
    /// <summary>Above this much handbrake the rear tyres have half their sideways grip.</summary>
    private const float HandbrakeLoosens = 0.75f;

    /// <summary>How quickly <see cref="totalSlip"/> follows the slip, per second.</summary>
    private const float SlipRate = 5;

    /// <summary>In m/s. A slower car neither marks the ground nor squeals.</summary>
    private const float SlowestSkid = 1;

    /// <summary>Marks are laid this many steps ahead, to lie under the wheel by the time they are drawn.</summary>
    private const float MarkLead = 2;

    public FrictionCurve sidewaysFrictionCurve, forwardFrictionCurve;

    /// <summary>The share of the sideways grip that the car's traction helper leaves.</summary>
    public float tractionHelpedSidewaysStiffness = 1;

    /// <summary>The most that drifting leaves of a curve's peak.</summary>
    public float maxForwardStiffness = 1, maxSidewaysStiffness = 1;

    /// <summary>The most that drifting leaves of a curve's tail.</summary>
    public float minForwardStiffness = 0.75f, minSidewaysStiffness = 0.75f;

    /// <summary>Into the ground table; 0 in the air.</summary>
    public int groundIndex;

    /// <summary>The mean of the forward and the sideways slip, smoothed.</summary>
    public float totalSlip;

    public PN_SkidMarksManager? skidmarksManager;

    /// <summary>The end of this wheel's trail.</summary>
    public int lastSkidmark = PN_SkidMarks.NoSection;

    /// <summary>Of the trail, in metres.</summary>
    public float width = 0.275f;

    /// <summary>One for each ground, in the table's order.</summary>
    public readonly List<ParticleSystem> allWheelParticles = [];

    public AudioSource audioSource = null!;

    /// <summary>The skid sound of the present ground.</summary>
    public AudioClip? audioClip;

    public float audioVolume = 1;

    /// <summary>The ground whose mesh <see cref="lastSkidmark"/> counts in.</summary>
    private int markedGround;

    private PN_GroundMaterrial Grounds => field ??= PN_GroundMaterrial.Instance;

    private PN_GroundMaterrial.GroundMaterialFrictions Ground => Grounds.frictions[groundIndex];

    private bool IsSkidding => totalSlip > Ground.slip;

    private bool IsMoving => rigid.Velocity.Length() > SlowestSkid;

    private static FrictionCurve Worn(FrictionCurve curve, float slide, Vector2 peakBounds, Vector2 tailBounds) =>
        curve with
        {
            ExtremumValue = Maths.Clamp(1 - slide, peakBounds.X, peakBounds.Y),
            AsymptoteValue = Maths.Clamp(0.75f - slide / 2, tailBounds.X, tailBounds.Y),
        };

    private void ShapeTyre()
    {
        wheelCollider.SidewaysFriction = sidewaysFrictionCurve = wheelCollider.SidewaysFriction with
        {
            ExtremumSlip = 0.25f,
            ExtremumValue = 1,
            AsymptoteSlip = 0.5f,
            AsymptoteValue = 0.75f,
        };
        wheelCollider.ForwardFriction = forwardFrictionCurve = wheelCollider.ForwardFriction with
        {
            ExtremumSlip = 0.4f,
            ExtremumValue = 1,
            AsymptoteSlip = 0.8f,
            AsymptoteValue = 0.5f,
        };
    }

    private void CreateSkidEffects()
    {
        audioSource = PN_Core.NewAudioSource(
            CarSettings.audioMixer, car.Object, "Skid Sound AudioSource", 5, 50, volume: 0, audioClip,
            loop: true, playNow: true, destroyAfterFinished: false);
        audioSource.Transform.Position = Transform.Position;

        if (!CarSettings.dontUseSkidmarks)
        {
            skidmarksManager = PN_SkidMarksManager.Current.OrNull()
                ?? CarSettings.skidmarksManager!.Instantiate(Vector3.Zero, Quaternion.Identity)
                    .Require<PN_SkidMarksManager>();
        }

        if (CarSettings.dontUseAnyParticleEffects)
            return;

        foreach (var ground in Grounds.frictions)
        {
            var particles = ground.groundParticles!.Instantiate(Transform.Position, Transform.Rotation, Transform)
                .Require<ParticleSystem>();
            particles.EmissionEnabled = false;
            allWheelParticles.Add(particles);
        }
    }

    private void Frictions()
    {
        float loosened = IsRear && car.handbrakeInput > HandbrakeLoosens ? 0.5f : 1;
        forwardFrictionCurve = forwardFrictionCurve with { Stiffness = Ground.forwardStiffness };
        sidewaysFrictionCurve = sidewaysFrictionCurve with
        {
            Stiffness = loosened * Ground.sidewaysStiffness * tractionHelpedSidewaysStiffness,
        };
        if (isHandBrake)
            Drift();

        wheelCollider.ForwardFriction = forwardFrictionCurve;
        wheelCollider.SidewaysFriction = sidewaysFrictionCurve;
        wheelCollider.DampingRate = Ground.damp;
        (audioClip, audioVolume) = (Ground.groundSound, Ground.volume);
    }

    /// <summary>Flattens the curves the harder the tyre slides. They keep that shape after the handbrake.</summary>
    private void Drift()
    {
        float across = Transform.InverseTransformDirection(rigid.Velocity).X;
        float slide = across * across / 10 + wheelHit.ForwardSlip * wheelHit.ForwardSlip;
        var (leastPeak, leastTail, leastSideways) = IsFront ? (0.5f, 0.5f, 0.4f) : (1, 1.2f, 0.375f);

        forwardFrictionCurve = Worn(
            forwardFrictionCurve, slide, new(leastPeak, maxForwardStiffness), new(leastTail, minForwardStiffness));
        sidewaysFrictionCurve = Worn(
            sidewaysFrictionCurve, slide,
            new(leastSideways, maxSidewaysStiffness), new(leastSideways, minSidewaysStiffness));
    }

    private void MeasureSlip()
    {
        float slip = (MathF.Abs(wheelHit.ForwardSlip) + MathF.Abs(wheelHit.SidewaysSlip)) / 2;
        totalSlip = Maths.Lerp(totalSlip, slip, SlipRate * Clock.DeltaTime);
    }

    private void SkidMarks()
    {
        if (CarSettings.dontUseSkidmarks)
            return;

        // Only the driven car's tyres speak for the drift: those of the traffic would clear it every step.
        var bridge = CarController.Instance.OrNull() is { } driven && driven._carController == car ? driven : null;

        // The slip fades slowly after take-off, but a wheel in the air has no point to mark.
        if (!IsSkidding || !IsMoving || !isGrounded)
        {
            lastSkidmark = PN_SkidMarks.NoSection;
            bridge?.isDrifting = false;
            return;
        }

        int previous = groundIndex == markedGround ? lastSkidmark : PN_SkidMarks.NoSection;
        var point = wheelHit.Point + rigid.Velocity * MarkLead * Clock.DeltaTime;
        float intensity = totalSlip - Ground.slip;
        lastSkidmark = skidmarksManager!.AddSkidMark(point, wheelHit.Normal, intensity, previous, groundIndex, width);
        markedGround = groundIndex;
        bridge?.Drift();
    }

    private void SkidSound()
    {
        if (PN_Core.IsMuted)
            return;

        if (!IsSkidding)
        {
            audioSource.Volume = 0;
            audioSource.Stop();
            return;
        }

        audioSource.Clip = audioClip;
        if (!audioSource.IsPlaying)
            audioSource.Play();

        audioSource.Volume = IsMoving ? Maths.Clamp01(totalSlip) * audioVolume : 0;
        if (IsMoving)
            audioSource.Pitch = 1 - 0.2f * audioSource.Volume;
    }

    private void SkidParticles()
    {
        for (int i = 0; i < allWheelParticles.Count; i++)
            allWheelParticles[i].EmissionEnabled = i == groundIndex && IsSkidding;
    }
}
