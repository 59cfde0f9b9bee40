/*
 * Builds a bare lit scene and photographs animation states as rows of frozen figures, one picture
 * per state and angle. Start loads the ground, the daylight and the one camera that Photograph
 * later moves. Play hands Photograph a function that makes a figure for a given time, and
 * Photograph calls it once per moment, lines the figures up, shoots and destroys them. No keys are
 * pressed and no player exists: Pose puts each animator straight into its state.
 */
namespace Pelnor.Playtest;

/// <summary>Photographs every move of the people's animations from the side, each at a few moments.</summary>
public sealed class MovesScenario()
    : Scenario("moves", "Photographs the jump, fall, roll, flinches, death, idle variants and the fight from the side.")
{
    private const int HighQuality = 2;
    private const int Moments = 6;

    private static readonly string[] States =
        [PeopleGraph.Jumping, PeopleGraph.Falling, PeopleGraph.Rolling, "HitFront", "HitBack", "HitLeft",
            PeopleGraph.Dying];

    /// <summary>The player's own: blows, counters and dodges.</summary>
    private static readonly string[] FightStates =
    [
        PlayerGraph.FrontPunch, PlayerGraph.LeftHook, PlayerGraph.RightKick, PlayerGraph.Jab,
        FightNames.CounterStrike, FightNames.CounterThrow, DirectionalCombat.FreeDodge, DirectionalCombat.DodgeBack,
        DirectionalCombat.DodgeLeft, DirectionalCombat.DodgeRight,
    ];

    /// <summary>
    /// Built once and shared by the fight poses; the other poses fall back to the plain people's
    /// graph.
    /// </summary>
    private static readonly StateGraph Fighting = PlayerGraph.Build();

    /// <summary>Degrees between the camera's heading and the figures': their left side, and half their front.</summary>
    private const float FromTheLeft = -90, FromTheFront = 140;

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
                // The flag is set only for the dying row, where the state played and the graph's
                // own parameter have to agree.
                animator.SetBool(PeopleGraph.Dead, state == PeopleGraph.Dying);
                animator.Play(state, time);
            }));

        foreach (var state in FightStates)
        {
            Photograph(game, state, time => Pose(animator => animator.Play(state, time), Fighting));
            Photograph(game, state + "-front", time => Pose(animator => animator.Play(state, time), Fighting), FromTheFront);
        }

        // Both variants play the same idle state and differ only in the blend value, so the
        // picture is named after the variant instead of the state.
        foreach (var (variant, blend) in new[] { ("stretch", 1f), ("watch", 3f) })
        {
            Photograph(game, variant, time => Pose(animator =>
            {
                animator.SetFloat(PeopleGraph.BoredAnimation, blend);
                animator.Play(PeopleGraph.Idle, time);
            }));
        }
    }

    private static SceneObject Pose(Action<Animator> play, StateGraph? graph = null)
    {
        var rig = new FigureRig(Wardrobe.All[0].Look);
        rig.Wear("Body", Figures.MeshOf(Wardrobe.All[0].Look, FigureDetail.Close));
        var animator = rig.BringToLife(graph ?? PeopleGraph.Plain);
        animator.SetBool(PeopleGraph.Grounded, true);
        play(animator);
        // A speed of zero holds the figure at the chosen time while Photograph lets frames pass
        // before its shot.
        animator.Speed = 0;
        return rig.Root.Spawn();
    }

    /// <param name="facing">Degrees between the camera's heading and the figures': -90 shows their left side.</param>
    private void Photograph(GameDriver game, string name, Func<float, SceneObject> pose, float facing = FromTheLeft)
    {
        const float Heading = 110;
        const float Spacing = 1.4f;

        var view = Quaternion.Euler(5, Heading, 0);
        // Six moments give the times 0, 0.2, 0.4, 0.6, 0.8 and 0.999, roughly; the factor keeps
        // the last one short of 1. The list makes each figure exactly once, so the same ones are
        // placed and later destroyed.
        var row = Enumerable.Range(0, Moments).Select(moment => pose(moment / (Moments - 1f) * 0.999f)).ToList();
        foreach (var (place, person) in row.Index())
        {
            person.Transform.SetPose(
                view * Vector3.Right * Spacing * (place - (row.Count - 1) / 2f),
                Quaternion.Euler(0, Heading + facing, 0));
        }

        float distance = 2.2f * Spacing * row.Count;
        camera.Transform.SetPose(Vector3.Up * 0.9f - view * Vector3.Forward * distance, view);
        game.Frame();
        game.Frame();
        game.Shot(name);
        // The next row stands on the same spots, so this one has to go first.
        row.ForEach(person => person.Destroy());
    }
}
