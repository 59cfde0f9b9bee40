/*
 * Swaps the scene at index 1 of the loaded scenes while the base scene at index 0 stays. The
 * static load and unload calls run as routines on the one kept instance; with no live instance no
 * routine starts, so no callback comes. Both loads pause and unload the old content first. A
 * built-in scene is then loaded, activated and reported in one routine, while a downloadable one
 * passes through a size query, the content store's download and a second routine that activates
 * it. The static flags follow the scene events and the outcome of downloadable loads.
 */
namespace Pelnor;

/// <summary>
/// Replaces the one content scene that lies above the base scene, with a built-in or a downloadable one. Its waits
/// count game time, and two loads at once are not kept apart.
/// </summary>
public sealed class SceneHelper : Component
{
    private const int ContentIndex = 1;
    private const float Pause = 0.25f;
    private const float LoadTimeout = 3;
    /// <summary>
    /// A float, so that dividing a byte count keeps the fraction: 1,572,864 bytes give 1.5.
    /// </summary>
    private const float BytesPerMegabyte = 1 << 20;

    public required IContentStore content;

    public static SceneHelper? instance { get; private set; }

    /// <summary>From the frame after a scene has loaded until the next load or unload.</summary>
    public static bool isLoaded { get; private set; }

    /// <summary>From asking for a downloadable scene until one has been loaded.</summary>
    public static bool isLoadAddressable { get; private set; }

    /// <summary>The last downloadable scene failed to load.</summary>
    public static bool isLoadFail { get; private set; }

    /// <summary>
    /// Null while the base scene is alone, as index 1 then lies past the end of the list.
    /// </summary>
    private static Scene? ContentScene => Scenes.Loaded.ElementAtOrDefault(ContentIndex);

    /// <summary>Tells <paramref name="callback"/> whether the built-in scene is now the active one.</summary>
    public static void LoadScene(string sceneName, Action<bool>? callback = null) =>
        instance.OrNull()?.StartRoutine(DOLoadScene(sceneName, callback));

    /// <summary>A failed load does not call back: it tells the player instead.</summary>
    public static void LoadAddressableScene(string sceneName, Action<bool>? callback = null)
    {
        // Set before the routine starts, so that it holds during the first pause too.
        isLoadAddressable = true;
        instance.OrNull()?.StartRoutine(DoLoadAddressableScene(sceneName, callback));
    }

    public static void Unload(int index = ContentIndex) => instance.OrNull()?.StartRoutine(DOUnload(index));

    /// <summary>Waits for the megabytes of a downloadable scene that are not yet on this machine.</summary>
    public static Steps GetDownloadSize(string key, Action<float> megabytes)
    {
        // Null means no answer yet, which tells it apart from an answer of 0 bytes.
        long? bytes = null;
        instance!.content.GetDownloadSize(key, answer => bytes = answer);
        yield return Wait.Until(() => bytes != null);
        megabytes(bytes!.Value / BytesPerMegabyte);
    }

    /// <summary>
    /// One flag runs through unload, load and activation. A false from one stage skips the later
    /// ones, but the callback still runs: an unload that cannot start ends in a call with false.
    /// </summary>
    public static Steps DOLoadScene(string sceneName, Action<bool>? callback)
    {
        yield return Wait.Seconds(Pause);

        bool succeeded = false;
        yield return Wait.For(UnloadScene(ContentIndex, started => succeeded = started));
        if (succeeded)
        {
            var load = Scenes.LoadAsync(sceneName, LoadMode.Additive);
            yield return Wait.For(Finish(load, started => succeeded = started));
        }
        if (succeeded)
            yield return Wait.For(ActivateContent(active => succeeded = active));

        callback?.Invoke(succeeded);
    }

    public static Steps DoLoadAddressableScene(string sceneName, Action<bool>? callback)
    {
        isLoadFail = false;
        yield return Wait.Seconds(Pause);

        bool unloaded = false;
        yield return Wait.For(UnloadScene(ContentIndex, started => unloaded = started));
        if (!unloaded)
        {
            callback?.Invoke(false);
            yield break;
        }

        // This wait ends with the size answer, not with the download that the answer starts; the
        // rest goes on in the store's callbacks.
        yield return Wait.For(GetDownloadSize(sceneName, megabytes => Download(sceneName, megabytes, callback)));
    }

    public static Steps DOUnload(int index = ContentIndex)
    {
        bool unloaded = false;
        yield return Wait.For(UnloadScene(index, started => unloaded = started));
        if (!unloaded)
            yield break;

        // Also reached when no scene lay at the index, since that counts as unloaded.
        Scenes.SetActive(Scenes.Loaded[0]);
        yield return Wait.Seconds(Pause);
    }

    protected override void OnCreated()
    {
        // A later copy leaves before it subscribes, so it neither handles scene events nor resets
        // the flags of the kept instance.
        if (instance.Exists())
        {
            Object.Destroy();
            return;
        }

        instance = this;
        isLoaded = isLoadAddressable = isLoadFail = false;
        Object.KeepAcrossScenes();
        Scenes.SceneLoaded.Add(OnSceneLoaded);
        Scenes.SceneUnloaded.Add(OnSceneUnloaded);
    }

    private static void OnSceneUnloaded(Scene scene)
    {
        Log.Info("OnSceneUnloaded: " + scene.Name);
        isLoaded = false;
    }

    private void OnSceneLoaded(Scene scene)
    {
        Log.Info("OnSceneLoaded: " + scene.Name);
        isLoaded = false;
        StartRoutine(MarkLoaded());

        static Steps MarkLoaded()
        {
            yield return Wait.NextFrame;
            isLoaded = true;
        }
    }

    /// <summary>With no scene at that index there is nothing to do, which counts as success.</summary>
    private static Steps UnloadScene(int index, Action<bool> started)
    {
        if (index < Scenes.Loaded.Count)
            yield return Wait.For(Finish(Scenes.UnloadAsync(Scenes.Loaded[index]), started));
        else
            started(true);
    }

    /// <summary>
    /// Reports at once whether the operation could start, null meaning that it could not, and only
    /// then waits for its end. A caller that waits on this routine therefore reads the answer after
    /// the scene work is done.
    /// </summary>
    private static Steps Finish(SceneOperation? operation, Action<bool> started)
    {
        started(operation != null);
        if (operation == null)
            yield break;

        yield return Wait.Until(() => operation.IsDone);
        yield return Wait.Seconds(Pause);
    }

    private static Steps ActivateContent(Action<bool> activated)
    {
        // False goes out first, so that each early exit below already counts as a failure.
        activated(false);
        if (ContentScene is not { } scene)
            yield break;

        yield return Wait.EndOfFrame;
        // At 0.02 seconds a frame this gives up after about 150 frames. Running out of time is not
        // itself a failure: the activation is still tried, and its result decides.
        for (float timeLeft = LoadTimeout; !scene.IsLoaded && timeLeft > 0; timeLeft -= Clock.DeltaTime)
            yield return Wait.NextFrame;

        if (!Scenes.SetActive(scene))
        {
            Log.Error($"[SceneHelper] {scene.Name} cannot be made the active scene.");
            yield break;
        }

        yield return Wait.Seconds(Pause);
        activated(true);
    }

    private static void Download(string key, float megabytes, Action<bool>? callback)
    {
        var loading = UIManager.Instance.Loading;
        loading.SetTotalSizeDownload(megabytes);
        // Zero means that nothing is left to fetch, so the loading display is shown here and the
        // progress callback below reports no share.
        if (megabytes == 0)
            loading.ShowLoading();

        instance!.content.LoadScene(
            key,
            downloaded: share =>
            {
                if (megabytes > 0 && App.NetworkReachable)
                    loading.SetPercentDownload(share);
            },
            done: loaded =>
            {
                if (loaded)
                    instance.StartRoutine(DoLoadAddressableCompleted(key, callback));
                else
                    ReportFailedDownload(key);
            });
    }

    private static Steps DoLoadAddressableCompleted(string key, Action<bool>? callback)
    {
        yield return Wait.Seconds(Pause);
        // The store's success is not enough: a scene must also stand at the content index.
        if (ContentScene == null)
        {
            ReportFailedDownload(key);
            yield break;
        }

        bool active = false;
        yield return Wait.For(ActivateContent(activated => active = activated));
        if (!active)
            yield break;

        // Lowered before the callback, which thus finds the load over.
        isLoadAddressable = false;
        callback?.Invoke(true);
    }

    private static void ReportFailedDownload(string key)
    {
        // Raised before the UI is looked up, so that the failure is recorded even with no UI to
        // show it.
        isLoadFail = true;
        if (UIManager.Instance.OrNull() is not { } ui)
            return;

        if (App.NetworkReachable)
        {
            ui.GetUI<UIToast>()?.Toast("An Error Occurred. Please Try Again!");
            return;
        }

        // Before the show, because the popup closes and retries the moment that the network is back.
        ui.Network.actionReTry = RetryFor(key);
        ui.Loading.SetActiveDownload(false);
        ui.Network.Show();
    }

    /// <summary>
    /// Only the garage and the city can be retried, through the game controller's own routines;
    /// another key gives null. The controller is looked up when the retry runs.
    /// </summary>
    private static Action? RetryFor(string key) =>
        key == LocalConfig.pathSceneName[LocalConfig.GarageKey]
            ? () => instance!.StartRoutine(GameController.Instance.LoadGarageScene(false))
        : key == LocalConfig.pathSceneName[LocalConfig.CityKey]
            ? () => instance!.StartRoutine(GameController.Instance.LoadSceneCity(false))
        : null;
}
