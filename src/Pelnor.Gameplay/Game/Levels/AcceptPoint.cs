using PN.Parking;

/// <summary>
/// A place in the city where a parking, mega-ramp, racing or time-trial challenge is offered: the player who comes
/// into it, on foot or in a car that the player drives, is shown the offer.
/// </summary>
public class AcceptPoint : Component
{
    public LEVEL_MODE levelMode;

    public string[] tagFilter = [Tags.CarPlayer, Tags.CarBot, Tags.HumanPlayer];

    public LevelCityController? controller;

    /// <summary>Whether the controller that runs this point's levels would take one up now.</summary>
    protected virtual bool CanGetLevel => controller is { canGetLevel: true };

    /// <summary>Tells the controller that runs this point's levels that one is being offered.</summary>
    protected virtual void ClaimLevel() => controller?.canGetLevel = false;

    /// <summary>Opens the offer of this point's challenge, unless the offer is up already.</summary>
    public void OnSetupLevel()
    {
        if (UIManager.Instance.OrNull()?.SideQuest.OrNull() is not { } offer || offer.Object.ActiveInHierarchy)
            return;

        // The popup reads the mode as its show begins, which is never inside this call.
        offer.levelMode = levelMode;
        offer.SetShow();
        offer.levelMode = levelMode;
    }

    /// <summary>Who counts: a car with a door only while the player sits in it.</summary>
    public bool Counts(Collider other)
    {
        string tag = other.Object.Tag;
        if (!tagFilter.Contains(tag))
            return false;

        return tag is not (Tags.CarBot or Tags.CarPlayer)
            || other.Object.GetInParents<CarPlayerTrigger>() is not { } door || door.isOnGetCar;
    }

    protected override void OnStart() => controller ??= LevelCityController.Ins.OrNull();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Counts(other) || !CanGetLevel)
            return;

        ClaimLevel();
        OnSetupLevel();
    }
}
