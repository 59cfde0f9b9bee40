/// <summary>
/// Tells how much must be downloaded before a scene can be entered, and starts that when the player agrees.
/// </summary>
public sealed class UIDownload : PopupBase
{
    /// <summary>Shown for a size that rounds to nothing.</summary>
    private const float FallbackMegabytes = 60;

    public Label? txtDownload;

    private string _currentScene = "";
    private float _currentSize;

    /// <param name="size">Megabytes.</param>
    /// <param name="sceneName">The content key.</param>
    public void SetData(float size, string sceneName)
    {
        _currentScene = sceneName;
        _currentSize = MathF.Round(size, 2);
        txtDownload?.Text = $"You must download {GetSizeDownload()}Mb of additional";
    }

    public float GetSizeDownload() => _currentSize == 0 ? FallbackMegabytes : _currentSize;

    public void OnOk()
    {
        var game = GameController.Instance;
        if (_currentScene == LocalConfig.pathSceneName[LocalConfig.GarageKey])
            Hide(() => UIManager.Instance.Garage._uiCharacter.LoadGarage(false));
        else
            Hide(() => game.StartRoutine(game.LoadSceneCity(false)));

        FirebaseLogger.ClickButton("Download_Data", 0);
    }
}
