/// <summary>A menu of what can be customised, with one entry marked as current.</summary>
public sealed class UIListCustomize : Component
{
    private const int FirstEntry = 1;

    /// <summary>The parent of the entries.</summary>
    public required Transform listCustomize;

    /// <summary>An object with a <see cref="UICustomizeItem"/>.</summary>
    public required Template itemTemplate;

    public required CustomizeData data;

    public void LoadData()
    {
        foreach (var (index, model) in data.listCustomize.Index())
        {
            var entry = index < listCustomize.ChildCount
                ? listCustomize.Children[index].Object
                : itemTemplate.Instantiate(listCustomize);
            entry.Require<UICustomizeItem>().SetCustomizeData(model, model.ID == FirstEntry);
        }

        OnCustomizeSelect(FirstEntry);
    }

    public void OnCustomizeSelect(int customizeId)
    {
        foreach (var entry in listCustomize.Children)
            entry.Require<UICustomizeItem>().ReloadData(customizeId);
    }

    protected override void OnEnabled() => GarageController.Instance.OrNull()?.OnCustomizeSelect += OnCustomizeSelect;

    protected override void OnDisabled() => GarageController.Instance.OrNull()?.OnCustomizeSelect -= OnCustomizeSelect;
}
