using PN.Parking;

namespace Pelnor.Playtest;

/// <summary>
/// Plays the main quest under way as a player does: it goes where the marker points (on foot by the walkway, or in
/// the own car by the roads when it is far), talks through the dialogue, fights the crew, drives the delivery, the
/// coin trail or into the ring, and takes the reward. It reads the game's state only to know where to go.
/// </summary>
internal sealed class QuestRunner(GameDriver game)
{
    /// <summary>Metres beyond which the player fetches the own car rather than walk.</summary>
    private const float DriveBeyond = 140;

    /// <summary>Times that a player watches an ad to get up again in one fight.</summary>
    private const int MostRevives = 3;

    /// <summary>
    /// Seconds at most of one life in the ring: the fight counts as stuck long before, once no knock lands for
    /// minutes, but one where knocks land may take this long.
    /// </summary>
    private const float FightSeconds = 900;

    /// <summary>Metres that a player steps out of a point to come into it again.</summary>
    private const float PointStep = 5;

    private readonly Walker walker = new(game);
    private readonly KeyHands keys = new(game);
    private readonly CityPlan plan = CityPlan.Load();

    private static QuestManager Quests => QuestManager.Ins;

    private static CharacterIngameController City => CharacterIngameController.Instance!;

    private static Transform Player => City.player!;

    /// <summary>Seconds of game time that the last win took, from the set-up to the reward.</summary>
    public float LastSeconds { get; private set; }

    public Walker Walker => walker;

    public KeyHands Keys => keys;

    /// <summary>The quest under way, once it is set up and the player is free to move.</summary>
    public Quest Current()
    {
        game.Until(() => Quests.currentQuest != null && Quests.questStep == 1 && Free(), timeout: 30,
            "a quest set up and the player free");
        return Quests.currentQuest!;
    }

    /// <summary>From pressing Play to the city, past the rating that a player at the second quest is asked for.</summary>
    public void IntoTheCity()
    {
        game.Until(() => !Booting.IsOpen<UILoading>() && CharacterIngameController.Instance is { player: not null },
            timeout: 60, "the player in the city");
        game.Until(() => Free() || Booting.IsOpen<UIRate>(), timeout: 30, "the city or its rating");
        if (game.Within(3, () => Booting.IsOpen<UIRate>()))
            game.Click("Ignore");

        game.Until(() => StateController.Ins.IsState(GameState.Ingame) && Booting.IsOpen<UIIngame>(), timeout: 30,
            "the city's screen");
    }

    /// <summary>Plays the quest under way from its first step to the reward.</summary>
    public void Win(int id, string? shots = null)
    {
        var quest = Current();
        game.Expect(quest.id == id, $"quest {id} under way, not {quest.id}");
        float start = Clock.GameTime;
        ToTheGiver(quest);
        if (shots != null)
            game.Shot($"{shots}-giver");

        if (quest.npcPrefab != null)
            Talk(shots);
        if (shots != null && quest.cutscene != null)
            WatchCutScene(shots);

        Play(quest, shots);
        TakeTheReward(quest, shots);
        LastSeconds = Clock.GameTime - start;
    }

    /// <summary>To the giver or to the point that stands for one, by the marker.</summary>
    public void ToTheGiver(Quest quest)
    {
        var giver = quest.questGiverLocation;
        if (quest.npcPrefab == null)
        {
            IntoThePoint(giver, () => Quests.questStep > 1);
            return;
        }

        Reach(giver, () => game.CanClick("Action"), within: 1.5f);
    }

    /// <summary>Presses the action button by the giver and reads each line to its end.</summary>
    public void Talk(string? shots)
    {
        game.Until(() => game.CanClick("Action"), timeout: 5, "the giver's talk offered");
        game.Tap(Key.E);
        game.Until(() => Booting.IsOpen<DialogueUI>(), timeout: 3, "the dialogue");
        int lines = Quests.currentQuest!.dialogueContent.Count;
        game.Wait(1);
        if (shots != null)
            game.Shot($"{shots}-dialogue");

        for (int tap = 0; Booting.IsOpen<DialogueUI>() && tap < 3 * lines + 4; tap++)
        {
            game.Tap(Key.E);
            game.Wait(0.6f);
        }

        game.Until(() => !Booting.IsOpen<DialogueUI>(), timeout: 3, "the dialogue closed");
        if (shots != null && Quests.currentQuest?.cutscene != null)
        {
            game.Wait(3);
            game.Shot($"{shots}-cut-scene");
        }
    }

    /// <summary>Photographs the quest's cut-scene every second and a half while it plays, once it has begun.</summary>
    public void WatchCutScene(string shots)
    {
        if (!game.Within(3, () => Scenes.Find<PlayableController>() != null))
            return;

        for (int shot = 1; shot <= 5; shot++)
        {
            game.Wait(1.5f);
            if (Scenes.Find<PlayableController>() == null)
                break;

            game.Shot($"{shots}-scene-{shot}");
        }
    }

    public void Play(Quest quest, string? shots)
    {
        switch (quest.type)
        {
            case QuestType.Combat:
                if (quest.npcPrefab != null)
                    ToThePoint(quest);

                WinTheFight(shots);
                break;
            case QuestType.Deliver:
                if (quest.canTransition)
                    DriveToThePoint(quest, shots);
                else if (quest.npcPrefab != null)
                    Reach(quest.questTargetLocation, () => Quests.currentProcess > 0);
                break;
            case QuestType.Race:
                DriveTheTrail(shots);
                break;
            case QuestType.Arena:
                DriveToThePoint(quest, shots);
                WreckTheChasers(shots);
                break;
        }
    }

    /// <summary>Fights the crew; a player who falls watches the ad that revives them on the spot and fights on.</summary>
    private void WinTheFight(string? shots)
    {
        var fight = new CrewFight(game, walker);
        for (int life = 0; ; life++)
        {
            fight.BeatThemAll(shots, mayFall: true);
            if (Quests.currentProcess >= Quests.targetProcess || Quests.isComplete)
                return;

            game.Expect(life < MostRevives, $"the crew beaten within {MostRevives} revives");
            Revive();
            Console.WriteLine($"Revived in the fight of quest {Quests.currentQuest?.id}.");
        }
    }

    /// <summary>A fight's point: by car when the quest hands one over, else on foot.</summary>
    public void ToThePoint(Quest quest)
    {
        if (quest.canTransition)
        {
            InTheQuestCar();
            Pilot().DriveTo(quest.questTargetLocation, within: 2, timeout: 200, done: () => !City.isOnCar);
            keys.LetGo();
        }
        else
        {
            game.Until(() => Quests.questInteractObject.Exists() && Quests.questStep >= 2, timeout: 5,
                "the point of the fight");
            IntoThePoint(quest.questTargetLocation, () => CrewFight.Crew().Count > 0);
        }

        game.Until(() => CrewFight.Crew().Count > 0, timeout: 8, "the crew");
    }

    public void DriveToThePoint(Quest quest, string? shots)
    {
        InTheQuestCar();
        if (shots != null)
            game.Shot($"{shots}-car");

        var pilot = Pilot();
        pilot.SpeedLimit = 60;
        pilot.DriveTo(quest.questTargetLocation, within: 1.5f, timeout: 200,
            done: () => Quests.questStep > 2 || Quests.currentProcess > 0);
        pilot.Stop();
    }

    /// <summary>Follows the coins from the first that is still there: the trail is the way.</summary>
    private void DriveTheTrail(string? shots)
    {
        InTheQuestCar();
        game.Until(() => Coins().Count > 0, timeout: 5, "the coins laid out");
        if (shots != null)
            game.Shot($"{shots}-trail");

        var line = Coins().Select(coin => coin.Transform.Position).ToList();
        var pilot = Pilot();
        pilot.SpeedLimit = 55;
        pilot.Follow(line, within: 1.5f, timeout: 240, done: () => Quests.currentProcess >= Quests.targetProcess);
        pilot.Stop();
    }

    /// <summary>Fights the chasers until none runs; a player whose car is wrecked watches the ad that mends it.</summary>
    public void WreckTheChasers(string? shots)
    {
        game.Until(() => ChaserFight.Left().Count > 0, timeout: 8, "the opponents");
        if (shots != null)
            game.Shot($"{shots}-ring");

        float start = Clock.GameTime;
        int knocked = 0, taken = 0;
        for (int life = 0; ; life++)
        {
            var fight = new ChaserFight(game, keys, City.carDrive!.Require<PN_CarController>(), plan.Arena);
            fight.Until(Lost, timeout: FightSeconds,
                wrecked: left => { if (shots != null) game.Shot($"{shots}-wreck-{left}"); });
            (knocked, taken) = (knocked + fight.Landed, taken + fight.Taken);
            if (ChaserFight.Left().Count == 0)
                break;

            game.Expect(Lost() && life < MostRevives, $"the opponents wrecked within {MostRevives} revives");
            keys.LetGo();
            Revive();
            InTheQuestCar();
            Console.WriteLine($"Revived in the ring of quest {Quests.currentQuest?.id}.");
        }

        Console.WriteLine($"The ring of quest {Quests.currentQuest?.id} won in {Clock.GameTime - start:0} s: {knocked} knocks landed, {taken} taken, "
            + $"the car at {DataManager.Instance.CurrentCar?.Durability:0}.");
    }

    /// <summary>The popups after a win: the complete popup pays, and an ad or a rating may come between.</summary>
    public void TakeTheReward(Quest quest, string? shots)
    {
        keys.LetGo();
        walker.LetGo();
        game.Until(() => Quests.isComplete, timeout: 10, "the quest complete");

        int goldBefore = game.UntilTheCompletePopup();
        bool shot = false;
        game.Until(
            () =>
            {
                if (game.ShowsAnAd())
                    game.WatchAdToItsEnd();
                else if (game.CanClick("Continue") && game.SteadyOnContinue())
                {
                    if (shots != null && !shot)
                        game.Shot($"{shots}-complete");

                    shot = true;
                    game.Click("Continue");
                }

                return shot && !Booting.IsOpen<UIComplete>() && !game.ShowsAnAd();
            },
            timeout: 30,
            "the complete popup closed");
        int paid = DataManager.Instance._player.currentGold - goldBefore;
        game.Expect(paid == quest.reward, $"the reward of {quest.reward} paid once, not {paid}");
        if (game.Within(2, () => Booting.IsOpen<UIRate>()))
        {
            if (shots != null)
            {
                game.PointOf("Ignore");
                game.Shot($"{shots}-rate");
            }

            game.Click("Ignore");
        }
    }

    /// <summary>
    /// Into a quest's point, which answers only once it is armed: a player who got there too soon steps out and
    /// comes in again.
    /// </summary>
    public void IntoThePoint(Vector3 point, Func<bool> done)
    {
        Reach(point, done);
        for (int again = 0; !game.Within(2, done) && again < 4; again++)
        {
            var away = point + Quaternion.Euler(0, 90 * again, 0) * Vector3.Forward * PointStep;
            walker.ByPath(plan, () => away, within: 0.8f, done: done);
            game.Wait(1);
            walker.ByPath(plan, () => point, within: 0.8f, done: done);
        }

        game.Expect(game.Within(3, done), $"the point at {point} to answer");
    }

    /// <summary>Walks, or drives the own car when the way is long, until near a place or something is done.</summary>
    public void Reach(Vector3 place, Func<bool> done, float within = 0.8f)
    {
        float far = Vector3.Distance(Player.Position with { Y = 0 }, place with { Y = 0 });
        if (far > DriveBeyond || City.isOnCar)
        {
            IntoTheOwnCar();
            var pilot = Pilot();
            pilot.SpeedLimit = 60;
            pilot.DriveTo(place, within: 12, timeout: 200, done: done);
            pilot.Stop();
            GetOut();
        }

        // Left on foot in the ring after a win there: out by its gate first.
        var ring = plan.Arena;
        if (!done() && Vector3.Distance(Player.Position with { Y = 0 }, ring.Centre) < ring.Radius)
        {
            // The walkway knows nothing of the ring's wall: straight across the sand to the gate, and through it.
            walker.Reach(() => ring.Gate.Position + ring.Gate.Forward * 20, within: 2, done);
            walker.Reach(() => ring.Gate.Position - ring.Gate.Forward * 5, within: 1.5f, done);
        }

        if (!done())
            walker.ByPath(plan, () => place, within: within, done: done);
    }

    /// <summary>Gets into the own car, calling it first when it is not at hand.</summary>
    public void IntoTheOwnCar()
    {
        if (City.isOnCar)
            return;

        if (City.playerCar is not { } car || !car.Exists()
            || Vector3.Distance(car.Position, Player.Position) > 30)
        {
            game.Click("Call car");
            game.Until(() => City.playerCar.Exists() && Vector3.Distance(City.playerCar!.Position, Player.Position) < 30,
                timeout: 10, "the own car called");
            game.Wait(1);
        }

        var own = City.playerCar!;
        walker.ByPath(
            plan, () => own.Position + own.Right * Walker.DoorReach, within: 0.6f, done: () => game.CanClick("Get in"));
        game.Until(() => game.CanClick("Get in"), timeout: 3, "the door of the own car");
        game.Tap(Key.E);
        game.Until(() => City.isOnCar, timeout: 5, "the player in the car");
        game.Wait(0.5f);
    }

    public void GetOut()
    {
        if (!City.isOnCar)
            return;

        game.Until(() => game.CanClick("Get out"), timeout: 5, "the way out of the car");
        game.Click("Get out");
        game.Until(() => !City.isOnCar && Player.Object.ActiveInHierarchy, timeout: 5, "the player out");
    }

    /// <summary>The quest puts the player into a car after the talk, by a cut-scene or a transition.</summary>
    public void InTheQuestCar()
    {
        game.Until(() => City.isOnCar && City.carDrive.Exists() && Free(), timeout: 30, "the player put in the quest car");
        game.Wait(0.5f);
    }

    public RoadPilot Pilot() => new(game, keys, City.carDrive!.Require<PN_CarController>());

    private static List<SceneObject> Coins() =>
    [
        .. Quests.questObject.Where(thing => thing.Exists())
            .SelectMany(thing => thing.Transform.Children.ToArray())
            .Where(child => child.Get<CoinTrigger>() != null && child.Object.Exists())
            .Select(child => child.Object),
    ];

    public static bool Failed() => Booting.IsOpen<UIFail>();

    /// <summary>The quest has failed: its ad or its popup is up.</summary>
    public bool Lost() => Failed() || game.ShowsAnAd() || Quests.isFail;

    /// <summary>
    /// Waits for the fail popup, past the ad that the loss may bring first. A gift box may turn up by a player who
    /// stands about meanwhile, and its popup holds the game (and a level's clock): the player closes it and waits on.
    /// </summary>
    public void UntilFailed(string awaited, float seconds) => game.Until(
        () =>
        {
            if (game.ShowsAnAd())
                game.WatchAdToItsEnd();

            PassUpAGift();
            return Failed() && !game.ShowsAnAd();
        },
        seconds,
        awaited);

    private void PassUpAGift()
    {
        if (!Booting.IsOpen<UIReward>())
            return;

        keys.LetGo();
        game.PassUpAGift();
    }

    /// <summary>From the fail popup, by an ad, back to where it went wrong.</summary>
    public void Revive()
    {
        UntilFailed("the fail popup", 30);
        game.Until(() => game.CanClick($"{ADTYPE.REVIVE}"), timeout: 10, "the fail popup's revive");
        game.Click($"{ADTYPE.REVIVE}");
        game.WatchAdToItsEnd();
        game.Until(() => !Failed() && Free(), timeout: 10, "the game going on after the revive");
    }

    /// <summary>From the fail popup, the quest again from the hospital.</summary>
    public void Replay()
    {
        UntilFailed("the fail popup", 30);
        game.Until(() => game.CanClick("REPLAY"), timeout: 10, "the fail popup's replay");
        game.Click("REPLAY");
        game.Until(() => !Failed() && Free(), timeout: 20, "the game going on after the replay");
    }

    /// <summary>Nothing holds the player: no popup, cut-scene or transition.</summary>
    public static bool Free() =>
        StateController.Ins.IsState(GameState.Ingame) || StateController.Ins.IsState(GameState.OnMainQuest);
}
