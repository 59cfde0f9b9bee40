using static Pelnor.Content.Dyes;

namespace Pelnor.Content;

/// <summary>
/// The officers of the wanted level: fighters in navy uniforms, peaked caps and badges, who see farther and give up
/// a chase later than other fighters. Killing one is an offence like killing a passer-by.
/// </summary>
public static class PoliceTemplates
{
    /// <summary>Metres within which an officer sees the player, runs after them, and gives up.</summary>
    private const float Sight = 60, Chase = 60, GiveUp = 120;

    private static readonly Color Trousers = Color.Hex(0x1B2740);
    private static readonly Color Boots = Color.Hex(0x16181E);

    public static IReadOnlyList<Look> Looks { get; } =
    [
        new Look(Physique.Athletic, Color.Hex(0xE0A878), HairStyle.Cropped, Color.Hex(0x2A2024))
        {
            Shirt = Shirts.Uniform(Navy),
            Trousers = Content.Trousers.Cargo(Trousers),
            Hat = Hats.Peaked(Navy),
            Shoes = Boots,
            Stature = 1.02f,
        },
        new Look(Physique.Slender, Color.Hex(0x9A6240), HairStyle.Bun, Color.Hex(0x2A2024))
        {
            Shirt = Shirts.Uniform(Navy),
            Trousers = Content.Trousers.Cargo(Trousers),
            Hat = Hats.Peaked(Navy),
            Shoes = Boots,
            MadeUp = true,
            Stature = 0.98f,
        },
        new Look(Physique.Stout, Color.Hex(0xF6CDB0), HairStyle.Cropped, Color.Hex(0xC4C4C8))
        {
            Shirt = Shirts.Uniform(Navy),
            Trousers = Content.Trousers.Cargo(Trousers),
            Hat = Hats.Peaked(Navy),
            Shoes = Boots,
            Bearded = true,
        },
    ];

    /// <summary>The officers in the order in which the wanted level may choose them; the last stays in reserve.</summary>
    public static IReadOnlyList<Template> All { get; } =
        [Officer("Officer 1", Looks[0]), Officer("Officer 2", Looks[1]), Officer("Sergeant", Looks[2])];

    /// <summary>An officer fights as the gang does, with the same blows, counters and telegraphs.</summary>
    private static Template Officer(string name, Look look) => EnemyTemplates.Fighter(name, look, EnemyGraph.Fighter,
        officer =>
        {
            EnemyTemplates.Brawler(officer);
            Equip(officer);
        });

    private static void Equip(SceneObject officer)
    {
        if (officer.Get<AIController>() is { } ai)
            ai.SightRange = Sight;

        if (officer.Get<BehaviourMachine>() is { } behaviour)
            (behaviour.ChaseRange, behaviour.LoseRange, behaviour.HuntsUnseen) = (Chase, GiveUp, true);

        if (officer.Get<EnemyFighter>() is { } fighter)
            fighter.NoticeRange = Sight;

        officer.Add(new RunOver(), MinimapMarks.Officer());
        ReportDeath(officer, officer.Add(new AIWantedAlert()));
    }

    /// <summary>A death at the player's hands, or under the player's car, is an offence.</summary>
    public static void ReportDeath(SceneObject character, AIWantedAlert alert) =>
        character.Get<CharacterHealth>()?.Died.Add(health =>
        {
            if (AIWantedAlert.ByPlayer(health.LastDamage))
                alert.OnAlert();
        });
}
