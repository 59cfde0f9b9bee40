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

    /// <summary>The people's states and the officer's jab, from any state but death. Made before the
    /// officers, who are made with it.</summary>
    public static StateGraph Graph { get; } = PeopleGraph.Build(new PeopleGraph.Extras
    {
        States =
        [
            new AnimatorState(OfficerFists.Jab, JabClip(),
                new Transition(Locomotion.State) { ExitTime = 0.95f, FadeSeconds = 0.15f }),
        ],
        FromAnyState =
        [
            new Transition(OfficerFists.Jab, Condition.Is(PeopleGraph.Dead, false), Condition.Trigger(OfficerFists.Jab))
            {
                FadeSeconds = 0.08f,
            },
        ],
    });

    /// <summary>How the officers look, in the order of <see cref="All"/>.</summary>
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

    private static Template Officer(string name, Look look) => EnemyTemplates.Fighter(name, look, Graph, Equip);

    /// <summary>
    /// The right shoulder draws back with the fist at the chin, the arm shoots out straight as the trunk turns into
    /// it, and everything comes back to a guard; the left hand guards the face throughout.
    /// </summary>
    private static AnimationClip JabClip()
    {
        const float WindUp = 0.4f, Strike = 0.52f;

        return new ClipBuilder(0.62f)
            .Stand(time => new(new Vector3(0, -0.03f * Guard(time), 0.03f * Punch(time)), Quaternion.Identity),
                (side, _) => new(new Vector3(side.Sign * 0.06f, 0, -side.Sign * 0.08f), Quaternion.Identity))
            .Bend(Joint.Spine, time => new(8 * Punch(time), 18 * Drawn(time) - 24 * Punch(time), 0))
            .Bend(Joint.RightArm, time => new(30 * Drawn(time) - 95 * Punch(time), 0, 8))
            .Bend(Joint.RightForearm, time => new(-115 * Drawn(time) - 60 * Guard(time) * (1 - Punch(time)), 0, 0))
            .Bend(Joint.LeftArm, time => new(-55 * Guard(time), 0, -12))
            .Bend(Joint.LeftForearm, time => new(-120 * Guard(time), 0, 0))
            .Build();

        static float Guard(float time) => Maths.SmoothStep(Maths.InverseLerp(0, 0.2f, time))
            * Maths.SmoothStep(Maths.InverseLerp(1, 0.8f, time));

        static float Drawn(float time) => Maths.SmoothStep(Maths.InverseLerp(0, WindUp, time))
            * (1 - Maths.SmoothStep(Maths.InverseLerp(WindUp, Strike, time)));

        static float Punch(float time) => Maths.SmoothStep(Maths.InverseLerp(WindUp, Strike, time))
            * Maths.SmoothStep(Maths.InverseLerp(1, 0.72f, time));
    }

    private static void Equip(SceneObject officer)
    {
        if (officer.Get<AIController>() is { } ai)
            ai.SightRange = Sight;

        if (officer.Get<BehaviourMachine>() is { } behaviour)
            (behaviour.ChaseRange, behaviour.LoseRange) = (Chase, GiveUp);

        officer.Add(new OfficerFists(), new RunOver(), MinimapMarks.Officer());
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
