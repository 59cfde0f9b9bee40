using Pelnor.Kits;
using PN.Parking;
using SkiaSharp;

namespace Pelnor.Playtest;

/// <summary>
/// Photographs the heads-up display in the car and on foot, with the minimap, its route and the notices; run it
/// with each <c>--size</c> to see that nothing overlaps or is cut off.
/// </summary>
public sealed class HudScenario()
    : Scenario("hud", "Shows the car's and the walker's heads-up display, the minimap and its route, the notices")
{
    private const int PlanPixels = 1024;

    public override void Start(GameDriver game)
    {
        game.PrepareReturningPlayer(player => (player.name, player.currentGold) = ("Ria Calloway", 12450));
        base.Start(game);
    }

    public override void Play(GameDriver game)
    {
        game.Boot();
        game.GoToTheTrack();
        var hud = UIManager.Instance.Ingame;
        var car = Scenes.Find<PN_CarController>()!;
        var (route, goal) = MapTheCircuit(hud, car.Transform);

        game.Hold(Key.W, seconds: 3);
        game.Until(() => route.HasRoute);
        game.Expect(route.Points.Count > 2, "a route along the circuit");
        game.Shot("car");

        Stunt(game, hud);
        game.Shot("car-stunt");

        OnFoot(game, hud);
        game.Shot("foot");
        game.Press(Key.W);
        game.Press(Key.D);
        game.Wait(0.3f);
        var stick = hud.playerIngameUI.joystick!;
        game.Expect(Input.VirtualAxis(Axes.Vertical).Value is > 0.5f and < 1, "the keys to push the stick");
        game.Expect(stick.background.Object.Active);
        game.Shot("foot-walking");
        game.Release(Key.W);
        game.Release(Key.D);
        game.Wait(0.2f);
        game.Expect(Input.VirtualAxis(Axes.Vertical).Value == 0);
        goal.Object.Destroy();
    }

    /// <summary>Gives the circuit a plan, a lane and a destination, as the city gives its streets.</summary>
    private static (MinimapRoute Route, MinimapMarker Goal) MapTheCircuit(UIIngame hud, Transform car)
    {
        var line = Circuit.CentreLine;
        var min = new Vector2(line.Min(point => point.X), line.Min(point => point.Z)) - new Vector2(120);
        var max = new Vector2(line.Max(point => point.X), line.Max(point => point.Z)) + new Vector2(120);
        var bounds = new Rect(min, max);
        var renderer = hud.minimapRenderer!;
        (renderer.Plan, renderer.PlanBounds) = (PaintPlan(line, bounds), bounds);

        car.Object.Add(new MinimapCamera());
        car.Object.Add(new MinimapMarker
        {
            Icon = Art.Picture("Hud/you"),
            Color = Color.White,
            Turns = true,
            Order = 1,
            Size = 26,
        });

        var goal = new SceneObject("Goal", new MinimapMarker
        {
            Icon = Art.Icon("pin"),
            Color = Color.Hex(0xee4b48),
            PinToRim = true,
            Size = 28,
        })
        { LocalPosition = line[line.Count / 3] }.Spawn();

        var lane = new Lane([.. line, line[0]], speedLimit: 30);
        lane.Next.Add(0);
        var route = new SceneObject("Route").Spawn().Add(new MinimapRoute
        {
            Network = new RoadNetwork([lane], []),
        });
        route.SetPoints(car, goal.Transform);
        renderer.Route = route;
        return (route, goal.Require<MinimapMarker>());
    }

    private static Texture PaintPlan(IReadOnlyList<Vector3> line, Rect bounds) =>
        Texture.Paint(PlanPixels, PlanPixels, canvas =>
        {
            canvas.Clear(new SKColor(0x8c, 0xc8, 0x6e));
            var pixels = new SKPoint[line.Count + 1];
            for (int i = 0; i <= line.Count; i++)
            {
                var point = line[i % line.Count];
                pixels[i] = new SKPoint(
                    (point.X - bounds.Min.X) / bounds.Width * PlanPixels,
                    (bounds.Max.Y - point.Z) / bounds.Height * PlanPixels);
            }

            float road = Circuit.RoadWidth / bounds.Width * PlanPixels;
            var kerb = (new SKColor(0xf4, 0xf1, 0xe6), road * 1.5f);
            var asphalt = (new SKColor(0x5a, 0x63, 0x78), road);
            foreach (var (colour, width) in new[] { kerb, asphalt })
            {
                using var paint = new SKPaint
                {
                    Color = colour,
                    StrokeWidth = width,
                    StrokeCap = SKStrokeCap.Round,
                    Style = SKPaintStyle.Stroke,
                    IsAntialias = true,
                };
                canvas.DrawPoints(SKPointMode.Polygon, pixels, paint);
            }
        });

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

    /// <summary>As the game does when the player gets out: the walker's set in place of the car's.</summary>
    private static void OnFoot(GameDriver game, UIIngame hud)
    {
        var block = hud.hudUI!;
        block.isHandle = false;
        hud.playerIngameUI.Object.Active = true;
        hud.playerIngameUI.OnShowAction();
        hud.playerIngameUI.recallCarBtn!.Object.Active = true;
        hud.CarDoorButton(true);
        hud.playerIngameUI.OpenMark();
        hud.arrowUI!.meter!.Text = "240 m";
        ShowQuest(block);
        game.Wait(1.5f);
    }

    private static void ShowQuest(UIHUD block)
    {
        var quests = QuestManager.Ins;
        var quest = quests.questList?.GetQuestById(DataManager.Instance._player.currentQuest);
        quests.currentQuest = quest;
        block.SetQuestNotice();
    }
}
