/// <summary>
/// The talk with a quest's giver. It types the quest's lines a character a frame, lights whoever speaks and greys
/// the other, turns the music down while it is up, and at its end moves the quest on.
/// </summary>
public sealed class DialogueUI : PopupBase
{
    /// <summary>Seconds of the music's dip and return, and of the portraits' change of light.</summary>
    public const float MusicSeconds = 1, ToggleSeconds = 0.5f;

    /// <summary>The share of its volume that the music keeps during a talk.</summary>
    public const float MusicDip = 0.2f;

    /// <summary>Seconds of the fade at whose middle a quest's cut-scene begins.</summary>
    public const float CutSceneFade = 0.5f;

    public Label contentTxt = null!;

    /// <summary>The giver's name.</summary>
    public Label npcName = null!;

    /// <summary>Both go on to the next line; the second covers the whole screen.</summary>
    public Button nextBtn = null!, tabNextBtn = null!;

    /// <summary>Ends the talk at once; the layout binds it to <see cref="OnSkip"/>.</summary>
    public Button? skipBtn;

    public List<string> lines = [];

    /// <summary>Not read: a line is typed a character a frame.</summary>
    public float textSpeed;

    /// <summary>What is shown while that side speaks: exactly one of the two is on.</summary>
    public SceneObject player = null!, npc = null!;

    public Image playerImg = null!, npcImg = null!;

    /// <summary>The player's own name, on the player's side.</summary>
    public Label? playerNameTxt;

    /// <summary>The player says the first line.</summary>
    public bool playerFirst;

    /// <summary>The line being shown, from 0.</summary>
    public int index;

    /// <summary>The speaker's tint, and the listener's.</summary>
    public Color activeColor = Color.White, inactiveColor = new(100 / 255f, 100 / 255f, 100 / 255f, 1);

    /// <summary>The music's volume when the talk began.</summary>
    public float tempMusic;

    private static CharacterIngameController? City => CharacterIngameController.Instance.OrNull();

    private static QuestManager? Quests => QuestManager.Ins.OrNull();

    private static AudioController? Sound => AudioController.Instance.OrNull();

    private static UIIngame? Screen => UIManager.Instance.OrNull()?.Ingame.OrNull();

    /// <summary>The whole of the line being typed, in the chosen language.</summary>
    public string Line => index < lines.Count ? UI.Translate?.Invoke(lines[index]) ?? lines[index] : "";

    private bool MusicIsOn => _player is { music: not 0 };

    /// <summary>Fills the talk from the current quest and starts it. Run each time the popup is shown.</summary>
    public void SetDialogue()
    {
        contentTxt.Text = "";
        var quest = Quests?.currentQuest;
        npcImg.Sprite = quest?.botAvatar;
        npcName.Text = quest?.botName ?? "";
        ShowPlayer();
        if (Quests != null)
        {
            lines = quest?.dialogueContent ?? [];
            playerFirst = quest?.isPlayerFirst ?? false;
            StartDialogue();
        }

        if (Sound is not { } sound)
            return;

        tempMusic = sound.MusicSource.Volume;
        if (MusicIsOn)
            TweenMusic(sound, MusicDip * tempMusic);
    }

    public void StartDialogue()
    {
        City?.RemoveTargetLock();
        City?.isDialog = true;
        index = 0;
        StartRoutine(TypeLine());
    }

    /// <summary>Reveals the current line a character at the end of each frame.</summary>
    public Steps TypeLine()
    {
        ToggleCharacters();
        Sound?.Typing();
        string line = Line;
        foreach (char letter in line)
        {
            yield return Wait.EndOfFrame;
            contentTxt.Text += letter;
            if (contentTxt.Text == line)
                Sound?.StopSound();
        }
    }

    /// <summary>Lights the speaker of the current line and greys the listener.</summary>
    public void ToggleCharacters()
    {
        bool playerSpeaks = (index % 2 == 0) == playerFirst;
        player.Active = playerSpeaks;
        npc.Active = !playerSpeaks;
        var (speaker, listener) = playerSpeaks ? (playerImg, npcImg) : (npcImg, playerImg);
        speaker.TweenColor(activeColor, ToggleSeconds);
        listener.TweenColor(inactiveColor, ToggleSeconds);
    }

    /// <summary>Shows a line whole, then goes on to the next, and after the last ends the talk.</summary>
    public void OnNext()
    {
        Sound?.StopSound();
        if (contentTxt.Text != Line)
        {
            StopAllRoutines();
            contentTxt.Text = Line;
        }
        else if (index < lines.Count - 1)
        {
            index++;
            contentTxt.Text = "";
            StartRoutine(TypeLine());
        }
        else
        {
            OnSkip();
        }
    }

    /// <summary>Ends the talk: a talk quest gains its progress, any other goes on to its next part.</summary>
    public void OnSkip()
    {
        if (Quests is { } quests)
        {
            if (quests.currentQuest is { type: QuestType.Conversation })
                quests.CheckProcess(0);
            else
                quests.ContinuesQuest();
        }

        OnHidePopup();
        Sound?.StopSound();
    }

    /// <summary>Closes the talk and starts what the quest does next.</summary>
    public void OnHidePopup()
    {
        City?.isDialog = false;
        Screen?.tutorialUI.OrNull()?.DisableTutorial();
        if (Screen is { } screen)
        {
            screen.UIControll(true);
            screen.Object.Active = true;
        }

        var quests = Quests;
        if (quests != null)
            quests.questStep++;

        StartNextPart(quests?.currentQuest);
        if (MusicIsOn && Sound is { } sound)
            TweenMusic(sound, tempMusic);

        StateController.Ins.OrNull()?.ChangeState(GameState.OnMainQuest);
        UIManager.Instance.OrNull()?.HidePopup<DialogueUI>();
    }

    protected override void HandleCreated()
    {
        base.HandleCreated();
        nextBtn.OnClick.Add(OnNext);
        tabNextBtn.OnClick.Add(OnNext);
        onShowStart.Add(SetDialogue);
    }

    protected override void HandleEnabled()
    {
        base.HandleEnabled();
        contentTxt.Text = "";
        StateController.Ins.OrNull()?.ChangeState(GameState.Popup);
    }

    /// <summary>The player is shown as the character chosen in the wardrobe.</summary>
    private void ShowPlayer()
    {
        if (!DataManager.Instance.Exists())
            return;

        if (DataManager.Instance.CurrentCharacter?.Thumb is { } face)
            playerImg.Sprite = face;

        playerNameTxt?.Text = _player.name ?? "";
    }

    private static void StartNextPart(Quest? quest)
    {
        if (quest is not { canTransition: true })
        {
            Screen?.OnStartMission();
        }
        else if (quest.cutscene is { } cutscene)
        {
            Screen?.UIControll(false);
            if (Singleton<UITransition>.Instance.OrNull() is { } fade)
                fade.ShowTransition(() => cutscene.Instantiate(Vector3.Zero, Quaternion.Identity), CutSceneFade);
            else
                cutscene.Instantiate(Vector3.Zero, Quaternion.Identity);
        }
        else
        {
            City?.TransitionOnCar();
        }
    }

    private static void TweenMusic(AudioController sound, float volume) =>
        sound.MusicSource.TweenVolume(volume, MusicSeconds);
}
