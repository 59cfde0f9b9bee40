/// <summary>A button in one of the garage's lists, for a car or for a part.</summary>
public sealed class UIListItem : Component
{
    public Image BG = null!, Thumb = null!, Lock = null!;
    public required Sprite BgNornal, BgSelected;
    public float carThumbScale = 0.425f, customThumbScale = 0.9f;

    /// <summary>
    /// SetCarData fills the first and SetCustomData the second. The click handlers rely on theirs
    /// being set, while Mark skips one that is null.
    /// </summary>
    private CarModel? currentCar;
    private CustomModel? currentCustom;

    private static GarageController Garage => GarageController.Instance!;

    public void SetCarData(int carId)
    {
        currentCar = DataManager.Instance.GetCar(carId)!;
        SetUp(currentCar.Thumb, carThumbScale, OnClickCar);
        SetActiveCar(DataManager.Instance._player.currentCar);
    }

    public void SetCustomData(CustomModel item, int _current)
    {
        currentCustom = item;
        bool isColor = item.Type == CUSTOM_TYPE.COLOR;
        SetUp(item.Thumb, isColor ? customThumbScale : 1, OnClickCustom);
        Thumb.Color = isColor ? item.ColorCode : Thumb.Color;
        SetActiveItem(_current);
    }

    public void SetActiveCar(int carId) => Mark(currentCar, carId);

    public void SetActiveItem(int itemId) => Mark(currentCustom, itemId);

    public void OnClickCar()
    {
        var ui = UIManager.Instance;
        AudioController.Instance.OrNull()?.Click();
        Garage.LoadCar(currentCar!.ID, showCustom: true);
        Garage.ChangeCam(GARAGE_STATE.Main);
        ui.Garage.OnChangeState(GARAGE_STATE.Main);
        if (ui.Repair.IsRunning)
            ui.Repair.SetHide();

        // An owned car gets a delayed repair check that replaces any pending one, so quick clicks
        // through several cars leave a single check. A locked car only cancels.
        if (currentCar.Unlock)
            ui.Garage.InvokeShowRepair(isClear: true);
        else
            ui.Garage.CancelInvokeRepair();
    }

    public void OnClickCustom() => Garage.LoadCustom(currentCustom!);

    private void SetUp(Sprite? picture, float scale, Action onClick)
    {
        Thumb.Sprite = picture;
        Thumb.SetNativeSize();
        // Scales from the picture's native size, so a car's thumb ends at 0.425 of it by default.
        Thumb.Transform.LocalScale = new Vector3(scale);

        var click = Require<Button>().OnClick;
        // Without this, setting up the same entry again would add a second handler, and one click
        // would act twice.
        click.Clear();
        click.Add(onClick);
    }

    private void Mark(Unlockable? own, int chosenId)
    {
        // Null when the entry holds the other kind: SetActiveItem on a car's entry, for example,
        // changes nothing.
        if (own == null)
            return;

        BG.Sprite = own.ID == chosenId ? BgSelected : BgNornal;
        Lock.Object.Active = !own.Unlock;
    }
}
