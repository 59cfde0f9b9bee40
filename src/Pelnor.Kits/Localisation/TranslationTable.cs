using System.Text.RegularExpressions;

namespace Pelnor.Kits;

/// <summary>
/// English texts and their translations. An entry matches a whole text, or is a pattern in which {0}, {1} and so on
/// stand for anything. What has no entry stays as it is.
/// </summary>
public sealed partial class TranslationTable(IReadOnlyDictionary<string, string> entries)
{
    private (Regex English, string Translation)[] Patterns => field ??=
    [
        .. entries.Where(entry => Placeholder().IsMatch(entry.Key))
            .OrderByDescending(entry => entry.Key.Length)
            .Select(entry => (ToRegex(entry.Key), entry.Value)),
    ];

    /// <summary>The English texts that it has.</summary>
    public IEnumerable<string> Texts => entries.Keys;

    /// <summary>The placeholders of a text, in order of number, each as often as it comes.</summary>
    public static string PlaceholdersOf(string text) =>
        string.Concat(Placeholder().Matches(text).Select(found => found.Value).Order(StringComparer.Ordinal));

    /// <summary>Whether a text has words: it is not a figure alone, such as "12s", "100M", "x50" or "3.46km".</summary>
    public static bool HasWords(string text) => Figure().Replace(text, "").Any(char.IsLetter);

    /// <summary>Whether an entry matches the text, even one whose translation is the same.</summary>
    public bool Covers(string text) => entries.ContainsKey(text) || Patterns.Any(pattern => pattern.English.IsMatch(text));

    public string Translate(string text)
    {
        if (entries.TryGetValue(text, out string? whole))
            return whole;

        foreach (var (english, translation) in Patterns)
        {
            if (english.Match(text) is { Success: true } found)
                return Placeholder().Replace(translation, slot => found.Groups["slot" + slot.Groups[1].Value].Value);
        }

        return text;
    }

    /// <summary>Splitting keeps the captured numbers, so texts and placeholders alternate.</summary>
    private static Regex ToRegex(string pattern) => new(
        "^" + string.Concat(Placeholder().Split(pattern)
            .Select((piece, i) => i % 2 == 0 ? Regex.Escape(piece) : $"(?<slot{piece}>.+?)")) + "$",
        RegexOptions.Singleline);

    [GeneratedRegex(@"\b[a-zA-Z]?\d[\d.,:/]*[a-zA-Z%]{0,2}\b")]
    private static partial Regex Figure();

    [GeneratedRegex(@"\{(\d)\}")]
    private static partial Regex Placeholder();
}
