namespace Pelnor;

/// <summary>Makes a button show an interstitial before it acts.</summary>
public sealed class ButtonInter : Component
{
    public readonly Signal OnInterSuccess = new();

    /// <summary>This object's own button when not set.</summary>
    public Button _button = null!;

    /// <summary>Shows an ad only if one is ready. Otherwise it may wait for one behind the countdown.</summary>
    public bool isShowInter = true;

    protected override void OnCreated() => _button ??= Require<Button>();

    protected override void OnEnabled() => _button.OnClick.Add(ShowInter);

    protected override void OnDisabled() => _button.OnClick.Remove(ShowInter);

    private void ShowInter()
    {
        Clock.TimeScale = 1;
        if (isShowInter)
            AdsController.Instance!.ShowInter(Object.Name, Continue);
        else if (LoadingInter.Instance.Exists())
            LoadingInter.Instance.ShowInter(Object.Name, Continue, isShow: true);
        else
            OnInterSuccess.Invoke();
    }

    private void Continue()
    {
        OnInterSuccess.Invoke();
        GameController.Instance.OrNull()?.ResetTimeLoadInterDelay();
    }
}
