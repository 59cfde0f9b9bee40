/*
 * Follows player data through launches: what a new player gets, what is written and read back, and
 * how a save is merged with the authored catalogues. The tests change the live data or, through
 * LaunchOnEditedSave, the file's contents, then launch again and look at the result. LaunchAndLoad
 * replaces the data manager, so Data and Player refer to new objects after each launch.
 */
namespace Pelnor.Gameplay.Tests;

public sealed class LoadingTests : DataTest
{
    public LoadingTests() => LaunchAndLoad();

    [Fact]
    public void AFirstLaunchWritesASaveThatASecondReadsBackEqual()
    {
        Assert.Equal(Path.Combine(DataFolder, "com.pelnor.city.gd"), SavePath);
        Assert.Matches(@"^Player\d{5}$", Player.name);
        // Loading is a routine that finishes only once a frame has run, although the player can
        // already be read.
        Assert.False(Data.dataLoaded);
        RunFrames();
        Assert.True(Data.dataLoaded);

        // Compares all fields as text, so a value that is lost or altered on the way through the
        // file shows up.
        string first = Dump(Player);
        LaunchAndLoad();
        Assert.Equal(first, Dump(Player));
        Assert.DoesNotContain(Logged, entry => entry.Level == LogLevel.Error);
    }

    [Fact]
    public void ANewPlayerOwnsOneFuelledCarAndEveryCarOwnsJustItsStockItems()
    {
        Assert.Equal((1, 1, 1), (Data.TotalCarUnlock, Data.CurrentCar!.ID, Player.currentLevel));
        Assert.Equal(("Street", "Coral"), (Data.CurrentWheel!.Name, Data.CurrentColor!.Name));
        Assert.All(Data.GetCarList, car =>
        {
            Assert.Equal((100, 100), (car.CurrentEnergy, car.Durability));
            Assert.Equal([car.BaseColor], Owned(car.ListColor));
            // A car owns wheel 1 and the wheel it is fitted with; Distinct covers cars whose own
            // wheel is number 1.
            Assert.Equal(new[] { 1, car.WheelID }.Distinct(), Owned(car.ListWheel));
            Assert.All(
                [car.ListUpper, car.ListFrontBumper, car.ListRearBumper, car.ListSpoiler],
                parts => Assert.Equal([1], Owned(parts)));
        });
        Assert.Equal([1, 2], Owned(Data.GetCharacter(2)!.ListShirt));
        Assert.NotNull(Data.GetQuest(15));
    }

    [Fact]
    public void ProgressOfEveryKindSurvivesALaunchAndLeavesTheAuthoredCataloguesAlone()
    {
        // Has to come first, because the fuel, durability and impact updates below act on the
        // current car.
        Player.currentCar = 7;
        Data.UnlockCar(7);
        Data.UpdateAdsCar(2, _carId: 3);
        Data.UpdateFuelCar(41);
        Data.UpdateDurabilityCar(-25);
        Data.UpdateImpactCar(isDoorLeft: false, isImpact: true);
        Data.UpdateAdsItem(Data.GetSpoiler(3)!, 1);
        Data.UpdateAdsCharacterItem(Data.GetCharacterCustom(CUSTOM_CHARACTER_TYPE.SHIRT, 7)!, 2);
        Data.CurrentCharacter!.HatID = 4;
        Data.GetMode(LEVEL_MODE.MEGA)!.CurrentLevel = 3;
        Data.SetAchievement(2, 4.5f);
        Data.ClaimReward(Data.GetReward(1)!);
        // Dates the claim to now, so the next launch falls on the same day and doesn't clear the
        // reward.
        Player.lastClaim = Calendar.UtcNow;
        Data.GetWeapon(WeaponCustomType.SMG)!.currentAmmo = 17;
        Data.Save();
        // Index 6 is car 7, just unlocked. The authored list must still have it locked, and the
        // authored mode must still be at level 1 although the player's copy is at 3.
        Assert.False(Data.GetCarListOriginal[6].Unlock);
        Assert.Equal(1, Data.levelData!.Modes[1].CurrentLevel);

        LaunchAndLoad();

        var car = Data.CurrentCar!;
        // Fuel was set to 41 outright, while durability was lowered by 25 from 100.
        Assert.Equal((7, true, 41, 75), (car.ID, car.Unlock, car.CurrentEnergy, car.Durability));
        Assert.Equal((false, true), (car.ImpactDoorLeft, car.ImpactDoorRight));
        Assert.Equal((2, 1), (Data.GetCar(3)!.CurrentAds, Data.GetSpoiler(3)!.CurrentAds));
        Assert.Equal([0, 0, 0, 0, 0, 0, 2], Data.CurrentCharacter!.ListShirt!.Select(shirt => shirt.CurrentAds));
        // Hat 4 was only put on, never unlocked; wearing it when the game is saved makes it owned
        // next to stock hat 1.
        Assert.Equal([1, 4], Owned(Data.CurrentCharacter.ListHat));
        Assert.Equal(3, Data.GetMode(LEVEL_MODE.MEGA)!.CurrentLevel);
        Assert.Equal(4.5f, Data.GetAchievement(ACHIEVEMENT_TYPE.MOVE)!.Current);
        Assert.Equal(1, Data.TotalRewardClaim());
        Assert.Equal(17, Data.GetWeapon(WeaponCustomType.SMG)!.currentAmmo);
    }

    [Theory]
    [InlineData(CUSTOM_TYPE.COLOR)]
    [InlineData(CUSTOM_TYPE.WHEEL)]
    [InlineData(CUSTOM_TYPE.HOOD)]
    [InlineData(CUSTOM_TYPE.FRONT)]
    [InlineData(CUSTOM_TYPE.REAR)]
    [InlineData(CUSTOM_TYPE.SPOILER)]
    public void AFittedItemIsOwnedFromTheNextSaveOnAndOnThatCarAlone(CUSTOM_TYPE type)
    {
        Data.SetCustomizeCar(4, type);
        // Fitting alone gives no ownership; that comes with the save.
        Assert.False(IsOwned(type));
        Data.Save();
        LaunchAndLoad();

        // Item 4 is checked in each category, so the one fitted must be the only one owned.
        Assert.Equal([type], Enum.GetValues<CUSTOM_TYPE>().Where(IsOwned));
        Player.currentCar = 2;
        Assert.False(IsOwned(type));

        // A category without an item 4 counts as not owned.
        static bool IsOwned(CUSTOM_TYPE kind) =>
            Data.GetCustom(kind, 4) is { } item && Data.GetCurrentItemSave(item)!.Unlock;
    }

    [Fact]
    public void AWheelsPriceInAdsIsScaledOnceHoweverOftenTheGameIsLoaded()
    {
        for (int launch = 0; launch < 3; launch++)
        {
            // The same wheel costs 2 ads on car 5 and 6 on car 6. Scaling that was applied again
            // on each load would change these figures in the second or third pass.
            Assert.Equal([2, 6], new[] { 5, 6 }.Select(id => Data.GetCar(id)!.ListWheel.WithId(7)!.PriceAds));
            LaunchAndLoad();
        }
    }

    [Fact]
    public void RepairsAreCappedInTheFileOnly()
    {
        for (int i = 0; i < 5; i++)
            Data.UpdateTotalRepair();

        Data.UpdateTotalFuel();
        Data.Save();
        // Saving leaves the count in memory at 5; only after loading does it read 3. The single
        // refuel is below the cap and comes back as 1.
        Assert.Equal(5, Data.CurrentCar!.TotalRepair);

        LaunchAndLoad();
        Assert.Equal((3, 1), (Data.CurrentCar!.TotalRepair, Data.CurrentCar.TotalFuel));
    }

    [Fact]
    public void GoalsComeBackFromTheSaveButRefillsAndQuestRewardsStayAsAuthored()
    {
        // Edits one saved figure of each kind to see which the load believes: the goal is taken
        // from the save, the ammunition refill from the catalogue.
        LaunchOnEditedSave(player =>
        {
            player.listAchievement![0].Target = 12;
            player.listWeapon![2].TotalAmmo = 1;
            player.listQuest![0].Reward = 1;
        });

        Assert.Equal(12, Data.GetAchievementList[0].Target);
        Assert.Equal(Data.weaponData!.listWeapons[2].totalAmmo, Data.GetWeapon(WeaponCustomType.Pistol)!.totalAmmo);
        // The saved reward reaches the data manager's quests, but not the list that the quest
        // manager holds.
        Assert.Equal(1, Data.questes!.GetQuestById(1)!.reward);
        Assert.NotEqual(1, QuestManager.Ins.questList!.GetQuestById(1)!.reward);
    }

    [Fact]
    public void ASaveThatNamesThingsWhichAreGoneStillPlays()
    {
        // Car 1's record is renamed to an unknown ID and car 5 is unlocked, so the player who was
        // driving car 99 ends up in car 5. The records are then rebuilt with one for each
        // catalogue car.
        LaunchOnEditedSave(player =>
        {
            (player.currentCar, player.currentCharacter) = (99, -4);
            player.listCar![0].ID = 99;
            player.listCar[4].Unlock = true;
            (player.listCharacter![0].hatID, player.listCharacter[0].shirtID) = (8, 7);
        });

        Assert.Equal((5, 1), (Player.currentCar, Player.currentCharacter));
        Assert.Equal(Enumerable.Range(1, Data.GetCarList.Count), Player.listCar!.Select(car => car.ID));
        // Shirt 7 exists and stays on, while hat 8 doesn't and falls back to hat 1.
        Assert.Equal((1, 7), (Data.CurrentCharacter!.HatID, Data.CurrentCharacter.ShirtID));
    }

    [Fact]
    public void ASaveFullOfHolesAndImpossibleDatesStillLoads()
    {
        // Covers null lists, null entries inside lists, a number that isn't one and dates at both
        // limits, where adding or subtracting a day would overflow. The good value, 123 gold, must
        // survive all of it.
        LaunchOnEditedSave(player =>
        {
            player.currentGold = 123;
            player.currentCar = 0;
            player.sound = float.NaN;
            player.listCar = [null!, new() { ID = 2, Unlock = false, listWheel = null, listColor = [null!] }];
            (player.listCharacter, player.listQuest, player.listMode, player.listWeapon) = (null, null, null, null);
            player.remoteConfig = null!;
            (player.lastClaim, player.lastLogin, player.lastClaimAchievement) =
                (DateTime.MaxValue, DateTime.MinValue, DateTime.MaxValue);
        });

        // No saved car is unlocked and car 0 doesn't exist, so car 1 is chosen; NaN becomes 0.
        Assert.Equal((123, 1, 0), (Player.currentGold, Data.CurrentCarSave!.ID, Player.sound));
        Assert.Equal(Dump(new RemoteConfig()), Dump(Player.remoteConfig));
        Assert.NotNull(Data.GetQuest(1));
    }

    [Fact]
    public void ACatalogueThatIsNotSetKeepsItsRecordsAndFindsNothing()
    {
        string records = Dump(Player.listCar);
        // Without a catalogue there is nothing to merge the records with, and they must not be
        // emptied for that reason.
        LaunchAndLoad(data => data.carData = null);

        Assert.Null(Data.CurrentCar);
        Assert.Null(Data.GetCar(1));
        Assert.Equal(records, Dump(ReadSave().listCar));
    }

    private static IEnumerable<int> Owned(IEnumerable<Unlockable>? items) =>
        items!.Where(item => item.Unlock).Select(item => item.ID);
}
