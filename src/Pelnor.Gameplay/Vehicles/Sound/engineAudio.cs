using PN.Parking;

/// <summary>
/// The voice of the engine: four loops, for low and high revs on and off the throttle, mixed as the car above it is
/// driven. An equaliser opens up under load.
/// </summary>
public sealed class engineAudio : Component
{
    /// <summary>How quickly the mix follows the throttle, per second.</summary>
    private const float FadeRate = 15;

    /// <summary>Between these shares of the top revs the low layers give way to the high ones.</summary>
    private const float CrossfadeStart = 0.2f, CrossfadeEnd = 0.8f;

    private const float RpmPerPitch = 2000;

    public required AudioClip lowAccelClip, lowDecelClip, highAccelClip, highDecelClip;
    public AudioClip? Turbo;

    /// <summary>The gain of the mids and highs off the throttle.</summary>
    public float startOffValue = 0.35f;

    /// <summary>How quickly those gains follow the load, per second.</summary>
    public float loadLerpSpeed = 15;

    /// <summary>The low layers' pitch at no revs and at the top; the second is set from the car at the start.</summary>
    public float lowPitchMin = 1, lowPitchMax = 6;

    public float highPitchMultiplier = 0.25f;
    public float pitchMultiplier = 1;
    public float maxRolloffDistance = 500;

    /// <summary>1 if the throttle was open in the last step, else 0.</summary>
    public float acceleration;

    /// <summary>Follows <see cref="acceleration"/> smoothly.</summary>
    public float accFade;

    public ThreeBandEqualizer eq = null!;
    public PN_CarController m_CarController = null!;
    public AudioSource m_LowAccel = null!, m_LowDecel = null!, m_HighAccel = null!, m_HighDecel = null!;
    public AudioSource? m_Turbo;

    public float Load => accFade;

    protected override void OnStart()
    {
        m_HighAccel = NewLayer(highAccelClip);
        m_LowAccel = NewLayer(lowAccelClip);
        m_LowDecel = NewLayer(lowDecelClip);
        m_HighDecel = NewLayer(highDecelClip);
        m_Turbo = Turbo == null ? null : NewLayer(Turbo);

        eq = Object.Add(new ThreeBandEqualizer());
        m_CarController = Object.GetInParents<PN_CarController>()!;
        lowPitchMax = m_CarController.maxEngineRPM / RpmPerPitch;
    }

    protected override void OnPhysicsStep()
    {
        accFade = Maths.Lerp(accFade, acceleration, FadeRate * Clock.DeltaTime);
        acceleration = m_CarController.gasInput > 0 ? 1 : 0;

        float revs = m_CarController.engineRPM / m_CarController.maxEngineRPM;
        SetPitches(revs);
        SetVolumes(revs);

        float gain = startOffValue + Load / 1.5f;
        eq.midFreq = Maths.Lerp(eq.midFreq, gain, loadLerpSpeed * Clock.DeltaTime);
        eq.highFreq = Maths.Lerp(eq.highFreq, gain, loadLerpSpeed * Clock.DeltaTime);
    }

    private AudioSource NewLayer(AudioClip clip) => Object.Add(new AudioSource
    {
        Clip = clip,
        Volume = 0,
        Positional = true,
        Loop = true,
        DopplerLevel = 0,
        Time = Rng.Range(0, clip.Length),
        PlayOnEnable = true,
        MinDistance = 5,
        MaxDistance = maxRolloffDistance,
    });

    private void SetPitches(float revs)
    {
        float pitch = MathF.Min(float.Lerp(lowPitchMin, lowPitchMax, revs), lowPitchMax) * pitchMultiplier;
        m_LowAccel.Pitch = m_LowDecel.Pitch = pitch;
        m_HighAccel.Pitch = m_HighDecel.Pitch = pitch * highPitchMultiplier;
    }

    private void SetVolumes(float revs)
    {
        float high = Maths.InverseLerp(CrossfadeStart, CrossfadeEnd, revs);
        var (lowFade, highFade) = PN_Core.IsMuted ? (0, 0) : (1 - high * high, 1 - (1 - high) * (1 - high));
        float decel = 1 - accFade * accFade;

        m_LowAccel.Volume = accFade * lowFade;
        m_LowDecel.Volume = decel * lowFade;
        m_HighAccel.Volume = accFade * highFade;
        m_HighDecel.Volume = decel * highFade;
    }
}
