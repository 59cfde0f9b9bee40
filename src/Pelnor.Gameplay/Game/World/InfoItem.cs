/// <summary>
/// A prop of the street that a car knocks over: a tree, a traffic light, a lamp, a bench. The first real hit makes it
/// loose and plays its effect; a hard enough hit, or a lean far enough over, fells it, counts the deed once and
/// clears it away a few seconds later.
/// </summary>
public sealed class InfoItem : Component
{
    /// <summary>Kilograms once it is loose; 0 or less takes <see cref="massDefault"/>.</summary>
    public int numberMass = 100;

    /// <summary>Seconds from falling to vanishing; 0 or less takes <see cref="timeDestroyDefault"/>.</summary>
    public float timeDestroy = 8;

    /// <summary>People knock it over too, and it is loose from the start.</summary>
    public bool isHumanImpact;

    /// <summary>Its body, added when it is first knocked.</summary>
    public RigidBody? rb;

    /// <summary>Played where it is hit; its object stays hidden until then.</summary>
    public ParticleSystem? _particle;

    /// <summary>Which deed felling it counts towards.</summary>
    public bool isTrafficLight, isStreetLight, isTree;

    /// <summary>Its removal is on the way.</summary>
    public bool isDestroy;

    /// <summary>Its deed has been counted.</summary>
    public bool updateAchievement;

    public int massDefault = 100;

    public float timeDestroyDefault = 8;

    /// <summary>What touches it without moving it, unless <see cref="isHumanImpact"/> is set.</summary>
    public string[] tagsNoCollision = ["HumanPlayer", "Enemy"];

    public string[] layersNoCollision = ["Enemy"];

    /// <summary>Metres a second of impact that fell it at once.</summary>
    public float forceDestroy = 3;

    /// <summary>
    /// The height of its up direction at or below which it counts as fallen: about 41.4 degrees of lean.
    /// </summary>
    public float upDestroy = 0.75f;

    /// <summary>Raised once, as it falls: a prop may drop loot then.</summary>
    public readonly Signal onFall = new();

    private ACHIEVEMENT_TYPE Deed =>
        isTree ? ACHIEVEMENT_TYPE.CRASH_TREE
        : isTrafficLight ? ACHIEVEMENT_TYPE.TRAFFIC_LIGHT
        : isStreetLight ? ACHIEVEMENT_TYPE.STREET_LIGHT
        : ACHIEVEMENT_TYPE.NONE;

    /// <summary>Removes it after its time, once however often it is asked.</summary>
    public void DestroyItemOnMap()
    {
        if (isDestroy)
            return;
        isDestroy = true;
        onFall.Invoke();
        CallAfter(timeDestroy > 0 ? timeDestroy : timeDestroyDefault, DestroyItem);
    }

    /// <summary>Counts the deed of this prop, once, if there is one and something to count it.</summary>
    public void UpdateAchievement(ACHIEVEMENT_TYPE type)
    {
        if (updateAchievement)
            return;
        updateAchievement = true;
        if (type != ACHIEVEMENT_TYPE.NONE)
            AchievementController.Instance.OrNull()?.UpdateAchievement(type);
    }

    public void DestroyItem() => Object.Destroy();

    protected override void OnCreated() => _particle?.Object.Active = false;

    protected override void OnStart()
    {
        if (isHumanImpact)
            Loosen();
    }

    protected override void OnContactBegin(Contact contact)
    {
        var other = contact.Other;
        bool ignored = tagsNoCollision.Contains(other.Tag) || layersNoCollision.Contains(Layers.NameOf(other.Layer));
        if (ignored && !isHumanImpact)
            return;

        Loosen();
        if (_particle is { } effect)
        {
            effect.Object.Active = true;
            effect.Play();
        }

        if (contact.RelativeVelocity.Length() >= forceDestroy || Transform.Up.Y <= upDestroy)
        {
            DestroyItemOnMap();
            UpdateAchievement(Deed);
        }
    }

    private void Loosen()
    {
        if (rb.Exists())
            return;
        rb = Object.Get<RigidBody>() ?? Object.Add(new RigidBody());
        rb.Mass = numberMass > 0 ? numberMass : massDefault;
    }
}
