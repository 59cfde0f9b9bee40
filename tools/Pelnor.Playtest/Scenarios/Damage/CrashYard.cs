using PN.Parking;

namespace Pelnor.Playtest;

/// <summary>A walled dead end of the trial street, with the player at the wheel of their own car.</summary>
internal sealed class CrashYard
{
    /// <summary>The z of the wall across the street.</summary>
    public const float End = 292;

    private const float Start = End - 45;
    private const float Length = 160;
    private const float HalfWidth = 4.6f;
    private const float BlockLength = 2.3f;

    private readonly CameraFollow chase = new() { distance = 4.6f, height = 2.3f };
    private readonly SceneObject photographer = new("Photographer", new Camera { FieldOfView = 42 }) { Active = false };

    public SceneDefinition Definition => new(nameof(CrashYard), Build);

    /// <summary>Puts the player in their car, as getting in does.</summary>
    public PN_CarController SeatPlayer()
    {
        var (record, bridge) = (DataManager.Instance.CurrentCar!, CarController.Instance!);
        var car = record.Source!.Instantiate(Vector3.Forward * Start, Quaternion.Identity).Require<PN_CarController>();
        bridge.OnCarLoaded(car.Object);

        var door = car.Require<CarPlayerTrigger>();
        door.isOnGetCar = true;
        door.SetActiveCollider(true);
        bridge._carController = car;
        bridge.SetControllerCar(true);
        bridge.ChangeEngine(true);
        chase.target = car.Transform;
        AudioListenerTarget.LookTarget(car.Transform);
        UIManager.Instance.ShowPopup<UIIngame>();
        return car;
    }

    /// <summary>Takes a picture of the car from an offset, in place of the player's view.</summary>
    public void Photograph(GameDriver game, string name, Vector3 from)
    {
        var car = chase.target!.Position;
        photographer.Transform.Position = car + from;
        photographer.Transform.LookAt(car + Vector3.Up * 1.1f);
        var hud = UIManager.Instance.IngameCanvas!.Require<CanvasGroup>();
        (photographer.Active, chase.Object.Active, hud.Alpha) = (true, false, 0);
        game.Shot(name);
        (photographer.Active, chase.Object.Active, hud.Alpha) = (false, true, 1);
    }

    /// <summary>Low blocks, so that they hide nothing, inside a collider too tall to be jumped.</summary>
    private static SceneObject Wall(Vector3 centre, float length, float yaw)
    {
        const float Thickness = 0.5f, Height = 0.7f;

        var blocks = new MeshBuilder();
        for (int i = 0; i < length / BlockLength; i++)
        {
            blocks.Paint(i % 2 == 0 ? Palette.Red : Color.White).BevelledBox(
                new(0, Height / 2, (i + 0.5f) * BlockLength - length / 2), new(Thickness, Height, BlockLength), 0.06f);
        }

        var solid = new BoxCollider { Size = new Vector3(Thickness, 8, length) };
        return new SceneObject("Wall", new MeshRenderer(blocks.Build("Wall"), TrialProps.Plain), solid)
        {
            LocalPosition = centre,
            LocalEuler = Vector3.Up * yaw,
        };
    }

    private IEnumerable<SceneObject> Build() =>
    [
        .. TrialStreet.Build(),
        new SceneObject("Road", new BoxCollider { Size = new(40, 2, 4 * End), Center = -Vector3.Up })
        {
            Layer = Layers.Road,
        },
        Wall(new(-HalfWidth, 0, End - Length / 2), Length, yaw: 0),
        Wall(new(HalfWidth, 0, End - Length / 2), Length, yaw: 0),
        Wall(new(0, 0, End), 2 * HalfWidth, yaw: 90),
        new SceneObject("City", new CharacterIngameController { isOnCar = true }),
        CarBridge.Build(),
        new SceneObject("Chase Camera", new Camera(), chase),
        photographer,
    ];
}
