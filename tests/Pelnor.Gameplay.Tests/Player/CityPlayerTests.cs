/*
 * Runs the player's life in the city on a bare square, with real catalogues and managers but no
 * booted game. The constructor wires the city controller, the spawn controller and the cameras
 * together, and most tests then call SetUp, which spawns the first player and the own car. From
 * there they move the player, kill it, seat it or call the car, and let frames run so that the
 * controllers react. A respawn replaces the player object, so the Player and OwnCar accessors ask
 * the controllers again on each use.
 */
using Pelnor.Content;
using PN.Parking;

namespace Pelnor.Gameplay.Tests;

/// <summary>The player in a bare town square: spawning, dying, calling the own car, rewards and rounds.</summary>
public sealed class CityPlayerTests : WorldTest
{
    private static readonly Vector3 Start = new(0, 0, 0), Hospital = new(40, 0, 0);

    private readonly CharacterIngameController city;
    private readonly PlayerSpawnController spawner;
    /// <summary>
    /// Collects the cars announced by OnCarLoaded, so its length tells a newly made car from one
    /// that was only moved.
    /// </summary>
    private readonly List<SceneObject> loaded = [];

    public CityPlayerTests()
    {
        CarResources.Register();
        foreach (var manager in Catalogues.Load().BuildManagers())
            manager.Spawn();

        // Data is DataManager.Instance, so the managers have to be spawned before the load can
        // start.
        Data.StartRoutine(Data.DoLoadData());
        Spawn(new StateController());
        var (follow, character) = BareSquare.Lay();
        AudioObjects.Listener().Spawn();
        city = new CharacterIngameController
        {
            mainCamera = character.Transform,
            camCarFollow = follow,
            characterCamera = character,
            rewardTemplate = new Template("Reward", () => new SceneObject("Reward")),
            layerMask = CityPlayer.Obstacles,
        };
        // The two controllers refer to each other: the spawner gets the city here, and the city
        // gets the spawner before both are spawned on one object.
        spawner = new PlayerSpawnController
        {
            character = city,
            tempCar = Data.GetCar(1)!.Source,
            spawnPoint = new SceneObject("Start") { LocalPosition = Start }.Spawn().Transform,
            hospitalPoint = new SceneObject("Hospital") { LocalPosition = Hospital }.Spawn().Transform,
        };
        city.spawnController = spawner;
        new SceneObject("City", city, spawner).Spawn();
        // Subscribed before any test calls SetUp, so the first car is recorded as well.
        city.OnCarLoaded += loaded.Add;
        RunFrames();
    }

    private static DataManager Data => DataManager.Instance;

    private Transform Player => city.player!;

    /// <summary>
    /// OrNull turns a destroyed car into a plain null, which lets the tests use Assert.Null and
    /// Assert.NotNull on it.
    /// </summary>
    private SceneObject? OwnCar => spawner.oldCar.OrNull();

    [Fact]
    public void TheFirstSpawnPutsTheChosenPlayerAtTheStartWithTheChosenCarBesideItAndTheQuestSetUp()
    {
        Data._player.currentCar = 2;
        Data._player.currentQuest = 3;
        Data._player.currentCharacter = 2;
        // The spawner already exists when the choices change, so both templates are picked again
        // before SetUp spawns from them.
        spawner.SetCarTemplate();
        spawner.SetPlayerTemplate();
        city.SetUp();
        RunFrames();

        Assert.Equal(Data.GetCharacter(2)!.Source!.Name + Template.InstanceSuffix, Player.Object.Name);
        // If both characters shared a template, the name check above would pass whichever of them
        // was chosen.
        Assert.NotSame(Data.GetCharacter(1)!.Source, Data.GetCharacter(2)!.Source);

        Assert.Equal(Start, Player.Position);
        Assert.Same(Player, city.characterCamera!.MainTarget);
        Assert.NotNull(OwnCar);
        Assert.Equal(Data.GetCar(2)!.Source!.Name + Template.InstanceSuffix, OwnCar.Name);
        // Close enough not to count as left behind, but at least 3 m off so that the car doesn't
        // stand on the player.
        Assert.InRange(Vector3.Distance(OwnCar.Transform.Position, Start), 3, CharacterIngameController.CarLeftBehind);
        Assert.Equal([OwnCar], loaded);
        Assert.Equal(Data.GetCar(2)!.BaseSpeed, OwnCar.Require<PN_CarController>().maxspeed);
        Assert.Equal((3, 1), (QuestManager.Ins.currentQuest?.id, QuestManager.Ins.questStep));
    }

    [Fact]
    public void AReviveNeitherCallsTheCarNorStartsTheQuestOverAndAReplayClearsItAtTheHospital()
    {
        city.SetUp();
        var car = OwnCar;
        // Step 3 differs from the 1 that a fresh quest starts with, so a restart of the quest
        // would show.
        QuestManager.Ins.questStep = 3;

        Player.Position = new Vector3(10, 0, 10);
        Player.Require<CharacterHealth>().TakeDamage(new Damage(1000, null, Player.Position));
        spawner.SpawnAtPoint(spawner.lastDeadPoint, isRevive: true);
        RunFrames();
        Assert.True(Vector3.Distance(new Vector3(10, 0, 10), Player.Position) < 0.01f);
        Assert.Equal(3, QuestManager.Ins.questStep);
        Assert.Same(car, OwnCar);

        // Stands for something the quest has put in the city. The replay must clear it away and
        // yet keep the step, whereas the revive above is checked for the step and the car.
        QuestManager.Ins.questObject.Add(new SceneObject("Enemy").Spawn());
        spawner.SpawnAtPoint(spawner.hospitalPoint!.Position, isReplay: true);
        RunFrames();
        Assert.True(Vector3.Distance(Hospital, Player.Position) < 0.01f);
        Assert.Equal(3, QuestManager.Ins.questStep);
        Assert.Empty(QuestManager.Ins.questObject);
        // Two respawns have taken place, and just one body with a motor may remain. The city's
        // combat and detection must belong to that body, not to an earlier one.
        Assert.Single(Scenes.FindAll<CharacterMotor>());
        Assert.Same(Player.Get<DirectionalCombat>(), city.DirectionalCombat);
        Assert.Same(Player.Get<DirectionalDetection>(), city.DirectionalDetect);
        Assert.Same(Player.Object, city.DirectionalDetect!.Player);
    }

    [Fact]
    public void DeathFailsTheQuestAndHidesTheBodyAfterTheRespawnTime()
    {
        Data._player.vibrate = false;
        city.SetUp();
        var body = Player.Object;
        body.Require<CharacterHealth>().TakeDamage(new Damage(1000, null, Player.Position));
        // Time is slowed to half after the death. Counted in the seconds given to Run, the quest
        // has not failed at 0.9 but has at 1.1, and the body is shown at 3.9 and hidden at 4.0.
        Clock.TimeScale = 0.5f;

        Run(0.9f);
        Assert.False(QuestManager.Ins.isFail);
        Run(0.2f);
        Assert.True(QuestManager.Ins.isFail);
        Run(2.8f);
        Assert.True(body.Active);
        Run(0.1f);
        Assert.False(body.Active);
    }

    [Fact]
    public void AnOwnCarLeftTwentyMetresBehindGoesAndTheNextCallMakesANewOneWhileANearOneIsOnlyMoved()
    {
        city.SetUp();
        RunFrames();
        var car = OwnCar!;
        // An odd heading makes it visible later that the call moves the car without turning it.
        car.Transform.Rotation = Quaternion.Euler(0, 70, 0);

        // The limit is tested from both sides: at 19.9 m the car stays, and at 20.01 m it is gone
        // within three frames.
        Player.Position = car.Transform.Position + new Vector3(0, 0, 19.9f);
        RunFrames(3);
        Assert.True(car.Exists());

        city.SpawnCar();
        RunFrames();
        Assert.True(Vector3.Distance(car.Transform.Position, Player.Position) < 12);
        Assert.Equal(70, car.Transform.Euler.Y, 0.01f);
        // Still one loaded car, so the call moved the old one. After the car has been removed, the
        // next call raises the count to 2.
        Assert.Single(loaded);

        Player.Position = car.Transform.Position + new Vector3(0, 0, 20.01f);
        RunFrames(3);
        Assert.False(car.Exists());

        city.SpawnCar();
        RunFrames();
        Assert.NotNull(OwnCar);
        Assert.NotSame(car, OwnCar);
        Assert.Equal(2, loaded.Count);
    }

    [Fact]
    public void ASecondCallWithinTwoAndAHalfSecondsIsRefused()
    {
        city.SetUp();
        var panel = Spawn(new PlayerIngameUI());
        RunFrames();
        var car = OwnCar!.Transform;

        Player.Position = car.Position + new Vector3(0, 0, 12);
        panel.RecallCar();
        RunFrames();
        Assert.InRange(Vector3.Distance(car.Position, Player.Position), 0, 12);

        // The player stands 15 m away, beyond the 12 m of a called car but within the 20 m at
        // which it would be removed, so a refused call leaves the distance unchanged.
        Player.Position = car.Position + new Vector3(0, 0, 15);
        Run(2.3f);
        panel.RecallCar();
        RunFrames();
        Assert.InRange(Vector3.Distance(car.Position, Player.Position), 14.9f, 15.1f);

        // About 2.6 s after the first call. The refused call came just 0.3 s ago, so this also
        // shows that a refusal does not start the wait again.
        Run(0.3f);
        panel.RecallCar();
        RunFrames();
        Assert.InRange(Vector3.Distance(car.Position, Player.Position), 0, 12);
    }

    [Fact]
    public void NoCarComesWhereThereIsNoRoomForIt()
    {
        city.SetUp();
        OwnCar!.Destroy();
        // The box reaches 30 m to each side of the player and so covers the places around it where
        // a car could stand.
        new SceneObject("Crowd", new BoxCollider { Size = new Vector3(60, 6, 60) }) { LocalPosition = Player.Position }.Spawn();
        // The search for a free point runs with the frames, so it must have seen the box before
        // the car is called.
        RunFrames(2);

        city.SpawnCar();
        RunFrames();
        Assert.Null(OwnCar);
        Assert.Null(city.spawnAround!.pointCanSpawn);
    }

    [Fact]
    public void ACarIsCalledToTheFirstPointInOrderWhoseRoomIsClearRightDownToTheGround()
    {
        var points = new[] { 100f, 110, 120 }
            .Select(x => new SceneObject("Place") { LocalPosition = new Vector3(x, 0, 100) }.Spawn().Transform)
            .ToList();
        var around = Spawn(new SpawnAround { spawnPoints = points, layer = CityPlayer.Obstacles });
        // The bench is half a metre high and 2 m from the first point. It must still block that
        // point, so the check has to reach down to the ground and out to the car's size.
        var bench = new SceneObject("Bench", new BoxCollider { Size = new Vector3(1, 0.5f, 1) })
        {
            LocalPosition = new Vector3(102, 0.25f, 100),
        }.Spawn();
        RunFrames(2);
        Assert.Same(points[1], around.pointCanSpawn);

        // Once the first point is free it wins again over the second, which is just as clear:
        // order decides.
        bench.Destroy();
        RunFrames(2);
        Assert.Same(points[0], around.pointCanSpawn);
    }

    /// <summary>
    /// The first number is the configured interval and the second the one in force: zero and
    /// negative values fall back to 60 s, while 12 is used as it is.
    /// </summary>
    [Theory]
    [InlineData(0, 60)]
    [InlineData(-5, 60)]
    [InlineData(12, 12)]
    public void ARewardIsPutDownEveryFewSecondsOfPlayAndNotWhileTheGameIsElsewhere(float remote, float seconds)
    {
        Data._player.remoteConfig.TimeClaimReward = remote;
        city.SetUp();
        city.spawnCenter = Player;
        StateController.Ins.ChangeState(GameState.Popup);
        // A full interval passes in the popup state. If that time counted, a reward would be there
        // already, or would come too early after the change to Ingame.
        Run(seconds + 1);
        Assert.Null(city.currentReward);

        StateController.Ins.ChangeState(GameState.Ingame);
        Run(seconds - 0.1f);
        Assert.Null(city.currentReward);
        Run(0.3f);
        Assert.NotNull(city.currentReward);
        Assert.InRange(Vector3.Distance(city.currentReward.Transform.Position, Player.Position), 0, city.spawnRadius);
    }

    [Fact]
    public void SavedRoundsGoOnlyToGunsThatTheCatalogueListsAndNeverToARocketLauncher()
    {
        city.SetUp();
        var items = Player.Require<ItemManager>();
        var ammo = Player.Require<AmmoManager>();
        // Each gun gets its own ammo id, so its entry in the ammo list can be told from the
        // others, and a clip of 12.
        InventoryItem Gun(WeaponCustomType type, int id) =>
            new() { isShooterWeapon = true, weaponType = type, customAmmoId = id, customClipSize = 12 };

        // In place of the player's own kit, so that each entry is told apart.
        (items.items, ammo.ammoList) = ([], []);
        // The cast makes a weapon type that the catalogue doesn't list. Its entry starts at 5 so
        // that an untouched count differs from one set to 0.
        items.items.AddRange([Gun(WeaponCustomType.Pistol, 1), Gun(WeaponCustomType.RPG, 2), Gun((WeaponCustomType)99, 3)]);
        ammo.ammoList.AddRange([new() { ammoID = 1 }, new() { ammoID = 2 }, new() { ammoID = 3, count = 5 }]);
        Data.GetWeapon(WeaponCustomType.Pistol)!.currentAmmo = 40;
        Data.GetWeapon(WeaponCustomType.RPG)!.currentAmmo = 4;
        city.equippedItem = items.items[0];

        city.SetAmmo();
        // 52 equals the saved 40 plus the clip size of 12. The launcher stays at 0 despite its
        // saved 4, and the unlisted gun keeps its 5.
        Assert.Equal([52, 0, 5], ammo.ammoList.Select(entry => entry.count));

        city.currentAmmoInClip = 7;
        ammo.ammoList[0].count = 30;
        city.SaveAmmo(1, WeaponCustomType.Pistol);
        // The saved figure is the sum of clip and reserve: 7 + 30 = 37.
        Assert.Equal(37, Data.GetWeapon(WeaponCustomType.Pistol)!.currentAmmo);
    }

    [Fact]
    public void GettingInHidesThePlayerInTheCarAndGettingOutBringsItBackFollowedByItsCamera()
    {
        city.SetUp();
        var door = OwnCar!.Require<CarPlayerTrigger>();
        door.OnGetCar();
        RunFrames();
        Assert.False(Player.Object.ActiveInHierarchy);
        // The player becomes a child of the car, so moving the car moves the hidden player too.
        Assert.Same(OwnCar.Transform, Player.Parent);
        Assert.Equal((true, false), (city.camCarFollow!.Enabled, city.characterCamera!.Enabled));
        Assert.Same(OwnCar.Transform, city.camCarFollow.target);

        // The car is shifted 30 m while the player sits in it. Getting out must clear the parent
        // and leave the player 30 m from where it boarded.
        OwnCar.Transform.Position += new Vector3(30, 0, 0);
        RunFrames();
        door.OnGetOff();
        RunFrames();
        Assert.True(Player.Object.ActiveInHierarchy, "shown");
        Assert.Null(Player.Parent);
        Assert.Equal((false, true), (city.camCarFollow.Enabled, city.characterCamera.Enabled));
        Assert.Same(Player, city.characterCamera.MainTarget);
        Assert.True(Vector3.Distance(Player.Position, Start + new Vector3(30, 0, 0)) < 0.01f, "carried along");
        Assert.False(city.isOnCar);
    }

    [Fact]
    public void ThePlayerWhoDiesAtTheDoorOrDrivesOffInAnotherCarIsOfferedItAgainOnComingBack()
    {
        city.SetUp();
        RunFrames(3);
        var door = OwnCar!.Require<CarPlayerTrigger>();
        // 1.4 m to the car's right is within reach of the door; the test comes back to this point
        // after each way of leaving it.
        var atDoor = OwnCar.Transform.Position + OwnCar.Transform.Right * 1.4f;
        Player.Position = atDoor;
        RunFrames(3);
        Assert.True(door.isTriggerEnter, "offered");

        Player.Require<CharacterHealth>().TakeDamage(new Damage(1000, null, Player.Position));
        // Waits until the body has been hidden. It vanishes without walking away, so the door has
        // to drop its offer by itself.
        Run(spawner.respawnTimer + 0.2f);
        Assert.False(door.isTriggerEnter, "the hidden body is no longer at the door");

        // Near enough for the car to stay.
        spawner.SpawnAtPoint(atDoor + new Vector3(0, 0, 12), isReplay: true);
        RunFrames(3);
        Assert.False(door.isTriggerEnter);
        Player.Position = atDoor;
        RunFrames(3);
        Assert.True(door.isTriggerEnter, "offered to the new player");

        // Beside a second car, the player drives off in it and comes back on foot.
        var other = spawner.carTemplate!.Instantiate(atDoor + OwnCar.Transform.Right * 1.6f, OwnCar.Transform.Rotation);
        RunFrames(3);
        var otherDoor = other.Require<CarPlayerTrigger>();
        otherDoor.OnGetCar();
        RunFrames(2);
        Assert.False(door.isTriggerEnter, "the player sits in the other car");
        // Driven 15 m away, less than the 20 m at which the own car would be removed, so its door
        // is still there to come back to.
        other.Transform.Position += new Vector3(0, 0, 15);
        RunFrames(2);
        otherDoor.OnGetOff();
        RunFrames(3);
        Player.Position = atDoor;
        RunFrames(3);
        Assert.True(door.isTriggerEnter, "offered after driving off");

        door.OnGetCar();
        // The door must not merely offer itself but also work: boarding makes the own car the one
        // being driven.
        Assert.True(city.isOnCar && city.carDrive == OwnCar);
    }

    [Fact]
    public void TheMinimapFollowsTheCarDrivenWithItsArrowAndThePlayerOnFoot()
    {
        city.SetUp();
        RunFrames(3);
        var door = OwnCar!.Require<CarPlayerTrigger>();
        // The player's minimap camera is kept from the start, because the same one must take over
        // again after the drive.
        var onFoot = Player.Object.GetInChildren<MinimapCamera>()!;
        Assert.Same(onFoot, MinimapCamera.Latest);

        door.OnGetCar();
        RunFrames();
        var inCar = OwnCar.GetInChildren<MinimapCamera>();
        Assert.NotNull(inCar);
        Assert.Same(inCar, MinimapCamera.Latest);
        // Single also fails on a second turning marker, so the player's arrow has to be off while
        // the car's is on.
        var arrow = Assert.Single(MinimapMarker.All, marker => marker.Turns);
        Assert.Same(OwnCar.Transform, arrow.Followed);

        door.OnGetOff();
        RunFrames();
        Assert.Same(onFoot, MinimapCamera.Latest);
        Assert.Same(Player, Assert.Single(MinimapMarker.All, marker => marker.Turns).Followed);
    }

    [Theory]
    [InlineData(QuestType.Race, true)]
    [InlineData(QuestType.Deliver, false)]
    public void ARaceLaysOutItsCoinsAsThePlayerIsSeatedInItsCar(QuestType type, bool coinsLaid)
    {
        city.SetUp();
        RunFrames();
        var quests = QuestManager.Ins;
        // The quest is put in place by hand, without the usual start, so that any coins found come
        // from seating the player.
        quests.currentQuest = new Quest
        {
            type = type,
            questStartLocation = new Vector3(20, 0, 20),
            objectivePrefab = new Template("Coins", () => new SceneObject("Coins")),
        };
        quests.currentQuestType = type;

        city.TransitionOnCar();
        RunFrames();
        Assert.True(city.isOnCar);
        // Instances carry a suffix after the template's name, hence the comparison of the
        // beginning only.
        Assert.Equal(coinsLaid, quests.questObject.Any(thing => thing.Name.StartsWith("Coins", StringComparison.Ordinal)));
    }

    [Fact]
    public void EnemiesFightThePlayerOfTheMomentAndTheAchievementsFollowTheCamera()
    {
        var tracker = Spawn(new AchievementController());
        city.SetUp();
        StateController.Ins.ChangeState(GameState.Ingame);
        RunFrames();
        var enemy = PedestrianTemplates.All[0].Instantiate(new Vector3(6, 0, 0), Quaternion.Identity)
            .Require<AIController>();
        enemy.Target = Player;
        // The enemy needs a moment of play to work out its target, so the same pause follows each
        // change below.
        Run(0.3f);
        Assert.Same(Player.Require<CharacterHealth>(), enemy.TargetHealth);

        Player.Require<CharacterHealth>().TakeDamage(new Damage(1000, null, Player.Position));
        spawner.SpawnAtPoint(spawner.lastDeadPoint, isRevive: true);
        // The respawn has made a new player object, so the target is set again, and the health
        // read from it must be the living one.
        enemy.Target = Player;
        Run(0.3f);
        Assert.Same(Player.Require<CharacterHealth>(), enemy.TargetHealth);
        Assert.False(enemy.TargetHealth!.IsDead);
        // Aimed at the car, the enemy must still hold the player's health.
        enemy.Target = OwnCar!.Transform;
        Run(0.3f);
        Assert.Same(Player.Require<CharacterHealth>(), enemy.TargetHealth);

        city.isTutorial = true;
        enemy.Target = Player;
        Run(0.3f);
        Assert.False(enemy.TargetInLineOfSight);

        city.characterCamera!.MainTarget = OwnCar.Transform;
        // No frame runs in between, so setting the camera's target has to update the tracker at
        // once.
        Assert.Equal(OwnCar.Transform.Position, tracker.oldPos);
    }

    [Fact]
    public void ASecondSpawnControllerGivesWayToTheFirstAndACarWithoutATemplateIsTheStandIn()
    {
        var second = new PlayerSpawnController();
        var other = new SceneObject("Second", second).Spawn();
        // The later controller is removed together with its object during these frames, and the
        // shared instance stays the first one.
        RunFrames();
        Assert.False(other.Exists());
        Assert.Same(spawner, PlayerSpawnController.instance);

        // With its source gone, the chosen car falls back on tempCar, which the constructor took
        // from car 1.
        Data.GetCar(Data._player.currentCar)!.Source = null;
        spawner.SetCarTemplate();
        Assert.Same(spawner.tempCar, spawner.carTemplate);

        // A body stripped of its workings keeps its looks.
        var body = spawner.playerTemplate!.Instantiate(new Vector3(20, 0, 0), Quaternion.Identity);
        // Counted before the stripping, so that losing any mesh along with the components would
        // show.
        int meshes = body.GetAllInChildren<MeshRenderer>().Count;
        spawner.DestroyPlayerComponents(body);
        RunFrames();
        Assert.True(body.Exists() && body.Get<CharacterMotor>() == null && body.Get<Animator>() != null);
        Assert.Equal(meshes, body.GetAllInChildren<MeshRenderer>().Count);
    }
}
