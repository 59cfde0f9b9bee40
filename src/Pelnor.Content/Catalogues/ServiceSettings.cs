/*
 * Reads the settings of the advertising slots and of the simulated providers from one data file.
 * Load runs the private constructor, which takes the general switches itself and leaves the slots
 * to ReadAds. Nothing is cached, so each Load reads the file again and returns an object of its
 * own, whose settable properties can be changed without touching another's.
 */
namespace Pelnor.Content;

/// <summary>
/// The ad slots and what the local providers pretend, from Data/. Tests change them before the scene is built.
/// </summary>
public sealed class ServiceSettings
{
    public const string File = "Data/providers.json";

    private const int BytesPerMegabyte = 1 << 20;

    private ServiceSettings(DataEntry file)
    {
        Ads = ReadAds(file);
        UseAddressable = file.Flag("useAddressable");
        UnreachableSeconds = file.Float("unreachableSeconds", min: 0);
        ConsentRegion = file.Choice<DebugGeography>("consentRegion");
        Lookup = new LookupHosts(
            file.TextOrEmpty("ipEchoHost"), file.TextOrEmpty("geoLocationHost"), file.TextOrEmpty("flagImageHost"));
        // PendingDownloads is filled through its indexer, which adds to the dictionary that
        // ProviderSwitches already holds. Its keys are the scene paths from LocalConfig, not the
        // garage and city keys themselves.
        Switches = new ProviderSwitches
        {
            NoFill = file.Texts("noFill"),
            FailsShows = file.Flag("failsShows"),
            FailsDownloads = file.Flag("failsDownloads"),
            PendingDownloads =
            {
                [LocalConfig.pathSceneName[LocalConfig.GarageKey]] = Bytes("garageDownloadMegabytes"),
                [LocalConfig.pathSceneName[LocalConfig.CityKey]] = Bytes("cityDownloadMegabytes"),
            },
        };

        // Fractions of a megabyte are allowed: 2.5 becomes 2,621,440 bytes, and the cast drops any
        // part of a byte.
        long Bytes(string name) => (long)(file.Float(name, min: 0) * BytesPerMegabyte);
    }

    public AdsController Ads { get; }

    public ProviderSwitches Switches { get; }

    /// <summary>The garage and the city are downloadable content.</summary>
    public bool UseAddressable { get; set; }

    /// <summary>For so long after the launch no provider answers.</summary>
    public float UnreachableSeconds { get; set; }

    public DebugGeography ConsentRegion { get; set; }

    /// <summary>The services of the country lookup and the player's flag. Nothing in play asks them.</summary>
    public LookupHosts Lookup { get; set; }

    public static ServiceSettings Load() => DataSource.OfGame().Read(File, file => new ServiceSettings(file));

    /// <summary>
    /// Each list of slots needs at least one entry, and names may not repeat within a list. The
    /// unit lists for app-open ads and the small banner are required even when their flags are off.
    /// A rectangle's margin may be negative, as its lower bound is int.MinValue.
    /// </summary>
    private static AdsController ReadAds(DataEntry file) => new()
    {
        Mediation = file.Choice<AD_MEDIATION>("mediation"),
        useMrecOpen = file.Flag("useMrecOpen"),
        useAppOpen = file.Flag("useAppOpen"),
        preloadAdOpen = file.Flag("preloadAdOpen"),
        useSmallBanner = file.Flag("useSmallBanner"),
        adaptiveBanner = file.Flag("adaptiveBanner"),
        collapseBanner = file.Flag("collapseBanner"),
        openad_android = Units(file, "appOpenUnits"),
        small_banner_android = Units(file, "smallBannerUnits"),
        InterAds = file.EachUnique("interstitials", "name", slot => new AdmobInter
        {
            interName = slot.Choice("name", InterName.None),
            preload = slot.Flag("preload"),
            inter_android = Units(slot),
        }),
        RewardAds = file.EachUnique("rewarded", "name", slot => new AdmobReward
        {
            rewardName = slot.Choice("name", RewardName.None),
            preload = slot.Flag("preload"),
            rw_android = Units(slot),
        }),
        mrec_banner = file.EachUnique("rectangles", "name", slot => new MrecBanner
        {
            mrecName = slot.Choice("name", MrecName.None),
            mrec_pos = slot.Choice("position", RectanglePosition.None),
            mrec_offset = new(slot.Int("margin", int.MinValue), 0),
            mrec_android = Units(slot),
        }),
        NativeAds = file.EachUnique("natives", "name", slot => new AdmobNative
        {
            nativeName = slot.Choice("name", NativeName.None),
            native_android = Units(slot),
            adIconSprite = Art.Icon("ad"),
        }),
    };

    /// <summary>A slot without units would wait for its load for ever.</summary>
    private static List<string> Units(DataEntry entry, string name = "units")
    {
        // Texts gives an empty list for a property that is left out, so this one check covers both
        // a missing list and an empty one.
        var units = entry.Texts(name);
        entry.Check(units.Count > 0, $"'{name}' needs an ad unit");
        return units;
    }
}
