/*
 * Keeps settings as strings in a dictionary that is read from a JSON file on first use and written
 * back whole after each change. Failed reads and writes are logged, and callers go on with the
 * values in memory.
 */
using System.Globalization;
using System.Text.Json;

namespace Pelnor.Engine;

/// <summary>Small settings by key, written through to a file. An unreadable file counts as empty.</summary>
public sealed class SettingsStore
{
    public const string FileName = "settings.json";

    private readonly string path;
    private readonly Logger log;

    internal SettingsStore(string path, Logger log)
    {
        this.path = path;
        this.log = log;
    }

    /// <summary>
    /// Read once: later changes to the file by others are not seen, and the next `Set` overwrites
    /// them.
    /// </summary>
    private Dictionary<string, string?> Values => field ??= Read();

    public string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key) ?? fallback;

    /// <summary>
    /// A missing key, or text that is no whole number, such as "12.5", gives the fallback.
    /// </summary>
    public int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out int value) ? value : fallback;

    public void Set(string key, int value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public void Set(string key, string value)
    {
        Values[key] = value;
        Write();
    }

    public void Clear()
    {
        Values.Clear();
        Write();
    }

    private Dictionary<string, string?> Read()
    {
        try
        {
            if (File.Exists(path))
                return JsonSerializer.Deserialize<Dictionary<string, string?>>(File.ReadAllBytes(path)) ?? [];
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Warning($"[Settings] {FileName} cannot be read, so the defaults hold: {exception.Message}");
        }

        return [];
    }

    private void Write()
    {
        try
        {
            AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(Values));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The new value stays in memory, and the next change tries the whole file again.
            log.Error($"[Settings] {FileName} cannot be written: {exception.Message}");
        }
    }
}
