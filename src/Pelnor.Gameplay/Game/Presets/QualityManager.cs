/// <summary>
/// A quality picker that a scene may hold, with previous and next buttons and the preset's name. The preset
/// lasts for the run and is stored as a small setting, apart from the quality that the player saves; no scene of
/// the game holds one, so that the settings popup alone sets the quality the player sees.
/// </summary>
public sealed class QualityManager : Component
{
    /// <summary>The key of the stored preset, 0 to 3.</summary>
    public const string SettingKey = "GraphicManager";

    private const int Highest = (int)global::Quality.Ultra;

    public Label? status;
    public Button? btnNext, btnPrev;

    private static QualityManager? instance;
    private static Quality quality = global::Quality.Unknown;

    /// <summary>Raised after each change, with the new preset.</summary>
    public static event Action<Quality>? OnQualityChanged;

    /// <summary>Setting it to a new preset applies it as the engine's quality level and stores it.</summary>
    public static Quality Quality
    {
        get => quality;
        set
        {
            if (value == quality)
                return;

            quality = value;
            instance.OrNull()?.ShowStatus();
            LogDrawing("");
            int level = QualityInt;
            Graphics.QualityLevel = level;
            Settings.Set(SettingKey, level);
            OnQualityChanged?.Invoke(quality);
        }
    }

    public static int QualityInt => Math.Clamp((int)quality, 0, Highest);

    /// <summary>A prefix for log lines, while a picker exists.</summary>
    public static string TAG => instance.Exists() ? $"[{nameof(QualityManager)}] " : "";

    /// <summary>
    /// The preset that suits a machine of so much memory and graphics memory, in megabytes: a desktop's table.
    /// Ultra is never chosen; only <see cref="Next"/> reaches it.
    /// </summary>
    public static Quality Detect(int memory, int graphicsMemory) =>
        (memory >= 8192 && graphicsMemory >= 1024) || (memory >= 4096 && graphicsMemory >= 512) ? global::Quality.High
        : memory >= 2048 && graphicsMemory >= 256 ? global::Quality.Normal
        : global::Quality.Low;

    public static void AutoCheckQuality() =>
        Quality = Detect(Device.MemoryMegabytes, Device.GraphicsMemoryMegabytes);

    public void Next()
    {
        int check = Math.Min((int)quality + 1, Highest);
        ChangeBtn(check);
        Quality = (Quality)check;
    }

    public void Prev()
    {
        int check = Math.Max((int)quality - 1, 0);
        ChangeBtn(check);
        Quality = (Quality)check;
    }

    public void ChangeBtn(int check)
    {
        btnNext?.Interactable = check < Highest;
        btnPrev?.Interactable = check > 0;
    }

    protected override void OnCreated() => instance = this;

    protected override void OnStart()
    {
        LogDrawing(" Default");
        int stored = Settings.GetInt(SettingKey, fallback: -1);
        if (stored < 0)
            AutoCheckQuality();
        else
            Quality = (Quality)Math.Min(stored, Highest);

        btnNext?.OnClick.Add(Next);
        btnPrev?.OnClick.Add(Prev);
    }

    /// <summary>The picture is drawn at the window's own resolution, so its scaling factor is always 1.</summary>
    private static void LogDrawing(string which) => Log.Info(
        $"ResolutionScalingFixedDPIFactor{which}: 1 antiAliasing {(Graphics.Quality.AntiAliased ? 4 : 0)}");

    private void ShowStatus()
    {
        ChangeBtn((int)quality);
        status?.Text = quality.ToString().ToUpperInvariant();
    }
}
