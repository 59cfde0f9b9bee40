namespace Pelnor;

/// <summary>
/// A developer's panel: its admin controls show while the data manager's debug mode is on, and its buttons grant
/// gold, pick the current level and unlock every car and level. Only the panel's own controls call it.
/// </summary>
public sealed class DebugManager : Component
{
    /// <summary>What one press of the gold button grants.</summary>
    public const int GoldGrant = 10000;

    /// <summary>Seconds for which each toast stays up.</summary>
    private const float ToastSeconds = 3;

    /// <summary>The levels, from the first; its value counts from 0.</summary>
    public Dropdown? ddLevel;

    /// <summary>Holds the admin controls.</summary>
    public SceneObject? GameAdmin;

    /// <summary>Raised after gold has been granted.</summary>
    public Action? OnAddCurrency;

    /// <summary>Raised after a level has been picked.</summary>
    public Action? OnSelectLevel;

    public PlayerModel? _player;

    public static DebugManager? Instance { get; private set; }

    /// <summary>Shows the admin controls exactly while the debug mode is on.</summary>
    public void SetDebugMode()
    {
        if (DataManager.Instance.OrNull() is { } data)
            GameAdmin?.Active = data.DebugMode;
    }

    public void ChangeDebugMode()
    {
        if (DataManager.Instance.OrNull() is not { } data)
            return;

        data.DebugMode = !data.DebugMode;
        SetDebugMode();
    }

    /// <summary>Not saved: the gold is lost unless something else saves before the game closes.</summary>
    public void OnCurrency()
    {
        _player?.currentGold += GoldGrant;
        Toast("You Got " + GoldGrant + " Gold");
        OnAddCurrency?.Invoke();
    }

    /// <summary>Not saved.</summary>
    public void OnLevel()
    {
        _player?.currentLevel = (ddLevel?.Value ?? 0) + 1;
        OnSelectLevel?.Invoke();
    }

    /// <summary>Saves at once.</summary>
    public void UnlockAll()
    {
        if (DataManager.Instance.OrNull() is not { } data)
            return;

        data.UnlockAllCar();
        data.UnlockAllLevel();
        Toast("Unlock all game asset");
        data.Save();
    }

    protected override void OnCreated() => Instance = this;

    protected override void OnEnabled()
    {
        if (DataManager.Instance.OrNull() is { } data)
            _player = data._player;

        SetDebugMode();
    }

    private static void Toast(string message) =>
        UIManager.Instance.OrNull()?.GetUI<UIToast>()?.Toast(message, ToastSeconds);
}
