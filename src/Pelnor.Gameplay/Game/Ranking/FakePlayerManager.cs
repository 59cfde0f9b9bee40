using System.Net;
using System.Net.Sockets;
using System.Text.Json;

namespace Pelnor;

/// <summary>
/// Ready services for a ranking list of made-up opponents: their names and flags, and the player's own country,
/// looked up from the device's public address. It lives across scenes; an operation that needs it and finds none
/// makes it from the resource template.
/// </summary>
public sealed class FakePlayerManager : Component
{
    public const string TemplateName = "FakePlayerDataManager";

    /// <summary>The text resource that holds the name list as JSON.</summary>
    public const string NamesResource = "nickname";

    private const int FirstGenerated = 1001;
    private const int LastGenerated = 1019;
    private const int LeastNumber = 10000;
    private const int MostNumber = 99998;

    private static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };

    /// <summary>The name list once it has been loaded.</summary>
    public static List<FakePlayerData> nameDatas = [];

    /// <summary>The list that <see cref="GetFakeUserData"/> hands out, emptied and refilled at each call.</summary>
    public static List<FakePlayerBase> tempUserFakes = [];

    /// <summary>Shown for a country that has no flag of its own.</summary>
    public List<Sprite> flagDefaults = [];

    /// <summary>Each named by its country's code.</summary>
    public List<Sprite> flags = [];

    public static FakePlayerManager? Instance { get; private set; }

    /// <summary>
    /// The names of the resource, then 19 generated ones. Loaded once; later calls return the same list.
    /// </summary>
    public static List<FakePlayerData> NameDatas
    {
        get
        {
            if (nameDatas.Count > 0)
                return nameDatas;

            if (Resources.Load<string>(NamesResource) is { Length: > 0 } text)
                nameDatas = ReadNames(text);

            for (int i = FirstGenerated; i <= LastGenerated; i++)
            {
                int number = Rng.Range(LeastNumber, MostNumber + 1) + i * (i - (FirstGenerated - 1));
                nameDatas.Add(new FakePlayerData { name = "Player " + number });
            }

            return nameDatas;
        }
    }

    public List<Sprite> Flags => flags;

    /// <summary>The flag named exactly by the code, or else a random default one.</summary>
    public static Sprite? GetFlagCountry(string code)
    {
        var manager = Ensure();
        return manager.flags.Find(flag => flag.Name == code) ?? manager.RandomDefault();
    }

    /// <summary>
    /// So many entries in random order, each with a name and a flag. One that lacks either, because fewer exist than
    /// are asked for, is logged and left out. The list is shared: copy an entry to keep it past the next call.
    /// </summary>
    public List<FakePlayerBase> GetFakeUserData(int take)
    {
        tempUserFakes.Clear();
        var names = Shuffled(NameDatas, take);
        var shuffledFlags = Shuffled(flags, take);
        for (int i = 0; i < take; i++)
        {
            if (i >= names.Count || i >= shuffledFlags.Count)
            {
                Log.Error($"GetFakeUserData: entry {i} has no name or no flag left ({names.Count} names, "
                    + $"{shuffledFlags.Count} flags)");
                continue;
            }

            var entry = names[i];
            tempUserFakes.Add(new FakePlayerBase
            {
                name = entry.name,
                countryCode = entry.countryCode,
                avatar = entry.countryCode.Length == 0 ? shuffledFlags[i] : GetFlagCountry(entry.countryCode),
            });
        }

        return tempUserFakes;
    }

    /// <summary>
    /// Asks the public-address service for the device's address, then the geolocation service for its country. Ends
    /// with exactly one call of <paramref name="onDone"/>, with whatever was found: possibly nothing.
    /// </summary>
    /// <param name="timeOut">Seconds after which the address request gives up.</param>
    public static Steps DOGetPlayerLocation(Action<FakePlayerData>? onDone, int timeOut)
    {
        Ensure();
        var record = new FakePlayerData();
        var hosts = PlayerHelper.Hosts;
        if (WebRequest.OnHost(hosts.IpEcho, "/") is not { } echo)
        {
            Log.Warning("ipToGeoLocation: no public-address service is set");
            onDone?.Invoke(record);
            yield break;
        }

        Log.Info("Start get ip: " + echo);
        string? address;
        using (var request = WebRequest.Get(echo, timeOut))
        {
            yield return Wait.Until(() => request.IsDone);
            address = ReadAddress(request);
        }

        if (address == null)
        {
            onDone?.Invoke(record);
            yield break;
        }

        record.ipAddress = address;
        if (WebRequest.OnHost(hosts.GeoLocation, "/json/" + address) is not { } lookup)
        {
            Log.Warning("ipToGeoLocation: no geolocation service is set");
            onDone?.Invoke(record);
            yield break;
        }

        Log.Info("Start get data: " + lookup);
        using (var request = WebRequest.Get(lookup))
        {
            yield return Wait.Until(() => request.IsDone);
            if (request.Succeeded)
                TakeCountry(request.Text, record);
            else
                Log.Error(": Error: " + request.Error);
        }

        onDone?.Invoke(record);
    }

    protected override void OnCreated()
    {
        Instance = this;
        Object.KeepAcrossScenes();
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }

    private static FakePlayerManager Ensure()
    {
        if (Instance.OrNull() is { } manager)
            return manager;

        if (Resources.Load<Template>(TemplateName)?.Instantiate().Get<FakePlayerManager>() is { } made)
            return made;

        Log.Error($"There is no template \"{TemplateName}\" holding a {nameof(FakePlayerManager)}");
        return new SceneObject(TemplateName).Spawn().Add(new FakePlayerManager());
    }

    private static List<FakePlayerData> ReadNames(string text)
    {
        try
        {
            var items = JsonSerializer.Deserialize<NameDatas>(text, Fields)?.items ?? [];
            return [.. items.OfType<FakePlayerData>().Select(Filled)];
        }
        catch (JsonException exception)
        {
            Log.Error($"The name list \"{NamesResource}\" is unreadable: {exception.Message}");
            return [];
        }
    }

    /// <summary>A key written as null reads as empty, like a missing one.</summary>
    private static FakePlayerData Filled(FakePlayerData entry)
    {
        entry.name ??= "";
        entry.country ??= "";
        entry.countryCode ??= "";
        entry.ipAddress ??= "";
        return entry;
    }

    /// <summary>
    /// The address of a successful reply, written out anew so that nothing but an address reaches the next request.
    /// </summary>
    private static string? ReadAddress(WebRequest request)
    {
        if (!request.Succeeded)
        {
            Log.Error("ipToGeoLocation: Error: " + request.Error);
            return null;
        }

        string reply = request.Text.Trim();
        if (reply.Length == 0)
            return null;

        if (!IPAddress.TryParse(reply, out var parsed)
            || parsed.AddressFamily is not (AddressFamily.InterNetwork or AddressFamily.InterNetworkV6))
        {
            Log.Error("ipToGeoLocation: the reply is not an address: " + Shortened(reply));
            return null;
        }

        // Without its scope, which names a network interface of the answering machine.
        return new IPAddress(parsed.GetAddressBytes()).ToString();
    }

    private static void TakeCountry(string text, FakePlayerData record)
    {
        Log.Info("GeoData:" + text);
        GeoData? geo = null;
        try
        {
            geo = JsonSerializer.Deserialize<GeoData>(text, Fields);
        }
        catch (JsonException exception)
        {
            Log.Error("GeoData: unreadable reply: " + exception.Message);
        }

        if (geo is not { country.Length: > 0 })
        {
            Log.Error("Unsuccessful GeoData request: " + text);
            return;
        }

        Log.Info($"Country: {geo.country}, code: {geo.countryCode}");
        record.country = geo.country.ToLowerInvariant();
        record.countryCode = (geo.countryCode ?? "").ToLowerInvariant();
    }

    private static string Shortened(string text) => text.Length <= 64 ? text : text[..64] + "...";

    private static List<T> Shuffled<T>(List<T> items, int take)
    {
        var order = new List<T>(items);
        for (int i = order.Count - 1; i > 0; i--)
        {
            int j = Rng.Range(0, i + 1);
            (order[i], order[j]) = (order[j], order[i]);
        }

        return order.Count > take ? order[..Math.Max(take, 0)] : order;
    }

    private Sprite? RandomDefault() =>
        flagDefaults.Count == 0 ? null : flagDefaults[Rng.Range(0, flagDefaults.Count)];
}
