using Pelnor.Kits;

namespace Pelnor.Content;

/// <summary>
/// Shows a fighter's blow before it lands: the fist or foot that will strike glows red from the start of the
/// wind-up, and flares as it strikes, with sparks where it lands.
/// </summary>
public sealed class BlowTelegraph : Component
{
    /// <summary>Red for danger, warm enough to read in the sun.</summary>
    private static readonly Color Warning = Color.Hex(0xFF4A2E);

    /// <summary>
    /// A soft disc that covers rather than adds: added light turns white against a sunny wall, and red must stay red.
    /// </summary>
    private static readonly Material Halo = new()
    {
        Name = "Halo",
        Surface = Surface.Transparent,
        Unlit = true,
        MainTexture = EffectMaterials.Glow.MainTexture,
    };

    private static readonly Gradient Fading = new((0, Color.White), (0.6f, Color.White), (1, Color.White with { A = 0 }));

    private static readonly Gradient Flaring = new(
        (0, Color.Hex(0xFFF1C8)), (0.4f, Color.Hex(0xFF9A40)), (1, Color.Hex(0xFF4A2E, 0)));

    private readonly Dictionary<string, (ParticleSystem Glow, ParticleSystem Flare)> limbs = [];
    private (ParticleSystem Glow, ParticleSystem Flare)? lit;

    public required EnemyFighter Fighter { get; init; }

    /// <summary>The limb that strikes in each blow, by its attack state.</summary>
    public required IReadOnlyDictionary<string, Transform> Strikers { get; init; }

    protected override void OnCreated()
    {
        foreach (var (state, limb) in Strikers)
        {
            var (glow, flare) = (Glow(), Flare());
            limb.Object.Add(new SceneObject("Telegraph", glow), new SceneObject("Flare", flare));
            limbs[state] = (glow, flare);
        }

        Fighter.WindingUp.Add(Show);
        Fighter.Struck.Add(Strike);
        if (Fighter.Get<DirectionalEnemyCombat>() is { } combat)
        {
            combat.OnAttackEnd.Add(Hide);
            combat.OnCountered.Add(Hide);
        }

        Fighter.Get<CharacterHealth>()?.Died.Add(_ => Hide());
    }

    private void Show(EnemyBlow blow)
    {
        Hide();
        if (limbs.TryGetValue(blow.State, out var limb))
        {
            lit = limb;
            limb.Glow.Play();
        }
    }

    private void Strike(bool landed)
    {
        if (lit is not { } limb)
            return;

        limb.Glow.Stop();
        if (landed)
            limb.Flare.Play();
        lit = null;
    }

    private void Hide()
    {
        lit?.Glow.Stop();
        lit = null;
    }

    /// <summary>A pulse of soft red light that keeps to the limb.</summary>
    private static ParticleSystem Glow() => new()
    {
        Material = Halo,
        Loops = true,
        Duration = 1,
        Rate = 40,
        Lifetime = (0.12f, 0.2f),
        Size = (0.26f, 0.36f),
        Colors = [Warning, Warning.Shade(1.15f)],
        ColorOverLife = Fading,
        MaxParticles = 16,
    };

    /// <summary>Sparks thrown out as a blow lands.</summary>
    private static ParticleSystem Flare() => new()
    {
        Material = EffectMaterials.Glow,
        InWorldSpace = true,
        Bursts = [new(0, 14)],
        Duration = 0.4f,
        Shape = EmitterShape.Sphere(0.05f),
        Lifetime = (0.15f, 0.3f),
        Speed = (2, 4.5f),
        Size = (0.05f, 0.1f),
        Streak = 0.03f,
        Drag = 3,
        ColorOverLife = Flaring,
        MaxParticles = 16,
    };
}
