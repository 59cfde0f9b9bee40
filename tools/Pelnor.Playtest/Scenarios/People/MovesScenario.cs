namespace Pelnor.Playtest;

/// <summary>Photographs every move of the people's animations from the side, each at a few moments.</summary>
public sealed class MovesScenario()
    : Scenario("moves", "Photographs the jump, fall, roll, flinches, death and idle variants from the side.")
{
    private const int HighQuality = 2;
    private const int Moments = 6;

    private static readonly string[] States =
        [PeopleGraph.Jumping, PeopleGraph.Falling, PeopleGraph.Rolling, "HitFront", "HitBack", "HitLeft",
            PeopleGraph.Dying];

    private readonly Camera camera = new() { FieldOfView = 22 };

    public override void Start(GameDriver game)
    {
        var ground = new MeshBuilder { Color = Color.Hex(0xB9B2A4) };
        ground.Floor(Vector3.Zero, 400, 400);
        Graphics.QualityLevel = HighQuality;
        Scenes.LoadNow(new SceneDefinition("Moves", () =>
        [
            Daylight.Build(), new("Ground", new MeshRenderer(ground.Build(), new Material())), new("Camera", camera),
        ]));
    }

    public override void Play(GameDriver game)
    {
        foreach (var state in States)
            Photograph(game, state, time => Pose(animator =>
            {
                animator.SetBool(PeopleGraph.Dead, state == PeopleGraph.Dying);
                animator.Play(state, time);
            }));

        foreach (var (variant, blend) in new[] { ("stretch", 1f), ("watch", 3f) })
        {
            Photograph(game, variant, time => Pose(animator =>
            {
                animator.SetFloat(PeopleGraph.BoredAnimation, blend);
                animator.Play(PeopleGraph.Idle, time);
            }));
        }
    }

    private static SceneObject Pose(Action<Animator> play)
    {
        var rig = new FigureRig(Wardrobe.All[0].Look);
        rig.Wear("Body", Figures.MeshOf(Wardrobe.All[0].Look, FigureDetail.Close));
        var animator = rig.BringToLife(PeopleGraph.Plain);
        animator.SetBool(PeopleGraph.Grounded, true);
        play(animator);
        animator.Speed = 0;
        return rig.Root.Spawn();
    }

    private void Photograph(GameDriver game, string name, Func<float, SceneObject> pose)
    {
        const float Heading = 110;
        const float Spacing = 1.4f;

        var view = Quaternion.Euler(5, Heading, 0);
        var row = Enumerable.Range(0, Moments).Select(moment => pose(moment / (Moments - 1f) * 0.999f)).ToList();
        foreach (var (place, person) in row.Index())
        {
            person.Transform.SetPose(
                view * Vector3.Right * Spacing * (place - (row.Count - 1) / 2f),
                Quaternion.Euler(0, Heading - 90, 0));
        }

        float distance = 2.2f * Spacing * row.Count;
        camera.Transform.SetPose(Vector3.Up * 0.9f - view * Vector3.Forward * distance, view);
        game.Frame();
        game.Frame();
        game.Shot(name);
        row.ForEach(person => person.Destroy());
    }
}
