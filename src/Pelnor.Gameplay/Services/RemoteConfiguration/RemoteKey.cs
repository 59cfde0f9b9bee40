/*
 * Ties each fetched field to its name, a getter and a copier, so that one table serves both
 * directions. FirebaseManager hands the Get results to the service as defaults before fetching,
 * and SetAllKeys later runs each Copy in list order. A RemoteConfig field that has no entry here,
 * such as ShowUMP, is left untouched by a fetch.
 */
namespace Pelnor;

/// <summary>A field of <see cref="RemoteConfig"/> that is fetched, and how its remote value is read.</summary>
internal sealed record RemoteKey(string Name, Func<RemoteConfig, object> Get, Action<RemoteConfig, IRemoteValues> Copy)
{
    /// <summary>
    /// Returns the field itself by reference, so a single lambda serves both to read it and to
    /// assign it.
    /// </summary>
    private delegate ref T Field<T>(RemoteConfig config);

    /// <summary>In the order in which they are copied.</summary>
    public static IReadOnlyList<RemoteKey> All { get; } =
    [
        Switch("UseAdmobInter", c => ref c.UseAdmobInter),
        Switch("UseAdmobInterSplash", c => ref c.UseAdmobInterSplash),
        Switch("UseAdmodInterStartLevel", c => ref c.UseAdmodInterStartLevel),
        Switch("UseAdmobReward", c => ref c.UseAdmobReward),
        Switch("UseAdmobBanner", c => ref c.UseAdmobBanner),
        Switch("UseAdmobMrec", c => ref c.UseAdmobMrec),
        Fraction("BannerSizeScale", c => ref c.BannerSizeScale),
        Whole("BannerSize", c => ref c.BannerSize),
        Whole("DurationBetweenAds", c => ref c.DurationBetweenAds),
        Whole("InterFromLevel", c => ref c.InterFromLevel),
        Whole("InterStartFromLevel", c => ref c.InterStartFromLevel),
        Whole("TimeClaimReward", c => ref c.TimeClaimReward),
        Whole("TimeLoadInter", c => ref c.TimeLoadInter),
        Whole("TimeLoadNativeAds", c => ref c.TimeLoadNativeAds),
        Whole("TimeShowPopup", c => ref c.TimeShowPopup),
        Whole("TimeLoadInterDelay", c => ref c.TimeLoadInterDelay),
    ];

    private static RemoteKey Switch(string name, Field<bool> field) =>
        new(name, config => field(config), (config, values) => field(config) = values.GetBool(name));

    private static RemoteKey Fraction(string name, Field<float> field) =>
        new(name, config => field(config), (config, values) => field(config) = (float)values.GetDouble(name));

    /// <summary>
    /// Float fields listed this way take whole numbers only. Saturating keeps an oversized value at
    /// the type's limit instead of wrapping: 3000000000 becomes 2147483647 in an int field.
    /// </summary>
    private static RemoteKey Whole<T>(string name, Field<T> field) where T : INumber<T> =>
        new(
            name,
            config => field(config),
            (config, values) => field(config) = T.CreateSaturating(values.GetLong(name)));
}
