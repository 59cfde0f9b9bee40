/*
 * Drives the quest conversation popup through real key presses and clicks, and checks turn order,
 * typing and the hand-over to the mission. The constructor boots the game and makes one three-line
 * quest current, so each test begins with the same talk. Tests either open the popup directly or
 * go through a spawned giver, then wait on the static properties, which look the popup and the
 * sound controller up afresh on each read.
 */
using Pelnor.Content;

namespace Pelnor.Gameplay.Tests;

/// <summary>The talk with a quest's giver, opened by the giver and worked by its keys.</summary>
public sealed class DialogueTests : GameTest
{
    private static readonly Color Grey = new(100 / 255f, 100 / 255f, 100 / 255f, 1);

    private readonly Quest quest = new()
    {
        id = 2,
        type = QuestType.Conversation,
        botName = "Mabel",
        dialogueContent = ["Hello there.", "Hello, Mabel.", "The festival needs you."],
        targetProcess = 1,
    };

    public DialogueTests()
    {
        Boot();
        QuestManager.Ins.currentQuest = quest;
        QuestManager.Ins.currentQuestType = quest.type;
    }

    private static DialogueUI Talk => Popups.GetUI<DialogueUI>()!;

    private static AudioController Sound => AudioController.Instance!;

    /// <summary>
    /// Typing is judged by the sound: the effects source must be playing, and playing the typing
    /// clip, so another effect does not count.
    /// </summary>
    private static bool Typing => Sound.EffectsSource is { IsPlaying: true } source && source.Clip == Sound.typing;

    private static bool LineShown => Talk.contentTxt.Text == Talk.Line;

    [Theory]
    [InlineData(true, "player giver player")]
    [InlineData(false, "giver player giver")]
    public void TheSpeakersTakeTurnsFromTheOneWhoBegins(bool playerFirst, string expected)
    {
        quest.isPlayerFirst = playerFirst;
        Open();
        var speakers = new List<string>();
        for (int line = 0; line < 3; line++)
        {
            RunUntil(() => LineShown);
            // The colours are compared only after the toggle time has run, since the change of
            // speaker is not finished when the text is.
            Run(DialogueUI.ToggleSeconds);
            bool player = Talk.player.Active;
            Assert.NotEqual(player, Talk.npc.Active);
            Assert.Equal(
                player ? (Color.White, Grey) : (Grey, Color.White),
                (Talk.playerImg.Color, Talk.npcImg.Color));
            speakers.Add(player ? "player" : "giver");
            // No key follows the third line, because another press there would end the talk.
            if (line < 2)
                Press(Key.E);
        }

        Assert.Equal(expected, string.Join(' ', speakers));
    }

    [Fact]
    public void NextMidLineShowsTheWholeLineAndTheNextNextTypesTheFollowingOne()
    {
        Open();
        RunFrames(3);
        // "Hello there." has 12 characters, so a length from 1 to 11 proves that typing has begun
        // and is not done.
        Assert.True(Talk.contentTxt.Text.Length is > 0 and < 12, Talk.contentTxt.Text);
        Assert.True(Typing);

        Press(Key.Space);
        Assert.Equal("Hello there.", Talk.contentTxt.Text);
        Assert.False(Typing);
        // Half a second with no input must leave the finished line standing at index 0: completing
        // a line does not also advance it.
        Run(0.5f);
        Assert.Equal((0, "Hello there."), (Talk.index, Talk.contentTxt.Text));

        Click(((Widget)Scenes.Find<TypedLine>()!.Object).Rect.WorldArea.Center);
        Assert.Equal(1, Talk.index);
        // The text on screen is passed as the expected start, so whatever part has been typed so
        // far must be a prefix of the second line.
        Assert.StartsWith(Talk.contentTxt.Text, "Hello, Mabel.");
        Assert.True(Talk.contentTxt.Text.Length < "Hello, Mabel.".Length);
        Assert.True(Typing);
        RunUntil(() => LineShown);
        Assert.False(Typing);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void TheLastNextEndsTheTalkAndStartsTheMissionWithTheMusicTurnedDownMeanwhile(float music)
    {
        Player.music = music;
        Sound.MusicSource.Volume = 0.8f;
        var giver = QuestGivers.All[0].Instantiate(Vector3.Zero, Quaternion.Identity).Require<BotTriggerAction>();
        RunFrames();
        giver.Conversation();
        RunUntil(() => Talk.Object.Active && !Talk.isShowing);
        Assert.Equal(GameState.Popup, State);
        Run(DialogueUI.MusicSeconds);
        // The talk lowers the source to a fifth, 0.8 to 0.16. With the music setting at 0 the
        // volume is left at 0.8.
        Assert.Equal(music == 0 ? 0.8f : 0.16f, Sound.MusicSource.Volume, 3);
        Assert.False(giver.Enabled);

        // Three lines need three presses; six is only a cap, so that a talk that fails to close
        // ends in a failed assertion and not in an endless loop.
        for (int presses = 0; presses < 6 && Talk.Object.Active && !Talk.IsHiding; presses++)
        {
            RunUntil(() => LineShown);
            Press(Key.E);
        }

        Assert.True(Talk.IsHiding || !Talk.Object.Active);
        Assert.Equal(2, QuestManager.Ins.questStep);
        Assert.Equal(GameState.OnMainQuest, State);
        RunUntil(() => !Talk.Object.Active);
        RunUntil(() => Popups.missionStart.Active, timeout: 1);
        Assert.True(Popups.Ingame.Object.Active);
        Run(DialogueUI.MusicSeconds);
        Assert.Equal(0.8f, Sound.MusicSource.Volume, 3);
    }

    private void Open()
    {
        Popups.ShowPopup<DialogueUI>();
        RunUntil(() => Talk.Object.Active && Talk.contentTxt.Text.Length > 0);
    }

    private void Press(Key key)
    {
        // Frames run after the key goes down and again after it comes up, so each event is handled
        // separately and the next press counts as new.
        Input.Post(new InputEvent(InputEventKind.KeyDown, Key: key));
        RunFrames();
        Input.Post(new InputEvent(InputEventKind.KeyUp, Key: key));
        RunFrames();
    }
}
