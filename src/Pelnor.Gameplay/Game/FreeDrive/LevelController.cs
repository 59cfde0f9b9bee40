using PN.Parking;

/// <summary>Puts the player's car on the race track, for a drive with no goal, clock or result.</summary>
public sealed class LevelController : Component
{
    public required Transform startPoint;
    public CameraFollow? cam;

    private PN_CarController? car;

    public static LevelController? Instance { get; private set; }

    public void LoadCar()
    {
        if (!DataManager.Instance.Exists())
            return;

        var placed = DataManager.Instance.CurrentCar!.Source!
            .Instantiate(startPoint.Position, Transform.LocalRotation, Transform);
        AudioListenerTarget.LookTarget(placed.Transform);
        car = placed.Require<PN_CarController>();
        car.Enabled = true;
        cam?.target = placed.Transform;
    }

    public void ShowUI()
    {
        var ui = UIManager.Instance;
        ui.HidePopup<UILoading>(() =>
        {
            ui.Ingame.Object.Active = true;
            ui.Ingame.carIngameUI.Active = true;
            ui.Ingame.playerIngameUI.Object.Active = false;
            ui.Ingame.timer?.Active = false;
            ui.Ingame.nitroButton?.Active = true;
            ui.SetDurability(0, isForce: false);
        });
        AudioController.Instance.OrNull()?.BackGround(1);
    }

    /// <summary>Stops the car dead or lets it go again, as the bridge does in the city.</summary>
    public void HoldCar(bool held)
    {
        car.OrNull()?.ChangeEngine(!held);
        if (held)
            car.OrNull()?.rigid.Velocity = Vector3.Zero;
    }

    protected override void OnCreated() => Instance = Instance.OrNull() ?? this;

    protected override void OnStart()
    {
        // A quest of the city would otherwise count down, and fail, out here.
        QuestManager.Ins.OrNull()?.ClearLastQuest(clearStep: true);
        LoadCar();
        ShowUI();
    }
}
