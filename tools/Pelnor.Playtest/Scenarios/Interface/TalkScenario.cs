using Pelnor.Content;

namespace Pelnor.Playtest;

/// <summary>
/// The popups around the second quest of the chain, a talk, for a player who has not yet been asked to rate the game:
/// the question that comes up with the quest's banner is answered with Rate, the giver is walked to and talked
/// through her lines with the mouse and the keys, and the win's popup pays and triples the gold for an ad. The quest
/// itself, answered the other way, is played by the talk quest's own scenario.
/// </summary>
public sealed class TalkScenario()
    : CityScenario("talk", "Rates the game when asked, talks a giver through her lines, and triples the win for an ad")
{
    private const int TalkQuest = 2, Gold = 300;

    /// <summary>Seconds within which each popup and banner is expected to come up by itself.</summary>
    private const float RatePatience = 15, BannerPatience = 5, CompletePatience = 10;

    private static QuestManager Quests => QuestManager.Ins;

    private static PlayerModel Saved => DataManager.Instance._player;

    private static DialogueUI Talk => UIManager.Instance.GetUI<DialogueUI>()!;

    private static bool LineShown => Talk.contentTxt.Text == Talk.Line;

    public override void Start(GameDriver game)
    {
        game.PrepareReturningPlayer(player =>
            (player.currentQuest, player.currentGold, player.showRate) = (TalkQuest, Gold, false));
        base.Start(game);
    }

    public override void Play(GameDriver game)
    {
        game.Boot();
        game.GoToTheGarage();
        game.Click("Play");
        AnswerTheRateQuestion(game);

        var runner = new QuestRunner(game);
        var quest = runner.Current();
        game.Expect(quest is { id: TalkQuest, type: QuestType.Conversation }, $"the talk under way, not quest {quest.id}");
        ToTheGiver(game, runner);
        TalkItThrough(game, quest);
        TakeTheTripledReward(game, quest);

        game.Expect(runner.Current().id == TalkQuest + 1, $"quest {TalkQuest + 1} set up after the win");
        game.Expect(Saved.currentQuest == TalkQuest + 1, "the next quest saved");
        game.Shot("after-the-win");
    }

    /// <summary>The question comes with the quest's banner as the city opens, and rating pays at once.</summary>
    private static void AnswerTheRateQuestion(GameDriver game)
    {
        game.Until(() => !Booting.IsOpen<UILoading>() && CharacterIngameController.Instance is { player: not null },
            timeout: 60, "the player in the city");
        game.Until(Booting.IsOpen<UIRate>, RatePatience, "the rate question with the quest's banner");
        game.Expect(game.Shows("Enjoying the town?"), "the rate question's title");
        game.PointOf("Rate");
        game.Shot("rate");

        int gold = Saved.currentGold;
        game.Click("Rate");
        game.Until(() => !Booting.IsOpen<UIRate>(), timeout: 2, "the rate question closed");
        game.Expect(Saved.currentGold == gold + UIRate.RateReward, $"{UIRate.RateReward} gold for rating");
        game.Expect(Saved.showRate, "the answer remembered");
        game.Until(() => StateController.Ins.IsState(GameState.Ingame) && Booting.IsOpen<UIIngame>(), timeout: 5,
            "the city's screen after the rating");
    }

    /// <summary>By the walkway to wherever the quest has put its giver, until the talk is offered.</summary>
    private static void ToTheGiver(GameDriver game, QuestRunner runner)
    {
        game.Until(() => Quests.questTargetObject.Exists(), timeout: 3, "the giver in the city");
        var giver = Quests.questTargetObject!;
        runner.Walker.ByPath(CityPlan.Load(), () => giver.Position, within: 1.5f, done: () => game.CanClick("Action"));
        game.Until(() => game.CanClick("Action"), timeout: 3, "the talk offered beside the giver");
        game.Shot("giver");
    }

    /// <summary>
    /// Each line is typed a character at a time; Next shows a line whole, and on a whole line goes on. The mouse and
    /// both keys take turns, and the last Next ends the talk.
    /// </summary>
    private static void TalkItThrough(GameDriver game, Quest quest)
    {
        game.Tap(Key.E);
        game.Until(() => Booting.IsOpen<DialogueUI>() && !Talk.isShowing, timeout: 3, "the talk");
        game.Expect(Talk.npcName.Text == quest.botName && Talk.lines.SequenceEqual(quest.dialogueContent),
            "the giver's name and lines");
        game.Wait(0.3f);
        game.Expect(Talk.contentTxt.Text.Length > 0 && !LineShown, "the first line being typed");
        game.Shot("talk-typing");
        game.Click("Next");
        game.Expect(LineShown && Talk.index == 0, "the whole first line at once on Next");
        game.Wait(0.6f);
        game.Shot("talk-line-1");

        for (int line = 1; line < Talk.lines.Count; line++)
        {
            GoOn(game, line);
            game.Expect(Talk.index == line, $"line {line + 1} on the next Next");
            game.Until(() => LineShown, timeout: 10, $"line {line + 1} typed to its end");
            game.Wait(0.6f);
            game.Shot($"talk-line-{line + 1}");
        }

        GoOn(game, Talk.lines.Count);
        game.Until(() => !Booting.IsOpen<DialogueUI>(), timeout: 2, "the talk closed after its last line");
    }

    private static void GoOn(GameDriver game, int turn)
    {
        switch (turn % 3)
        {
            case 0:
                game.Click("Next");
                break;
            case 1:
                game.Tap(Key.E);
                break;
            default:
                game.Tap(Key.Space);
                break;
        }
    }

    /// <summary>A talk quest is won by its talk: the banner, then the popup that pays once, and an ad triples it.</summary>
    private static void TakeTheTripledReward(GameDriver game, Quest quest)
    {
        int gold = Saved.currentGold;
        var banner = UIManager.Instance.missionComplete;
        game.Until(() => banner.Active, BannerPatience, "the mission-passed banner");
        game.Wait(0.5f);
        game.Shot("mission-passed");

        game.Until(() => Booting.IsOpen<UIComplete>() && !UIManager.Instance.GetUI<UIComplete>()!.isShowing,
            CompletePatience, "the complete popup");
        var complete = UIManager.Instance.GetUI<UIComplete>()!;
        game.Expect(complete.coinReward == quest.reward, $"the popup paying {quest.reward}, not {complete.coinReward}");
        game.Expect(Saved.currentGold == gold + quest.reward, "the reward paid as the popup came up");
        game.Wait(UIComplete.CountSeconds + 0.2f);
        game.Expect(complete.rewardTxt.Text == "+" + quest.reward, "the reward counted up");
        game.Expect(complete.coinTxt.Text == "+" + quest.reward * complete.multi, "the ad's offer at three times");
        game.Shot("complete");

        game.Click(nameof(ADTYPE.COMPLETE_X3));
        game.WatchAdToItsEnd();
        game.Until(() => !Booting.IsOpen<UIComplete>(), timeout: 3, "the popup closed by the ad");
        game.Wait(1);
        int paid = Saved.currentGold - gold;
        game.Expect(paid == 3 * quest.reward, $"three times {quest.reward} paid once in all, not {paid}");
    }
}
