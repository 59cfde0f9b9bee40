/*
 * Works the debug panel through its labelled controls in a launched game, and compares the player
 * in memory with the save file on disk. The constructor waits for the data first, because the
 * panel is built from the loaded levels.
 */
using Pelnor.Content;

namespace Pelnor.Gameplay.Tests;

public sealed class DebugPanelTests : GameTest
{
    private readonly DebugManager debug;

    public DebugPanelTests()
    {
        Launch();
        RunUntil(() => DataManager.Instance.dataLoaded, timeout: 40);
        debug = DebugPanel.For(DataManager.Instance.levels!).Instantiate().Get<DebugManager>()!;
        RunFrames(2);
    }

    /// <summary>
    /// Decodes the file anew at each access, so it shows what has been written and not what the
    /// running game holds.
    /// </summary>
    private static PlayerModel Saved =>
        SaveFormat.Decode<PlayerModel>(File.ReadAllBytes(FileDataHelper.PathOf(App.Identifier)));

    [Fact]
    public void TheAdminControlsShowWhileTheDebugModeIsOn()
    {
        var admin = debug.GameAdmin!;
        Assert.Same(debug, DebugManager.Instance);
        Assert.False(admin.ActiveInHierarchy);

        Click("Debug mode");
        Assert.True(DataManager.Instance.DebugMode);
        Assert.True(admin.ActiveInHierarchy);
        Click("Debug mode");
        Assert.False(admin.ActiveInHierarchy);

        // Sets the flag without a click, then switches the panel off and on: enabling it has to
        // read the flag again.
        DataManager.Instance.DebugMode = true;
        debug.Object.Active = false;
        debug.Object.Active = true;
        Assert.True(admin.ActiveInHierarchy);
    }

    [Fact]
    public void GoldAndALevelAreGrantedButNotSaved()
    {
        var raised = new List<string>();
        (debug.OnAddCurrency, debug.OnSelectLevel) = (() => raised.Add("gold"), () => raised.Add("level"));
        int gold = Player.currentGold;
        Click("Debug mode");

        Click("Add gold");
        Assert.Equal(gold + DebugManager.GoldGrant, Player.currentGold);
        Assert.True(Shows("You Got 10000 Gold"));

        // The list has to be opened before each choice, and a choice alone changes nothing until
        // "Select level" is clicked.
        Click("Dropdown");
        Click("Level 3");
        Click("Select level");
        Assert.Equal(3, Player.currentLevel);
        Click("Dropdown");
        Click("Level 1");
        Click("Select level");
        Assert.Equal(1, Player.currentLevel);

        Assert.Equal(["gold", "level", "level"], raised);
        // Memory holds the grant by now, while the file still has the amount from before it.
        Assert.Equal(gold, Saved.currentGold);
    }

    [Fact]
    public void UnlockingEverythingIsSavedAtOnce()
    {
        Click("Debug mode");
        Click("Unlock all");
        Assert.True(Shows("Unlock all game asset"));
        Assert.All(Saved.listCar!, car => Assert.True(car.Unlock));
        Assert.All(Saved.listMode!, mode => Assert.True(mode.unlock));
        Assert.All(Saved.levelData!, level => Assert.True(level.Unlock));
        Assert.All(DataManager.Instance.levels!.AllLevels, level => Assert.True(level.Unlock));
    }
}
