using Pelnor.Desktop;

namespace Pelnor.Playtest;

/// <summary>
/// A story of play. It may read the game's state, but acts only as a player can. Every public class that derives from
/// this one is listed by the tool and played by the tests.
/// </summary>
public abstract class Scenario(string name, string summary)
{
    public static IReadOnlyList<Scenario> All { get; } =
    [
        .. typeof(Scenario).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Scenario)) && !type.IsAbstract && type.IsPublic)
            .Select(type => (Scenario)Activator.CreateInstance(type)!)
            .OrderBy(scenario => scenario.Name, StringComparer.Ordinal),
    ];

    public string Name { get; } = name;

    public string Summary { get; } = summary;

    /// <summary>Whether the tests play it; one that only a person runs says why it does not.</summary>
    public virtual bool PlayedByTests => true;

    public static Scenario Named(string name) =>
        All.FirstOrDefault(scenario => scenario.Name == name)
        ?? throw new LaunchException($"There is no scenario '{name}'; 'list' names them.");

    /// <summary>Starts the game. Override it to prepare a save first, or to load a test scene instead.</summary>
    public virtual void Start(GameDriver game) => Game.Start();

    public abstract void Play(GameDriver game);
}
