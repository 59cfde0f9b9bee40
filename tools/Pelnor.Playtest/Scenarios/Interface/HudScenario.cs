using PN.Parking;

namespace Pelnor.Playtest;

/// <summary>
/// Photographs the heads-up display in the town, in the car and on foot, with the minimap, its route and the
/// notices; run it with each <c>--size</c> to see that nothing overlaps or is cut off.
/// </summary>
public sealed class HudScenario()
    : Scenario("hud", "Shows the car's and the walker's heads-up display in the town, the minimap and its route")
{
    /// <summary>On the avenue, heading east, and a place across the town to be routed to.</summary>
    private static readonly Vector3 Parked = new(-40, 0.3f, -5.5f), Goal = new(181.9f, 0, 30);

    private const float CarCameraDistance = 7.1f, CarCameraHeight = 2.5f;

    public override void Start(GameDriver game)
    {
        game.PrepareReturningPlayer(player => (player.name, player.currentGold) = ("Ria Calloway", 12450));
        base.Start(game);
    }

    public override void Play(GameDriver game)
    {
        game.Boot();
        game.GoToTheGarage();
        var (car, follow) = EnterTheTown(game);
        var hud = UIManager.Instance.Ingame;
        var route = MapTheTown(hud, car.Transform);

        game.Hold(Key.W, seconds: 2.5f);
        game.Until(() => route.HasRoute);
        game.Expect(route.Points.Count > 2, "a route along the streets");
        game.Shot("car");

        Stunt(game, hud);
        game.Shot("car-stunt");

        var player = GetOut(game, hud, car, follow);
        game.Shot("foot");
        game.Press(Key.W);
        game.Press(Key.A);
        game.Wait(0.8f);
        game.Expect(Input.VirtualAxis(Axes.Vertical).Value is > 0.5f and < 1, "the keys to push the stick");
        game.Expect(player.GroundSpeed > 1, "the walker to walk");
        game.Shot("foot-walking");
        game.Release(Key.W);
        game.Release(Key.A);
        game.Wait(0.2f);
        game.Expect(Input.VirtualAxis(Axes.Vertical).Value == 0);
    }

    /// <summary>Puts the own car on a street of the town, with the camera behind it, in place of the garage.</summary>
    private static (PN_CarController Car, CameraFollow Follow) EnterTheTown(GameDriver game)
    {
        var garage = Scenes.Active;
        var plan = CityPlan.Load();
        var follow = new CameraFollow
        {
            distance = CarCameraDistance,
            height = CarCameraHeight,
            rotationDamping = 4,
            heightDamping = 4,
        };
        var town = Scenes.LoadNow(
            new SceneDefinition("Town", () =>
            [
                .. CityWorld.Build(plan),
                new SceneObject("Camera", follow, new SceneObject("Lens", new Camera { FieldOfView = 58 })
                {
                    LocalEuler = new(-10, 0, 0),
                }),
                new SceneObject("City", new CharacterIngameController { isOnCar = true }),
            ]),
            LoadMode.Additive);
        Scenes.SetActive(town);
        Scenes.UnloadAsync(garage);
        game.Wait(0.5f);

        var car = DataManager.Instance.CurrentCar!.Source!.Instantiate(Parked, Quaternion.Euler(0, 90, 0))
            .Require<PN_CarController>();
        car.Require<CarPlayerTrigger>().isOnGetCar = true;
        follow.target = car.Transform;
        CarBridge.Build().Spawn();
        var bridge = CarController.Instance!;
        bridge._carController = car;
        bridge.SetControllerCar(true);
        bridge.ChangeEngine(true);
        UIManager.Instance.ShowPopup<UIIngame>();
        game.Wait(1);
        return (car, follow);
    }

    /// <summary>What the town's scene gives the minimap: its plan, its roads, and marks on the car.</summary>
    private static MinimapRoute MapTheTown(UIIngame hud, Transform car)
    {
        var plan = CityPlan.Load();
        var renderer = hud.minimapRenderer!;
        (renderer.Plan, renderer.PlanBounds) = (plan.MinimapTexture, plan.MinimapBounds);
        car.Object.Add(MinimapMarks.CarCamera());
        car.Object.Add(MinimapMarks.DrivenCar());
        var you = MinimapMarks.You(PlayerKitHooks.FollowedOnMinimap);
        new SceneObject("You", you).Spawn();
        CharacterIngameController.Instance!.carDrive = car.Object;

        var goal = new SceneObject("Goal", MinimapMarks.Destination()) { LocalPosition = Goal }.Spawn();
        var route = new SceneObject("Route").Spawn().Add(new MinimapRoute { Network = plan.Roads });
        route.SetPoints(car, goal.Transform);
        renderer.Route = route;
        return route;
    }

    private static void Stunt(GameDriver game, UIIngame hud)
    {
        var block = hud.hudUI!;
        block.isHandle = true;
        block.CurrencyCounter(1, "Drift");
        game.Wait(0.5f);
        game.Expect(block.isOpenCurrency && block.currentValue == 30);
        block.CurrencyCounter(1, "Drift");
        game.Expect(block.txtValue!.Text == "+31");
    }

    /// <summary>As the game does when the player gets out: the walker beside the car, and the walker's set.</summary>
    private static CharacterMotor GetOut(GameDriver game, UIIngame hud, PN_CarController car, CameraFollow follow)
    {
        hud.hudUI!.isHandle = false;
        car.Require<CarPlayerTrigger>().OnGetOff();
        var beside = car.Transform.Position + car.Transform.Right * -2.4f + Vector3.Up * 0.2f;
        var player = PlayerTemplate.For(1).Instantiate(beside, car.Transform.Rotation);
        player.Add(MinimapMarks.WalkerCamera());
        var city = CharacterIngameController.Instance!;
        (city.player, city.carDrive, city.isOnCar) = (player.Transform, null, false);

        var lens = follow.Object.Transform.Find("Lens")!;
        follow.Enabled = false;
        lens.Object.Add(new ThirdPersonCamera
        {
            MainTarget = player.Transform,
            Walls = LayerMask.Of(Layers.Default, Layers.Road, Layers.Tree),
        });
        hud.carIngameUI.Active = false;
        hud.playerIngameUI.Object.Active = true;
        hud.playerIngameUI.joystick!.Init();
        hud.playerIngameUI.OnShowAction();
        hud.playerIngameUI.recallCarBtn!.Object.Active = true;
        hud.playerIngameUI.OpenMark();
        hud.arrowUI!.meter!.Text = "240 m";
        ShowQuest(hud.hudUI);
        game.Wait(1.5f);
        return player.Require<CharacterMotor>();
    }

    private static void ShowQuest(UIHUD block)
    {
        var quests = QuestManager.Ins;
        quests.currentQuest = quests.questList?.GetQuestById(DataManager.Instance._player.currentQuest);
        block.SetQuestNotice();
    }
}
