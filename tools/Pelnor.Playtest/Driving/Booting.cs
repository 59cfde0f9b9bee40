using System.Text.Json;

namespace Pelnor.Playtest;

/// <summary>The steps of a launch that many scenarios share.</summary>
public static class Booting
{
    /// <summary>The popup of a type is on.</summary>
    public static bool IsOpen<T>() where T : PopupBase =>
        UIManager.Instance.OrNull()?.GetUI<T>() is { IsRunning: true };

    /// <summary>The analytics events of this run, each as its name followed by its parameters.</summary>
    public static List<string> Analytics() =>
    [
        .. File.ReadLines(Path.Combine(App.DataFolder, LocalAnalytics.FileName))
            .Select(line => JsonSerializer.Deserialize<JsonElement>(line))
            .Select(entry => $"{entry.GetProperty("name")} {entry.GetProperty("parameters")}"),
    ];

    extension(GameDriver game)
    {
        /// <summary>Starts the game with other ad settings or provider switches.</summary>
        public void StartWith(Action<ServiceSettings> change)
        {
            Scenes.Register(MainSceneContent.With(change));
            Game.Start();
        }

        /// <summary>
        /// Writes the save of a new player with some changes, unless the data folder has a save already.
        /// </summary>
        public void PrepareSave(Action<PlayerModel> change)
        {
            if (File.Exists(FileDataHelper.PathOf(App.Identifier)))
                return;

            Scenes.LoadNow(new SceneDefinition("Preparing", () => Catalogues.Load().BuildManagers()));
            var data = DataManager.Instance;
            data.StartRoutine(data.DoLoadData());
            change(data._player);
            data.Save();
            data.Object.Destroy();
            QuestManager.Ins.Object.Destroy();
            game.Frame();
        }

        /// <summary>Prepares the save of a player who has answered the first-run questions.</summary>
        public void PrepareReturningPlayer(Action<PlayerModel>? change = null) => game.PrepareSave(change + (player =>
            (player.firstStart, player.chooseLang, player.chooseAge) = (false, true, true)));

        public void WatchAdToItsEnd()
        {
            game.Until(() => game.Shows("Reward earned") || game.Shows("Back to the game"));
            game.Click("Close ad");
            game.Until(() => Clock.TimeScale == 1 && !game.CanClick("Close ad"));
        }

        /// <summary>Waits until the first screens are over and the garage scene is showing.</summary>
        public void UntilGameEntry()
        {
            game.Until(() => AdsController.Instance is { gameLoaded: true } && !IsOpen<UILoading>());
            game.Expect(Scenes.Active.Name == LocalConfig.sceneName[LocalConfig.GarageScene]);
            game.Expect(IsOpen<UIDaily>() || IsOpen<UIGarage>());
        }

        /// <summary>From game entry, past the daily reward if it is up.</summary>
        public void GoToTheGarage()
        {
            if (IsOpen<UIDaily>())
                game.Click("close");

            game.Until(() => game.CanClick("Shop") && GarageController.Instance!.carInstance != null);
        }

        /// <summary>From game entry to standing in the city, with the own car called beside the player.</summary>
        public void GoToTheCity()
        {
            game.GoToTheGarage();
            game.Click("Play");
            game.EnterTheCity();
        }

        /// <summary>From pressing Play to standing in the city, with the own car called beside the player.</summary>
        public void EnterTheCity()
        {
            game.Until(
                () => !IsOpen<UILoading>() && CharacterIngameController.Instance is { player: not null },
                timeout: 60,
                "the player in the city");
            // A player at the second quest is asked for a rating as the city opens.
            game.Until(() => (StateController.Ins.IsState(GameState.Ingame) && IsOpen<UIIngame>()) || IsOpen<UIRate>());
        }

        /// <summary>From game entry to the car on the circuit, by way of the own car's race button.</summary>
        public void GoToTheTrack()
        {
            game.GoToTheCity();
            new Walker(game).ToTheDoor(CharacterIngameController.Instance!.playerCar!);
            game.Tap(Key.E);
            game.Click("Race");
            game.Until(() => game.CanClick("Gas") && Scenes.Active.Name == LocalConfig.sceneName[LocalConfig.RaceScene]);
        }

        /// <summary>From the splash to game entry, for a player who has answered the first-run questions.</summary>
        public void Boot()
        {
            game.WatchAdToItsEnd();
            game.UntilGameEntry();
        }
    }
}
