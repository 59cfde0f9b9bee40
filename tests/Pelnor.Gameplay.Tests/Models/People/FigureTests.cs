/*
 * Checks the townsfolk figures twice: their meshes against a triangle budget and the ground plane,
 * then a spawned, animated person whose planted foot must slide back at the speed given to the
 * locomotion graph. The second test steps frames through WorldTest and compares foot positions.
 */
using Pelnor.Content;

namespace Pelnor.Gameplay.Tests;

public sealed class FigureTests : WorldTest
{
    [Theory]
    [InlineData(FigureDetail.Close, 7000)]
    [InlineData(FigureDetail.Street, 1500)]
    [InlineData(FigureDetail.Distant, 500)]
    public void Townsfolk_stand_on_the_ground_and_are_cheap_to_draw(FigureDetail detail, int mostTriangles)
    {
        var meshes = Townsfolk.All.Select(look => Figures.MeshOf(look, detail)).ToList();

        Assert.InRange(meshes.Max(mesh => mesh.TriangleCount), 1, mostTriangles);
        Assert.All(meshes, mesh => Assert.Equal(0, mesh.Bounds.Min.Y, 0.005f));
    }

    [Theory]
    [InlineData(0.8f)]
    [InlineData(Locomotion.WalkSpeed)]
    [InlineData(2.2f)]
    [InlineData(4.2f)]
    [InlineData(Locomotion.RunSpeed)]
    public void A_planted_foot_keeps_pace_with_the_ground(float speed)
    {
        var rig = Figures.Person(Townsfolk.All[0] with { Stature = 1 }, Locomotion.Graph);
        var animator = rig.Root.Spawn().Require<Animator>();
        animator.SetFloat(Locomotion.Speed, speed);
        // The walk starts at 0.96 of its cycle so that the left foot is down during the measured
        // frame; a swinging foot would move forwards.
        animator.Play(Locomotion.State, normalizedTime: 0.96f);
        RunFrames();
        var before = rig[Joint.LeftFoot].Position;

        RunFrames();

        var after = rig[Joint.LeftFoot].Position;
        Assert.Equal(speed, (before.Z - after.Z) / Host.FrameSeconds, 0.12f * speed);
        Assert.Equal(Physique.AnkleHeight, after.Y, 0.015f);
    }
}
