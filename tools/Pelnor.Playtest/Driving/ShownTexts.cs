using System.Text;
using System.Text.Json;
using Pelnor.Desktop;

namespace Pelnor.Playtest;

/// <summary>
/// Every text that a label showed while the scenario played, but for names and numbers. It can list them, with what
/// the chosen language made of each, and it fails the run when a language was chosen that lacks some of them.
/// </summary>
internal sealed class ShownTexts(string? listFile, string? language)
{
    /// <summary>The root of a scenario's own controls, which are not the game's to translate.</summary>
    public const string ToolsOwn = "Test panel";

    /// <summary>Often enough to catch a toast, which stays up for a second or more.</summary>
    private const int FramesPerLook = 3;

    private readonly Dictionary<string, string> whereFirstSeen = [];

    public void RecordFrame()
    {
        if (Clock.FrameCount % FramesPerLook != 0)
            return;

        foreach (var label in Scenes.FindAll<Label>())
        {
            if (label is { Enabled: true, Verbatim: false, Translated: false }
                && TranslationTable.HasWords(label.Text) && !IsToolsOwn(label))
                whereFirstSeen.TryAdd(label.Text, label.Object.Name);
        }
    }

    /// <summary>Writes the list, and fails when the chosen language has no entry for a text that was shown.</summary>
    public void Finish()
    {
        var localiser = Scenes.Find<Localiser>();
        var texts = whereFirstSeen.OrderBy(seen => seen.Key, StringComparer.Ordinal).ToList();
        if (listFile != null)
            Write(texts);

        if (language == null)
            return;

        if (localiser == null)
            throw new PlaytestFailure($"{language} was asked for, but this scenario has no languages.");

        if (localiser.CurrentLanguage != language)
            throw new PlaytestFailure($"The game was in {localiser.CurrentLanguage}, not {language}.");

        var missing = texts.Where(seen => !localiser.Covers(seen.Key)).ToList();
        if (missing.Count > 0)
        {
            throw new PlaytestFailure(
                $"{language} lacks {missing.Count} texts that were shown:\n"
                + string.Join("\n", missing.Select(seen => $"  \"{seen.Key}\" ({seen.Value})")));
        }
    }

    /// <summary>Keeps the language that the run is played in, as a player who chose it at an earlier launch.</summary>
    public static void Choose(string folder, string language)
    {
        string path = Path.Combine(folder, SettingsStore.FileName);
        var values = File.Exists(path)
            ? JsonSerializer.Deserialize<Dictionary<string, string?>>(File.ReadAllBytes(path)) ?? []
            : [];
        values[Localiser.SettingKey] = language;
        File.WriteAllBytes(path, JsonSerializer.SerializeToUtf8Bytes(values));
    }

    private static bool IsToolsOwn(Label label)
    {
        var transform = label.Transform;
        while (transform.Parent != null)
            transform = transform.Parent;

        return transform.Object.Name == ToolsOwn;
    }

    private void Write(List<KeyValuePair<string, string>> texts)
    {
        var lines = new StringBuilder();
        foreach (var (text, where) in texts)
            lines.Append(Escape(text)).Append('\t').Append(Escape(UI.Translate?.Invoke(text) ?? text)).Append('\t')
                .AppendLine(where);

        try
        {
            File.WriteAllText(listFile!, lines.ToString());
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"The texts cannot be written to '{listFile}'. {exception.Message}");
        }
    }

    private static string Escape(string text) => text.Replace("\n", "\\n");
}
