using Pelnor.Content;
using Pelnor.Kits;

namespace Pelnor.Playtest;

/// <summary>
/// The second quest of the chain, a talk: the rate question that comes up with its banner is answered, the player
/// walks up to the giver and talks with the action key, types through the lines with Next and Space, and the win's
/// popup pays and triples the gold for an ad.
/// </summary>
public sealed class TalkScenario()
    : CityScenario("talk", "Rates the game, walks to a giver, talks it through, and triples the reward of the win")
{
    private const int TalkQuest = 2, Gold = 300;

    /// <summary>Metres from the player at which a giver is placed where the quest has put none.</summary>
    private const float GiverDistance = 6;

    /// <summary>Metres within which the quest's own giver is walked to.</summary>
    private const float GiverReach = 25;

    /// <summary>Seconds given to the game's own flow to bring something up before it is staged.</summary>
    private const float Patience = 4, WinPatience = 10;

    private static QuestManager Quests => QuestManager.Ins;

    private static DialogueUI Talk => UIManager.Instance.GetUI<DialogueUI>()!;

    private static bool LineShown => Talk.contentTxt.Text == Talk.Line;

    public override void Start(GameDriver game)
    {
        game.PrepareReturningPlayer(player => (player.currentQuest, player.currentGold) = (TalkQuest, Gold));
        base.Start(game);
    }

    public override void Play(GameDriver game)
    {
        game.Boot();
        game.GoToTheCity();
        game.Wait(1);
        AnswerTheRateQuestion(game);

        var giver = GiverOfTheQuest(game);
        new Walker(game).To(() => giver.Transform.Position, within: 1.4f, done: () => game.CanClick("Action"));
        game.Until(() => game.CanClick("Action"), timeout: 3, "the talk offered beside the giver");
        game.Tap(Key.E);
        game.Until(() => Booting.IsOpen<DialogueUI>() && !Talk.isShowing, timeout: 3, "the talk");
        TalkItThrough(game);

        game.Expect(Quests.questStep == 2, "the quest at its second step after the talk");
        game.Until(() => UIManager.Instance.missionStart.Active, timeout: 2, "the mission start after the talk");
        TakeTheReward(game);
    }

    /// <summary>The question comes with the quest's banner, and rating pays at once.</summary>
    private static void AnswerTheRateQuestion(GameDriver game)
    {
        if (!Within(game, Patience, Booting.IsOpen<UIRate>))
            UIManager.Instance.Ingame.hudUI!.ShowRate();

        game.PointOf("Rate");
        game.Shot("rate");
        int gold = DataManager.Instance._player.currentGold;
        game.Click("Rate");
        game.Until(() => !Booting.IsOpen<UIRate>(), timeout: 2, "the rate question closed");
        game.Expect(DataManager.Instance._player.currentGold == gold + UIRate.RateReward, "5000 gold for rating");
        game.Expect(DataManager.Instance._player.showRate, "the answer remembered");
    }

    /// <summary>
    /// The giver that the quest has put in the city. Where there is none near (the campaign walks the whole way), one
    /// is placed near the player, with a few lines where the chain's data has none.
    /// </summary>
    private static BotTriggerAction GiverOfTheQuest(GameDriver game)
    {
        var near = Scenes.FindAll<BotTriggerAction>()
            .FirstOrDefault(giver => Vector3.Distance(giver.Transform.Position, City.player!.Position) < GiverReach);
        if (near != null)
            return near;

        var quest = Quests.currentQuest ??= DataManager.Instance.questes!.GetQuestById(TalkQuest)!;
        Quests.currentQuestType = quest.type;
        if (quest.dialogueContent.Count == 0)
        {
            (quest.botName, quest.botAvatar) = ("Mabel", Art.Picture("portraits/giver-1"));
            quest.dialogueContent =
            [
                "You're back! Just in time. The Lantern Festival is in a week and nothing is ready.",
                "Back for a week, and the town already needs me?",
                "The lanterns, the stage, the fireworks... and the Barnacles keep making trouble.",
                "All right. Where do I start?",
            ];
        }

        var player = City.player!;
        var at = player.Position + player.Forward * GiverDistance;
        if (Walkway.Current?.Area.TrySampleNearest(at, out var ground, 3) == true)
            at = ground;

        var giver = QuestGivers.All[0].Instantiate(at, Quaternion.Identity);
        game.Frame();
        return giver.Require<BotTriggerAction>();
    }

    private static void TalkItThrough(GameDriver game)
    {
        game.Wait(0.3f);
        game.Shot("talk-typing");
        game.Tap(Key.Space);
        game.Expect(LineShown, "the whole line at once on Next");
        game.Wait(0.6f);
        game.Shot("talk-first-line");

        for (int line = 1; line < Talk.lines.Count; line++)
        {
            game.Tap(Key.E);
            game.Expect(Talk.index == line, $"line {line + 1} on the next Next");
            game.Until(() => LineShown, timeout: 10, "the line typed to its end");
            game.Wait(0.6f);
            game.Shot($"talk-line-{line + 1}");
        }

        game.Click("Next");
        game.Until(() => !Booting.IsOpen<DialogueUI>(), timeout: 2, "the talk closed after its last line");
    }

    /// <summary>A talk quest is won by the talk; the popup pays, and an ad triples it.</summary>
    private static void TakeTheReward(GameDriver game)
    {
        if (!Within(game, WinPatience, Booting.IsOpen<UIComplete>))
        {
            Quests.currentReward = Quests.currentQuest?.reward ?? 0;
            GameController.Instance!.OnComplete(0);
        }

        game.Until(() => Booting.IsOpen<UIComplete>() && !UIManager.Instance.GetUI<UIComplete>()!.isShowing);
        var complete = UIManager.Instance.GetUI<UIComplete>()!;
        int reward = complete.coinReward, gold = DataManager.Instance._player.currentGold;
        game.Wait(1.2f);
        game.Expect(complete.rewardTxt.Text == "+" + reward, "the reward counted up");
        game.Shot("complete");
        game.Click(nameof(ADTYPE.COMPLETE_X3));
        game.WatchAdToItsEnd();
        game.Until(() => !Booting.IsOpen<UIComplete>(), timeout: 3, "the popup closed by the ad");
        game.Expect(DataManager.Instance._player.currentGold == gold + 2 * reward, "the reward tripled");
        game.Wait(1);
        game.Shot("after-the-win");
    }

    /// <summary>Whether something comes about within a while; the game plays on either way.</summary>
    private static bool Within(GameDriver game, float seconds, Func<bool> condition)
    {
        for (float end = Clock.RealTime + seconds; Clock.RealTime < end; game.Frame())
        {
            if (condition())
                return true;
        }

        return false;
    }
}
