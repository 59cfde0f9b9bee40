// From the car, through the categories, to one kind of part, and back.
public sealed partial class UIGarage
{
    /// <summary>The ID of the part that the arrows stand on.</summary>
    private int currentItem;

    public void OnCustomize() => OnChangeState(GARAGE_STATE.Customize);

    public void OnNext() => OnChangeCustom(isNext: true);

    public void OnPre() => OnChangeCustom(isNext: false);

    /// <summary>Entering a part's state neither moves the camera nor previews anything.</summary>
    public void OnChangeState(GARAGE_STATE newState)
    {
        Garage?.garageState = newState;
        bool isInward = newState.IsPart || newState == GARAGE_STATE.Customize;
        if (Garage != null)
            txtTitle.Text = isInward ? newState.ToString().ToUpperInvariant() : "GARAGE";
        // These two change only the stored state and the title; the buttons, the tab and
        // currentItem stay as they were.
        if (newState is GARAGE_STATE.None or GARAGE_STATE.Side)
            return;

        btnNBack.Active = isInward;
        btnNGara.Active = newState == GARAGE_STATE.Main;
        btnNSkin.Active = newState == GARAGE_STATE.Skin;
        btnNextPre.Active = newState.IsPart;
        // This hides the tabs in every state but the main one, which is why EnterSkin switches
        // selectModel on again after calling OnChangeState.
        SetActiveButton(newState == GARAGE_STATE.Main);

        // The arrows start from the part saved on the car: with wheel 3 fitted, the first step
        // forward asks for wheel 4. Without a saved car the old position stays.
        if (newState.IsPart)
            currentItem = Data.OrNull()?.CurrentCarSave is { } car ? Part(newState, car).Fitted : currentItem;
        else if (newState == GARAGE_STATE.Customize)
            Garage?.ShowCustomize(true);
        else
            EnterTab(newState);
    }

    /// <summary>The button stays hidden for a car that the player does not own.</summary>
    public void SetActiveCustomize(bool isActive) =>
        btnCustomize.Active = isActive && Garage != null && Data.GetCar(Garage.currentCar) is { Unlock: true };

    /// <summary>
    /// Goes one step outwards, from a part to the categories or from the categories to the main
    /// state. In other states, or with no garage loaded, it does nothing.
    /// </summary>
    public void OnBack()
    {
        if (Garage is not { } garage || !(garage.garageState.IsPart || garage.garageState == GARAGE_STATE.Customize))
            return;

        AudioController.Instance.OrNull()?.Click();
        var outwards = garage.garageState.IsPart ? GARAGE_STATE.Customize : GARAGE_STATE.Main;
        garage.ChangeCam(outwards);
        if (garage.garageState.IsPart)
        {
            garage.CarCustom(_player.currentCar);
            _uiGarageButton.UpdateCarButton(garage.carModel!);
        }

        // Has to come last, since it overwrites garageState, which the check above still reads to
        // tell whether a part is being left.
        OnChangeState(outwards);
    }

    /// <summary>
    /// Count is the highest ID the arrows reach. The last arm takes the spoiler and also any state
    /// that is no part, so callers check IsPart first.
    /// </summary>
    private static (CUSTOM_TYPE Type, int Fitted, int Count) Part(GARAGE_STATE part, CarModelSave car) => part switch
    {
        GARAGE_STATE.Wheel => (CUSTOM_TYPE.WHEEL, car.wheelID, Data.TotalWheel),
        GARAGE_STATE.Color => (CUSTOM_TYPE.COLOR, car.colorId, Data.TotalColor),
        GARAGE_STATE.Hood => (CUSTOM_TYPE.HOOD, car.upperID, Data.TotalUpper),
        GARAGE_STATE.Front => (CUSTOM_TYPE.FRONT, car.frontBumperID, Data.TotalFront),
        GARAGE_STATE.Rear => (CUSTOM_TYPE.REAR, car.rearBumperID, Data.TotalRear),
        _ => (CUSTOM_TYPE.SPOILER, car.spoilerID, Data.TotalSpoiler),
    };

    private void EnterTab(GARAGE_STATE tab)
    {
        // The skin needs no more than this, because EnterSkin and OpenCharacterScreen set up its
        // view and tab themselves.
        state = tab;
        if (tab != GARAGE_STATE.Main)
            return;

        Garage?.ShowCustomize(false);
        listCarModel.Active = true;
        SelectModeAnimation(isSkin: false);
    }

    private void SetActiveButton(bool isActive)
    {
        selectModel.Active = isActive;
        SetActiveCustomize(isActive);
    }

    private void OnChangeCustom(bool isNext)
    {
        if (Garage is not { garageState.IsPart: true } garage)
            return;

        var (type, _, count) = Part(garage.garageState, Data.CurrentCarSave!);
        // Goes round at the ends: with 6 parts, next from 6 gives 1 and previous from 1 gives 6.
        // The position moves even when no part is found for the new ID, so the next press carries
        // on past the gap.
        currentItem = GarageStates.Cycle(currentItem, count, isNext);
        if (Data.GetCustom(type, currentItem) is { } item)
            garage.LoadCustom(item);
    }
}
