/*
 * Checks small helpers for formatting, CSV, counting labels and translation, mostly by comparing
 * their output with exact text. The label and language tests need a spawned object, and the
 * language test also launches twice to show that the choice is stored.
 */
using Pelnor.Content;

namespace Pelnor.Gameplay.Tests;

public sealed class HelperTests : WorldTest
{
    [Fact]
    public void TimesDistancesAndColoursAreFormatted()
    {
        // One day, 2 hours, 3 minutes and 4 seconds: the hour format folds the day into 26 hours,
        // the minute format leaves it out. Seconds are cut, so 59.999 gives 59.99, but distances
        // are rounded, so 3.456 gives 03.46. Colour parts are clamped to 0 to 1 and alpha is
        // written as FF.
        var span = new TimeSpan(1, 2, 3, 4);
        Assert.Equal(
            ["01:15.50", "00:59.99", "60:00", "26:03:04", "02:03:04", "03.46km", "1.00", "<color=#FF8000FF>Go</color>"],
            new[]
            {
                Helpers.FormatSeconds(75.5f), Helpers.FormatSeconds(59.999f), Helpers.FormatSecondsUI(3600),
                Helpers.FormatTimeSpanToHour(span), Helpers.FormatTimeSpanToMinute(span),
                Helpers.FormatDistance(3.456f),
                UIManager.ConvertValue(100), "Go".ConvertStringColor(new Color(1.5f, 0.5f, -1, 0.2f)),
            });
    }

    [Fact]
    public void CsvKeepsQuotedCommasAndSurvivesALineEndingInSeveralReturns()
    {
        const string Line = "a,\"b,\"\"c\"\"\",,d";
        Assert.Equal(["a", "b,\"\"c\"\"", "", "d"], HelperCSV.SplitCsvLine(Line));

        // The grid is indexed by column, then row, and has one spare of each: four fields and two
        // lines give 5 by 3. Unlike SplitCsvLine, it turns doubled quotes into single ones. The
        // extra return must not add a row.
        var grid = HelperCSV.SplitCsvGrid(Line + "\r\r\nx");
        Assert.Equal((5, 3), (grid.GetLength(0), grid.GetLength(1)));
        Assert.Equal(("b,\"c\"", "x", null), (grid[1, 0], grid[0, 1], grid[1, 1]));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ANumberCountsUpAndCallsBackOnlyOnAnActiveLabel(bool active)
    {
        var label = new Label();
        new Widget("Score", label) { Active = active }.Spawn();
        bool done = false;

        label.DONumber(0, 40, 1, actionOnDone: () => done = true);
        Run(1.5f);
        // An inactive label still gets its final number, but its callback isn't run.
        Assert.Equal(("40", active), (label.Text, done));
    }

    [Theory]
    [InlineData("Auto close after 7s and show in next time.", "Se ferme dans 7 s et reviendra la prochaine fois.")]
    [InlineData("Done", "Terminé")]
    [InlineData("Done.", "Done.")]
    public void TheChosenLanguageIsKeptAndTranslatesWholeTextsAndPatterns(string english, string shown)
    {
        static Localiser Load() =>
            Spawn(DataSource.OfGame().Read(LanguageCatalogue.File, LanguageCatalogue.Read).Localiser);
        var localiser = Load();
        localiser.Choose("French (Canada)");
        // An unknown language must leave the earlier choice in place.
        localiser.Choose("Klingon");

        Relaunch();
        Load();
        Assert.Equal(shown, UI.Translate!(english));
    }
}
