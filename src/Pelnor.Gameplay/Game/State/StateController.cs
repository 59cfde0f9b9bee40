/// <summary>
/// Holds the one game state. Any state may follow any other; each change also wakes or stills the city.
/// </summary>
public sealed class StateController : Component
{
    private List<BehaviourMachine> _botList = [];

    public static StateController Ins { get; private set; } = null!;

    public GameState state { get; private set; }

    /// <summary>The last state other than the loading screen's.</summary>
    public GameState StateBeneathLoading { get; private set; }

    private bool EnemiesAct => state is GameState.Ingame or GameState.Minigame or GameState.OnMainQuest;

    private bool PedestriansWalk => EnemiesAct || state == GameState.CutScene;

    public bool IsState(GameState gameState) => state == gameState;

    /// <summary>Does all of this even when the state stays the same.</summary>
    public void ChangeState(GameState gameState)
    {
        state = gameState;
        if (state != GameState.Loading)
            StateBeneathLoading = state;
        if (PedestriansWalk)
            CitizenController.Instance.OrNull()?.CheckCitizen();

        UIManager.Instance.OrNull()?.StopCorountineChallenge();
        if (CitizenController.Instance.Exists())
            SetEnemy();
    }

    public void SetEnemy()
    {
        FindAllAI();
        if (EnemiesAct)
            StartEnemy();
        else
            StopEnemy();
    }

    public void FindAllAI() => _botList = [.. Scenes.FindAll<BehaviourMachine>()];

    public void StartEnemy() => _botList.ForEach(bot => bot.Start());

    public void StopEnemy() => _botList.ForEach(bot => bot.Stop());

    protected override void OnCreated() => Ins = this;

    protected override void OnStart() => ChangeState(GameState.None);
}
