/// <summary>An entry of the customise menu. The current one stands a little higher.</summary>
public sealed class UICustomizeItem : Component
{
    /// <summary>
    /// UIListCustomize.LoadData calls ReloadData straight after SetCustomizeData, so the 9 gives
    /// way to 8 within the same call.
    /// </summary>
    private const float RaisedAtFirst = 9, Raised = 8;

    public required Transform content;
    public required Image imgBG, imgIcon;
    public required Label txtCustomize;
    public required Sprite bgNormal, bgCurrent;

    private int currentId;

    public void SetCustomizeData(CustomizeModel customizeModel, bool current)
    {
        currentId = customizeModel.ID;
        imgIcon.Sprite = customizeModel.thumb;
        txtCustomize.Text = customizeModel.name.ToUpperInvariant();
        Mark(current, RaisedAtFirst);
    }

    /// <summary>
    /// Compares with the ID that SetCustomizeData stored, so that must have run first.
    /// </summary>
    public void ReloadData(int current) => Mark(current == currentId, Raised);

    public void OnSelectCustomize() => GarageController.Instance.OrNull()?.ChangeCustomize(currentId);

    private void Mark(bool current, float height)
    {
        imgBG.Sprite = current ? bgCurrent : bgNormal;
        // Sets the height outright instead of adding to it, so marking the same entry twice
        // doesn't lift it twice.
        content.LocalPosition = Vector3.Up * (current ? height : 0);
    }
}
