namespace Pelnor.Playtest;

public sealed class CityTourScenario()
    : Scenario("city-tour", "Walks, drives through every district, topples props, takes a traffic car, goes home; twice")
{
    public override void Start(GameDriver game)
    {
        game.PrepareReturningPlayer();
        base.Start(game);
    }

    public override void Play(GameDriver game)
    {
        game.Boot();
        game.GoToTheCity();
        game.Wait(1);
        game.Shot("arrival");
        var city = CharacterIngameController.Instance!;
        Console.WriteLine($"player {city.player!.Position} active {city.player.Object.ActiveInHierarchy} car {city.playerCar?.Position} cam {Graphics.MainCamera?.Transform.Position} {Graphics.MainCamera?.Object} tgt {city.characterCamera?.MainTarget} enabled {city.characterCamera?.Enabled} follow {city.camCarFollow?.Enabled}");
        Console.WriteLine($"spawnpoint {city.spawnController!.spawnPoint!.Position} around {city.spawnAround?.pointCanSpawn?.Position}");
    }
}
