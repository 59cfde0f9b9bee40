/// <summary>The look of an on-screen control: see-through when released, solid when pressed.</summary>
public abstract class BasePressedButton : Control
{
    public Image? bgAction, icAction;
    public Label? txtAction;

    /// <summary>The opacity when released.</summary>
    public float nOpacity = 0.6f;

    /// <summary>Pressing changes the look.</summary>
    public bool isSetStatePress = true;

    public void SetPedalPressedState()
    {
        if (isSetStatePress)
            SetOpacity(1);
    }

    public void SetPedalReleasedState() => SetOpacity(nOpacity);

    protected override void OnCreated() => SetPedalReleasedState();

    private void SetOpacity(float opacity)
    {
        foreach (var part in (ReadOnlySpan<Graphic?>)[bgAction, icAction, txtAction])
            part?.Color = Color.White with { A = opacity };
    }
}
