using System.Globalization;
using System.Text.Json;

namespace Pelnor.Playtest;

/// <summary>
/// Follows <see cref="ErrandsScenario"/> in the same data folder, on the same day: the money, the tank and the
/// progress are as they were left. In an empty folder it makes such a save itself.
/// </summary>
public sealed class ErrandsNextScenario()
    : Scenario("errands-next", "The next launch on the same day shows the money, fuel and progress as they were left")
{
    private const string NoteFile = "errands-left.json";

    private static DataManager Data => DataManager.Instance;

    private static string NotePath => Path.Combine(App.DataFolder, NoteFile);

    /// <summary>Writes down what the player has now, for the next launch to find.</summary>
    public static void Remember(GameDriver game)
    {
        var left = Left.Now();
        File.WriteAllText(NotePath, JsonSerializer.Serialize(left));
        game.Expect(left.Fuel > 0 && left.Fuel <= CarModel.FullTank);
    }

    public override void Start(GameDriver game)
    {
        game.PrepareReturningPlayer(player =>
        {
            (player.currentGold, player.currentGem) = (1234, 56);
            (player.dailyReward, player.dailyRewardShow, player.lastClaim) = (true, true, Clock.UtcNow);
            Data.CurrentCar!.CurrentEnergy = 61.5f;
            Data.GetAchievement(ACHIEVEMENT_TYPE.REFUEL)!.Current = 1;
            File.WriteAllText(NotePath, JsonSerializer.Serialize(Left.Now()));
        });
        base.Start(game);
    }

    public override void Play(GameDriver game)
    {
        game.Expect(File.Exists(NotePath), "the note that the errands left");
        var expected = JsonSerializer.Deserialize<Left>(File.ReadAllText(NotePath))!;
        game.Boot();
        game.GoToTheGarage();
        game.Expect(!IsOpen<UIDaily>(), "no second daily reward on the same day");
        var now = Left.Now();
        game.Expect(now.Gold == expected.Gold && now.Gems == expected.Gems, "the same gold and gems");
        game.Expect(Math.Abs(now.Fuel - expected.Fuel) < 0.01f, $"the same fuel: {now.Fuel} against {expected.Fuel}");
        game.Expect(now.Progress.SequenceEqual(expected.Progress), "the same progress on the day's tasks");
        game.Expect(now.Quest == expected.Quest && now.PaidRefills == expected.PaidRefills);
        game.Wait(1.5f);
        game.Expect(game.Shows(expected.Gold.ToString("N0", CultureInfo.InvariantCulture)), "the gold on the counter");
        game.Shot("garage-next");
    }

    /// <summary>What the player had when the game was left.</summary>
    private sealed record Left(int Gold, int Gems, float Fuel, int Quest, int PaidRefills, string[] Progress)
    {
        public static Left Now()
        {
            var player = Data._player;
            var car = Data.CurrentCar!;
            return new Left(player.currentGold, player.currentGem, car.CurrentEnergy, player.currentQuest, car.TotalFuel,
            [
                .. Data.GetAchievementList.Select(task =>
                    $"{task.Type} {task.Current.ToString(CultureInfo.InvariantCulture)} {task.Unlock} {task.GetReward}"),
            ]);
        }
    }
}
