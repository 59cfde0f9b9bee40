namespace Pelnor.Content;

/// <summary>Reads the languages that are offered, with their translations.</summary>
public static class LanguageCatalogue
{
    public const string File = "Data/languages.json";

    public static (LanguageData Offered, Localiser Localiser) Read(DataEntry file)
    {
        var languages = file.EachUnique(
            "languages", "name", entry => (Model: ReadModel(entry), Table: ReadTable(entry)));
        return (
            new LanguageData(languages.ConvertAll(language => language.Model)),
            new Localiser(languages.ConvertAll(language => (language.Model.name, language.Table))));
    }

    private static LanguageModel ReadModel(DataEntry language)
    {
        string flag = language.Text("flag");
        language.Check(ContentFiles.Exists($"Art/{flag}.svg"), $"there is no picture \"{flag}\"");
        return new LanguageModel(language.Number, language.Text("name"), Art.Picture(flag));
    }

    private static TranslationTable ReadTable(DataEntry language) =>
        new(language.EachUnique("texts", "english", text => (text.Text("english"), text.Text("text")), atLeast: 0)
            .ToDictionary());
}
