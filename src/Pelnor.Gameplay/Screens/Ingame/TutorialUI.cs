/// <summary>The overlay of hints on the heads-up display.</summary>
public sealed class TutorialUI : Component
{
    /// <summary>Closes the overlay, and lets play go on whether or not it was open.</summary>
    public void DisableTutorial()
    {
        Object.Active = false;
        Clock.TimeScale = 1;
        StateController.Ins.ChangeState(GameState.Ingame);
    }
}
