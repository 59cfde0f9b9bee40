/// <summary>
/// What a gift box holds: a garment that the character does not have yet, when there is one, otherwise gold. It is
/// drawn anew each time that the popup shows, and given for watching an ad.
/// </summary>
public sealed class UIReward : PopupBase
{
    public Image? rewardImg, contentImg;

    public SceneObject? adsBtn, closeBtn;

    /// <summary>The gift table.</summary>
    public RewardSpawnData rewardData = new();

    public Label? detailValueTxt;

    /// <summary>The pictures of a new hat, shirt, pair of trousers, and of gold.</summary>
    public Sprite? headSpr, bodySpr, legsSpr, coinSpr;

    /// <summary>The gift on show. The table's entries are never changed.</summary>
    public RewardData currentReward = new();

    private static DataManager? Data => DataManager.Instance.OrNull();

    /// <summary>Draws a gift and shows it.</summary>
    public void Init() => SetupInfo(GetRandomReward());

    /// <summary>
    /// A garment of a kind the table offers that the character lacks, chosen at random; gold from a random coin entry
    /// when the character has every one. Entries of no kind and cars are never offered.
    /// </summary>
    public RewardData GetRandomReward()
    {
        var candidates = rewardData.listReward
            .Where(entry => entry.type is TypeReward.HAT or TypeReward.SHIRT or TypeReward.PANT)
            .ToList();
        while (candidates.Count > 0)
        {
            var pick = candidates[Rng.Range(0, candidates.Count)];
            var locked = Garments(pick.type)?.Where(item => !item.Unlock).ToList() ?? [];
            if (locked.Count > 0)
            {
                (currentReward.type, currentReward.image) = (pick.type, pick.image);
                currentReward.rewardID = locked[Rng.Range(0, locked.Count)].ID;
                return currentReward;
            }

            candidates.RemoveAll(entry => entry.type == pick.type);
        }

        var coins = rewardData.listReward.Where(entry => entry.type == TypeReward.COIN).ToList();
        if (coins.Count > 0)
        {
            var coin = coins[Rng.Range(0, coins.Count)];
            (currentReward.type, currentReward.image, currentReward.rewardValue) = (coin.type, coin.image, coin.rewardValue);
        }
        else
        {
            currentReward.type = TypeReward.NONE;
        }

        return currentReward;
    }

    public void SetupInfo(RewardData reward)
    {
        if (rewardImg != null)
        {
            rewardImg.Sprite = reward.image;
            rewardImg.SetNativeSize();
        }
        var (text, picture) = reward.type switch
        {
            TypeReward.COIN => ($"You have received {reward.rewardValue} coins", coinSpr),
            TypeReward.HAT => ("You have receive a new head custom!", headSpr),
            TypeReward.SHIRT => ("You have received a new body custom!", bodySpr),
            TypeReward.PANT => ("You have received a new legs custom!", legsSpr),
            _ => ((string?)null, (Sprite?)null),
        };
        if (text == null)
            return;

        rewardImg.OrNull()?.Object.Active = reward.type == TypeReward.COIN;
        detailValueTxt?.Text = text;
        contentImg?.Sprite = picture;
    }

    public void OnRewardAdsSuccess() => Grant();

    public void OnAds() => Grant();

    /// <summary>Hides without giving anything.</summary>
    public void OnClose()
    {
        Hide();
        StateController.Ins.OrNull()?.ChangeState(GameState.Ingame);
        FirebaseLogger.ClickButton("Close_Reward", _player?.currentQuest ?? 0);
    }

    protected override void HandleEnabled()
    {
        base.HandleEnabled();
        CarController.Instance.OrNull()?.StopCar(null, immediately: true);
    }

    protected override void ShowStart()
    {
        base.ShowStart();
        Init();
        StateController.Ins.OrNull()?.ChangeState(GameState.Popup);
    }

    protected override void HandleDisabled()
    {
        base.HandleDisabled();
        CarController.Instance.OrNull()?.ChangeEngine(true);
        StateController.Ins.OrNull()?.ChangeState(GameState.Ingame);
    }

    /// <summary>
    /// The character's garments of a kind as they stand now: the save's records are only brought up to date by the
    /// next save, and would offer a garment just given once more.
    /// </summary>
    private static List<CharacterCustomModel>? Garments(TypeReward type) => type switch
    {
        TypeReward.HAT => Data?.CurrentCharacter?.ListHat,
        TypeReward.SHIRT => Data?.CurrentCharacter?.ListShirt,
        TypeReward.PANT => Data?.CurrentCharacter?.ListPant,
        _ => null,
    };

    private void Grant()
    {
        var reward = currentReward;
        switch (reward.type)
        {
            case TypeReward.COIN when Data is { } data:
                data._player.currentGold += reward.rewardValue;
                UIManager.Instance.OrNull()?.Ingame.OrNull()?.hudUI.OrNull()?.UpdateCoin();
                Toast($"You Got {reward.rewardValue} Gold!");
                break;
            case TypeReward.HAT:
                Data?.UnlockHat(reward.rewardID);
                Toast("You Got A New Head Custom!");
                break;
            case TypeReward.SHIRT:
                Data?.UnlockShirt(reward.rewardID);
                Toast("You Got A New Body Custom!");
                break;
            case TypeReward.PANT:
                Data?.UnlockPant(reward.rewardID);
                Toast("You Got A New Legs Custom!");
                break;
        }

        GameController.Instance.OrNull()?.isGetNewItem = true;
        AchievementController.Instance.OrNull()?.UpdateAchievement(
            ACHIEVEMENT_TYPE.GET_GIFT, () => DataManager.Instance.OrNull()?.Save());
        FirebaseLogger.ClickButton("ClaimReward_button", _player?.currentQuest ?? 0);
        OnClose();
    }

    private static void Toast(string message) => UIManager.Instance.OrNull()?.GetUI<UIToast>()?.Toast(message, 3);
}
