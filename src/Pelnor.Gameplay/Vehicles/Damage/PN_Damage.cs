/*
 * Takes the contacts that count, looks up by speed the durability each costs and hands the loss to
 * UIManager, then reads the durability back and matches particles, glass and dirt to it.
 * CheckParticle does that matching after a crash and once at the start, where CheckGlass completes
 * it for a car that is neither traffic nor a chaser. The flags isBrokenGlass and isDestroy keep
 * bursts from repeating at later crashes, and each is cleared by a different reset method.
 */
using PN.Parking;

namespace Pelnor;

/// <summary>
/// Turns a car's crashes into lost durability, and shows what is left by its glass, dirt, smoke and fire.
/// </summary>
public sealed partial class PN_Damage : Component
{
    /// <summary>The durability that a crash costs, from each speed in m/s upwards.</summary>
    private static readonly (float Speed, float Loss)[] Losses =
        [(20, 15), (16, 10), (12, 8), (8, 5), (4, 3), (0.5f, 2)];

    private static readonly Stages OwnStages = new(Cracks: 80, Smoke: 40, Fire: 10);
    private static readonly Stages TrafficStages = new(Cracks: 40, Smoke: 25, Fire: 10);

    /// <summary>The durability at or below which each of <see cref="textures"/> is laid on.</summary>
    private static readonly float[] DirtStages = [70, 50, 30];

    public PN_CarController carController = null!;
    public PN_CarCustomize? _carCustomize;

    /// <summary>
    /// When false, Collision ignores the contact altogether: no loss and no refresh of the effects.
    /// </summary>
    public bool useDamage = true;
    public LayerMask damageFilter = LayerMask.All;

    /// <summary>The windows.</summary>
    public IReadOnlyList<MeshRenderer> meshGlass = [];

    public required Material brokenGlass, glassDefaultCarPlayer, glassDefaultCarBot;

    /// <summary>The glass has burst since the last repair.</summary>
    public bool isBrokenGlass;

    /// <summary>Takes the traffic's glass when it is repaired.</summary>
    public bool isCarBot;

    public List<ParticleSystem> glass = [];
    /// <summary>
    /// Any of them may be missing. The first three are switched on and off with the durability,
    /// while destroyParticle plays once, from DestroyCar.
    /// </summary>
    public ParticleSystem? smoke, fire, fireDestroy, destroyParticle;

    /// <summary>Three of dirt, lightest first.</summary>
    public required IReadOnlyList<Texture> textures;

    public required Material matColorDestroy;

    /// <summary>The car has blown up since the last repair.</summary>
    public bool isDestroy;

    /// <summary>
    /// False without a running game. A chaser's crashes count only while the player has a traffic
    /// car; other cars' count then too, and also whenever a quest manager exists that does not
    /// disable damage.
    /// </summary>
    private bool CrashesCount =>
        GameController.Instance.OrNull() is { runningGame: true }
        && ((!carController.isCarAI && QuestManager.Ins.OrNull() is { disableCarDamage: false })
            || CarController.Instance.OrNull() is { isOnGetCarBot: true });

    /// <summary>A chaser shows its own wear, which has the same stages as the own car's.</summary>
    private float? Durability =>
        carController.isCarAI ? Get<PN_CarAI>()?.Durability
        : carController.isCarBot ? CarController.Instance.OrNull()?.durabilityCarBot
        : DataManager.Instance.OrNull()?.CurrentCar?.Durability;

    public void Collision(Contact collision)
    {
        if (!useDamage || !damageFilter.Contains(collision.Other.Layer) || !CrashesCount)
            return;

        float speed = collision.RelativeVelocity.Length();
        // The rows run from fastest to slowest, so the first that fits is the highest reached: 13
        // m/s skips 20 and 16, and costs 8. Below 0.5 m/s no row fits, and the default tuple gives
        // a loss of 0.
        float loss = carController.Enabled ? Array.Find(Losses, row => speed >= row.Speed).Loss : 0;
        if (loss > 0 && carController.isCarBot)
            UIManager.Instance.SetDurabilityCarBot(-loss);
        else if (loss > 0)
            UIManager.Instance.SetDurability(-loss);

        // Runs even when nothing was lost, and must follow the loss because it reads the
        // durability anew.
        CheckParticle();
    }

    /// <summary>Shows the present durability.</summary>
    /// <param name="isFirst">The damage is old, so nothing bursts.</param>
    public void CheckParticle(bool isFirst = false)
    {
        if (Durability is not { } left)
            return;

        var stages = carController.isCarBot ? TrafficStages : OwnStages;
        bool wrecked = left <= LocalConfig.minDurabilityCar;
        // Cracks and smoke exclude each other here. An own car at 60 has cracked glass only, at 40
        // it smokes, and at 10 it smokes and burns; a wreck shows fireDestroy instead of both.
        bool cracked = left > stages.Smoke && left <= stages.Cracks;
        SetActiveParticle(wrecked, !wrecked && left <= stages.Smoke, !wrecked && left <= stages.Fire, cracked, isFirst);
        if (cracked)
            ShowGlass(brokenGlass);
        if (!carController.isCarBot)
            Soil(left);
        if (wrecked && !isFirst)
            DestroyCar();
    }

    public void SetActiveParticle(
        bool activeFireDestroy, bool activeSmoke, bool activeFire, bool activeGlass = false, bool isFrist = false)
    {
        // In the garage effects are neither started nor stopped, and the glass does not burst.
        if (GarageController.Instance.Exists())
            return;

        Switch(fireDestroy, activeFireDestroy);
        Switch(smoke, activeSmoke);
        Switch(fire, activeFire);
        if (activeGlass && !isBrokenGlass && !isFrist)
        {
            glass.ForEach(burst => burst.Play());
            isBrokenGlass = true;
        }
    }

    /// <summary>Once between repairs.</summary>
    public void DestroyCar()
    {
        // CheckParticle calls this at each later crash of a wreck, so the flag must be set before
        // anything plays.
        if (isDestroy)
            return;

        isDestroy = true;
        destroyParticle?.Play();
        ShowGlass(null);
        if (!TryGet(out CarPlayerTrigger? trigger))
            return;

        trigger.minimapArenaItem?.Active = false;
        if (trigger.isOnGetCar)
            AchievementController.Instance.OrNull()?.UpdateAchievement(ACHIEVEMENT_TYPE.DESTROY);
    }

    /// <summary>
    /// Leaves isBrokenGlass alone; ResetBrokenGlass clears that, and until then the glass will not
    /// burst again.
    /// </summary>
    public void ResetCarDamage()
    {
        isDestroy = false;
        SetActiveParticle(activeFireDestroy: false, activeSmoke: false, activeFire: false);
        ShowGlass(isCarBot ? glassDefaultCarBot : glassDefaultCarPlayer);
        _carCustomize.OrNull()?.ResetDirty(isForce: true);
    }

    public void ResetBrokenGlass() => isBrokenGlass = false;

    protected override void OnCreated()
    {
        carController = Require<PN_CarController>();
        // Needs carController, whose wheels it leaves out of the bodywork.
        CollectBodywork();
    }

    protected override void OnStart()
    {
        CheckParticle(isFirst: true);
        if (!isCarBot && !carController.isCarAI)
            CheckGlass();
    }

    private static void Switch(ParticleSystem? effect, bool on)
    {
        if (on)
            effect?.Play();
        else
            effect?.Stop();
    }

    private void CheckGlass()
    {
        float? left = DataManager.Instance.OrNull()?.CurrentCar?.Durability;
        if (GarageController.ShowsLockedCar)
        {
            ShowGlass(glassDefaultCarPlayer);
        }
        else if (left <= LocalConfig.minDurabilityCar)
        {
            ShowGlass(null);
        }
        else
        {
            // CheckParticle lays no cracked glass at or below the smoke stage, so a car that
            // starts at 30 gets it here. An unknown durability compares as false and leaves the
            // glass whole.
            isBrokenGlass = left <= OwnStages.Cracks;
            if (isBrokenGlass)
                ShowGlass(brokenGlass);
        }
    }

    /// <summary>No material hides the windows.</summary>
    private void ShowGlass(Material? material)
    {
        foreach (var window in meshGlass.Where(window => window.Exists()))
        {
            window.Enabled = material != null;
            // A hidden window keeps its last material, since only the renderer is disabled.
            window.SharedMaterial = material ?? window.SharedMaterial;
        }
    }

    private void Soil(float durability)
    {
        if (!_carCustomize.Exists())
            return;

        // The limits descend, so the last that holds is the dirtiest stage: 45 is within 70 and 50
        // and gives index 1. Above 70 the result is -1 and the dirt stays as it is.
        int stage = Array.FindLastIndex(DirtStages, limit => durability <= limit);
        if (GarageController.ShowsLockedCar)
            _carCustomize.ResetDirty(isForce: false);
        else if (durability <= LocalConfig.minDurabilityCar)
            _carCustomize.UpdateDirty(matColorDestroy);
        else if (stage >= 0)
            _carCustomize.UpdateDirty(textures[stage]);
    }

    /// <summary>The durability at or below which each sign shows.</summary>
    private sealed record Stages(float Cracks, float Smoke, float Fire);
}
