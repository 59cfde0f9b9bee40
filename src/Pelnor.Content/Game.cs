namespace Pelnor.Content;

/// <summary>What a host needs to know to run Pelnor City.</summary>
public static class Game
{
    public const string Title = "Pelnor City";
    public const string Identifier = "com.pelnor.city";
    public const string IconFile = "Art/app-icon.svg";

    private const string LogFileName = "game.log";

    /// <summary>Every scene of the game. It starts with the first.</summary>
    private static SceneDefinition[] AllScenes =>
    [
        SplashSceneContent.Definition,
        MainSceneContent.Definition,
        GarageSceneContent.Definition,
        GarageSceneContent.CharacterScene,
        RaceSceneContent.Definition,
        CitySceneContent.Definition,
    ];

    public static string DefaultDataFolder => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        Identifier);

    public static WorldOptions Options(string dataFolder) => new()
    {
        DataFolder = dataFolder,
        LogFile = Path.Combine(dataFolder, LogFileName),
        Identifier = Identifier,
        Version = typeof(Game).Assembly.GetName().Version!.ToString(3),
    };

    /// <summary>Makes the game's scenes and resources known to the running world.</summary>
    public static void Install()
    {
        foreach (var scene in AllScenes)
            Scenes.Register(scene);

        CarResources.Register();
        RankingResources.Register();
        GhostResources.Register();
    }

    /// <summary>Loads the first scene, after <see cref="Install"/>.</summary>
    public static void Start() => Scenes.LoadNow(AllScenes[0]);
}
