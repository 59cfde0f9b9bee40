namespace Pelnor.Engine;

/// <summary>The machine that the game runs on. The defaults are what the headless host reports.</summary>
public sealed class DeviceInfo
{
    /// <summary>By their two-letter codes, and the older codes that some systems still report.</summary>
    private static readonly Dictionary<string, string> LanguageByCode = new()
    {
        ["af"] = "Afrikaans",
        ["ar"] = "Arabic",
        ["eu"] = "Basque",
        ["be"] = "Belarusian",
        ["bg"] = "Bulgarian",
        ["ca"] = "Catalan",
        ["cs"] = "Czech",
        ["da"] = "Danish",
        ["nl"] = "Dutch",
        ["en"] = "English",
        ["et"] = "Estonian",
        ["fo"] = "Faroese",
        ["fi"] = "Finnish",
        ["fr"] = "French",
        ["de"] = "German",
        ["el"] = "Greek",
        ["he"] = "Hebrew",
        ["iw"] = "Hebrew",
        ["hu"] = "Hungarian",
        ["is"] = "Icelandic",
        ["id"] = "Indonesian",
        ["in"] = "Indonesian",
        ["it"] = "Italian",
        ["ja"] = "Japanese",
        ["ko"] = "Korean",
        ["lv"] = "Latvian",
        ["lt"] = "Lithuanian",
        ["nb"] = "Norwegian",
        ["nn"] = "Norwegian",
        ["no"] = "Norwegian",
        ["pl"] = "Polish",
        ["pt"] = "Portuguese",
        ["ro"] = "Romanian",
        ["ru"] = "Russian",
        ["sh"] = "Serbo-Croatian",
        ["sr"] = "Serbo-Croatian",
        ["hr"] = "Serbo-Croatian",
        ["bs"] = "Serbo-Croatian",
        ["sk"] = "Slovak",
        ["sl"] = "Slovenian",
        ["es"] = "Spanish",
        ["sv"] = "Swedish",
        ["th"] = "Thai",
        ["tr"] = "Turkish",
        ["uk"] = "Ukrainian",
        ["vi"] = "Vietnamese",
    };

    public int MemoryMegabytes { get; set; } = 8192;

    public int GraphicsMemoryMegabytes { get; set; } = 2048;

    public int ProcessorMegahertz { get; set; } = 2400;

    /// <summary>The system's language, by its English name, such as "German" or "Chinese Simplified".</summary>
    public string Language { get; set; } = "English";

    /// <summary>The accelerometer, in g.</summary>
    public Vector3 Tilt { get; set; }

    /// <summary>Null on a machine that cannot vibrate.</summary>
    public IVibrator? Vibrator { get; set; }

    /// <summary>
    /// The language of a locale such as "de", "pt_BR.UTF-8" or "zh-TW", as <see cref="Language"/> names it; Chinese
    /// by its script where the region tells it. "Unknown" for a language that has no name here.
    /// </summary>
    public static string LanguageOf(string locale)
    {
        var parts = locale.Split(['_', '-', '.', '@'], 3);
        string code = parts[0].ToLowerInvariant();
        string region = parts.Length > 1 ? parts[1].ToUpperInvariant() : "";
        if (code == "zh")
        {
            return region switch
            {
                "CN" or "SG" or "HANS" => "Chinese Simplified",
                "TW" or "HK" or "MO" or "HANT" => "Chinese Traditional",
                _ => "Chinese",
            };
        }

        return LanguageByCode.GetValueOrDefault(code, "Unknown");
    }
}
