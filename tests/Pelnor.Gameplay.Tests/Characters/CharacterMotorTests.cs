/*
 * Drives a CharacterMotor through simulated frames and checks where it ends up. CharacterFixture
 * supplies the walker, floor, boxes and camera; input comes from posted key events, virtual axes
 * or a virtual button, and is read relative to the camera's yaw. A test builds its ground first,
 * then the walker, then sets the input and runs. An axis keeps its value until it is written
 * again, so one assignment moves the walker for the rest of the run.
 */
using static Pelnor.Gameplay.Tests.CharacterFixture;

namespace Pelnor.Gameplay.Tests;

public sealed class CharacterMotorTests : WorldTest
{
    /// <summary>
    /// Yaw turns the stick's direction: at 90 the camera looks along +X, so W gives (1, 0) and D,
    /// its right, gives (0, -1). At 180 the right is -X.
    /// </summary>
    [Theory]
    [InlineData(0, Key.W, 0, 0, 1)]
    [InlineData(90, Key.W, 0, 1, 0)]
    [InlineData(90, Key.D, 0, 0, -1)]
    [InlineData(180, Key.None, 0.6f, -1, 0)]
    [InlineData(-90, Key.None, -1, 0, -1)]
    public void Walks_where_the_stick_points_as_the_camera_sees_it(
        float cameraYaw, Key key, float stick, float expectX, float expectZ)
    {
        Floor();
        CameraFacing(cameraYaw);
        var motor = Walker(Vector3.Zero);
        RunFrames(2);
        // No key-up follows, so the key counts as held through the whole walk.
        if (key != Key.None)
            Host.World.Input.Post(new InputEvent(InputEventKind.KeyDown, Key: key));
        else
            Input.VirtualAxis(Axes.Horizontal).Value = stick;

        RunFrames(2);
        Assert.True(Vector3.Distance(motor.Transform.Position, Vector3.Zero) > 0.001f, "It did not answer at once.");

        Run(1);
        var way = motor.Transform.Position with { Y = 0 };
        Assert.True(way.Length() > 1, $"It went only {way.Length()} m.");
        var expected = new Vector3(expectX, 0, expectZ).Normalized;
        Assert.True(Vector3.Dot(way.Normalized, expected) > 0.99f, $"It went {way}.");
        Assert.True(Vector3.Dot(motor.Transform.Forward, way.Normalized) > 0.95f, "It does not face its way.");
        Assert.Equal(0, motor.Transform.Position.Y, 0.01f);
    }

    [Fact]
    public void Walks_half_a_push_and_runs_a_full_one()
    {
        Floor();
        CameraFacing(0);
        var motor = Walker(Vector3.Zero);
        Input.VirtualAxis(Axes.Vertical).Value = 0.5f;
        // Gives the speed a second to settle before it is compared.
        Run(1);
        Assert.Equal(motor.WalkSpeed, motor.GroundSpeed, 0.05f);

        Input.VirtualAxis(Axes.Vertical).Value = 1;
        Run(1);
        Assert.Equal(motor.RunSpeed, motor.GroundSpeed, 0.05f);
    }

    [Fact]
    public void Slides_along_a_wall_that_it_walks_into_at_a_slant()
    {
        Floor();
        CameraFacing(0);
        // The near face is at z = 2, so the walker's centre must stop a radius short of it while X
        // keeps growing.
        Box(new Vector3(0, 1.5f, 2.5f), new Vector3(40, 3, 1));
        var motor = Walker(Vector3.Zero);
        Input.VirtualAxis(Axes.Horizontal).Value = 0.7f;
        Input.VirtualAxis(Axes.Vertical).Value = 0.7f;

        Run(3);
        var at = motor.Transform.Position;
        Assert.InRange(at.Z, 1.6f, 2 - motor.Radius + 0.03f);
        Assert.True(at.X > 5, $"It stuck at {at}.");
    }

    /// <summary>
    /// The first case guards against tunnelling: at ordinary gravity a 30 m fall ends near 24 m/s,
    /// about 0.4 m in a sixtieth of a second, or four times this floor's thickness.
    /// </summary>
    [Theory]
    [InlineData(30, 0.1f)]
    [InlineData(3, 1)]
    public void Lands_on_the_ground_however_far_it_falls(float height, float floorThickness)
    {
        Floor(floorThickness);
        var motor = Walker(new Vector3(3, height, 0));
        // The height is tested as well, so a grounded flag set before the fall could not end the
        // wait early.
        RunUntil(() => motor.IsGrounded && motor.Transform.Position.Y < 0.5f, timeout: 5);
        Run(1);
        Assert.Equal(0, motor.Transform.Position.Y, 0.02f);
        Assert.True(motor.IsGrounded);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Jumps_on_its_key_or_its_button_and_comes_down_where_it_took_off(bool byKey)
    {
        Floor();
        CameraFacing(0);
        var motor = Walker(Vector3.Zero);
        RunFrames(2);
        int landings = 0;
        // Added after the first two frames, so that settling on the floor at the start is not
        // counted as a landing.
        motor.Landed.Add(() => landings++);
        if (byKey)
            Host.World.Input.Post(new InputEvent(InputEventKind.KeyDown, Key: Key.Space));
        else
            VirtualButton.Named("Jump").Press();

        float highest = 0;
        // The peak lies between take-off and landing, so the height is sampled on each frame.
        for (int frame = 0; frame < 90; frame++)
        {
            RunFrames();
            highest = MathF.Max(highest, motor.Transform.Position.Y);
        }

        Assert.Equal(motor.JumpHeight, highest, 0.1f);
        Assert.Equal(1, landings);
        Assert.True(motor.IsGrounded && !motor.IsJumping);
    }

    [Fact]
    public void Rolls_for_stamina_and_may_roll_again_only_late_in_a_roll()
    {
        Floor();
        CameraFacing(0);
        var motor = Walker(Vector3.Zero);
        RunFrames(2);
        motor.Roll();
        RunFrames();
        Assert.True(motor.IsRolling);
        Assert.False(motor.CanRollAgain);
        // The last argument is an int, which xunit takes as decimal places, not as a tolerance of
        // 1.
        Assert.Equal(motor.MaxStamina - motor.RollStaminaCost, motor.Stamina, 1);

        // The second roll must open up before the first is over, which the check on IsRolling
        // right after confirms.
        RunUntil(() => motor.CanRollAgain, timeout: motor.RollSeconds);
        Assert.True(motor.IsRolling);
        RunUntil(() => !motor.IsRolling, timeout: 1);
        Assert.True(motor.Transform.Position.Z > 1.5f, $"It rolled to {motor.Transform.Position}.");
    }

    /// <summary>
    /// The car reaches 0.95 m to each side and 2.3 m to each end, so the side is the shorter way
    /// out in all three cases. From the exact middle either side will do, hence the absolute X
    /// below.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0)]
    [InlineData(0, 0)]
    [InlineData(-0.5f, 0.8f)]
    public void Is_pushed_sideways_out_of_a_car_that_it_stands_inside(float offsetX, float offsetZ)
    {
        Floor();
        var car = Box(new Vector3(0, 0.75f, 0), new Vector3(1.9f, 1.5f, 4.6f));
        var motor = Walker(new Vector3(offsetX, 0, offsetZ));

        Run(1);
        var at = motor.Transform.Position;
        Assert.InRange(MathF.Abs(at.X), 0.95f + motor.Radius - 0.01f, 0.95f + motor.Radius + 0.2f);
        Assert.Equal(offsetZ, at.Z, 0.3f);
        Assert.Equal(0, at.Y, 0.02f);
        Assert.True(car.Exists());
    }

    [Fact]
    public void Goes_on_from_a_position_written_from_outside()
    {
        Floor();
        CameraFacing(0);
        var motor = Walker(Vector3.Zero);
        Input.VirtualAxis(Axes.Vertical).Value = 1;
        Run(0.5f);
        // The motor must take the written position as its new start. One frame of running may add
        // at most 0.2 m, and any pull back to the old path would show in X.
        motor.Transform.Position = new Vector3(20, 0, 20);
        RunFrames();

        var at = motor.Transform.Position;
        Assert.Equal(20, at.X, 0.01f);
        Assert.InRange(at.Z, 20, 20.2f);
    }

    [Fact]
    public void Steps_round_someone_standing_in_its_way()
    {
        const int PeopleLayer = 5;
        Floor();
        CameraFacing(0);
        var bystander = new SceneObject("Bystander", new RigidBody { IsKinematic = true })
        {
            // Slightly off the walker's line, so the way round is not a perfect tie.
            LocalPosition = new Vector3(0.1f, 0, 3),
            Layer = PeopleLayer,
        };
        bystander.Add(new SceneObject("Body", new CapsuleCollider { IsTrigger = true, Radius = 0.3f, Height = 1.8f })
        {
            LocalPosition = new Vector3(0, 0.9f, 0),
            Layer = PeopleLayer,
        });
        bystander.Spawn();
        var motor = Walker(Vector3.Zero);
        // The mask has to hold the bystander's layer for the motor to treat it as a person.
        motor.People = LayerMask.Of(PeopleLayer);
        Input.VirtualAxis(Axes.Vertical).Value = 0.5f;

        float closest = float.PositiveInfinity;
        for (int frame = 0; frame < 240; frame++)
        {
            RunFrames();
            var gap = motor.Transform.Position - bystander.Transform.Position;
            // Measured between centres on the ground plane. Two bodies of radius 0.3 touch at 0.6,
            // so the limit of 0.5 allows a slight brush but no walking through.
            closest = MathF.Min(closest, new Vector2(gap.X, gap.Z).Length());
        }

        Assert.True(closest > 0.5f, $"It came within {closest} m.");
        Assert.True(motor.Transform.Position.Z > 5, $"It got stuck at {motor.Transform.Position}.");
    }

    [Theory]
    [InlineData(0.15f, true)]
    [InlineData(0.3f, true)]
    [InlineData(0.7f, false)]
    public void Steps_up_a_kerb_but_not_onto_a_wall(float height, bool climbs)
    {
        Floor();
        CameraFacing(0);
        // The front edge is at z = 2 and the top at the given height. A climber must get a metre
        // past the edge; the others stop a radius before it.
        Box(new Vector3(0, height / 2, 6), new Vector3(10, height, 8));
        var motor = Walker(Vector3.Zero);
        Input.VirtualAxis(Axes.Vertical).Value = 0.5f;

        Run(3);
        var at = motor.Transform.Position;
        if (climbs)
        {
            Assert.True(at.Z > 3, $"It stopped at {at}.");
            Assert.Equal(height, at.Y, 0.02f);
        }
        else
        {
            Assert.InRange(at.Z, 1, 2 - motor.Radius + 0.03f);
            Assert.Equal(0, at.Y, 0.02f);
        }
    }

    [Fact]
    public void Wades_into_shallow_ground_but_stops_where_it_gets_too_deep()
    {
        // Three slabs step down along +Z: top at 0 up to z = 10, at -1 up to z = 20, and at -3
        // beyond. With the lowest footing at -2, the second is entered and the third refused, so
        // the walk ends near z = 20.
        Box(new Vector3(0, -0.5f, -40), new Vector3(200, 1, 100));
        Box(new Vector3(0, -1.5f, 15), new Vector3(200, 1, 10));
        Box(new Vector3(0, -3.5f, 30), new Vector3(200, 1, 20));
        CameraFacing(0);
        var motor = Walker(Vector3.Zero);
        motor.LowestFooting = -2;
        Input.VirtualAxis(Axes.Vertical).Value = 1;

        Run(6);
        var at = motor.Transform.Position;
        Assert.InRange(at.Z, 18, 20.1f);
        Assert.Equal(-1, at.Y, 0.02f);
        Assert.True(motor.IsGrounded);

        Input.VirtualAxis(Axes.Vertical).Value = 0;
        // The limit holds back walking only: put down above the deep slab, the motor still falls
        // and comes to rest on it at -3.
        motor.Transform.Position = new Vector3(0, 2, 30);
        Run(1.5f);
        RoadNetworkTests.Near(new Vector3(0, -3, 30), motor.Transform.Position);
    }
}
