/*
 * Checks the game's own data files in two ways. The first tests load them as they are and hold
 * them to rules of balance and completeness. The last one spoils a single text of a file in
 * memory, through LoadWith, and expects loading to fail with a message that names the file and the
 * entry at fault.
 */
using Pelnor.Content;

namespace Pelnor.Gameplay.Tests;

public sealed class CatalogueTests : WorldTest
{
    [Fact]
    public void EachCarIsFasterThanTheLastAndHasAColourOfItsOwn()
    {
        var cars = Catalogues.Load().Cars.listCars;
        // Each car is paired with the next one in the list, so both figures must rise strictly in
        // list order.
        Assert.All(cars.Zip(cars.Skip(1)), pair =>
            Assert.True(pair.First.BaseSpeed < pair.Second.BaseSpeed && pair.First.BaseAccel < pair.Second.BaseAccel));
        Assert.Distinct(cars.Select(car => car.BaseColor));
    }

    [Fact]
    public void TheFirstQuestBuysAnUpgradeAndTheFirstSevenASecondCar()
    {
        var catalogues = Catalogues.Load();
        var pay = catalogues.Quests.quests.ConvertAll(quest => quest.reward);

        Assert.InRange(Cheapest(catalogues.Cars.listCars[0].ListFrontBumper!), 1, pay[0]);
        // The cheapest car priced in gold must cost no less than the first four rewards together
        // and no more than the first seven. A change to either prices or rewards can break this.
        Assert.InRange(Cheapest(catalogues.Cars.listCars), pay[..4].Sum(), pay[..7].Sum());

        // Items that are free or have another kind of price are left out. Min throws if no item is
        // priced in gold, which fails the test too.
        static int Cheapest(IEnumerable<Unlockable> items) =>
            items.Where(item => item.UnlockType == PRICE_TYPE.GOLD).Min(item => item.Price);
    }

    [Fact]
    public void EveryCarHasModelsAndPicturesOfItsOwnParts()
    {
        var parts = Catalogues.Load().Cars.listCars
            .SelectMany(car => new[] { car.Upper, car.FrontBumper, car.RearBumper, car.Spoiler })
            .SelectMany(catalogue => catalogue!.listItems)
            .ToList();

        // Parts of all cars are in one list, so a model shared between two cars fails, as does one
        // used twice on the same car.
        Assert.Distinct(parts.Select(part => part.Source));
        Assert.All(parts, part => Assert.True(part is { Thumb: not null, Source.Prototype: not null }));
    }

    /// <summary>
    /// Each row gives the file, a text in it, what replaces that text, and part of the complaint.
    /// Replacements mostly keep the JSON well formed, as where ", 'gold': 6000" goes together with
    /// its comma, so that the catalogue's own check is what fails. The first row drops a comma on
    /// purpose, and the complaint names a line instead of an entry.
    /// </summary>
    [Theory]
    [InlineData("cars", "'speed': 96,", "'speed': 96", "line 11: ")]
    [InlineData("cars", "'speed': 96,", "", "cars 2 (Orrin Marlet): 'speed' is missing")]
    [InlineData("cars", "'speed': 96", "'speed': 'fast'", "cars 2 (Orrin Marlet): 'speed' must be a number")]
    [InlineData("cars", "'gold': 6000", "'gold': -1", "cars 2 (Orrin Marlet): 'gold' must be at least 1")]
    [InlineData("cars", "'gold': 12000", "'glod': 12000", "cars 5 (Orrin Longshore): 'glod' means nothing here")]
    [InlineData("cars", ", 'gold': 6000", "", "cars 2 (Orrin Marlet): it is a prize")]
    [InlineData("cars", "'ads': 4", "'ads': 4, 'gems': 1", "cars 3 (Brask Parcel): it has more than one price")]
    [InlineData("cars", "'colour': 'Lagoon'", "'colour': 'Mud'", "cars 3 (Brask Parcel): 'colour' is \"Mud\", which")]
    [InlineData("cars", "'key': 'van'", "'key': 'saloon'", "cars 3 (Brask Parcel): an earlier entry has the same")]
    [InlineData("cars", "'gold': 4000", "'gems': 40", "wheels 8 (Blade): it cannot be priced in 'gems'")]
    [InlineData("cars", "#35C2A8", "green", "colours 3 (Lagoon): 'code' must look like")]
    [InlineData("cars", "'menu': [", "'menu': [7, ", "menu 1: an object in braces is expected")]
    [InlineData("levels", "'layout': 'level/parking/2'", "'layout': 'no'", "modes 1 (Parking), levels 2 (Market Day): no Template")]
    [InlineData("achievements", "Drive {0:0} km", "Drive {1}", "achievements 2 (Drive {1}): 'name' uses {1}")]
    [InlineData("rewards", "'car': 'pickup'", "'car': 'van'", "promises the car \"pickup\" on day 3")]
    [InlineData("rewards", "'ladder': [", "'ladder': [{ 'type': 'GEM', 'amount': 1 },", "a multiple of 3")]
    [InlineData("quests", "'id': 3,", "'id': 4,", "quests 3 (Hands Off the Stalls): ids must run from 1")]
    [InlineData("quests", "'goal': 200", "'goal': 210", "quests 6 (Follow the Money): a race's 'goal'")]
    [InlineData("quests", "'cutscene': 'event'", "'cutscene': 'delivery'", "quests 6 (Follow the Money): a race's coins")]
    [InlineData("quests", "'goal': 2,", "'goal': 2, 'cutscene': 'delivery',", "quests 1 (A Rough Welcome): a 'delivery' cut")]
    [InlineData("quests", "'goal': 2,", "'goal': 2, 'cutscene': 'parade',", "'cutscene' is \"parade\", which is none of")]
    [InlineData("pickups", "'type': 'PANT'", "'type': 'CAR'", "gifts 6: 'type' is \"CAR\", which is none of")]
    [InlineData("pickups", "'chance': 12", "'chance': 0", "loot 3 (Gem): 'chance' must be at least 1")]
    [InlineData("pickups", "'values': [1, 2]", "'values': []", "loot 3 (Gem): 'values' needs 1 or more")]
    public void AMistakeNamesItsFileAndEntry(string file, string right, string wrong, string complaint)
    {
        // A row whose text no longer occurs in the file changes nothing; loading then succeeds and
        // this assertion fails. Rows therefore have to follow edits to the data they quote.
        string message = Assert.Throws<ContentException>(() => LoadWith(file, right, wrong)).Message;
        Assert.StartsWith($"Data/{file}.json", message);
        Assert.Contains(complaint, message);
    }

    /// <summary>Loads the game's files with one text replaced. Single quotes stand for double ones.</summary>
    private static Catalogues LoadWith(string file, string text, string replacement) =>
        new(new DataSource(
            path => path == $"Data/{file}.json"
                ? ContentFiles.ReadText(path).Replace(text.Replace('\'', '"'), replacement.Replace('\'', '"'))
                : ContentFiles.ReadText(path),
            GameAssets.Register()));
}
