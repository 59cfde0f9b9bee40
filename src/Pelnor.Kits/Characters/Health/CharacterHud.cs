namespace Pelnor.Kits;

/// <summary>
/// The player's health and stamina on the screen, read every physics step from the character behind an input, and
/// a red flash whenever the health drops. The game says whose input it is, and may add to the moment of a hurt.
/// </summary>
public sealed class CharacterHud : Component
{
    /// <summary>Seconds over which the red flash fades.</summary>
    public const float FlashSeconds = 0.6f;

    /// <summary>How strong the red flash starts, as an opacity.</summary>
    private const float FlashStrength = 0.55f;

    /// <summary>The input of the character shown, or none; asked each step.</summary>
    public Func<PlayerInput?>? Source { get; set; }

    public Image? HealthFill { get; set; }

    public Image? StaminaFill { get; set; }

    /// <summary>Flashes over the screen at a hurt; it should start switched off.</summary>
    public Image? DamageImage { get; set; }

    /// <summary>Raised at each hurt, just before the flash shows.</summary>
    public Signal Hurt { get; } = [];

    private CharacterHealth? shown;
    private float lastHealth;
    private float flash;

    protected override void OnPhysicsStep()
    {
        var input = Source?.Invoke().OrNull();
        var health = input?.Get<CharacterHealth>();
        if (health != shown)
            (shown, lastHealth) = (health, health?.CurrentHealth ?? 0);

        if (health == null || input == null)
            return;

        HealthFill?.FillAmount = health.Share;
        if (input.Get<CharacterMotor>() is { MaxStamina: > 0 } motor)
            StaminaFill?.FillAmount = motor.Stamina / motor.MaxStamina;

        if (health.CurrentHealth < lastHealth)
            ShowHurt();

        lastHealth = health.CurrentHealth;
    }

    protected override void OnFrame()
    {
        if (flash <= 0 || DamageImage == null)
            return;

        flash = MathF.Max(0, flash - Clock.RealDeltaTime / FlashSeconds);
        DamageImage.Color = DamageImage.Color with { A = FlashStrength * flash };
        DamageImage.Object.Active = flash > 0;
    }

    private void ShowHurt()
    {
        Hurt.Invoke();
        flash = 1;
        if (DamageImage == null)
            return;

        DamageImage.Color = DamageImage.Color with { A = FlashStrength };
        DamageImage.Object.Active = true;
    }
}
