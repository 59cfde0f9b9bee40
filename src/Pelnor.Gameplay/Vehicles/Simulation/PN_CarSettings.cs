namespace PN.Parking;

/// <summary>The switches and limits that all cars share. Play never changes them.</summary>
public sealed class PN_CarSettings
{
    public const string ResourceName = "Car_Settings";

    /// <summary>Every car that is created sets the physics step to <see cref="fixedTimeStep"/> seconds.</summary>
    public bool overrideFixedTimeStep = true;

    public float fixedTimeStep = 0.02f;

    /// <summary>Radians a second.</summary>
    public float maxAngularVelocity = 6;

    /// <summary>The names of the keyboard's throttle and steering axes.</summary>
    public string verticalInput = "Vertical", horizontalInput = "Horizontal";

    /// <summary>Braking at a standstill engages reverse.</summary>
    public bool autoReverse = true;

    /// <summary>A car that has rolled over is set upright.</summary>
    public bool autoReset = true;

    /// <summary>Tilting the device steers.</summary>
    public bool useAccelerometer;

    /// <summary>The on-screen steering wheel is in use.</summary>
    public bool useSteering = true;

    /// <summary>The steering wheel springs back even without throttle.</summary>
    public bool autoResetSteer = true;

    public bool useFuel;

    /// <summary>The view from the hood can be dragged around.</summary>
    public bool useOrbitOnFPS;

    public bool dontUseAnyParticleEffects;
    public bool dontUseSkidmarks;

    /// <summary>How fast a driving button's input rises while pressed and falls once released, per second.</summary>
    public float UIButtonSensitivity = 3, UIButtonGravity = 5;

    /// <summary>Steering per unit of sideways acceleration.</summary>
    public float gyroSensitivity = 2;

    public float maxCrashVolume = 1;
    public float maxBrakeVolume = 0.1f;
    public float maxWindSoundVolume = 0.1f;
    public float maxGearShiftingSoundVolume = 0.85f;

    /// <summary>Carries a <see cref="PN_SkidMarksManager"/>, for scenes that have none of their own.</summary>
    public Template? skidmarksManager;

    /// <summary>A wheel weighs a tenth of its car rather than a fifteenth.</summary>
    public bool useFixedWheelColliders = true;

    public bool useAutomaticGear = true;

    /// <summary>The fader of every sound that a car or a wheel creates.</summary>
    public AudioGroup? audioMixer;

    /// <summary>Null while the content has not registered the resource.</summary>
    public static PN_CarSettings Instance => Resources.Load<PN_CarSettings>(ResourceName)!;
}
