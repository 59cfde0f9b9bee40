namespace Pelnor.Playtest;

/// <summary>
/// A long stretch of careless play: random clicks, drags and keys, from the garage, the city or a quest under way.
/// Each second it looks for a logged error, a broken number in the physics, a fall through the world or a purse
/// below zero, and every few minutes it makes sure that the player can still find the way back to free play.
/// </summary>
public abstract class SoakScenario(string name, float minutes, string summary) : Scenario(name, summary)
{
    /// <summary>Below the deepest ground of any scene, the sea bed included.</summary>
    private const float WorldFloor = -10;

    private const float SecondsBetweenChecks = 1;

    private const float SecondsBetweenWaysBack = 180;

    private const float SecondsBetweenShots = 30;

    /// <summary>How long the way back to free play may take, a cut-scene or a load on the way included.</summary>
    private const float WayBackSeconds = 120;

    /// <summary>Tries at the closing buttons and Escape before Home is chosen too.</summary>
    private const int TriesBeforeHome = 6;

    private static readonly Key[] ActionKeys =
        [Key.Escape, Key.Tab, Key.E, Key.J, Key.F, Key.Q, Key.Z, Key.T, Key.Space, Key.Shift];

    private static readonly Key[] MoveKeys = [Key.W, Key.A, Key.S, Key.D, Key.Up, Key.Down, Key.Left, Key.Right];

    /// <summary>The buttons that close or leave whatever is up, the likeliest way out first.</summary>
    private static readonly string[] WaysOut =
        ["Close ad", "close", "Skip", "Ignore", "Give Up", "Continue", "Drive on", "REPLAY", "OK", "Back"];

    private readonly List<string> errors = [];

    /// <summary>Seconds spent in each scene and state, and in a car, told at the end: where the chance went.</summary>
    private readonly SortedDictionary<string, int> secondsIn = [];
    private int waysBack;
    private Random random = null!;
    private float nextCheck, nextWayBack, nextShot;

    public override bool PlayedByTests => false;

    protected int Seed { get; private set; }

    public override void Start(GameDriver game)
    {
        game.Host.World.Log.Written += entry =>
        {
            if (entry.Level == LogLevel.Error)
                errors.Add(entry.Message);
        };
        Seed = game.Seed;
        game.PrepareReturningPlayer(Prepare);
        base.Start(game);
    }

    public override void Play(GameDriver game)
    {
        random = new Random(game.Seed);
        game.EachFrame = () => Watch(game);
        game.Boot();
        Reach(game);

        // Offers and gifts are left to the random play from here on.
        game.TakesAnyOffer = game.TakesGifts = true;

        float start = Clock.RealTime, seconds = Seconds(random);
        nextWayBack = start + SecondsBetweenWaysBack;
        while (Clock.RealTime - start < seconds)
        {
            Act(game);
            if (Clock.RealTime >= nextWayBack)
            {
                BackToFreePlay(game);
                nextWayBack = Clock.RealTime + SecondsBetweenWaysBack;
            }
        }

        if (EndsInFreePlay)
            BackToFreePlay(game);

        game.EachFrame = null;
        string spent = string.Join(", ", secondsIn.Select(pair => $"{pair.Key} {pair.Value}"));
        Console.WriteLine($"Seconds in each scene and state: {spent}; {waysBack} ways back to free play.");
    }

    /// <summary>Whether the player must find the way back at the end too, or leaves the game where it is.</summary>
    protected virtual bool EndsInFreePlay => true;

    /// <summary>How long the random play goes on.</summary>
    protected virtual float Seconds(Random random) => minutes * 60;

    /// <summary>Changes the save of a returning player before the launch.</summary>
    protected virtual void Prepare(PlayerModel player) => (player.currentGold, player.currentGem) = (5000, 100);

    /// <summary>From game entry to where the soak starts.</summary>
    protected abstract void Reach(GameDriver game);

    private void Act(GameDriver game)
    {
        double roll = random.NextDouble();
        if (roll < 0.04)
            IntoTheOwnCar(game);
        else if (roll < 0.3)
            ClickAControl(game);
        else if (roll < 0.38)
            game.Click(AnyPoint());
        else if (roll < 0.45)
            game.Drag(AnyPoint(), AnyPoint());
        else if (roll < 0.75)
            Move(game);
        else if (roll < 0.95)
            game.Tap(Rarer(ActionKeys[random.Next(ActionKeys.Length)], ActionKeys));
        else
            game.Wait(random.NextSingle() * 3);
    }

    private void ClickAControl(GameDriver game)
    {
        var controls = Pointing.ReachableControls().ToList();
        if (controls.Count == 0)
        {
            game.Wait(0.2f);
            return;
        }

        // The garage has many more buttons than ways out, and the city wants its share of the play.
        var pick = controls.Find(control => Named(control, "Play")) is { } play && random.Next(4) == 0
            ? play
            : Rarer(controls[random.Next(controls.Count)], controls);
        game.Click(pick.Rect.WorldArea.Center);

        // An impatient second click, while the first one's effect is still under way.
        if (random.Next(5) == 0)
        {
            game.Wait(random.Next(4) * game.FrameSeconds);
            game.Click(pick.Rect.WorldArea.Center);
        }

        game.Wait(random.Next(30) * game.FrameSeconds);
    }

    /// <summary>
    /// Settings and Home are a click away on almost every screen, and left to an even chance they would take up
    /// most of the play: once they come up, another pick is made in their place, two times in three.
    /// </summary>
    private T Rarer<T>(T pick, IReadOnlyList<T> choice) =>
        pick is Key.Escape || (pick is Widget control && (Named(control, "gear") || Named(control, "Home")))
            ? random.Next(3) == 0 ? pick : choice[random.Next(choice.Count)]
            : pick;

    /// <summary>Walks to the own car's door, when it stands near, and gets in.</summary>
    private void IntoTheOwnCar(GameDriver game)
    {
        if (!Free(game) || CharacterIngameController.Instance is not { isOnCar: false, playerCar: { } car } city
            || !car.Exists() || Vector3.Distance(car.Position, city.player!.Position) > 40)
            return;

        bool Gone() => !car.Exists() || CharacterIngameController.Instance is not { player: not null, isOnCar: false };
        new Walker(game).Toward(() => car.Position + car.Right * Walker.DoorReach, 0.6f,
            done: () => Gone() || game.CanClick("Get in"), seconds: 15);
        if (game.CanClick("Get in"))
            game.Tap(Key.E);
    }

    /// <summary>Holds one or two direction keys, maybe with Shift, and strikes or jumps now and then.</summary>
    private void Move(GameDriver game)
    {
        Key[] keys = [.. Enumerable.Range(0, random.Next(1, 3)).Select(_ => MoveKeys[random.Next(MoveKeys.Length)])
            .Distinct()];
        if (random.Next(4) == 0)
            keys = [.. keys, Key.Shift];

        foreach (var key in keys)
            game.Press(key);

        float seconds = 0.2f + random.NextSingle() * 4;
        for (float end = Clock.RealTime + seconds; Clock.RealTime < end;)
        {
            if (random.Next(90) == 0)
                game.Tap(random.Next(2) == 0 ? Key.J : Key.Space);
            else
                game.Frame();
        }

        foreach (var key in keys)
            game.Release(key);

        game.Frame();
    }

    private Vector2 AnyPoint() => new(random.NextSingle() * Screen.Width, random.NextSingle() * Screen.Height);

    /// <summary>
    /// Closes, skips and escapes whatever is up until the player is free in the city or the garage, and then
    /// Home as well, should the closing buttons lead nowhere. A screen with no way out, input that stays
    /// blocked or a fade that never lifts all run out of time here.
    /// </summary>
    private void BackToFreePlay(GameDriver game)
    {
        waysBack++;
        float start = Clock.RealTime;
        for (int attempt = 0; !Settled(game); attempt++)
        {
            Check(Clock.RealTime - start < WayBackSeconds, $"free play within {WayBackSeconds} s, "
                + $"from {Describe()}");
            var way = Pointing.ReachableControls()
                .Where(control => Named(control, "Home") && attempt >= TriesBeforeHome)
                .Concat(WaysOut.SelectMany(name => Pointing.ReachableControls().Where(control => Named(control, name))))
                .FirstOrDefault();
            if (way != null)
                game.Click(way.Rect.WorldArea.Center);
            else if (attempt % 2 == 0)
                game.Tap(Key.Escape);

            game.Wait(1);
        }

        if (CharacterIngameController.Instance.OrNull() is { isOnCar: false, player: { } player })
            Check(Walks(game, player, Key.W) || Walks(game, player, Key.S), $"the player to walk, {Stance(player)}");
    }

    private static string Stance(Transform player)
    {
        var motor = player.Get<CharacterMotor>();
        var city = CharacterIngameController.Instance!;
        return $"at {player.Position}, motor {(motor?.Enabled == true ? "on" : "off")}, grounded {motor?.IsGrounded}, "
            + $"sliding {motor?.IsSliding}, custom action {motor?.IsInCustomAction}, "
            + $"dead {player.Get<CharacterHealth>()?.IsDead}, "
            + $"wheel open {Scenes.Find<Worandel.InventoryWheel>()?.IsWheelOpen}, combat {city.isCombat}, "
            + $"dialogue {city.isDialog}, "
            + $"tutorial {city.isTutorial}, side quest {city.isSideQuest}, action {city.actionType}, "
            + $"in hierarchy {player.Object.ActiveInHierarchy}, typing {UI.WantsText}; {Describe()}";
    }

    /// <summary>Whether the player gets anywhere in a second of holding the key; a wall may stand in one way.</summary>
    private static bool Walks(GameDriver game, Transform player, Key key)
    {
        var from = player.Position;
        game.Hold(key, 1);
        return Vector3.Distance(from, player.Position) > 0.3f;
    }

    private static bool Named(Widget control, string name) =>
        control.Name == name || control.GetInChildren<Label>()?.Text == name;

    /// <summary>Free, and still free a moment later: a fade or a popup that was on its way has come.</summary>
    private static bool Settled(GameDriver game)
    {
        if (!Free(game))
            return false;

        game.Wait(0.5f);
        return Free(game);
    }

    /// <summary>In the city, with nothing over the display, or in the garage's main view.</summary>
    private static bool Free(GameDriver game)
    {
        // Typing a name takes the keys, until Enter, Escape or a click elsewhere.
        if (Clock.TimeScale != 1 || UI.WantsText || !game.CanClick("gear"))
            return false;

        // Its main view, whether the car on show is owned (Play) or only tried on (Buy).
        if (Booting.IsOpen<UIGarage>())
            return game.CanClick("Shop");

        return Booting.IsOpen<UIIngame>() && CharacterIngameController.Instance is { player: not null }
            && (StateController.Ins.IsState(GameState.Ingame) || StateController.Ins.IsState(GameState.OnMainQuest));
    }

    private static string Describe() =>
        $"state {StateController.Ins.OrNull()?.state}, scene {Scenes.Active.Name}, popups "
        + string.Join(", ", UIManager.PopupList.Where(popup => popup.Exists() && popup.IsRunning)
            .Select(popup => popup.GetType().Name))
        + "; reachable " + string.Join(", ", Pointing.ReachableControls().Select(control => control.Name).Distinct());

    private void Watch(GameDriver game)
    {
        if (Clock.RealTime < nextCheck)
            return;

        nextCheck = Clock.RealTime + SecondsBetweenChecks;
        Count(Scenes.Active.Name);
        Count($"{StateController.Ins.OrNull()?.state}");
        if (CharacterIngameController.Instance.OrNull() is { isOnCar: true })
            Count("in a car");
        if (Clock.RealTime >= nextShot)
        {
            game.Shot($"soak-{TimeSpan.FromSeconds(Clock.RealTime):mm\\-ss}");
            nextShot = Clock.RealTime + SecondsBetweenShots;
        }

        Check(errors.Count == 0, $"no logged error, not '{errors.FirstOrDefault()}'");
        foreach (var body in Scenes.FindAll<RigidBody>())
        {
            Check(Finite(body.Transform.Position) && Finite(body.Transform.Rotation) && Finite(body.Velocity)
                && Finite(body.AngularVelocity), $"a whole pose and velocity of {body.Object.Name}");
        }

        if (CharacterIngameController.Instance.OrNull()?.player.OrNull() is { } player)
        {
            Check(Finite(player.Position), "the player somewhere");
            Check(player.Position.Y > WorldFloor, $"the player above the world's floor, not at {player.Position}");
        }

        if (Scenes.Find<CarController>()?._carController.OrNull() is { } car)
        {
            Check(car.Transform.Position.Y > WorldFloor,
                $"the driven car above the world's floor, not at {car.Transform.Position}");
        }

        if (DataManager.Instance.OrNull()?._player is { } purse)
        {
            Check(purse.currentGold >= 0 && purse.currentGem >= 0,
                $"no purse below zero, not {purse.currentGold} gold and {purse.currentGem} gems");
        }
    }

    private void Count(string place) => secondsIn[place] = secondsIn.GetValueOrDefault(place) + 1;

    private static bool Finite(Vector3 value) =>
        float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z);

    private static bool Finite(Quaternion value) =>
        float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z) && float.IsFinite(value.W);

    private static void Check(bool condition, string expected)
    {
        if (!condition)
        {
            var at = TimeSpan.FromSeconds(Clock.RealTime);
            throw new PlaytestFailure($"at {at:mm\\:ss} of play, expected {expected}");
        }
    }
}

public sealed class GarageSoakScenario()
    : SoakScenario("soak-garage", 30, "Half an hour of random input from the garage")
{
    protected override void Reach(GameDriver game) => game.GoToTheGarage();
}

public sealed class CitySoakScenario() : SoakScenario("soak-city", 30, "Half an hour of random input from the city")
{
    protected override void Reach(GameDriver game) => game.GoToTheCity();
}

/// <summary>The soak that the tests play.</summary>
public sealed class BriefSoakScenario()
    : SoakScenario("soak-brief", 2.5f, "Two and a half minutes of random input from the city")
{
    public override bool PlayedByTests => true;

    protected override void Reach(GameDriver game) => game.GoToTheCity();
}

/// <summary>
/// Closes the game in the middle of whatever the random play has come to, after a time that the seed picks: the game
/// must close without an error, and leave a save that the next launch loads.
/// </summary>
public sealed class ClosingSoakScenario()
    : SoakScenario("soak-close", 2.5f, "Random input from the city, closed at a moment that the seed picks")
{
    protected override bool EndsInFreePlay => false;

    protected override float Seconds(Random random) => 10 + random.NextSingle() * 140;

    protected override void Reach(GameDriver game) => game.GoToTheCity();
}

/// <summary>
/// From a main quest under way, its giver heard out: a fight, a delivery against the clock, the arena or a fight
/// reached by car, as the seed picks.
/// </summary>
public sealed class QuestSoakScenario()
    : SoakScenario("soak-quest", 30, "Half an hour of random input from a main quest under way")
{
    private static readonly int[] Quests = [3, 7, 9, 10];

    protected override void Prepare(PlayerModel player)
    {
        base.Prepare(player);
        player.currentQuest = Quests[(Seed % Quests.Length + Quests.Length) % Quests.Length];
    }

    protected override void Reach(GameDriver game)
    {
        game.GoToTheGarage();
        game.Click("Play");
        var runner = new QuestRunner(game);
        runner.IntoTheCity();
        var quest = runner.Current();
        runner.ToTheGiver(quest);
        if (quest.npcPrefab != null)
            runner.Talk(shots: null);

        game.Until(() => QuestManager.Ins.questStep > 1, timeout: 10, "the quest under way");
    }
}
