/*
 * Describes the base scene as a lazy sequence of objects. With loads nothing itself: it wraps a
 * call to the iterator Build, whose body runs only while the sequence is enumerated. There the
 * settings are loaded, altered by the caller's delegate and then spread to the host lookup,
 * providers, managers and services, so the delegate has to run before any of them. Later objects
 * reuse earlier locals: the catalogues, the localiser and the game controller.
 */
namespace Pelnor.Content;

/// <summary>The base scene, which holds everything that lives for the whole run.</summary>
public static class MainSceneContent
{
    public static SceneDefinition Definition { get; } = With(_ => { });

    /// <summary>The base scene with other ad settings or provider switches than those of the data file.</summary>
    public static SceneDefinition With(Action<ServiceSettings> change) =>
        new(LocalConfig.sceneName[LocalConfig.BaseScene], () => Build(change));

    /// <summary>
    /// The interface comes last, because creating it switches the loading screen on, which calls the rest.
    /// </summary>
    private static IEnumerable<SceneObject> Build(Action<ServiceSettings> change)
    {
        var settings = ServiceSettings.Load();
        change(settings);
        PlayerHelper.Hosts = settings.Lookup;
        // Zero or a negative number queues no outage and leaves the reachability flag untouched.
        if (settings.UnreachableSeconds > 0)
            MainThread.Enqueue(Outage(settings.UnreachableSeconds));

        yield return new SceneObject("Providers", LocalProviders(settings.Switches));

        var catalogues = Catalogues.Load();
        foreach (var manager in catalogues.BuildManagers())
        {
            // A manager without a DataManager is passed on unchanged. The flag is set before the
            // yield, so whoever takes the object finds it already in place.
            manager.Get<DataManager>()?.useAddressable = settings.UseAddressable;
            yield return manager;
        }

        var game = new GameController();
        var (languages, localiser) = DataSource.OfGame().Read(LanguageCatalogue.File, LanguageCatalogue.Read);
        yield return new SceneObject(
            "Flow", game, new StateController(), new SceneHelper { content = Store(settings.Switches) }, localiser);
        yield return new SceneObject(
            "Services",
            settings.Ads,
            new UMP { debugGeography = settings.ConsentRegion },
            new FirebaseManager { PushAdmobRev = true },
            new FirebaseLogger(),
            new LoadingInter(),
            new UIInit());
        yield return AudioObjects.Controller();
        yield return AudioObjects.Listener();
        // The out argument writes into the controller already yielded with Flow, so this method
        // leaves bannerAd unset until enumeration gets this far.
        yield return AdLayouts.NativeBanner(out game.bannerAd);
        yield return InterfaceRoot.Build(catalogues, languages, localiser);
    }

    /// <summary>
    /// Runs in steps: given 5, it clears the flag, waits five seconds and sets it again.
    /// </summary>
    private static Steps Outage(float seconds)
    {
        App.NetworkReachable = false;
        yield return Wait.RealSeconds(seconds);
        App.NetworkReachable = true;
    }

    private static OutsideServices LocalProviders(ProviderSwitches switches) => new()
    {
        Ads = new LocalAdNetwork(new InventedAds(), switches),
        Consent = new LocalConsent(AdLayouts.ConsentForm),
        Analytics = new LocalAnalytics(),
        Attribution = new LocalAttribution(),
        RemoteValues = new LocalRemoteValues(),
        Social = new LoggedSocial(),
        Store = new LoggedStore(),
    };

    private static LocalContentStore Store(ProviderSwitches switches) => new(
        new Dictionary<string, string>
        {
            [LocalConfig.pathSceneName[LocalConfig.GarageKey]] = LocalConfig.sceneName[LocalConfig.GarageScene],
            [LocalConfig.pathSceneName[LocalConfig.CityKey]] = LocalConfig.sceneName[LocalConfig.CityScene],
        },
        switches);
}
