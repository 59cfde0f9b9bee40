namespace Pelnor.Content;

/// <summary>
/// The fight levels: a crew of the street gang at a place the player must not leave, bigger and harder to put down
/// as they go. The crew stands a few steps ahead of where the player is put, facing the player.
/// </summary>
internal static class FightLevels
{
    /// <summary>Metres from the start to the middle of the crew.</summary>
    private const float CrewAhead = 9;

    /// <summary>Where each fight takes place, facing which way, with how many and how tough.</summary>
    private static readonly (string Name, Vector3 At, float Yaw, int Members, float Health)[] Fights =
    [
        ("Alley Scuffle", new(30, 0, 240), 270, 2, 100),
        ("Trouble on the Quay", new(-110, 0, -230), 0, 3, 130),
        ("Outnumbered", new(-275, 0, 50), 180, 5, 150),
    ];

    public static IReadOnlyList<Template> All { get; } =
        [.. Fights.Select((fight, i) => Fight(i + 1, fight.Name, fight.At, fight.Yaw, fight.Members, fight.Health))];

    private static Template Fight(int number, string name, Vector3 at, float yaw, int members, float health) =>
        new($"Fight {number}: {name}", () =>
        {
            var turn = Quaternion.Euler(0, yaw, 0);
            var start = new SceneObject("Start") { LocalPosition = at, LocalEuler = new Vector3(0, yaw, 0) };
            var crew = EnemyTemplates.Group(
                $"Crew of fight {number}",
                [.. Enumerable.Range(0, members).Select(i => Member(i, health))]);
            var placed = crew.Instantiate(at + turn * Vector3.Forward * CrewAhead, turn * Quaternion.Euler(0, 180, 0));
            var level = new LevelCity
            {
                startPoint = start.Transform,
                targetProgress = members,
                _botList = [.. placed.Transform.Children.ToArray().Select(child => child.Object)
                    .Where(member => member.Get<CharacterHealth>() != null)],
            };
            return new SceneObject($"Fight {number}", level, start, placed);
        });

    /// <summary>A member of the gang, in its looks in turn, who takes <paramref name="health"/> to put down.</summary>
    private static Template Member(int index, float health)
    {
        var look = EnemyTemplates.GangLooks[index % EnemyTemplates.GangLooks.Count];
        return EnemyTemplates.Fighter($"Gang member {index + 1}", look, EnemyGraph.Fighter, fighter =>
        {
            EnemyTemplates.Brawler(fighter);
            var body = fighter.Require<CharacterHealth>();
            body.MaxHealth = health;
            body.CurrentHealth = health;
        });
    }
}
