using System.Globalization;

/// <summary>
/// The block of the heads-up display that stays in the car and on foot: the money, the player's name, the quest
/// banner, and the notice of what a stunt is earning.
/// </summary>
public sealed class UIHUD : Component
{
    public const string NoticeOpen = "MaskUIOpen", NoticeClose = "MaskUIClose";

    /// <summary>The banner drops from behind the top edge to its place.</summary>
    private const float BannerHidden = 100, BannerShown = -37, BannerSlide = 0.5f, BannerWait = 0.1f;

    /// <summary>After this quest is reached, the player is asked for a rating once.</summary>
    private const int RateAfterQuest = 2;

    /// <summary>The quest banner: its icon, title and progress.</summary>
    public SceneObject? mainQuest;

    public SceneObject? noticePanel;
    public Image? m_iconImg;
    public Label? m_titleTxt, m_detailTxt;

    /// <summary>The player's name, and the editor that opens over it.</summary>
    public Button? nameField;

    public TextInput? input;
    public Label? nameTxt;
    public ScoreText? playerGold, playerGem, current;

    /// <summary>The notice of what a stunt is earning: the amount, and the stunt's name.</summary>
    public Label? txtValue, txtRewardType;

    public SceneObject? currency;

    /// <summary>Plays the notice's <see cref="NoticeOpen"/> and <see cref="NoticeClose"/>.</summary>
    public Animator? anim;

    public bool isOpenCurrency;

    /// <summary>Gold pending in the notice.</summary>
    public int currentValue;

    /// <summary>A stunt is earning now. The car bridge's stunt timers set it.</summary>
    public bool isHandle;

    private bool previousHandle;

    private static PlayerModel? Player => DataManager.Instance.OrNull()?._player;

    public void UpdateCurrency()
    {
        if (!Object.ActiveInHierarchy || Player is not { } player)
            return;

        Count(playerGold, player.currentGold);
        Count(playerGem, player.currentGem);
    }

    /// <summary>Counts the gold on show up by an amount, with coins.</summary>
    public void UpdateCoin(int coin)
    {
        if (playerGold != null && Object.ActiveInHierarchy)
            StartRoutine(playerGold.AddCurrency(coin));
    }

    public void UpdateGem(int gem)
    {
        if (playerGem != null && Object.ActiveInHierarchy)
            StartRoutine(playerGem.AddCurrency(gem));
    }

    /// <summary>Counts the gold on show to what the player has.</summary>
    public void UpdateCoin()
    {
        if (Object.ActiveInHierarchy && Player is { } player)
            Count(playerGold, player.currentGold);
    }

    /// <summary>Drops the quest banner in again, with the quest as it stands.</summary>
    public void SetQuestNotice()
    {
        if (Object.ActiveInHierarchy)
            StartRoutine(QuestNotice());
    }

    public void SetQuestProcessText()
    {
        if (StateController.Ins.OrNull()?.state == GameState.Complete || m_detailTxt == null)
            return;

        if (QuestManager.Ins.OrNull() is { } quests)
            m_detailTxt.Text = quests.SetQuestDetail(m_detailTxt.Text);
    }

    public void InputName()
    {
        nameField?.Object.Active = true;
        input?.Text = Player?.name ?? "";
    }

    /// <summary>Takes the name as it was typed, even empty, and saves at once.</summary>
    public void OnSubmitInput()
    {
        if (Player is not { } player || input == null)
            return;

        player.name = input.Text;
        nameTxt?.Text = player.name;
        nameField?.Object.Active = false;
        DataManager.Instance.Save();
    }

    public void ShowRate() => UIManager.Instance.Rate.SetShow();

    /// <summary>Adds a stunt's reward to the notice.</summary>
    public void CurrencyCounter(int value, string text)
    {
        currentValue += value;
        txtValue?.Text = "+" + currentValue.ToString(CultureInfo.InvariantCulture);
        txtRewardType?.Text = text;
    }

    /// <summary>Counts any text up to the pending amount in about half a second, then calls back.</summary>
    public void PlayChangeGoldEffect(Label txtGold, Action? callback) =>
        StartRoutine(CountUp(txtGold, callback));

    protected override void OnEnabled()
    {
        nameField?.Object.Active = false;
        nameTxt?.Text = Player?.name ?? "";
        UpdateCurrency();
    }

    protected override void OnDisabled() => currency?.Active = false;

    protected override void OnPhysicsStep()
    {
        if (isHandle == previousHandle)
            return;

        previousHandle = isHandle;
        if (isOpenCurrency)
            CloseNotice();
        else
            OpenNotice();
    }

    private static void Count(ScoreText? counter, int value)
    {
        if (counter != null)
            counter.StartRoutine(counter.StartAnim(value));
    }

    private void OpenNotice()
    {
        currency?.Active = true;
        anim?.Play(NoticeOpen);
        isOpenCurrency = true;
        currentValue = LocalConfig.defaultCoinCollect;
    }

    private void CloseNotice()
    {
        anim?.Play(NoticeClose);
        isOpenCurrency = false;
        UpdateCoin(currentValue);
        if (Player is { } player)
        {
            player.currentGold += currentValue;
            DataManager.Instance.Save();
        }
    }

    private Steps QuestNotice()
    {
        if (mainQuest == null)
            yield break;

        mainQuest.Active = false;
        yield return Wait.Seconds(BannerWait);

        var banner = (UiRect)mainQuest.Transform;
        banner.AnchoredPosition = banner.AnchoredPosition with { Y = BannerHidden };
        mainQuest.Active = true;
        AudioController.Instance.OrNull()?.Quest();

        var player = Player;
        var quests = QuestManager.Ins.OrNull();
        if (player != null && quests?.questList?.GetQuestById(player.currentQuest) is { } quest)
        {
            bool received = quests.questStep <= 1;
            var icon = received ? quest.questRecieveIcon : quest.questIcon;
            if (icon != null)
                m_iconImg?.Sprite = icon;

            m_titleTxt?.Text = received ? quest.titleRecieve : quest.titleQuest;
        }

        SetQuestProcessText();
        banner.TweenAnchoredPosition(banner.AnchoredPosition with { Y = BannerShown }, BannerSlide);
        if (player is { currentQuest: RateAfterQuest, showRate: false })
            ShowRate();
    }

    private Steps CountUp(Label txtGold, Action? callback)
    {
        int goal = currentValue;
        float step = MathF.Abs(goal) * (Clock.DeltaTime > 0 ? Clock.DeltaTime * 2 : 1);
        float running = 0;
        while (goal >= 0 ? running < goal : running > goal)
        {
            txtGold.Text = "+" + ((int)running).ToString(CultureInfo.InvariantCulture);
            yield return Wait.NextFrame;
            running += goal >= 0 ? step : -step;
        }

        txtGold.Text = "+" + goal.ToString(CultureInfo.InvariantCulture);
        callback?.Invoke();
    }
}
