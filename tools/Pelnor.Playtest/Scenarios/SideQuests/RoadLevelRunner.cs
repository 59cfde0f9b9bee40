using PN.Parking;

namespace Pelnor.Playtest;

/// <summary>
/// Plays the fights and deliveries as a player does: it goes to the challenge's accept point, accepts the offer,
/// fights the crew at the place or drives the car to each drop-off by the roads, and takes the reward. An offer of
/// another challenge that comes up on the way is given up.
/// </summary>
internal sealed class RoadLevelRunner(GameDriver game)
{
    /// <summary>Times that a player watches an ad to get up again in one fight.</summary>
    private const int MostRevives = 3;

    /// <summary>km/h that the car keeps to in town.</summary>
    private const float CitySpeed = 70;

    private readonly QuestRunner runner = new(game);
    private readonly CityPlan plan = CityPlan.Load();

    public QuestRunner Quests => runner;

    private static LevelOnRoadController Levels => LevelOnRoadController.Ins!;

    private static CharacterIngameController City => CharacterIngameController.Instance!;

    private static UISideQuest Offer => UIManager.Instance.SideQuest;

    public static LevelMode ModeOf(LEVEL_MODE mode) => DataManager.Instance.GetMode(mode)!;

    /// <summary>The level that the mode offers next.</summary>
    public static LevelModel Next(LEVEL_MODE mode) => SideQuestStage.LevelToPlay(ModeOf(mode))!;

    /// <summary>Goes to the mode's accept point and accepts, and waits for the level to begin.</summary>
    public void Accept(LEVEL_MODE mode, string? shots = null)
    {
        var point = plan.AcceptPoints.First(place => place.Mode == (int)mode).Site.Position;
        game.Until(QuestRunner.Free, timeout: 30, "free play before the accept point");
        runner.Reach(point, () => Offered(mode), within: 0.8f);
        if (!Offered(mode))
        {
            // Stood on the point when the offer was given up: out of it and in again.
            var aside = point + Vector3.Forward * 6;
            runner.Walker.ByPath(plan, () => aside, within: 0.8f, done: () => Offered(mode));
            runner.Walker.ByPath(plan, () => point, within: 0.8f, done: () => Offered(mode));
        }

        game.Until(() => Offered(mode) && game.CanClick("Accept"), timeout: 10, $"the offer of {mode}");
        if (shots != null)
            game.Shot($"{shots}-offer");

        game.Click("Accept");
        Begun();
    }

    /// <summary>The level has begun: the player stands, or drives, at its start.</summary>
    public void Begun()
    {
        game.Until(() => Levels.isInProgress, timeout: 20, "the level under way");
        runner.Walker.LetGo();
        runner.Keys.LetGo();
    }

    /// <summary>Fights the crew; a player who falls watches the ad that revives them and fights on.</summary>
    public void WinTheFight(string? shots)
    {
        var fight = new CrewFight(game, runner.Walker);
        for (int life = 0; ; life++)
        {
            fight.BeatThemAll(Crew, Won, shots, mayFall: true);
            if (Won())
                return;

            game.Expect(life < MostRevives, $"the crew beaten within {MostRevives} revives");
            runner.Revive();
            Console.WriteLine($"Revived in fight {Levels._level?.ID}.");
        }
    }

    /// <summary>Drives to each drop-off in turn, by the roads.</summary>
    public void Deliver(string? shots)
    {
        game.Until(() => City.isOnCar && City.carDrive.Exists(), timeout: 5, "the delivery's car");
        if (shots != null)
            game.Shot($"{shots}-car");

        foreach (var pad in Pads())
        {
            var pilot = runner.Pilot();
            pilot.SpeedLimit = CitySpeed;
            pilot.DriveTo(pad.Transform.Position, within: 1.5f, timeout: 240, done: () => !pad.canTrigger || Won());
            if (shots != null && Won())
                game.Shot($"{shots}-drop-off");
        }

        game.Until(Won, timeout: 5, "the delivery won");
        runner.Keys.LetGo();
    }

    /// <summary>The complete popup pays the level's gold once, and the mode moves on to its next level.</summary>
    public void TakeTheReward(LEVEL_MODE mode, LevelModel level, string? shots)
    {
        runner.Keys.LetGo();
        runner.Walker.LetGo();
        int next = level.ID < ModeOf(mode).TotalLevel ? level.ID + 1 : 1;
        int goldBefore = DataManager.Instance._player.currentGold;
        game.Until(
            () =>
            {
                if (AnAd())
                    game.WatchAdToItsEnd();

                if (Booting.IsOpen<UIComplete>())
                    return true;

                goldBefore = DataManager.Instance._player.currentGold;
                return false;
            },
            timeout: 40,
            "the win announced");
        bool clicked = false;
        game.Until(
            () =>
            {
                if (AnAd())
                {
                    game.WatchAdToItsEnd();
                }
                else if (game.CanClick("Continue") && Steady())
                {
                    if (shots != null && !clicked)
                        game.Shot($"{shots}-complete");

                    clicked = true;
                    game.Click("Continue");
                }

                return clicked && !Booting.IsOpen<UIComplete>() && !AnAd();
            },
            timeout: 30,
            "the complete popup closed");
        int paid = DataManager.Instance._player.currentGold - goldBefore;
        game.Expect(paid == level.BaseGold, $"the level's {level.BaseGold} gold paid once, not {paid}");
        game.Expect(ModeOf(mode).CurrentLevel == next, $"{mode} on to level {next}, not {ModeOf(mode).CurrentLevel}");
        game.Until(() => QuestRunner.Free() && !City.isSideQuest, timeout: 10, "free play after the level");

        // Behind a fade the player is taken out of the level's car and put back at the start of the city.
        game.Wait(UIComplete.TransitionSeconds * 2 + 0.3f);
        game.Until(() => !City.isOnCar, timeout: 5, "the player on foot after the level");
    }

    /// <summary>The standing members of the crew.</summary>
    public static List<EnemyFighter> Crew() =>
        [.. Levels._botList.Where(bot => bot.Exists()).Select(bot => bot.Get<EnemyFighter>()).OfType<EnemyFighter>()];

    /// <summary>The drop-offs still to reach, in their order.</summary>
    public static List<OnRoadFinishPoint> Pads() =>
    [
        .. Levels.level.OrNull()?.Object.Subtree().Select(part => part.Get<OnRoadFinishPoint>())
            .OfType<OnRoadFinishPoint>().Where(pad => pad.canTrigger) ?? [],
    ];

    /// <summary>The level has been won: its win is announced, or its popup is up.</summary>
    public static bool Won() => UIManager.Instance.missionComplete.Active || Booting.IsOpen<UIComplete>();

    /// <summary>The offer of this mode is up; an offer of another is given up.</summary>
    private bool Offered(LEVEL_MODE mode)
    {
        if (!Booting.IsOpen<UISideQuest>() || Offer.isShowing)
            return false;

        if (Offer.levelMode == mode)
            return true;

        if (game.CanClick("Give Up"))
            game.Click("Give Up");

        return false;
    }

    private bool AnAd() => game.Shows("An advertisement for something that does not exist");

    private bool Steady()
    {
        game.Wait(0.5f);
        return !AnAd() && game.CanClick("Continue");
    }
}
