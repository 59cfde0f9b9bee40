using System.Text.Json;
using Pelnor.Content;
using PN.Parking;

namespace Pelnor.Gameplay.Tests;

/// <summary>For tests in the game's real base scene.</summary>
public abstract class GameTest : WorldTest
{
    protected static UIManager Popups => UIManager.Instance;

    protected static AdsController Ads => AdsController.Instance!;

    protected static PlayerModel Player => DataManager.Instance._player;

    protected static GameState State => StateController.Ins.state;

    protected ProviderSwitches Switches { get; private set; } = null!;

    protected List<string> Trace { get; } = [];

    protected static bool Shows(string text) => Scenes.FindAll<Label>().Any(label => label.Text == text);

    /// <summary>The events in a provider's file, each as "name parameter=value ...".</summary>
    protected List<string> Events(string file = LocalAnalytics.FileName) =>
    [
        .. File.ReadLines(Path.Combine(DataFolder, file))
            .Select(line => JsonSerializer.Deserialize<JsonElement>(line))
            .Select(entry => entry.GetProperty("name") + string.Concat(
                entry.GetProperty("parameters").EnumerateObject().Select(p => $" {p.Name}={p.Value}"))),
    ];

    protected Action Note(string what) => () => Trace.Add(what);

    /// <summary>Loads the base scene for a player who has answered the first-run questions.</summary>
    protected void Launch(Action<ServiceSettings>? change = null)
    {
        Game.Install();
        Scenes.LoadNow(MainSceneContent.With(settings =>
        {
            change?.Invoke(settings);
            Switches = settings.Switches;
        }));
        Player.chooseLang = Player.chooseAge = true;
    }

    /// <summary>Launches and plays on to game entry, with the ads started unless the settings prevent it.</summary>
    protected void Boot(Action<ServiceSettings>? change = null)
    {
        Launch(change);
        RunUntil(() => Ads.gameLoaded || Shows("Back to the game"), timeout: 40);
        if (!Ads.gameLoaded)
            Click("Close ad");

        Run(3);
        Calendar.UtcNow += TimeSpan.FromMinutes(1);
    }

    /// <summary>
    /// Boots, and seats the player through the bridge in the current car on a wide, level road, with the in-game
    /// display up; <paramref name="alongside"/> adds what a test needs before the bridge is built.
    /// </summary>
    protected PN_CarController BootAtTheWheel(Action? alongside = null)
    {
        Boot();
        new SceneObject("Road", new BoxCollider { Size = new(4000, 2, 4000), Material = Grounds.Asphalt })
        {
            LocalPosition = -Vector3.Up,
            Layer = Layers.Road,
        }.Spawn();
        var car = DataManager.Instance.CurrentCar!.Source!.Instantiate().Require<PN_CarController>();
        car.Require<CarPlayerTrigger>().isOnGetCar = true;
        Spawn(new CharacterIngameController()).isOnCar = true;
        alongside?.Invoke();
        CarBridge.Build().Spawn();
        var bridge = CarController.Instance!;
        bridge._carController = car;
        bridge.SetControllerCar(true);
        bridge.ChangeEngine(true);
        Popups.ShowPopup<UIIngame>();
        Run(1);
        return car;
    }

    protected void WatchAd()
    {
        RunUntil(() => Shows("Back to the game") || Shows("Reward earned"));
        Click("Close ad");
    }

    protected void Click(string name)
    {
        RunFrames();
        Click(((Widget)Scenes.FindNamed(name)!).Rect.WorldArea.Center);
    }

    protected void Click(Vector2 point)
    {
        Input.Post(new InputEvent(InputEventKind.PointerDown, point));
        Input.Post(new InputEvent(InputEventKind.PointerUp, point));
        RunFrames(3);
    }

    protected void AssertTrace(string expected)
    {
        Assert.Equal(expected, string.Join(' ', Trace));
        Trace.Clear();
    }
}
