using PN.Parking;

/// <summary>
/// Shows a boost on the car and as a glow on the screen. Every car that has one writes that glow every frame, so it
/// belongs on the player's own cars only.
/// </summary>
public sealed class PN_CarNitro : Component
{
    public PN_CarController carController = null!;

    /// <summary>Shown once a boost has lasted <see cref="_stepTimeNitro"/> seconds.</summary>
    public SceneObject? nitro;

    /// <summary>The glow's full opacity, out of 255.</summary>
    public float maxTransParent = 255;

    public float currentTransparent;

    /// <summary>How quickly the glow fades in, per second.</summary>
    public float timeScale = 3;

    /// <summary>Seconds that this boost has lasted.</summary>
    public float _startTimeNitro;

    public float _stepTimeNitro = 0.1f;

    protected override void OnStart() => carController = Require<PN_CarController>();

    protected override void OnFrame()
    {
        if (!nitro.Exists())
            return;

        bool boosting = carController.IsBoosting;
        _startTimeNitro = boosting ? _startTimeNitro + Clock.DeltaTime : 0;
        currentTransparent = boosting ? Maths.Lerp(currentTransparent, maxTransParent, timeScale * Clock.DeltaTime) : 0;

        nitro.Active = boosting && _startTimeNitro >= _stepTimeNitro;
        UIManager.Instance.OrNull()?.Ingame.OrNull()?.SetNitro(boosting, currentTransparent);
    }
}
