namespace Pelnor;

// The side quest that offers itself after a while of free play.
public sealed partial class UIManager
{
    private const float OfferDelay = 2;

    private static readonly LEVEL_MODE[] OfferedModes =
        [.. Enum.GetValues<LEVEL_MODE>().Except([LEVEL_MODE.NONE, LEVEL_MODE.RACING])];

    /// <summary>An offer has been started and is not yet settled.</summary>
    public bool isShowPopupChallenge;

    /// <summary>Holds the offer's timer while a quest is being talked about.</summary>
    public bool isTriggerDialogue;

    /// <summary>Seconds of free play since the last offer.</summary>
    public float timeShowPopupChallengeCounter;

    private Routine? pendingOffer;

    private static bool IsInCity =>
        StateController.Ins.Exists() && QuestManager.Ins.Exists() && CharacterIngameController.Instance.Exists();

    private static bool IsFreePlay =>
        StateController.Ins.IsState(GameState.Ingame)
        && QuestManager.Ins.questStep <= 1
        && CharacterIngameController.Instance is { isMinigame: false, isSideQuest: false };

    private bool IsOfferDue => timeShowPopupChallengeCounter >= AdsController.Instance?.TimeShowPopup;

    /// <summary>Lets the accept points and the offer popup work again.</summary>
    public void ResetSideQuestBool()
    {
        LevelCityController.Ins.OrNull()?.canGetLevel = true;
        LevelOnRoadController.Ins.OrNull()?.canGetLevel = true;
        SideQuest.isShow = false;
        SideQuest.canClick = true;
        SideQuest.canCounter = false;
    }

    /// <summary>Calls off an offer that is about to open.</summary>
    public void StopCorountineChallenge()
    {
        pendingOffer?.Stop();
        pendingOffer = null;
    }

    /// <summary>Forgets the offer without calling it off.</summary>
    public void RemoveCoroutineChallenge() => pendingOffer = null;

    public void CounterShowChallenge()
    {
        if (!IsInCity)
            return;

        if (!IsFreePlay)
        {
            isShowPopupChallenge = false;
            timeShowPopupChallengeCounter = 0;
            return;
        }

        timeShowPopupChallengeCounter += Clock.DeltaTime;
        if (!IsOfferDue || SideQuest.IsRunning)
            return;

        ShowPopupChallenge();
        isShowPopupChallenge = true;
        timeShowPopupChallengeCounter = 0;
    }

    public void ShowPopupChallenge()
    {
        if (IsInCity && IsOfferDue && IsFreePlay && !isShowPopupChallenge)
            pendingOffer = StartRoutine(Offer());
    }

    protected override void OnFrame()
    {
        if (isShowPopupChallenge || isTriggerDialogue)
            timeShowPopupChallengeCounter = 0;
        else
            CounterShowChallenge();
    }

    private Steps Offer()
    {
        yield return Wait.Seconds(OfferDelay);
        SideQuest.levelMode = OfferedModes[Rng.Range(0, OfferedModes.Length)];
        SideQuest.Show();
    }
}
