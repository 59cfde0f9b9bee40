/*
 * Opens the garage and checks what its popups charge, pay out, show and lock. Each test starts
 * with EnterGarage, then sets the player's day, gold, gems or car directly, so the amounts it
 * checks do not depend on what booting left. It acts either by clicks on the screen, which go
 * through the real buttons, or by calling a popup's handler. Results are read back from the shared
 * DataManager and UIManager instances.
 */
using Pelnor.Content;

namespace Pelnor.Gameplay.Tests;

public sealed class GarageTests : GameTest
{
    private const int HatDay = 5;

    private static DataManager Data => DataManager.Instance;

    /// <summary>
    /// Within this class the name means the garage popup, not the Screen whose Size other tests use
    /// to place a tap.
    /// </summary>
    private static UIGarage Screen => Popups.Garage;

    /// <summary>
    /// Two ways to have nothing to give: day 99, and the hat day once all hats are owned.
    /// </summary>
    [Theory]
    [InlineData(99)]
    [InlineData(HatDay)]
    public void ADayWithNothingToGiveIsClaimedAndCanBeClosed(int day)
    {
        EnterGarage();
        // Hats are numbered from 1. With all of them unlocked, the hat day has no new one left.
        foreach (int hat in Enumerable.Range(1, Data.TotalHat))
            Data.UnlockHat(hat);

        Data.Save();
        (Player.dayLogin, Player.dailyReward, Player.currentGold) = (day, false, 0);
        var daily = Popups.GetUI<UIDaily>()!;
        // Hidden beforehand, so that finding it active later proves that the popup brought it back
        // after the claim.
        daily.closeBtn.Active = false;

        Popups.ShowPopup<UIDaily>();
        Run(4);

        Assert.True(Player.dailyReward && daily.closeBtn.Active);
        Assert.False(Shows("You Got New Hat!"));
        Assert.Equal(0, Player.currentGold);
    }

    [Fact]
    public void AToastOverTheDailyCalendarComesOverItsTitleAndNotItsDays()
    {
        EnterGarage();
        Popups.ShowPopup<UIDaily>();
        Run(1);
        UIToast.Say("You Got 300 Coins");
        Run(1);
        var toast = Scenes.Find<ToastPlace>()!;

        // Y counts upwards, so the toast passes only if it rests less than its usual drop below
        // its anchor.
        Assert.True(toast.Rect.AnchoredPosition.Y > -toast.drop, "The toast lies over the calendar's days.");
    }

    /// <summary>
    /// The price is 150. One gem short leaves the gems and the current car 1 as they were; the
    /// exact sum leaves 0 and makes car 6 current.
    /// </summary>
    [Theory]
    [InlineData(149, false, 149)]
    [InlineData(150, true, 0)]
    public void AGemCarIsPaidForOnceAndOnlyInFull(int gems, bool bought, int left)
    {
        EnterGarage();
        Player.currentGem = gems;
        GarageController.Instance!.LoadCar(6, showCustom: false);

        var price = ((Widget)Screen._uiGarageButton.buttons.btnBuyGem!).Rect;
        RunFrames();
        Click(price.WorldArea.Center);
        // The second click falls on the same spot after the purchase. With 0 gems left, another
        // attempt to pay would show "Not Enough Gem", which the last check rules out.
        Click(price.WorldArea.Center);

        Assert.Equal((bought, left, bought ? 6 : 1), (Data.GetCar(6)!.Unlock, Player.currentGem, Player.currentCar));
        Assert.Equal(!bought, Shows("Not Enough Gem"));
    }

    [Fact]
    public void AdsTowardsACarAreRememberedWhileOtherCarsAreViewed()
    {
        EnterGarage();
        for (int watched = 0; watched < 4; watched++)
        {
            // Going to car 1 and back before each reward would lose the count if it belonged to
            // the view and not to the car. The label runs from 0/4 to 3/4, and the fourth reward
            // makes car 3 the current one.
            GarageController.Instance!.LoadCar(1, showCustom: false);
            GarageController.Instance.LoadCar(3, showCustom: false);
            Assert.True(Shows($"{watched}/4 ADS"));
            Screen._uiGarageButton.OnRewardAdsSuccess();
        }

        Assert.Equal(3, Player.currentCar);
    }

    [Fact]
    public void AWreckIsOfferedARepairWhosePriceGrowsAndIsChargedOnce()
    {
        EnterGarage();
        // Takes off the full maximum, which wrecks the car whatever durability it had.
        Data.UpdateDurabilityCar(-LocalConfig.maxDurabilityCarPlayer);
        // One less than the price of 200, so the first tap on the price must be refused.
        Player.currentGold = 199;
        Screen.InvokeShowRepair(isClear: true);
        RunUntil(() => Popups.Repair.IsRunning);
        Run(1);
        Assert.False(Popups.Repair.btnClose.Active);

        var pay = Popups.Repair.txtRepair!.Rect.WorldArea.Center;
        Click(pay);
        Assert.True(Shows("Not Enough Gold"));

        Player.currentGold = 1000;
        Click(pay);
        // Taps again at once. Only one payment may go through: 1000 - 200 leaves 800, and the next
        // repair then costs 300.
        Click(pay);
        Run(1);
        Assert.Equal((800, 300), (Player.currentGold, UIRepair.priceRepair));
        Assert.Equal(LocalConfig.maxDurabilityCarPlayer, Data.CurrentCar!.Durability);
    }

    [Fact]
    public void TurningTheLadderDuringAnAdPaysTheChosenRungAndOpensNoOther()
    {
        EnterGarage();
        UIGarage.OnReward();
        Run(1);
        var ladder = Popups.GetUI<UIWatchToEarn>()!;
        var cell = ladder.giftItems[0];
        Player.currentGold = 0;

        Click(cell.adsBtn.Rect.WorldArea.Center);
        // Rebuilds the ladder while the ad is running, so the cell may stand for another rung when
        // the reward arrives. The 500 gold must be that of the rung that was clicked.
        ladder.Init(1);
        WatchAd();
        ladder.Init(1);
        // Unlocks the button by force; the ladder has to lock it again within the next frames, or
        // a second rung could be opened.
        cell.adsBtn.Interactable = true;
        RunFrames();

        Assert.Equal((500, 1, false), (Player.currentGold, Data.TotalRewardClaim(), cell.adsBtn.Interactable));
    }

    [Fact]
    public void PlayFromTheWardrobeSetsTheGameRunning()
    {
        EnterGarage();
        // Cleared first, so that the value checked at the end can only come from the wardrobe's
        // play button.
        GameController.Instance.runningGame = false;
        Screen.OnSkin();
        RunUntil(() => Screen._uiCharacter.IsRunning);

        Screen._uiCharacter.OnPlay();

        Assert.True(GameController.Instance.runningGame);
    }

    [Fact]
    public void KeysDoNotDriveWhileThePedalsAreCovered()
    {
        EnterGarage();
        Screen.OnPlay();
        RunUntil(() => Popups.Ingame.IsRunning && !Popups.Loading.IsRunning);
        Run(3);

        // Play leads to the street on foot; the pedals come up once the player is in the own car.
        var door = CharacterIngameController.Instance!.playerCar!.Object.Require<CarPlayerTrigger>();
        door.OnGetCar();
        Run(1);
        var car = door.Require<PN.Parking.PN_CarController>();
        var cover = Blocks.ScreenCanvas("Cover", order: 5, Blocks.Dimmer()).Spawn();

        // No key-up follows, so W stays held to the end. Once the cover is gone the car must take
        // gas without a new press.
        Input.Post(new InputEvent(InputEventKind.KeyDown, Key: Key.W));
        Run(1);
        Assert.Equal(0, car.gasInput);

        cover.Destroy();
        Run(1);
        Assert.True(car.gasInput > 0);
    }

    [Fact]
    public void TheCustomiseMenuReusesItsEntriesAndRaisesTheChosenOne()
    {
        EnterGarage();
        var holder = new Widget("Menu");
        var menu = new UIListCustomize
        {
            listCustomize = holder.Rect,
            itemTemplate = new Template("Entry", MenuEntry),
            data = Catalogues.Load().GarageMenu,
        };
        holder.With(menu).Spawn();

        menu.LoadData();
        // Loading twice must not double the entries: their number is compared with the catalogue's
        // further down.
        menu.LoadData();
        var entries = holder.GetAllInChildren<UICustomizeItem>().ToList();
        entries[1].OnSelectCustomize();

        Assert.Equal(menu.data.listCustomize.Count, entries.Count);
        // The chosen entry is the one whose content is raised to 8. Comparing the whole list also
        // proves that no other entry is raised.
        Assert.Equal([entries[1]], entries.Where(entry => entry.content.LocalPosition.Y == 8));
    }

    private static SceneObject MenuEntry()
    {
        // The content is a child of its own, so the item can raise it without moving the entry
        // itself in the list.
        var content = new Widget("Content");
        return new Widget("Entry", content, new UICustomizeItem
        {
            content = content.Rect,
            imgBG = new Image(),
            imgIcon = new Image(),
            txtCustomize = new Label(),
            bgNormal = Art.Rounded,
            bgCurrent = Art.Pill,
        });
    }

    private void EnterGarage()
    {
        Boot();
        // The daily calendar is open after booting and would cover the garage, so it is closed and
        // given time to go.
        Popups.GetUI<UIDaily>()!.OnClose();
        Run(5);
    }
}
