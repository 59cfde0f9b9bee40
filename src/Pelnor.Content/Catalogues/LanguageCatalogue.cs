/*
 * Turns the language file into the list of languages on offer and the Localiser that holds their
 * tables. Each entry is read into a model and a table, and the tables are then compared, so that a
 * text missing from one translation stops the load instead of surfacing in play.
 */
namespace Pelnor.Content;

/// <summary>Reads the languages that are offered, with their translations.</summary>
public static class LanguageCatalogue
{
    public const string File = "Data/languages.json";

    public static (LanguageData Offered, Localiser Localiser) Read(DataEntry file)
    {
        var languages = file.EachUnique(
            "languages", "name", entry => (Model: ReadModel(entry), Table: ReadTable(entry)));
        // The second language is the yardstick, as the first may have no texts. With a single
        // language the index falls back to 0, and the loop below has nothing to compare.
        var (first, firstTable) = languages[Math.Min(1, languages.Count - 1)];
        foreach (var (model, table) in languages.Skip(2))
        {
            // Except works one way only, so it is run in both directions to find a missing text
            // and a surplus one.
            string? lacks = firstTable.Texts.Except(table.Texts).FirstOrDefault();
            string? extra = table.Texts.Except(firstTable.Texts).FirstOrDefault();
            file.Check(lacks == null, $"{model.name} lacks \"{lacks}\", which {first.name} has");
            file.Check(extra == null, $"{model.name} has \"{extra}\", which {first.name} lacks");
        }

        return (
            new LanguageData(languages.ConvertAll(language => language.Model)),
            new Localiser(languages.ConvertAll(language => (language.Model.name, language.Table))));
    }

    private static LanguageModel ReadModel(DataEntry language)
    {
        string flag = language.Text("flag");
        // The flag is a path under Art/ without its extension, and is checked first so that a
        // wrong one is reported against this language.
        language.Check(ContentFiles.Exists($"Art/{flag}.svg"), $"there is no picture \"{flag}\"");
        return new LanguageModel(language.Number, language.Text("name"), Art.Picture(flag));
    }

    /// <summary>The language that the code is written in needs none; every other has the same texts.</summary>
    private static TranslationTable ReadTable(DataEntry language) =>
        new(language.EachUnique("texts", "english", ReadText, atLeast: 0).ToDictionary());

    private static (string English, string Text) ReadText(DataEntry entry)
    {
        var (english, text) = (entry.Text("english"), entry.Text("text"));
        entry.Check(
            TranslationTable.PlaceholdersOf(english) == TranslationTable.PlaceholdersOf(text),
            $"\"{text}\" must have the placeholders of \"{english}\"");
        return (english, text);
    }
}
