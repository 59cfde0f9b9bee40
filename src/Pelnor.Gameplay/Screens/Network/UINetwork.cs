/// <summary>Says that there is no network, and closes and tries again as soon as there is one.</summary>
public sealed class UINetwork : PopupBase
{
    /// <summary>Runs after the popup has closed.</summary>
    public Action? actionReTry;

    private bool isReload;

    public void SetActionCallBack(Action? action) => actionReTry = action;

    public void ReTry()
    {
        Hide(() => actionReTry?.Invoke());
        FirebaseLogger.ClickButton("Retry_Network", _player.currentQuest);
    }

    /// <summary>Tries again without looking at the network, once in each showing.</summary>
    public void ReTryHasNetWork()
    {
        if (isReload)
            return;

        isReload = true;
        ReTry();
    }

    protected override void ShowStart() => isReload = false;

    protected override void OnFrame()
    {
        if (App.NetworkReachable)
            ReTryHasNetWork();
    }
}
