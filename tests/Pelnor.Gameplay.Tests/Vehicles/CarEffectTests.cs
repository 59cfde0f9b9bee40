/*
 * Drives a car through short scripted inputs and reads back what it shows: nitro flame and trail,
 * brake light and tyre marks. The driving tests start a drive, set inputs on the keys or the car,
 * let simulated time run and then look at the components. The last test needs no drive and feeds
 * points to a mark mesh by hand.
 */
using Pelnor.Content;
using PN.Parking;

namespace Pelnor.Gameplay.Tests;

public sealed class CarEffectTests : DrivingTest
{
    private bool ShowsFlame => Car.Object.GetInChildren<PN_Exhaust>()!.nitro!.Object.Active;

    [Fact]
    public void TheFlameShowsAtOnceTheTrailAfterAMomentAndNeitherInAWreck()
    {
        StartInCity();
        var nitro = Car.Require<PN_CarNitro>();
        Car.boostInput = 1;
        // The trail's delay lies between 0.05 s and 0.15 s, so the two runs fall on either side of
        // it.
        Run(0.05f);
        Assert.True(ShowsFlame && nitro.currentTransparent > 0 && !nitro.nitro!.Active);

        Run(0.1f);
        Assert.True(nitro.nitro!.Active);

        // The boost input stays at 1, so it is the wreck that has to put the effects out.
        Data.CurrentCar!.Durability = 0;
        RunFrames();
        Assert.False(ShowsFlame || nitro.currentTransparent > 0 || nitro.nitro.Active);
    }

    /// <summary>
    /// The same pedal of -1 brakes when going forwards and drives when in reverse, so the light
    /// depends on both. A car out of control is lit whatever the pedal says.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true, false)]
    [InlineData(-1, 1, true, true)]
    [InlineData(-1, -1, true, false)]
    [InlineData(1, 1, false, true)]
    public void TheBrakeLightFollowsThePedalGoingForwardsUnderControl(int pedal, int direction, bool control, bool lit)
    {
        StartFreeDrive();
        (Keys.Pedal, Car.direction, Car.canControl) = (pedal, direction, control);
        Run(0.5f);
        Assert.Equal(lit, Car.Require<PN_CarLight>().BrakeLight!.Active);
    }

    [Fact]
    public void GentleDrivingLeavesNoMarks()
    {
        StartInCity();
        Accelerate(80);
        Keys.Pedal = 0;
        // Slowing below 15 first keeps the full-lock turn within the tyres' grip.
        RunUntil(() => Car.speed < 15, timeout: 15);
        Keys.Steer = 1;
        Run(2);

        Assert.Equal(0, Scenes.Find<PN_SkidMarksManager>()!.skidmarks[0].numMarks);
    }

    [Fact]
    public void ASlideAcrossGroundsAndThroughTheAirLeavesOnlyShortMarksOnEach()
    {
        StartFreeDrive();
        // Strips 4 m long, laid every 8 m, leave equal gaps between them, so a long slide keeps
        // changing ground.
        for (int strip = 0; strip < 40; strip++)
            AddSlab(new Vector3(0, 0, 100 + 8 * strip), new Vector3(400, 0.02f, 4), Grounds.Grass);

        Place(Vector3.Forward * 90);
        Accelerate(60);
        Keys.Steer = 1;
        bool threwUpGrass = false;
        During(6, () => threwUpGrass |= Car.FLCollider.allWheelParticles[1].EmissionEnabled);
        Car.rigid.Velocity += Vector3.Up * 4;
        Run(2);

        Assert.True(threwUpGrass);
        Assert.All(Scenes.Find<PN_SkidMarksManager>()!.skidmarks[..2], marks =>
        {
            var quads = marks.mesh.Vertices.ToArray().Chunk(4).ToList();
            Assert.NotEmpty(quads);
            // Corners 0 and 2 are the two ends of one edge, so this is the section's length. A
            // section bridging a gap or a flight would be longer.
            Assert.All(quads, quad => Assert.InRange(Vector3.Distance(quad[0].Position, quad[2].Position), 0, 1.5f));
        });
    }

    [Fact]
    public void ATrailSkipsClosePointsAndForgetsItsOldestSections()
    {
        var marks = new PN_SkidMarks { maxMarks = 4, markWidth = 0.2f };
        new SceneObject("Marks", new MeshRenderer(null, new Material()), marks).Spawn();
        int Mark(float z, int last, float intensity = 2) =>
            marks.AddSkidMark(new(0, 0, z), Vector3.Up, intensity, last);

        // The point 0.1 on from section 0 becomes section 1; the one 0.3 on from section 1 is
        // skipped and gives 1 back; a negative intensity gives -1.
        Assert.Equal([0, 1, 1, -1], new[] { Mark(0, -1), Mark(0.1f, 0), Mark(0.4f, 1), Mark(5, 1, intensity: -1) });
        RunFrames();
        Assert.Equal(
            [new(-0.1f, 0.02f, 0), new(0.1f, 0.02f, 0), new(-0.1f, 0.02f, 0.1f), new(0.1f, 0.02f, 0.1f)],
            marks.mesh.Vertices.ToArray().Select(vertex => vertex.Position));
        Assert.Equal(Color.Black, marks.mesh.Vertices[0].Color);

        // Five points make four links, but with room for four marks just two quads are still
        // drawn.
        Assert.Equal(4, Mark(3, Mark(2, Mark(1, 1))));
        RunFrames();
        Assert.Equal(2 * 2, marks.mesh.TriangleCount);
    }
}
