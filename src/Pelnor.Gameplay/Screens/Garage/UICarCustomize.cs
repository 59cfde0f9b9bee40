/// <summary>A car's panel of part categories: all six, unlabelled, or only the chosen one with its label.</summary>
public sealed class UICarCustomize : Component
{
    public List<Category> categories = [];

    public required Sprite defaultSpr, selectSpr, defaultColorSpr, selectColorSpr;

    public void OnCustomWheel() => OnChangeState(GARAGE_STATE.Wheel);

    public void OnCustomColor() => OnChangeState(GARAGE_STATE.Color);

    public void OnCustomHood() => OnChangeState(GARAGE_STATE.Hood);

    public void OnCustomFront() => OnChangeState(GARAGE_STATE.Front);

    public void OnCustomRear() => OnChangeState(GARAGE_STATE.Rear);

    public void OnCustomSpoiler() => OnChangeState(GARAGE_STATE.Spoiler);

    public void ActiveButton(GARAGE_STATE newState)
    {
        foreach (var (state, button, label, image) in categories)
        {
            bool chosen = newState == state;
            button.Active = chosen || newState == GARAGE_STATE.Customize;
            label.Active = chosen;
            var (on, off) = state == GARAGE_STATE.Color ? (selectColorSpr, defaultColorSpr) : (selectSpr, defaultSpr);
            image.Sprite = chosen ? on : off;
        }
    }

    private void OnChangeState(GARAGE_STATE state)
    {
        // Entering it again would move the arrows back while the preview, and its price, stayed.
        if (GarageController.Instance.OrNull()?.garageState == state)
            return;

        UIManager.Instance.OrNull()?.Garage.OnChangeState(state);
        GarageController.Instance.OrNull()?.ChangeCam(state);
        ActiveButton(state);
    }

    public sealed record Category(GARAGE_STATE State, SceneObject Button, SceneObject Label, Image Image);
}
