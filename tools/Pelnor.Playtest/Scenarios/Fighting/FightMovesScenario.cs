namespace Pelnor.Playtest;

/// <summary>
/// Photographs each of the street fighters' blows and reactions from the side, in strips of moments, one member of
/// the gang after another, with the glow that shows a blow coming.
/// </summary>
public sealed class FightMovesScenario()
    : Scenario("fight-moves", "Photographs the fighters' blows and reactions to counters from the side, in strips.")
{
    private const int HighQuality = 2;
    private const int Moments = 7;

    private static readonly string[] States =
        [EnemyGraph.Guard, EnemyGraph.Jab, EnemyGraph.Hook, EnemyGraph.Kick, FightNames.CounterStrike,
            FightNames.CounterThrow];

    private readonly Camera camera = new() { FieldOfView = 22 };

    public override void Start(GameDriver game)
    {
        var ground = new MeshBuilder { Color = Color.Hex(0xB9B2A4) };
        ground.Floor(Vector3.Zero, 400, 400);
        Graphics.QualityLevel = HighQuality;
        Scenes.LoadNow(new SceneDefinition("Fight moves", () =>
        [
            Daylight.Build(), new("Ground", new MeshRenderer(ground.Build(), new Material())), new("Camera", camera),
        ]));
    }

    public override void Play(GameDriver game)
    {
        foreach (var (index, state) in States.Index())
            Photograph(game, state, EnemyTemplates.Gang[index % EnemyTemplates.Gang.Count]);

        LineUp(game);
    }

    /// <summary>The gang side by side, from the front, as one meets them in the street.</summary>
    private void LineUp(GameDriver game)
    {
        var gang = EnemyTemplates.Gang.Select((template, i) =>
            Still(template, new Vector3((i - 1.5f) * 1.2f, 0, 0), Quaternion.Identity, PeopleGraph.Idle, 0.3f)).ToList();
        camera.Transform.SetPose(new Vector3(0, 1.2f, 9), Quaternion.Euler(4, 180, 0));
        game.Frame();
        game.Frame();
        game.Shot("gang");
        gang.ForEach(member => member.Destroy());
    }

    private void Photograph(GameDriver game, string state, Template template)
    {
        const float Heading = 110;
        const float Spacing = 1.5f;

        var view = Quaternion.Euler(5, Heading, 0);
        var row = Enumerable.Range(0, Moments).Select(moment =>
        {
            var at = view * Vector3.Right * Spacing * (moment - (Moments - 1) / 2f);
            return Still(template, at, Quaternion.Euler(0, Heading - 90, 0), state, moment / (Moments - 1f) * 0.97f);
        }).ToList();
        float distance = 1.5f * Spacing * row.Count;
        camera.Transform.SetPose(Vector3.Up * 0.9f - view * Vector3.Forward * distance, view);
        game.Frame();
        game.Frame();
        game.Shot(state);
        row.ForEach(person => person.Destroy());
    }

    /// <summary>A member of the gang held still at a moment of a state, thinking nothing.</summary>
    private static SceneObject Still(Template template, Vector3 at, Quaternion facing, string state, float time)
    {
        var fighter = template.Instantiate(at, facing);
        fighter.Require<AIController>().StopAI();
        fighter.Require<BehaviourMachine>().Stop();
        var animator = fighter.Require<Animator>();
        animator.Play(state, time);
        animator.Speed = 0;
        return fighter;
    }
}
