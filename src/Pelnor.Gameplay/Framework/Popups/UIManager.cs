namespace Pelnor;

/// <summary>
/// The root of the interface. It keeps the registry of popups, shows and hides them by type, times the side-quest
/// offer, and is the way by which damage and repair reach a car's durability and its gauge.
/// </summary>
public sealed partial class UIManager : UiComponent
{
    /// <summary>As a delay: as long as it takes the other popups to leave.</summary>
    public const float AfterOthersHide = -1;

    private const float DefaultHideSeconds = 0.175f;
    private const float WarmUpSeconds = 1;

    /// <summary>
    /// The heads-up display's canvas. Its direct children are popups, as are those of the root's first child.
    /// </summary>
    public SceneObject? IngameCanvas;

    public UIIngame Ingame = null!;
    public UILoading Loading = null!;
    public UIRepair Repair = null!;
    public UINotification Notification = null!;
    public UIOutOfAmmo OutOfAmmo = null!;
    public UIReward Reward = null!;
    public UINetwork Network = null!;
    public UIDownload Download = null!;
    public UIRate Rate = null!;
    public UISideQuest SideQuest = null!;
    public UIFuel Fuel = null!;
    public UIShop Shop = null!;
    public UIGarage Garage = null!;

    /// <summary>Banners that the quest and level controllers switch on and off themselves.</summary>
    public SceneObject missionStart = null!, missionComplete = null!, missionFailed = null!;

    public SceneObject? uiTransition;
    public SceneObject? winParticle;

    /// <summary>The repair popup has been scheduled for a wrecked car.</summary>
    public bool isShowRepair;

    public static UIManager Instance { get; private set; } = null!;

    public static Transform? RootTransform => RootRectTransform;

    public static UiRect? RootRectTransform => Instance.OrNull()?.Rect;

    /// <summary>Every popup found at creation or shown since, in that order. Destroyed ones stay listed.</summary>
    public static List<PopupBase> PopupList { get; } = [];

    /// <summary>Where a popup lies just outside an edge of the root, or over it.</summary>
    public static Vector2 GetPosBy(UiRect rectTransform, MoveDirection position)
    {
        if (RootRectTransform is not { } root)
        {
            Log.Error($"[UIManager] GetPosition: {rectTransform.Object.Name} has no root to be measured against.");
            return Vector2.Zero;
        }

        var (w, h) = (root.Size.X / 2 + rectTransform.Size.X * rectTransform.Pivot.X,
            root.Size.Y / 2 + rectTransform.Size.Y * rectTransform.Pivot.Y);
        switch (position)
        {
            case MoveDirection.ParentPosition: return root.AnchoredPosition;
            case MoveDirection.TopScreenEdge: return new Vector2(0, h);
            case MoveDirection.BottomScreenEdge: return new Vector2(0, -h);
            case MoveDirection.RightScreenEdge: return new Vector2(w, 0);
            case MoveDirection.LeftScreenEdge: return new Vector2(-w, 0);
            default:
                Log.Warning("[UIManager] This should not happen! DoMoveIn in UIAnimator went to the default setting!");
                return Vector2.Zero;
        }
    }

    /// <summary>Hundredths as a decimal: 12345 gives "123.45".</summary>
    public static string ConvertValue(int num)
    {
        string digits = num.ToString("00");
        return digits.Insert(digits.Length - 2, ".");
    }

    public T? GetUI<T>() where T : PopupBase => (T?)PopupList.Find(static popup => popup is T && popup.Exists());

    /// <summary>Shows at once only with <paramref name="hideAll"/> and no delay; otherwise on a later frame.</summary>
    /// <param name="OnShowStart">Runs when the show animation starts.</param>
    /// <param name="OnShowComplete">Runs when it has ended.</param>
    /// <param name="delay">Seconds of game time, or <see cref="AfterOthersHide"/>.</param>
    /// <param name="hideAll">Hides every other popup that is on, the toast and the heads-up display included.</param>
    public void ShowPopup<T>(
        Action? OnShowStart = null, Action? OnShowComplete = null, float delay = 0, bool hideAll = true)
        where T : PopupBase
    {
        if (delay == AfterOthersHide)
            delay = DefaultHideSeconds;

        if (!hideAll)
        {
            StartRoutine(ShowLater<T>(delay, OnShowStart, OnShowComplete));
            return;
        }

        // A copy, because finishing one popup's animation can show, and so register, another.
        foreach (var popup in PopupList.ToArray().Where(popup => popup.Exists()))
        {
            if (popup is T && delay != 0)
                StartRoutine(ShowLater<T>(delay, OnShowStart, OnShowComplete));
            else if (popup is T)
                popup.Show(OnShowStart, OnShowComplete);
            else if (popup.IsRunning)
                popup.Hide();
        }
    }

    public void ShowPopup<T>(float delay, bool hideAll = true) where T : PopupBase =>
        ShowPopup<T>(null, null, delay, hideAll);

    public void ShowPopup<T>(bool hideAll) where T : PopupBase => ShowPopup<T>(null, null, 0, hideAll);

    /// <summary>For a type that is not registered, neither callback runs.</summary>
    public void HidePopup<T>(Action? OnHideComplete = null, Action? OnHideStart = null) where T : PopupBase =>
        GetUI<T>()?.Hide(OnHideComplete, OnHideStart);

    /// <summary>Changes the durability of the player's own car: below 0 damages, above repairs.</summary>
    /// <param name="damage">The signed change.</param>
    /// <param name="isForce">Highlights the gauge.</param>
    public void SetDurability(float damage, bool isForce = true)
    {
        if (!DataManager.Instance.Exists())
            return;

        DataManager.Instance.UpdateDurabilityCar(damage);
        float durability = DataManager.Instance.CurrentCar!.Durability;
        StopIfWrecked(durability);
        Ingame.SetDurability(durability, isForce);
    }

    /// <summary>As <see cref="SetDurability"/>, for a car taken from the traffic.</summary>
    public void SetDurabilityCarBot(float damage, bool isForce = true)
    {
        if (CarController.Instance.OrNull() is not { } bridge)
            return;

        bridge.UpdateDurabilityCar(damage);
        StopIfWrecked(bridge.durabilityCarBot);
        Ingame.SetDurabilityCarBot(bridge.durabilityCarBot, isForce);
    }

    public void ShowWinParticle(bool _show) => winParticle?.Active = _show;

    public void ShowCompleted() => ShowWinParticle(true);

    /// <summary>Offers to download <paramref name="size"/> megabytes of the content with this key.</summary>
    public void ShowDownLoad(float size, string sceneName)
    {
        Download.OrNull()?.Show(() => Download.SetData(size, sceneName));
        FirebaseLogger.RegularEvent("Request Download", 0);
    }

    internal static void Register(PopupBase popup)
    {
        if (!PopupList.Contains(popup))
            PopupList.Add(popup);
    }

    protected override void OnCreated()
    {
        if (Instance.Exists())
        {
            Object.Destroy();
            return;
        }

        Instance = this;
        StartRoutine(WarmUpIngameCanvas());

        Transform[] screens =
            [.. Transform.Children[0].Children, .. IngameCanvas == null ? [] : IngameCanvas.Transform.Children];
        PopupList.AddRange(screens.Select(screen => screen.Get<PopupBase>()).OfType<PopupBase>());
        foreach (var screen in screens)
            screen.Object.Active = false;

        uiTransition?.Active = true;
        Loading.OrNull()?.Object.Active = true;
    }

    private static void StopIfWrecked(float durability)
    {
        if (durability <= 0)
            CarController.Instance.OrNull()?.StopCar(null, immediately: true);
    }

    private Steps WarmUpIngameCanvas()
    {
        if (IngameCanvas == null || !Ingame.Exists())
            yield break;

        IngameCanvas.Active = false;
        Ingame.Object.Active = true;
        yield return Wait.Seconds(WarmUpSeconds);
        IngameCanvas.Active = true;
        Ingame.Object.Active = false;
    }

    private Steps ShowLater<T>(float delay, Action? onShowStart, Action? onShowComplete) where T : PopupBase
    {
        yield return Wait.Seconds(delay);
        GetUI<T>()?.Show(onShowStart, onShowComplete);
    }
}
