/// <summary>The calendar of daily rewards. It pays today's as soon as it opens, and leads on to the garage.</summary>
public sealed class UIDaily : PopupBase
{
    /// <summary>
    /// Seconds, used for the pause before the tick, the pause after it and the fade of the close
    /// button.
    /// </summary>
    private const float Beat = 1;
    /// <summary>
    /// The tick grows to 1.2 in 0.7 s and settles back to 1 in 0.3 s: one second together, the same
    /// as the pause before the close button fades in.
    /// </summary>
    private const float TickScale = 1.2f, TickGrow = 0.7f, TickSettle = 0.3f;

    public required Pelnor.RewardData dailyData;

    /// <summary>An object with a <see cref="UIDailyItem"/>.</summary>
    public required Template itemTemplate;

    public Transform content = null!;
    public required Sprite normalDaySpr, currentDaySpr;
    public SceneObject closeBtn = null!;
    public Image closeImg = null!;

    private UIDailyItem? currentDailyItem;

    /// <summary>The garment drawn for a clothing day; none when the character owns all of that kind.</summary>
    private int? drawnGarment;

    private static DataManager Data => DataManager.Instance;

    /// <summary>
    /// Looked up afresh on each read; null when no entry's ID equals dayLogin, and then ClaimDaily
    /// pays nothing.
    /// </summary>
    private RewardModel? currentReward => dailyData.listItems.Find(day => day.ID == _player.dayLogin);

    public void OnClaim()
    {
        if (!_player.dailyReward)
            StartRoutine(ClaimDaily(1));
    }

    public void OnAds() => OnRewardAdsSuccess();

    public void OnRewardAdsSuccess()
    {
        // A flat bonus on top of the day's own reward, so neither dailyReward nor lastClaim
        // changes here.
        _player.currentGold += LocalConfig.freeCoinDaily;
        UIToast.Say($"You Got {LocalConfig.freeCoinDaily} Gold");
        Data.OrNull()?.Save();
        OnClose();
    }

    public void OnClose() => Hide(GameController.StartGarage);

    /// <summary>A day with nothing to give still counts as claimed.</summary>
    public Steps ClaimDaily(int multiple)
    {
        // Set ahead of the first wait, so that OnClaim, pressed while this routine is waiting,
        // does not start a second payment.
        _player.dailyReward = true;
        if (currentReward is { } today && Pay(today, multiple) is { } news)
            UIToast.Say(news);

        _player.lastClaim = Clock.UtcNow;
        // Payment, flag and time are saved before the animation, so a popup closed during the
        // waits loses only the tick and the fade.
        Data.Save();

        yield return Wait.Seconds(Beat);
        if (currentDailyItem?.collected is { } tick)
        {
            tick.Active = true;
            tick.Transform.TweenScale(TickScale, TickGrow).OnComplete(() => tick.Transform.TweenScale(1, TickSettle));
        }

        yield return Wait.Seconds(Beat);
        closeBtn.Active = true;
        closeImg.SetAlpha(0);
        closeImg.TweenAlpha(1, Beat).WithEase(Ease.InOutSine);
    }

    protected override void ShowStart()
    {
        // Has to come first: ClaimDaily relies on the garment and the row of today that Init
        // picks.
        Init();
        StartRoutine(ClaimDaily(1));
    }

    /// <summary>
    /// Gives null for a kind that is not clothing, without a current character, or when nothing is
    /// locked. Pay's garment cases need a number, so a null here ends in no payment and no toast.
    /// </summary>
    private static int? DrawLockedGarment(REWARD_TYPE? type)
    {
        var character = Data.CurrentCharacterSave;
        var garments = type switch
        {
            REWARD_TYPE.HAT => character?.listHat,
            REWARD_TYPE.SHIRT => character?.listShirt,
            REWARD_TYPE.PANT => character?.listPant,
            _ => null,
        };
        return garments?.Where(garment => !garment.Unlock).PickRandom(1).FirstOrDefault()?.ID;
    }

    private void Init()
    {
        _player.dailyRewardShow = true;
        foreach (var row in content.Children)
            row.Object.Destroy();

        foreach (var day in dailyData.listItems)
        {
            bool isToday = day.ID == _player.dayLogin;
            var row = itemTemplate.Instantiate(content).Require<UIDailyItem>();
            (row.index, row.type) = (day.ID, day.Type);
            // With dayLogin at 3, days 1 and 2 come ticked, day 3 gets the current picture but no
            // tick until ClaimDaily shows it, and day 4 is plain.
            row.Setup(isToday ? currentDaySpr : normalDaySpr, day.Thumb, day.ID < _player.dayLogin, day.Name);
            currentDailyItem = isToday ? row : currentDailyItem;
        }

        drawnGarment = DrawLockedGarment(currentReward?.Type);
    }

    /// <summary>Returns what to tell the player, if anything was paid.</summary>
    private string? Pay(RewardModel reward, int multiple)
    {
        // The multiple counts for gold and gems only: a Value of 500 taken twice pays 1000. For a
        // car, Value is the ID to unlock and is used as it stands; garments go by drawnGarment
        // instead.
        int amount = multiple * reward.Value;
        switch (reward.Type, drawnGarment)
        {
            case (REWARD_TYPE.GOLD, _):
                _player.currentGold += amount;
                return $"You Got {amount} Coins";
            case (REWARD_TYPE.GEM, _):
                _player.currentGem += amount;
                return $"You Got {amount} Gems";
            case (REWARD_TYPE.CAR, _):
                Data.UnlockCar(reward.Value);
                _player.currentCar = reward.Value;
                return "You Got New Car!";
            case (REWARD_TYPE.HAT, int hat):
                Data.UnlockHat(hat);
                return "You Got New Hat!";
            case (REWARD_TYPE.SHIRT, int shirt):
                Data.UnlockShirt(shirt);
                return "You Got New Shirt!";
            case (REWARD_TYPE.PANT, int pant):
                Data.UnlockPant(pant);
                return "You Got New Pant!";
            default:
                return null;
        }
    }
}
