namespace Pelnor;

/// <summary>The player's flag, chosen by the device's language and kept as a picture in the data folder.</summary>
public static class PlayerHelper
{
    private const string UnknownLanguage = "Unknown";
    private const string FlagExtension = ".png";

    /// <summary>The player's flag, or none.</summary>
    public static Sprite? playerFlag;

    /// <summary>The country whose flag stands for each device language.</summary>
    public static readonly IReadOnlyDictionary<string, string> COUTRY_CODES = new Dictionary<string, string>
    {
        ["Afrikaans"] = "ZA",
        ["Arabic"] = "SA",
        ["Basque"] = "US",
        ["Belarusian"] = "BY",
        ["Bulgarian"] = "BJ",
        ["Catalan"] = "ES",
        ["Chinese"] = "CN",
        ["Czech"] = "HK",
        ["Danish"] = "DK",
        ["Dutch"] = "BE",
        ["English"] = "US",
        ["Estonian"] = "EE",
        ["Faroese"] = "FU",
        ["Finnish"] = "FI",
        ["French"] = "FR",
        ["German"] = "DE",
        ["Greek"] = "JR",
        ["Hebrew"] = "IL",
        ["Hungarian"] = "HU",
        ["Icelandic"] = "IS",
        ["Indonesian"] = "ID",
        ["Italian"] = "IT",
        ["Japanese"] = "JP",
        ["Korean"] = "KR",
        ["Latvian"] = "LV",
        ["Lithuanian"] = "LT",
        ["Norwegian"] = "NO",
        ["Polish"] = "PL",
        ["Portuguese"] = "PT",
        ["Romanian"] = "RO",
        ["Russian"] = "RU",
        ["Serbo-Croatian"] = "SP",
        ["Slovak"] = "SK",
        ["Slovenian"] = "SI",
        ["Spanish"] = "ES",
        ["Swedish"] = "SE",
        ["Thai"] = "TH",
        ["Turkish"] = "TR",
        ["Ukrainian"] = "UA",
        ["Vietnamese"] = "VN",
        ["Chinese Simplified"] = "CN",
        ["Chinese Traditional"] = "CN",
        [UnknownLanguage] = "US",
    };

    /// <summary>Where the lookups and the flag download go; all empty unless the game's settings name them.</summary>
    public static LookupHosts Hosts { get; set; } = new();

    /// <summary>A language that the map lacks counts as unknown.</summary>
    public static string ToCountryCode(string language) =>
        COUTRY_CODES.TryGetValue(language, out string? code) ? code : COUTRY_CODES[UnknownLanguage];

    /// <summary>
    /// Shows the flag of the device's language from its kept picture, or downloads and keeps it when there is none.
    /// </summary>
    /// <param name="flagsFolderPath">Under the data folder, which it may not leave.</param>
    public static Steps DoLoadPlayerFlag(string flagsFolderPath)
    {
        string code = ToCountryCode(Device.Language);
        if (FolderInData(flagsFolderPath) is not { } folder)
            yield break;

        string file = Path.Combine(folder, code + FlagExtension);
        if (File.Exists(file) && ReadKept(file) is { } kept)
        {
            playerFlag = new Sprite(kept) { Name = code };
            yield return Wait.EndOfFrame;
            yield break;
        }

        yield return Wait.For(DownloadAndSaveFlag(code, flagsFolderPath));
    }

    /// <summary>Downloads a country's flag, shows it, and keeps it as "code.png" in the folder.</summary>
    /// <param name="countryCode">Two letters.</param>
    /// <param name="flagsFolderPath">Under the data folder, which it may not leave; made when missing.</param>
    public static Steps DownloadAndSaveFlag(string countryCode, string flagsFolderPath)
    {
        if (!IsCountryCode(countryCode))
        {
            Fail($"\"{countryCode}\" is not a country code");
            yield break;
        }

        if (FolderInData(flagsFolderPath) is not { } folder)
        {
            playerFlag = null;
            yield break;
        }

        string path = $"/{countryCode.ToUpperInvariant()}/flat/64.png";
        if (WebRequest.OnHost(Hosts.FlagImages, path) is not { } address)
        {
            Fail("no flag service is set");
            yield break;
        }

        using var request = WebRequest.Get(address);
        yield return Wait.Until(() => request.IsDone);
        if (!request.Succeeded)
        {
            Fail(request.Error!);
            yield break;
        }

        if (Texture.Decode(request.Bytes) is not { } picture)
        {
            Fail("the reply is not a picture");
            yield break;
        }

        playerFlag = new Sprite(picture) { Name = countryCode };
        Keep(picture, folder, countryCode + FlagExtension);
    }

    private static bool IsCountryCode(string code) => code is { Length: 2 } && code.All(char.IsAsciiLetter);

    /// <summary>The full path of a folder under the data folder, or null, logged, for one that would leave it.</summary>
    private static string? FolderInData(string relative)
    {
        string root = Path.GetFullPath(App.DataFolder);
        string folder = Path.GetFullPath(Path.Combine(root, relative));
        string inside = Path.TrimEndingDirectorySeparator(root) + Path.DirectorySeparatorChar;
        if (folder == root || folder.StartsWith(inside, StringComparison.Ordinal))
            return folder;

        Log.Error($"The flags' folder \"{relative}\" is not inside the data folder");
        return null;
    }

    private static Texture? ReadKept(string file)
    {
        try
        {
            return Texture.Decode(File.ReadAllBytes(file)) ?? Unreadable(file);
        }
        catch (IOException exception)
        {
            Log.Warning($"Could not read the flag {file}: {exception.Message}");
            return null;
        }
    }

    private static Texture? Unreadable(string file)
    {
        Log.Warning($"The flag {file} is not a picture; it is downloaded again");
        return null;
    }

    private static void Keep(Texture picture, string folder, string name)
    {
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(Path.Combine(folder, name), picture.EncodePng());
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not keep the flag {name}: {failure.Message}");
        }
    }

    private static void Fail(string error)
    {
        playerFlag = null;
        Log.Error("Failed to download flag: " + error);
    }
}
