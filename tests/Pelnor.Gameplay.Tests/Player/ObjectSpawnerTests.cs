/*
 * Checks where DirectionalObjectSpawner puts the copies of an effect and how it turns them. The
 * constructor builds a small scene with a camera, a player at z = 2 and a spawn point at (1, 1,
 * 1), and its template records the objects it builds in a shared list. A test calls one placement
 * method and then reads the outcome from that list, through the filter that leaves the prototype
 * out.
 */
using static Pelnor.Gameplay.Tests.CharacterFixture;

namespace Pelnor.Gameplay.Tests;

/// <summary>Where the fight's effects are placed: at the spawn point, along the camera's view, and at the target.</summary>
public sealed class ObjectSpawnerTests : WorldTest
{
    private readonly List<SceneObject> copies = [];
    private readonly Template effect;
    private readonly DirectionalObjectSpawner spawner;
    private readonly Transform spawnPoint;
    private readonly ThirdPersonCamera eye;

    public ObjectSpawnerTests()
    {
        // The 90 degree yaw gives the effect a turn of its own, so a test can tell whether a
        // placement keeps it, as towards the player, or drops it, as with a target on the spawn
        // point.
        effect = new Template("Effect", () =>
        {
            var copy = new SceneObject("Effect") { LocalEuler = new Vector3(0, 90, 0) };
            copies.Add(copy);
            return copy;
        });
        eye = CameraFacing(0).Object.Add(new ThirdPersonCamera());
        var player = new SceneObject("Player") { Tag = Tags.HumanPlayer, LocalPosition = new Vector3(0, 0, 2) }.Spawn();
        spawnPoint = new SceneObject("Spawn point") { LocalPosition = new Vector3(1, 1, 1) }.Spawn().Transform;
        spawner = Spawn(new DirectionalObjectSpawner
        {
            SpawnTarget = spawnPoint,
            ObjectSize = new Vector3(2),
            meleeLockOn = player.Add(new MeleeLockOn { CharacterCamera = eye }),
        });
        RunFrames();
    }

    /// <summary>The copies made, without the template's own unplaced prototype.</summary>
    private IEnumerable<SceneObject> Placed => copies.Where(copy => copy.Name.EndsWith(Template.InstanceSuffix));

    [Fact]
    public void A_copy_at_the_spawn_point_strays_at_most_the_random_spread_and_takes_the_size()
    {
        // Thirty copies give the random offset room to show. An axis may stray by 0.5 at most, so
        // the largest of the three is compared, and at least two positions must differ.
        spawner.UseRandomPosition = true;
        for (int i = 0; i < 30; i++)
            spawner.InstantiateTemplate(effect);

        Assert.All(Placed, copy =>
        {
            var off = copy.Transform.Position - spawnPoint.Position;
            Assert.True(MathF.Max(MathF.Abs(off.X), MathF.Max(MathF.Abs(off.Y), MathF.Abs(off.Z))) <= 0.5f, $"{off}");
            Assert.Equal(new Vector3(2), copy.Transform.LocalScale);
        });
        Assert.True(Placed.Select(copy => copy.Transform.Position).Distinct().Count() > 1, "The spread is not random.");
    }

    [Fact]
    public void A_camera_looking_at_the_sky_places_the_copy_far_along_its_view_beside_the_player()
    {
        eye.Transform.SetPose(new Vector3(0, 3, -5), Quaternion.Euler(-60, 0, 0));
        spawner.InstantiateCameraRaycast(effect);

        var player = new Vector3(0, 0, 2);
        // The pitch of -60 makes the view direction about (0, 0.87, 0.5), and the copy goes 100 m
        // along it from a point one up and one right of the player: (1, 1, 2) becomes about (1,
        // 87.6, 52).
        var expected = player + Vector3.Up + Vector3.Right + eye.Transform.Forward * 100;
        Assert.True(Vector3.Distance(expected, Placed.Single().Transform.Position) < 1e-3f);
    }

    [Fact]
    public void Without_a_lock_on_target_the_lock_on_placements_follow_the_camera()
    {
        // The box is 1 thick and centred at z = 20, so a level view from z = -5 meets its near
        // face at z = 19.5, where the copy must land.
        Box(new Vector3(0, 3, 20), new Vector3(10, 10, 1));
        eye.Transform.SetPose(new Vector3(0, 3, -5), Quaternion.Identity);
        spawner.InstantiateTemplateLockOnTarget(effect);

        Assert.Equal(19.5f, Placed.Single().Transform.Position.Z, 0.01f);
    }

    [Fact]
    public void Turned_towards_a_lock_on_target_that_stands_on_the_spawn_point_the_copy_is_not_turned()
    {
        // The target shares the spawn point's position, so the direction between them has zero
        // length and gives nothing to look along.
        var target = new SceneObject("Target") { LocalPosition = spawnPoint.Position }.Spawn();
        spawner.meleeLockOn!.LockOnto(target.Transform);
        spawner.InstantiateTemplateLockOnTowards(effect);

        Assert.Equal(Quaternion.Identity, Placed.Single().Transform.Rotation);
    }

    [Fact]
    public void Towards_the_player_the_spawn_point_itself_is_turned_to_beside_the_player()
    {
        spawner.InstantiateTemplateTowardsPlayer(effect);

        var beside = new Vector3(0, 0, 2) + Vector3.Up + Vector3.Right + Vector3.Forward;
        var wanted = Quaternion.LookRotation(beside - spawnPoint.Position);
        Assert.True(Quaternion.Dot(wanted, spawnPoint.Rotation) > 0.9999f);
        // The copy's rotation is the spawn point's multiplied by the template's yaw, in that
        // order. The dot product near 1 leaves room for rounding.
        Assert.True(Quaternion.Dot(wanted * Quaternion.Euler(0, 90, 0), Placed.Single().Transform.Rotation) > 0.9999f);
    }
}
