/*
 * Runs particle systems frame by frame and inspects the living particles. The tests cover how many
 * are emitted, how playing and stopping spread to children, where a moving emitter leaves its
 * particles, and how particles in the interface run while the game is paused.
 */
namespace Pelnor.Engine.Tests;

public sealed class ParticleSystemTests : WorldTest
{
    [Theory]
    [InlineData(false, 500, 10 + 3 + 4)]
    [InlineData(true, 500, 22 + 3 * 3 + 2 * 4)]
    [InlineData(true, 20, 20)]
    public void EmitsByRateAndBurstsUpToItsLimit(bool loops, int limit, int expected)
    {
        var system = Spawn(new ParticleSystem
        {
            Loops = loops,
            MaxParticles = limit,
            Rate = 10.01f,
            Bursts = [new(0, 3), new(0.5f, 4)],
            Lifetime = 10,
            PlaysWhenEnabled = true,
        });

        // The expected counts follow from passes of 1 s. In 2.25 s the rate gives 22, the burst at
        // 0 comes three times and the one at 0.5 twice: 22 + 9 + 8 = 39. The lifetime of 10 keeps
        // them all alive to be counted.
        Run(2.25f);

        Assert.Equal(expected, system.Particles.Length);
    }

    [Fact]
    public void StoppingReachesChildrenAndLetsTheLivingFadeOut()
    {
        var (fire, smoke) =
            (new ParticleSystem { Loops = true, Rate = 30 }, new ParticleSystem { Loops = true, Rate = 30 });
        new SceneObject("Fire", fire, new SceneObject("Smoke", smoke)).Spawn();
        // The parent plays without emitting, so it is over as soon as it stops, while the smoke
        // goes on until its last particle has died.
        fire.EmissionEnabled = false;
        fire.Play();
        Run(0.5f);
        Assert.True(fire.IsPlaying && fire.Particles.IsEmpty);

        fire.Stop();
        Run(0.5f);
        Assert.True(smoke.IsPlaying && !fire.IsPlaying);

        Run(0.6f);
        Assert.False(smoke.IsPlaying);
    }

    [Fact]
    public void AFastEmitterLeavesAnEvenTrailInTheWorld()
    {
        var system =
            Spawn(new ParticleSystem { Loops = true, Rate = 241, InWorldSpace = true, PlaysWhenEnabled = true });
        RunFrames();
        system.Transform.Position = Vector3.Forward * 4;
        RunFrames();

        // Each frame emits four. Those of the second are spread over the emitter's way from 0 to 4
        // instead of bunching at its end.
        Assert.Equal([0, 0, 0, 0, 1, 2, 3, 4], system.Particles.ToArray().Select(particle => particle.Position.Z));
    }

    [Fact]
    public void InterfaceParticlesRunWhilePausedAndCanBeSteeredAndEnded()
    {
        var coins = new ParticleSystem
        {
            Bursts = [new(0, 2)],
            Size = 10,
            UsesRealTime = true,
            PlaysWhenEnabled = true,
        };
        new Widget("Canvas", new Canvas(), new Widget("Coins", coins, new ParticleImage())).Spawn();
        Clock.TimeScale = 0;
        RunFrames();

        // Particles gives access to the living ones themselves, so these writes steer the system:
        // no life left ends the first at the next frame.
        coins.Particles[0].RemainingLife = 0;
        coins.Particles[1].Position = new Vector3(100, 0, 0);
        RunFrames();
        UI.BuildMeshes();

        Assert.Equal(1, coins.Particles.Length);
        // Corners lie 5 to either side of the particle's centre, half its size of 10. Six vertices
        // are the two triangles of the one left.
        Assert.All(
            UI.Overlay.Vertices.ToArray(), vertex => Assert.Equal(Screen.Width / 2 + 100, vertex.Position.X, 5.1f));
        Assert.Equal(6, UI.Overlay.Vertices.Length);
    }
}
