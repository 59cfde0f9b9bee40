/// <summary>
/// A short timeline that shows off the player's current car: a dressed copy of it takes the first track, and the
/// car park that the scene stands in is put away meanwhile. It switches itself off at the end.
/// </summary>
public sealed class PlayableIntro : Component
{
    private const int CarTrack = 0;

    public List<SceneObject?> trackList = [];

    public TimelinePlayer? playable;
    public Timeline? timelineAsset;
    public SceneObject? curCar;
    public Transform? carPos;

    /// <summary>Switched off while the intro plays.</summary>
    public SceneObject? DefaultCarArea;

    public SceneObject? curChar;
    public Transform? charPos;
    public List<VirtualCamera> listvCam = [];

    public void OnStartSignal()
    {
        StateController.Ins.OrNull()?.ChangeState(GameState.CutScene);
        BlindTimelineTrack();
    }

    public void OnEndSignal() => Object.Active = false;

    public void BlindTimelineTrack()
    {
        DefaultCarArea.OrNull()?.Active = false;
        curCar.OrNull()?.Active = false;
        curCar = SpawnCar();
        if (curCar != null && trackList.Count > CarTrack && trackList[CarTrack] != null)
            trackList[CarTrack] = curCar;

        timelineAsset ??= playable?.Asset;
        if (playable != null)
            PlayableController.BindTracks(playable, trackList);
    }

    public void RemoveComponent() => PlayableController.SwitchOffComponents(curCar);

    private SceneObject? SpawnCar()
    {
        var data = DataManager.Instance.OrNull();
        if (data?.GetCar(data._player.currentCar)?.Source is not { } template || !carPos.Exists())
            return null;

        var car = template.Instantiate(carPos.Position, carPos.Rotation);
        CarController.Instance.OrNull()?.OnCarLoaded(car);
        car.Transform.SetParent(carPos);
        car.Transform.LocalPosition = Vector3.Zero;
        car.Transform.LocalScale = Vector3.One;
        car.Add(PlayableController.NewAnimator());
        return car;
    }
}
