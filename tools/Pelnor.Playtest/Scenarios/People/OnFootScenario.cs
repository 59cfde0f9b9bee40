/*
 * Drives the player through a fixed run of key presses on the small street and checks speed, jump,
 * roll and footing on the way. Start loads the street, spawns the player and its following camera,
 * then adds the passers-by; it also stores the motor that Play reads, so it has to run first. The
 * steps of Play build on each other, because W stays held from the walk until after the turn.
 */
namespace Pelnor.Playtest;

/// <summary>
/// Walks, runs, jumps and rolls the player down a small street with the keys, among passers-by, and photographs it
/// from the camera that follows.
/// </summary>
public sealed class OnFootScenario()
    : Scenario("on-foot", "Walks, runs, jumps and rolls down a small street among passers-by, with the keys.")
{
    /// <summary>
    /// The middle of the pavement on the positive side, which spans x from 4 to 8, at the height of
    /// its surface.
    /// </summary>
    private static readonly Vector3 StartingPoint = new(6, SmallStreet.KerbHeight, -30);

    private CharacterMotor motor = null!;

    public override void Start(GameDriver game)
    {
        var walk = SmallStreet.Walk();
        Scenes.LoadNow(new SceneDefinition("Street", () =>
        [
            .. SmallStreet.Build(),
            new SceneObject("Walkway", new Walkway { Area = walk },
                new WaypointArea { Points = SmallStreet.Waypoints(1) }),
            new SceneObject("Far side", new WaypointArea { Points = SmallStreet.Waypoints(-1) }),
        ]));

        var player = PlayerTemplate.For(1).Instantiate(StartingPoint, Quaternion.Identity);
        motor = player.Require<CharacterMotor>();
        var camera = new ThirdPersonCamera
        {
            MainTarget = player.Transform,
            Walls = LayerMask.Of(Layers.Default, Layers.Road, Layers.Tree),
        };
        new SceneObject("Camera", new Camera { FieldOfView = 58 }, camera, new AudioListener()).Spawn();
        // This comes after the scene is loaded, because it looks up the waypoint areas that the
        // scene holds.
        SpawnPassersBy();
    }

    public override void Play(GameDriver game)
    {
        game.Wait(1.5f);
        game.Shot("standing");

        // Shift held with W gives the walking speed; letting go of Shift alone further down turns
        // the same movement into a run.
        game.Press(Key.Shift);
        game.Press(Key.W);
        game.Wait(2);
        game.Expect(MathF.Abs(motor.GroundSpeed - motor.WalkSpeed) < 0.2f);
        game.Shot("walking");
        game.Release(Key.Shift);
        game.Wait(2);
        game.Expect(MathF.Abs(motor.GroundSpeed - motor.RunSpeed) < 0.2f);
        game.Shot("running");

        float before = motor.Transform.Position.Y;
        game.Tap(Key.Space);
        game.Wait(0.3f);
        game.Expect(motor.IsJumping && motor.Transform.Position.Y > before + 0.6f);
        game.Shot("jumping");
        game.Until(() => motor.IsGrounded, timeout: 2);

        game.Tap(Key.Z);
        game.Wait(0.25f);
        game.Expect(motor.IsRolling);
        game.Shot("rolling");
        game.Wait(1);

        game.Press(Key.D);
        game.Wait(1.2f);
        game.Shot("turning");
        game.Release(Key.D);
        game.Release(Key.W);
        game.Wait(1.5f);
        // The road's surface lies at 0.01 and the pavement's at 0.15, so a height above zero shows
        // that the player still stands on the street.
        game.Expect(motor.IsGrounded && motor.Transform.Position.Y > 0);
        game.Shot("stopped");
    }

    private static void SpawnPassersBy()
    {
        var areas = Scenes.FindAll<WaypointArea>().ToList();
        foreach (var (index, template) in PedestrianTemplates.All.Index())
        {
            // Even numbers go to one area and odd ones to the other, and each pair moves on a
            // point. With five points, person 5 starts at point 2 of the second area and heads for
            // point 3; person 8 starts at point 4 and wraps round to point 0.
            var area = areas[index % 2];
            var points = area.ValidPoints;
            var person = template.Instantiate(points[index / 2 % points.Count], Quaternion.Identity);
            var ai = person.Require<AIController>();
            ai.WaypointArea = area;
            ai.WaypointIndex = (index / 2 + 1) % points.Count;
        }
    }
}
