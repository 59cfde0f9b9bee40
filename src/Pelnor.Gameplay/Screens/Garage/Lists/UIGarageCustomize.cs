/// <summary>The garage's lists, one for each state from the main one on. The first is the list of cars.</summary>
public sealed class UIGarageCustomize : Component
{
    private const float PopInStagger = 0.1f;

    /// <summary>An object with a <see cref="global::UIListItem"/>.</summary>
    public required Template itemTemplate;

    public List<SceneObject> UIListItem = [];
    public List<Transform> UIListContent = [];

    /// <summary>Seconds of an entry's pop-in.</summary>
    public float duration = 0.3f;

    private int currentCarId;

    private static GarageController? Garage => GarageController.Instance.OrNull();

    /// <summary>Begins to follow the garage scene that is loaded now.</summary>
    public void Loaded()
    {
        OnDisabled();
        Garage?.OnCarLoaded += OnCarLoaded;
    }

    public void OnChangeState(GARAGE_STATE newState, bool force)
    {
        if (!force && newState == Garage?.garageState)
            return;

        Garage?.garageState = newState;
        SelectCustomize(newState);
    }

    public void SelectCustomize(GARAGE_STATE newState)
    {
        foreach (var (index, panel) in UIListItem.Index())
            panel.Active = (int)newState == index + 1;

        if (newState == GARAGE_STATE.Main)
            LoadListCar(0);
    }

    /// <summary>Makes the entries that are missing, refreshes the rest, and pops them in one after the other.</summary>
    public void LoadListCar(int _index)
    {
        var content = UIListContent[_index];
        for (int i = 0; i < DataManager.Instance.TotalCar; i++)
        {
            if (i < content.ChildCount)
                content.Children[i].Require<UIListItem>().SetActiveCar(currentCarId);
            else
                itemTemplate.Instantiate(content).Require<UIListItem>().SetCarData(i + 1);

            var entry = content.Children[i];
            Tweens.Kill(entry);
            entry.LocalScale = Vector3.Zero;
            entry.TweenScale(1, duration).WithEase(Ease.OutBack).WithDelay(i * PopInStagger);
        }
    }

    public void OnCarLoaded(int carId)
    {
        currentCarId = carId;
        foreach (var entry in UIListContent[0].Children)
            entry.Require<UIListItem>().SetActiveCar(carId);
    }

    /// <summary>Marks a part in the list of the present state.</summary>
    public void OnCustomLoaded(CustomModel _model)
    {
        foreach (var entry in UIListContent[(int)Garage!.garageState - 1].Children)
            entry.Require<UIListItem>().SetActiveItem(_model.ID);
    }

    protected override void OnEnabled() => Loaded();

    protected override void OnDisabled() => Garage?.OnCarLoaded -= OnCarLoaded;
}
