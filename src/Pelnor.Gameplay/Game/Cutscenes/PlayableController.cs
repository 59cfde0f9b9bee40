using PN.Parking;

/// <summary>
/// Plays a quest's or a refuelling's cut-scene: it holds the game in the cut-scene state, puts the player's car and
/// a delivery's passenger on the timeline, and at the end hands the player over to the car. A refuelling scene
/// holds the car that is driven at its mounting point, and the gas truck's scene leads on to the station's.
/// The timeline calls <see cref="OnStartSignal"/> and <see cref="OnEndSignal"/>.
/// </summary>
public sealed class PlayableController : Component
{
    public enum CUTSCENE
    {
        NONE = 0,
        DELIVERY = 1,
        COMBAT = 2,
        EVENT = 4,
        GASTRUCK = 5,
        GASSTATION = 6,
    }

    public const string FilledToast = "Gasoline has been filled!";

    /// <summary>
    /// Where a delivery's passenger stands in its mounting point's space: a metre to the right, above and ahead of
    /// it. A scene sets its mounting point back by as much.
    /// </summary>
    public static readonly Vector3 PassengerOffset = Vector3.One;

    /// <summary>Seconds of each screen fade, and from the end signal to the scene's end.</summary>
    private const float TransitionSeconds = 0.5f, CleanUpSeconds = 0.5f, ToastSeconds = 3;

    /// <summary>The tracks that a delivery's copy of the car and its passenger take.</summary>
    private const int PassengerTrack = 0, CarTrack = 2, PassengerTrackAgain = 3;

    public string cutSceneName = "";

    /// <summary>The in-game screen's object, taken at the start.</summary>
    public SceneObject? ingame;

    public SceneObject? timeline;
    public CUTSCENE cutSceneType;

    /// <summary>What is bound to the timeline's tracks, by the track's index.</summary>
    public List<SceneObject?> trackList = [];

    public TimelinePlayer? playable;

    /// <summary>Taken from <see cref="playable"/> when not set.</summary>
    public Timeline? timelineAsset;

    public bool autoBindTracks = true;

    public SceneObject? curCar, curNpc, lastDriveCar;

    /// <summary>Where the car and a delivery's passenger are mounted.</summary>
    public Transform? carPos, npcPos;

    /// <summary>The scene that follows a gas truck's.</summary>
    public Template? nextCutScene;

    public CharacterIngameController? character;

    /// <summary>The scene that this one has led on to, if any.</summary>
    private SceneObject? next;

    /// <summary>Set while a fade of this scene's own is on its way to black, whose middle has still to run.</summary>
    private bool fadePending;

    private static UITransition? Fade => Singleton<UITransition>.Instance.OrNull();

    public void OnStartSignal()
    {
        StateController.Ins.OrNull()?.ChangeState(GameState.CutScene);
        ingame.OrNull()?.Active = false;
        switch (cutSceneType)
        {
            case CUTSCENE.DELIVERY:
                if (autoBindTracks)
                    BindTimelineTracks();
                HideQuestPeople();
                break;
            case CUTSCENE.GASTRUCK or CUTSCENE.GASSTATION:
                MountDrivenCar();
                break;
        }
    }

    public void OnEndSignal()
    {
        if (cutSceneType is not (CUTSCENE.GASTRUCK or CUTSCENE.GASSTATION))
            ingame.OrNull()?.Active = true;

        // The quest's own car appears where the copy stands, behind the fade: the copy stays in sight until then,
        // but no longer takes part in physics.
        if (cutSceneType == CUTSCENE.DELIVERY)
            LeavePhysics(curCar);

        character.OrNull()?.TransitionOnCar();
        if (cutSceneType == CUTSCENE.GASSTATION)
            TransitionGasStation();

        StartRoutine(CleanUp());
    }

    /// <summary>
    /// A fresh copy of the own car at the car's mounting point, and for a delivery the quest's passenger, each on
    /// its tracks. A traffic car taken over is handed back and the own car in the city goes first.
    /// </summary>
    public void BindTimelineTracks()
    {
        if (character.OrNull()?.lastCar.OrNull()?.Get<CarPlayerTrigger>() is { isCarBot: true } taken)
        {
            taken.Object.Active = false;
            taken.RemoveCarBot();
        }

        character.OrNull()?.playerCar.OrNull()?.Object.Destroy();
        curCar.OrNull()?.Active = false;
        lastDriveCar = curCar;
        curCar = SpawnCar();
        if (curCar != null && trackList.Count > CarTrack && trackList[CarTrack] != null)
            trackList[CarTrack] = curCar;

        if (cutSceneType != CUTSCENE.DELIVERY)
            return;

        curNpc.OrNull()?.Destroy();
        curNpc = SpawnPassenger();
        if (curNpc != null)
        {
            SetTrack(PassengerTrack, curNpc);
            SetTrack(PassengerTrackAgain, curNpc);
        }

        if (playable == null)
            return;

        timelineAsset ??= playable.Asset;
        if (timelineAsset != null)
            BindTracks(playable, trackList);
    }

    /// <summary>Binds each track of the player's timeline, in output order, to the entry of the same index.</summary>
    public static void BindTracks(TimelinePlayer playable, List<SceneObject?> trackList)
    {
        var tracks = playable.Outputs.Select(output => output.Source).OfType<TimelineTrack>().ToList();
        for (int i = 0; i < trackList.Count && i < tracks.Count; i++)
        {
            if (trackList[i].Exists())
                playable.SetBinding(tracks[i], trackList[i]);
            else
                Log.Warning($"TrackList element at index {i} is null.");
        }
    }

    /// <summary>Switches off every component of the car shown, as a timeline may ask.</summary>
    public void RemoveComponent() => SwitchOffComponents(curCar);

    public static void SwitchOffComponents(SceneObject? car)
    {
        if (!car.Exists())
            return;

        foreach (var component in car.Components)
        {
            if (component is not Pelnor.Engine.Transform and { Enabled: true })
                component.Enabled = false;
        }
    }

    /// <summary>Behind a fade, the station's scene follows the truck's.</summary>
    public void RefuelGas()
    {
        var template = nextCutScene;
        BehindFade(() => next = template?.Instantiate(Vector3.Zero, Quaternion.Identity));
    }

    public void TransitionGasStation() => BehindFade(GetOnCarTransitionGasStation);

    /// <summary>Back at the wheel with a full tank.</summary>
    public void GetOnCarTransitionGasStation()
    {
        StateController.Ins.OrNull()?.ChangeState(GameState.CutScene);
        ingame.OrNull()?.Active = true;
        var popups = UIManager.Instance.OrNull();
        popups?.Ingame.OrNull()?.SetShow();
        popups?.GetUI<UIToast>()?.Toast(FilledToast, ToastSeconds);
    }

    protected override void OnStart()
    {
        ingame ??= UIManager.Instance.OrNull()?.Ingame.OrNull()?.Object;
        character ??= CharacterIngameController.Instance.OrNull();
    }

    /// <summary>Drops the physics of a car, its wheels and its loose panels, and leaves it standing where it is.</summary>
    public static void LeavePhysics(SceneObject? car)
    {
        if (!car.Exists())
            return;

        car.Get<PN_CarController>()?.Enabled = false;
        foreach (var part in car.GetAllInChildren<PhysicsComponent>(includeInactive: true))
            part.Enabled = false;
    }

    private void BehindFade(Action middle)
    {
        if (Fade is not { } fade)
        {
            middle();
            return;
        }

        fadePending = true;
        fade.ShowTransition(() =>
        {
            fadePending = false;
            middle();
        }, TransitionSeconds);
    }

    private Steps CleanUp()
    {
        if (cutSceneType == CUTSCENE.GASTRUCK)
            RefuelGas();

        yield return Wait.Seconds(CleanUpSeconds);

        // The fade's middle falls due with the wait, and may set the state itself: this goes after it. A fade that
        // something else has taken over never reaches its middle, so the wait for it is bounded.
        float giveUp = Clock.GameTime + TransitionSeconds;
        yield return Wait.Until(() => !fadePending || Clock.GameTime >= giveUp);

        // The station's scene may have taken the car over by now.
        if (cutSceneType is CUTSCENE.GASTRUCK or CUTSCENE.GASSTATION && curCar.Exists() && carPos.Exists()
            && curCar.Transform.Parent == carPos)
        {
            curCar.Transform.SetParent(null);
        }

        // A scene that this one led on to holds the game until its own end, when it can.
        if (!next.Exists() || next.Get<PlayableController>() == null)
            BackToPlay();

        lastDriveCar.OrNull()?.Destroy();
        Object.Destroy();
    }

    /// <summary>The state of play, and the in-game screen that the start put away.</summary>
    private void BackToPlay()
    {
        StateController.Ins.OrNull()?.ChangeState(GameState.Ingame);
        if (ingame.Exists() && !ingame.Active)
        {
            ingame.Active = true;
            UIManager.Instance.OrNull()?.Ingame.OrNull()?.SetShow();
        }
    }

    /// <summary>In the same call as the binding, so that a player in the own car does not go with it.</summary>
    private void HideQuestPeople()
    {
        if (character.OrNull() is not { } city)
            return;

        city.FindNPC().OrNull()?.Active = false;
        city.FindObjective().OrNull()?.Active = false;
        if (city.player.Exists())
        {
            city.RemoveParentPlayer();
            city.player.Object.Active = false;
        }
    }

    /// <summary>The car driven, held at the mounting point for the refuelling.</summary>
    private void MountDrivenCar()
    {
        curCar.OrNull()?.Destroy();
        curCar = character.OrNull()?.carDrive.OrNull();
        if (curCar == null || !carPos.Exists())
            return;

        curCar.Transform.SetParent(carPos);
        curCar.Transform.LocalPosition = Vector3.Zero;
        curCar.Transform.LocalRotation =
            cutSceneType == CUTSCENE.GASTRUCK ? carPos.LocalRotation : Quaternion.Identity;
    }

    private SceneObject? SpawnCar()
    {
        if (character.OrNull()?.spawnController.OrNull()?.carTemplate is not { } template || !carPos.Exists())
            return null;

        var car = template.Instantiate(carPos.Position, carPos.Rotation);
        CarController.Instance.OrNull()?.OnCarLoaded(car);
        car.Transform.SetParent(carPos);
        car.Transform.LocalPosition = Vector3.Zero;
        car.Add(NewAnimator());
        return car;
    }

    private SceneObject? SpawnPassenger()
    {
        if (QuestManager.Ins.OrNull()?.currentQuest?.objectivePrefab is not { } template || !npcPos.Exists())
            return null;

        var passenger = template.Instantiate(npcPos.Position, npcPos.Rotation);
        passenger.Transform.SetParent(npcPos);
        passenger.Transform.LocalPosition = PassengerOffset;
        passenger.Transform.LocalScale = Vector3.One;
        return passenger;
    }

    /// <summary>A fresh animator for a car on a timeline, standing in its one still state.</summary>
    internal static Animator NewAnimator() => new(StillGraph);

    private static StateGraph StillGraph { get; } = new([new AnimatorState("Still", new ClipBuilder(1).Build())]);

    private void SetTrack(int index, SceneObject target)
    {
        while (trackList.Count <= index)
            trackList.Add(null);

        trackList[index] = target;
    }
}
