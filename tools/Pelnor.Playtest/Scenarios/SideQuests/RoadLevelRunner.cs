using PN.Parking;

namespace Pelnor.Playtest;

/// <summary>
/// Plays the fights and deliveries as a player does: it goes to the challenge's accept point, accepts the offer,
/// fights the crew at the place or drives the car to each drop-off by the roads, and takes the reward. An offer of
/// another challenge that comes up on the way is given up.
/// </summary>
internal sealed class RoadLevelRunner(GameDriver game, SideQuestRunner side)
{
    public RoadLevelRunner(GameDriver game)
        : this(game, new SideQuestRunner(game))
    {
    }

    /// <summary>Times that a player watches an ad to get up again in one fight.</summary>
    private const int MostRevives = 3;

    /// <summary>Metres from a drop-off at which it is photographed on the way.</summary>
    private const float PadInView = 35;

    /// <summary>km/h that the car keeps to in town.</summary>
    private const float CitySpeed = 70;

    public QuestRunner Quests => side.Quests;

    public SideQuestRunner Side => side;

    private static LevelOnRoadController Levels => LevelOnRoadController.Ins!;

    private static CharacterIngameController City => CharacterIngameController.Instance!;

    public static LevelMode ModeOf(LEVEL_MODE mode) => DataManager.Instance.GetMode(mode)!;

    /// <summary>The level that the mode offers next.</summary>
    public static LevelModel Next(LEVEL_MODE mode) => SideQuestStage.LevelToPlay(ModeOf(mode), mode)!;

    /// <summary>Seconds of game time of the last fight or delivery won, from the start of the fighting or the drive
    /// to the announcement of the win.</summary>
    public float LastSeconds { get; private set; }

    /// <summary>Takes up the fight that is offered next, beats the crew and takes the reward; the level.</summary>
    public LevelModel PlayAFight(string? shots)
    {
        var level = Next(LEVEL_MODE.COMBAT);
        Accept(LEVEL_MODE.COMBAT, shots);
        game.Shot($"{shots}-start");
        WinTheFight(shots);
        TakeTheReward(LEVEL_MODE.COMBAT, level, shots);
        Console.WriteLine($"Fight {level.ID} ({level.Name}) won in {LastSeconds:0} s.");
        return level;
    }

    /// <summary>Takes up the delivery that is offered next, drives it home and takes the reward; the level.</summary>
    public LevelModel PlayADelivery(string? shots)
    {
        var level = Next(LEVEL_MODE.DELIVERY);
        Accept(LEVEL_MODE.DELIVERY, shots);
        float left = Levels.timeCounter;
        Deliver(shots);
        float spare = Levels.timeCounter;
        TakeTheReward(LEVEL_MODE.DELIVERY, level, shots);
        Console.WriteLine($"Delivery {level.ID} ({level.Name}) won with {spare:0} of {left:0} s to spare.");
        return level;
    }

    /// <summary>Goes to the mode's accept point and accepts, and waits for the level to begin.</summary>
    public void Accept(LEVEL_MODE mode, string? shots = null)
    {
        side.ToTheAcceptPoint(mode);
        side.TakeTheOffer(shots == null ? null : $"{shots}-offer");
        Begun();
    }

    /// <summary>The level has begun: the player stands, or drives, at its start.</summary>
    public void Begun()
    {
        game.Until(() => Levels.isInProgress, timeout: 20, "the level under way");
        Quests.Walker.LetGo();
        Quests.Keys.LetGo();
    }

    /// <summary>Fights the crew; a player who falls watches the ad that revives them and fights on.</summary>
    public void WinTheFight(string? shots)
    {
        var fight = new CrewFight(game, Quests.Walker);
        float began = Clock.GameTime;
        for (int life = 0; ; life++)
        {
            fight.BeatThemAll(Crew, Won, shots, mayFall: true);
            LastSeconds = Clock.GameTime - began;
            if (Won())
                return;

            game.Expect(life < MostRevives, $"the crew beaten within {MostRevives} revives");
            Quests.Revive();
            Console.WriteLine($"Revived in fight {Levels._level?.ID}.");
        }
    }

    /// <summary>Drives to each drop-off in turn, by the roads.</summary>
    public void Deliver(string? shots)
    {
        float began = Clock.GameTime;
        game.Until(() => City.isOnCar && City.carDrive.Exists(), timeout: 5, "the delivery's car");
        if (shots != null)
            game.Shot($"{shots}-car");

        foreach (var (number, pad) in Pads().Index())
        {
            var pilot = Quests.Pilot();
            pilot.SpeedLimit = CitySpeed;
            bool seen = shots == null;
            pilot.DriveTo(pad.Transform.Position, within: 1.5f, timeout: 240, done: () =>
            {
                if (!seen && Vector3.Distance(City.carDrive!.Transform.Position, pad.Transform.Position) < PadInView)
                {
                    game.Shot($"{shots}-pad-{number + 1}");
                    seen = true;
                }

                return !pad.canTrigger || Won() || !Levels.isInProgress;
            });
            game.Expect(!pad.canTrigger, $"drop-off {number + 1} reached with {Levels.timeCounter:0} s left");
            if (shots != null && Won())
                game.Shot($"{shots}-drop-off");
        }

        game.Until(Won, timeout: 5, "the delivery won");
        LastSeconds = Clock.GameTime - began;
        Quests.Keys.LetGo();
    }

    /// <summary>The complete popup pays the level's gold once, and the mode moves on to its next level.</summary>
    public void TakeTheReward(LEVEL_MODE mode, LevelModel level, string? shots)
    {
        Quests.Walker.LetGo();
        int next = level.ID < ModeOf(mode).TotalLevel ? level.ID + 1 : 1;
        side.TakeTheReward(level.BaseGold, shots == null ? null : $"{shots}-complete");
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
}
