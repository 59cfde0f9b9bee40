/*
 * Keeps remote values as text in three sets: the defaults, the last fetch and the active values.
 * Fetch reads the file into the second set, and Activate makes that the active one, so a fetch
 * alone changes nothing that the getters return. The getters find their text through Text and
 * parse it on each read.
 */
using System.Globalization;
using System.Text.Json;

namespace Pelnor.Kits;

/// <summary>Fetches from an optional file in the data folder: one JSON object of keys and values.</summary>
public sealed class LocalRemoteValues : IRemoteValues
{
    public const string FileName = "remote-config.json";

    private Dictionary<string, string> defaults = [];
    private Dictionary<string, string> fetched = [];
    private Dictionary<string, string> active = [];

    /// <summary>
    /// Numbers are written in the invariant culture because GetDouble parses in it, so 1.5 reads
    /// back the same under any locale.
    /// </summary>
    public void SetDefaults(IReadOnlyDictionary<string, object> values) =>
        defaults = values.ToDictionary(
            pair => pair.Key, pair => Convert.ToString(pair.Value, CultureInfo.InvariantCulture)!);

    public void Fetch(Action<FetchResult> done) =>
        Latency.Answer(() =>
            done(new FetchResult(App.NetworkReachable && TryRead() ? FetchOutcome.Success : FetchOutcome.Error)));

    public void Activate(Action done)
    {
        active = fetched;
        MainThread.Enqueue(done);
    }

    public bool GetBool(string key) => bool.TryParse(Text(key), out bool value) ? value : throw NotA("boolean", key);

    /// <summary>
    /// Parsing alone would accept NaN and infinities, which the check for a finite value turns
    /// away.
    /// </summary>
    public double GetDouble(string key) =>
        double.TryParse(Text(key), CultureInfo.InvariantCulture, out double value) && double.IsFinite(value)
            ? value
            : throw NotA("number", key);

    /// <summary>
    /// Text such as 5.0 gives 5, while 5.5 throws.
    /// </summary>
    public long GetLong(string key) =>
        GetDouble(key) is var value && double.IsInteger(value) ? (long)value : throw NotA("whole number", key);

    /// <summary>
    /// An active value hides the default of the same key.
    /// </summary>
    private string Text(string key) => active.GetValueOrDefault(key) ?? defaults.GetValueOrDefault(key, "");

    private FormatException NotA(string kind, string key) =>
        new($"The remote value {key} is not a {kind}: {Text(key)}");

    private bool TryRead()
    {
        string path = Path.Combine(App.DataFolder, FileName);
        try
        {
            // A missing file counts as an empty object, so the fetch succeeds and, once activated,
            // leaves the defaults in force.
            string json = File.Exists(path) ? File.ReadAllText(path) : "{}";
            var values = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(json);
            // The assignment happens only after the whole file has been converted, so a failed
            // read keeps the previous fetch.
            fetched = values?.ToDictionary(pair => pair.Key, pair => pair.Value.ToString())
                ?? throw new JsonException("It is null.");
            return true;
        }
        catch (Exception exception)
            when (exception is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Log.Error($"{FileName} cannot be read: {exception.Message}");
            return false;
        }
    }
}
