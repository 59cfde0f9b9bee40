/*
 * Keeps the translation tables and the game's texts in step, in both directions. Texts gathered
 * from the catalogues and from the labels of the launched game must be covered by each language,
 * and each English text in the tables must still occur in the sources or the catalogues.
 * CatalogueTexts serves both directions: it walks the JSON itself, guided by the lists of files
 * and properties below, so a new property that players read has to be added there.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using Pelnor.Content;

namespace Pelnor.Gameplay.Tests;

public sealed partial class LanguageTests : GameTest
{
    /// <summary>Properties of the catalogues that the player reads.</summary>
    private static readonly string[] Shown = ["name", "about", "lead", "leadName", "objective", "dialogue"];

    /// <summary>The catalogues with texts that the player reads; the others' names are the code's own.</summary>
    private static readonly string[] Read = ["quests", "levels", "achievements", "cars", "characters", "weapons"];

    /// <summary>Names that stay as they are in every language: of the cars and of the two characters.</summary>
    private static readonly (string File, string List)[] NamesThatStay = [("cars", "cars"), ("characters", "characters")];

    /// <summary>
    /// The theories that check coverage run once for each language named here, so a further
    /// language is checked only once it is added.
    /// </summary>
    public static TheoryData<string> Translated => ["Spanish", "French"];

    /// <summary>
    /// The second row keeps the number of placeholders but changes {0} to {1}, so they are compared
    /// by what they are and not just counted. The last two rows take the same entry out of the
    /// French and then the Spanish table: a gap on either side is an error.
    /// </summary>
    [Theory]
    [InlineData("'text': 'Premio en {0}'", "'text': 'Premio'", "(Spanish), texts 6: \"Premio\" must have the placeholders of \"Reward in {0}\"")]
    [InlineData("'text': 'Cerrar en {0}'", "'text': 'Cerrar en {1}'", "\"Cerrar en {1}\" must have the placeholders of \"Close in {0}\"")]
    [InlineData("{ 'english': 'Done', 'text': 'Terminé' },", "", "French lacks \"Done\", which Spanish has")]
    [InlineData("{ 'english': 'Done', 'text': 'Listo' },", "", "French has \"Done\", which Spanish lacks")]
    public void ATableThatLacksATextOrLosesAPlaceholderIsNamed(string right, string wrong, string complaint)
    {
        // Only the language file is altered; other paths are read as they are.
        var source = new DataSource(
            path => path == LanguageCatalogue.File
                ? ContentFiles.ReadText(path).Replace(right.Replace('\'', '"'), wrong.Replace('\'', '"'))
                : ContentFiles.ReadText(path),
            GameAssets.Register());

        string message = Assert.Throws<ContentException>(
            () => source.Read(LanguageCatalogue.File, LanguageCatalogue.Read)).Message;
        Assert.StartsWith(LanguageCatalogue.File, message);
        Assert.Contains(complaint, message);
    }

    /// <summary>Each as the game shows it, with numbers in its places.</summary>
    [Theory]
    [MemberData(nameof(Translated))]
    public void EveryTextOfTheCataloguesIsTranslated(string language)
    {
        var localiser = Spawn(DataSource.OfGame().Read(LanguageCatalogue.File, LanguageCatalogue.Read).Localiser);
        localiser.Choose(language);

        // Filling in 7 and 9 turns a text such as "Reward in {0}" into "Reward in 7", so the
        // localiser has to recognise it with the number in place. A text with a placeholder above
        // {1} would make Format throw. The invariant culture keeps the result the same on every
        // machine.
        var texts = CatalogueTexts().Select(text => string.Format(CultureInfo.InvariantCulture, text, 7, 9)).ToList();
        // Without a minimum, a change in the files' structure that left nothing to collect would
        // let the test pass with an empty list.
        Assert.True(texts.Count > 200, $"Only {texts.Count} texts were found in the catalogues.");
        var untranslated = texts.Where(text => !localiser.Covers(text)).ToList();
        Assert.True(untranslated.Count == 0, "Untranslated:\n" + string.Join("\n", untranslated));
    }

    /// <summary>Every screen's own words, those that are on it before the game fills anything in.</summary>
    [Theory]
    [MemberData(nameof(Translated))]
    public void EveryLabelOfTheInterfaceIsTranslated(string language)
    {
        Launch();
        var localiser = Scenes.Find<Localiser>()!;
        localiser.Choose(language);

        // The active scene is appended in case it is not among the loaded ones, and Distinct drops
        // it if it is. Inactive children are included because screens that are not open have
        // labels too.
        var labels = Scenes.Loaded.Append(Scenes.Active).Distinct()
            .SelectMany(scene => scene.Roots)
            .SelectMany(root => root.GetAllInChildren<Label>(includeInactive: true))
            .Where(label => !label.Verbatim && TranslationTable.HasWords(label.Text))
            .ToList();
        Assert.True(labels.Count > 50, $"Only {labels.Count} labels were found.");
        var untranslated = labels.Select(label => label.Text).Distinct().Where(text => !localiser.Covers(text)).ToList();
        Assert.True(untranslated.Count == 0, "Untranslated:\n" + string.Join("\n", untranslated));
    }

    /// <summary>
    /// An entry that no source and no catalogue has any more is left over. Names in capitals may be those of the
    /// code's own, such as a garage's choice, shown in capitals.
    /// </summary>
    [Fact]
    public void EveryTextInTheTablesIsOneThatTheGameHas()
    {
        // Climbs from the test's output folder to the one that holds the solution file. The loop
        // ends with null at the root of the drive, which the assertion below reports.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, "PelnorCity.slnx")))
            folder = folder.Parent;

        Assert.True(folder != null, "The sources are not beside the tests.");
        // Catalogue texts are wrapped in quotes so that they look like string literals, the form
        // in which Has searches for most texts.
        string sources = string.Concat(
            Directory.EnumerateFiles(Path.Combine(folder!.FullName, "src"), "*.cs", SearchOption.AllDirectories)
                .Select(File.ReadAllText))
            + string.Join('\n', CatalogueTexts().Select(text => $"\"{text}\""));

        var leftOver = Tables().Where(text => !Has(sources, text)).ToList();
        Assert.True(leftOver.Count == 0, "Left over:\n" + string.Join("\n", leftOver));
    }

    /// <summary>
    /// A text with a lower-case letter must occur in quotes and in the same case. One without any,
    /// such as "GARAGE", may match in any case and inside other words. A text with placeholders is
    /// split at them, and each piece must occur somewhere: "Reward in {0}" gives "Reward in " and
    /// an empty piece, which is always found. This lets interpolated strings match, but the pieces'
    /// order is not checked.
    /// </summary>
    private static bool Has(string sources, string text)
    {
        var comparison = text.Any(char.IsLower) ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase;
        string[] pieces = Placeholder().Split(text);
        return pieces.Length == 1
            ? sources.Contains($"\"{text}\"", comparison) || (comparison != StringComparison.Ordinal && sources.Contains(text, comparison))
            : pieces.All(piece => sources.Contains(piece, comparison));
    }

    private static IEnumerable<string> Tables()
    {
        using var json = JsonDocument.Parse(ContentFiles.ReadText(LanguageCatalogue.File));
        // The spread builds the whole list here, before the document is disposed; a lazy query
        // would read it too late. Languages without "texts" are skipped, and Distinct merges
        // entries that several tables share.
        return
        [
            .. json.RootElement.GetProperty("languages").EnumerateArray()
                .Where(language => language.TryGetProperty("texts", out _))
                .SelectMany(language => language.GetProperty("texts").EnumerateArray())
                .Select(entry => entry.GetProperty("english").GetString()!)
                .Distinct(),
        ];
    }

    private static List<string> CatalogueTexts()
    {
        var texts = new List<string>();
        foreach (string file in Read)
        {
            using var json = JsonDocument.Parse(ContentFiles.ReadText($"Data/{file}.json"));
            foreach (var list in json.RootElement.EnumerateObject().Where(list => list.Value.ValueKind == JsonValueKind.Array))
            {
                // Decided by file and list together, so names in any other list of the same file
                // are still collected.
                bool namesStay = NamesThatStay.Contains((file, list.Name));
                foreach (var entry in list.Value.EnumerateArray())
                    Collect(entry, namesStay, texts);
            }
        }

        return [.. texts.Distinct()];
    }

    /// <summary>
    /// Adds the readable strings of one entry and goes down into the objects in its arrays. Strings
    /// directly in an array count only under "dialogue". An object that is a property's value, not
    /// an array's item, is not entered.
    /// </summary>
    private static void Collect(JsonElement entry, bool namesStay, List<string> texts)
    {
        if (entry.ValueKind != JsonValueKind.Object)
            return;

        foreach (var property in entry.EnumerateObject())
        {
            if (property.Value.ValueKind == JsonValueKind.Array)
            {
                foreach (var item in property.Value.EnumerateArray())
                {
                    if (item.ValueKind == JsonValueKind.String && property.Name == "dialogue")
                        texts.Add(item.GetString()!);
                    else
                        Collect(item, namesStay: false, texts);
                }
            }
            else if (property.Value.ValueKind == JsonValueKind.String && Shown.Contains(property.Name)
                     && !(namesStay && property.Name == "name"))
            {
                texts.Add(property.Value.GetString()!);
            }
        }
    }

    /// <summary>
    /// Matches a single digit in braces. A placeholder with a format, such as {0:0}, does not
    /// match, so Has does not split a text there.
    /// </summary>
    [GeneratedRegex(@"\{\d\}")]
    private static partial Regex Placeholder();
}
