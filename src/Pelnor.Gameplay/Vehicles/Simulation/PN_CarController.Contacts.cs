namespace PN.Parking;

// What hitting something does, and undoing it.
public sealed partial class PN_CarController
{
    private const long VibrationMilliseconds = 100;

    public CarPlayerTrigger? carTrigger;
    public PN_Damage? carDamage;

    public bool useDamage;

    /// <summary>The fewest seconds between two contacts that do damage.</summary>
    public float timeGetDamage = 0.25f;

    /// <summary>The next contact may do damage.</summary>
    public bool isGetDamage = true;

    /// <summary>Touching something with one of these tags is no crash.</summary>
    public List<string> tagsNoCollision =
        ["HumanPlayer", "Ignore Ragdoll", "Weapon", "Pavement", "RoadPole", "GroundLight", "Mountain"];

    /// <summary>Nor is touching something on one of these layers.</summary>
    public LayerMask layersNoCollision = LayerMask.Of(Layers.Road, Layers.Triggers);

    public List<string> tagNoVibrate = ["MiniGame"];
    public List<string> tagsHorn = ["CarBot"];

    private bool HoldsPlayer => (carTrigger = carTrigger.OrNull() ?? Get<CarPlayerTrigger>()) is { isOnGetCar: true };

    private PN_Damage? Damage => carDamage = carDamage.OrNull() ?? Get<PN_Damage>();

    /// <summary>Shuts the doors, and takes away the fire, the dirt and the cracks.</summary>
    /// <param name="isAchievement">Counts as a repair.</param>
    public void ResetCarDamage(bool isAchievement = true)
    {
        foreach (var door in Object.GetAllInChildren<ImpactDoorSystem>())
            door.ResetImpactDoor();
        foreach (var bumper in Object.GetAllInChildren<ImpactBumperSystem>())
            bumper.ResetImpactBumper();

        Damage?.ResetCarDamage();
        Damage?.ResetBrokenGlass();
        if (isAchievement)
            AchievementController.Instance.OrNull()?.UpdateAchievement(ACHIEVEMENT_TYPE.REPAIR);
    }

    /// <summary>Brings the signs of damage in line with the durability.</summary>
    public void CheckParticle() => Damage?.CheckParticle(false);

    /// <summary>Whether touching this counts, as touching the road or a person does not.</summary>
    public bool IsCrash(SceneObject other) =>
        !tagsNoCollision.Contains(other.Tag) && !layersNoCollision.Contains(other.Layer);

    protected override void OnContactBegin(Contact contact)
    {
        var other = contact.Other;
        if (!IsCrash(other))
            return;

        if (tagsHorn.Contains(other.Tag))
            SoundHorn();

        if (!HoldsPlayer)
            return;

        TakeDamage(contact);
        if (Enabled && DataManager.Instance.OrNull()?._player is { vibrate: true } && !tagNoVibrate.Contains(other.Tag))
            global::Vibration.Vibrate(VibrationMilliseconds);

        if (contact.Points[0].OwnCollider.Transform != Transform.Parent)
            PlayCrash();
    }

    private void SoundHorn()
    {
        if (QuestManager.Ins.OrNull() is { disableCarDamage: false }
            && CharacterIngameController.Instance.OrNull() is { isOnCar: true }
            && (!isCarBot || HoldsPlayer))
        {
            AudioController.Instance.OrNull()?.Horn();
        }
    }

    private void TakeDamage(Contact contact)
    {
        if (!useDamage || !isGetDamage)
            return;

        isGetDamage = false;
        Damage?.Collision(contact);
        CallAfter(timeGetDamage, () => isGetDamage = true);
    }
}
