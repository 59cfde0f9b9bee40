/*
 * Checks where the lock-on sight and the objective's mark land on the screen, and when the sight
 * and the turn chevrons show. The first two tests call the static placement methods with a camera
 * and a fixed screen size and compare exact pixels. The others build small canvases, run frames
 * and read what the components did. The camera made in the constructor looks along positive z from
 * a height of 2.
 */
using Pelnor.Content;

namespace Pelnor.Gameplay.Tests;

/// <summary>
/// The lock-on sight and the objective's mark, which keep a margin of 1.3 times their size from every edge of the
/// screen and put a target behind the view at the side opposite its mirrored projection.
/// </summary>
public sealed class MarkerTests : WorldTest
{
    private static readonly Vector2 Sight = new(100, 100);
    private readonly Camera camera = new();

    public MarkerTests()
    {
        (Screen.Width, Screen.Height) = (1920, 1080);
        // At this height a target with y = 2 is level with the eye, so one straight ahead lands in
        // the middle of the screen.
        new SceneObject("Eye", camera) { LocalPosition = new(0, 2, 0) }.Spawn();
    }

    /// <summary>
    /// The margin is 1.3 * 100 = 130, so x is kept within 130 and 1920 - 130 = 1790, and y stops at
    /// 1080 - 130 = 950. Screen y grows upwards, as the target at height 500 shows. A target behind
    /// and slightly to the right goes to 1790.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 10, 960, 540)]
    [InlineData(-500, 2, 10, 130, 540)]
    [InlineData(500, 2, 10, 1790, 540)]
    [InlineData(0, 500, 10, 960, 950)]
    [InlineData(0.5f, 2, -10, 1790, 540)]
    [InlineData(-0.5f, 2, -10, 130, 540)]
    public void TheSightStaysOnTheScreenAndATargetBehindGoesToItsOwnSide(
        float x, float y, float z, float screenX, float screenY)
    {
        var at = LockOn.Mark(camera, new Vector3(x, y, z), Sight, Screen.Size);
        Assert.Equal(new Vector2(screenX, screenY), at);
    }

    /// <summary>
    /// On a width of 1080 the limits are 130 and 1080 - 130 = 950, with the middle at 540; y stays
    /// at half of 1920.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 10, 540)]
    [InlineData(-500, 2, 10, 130)]
    [InlineData(500, 2, 10, 950)]
    [InlineData(0.5f, 2, -10, 950)]
    [InlineData(-0.5f, 2, -10, 130)]
    public void AHundredPixelMarkOnANarrowScreenStaysInsideAndAGoalBehindGoesToTheOppositeSide(
        float x, float y, float z, float screenX)
    {
        (Screen.Width, Screen.Height) = (1080, 1920);
        var at = MissionMarker.Place(camera, camera.Transform, new Vector3(x, y, z), Sight, Screen.Size);
        Assert.Equal(screenX, at.X);
        Assert.Equal(960, at.Y);
    }

    [Fact]
    public void TheSightShowsOnlyWhileTheCameraIsLockedOn()
    {
        var image = new Image();
        var follow = new ThirdPersonCamera { MainTarget = new SceneObject("Player").Spawn().Transform };
        new SceneObject("Follow", follow).Spawn();
        new Widget("Canvas", new Canvas(), new Widget("Sight", image, new LockOn { img = image }).Sized(100, 100))
            .Spawn();
        RunFrames();
        Assert.False(image.Enabled);

        var enemy = new SceneObject("Enemy") { LocalPosition = new(3, 0, 30) }.Spawn();
        // Locking on is what turns the image on; the sight then takes the enemy's position as its
        // target.
        follow.SetLockTarget(enemy.Transform);
        RunFrames();
        Assert.True(image.Enabled);
        Assert.Equal(enemy.Transform.Position, image.Require<LockOn>().target);
    }

    /// <summary>The mark pinned to a side for a goal behind carries a chevron on that side, and none for a goal ahead.</summary>
    [Theory]
    [InlineData(10, true, false, false)]
    [InlineData(-10, true, true, false)]
    [InlineData(-10, false, false, true)]
    public void AGoalBehindTheViewShowsTheChevronOnTheSideOfThePin(float z, bool pinnedLeft, bool left, bool right)
    {
        // Only the sign of z differs between the rows, so it alone decides whether the goal is
        // ahead or behind.
        camera.Object.Add(new MissionMarker { target = new Vector3(0, 2, z) });
        var (turnLeft, turnRight) = (new Widget("Turn left").Sized(40, 40), new Widget("Turn right").Sized(40, 40));
        var mark = new Widget("Mark", new TurnCue { left = turnLeft.Rect, right = turnRight.Rect }).Sized(100, 100)
            .With(turnLeft, turnRight);
        // Pins the mark 130 in from the chosen edge, the same margin that the placement keeps.
        new Widget("Canvas", new Canvas(), mark.At(pinnedLeft ? Align.Left : Align.Right, pinnedLeft ? 130 : -130))
            .Spawn();
        RunFrames();
        // A chevron is hidden by a scale of zero, so its object stays active.
        Assert.Equal(left ? Vector3.One : Vector3.Zero, turnLeft.Rect.LocalScale);
        Assert.Equal(right ? Vector3.One : Vector3.Zero, turnRight.Rect.LocalScale);
    }
}
