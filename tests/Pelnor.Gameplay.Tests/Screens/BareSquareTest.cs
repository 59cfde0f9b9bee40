using Pelnor.Content;

namespace Pelnor.Gameplay.Tests;

/// <summary>
/// A booted game whose city is a bare square: the ground, the car bridge, the cameras, and the player on foot with
/// the level controllers beside them, for the popups that end a quest or a level.
/// </summary>
public abstract class BareSquareTest : GameTest
{
    protected readonly CharacterIngameController city;
    protected readonly PlayerSpawnController spawner;

    protected BareSquareTest(Vector3 hospital)
    {
        Boot();
        var (follow, lens) = BareSquare.Lay();
        city = new CharacterIngameController
        {
            mainCamera = lens.Transform,
            camCarFollow = follow,
            characterCamera = lens,
            rewardTemplate = new Template("Reward", () => new SceneObject("Reward")),
            layerMask = CityPlayer.Obstacles,
        };
        spawner = new PlayerSpawnController
        {
            character = city,
            tempCar = DataManager.Instance.GetCar(1)!.Source,
            spawnPoint = new SceneObject("Start").Spawn().Transform,
            hospitalPoint = new SceneObject("Hospital") { LocalPosition = hospital }.Spawn().Transform,
        };
        city.spawnController = spawner;
        new SceneObject("City", city, spawner, new LevelCityController(), new LevelOnRoadController()).Spawn();
        RunFrames();
        city.SetUp();
        Run(2);
    }
}
