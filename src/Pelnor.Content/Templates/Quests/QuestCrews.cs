namespace Pelnor.Content;

/// <summary>
/// The crews of the Barnacles that the fights of the main quests put in the player's way: a gang's corner of a
/// given size, each member of which reports its fall to the quest. The last crews have their captain among them.
/// </summary>
public static class QuestCrews
{
    /// <summary>The captain takes twice the beating of a deckhand.</summary>
    private const float CaptainHealth = 200;

    /// <summary>The fights that the quests name, by the key "enemies/N" with N the quest's id, and their sizes.</summary>
    public static IReadOnlyList<(int Quest, int Members, bool Captain)> Sizes { get; } =
    [
        (1, 2, false), (3, 3, false), (5, 4, false), (8, 5, false), (10, 6, true), (14, 7, true),
    ];

    public static string KeyOf(int quest) => $"enemies/{quest}";

    /// <summary>Captain Grist: the gang's scheme with a skipper's cap and a beard, a head above his crew.</summary>
    public static Look CaptainLook { get; } =
        new(Physique.Stout, Color.Hex(0xD9A27C), HairStyle.Cropped, Color.Hex(0x6B6660))
        {
            Shirt = Shirts.Jacket(Color.Hex(0x1E2028)),
            Trousers = Trousers.Cargo(Color.Hex(0xB3202F)),
            Hat = Hats.Peaked(Color.Hex(0x1E2028)),
            Shoes = Color.Hex(0x1E2028),
            Bearded = true,
            Stature = 1.1f,
        };

    /// <summary>The gang's members, each of whom reports a fall.</summary>
    private static readonly IReadOnlyList<Template> Deckhands =
    [
        .. EnemyTemplates.GangLooks.Select((look, i) => EnemyTemplates.Fighter(
            $"Gang member {i + 1}", look, EnemyGraph.Fighter, fighter =>
            {
                EnemyTemplates.Brawler(fighter);
                Track(fighter);
            })),
    ];

    private static readonly Template Captain = EnemyTemplates.Fighter(
        "Captain Grist", CaptainLook, EnemyGraph.Fighter, fighter =>
        {
            EnemyTemplates.Brawler(fighter);
            var health = fighter.Require<CharacterHealth>();
            health.MaxHealth = CaptainHealth;
            health.CurrentHealth = CaptainHealth;
            Track(fighter);
        });

    /// <summary>A crew of so many, the captain first when he is among them.</summary>
    public static Template Crew(int quest, int members, bool captain) => EnemyTemplates.Group(
        $"Crew of quest {quest}",
        [
            .. captain ? [Captain] : Array.Empty<Template>(),
            .. Enumerable.Range(0, captain ? members - 1 : members).Select(i => Deckhands[i % Deckhands.Count]),
        ]);

    /// <summary>The fall counts once towards the fight's goal.</summary>
    private static void Track(SceneObject fighter)
    {
        var tracker = new ObjectiveQuestTracker();
        fighter.Add(tracker);
        fighter.Require<CharacterHealth>().Died.Add(_ => tracker.CalculateProcess());
    }
}
