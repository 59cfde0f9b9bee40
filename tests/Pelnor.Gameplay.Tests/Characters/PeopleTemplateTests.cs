/*
 * Instantiates the templates of the player and the passers-by on small test grounds and drives
 * them with virtual axes, damage and elapsed frames. The results are read from their components:
 * animator states, footsteps, audio and health. CharacterSounds.AreOn is static, so the test that
 * replaces it must put the old function back, or later tests would run with the wrong setting.
 */
using Pelnor.Content;
using static Pelnor.Gameplay.Tests.CharacterFixture;

namespace Pelnor.Gameplay.Tests;

public sealed class PeopleTemplateTests : WorldTest
{
    [Fact]
    public void The_player_walks_on_its_keys_with_its_feet_heard_only_while_sounds_are_on()
    {
        Floor();
        CameraFacing(0);
        var player = PlayerTemplate.For(1).Instantiate(Vector3.Zero, Quaternion.Identity);
        var steps = player.Require<Footsteps>();
        var voice = player.Require<AudioSource>();
        int stepped = 0;
        // Steps are counted by their event, apart from the voice, so they can be seen to go on
        // while sounds are off.
        steps.Stepped.Add(_ => stepped++);
        var wasOn = CharacterSounds.AreOn;
        try
        {
            CharacterSounds.AreOn = () => false;
            Input.VirtualAxis(Axes.Vertical).Value = 0.5f;
            Run(2);
            Assert.Equal(Locomotion.State, player.Require<Animator>().State?.Name);
            Assert.True(stepped >= 3, $"Only {stepped} steps in two seconds.");
            Assert.False(voice.IsPlaying);

            CharacterSounds.AreOn = () => true;
            // Sound is awaited for up to a second, because it comes with a later step and not with
            // the switch itself.
            RunUntil(() => voice.IsPlaying, timeout: 1);
        }
        finally
        {
            CharacterSounds.AreOn = wasOn;
        }

        Assert.Equal("HumanPlayer", player.Tag);
        Assert.NotNull(player.Transform.Find(PlayerTemplate.TargetRotationSlot));
        Assert.NotNull(player.Transform.Find(PlayerTemplate.SpawnAroundSlot));
    }

    [Fact]
    public void The_player_s_steps_sound_of_the_ground_underfoot()
    {
        // Sand covers x from -20 to 0 and grass x from 0 to 20, both with their tops at y 0; the
        // box after them, given no material here, covers z from 20 to 40.
        new SceneObject("Beach", new BoxCollider { Size = new(20, 1, 20), Material = Grounds.Sand })
        {
            LocalPosition = new(-10, -0.5f, 0),
        }.Spawn();
        new SceneObject("Lawn", new BoxCollider { Size = new(20, 1, 20), Material = Grounds.Grass })
        {
            LocalPosition = new(10, -0.5f, 0),
        }.Spawn();
        Box(new Vector3(0, -0.5f, 30), new Vector3(40, 1, 20));
        var steps = PlayerTemplate.For(1).Instantiate(Vector3.Zero, Quaternion.Identity).Require<Footsteps>();
        RunFrames();

        Assert.Same(FootstepSounds.InSand, steps.ClipsAt(new Vector3(-5, 0, 0)));
        Assert.Same(FootstepSounds.OnGrass, steps.ClipsAt(new Vector3(5, 0.1f, 0)));
        Assert.Same(FootstepSounds.OnPaving, steps.ClipsAt(new Vector3(0, 0, 30)));
        // At z 80 there is no ground at all, and paving is the fallback there too.
        Assert.Same(FootstepSounds.OnPaving, steps.ClipsAt(new Vector3(0, 0, 80)));
    }

    /// <summary>
    /// The sign of z places the attacker: 1 gives (0, 0, 2) in front, -1 gives (0, 0, -2) behind,
    /// and 0 gives (2, 0, 0) on the right. The first number picks a different template for each
    /// case.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "HitFront")]
    [InlineData(1, -1, "HitBack")]
    [InlineData(3, 0, "HitRight")]
    public void A_passer_by_flinches_from_the_side_of_a_blow_and_falls_when_killed(int which, float z, string flinch)
    {
        Floor();
        var person = PedestrianTemplates.All[which].Instantiate(Vector3.Zero, Quaternion.Identity);
        // With its behaviour stopped the person doesn't wander or turn, so the side of the blow
        // stays known.
        person.Require<BehaviourMachine>().Stop();
        var attacker = new SceneObject("Attacker") { LocalPosition = new Vector3(z == 0 ? 2 : 0, 0, 2 * z) }.Spawn();
        var animator = person.Require<Animator>();
        var health = person.Require<CharacterHealth>();
        RunFrames(2);

        health.TakeDamage(new Damage(5, attacker));
        RunFrames(2);
        Assert.Equal(flinch, animator.State?.Name);

        health.TakeDamage(new Damage(1000, attacker));
        RunFrames(2);
        Assert.Equal(PeopleGraph.Dying, animator.State?.Name);

        // Dying is not final: restored health has to bring the person back to idling within two
        // seconds.
        health.Restore();
        RunUntil(() => animator.State?.Name == PeopleGraph.Idle, timeout: 2);
        Assert.Equal(PedestrianTemplates.Count, PedestrianTemplates.All.Count);
    }

    [Fact]
    public void Walking_the_player_among_passers_by_allocates_next_to_nothing()
    {
        Floor();
        CameraFacing(0);
        // 120 cells of 0.5 m make 60 m a side, from -30 to 30, the same square that is then marked
        // walkable.
        var walk = new WalkArea(-30, -30, 0.5f, 120, 120);
        walk.MarkWalkable(-30, -30, 30, 30);
        new SceneObject("Walkway", new Walkway { Area = walk }).Spawn();
        var area = new SceneObject("Waypoints", new WaypointArea
        {
            Points = [new(-10, 0, -10), new(10, 0, -10), new(10, 0, 10), new(-10, 0, 10)],
        }).Spawn().Require<WaypointArea>();
        foreach (var (index, template) in PedestrianTemplates.All.Index())
        {
            // The remainder deals the people out over the four corners in turn, which needs all
            // four points to be valid.
            var person = template.Instantiate(area.ValidPoints[index % 4], Quaternion.Identity);
            person.Require<AIController>().WaypointArea = area;
        }

        PlayerTemplate.For(1).Instantiate(Vector3.Zero, Quaternion.Identity);
        Input.VirtualAxis(Axes.Vertical).Value = 1;
        Input.VirtualAxis(Axes.Horizontal).Value = 0.3f;
        // Two seconds of walking come first, so that what is allocated once at the start stays out
        // of the measurement.
        Run(2);

        const int Frames = 120;
        long before = GC.GetAllocatedBytesForCurrentThread();
        RunFrames(Frames);
        // An average over 120 frames, counted on this thread alone: the limit allows just under
        // 122,880 bytes in all, so one larger allocation can pass where a steady one fails.
        long perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / Frames;
        Assert.True(perFrame < 1024, $"{perFrame} bytes a frame.");
    }
}
