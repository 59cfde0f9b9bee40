/*
 * Plays cut-scenes of several kinds and checks what they leave behind: which cars exist, where the
 * player is, the game state and the in-game screen. The constructor builds the city, its spawner
 * and the own car afresh for each test case. A test then gets its scene from Scene, which wires
 * the controller, tracks, signals and standing places together. The start and end signals come
 * either from the timeline or from the test's own calls, and tests that depend on a screen fade
 * spawn it before the scene.
 */
using Pelnor.Content;
using PN.Parking;

namespace Pelnor.Gameplay.Tests;

/// <summary>The cut-scene player in a bare town square, with the player on foot beside the own car.</summary>
public sealed class CutSceneTests : WorldTest
{
    private readonly CharacterIngameController city;
    private readonly PlayerSpawnController spawner;
    private readonly SceneObject ingame;

    public CutSceneTests()
    {
        CarResources.Register();
        // The managers have to be in the scene before the next step, which reaches the data
        // through DataManager.Instance.
        foreach (var manager in Catalogues.Load().BuildManagers())
            manager.Spawn();

        DataManager.Instance.StartRoutine(DataManager.Instance.DoLoadData());
        Spawn(new StateController());
        var (follow, character) = BareSquare.Lay();
        AudioObjects.Listener().Spawn();
        city = new CharacterIngameController { mainCamera = character.Transform, camCarFollow = follow, characterCamera = character };
        spawner = new PlayerSpawnController
        {
            character = city,
            tempCar = DataManager.Instance.GetCar(1)!.Source,
            spawnPoint = new SceneObject("Start").Spawn().Transform,
            hospitalPoint = new SceneObject("Hospital").Spawn().Transform,
        };
        city.spawnController = spawner;
        new SceneObject("City", city, spawner).Spawn();
        RunFrames();
        city.SetUp();
        ingame = new SceneObject("In-game screen").Spawn();
        // The own car may turn up in either field, so the wait accepts both. The line after it
        // then points playerCar at the spawner's car, which lets the tests below reach the own car
        // through city.playerCar.
        RunUntil(() => (city.playerCar.Exists() || spawner.oldCar.Exists()) && city.player.Exists());
        city.playerCar = spawner.oldCar!.Transform;
    }

    /// <summary>
    /// Counts the car controllers in the loaded scenes. Tests take the number before a scene and
    /// compare it afterwards, which shows a car added or lost.
    /// </summary>
    private static int Cars => Scenes.FindAll<PN_CarController>().Count();

    [Fact]
    public void ADeliveryPutsACopyOfTheCarAndThePassengerOnTheFirstFourTracksAndWarnsOfAGap()
    {
        QuestManager.Ins.currentQuest = new Quest { type = QuestType.Deliver, objectivePrefab = Marker("Passenger") };
        // A delivery gets no timed signals by default, so nothing starts until OnStartSignal is
        // called below. That leaves time to fill the track list and to seat the player.
        var (scene, controller, tracks) = Scene(PlayableController.CUTSCENE.DELIVERY, trackCount: 4);
        var stand = new SceneObject("Stand-in");
        var spare = new SceneObject("Spare");
        controller.trackList = [null, null, stand, null, spare];
        var ownCar = city.playerCar!.Object;
        // Seating the player first makes the removal of the own car matter: a player still
        // parented to it would be destroyed with it.
        ownCar.Require<CarPlayerTrigger>().OnGetCar();
        RunFrames();

        controller.OnStartSignal();
        RunFrames();

        // The player, who sat in the own car that the scene takes away, is kept for the car that follows it.
        Assert.True(city.player.Exists());
        Assert.Null(city.player.Parent);
        var (car, passenger) = (controller.curCar!, controller.curNpc!);
        Assert.Equal(GameState.CutScene, StateController.Ins.state);
        Assert.False(ownCar.Exists());
        Assert.False(city.player!.Object.Active);
        // Both copies are children of their standing places, so the positions checked here are
        // local: the car exactly on its place, the passenger one unit off on each axis.
        Assert.Same(controller.carPos, car.Transform.Parent);
        Assert.Equal(Vector3.Zero, car.Transform.LocalPosition);
        Assert.NotNull(car.Get<Animator>());
        Assert.Same(controller.npcPos, passenger.Transform.Parent);
        Assert.Equal(Vector3.One, passenger.Transform.LocalPosition);

        Assert.Equal([passenger, null, car, passenger], tracks.Select(controller.playable!.GetBinding));
        Assert.Contains(Logged, entry => entry.Message == "TrackList element at index 1 is null.");
        Assert.DoesNotContain(Logged, entry => entry.Message.Contains("index 4", StringComparison.Ordinal));
        Assert.True(scene.Exists());
    }

    [Fact]
    public void ACombatSceneSpawnsNothingAndEndsWithTheScreenBackAndThePlayerInACar()
    {
        // Taken before the scene exists, so that an equal count later shows that the scene brought
        // no car.
        int cars = Cars;
        var (scene, controller, _) = Scene(PlayableController.CUTSCENE.COMBAT, trackCount: 1);
        // This scene's start signal is a timeline marker at 0 s, so the test waits for its effect
        // instead of calling the controller.
        RunUntil(() => StateController.Ins.state == GameState.CutScene);
        Assert.False(ingame.Active);
        Assert.Null(controller.curCar);
        Assert.Equal(cars, Cars);

        RunUntil(() => ingame.Active);
        Assert.True(city.isOnCar);
        // The two runs bracket the clean-up: the scene is still there 0.45 s after the screen came
        // back and gone by 0.55 s, which puts its removal at about half a second.
        Run(0.45f);
        Assert.True(scene.Exists());
        Run(0.1f);
        Assert.False(scene.Exists());
        Assert.Equal(GameState.Ingame, StateController.Ins.state);
    }

    [Fact]
    public void AGasTruckSceneStartsTheNextAtTheFadesMiddleLeavesTheCarAndIsGoneHalfASecondAfterItsEnd()
    {
        SpawnFade();
        var own = city.playerCar!.Object;
        own.Require<CarPlayerTrigger>().OnGetCar();
        RunFrames();
        int cars = Cars;
        var (scene, controller, _) = Scene(PlayableController.CUTSCENE.GASTRUCK, trackCount: 1);
        controller.nextCutScene = Marker("Station scene");

        // The own car moving under carPos shows that the start signal has been handled, so the
        // scene's length is measured from here. The timeline lasts 1 s, and the bound of 0.9 s
        // leaves room for whole frames.
        RunUntil(() => own.Transform.Parent == controller.carPos);
        float start = Clock.GameTime;
        RunUntil(() => !controller.playable!.IsPlaying);
        float end = Clock.GameTime;
        Assert.True(end - start > 0.9f);
        // An instance of a template carries its object's name with "(Clone)" added, so this finds
        // the spawned next scene and not the template.
        RunUntil(() => Scenes.FindNamed("Station scene(Clone)") != null);
        Assert.InRange(Clock.GameTime - end, 0.45f, 0.55f);
        // Measured from the same end as the next scene's start, so both events have to fall within
        // 0.05 s of the half-second mark.
        RunUntil(() => !scene.Exists());
        Assert.InRange(Clock.GameTime - end, 0.45f, 0.55f);

        // The get-in fade that the end began was dropped: the player still drives the own car, where the scene left it.
        // What followed holds no scene of its own to end, so the game and its screen are back.
        Run(2);
        Assert.Same(own, city.carDrive);
        // During the scene the car was a child of carPos. It has to be detached before the scene
        // is destroyed, or it would go too.
        Assert.Null(own.Transform.Parent);
        Assert.Equal(cars, Cars);
        Assert.Equal(GameState.Ingame, StateController.Ins.state);
        Assert.True(ingame.Active);
    }

    /// <summary>
    /// Each refuelling scene ends in play with the screen back: the station's whose fade reaches its middle in the
    /// same frame as the clean-up's wait ends (both begun between frames), or never, as when another fade takes over;
    /// and a tanker's that leads nowhere.
    /// </summary>
    [Theory]
    [InlineData(PlayableController.CUTSCENE.GASSTATION, false)]
    [InlineData(PlayableController.CUTSCENE.GASSTATION, true)]
    [InlineData(PlayableController.CUTSCENE.GASTRUCK, false)]
    public void ARefuellingSceneEndsInPlayWithTheScreenBack(PlayableController.CUTSCENE type, bool fadeTakenOver)
    {
        // The fade is kept because one case starts a second transition on it straight after the
        // end signal.
        var fade = SpawnFade();
        city.playerCar!.Object.Require<CarPlayerTrigger>().OnGetCar();
        RunFrames();
        // With byHand set, the timeline has no signal track, so the two calls below are the only
        // signals, and they fall between frames.
        var (scene, controller, _) = Scene(type, trackCount: 1, byHand: true);
        RunFrames();
        controller.OnStartSignal();
        Assert.Equal(GameState.CutScene, StateController.Ins.state);
        Assert.False(ingame.Active);

        Run(1);
        controller.OnEndSignal();
        if (fadeTakenOver)
            fade.ShowTransition(null);

        // The further 1.5 s after the scene has gone give a late callback time to change the state
        // or hide the screen again before the checks.
        RunUntil(() => !scene.Exists());
        Run(1.5f);
        Assert.Equal(GameState.Ingame, StateController.Ins.state);
        Assert.True(ingame.Active);
    }

    [Fact]
    public void TheQuestCarTakesTheDeliveryCopysPlaceWithoutAShove()
    {
        SpawnFade();
        // The same point as carPos in Scene, so the delivery copy and the quest car both belong at
        // (20, 0, 20). Two solid cars there at once would push each other apart, which is the
        // shove this test looks for.
        var start = new Vector3(20, 0, 20);
        QuestManager.Ins.currentQuest = new Quest
        {
            type = QuestType.Deliver,
            canTransition = true,
            questStartLocation = start,
            objectivePrefab = Marker("Passenger"),
        };
        QuestManager.Ins.currentQuestType = QuestType.Deliver;
        // The end signal comes from the timeline, as in play: the get-in fade then reaches its middle before the
        // scene's clean-up.
        var (scene, controller, _) = Scene(PlayableController.CUTSCENE.DELIVERY, trackCount: 4, byHand: false);
        // Filled in before the first frame runs, because the timeline raises its start signal by
        // itself at 0 s.
        controller.trackList = [null, null, new SceneObject("Stand-in"), null];
        RunUntil(() => controller.curCar.Exists());
        var copy = controller.curCar!;
        Assert.InRange(Vector3.Distance(copy.Transform.Position, start), 0, 0.3f);

        // The copy may itself count as the driven car for a while, so the wait ends only when a
        // different car has taken over.
        RunUntil(() => city.carDrive.Exists() && city.carDrive != copy);
        // At the moment of the hand-over the copy must be gone or have its physics components
        // switched off, inactive children included, so that it can't push the new car.
        Assert.True(!copy.Exists() || copy.GetAllInChildren<PhysicsComponent>(includeInactive: true).All(part => !part.Enabled));

        var car = city.carDrive!;
        // Keeps the largest distance over 90 frames, since a car could be pushed away and roll
        // back. Height is flattened to zero on both sides, so settling on the wheels doesn't count
        // as drift.
        float drift = 0;
        for (int frame = 0; frame < 90; frame++)
        {
            RunFrames();
            drift = MathF.Max(drift, Vector3.Distance(car.Transform.Position with { Y = 0 }, start with { Y = 0 }));
        }

        Assert.False(scene.Exists());
        Assert.InRange(drift, 0, 0.15f);
    }

    [Fact]
    public void ADeliveryHandsATakenOverTrafficCarBackBeforeTheOwnCarIsCopied()
    {
        var taken = DataManager.Instance.GetCar(1)!.Source!.Instantiate(new Vector3(8, 0, 0), Quaternion.Identity);
        var door = taken.Require<CarPlayerTrigger>();
        // Both the trigger and the controller must say that this is a traffic car before OnGetCar
        // puts the player in it. Storing it as lastCar then tells the city which car was taken
        // over.
        door.isCarBot = taken.Require<PN_CarController>().isCarBot = true;
        door.OnGetCar();
        city.lastCar = taken;
        RunFrames();

        bool? trafficCarWasOff = null;
        // The template's factory runs at the very moment the own car is copied, so it records
        // whether the traffic car was already switched off and left by then. If no copy were made
        // the value would stay null, and the assertion would fail on that too.
        spawner.carTemplate = new Template("Copy", () =>
        {
            trafficCarWasOff = !taken.Active && !door.isOnGetCar;
            return new SceneObject("Copy");
        });
        QuestManager.Ins.currentQuest = new Quest { type = QuestType.Deliver, objectivePrefab = Marker("Passenger") };
        var (_, controller, _) = Scene(PlayableController.CUTSCENE.DELIVERY, trackCount: 4);
        RunFrames();
        controller.OnStartSignal();
        Assert.True(trafficCarWasOff);
        Assert.Equal("Copy(Clone)", controller.curCar!.Name);
    }

    private static UITransition SpawnFade()
    {
        // The same Image is both the fade's black panel and the component of the child widget, so
        // what the fade changes is what the canvas shows.
        var black = new Image();
        var fade = new UITransition { blackPanel = black };
        new Widget("Fade", new Canvas(), fade, new Widget("Black", black)).Spawn();
        return fade;
    }

    /// <summary>
    /// A template that builds a bare object, enough for tests that only look for an instance by its
    /// reference or name.
    /// </summary>
    private static Template Marker(string name) => new(name, () => new SceneObject(name));

    /// <summary>A cut-scene of transform tracks, and signals at 0 s and 1 s unless the caller gives them.</summary>
    private (SceneObject Scene, PlayableController Controller, TransformTrack[] Tracks) Scene(
        PlayableController.CUTSCENE type, int trackCount, bool? byHand = null)
    {
        var tracks = Enumerable.Range(0, trackCount).Select(_ => new TransformTrack()).ToArray();
        var carPos = new SceneObject("carPos") { LocalPosition = new(20, 0, 20) };
        var npcPos = new SceneObject("npcPos") { LocalPosition = new(24, 0, 20) };
        var controller = new PlayableController { cutSceneType = type, ingame = ingame, carPos = carPos.Transform, npcPos = npcPos.Transform };
        var receiver = new SignalReceiver { ["Start"] = { controller.OnStartSignal }, ["End"] = { controller.OnEndSignal } };
        // An explicit byHand wins. Otherwise only a delivery is signalled by hand: COMBAT with
        // null gets the markers at 0 s and 1 s, DELIVERY with null gets none.
        bool signalledByHand = byHand ?? type == PlayableController.CUTSCENE.DELIVERY;
        var signals = new SignalTrack { Markers = signalledByHand ? [] : [new(0, "Start"), new(1, "End")] };
        var player = new TimelinePlayer { Asset = new Timeline { Duration = 1, Tracks = [.. tracks] } };
        if (!signalledByHand)
        {
            // The signal track comes after the transform tracks, so track list entry 0 still
            // belongs to the first transform track.
            player.Asset = new Timeline { Duration = 1, Tracks = [.. tracks, signals] };
        }

        controller.playable = player;
        var scene = new SceneObject("Cut-scene", controller, player, receiver, carPos, npcPos).Spawn();
        // The signal track is bound to the scene's object, where the receiver sits. Its keys
        // "Start" and "End" have to match the marker names, or the controller's methods would not
        // be called.
        player.SetBinding(signals, scene);
        return (scene, controller, tracks);
    }
}
