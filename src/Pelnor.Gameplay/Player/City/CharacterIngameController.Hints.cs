using Pelnor.Kits;

// What the city does for a player who stands about: a hand on the control to try, a reward to pick up, and the
// route to the quest's target on the minimap.
public sealed partial class CharacterIngameController
{
    /// <summary>Seconds of standing still after which the hand shows, and after which it shows anyway.</summary>
    private const float StillHint = 10, LateHint = 20;

    /// <summary>km/h at which a car counts as stopped.</summary>
    private const float Stopped = 0.01f;

    private const float DefaultRewardSeconds = 60;

    /// <summary>Seconds that a tutorial delivery waits for the player to drive off before showing the pedal.</summary>
    private const float TutorialCarDelay = 0.5f;

    public float idleTimeCounter;

    /// <summary>The speed at which the player counts as standing still.</summary>
    public Vector3 idleVelocity;

    public float timeToRewardSpawn;

    /// <summary>Seconds that the camera waits before turning to the target, in the look-at routine.</summary>
    public float timeToNotAction = 3;

    public Template? rewardTemplate;
    public SceneObject? currentReward;

    /// <summary>The reward is put at most this many metres from here, where nothing of this mask stands.</summary>
    public Transform? spawnCenter;

    public float spawnRadius = 5;
    public int maxAttempts = 10;
    public LayerMask layerMask;
    public Vector3 boxSize = Vector3.One;

    /// <summary>The route drawer of the minimap, and the markers that the minimap shows larger.</summary>
    public MinimapRoute? minimapRoute;

    public List<MinimapMarker> highlightItems = [];

    /// <summary>The gas stations' points, and the two cut-scenes that play there.</summary>
    public SceneObject[] gasPos = [];

    public Template? cutSceneGasStation, cutSceneGasTruck;

    /// <summary>Seconds between rewards.</summary>
    public float timeShowReward =>
        DataManager.Instance.OrNull()?._player.remoteConfig is { TimeClaimReward: > 0 } remote
            ? remote.TimeClaimReward
            : DefaultRewardSeconds;

    private static bool InState(GameState state) => StateController.Ins.OrNull()?.IsState(state) == true;

    public void ResetIdleTime()
    {
        idleTimeCounter = 0;
        Screen?.DestroyHand();
    }

    /// <summary>A tutorial quest's hint for the step it has reached, as its giver turns to the player.</summary>
    public void CheckTutorial()
    {
        if (CurrentQuestRecord() is { IsTutorial: true })
            Screen?.tutorialUI.OrNull()?.CoroutineTutorial();
    }

    /// <summary>A tutorial delivery shows the gas pedal to a player who does not drive off.</summary>
    public void CheckTutorialCar()
    {
        if (CurrentQuestRecord() is { IsTutorial: true } && QuestManager.Ins.OrNull()?.currentQuestType == QuestType.Deliver)
            Screen?.tutorialUI.OrNull()?.CoroutineTutorialCar(TutorialCarDelay);
    }

    /// <summary>The route from the player, or the car driven, to the quest's target, shown after a while.</summary>
    public void SetDirectionRoutes(float time)
    {
        var start = isOnCar && carDrive.Exists() ? carDrive.Transform : player;
        SetMinimap(start, QuestManager.Ins.OrNull()?.questTargetObject, time);
    }

    /// <returns>The delayed call that shows the route, for a caller whose goal may go before it comes.</returns>
    public Tween SetMinimap(Transform? start, Transform? destination, float time)
    {
        minimapRoute.OrNull()?.Object.Active = false;
        if (Screen?.minimapRenderer.OrNull() is { } renderer && start.Exists())
            renderer.Camera = start.Object.GetInChildren<MinimapCamera>();

        return SetDestinationPoint(start, destination, time);
    }

    /// <inheritdoc cref="SetMinimap"/>
    public Tween SetDestinationPoint(Transform? start, Transform? destination, float time)
    {
        minimapRoute.OrNull()?.SetPoints(start, destination);
        return Tweens.DelayedCall(time, () =>
        {
            Screen?.minimapRenderer.OrNull()?.Object.Active = true;
            minimapRoute.OrNull()?.Object.Active = true;
        });
    }

    public void SetHighlightListItems() => Screen?.minimapRenderer.OrNull()?.SetHighlights(highlightItems);

    /// <summary>Shows or hides the marker and the minimap camera of the car driven.</summary>
    public void SetCarMinimapMarker(bool value)
    {
        if (carDrive.OrNull()?.Get<CarPlayerTrigger>() is not { } door)
            return;

        door.minimapMarker.OrNull()?.Active = value;
        door.minimapCamera.OrNull()?.Active = value;
    }

    public void GasPosHandle(bool value)
    {
        foreach (var point in gasPos)
            point.OrNull()?.Active = value;
    }

    public void CutSceneGasStation() => PlayCutScene(cutSceneGasStation);

    public void CutSceneGasTruck() => PlayCutScene(cutSceneGasTruck);

    /// <summary>Puts a reward where nothing stands, near the player; none when no place is found.</summary>
    public void SpawnReward()
    {
        currentReward.OrNull()?.Destroy();
        currentReward = null;
        var at = GetRandomPosition(0);
        if (at == Vector3.Zero)
        {
            Log.Info("No valid position found for spawning.");
            return;
        }

        currentReward = rewardTemplate?.Instantiate(at, Quaternion.Identity);
    }

    /// <summary>A free point near the spawn centre, or zero when every try is blocked.</summary>
    /// <param name="offset">How many box heights above the point the box is tested.</param>
    public Vector3 GetRandomPosition(float offset)
    {
        if (!spawnCenter.Exists())
            return Vector3.Zero;

        var filter = new QueryFilter { Layers = layerMask };
        var found = new List<Collider>();
        for (int attempt = 0; attempt < maxAttempts; attempt++)
        {
            var inside = Rng.InsideUnitSphere() * spawnRadius;
            var point = spawnCenter.Position + new Vector3(inside.X, 0, inside.Z);
            if (!Physics.OverlapBox(point + Vector3.Up * boxSize.Y * offset, 2 * boxSize, Quaternion.Identity, found, filter))
                return point;
        }

        return Vector3.Zero;
    }

    /// <summary>Looks at the quest's target for a while, if the player has stood about on foot.</summary>
    public Steps IELockAt()
    {
        bool wasInCar = playerCar.OrNull()?.Get<CarPlayerTrigger>() is { isOnGetCar: true };
        yield return Wait.Seconds(timeToNotAction);
        if (!wasInCar && QuestManager.Ins.OrNull()?.questTargetObject is { } target && target.Exists())
        {
            TargetLock(target);
            yield return Wait.Seconds(0.3f * timeToNotAction);
        }

        RemoveTargetLock();
    }

    private static CustomQuestSave? CurrentQuestRecord() =>
        DataManager.Instance.OrNull() is { } data ? data.GetQuest(data._player.currentQuest) : null;

    /// <summary>The screen makes way for a scene; an object without a scene to play is not kept.</summary>
    private static void PlayCutScene(Template? scene)
    {
        if (scene?.Instantiate(Vector3.Zero, Quaternion.Identity) is not { } made)
            return;

        if (made.Get<PlayableController>() == null)
            made.Destroy();
        else
            Screen?.UIControll(false);
    }

    private void CheckIdle()
    {
        if (isCombat || isDialog || isTutorial || InState(GameState.Tutorial) || Screen is null or { isHandSpawned: true }
            || !_playerController.Exists())
        {
            idleTimeCounter = 0;
            return;
        }

        idleTimeCounter += Clock.DeltaTime;
        if (idleTimeCounter is >= StillHint and <= StillHint + 1)
        {
            if (!isOnCar && Vector3.DistanceSquared(_playerController.Velocity, idleVelocity) < 1e-10f)
                Hint(OnFoot?.recallCarBtn?.Rect);
            else if (isOnCar && CarController.Instance.OrNull()?._carController.OrNull() is { speed: <= Stopped })
                Hint(Screen.gasRect);
        }
        else if (idleTimeCounter >= LateHint && !isOnCar)
        {
            Hint(OnFoot?.recallCarBtn?.Rect);
        }
    }

    private void Hint(UiRect? control)
    {
        idleTimeCounter = 0;
        if (control != null)
            Screen?.SpawnHand(control);
    }

    private void CountTowardsReward()
    {
        if (!InState(GameState.Ingame))
            return;

        timeToRewardSpawn += Clock.DeltaTime;
        if (timeToRewardSpawn <= timeShowReward)
            return;

        timeToRewardSpawn = 0;
        SpawnReward();
    }
}
