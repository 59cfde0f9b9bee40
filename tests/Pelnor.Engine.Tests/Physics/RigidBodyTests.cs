/*
 * Runs rigid bodies through the physics simulation and checks where they end up, how fast they
 * move and what the frame and step hooks see. Each test builds its scene with inherited helpers
 * such as Place, Ground and Floating, advances time with Run, RunFrames or RunUntil, and then
 * reads the body or its Transform. Frame and step lengths are set before time advances, since many
 * expected values are worked out from them. Most numbers follow from simple mechanics with a step
 * of 0.02 s.
 */
namespace Pelnor.Engine.Tests;

public sealed class RigidBodyTests : PhysicsTest
{
    /// <summary>
    /// The rest height is the distance from the object's origin to the bottom of its shape: half of
    /// a unit box, half of a capsule two high, and zero for the hull, whose base lies at y = 0.
    /// </summary>
    [Theory]
    [InlineData("box", 0.5f)]
    [InlineData("sphere", 0.5f)]
    [InlineData("capsule", 1)]
    [InlineData("hull", 0)]
    public void ABodyComesToRestAndSleepsUntilItsGroundIsTakenAway(string shape, float restHeight)
    {
        var ground = Ground();
        // An upright capsule balances on a round end and would topple, so its rotation is locked
        // to make the rest height predictable.
        var body = new RigidBody { FreezeRotation = shape == "capsule" };
        Place(new(300, 2, -200), body, shape switch
        {
            "box" => new BoxCollider(),
            "sphere" => new SphereCollider(),
            "capsule" => new CapsuleCollider(),
            _ => new HullCollider(new(-1, 0, -1), new(1, 0, -1), new(0, 0, 1), new(0, 1, 0)),
        });

        // The time condition keeps an early sleep, before the body has landed, from ending the
        // wait.
        RunUntil(() => Clock.GameTime > 1 && body.IsSleeping);
        AssertNear(new(300, restHeight, -200), body.Transform.Position, 0.03f);

        ground.Active = false;
        Run(1);
        // A body that stayed asleep would hang in the air; one second of free fall is about 4.9 m,
        // so even the capsule starting at 1 gets below -3.
        Assert.True(body.Transform.Position.Y < -3);
    }

    [Fact]
    public void PushesActByTheirModeAndTheirPoint()
    {
        var body = new RigidBody { Mass = 6, UseGravity = false, AngularDrag = 0, MaxAngularVelocity = 4 };
        Place(default, body, new BoxCollider()).Transform.Euler = new(0, 90, 0);

        // A plain force lasts for one step: 300 / 6 * 0.02 = 1 m/s. The second frame would show 2
        // if it were applied again.
        body.AddForce(new(300, 0, 0));
        // An impulse is divided by mass, 12 / 6 = 2, while the velocity change below ignores mass.
        // The 90 degree turn maps local -X to world +Z, which gives the 3.
        body.AddForce(new(0, 12, 0), ForceMode.Impulse);
        body.AddForce(body.Transform.Rotation * new Vector3(-3, 0, 0), ForceMode.VelocityChange);
        RunFrames(2);
        AssertNear(new(1, 2, 3), body.Velocity);

        // A unit cube of mass 6 has a moment of inertia of 6 * (1 + 1) / 12 = 1, so 2 units of
        // impulse at an arm of 1 give 2 rad/s. No frame runs before the check, so the change must
        // be immediate.
        body.AddForceAt(new(2, 0, 0), body.WorldCenterOfMass + Vector3.Forward, ForceMode.Impulse);
        AssertNear(new(0, 2, 0), body.AngularVelocity);

        // Adding 10 to the existing 2 would give 12, but MaxAngularVelocity caps it at 4. Six
        // steps at 4 rad/s turn about 27 degrees on from 90.
        body.AddLocalTorque(new(0, 10, 0), ForceMode.VelocityChange);
        RunFrames(6);
        AssertNear(new(0, 4, 0), body.AngularVelocity);
        Assert.InRange(body.Transform.Euler.Y, 110, 120);
    }

    [Fact]
    public void ABodyTurnsAboutItsCentreOfMassAndMovingThatMovesNothingElse()
    {
        var body = new RigidBody { UseGravity = false };
        Place(default, body, new BoxCollider());
        RunFrames();

        body.CenterOfMass = new(0, 0, 2);
        // The ray starts at z = -5 and the near face is at -0.5, so 4.5 shows that the box stayed
        // put when its centre of mass moved.
        Assert.True(Physics.Raycast(new(0, 0, -5), Vector3.Forward, out var hit));
        Assert.Equal(4.5f, hit.Distance, 0.001f);

        // The spin covers 1.5 rad about a point 2 m ahead of the origin, so the origin swings to
        // about x = -2 while the centre of mass stays still.
        body.AngularVelocity = new(0, 3, 0);
        Run(0.5f);
        AssertNear(new(0, 0, 2), body.WorldCenterOfMass);
        Assert.True(body.Transform.Position.X < -1.5f);
    }

    [Fact]
    public void ATeleportKeepsTheVelocityAndTurningAloneLosesNoGround()
    {
        // Frames of 1/60 s don't line up with steps of 0.02 s, so the pose a frame reads can lie
        // between two steps.
        Host.FrameSeconds = 1f / 60;
        var body = Floating(new(10, 0, 0));
        var thing = Place(default, body, new BoxCollider());
        RunFrames(4);

        thing.Transform.Position = new(0, 50, 0);
        for (int frame = 0; frame < 60; frame++)
        {
            // Only the rotation is written. If this also wrote back the smoothed position, the
            // body would lose distance on each frame and end short of x = 10.
            thing.Transform.Euler = new(0, frame, 0);
            RunFrames();
        }

        AssertNear(new(10, 0, 0), body.Velocity);
        AssertNear(new(10, 50, 0), thing.Transform.Position, 0.25f);
    }

    [Fact]
    public void FramesSeeSmoothMotionWhileStepHooksSeeTheTruePose()
    {
        // There are almost three frames to a step, so without smoothing the position would stand
        // still on some frames and jump 0.2 m on others.
        Host.FrameSeconds = 1f / 144;
        var stepped = new StepRecorder();
        var thing = Place(default, Floating(new(10, 0, 0)), new BoxCollider(), stepped);
        Run(0.1f);

        for (int frame = 0; frame < 20; frame++)
        {
            float before = thing.Transform.Position.X;
            RunFrames();
            Assert.Equal(10f / 144, thing.Transform.Position.X - before, 0.001f);
        }

        // The hook runs before the step moves the body: the first entry is 0 and each later one is
        // 10 * 0.02 = 0.2 m further.
        Assert.All(stepped.Positions.Index(), seen => Assert.Equal(seen.Index * 0.2f, seen.Item.X, 0.001f));
    }

    /// <summary>
    /// At 70 m/s a body covers 1.4 m in a 0.02 s step and 0.07 m in a 0.001 s step, both more than
    /// the wall's thickness of 0.05 m.
    /// </summary>
    [Theory]
    [InlineData(0.02f, false)]
    [InlineData(0.02f, true)]
    [InlineData(0.001f, false)]
    public void AFastBodyDoesNotPassThroughAThinWall(float step, bool wallIsMesh)
    {
        Clock.PhysicsStep = step;
        var wall = Place(new(0, 0, 5), wallIsMesh ? Tiles(20) : new BoxCollider { Size = new(40, 0.05f, 40) });
        // Tips the flat wall upright, so that it stands across the bodies' path along Z.
        wall.Transform.Euler = new(-90, 0, 0);
        var bodies = Enumerable.Range(0, 8).Select(_ => Floating()).ToList();
        // Staggered distances make the bodies meet the wall at different points within a step, so
        // that a lucky alignment can't hide a miss.
        for (int i = 0; i < bodies.Count; i++)
            Place(new(i * 4 - 16, 0, 4.2f - i * 0.6f), bodies[i], new BoxCollider { Size = new(0.5f) });

        RunFrames(3);
        bodies.ForEach(body => body.Velocity = new(0, 0, 70));
        Run(0.3f);

        Assert.All(bodies, body => Assert.True(body.Transform.Position.Z < 5));
    }

    [Fact]
    public void AFastBodyIsNotCaughtByAPostThatItOnlyPasses()
    {
        // The post's near side is at x = 0.55 and the body's side at 0.5, which leaves a gap of
        // 0.05 m. Any contact would alter the velocity checked below.
        Place(new(0.8f, 0, 20), new BoxCollider { Size = new(0.5f, 5, 0.5f) });
        var body = Floating(new(0, 0, 70));
        Place(default, body, new BoxCollider());

        Run(0.5f);

        AssertNear(new(0, 0, 70), body.Velocity);
    }

    /// <summary>
    /// Friction slows the slab by 0.6 * 9.81, about 5.9 m/s in a second, which takes the starting
    /// speed of 10 down to 4.1.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(0.6f, 4.1f)]
    public void ABoxSlidesOverAMeshWithoutTrippingAndSlowsByItsMaterial(float friction, float speedAfterASecond)
    {
        Place(default, Tiles(12));
        var body = new RigidBody { Velocity = new(6, 0, 8) };
        var slab = new BoxCollider { Size = new(2, 0.5f, 2), Material = new PhysicsMaterial("Test", friction) };
        Place(new(-4, 0.25f, -4), body, slab);

        for (int i = 0; i < 50; i++)
        {
            RunFrames();
            // Checked on each frame, because a bump against an inner mesh edge could be over by
            // the end of the run.
            Assert.InRange(body.Transform.Position.Y, 0.22f, 0.27f);
        }

        Assert.Equal(speedAfterASecond, body.Velocity.Length(), 0.3f);
    }

    [Fact]
    public void ChildCollidersAreSwitchedMovedAndReparentedAtRunTime()
    {
        Ground();
        // The leg's underside is 1.5 below the parent's origin; moving it to -0.5 makes that 1,
        // and switching it off leaves the parent's own 0.5.
        var leg = new SceneObject("Leg", new BoxCollider()) { LocalPosition = new(0, -1, 0) };
        var body = new RigidBody { FreezeRotation = true };
        var thing = Place(new(0, 1.5f, 0), body, new BoxCollider(), leg);
        AssertSettlesAt(1.5f);

        leg.Transform.LocalPosition = new(0, -0.5f, 0);
        AssertSettlesAt(1);

        leg.Active = false;
        AssertSettlesAt(0.5f);

        // The body is lifted first, so that the detached leg, whose top is at 2, doesn't overlap
        // it. The body then lands on the leg and rests at 2 + 0.5.
        thing.Transform.Position = new(0, 3, 0);
        leg.Active = true;
        leg.Transform.SetParent(null);
        leg.Transform.Position = new(0, 1.5f, 0);
        AssertSettlesAt(2.5f);
        Assert.Null(leg.Require<Collider>().Body);

        void AssertSettlesAt(float height)
        {
            Run(2.5f);
            AssertNear(new(0, height, 0), thing.Transform.Position, 0.03f);
        }
    }

    [Fact]
    public void AKinematicBodyIgnoresGravityShovesOthersAndFallsOnceReleased()
    {
        var pusher = new RigidBody { IsKinematic = true };
        var pushed = Floating();
        Place(default, pusher, new BoxCollider());
        Place(new(2, 0, 0), pushed, new BoxCollider());
        Run(2);

        for (int step = 1; step <= 30; step++)
        {
            // Moving 0.1 m per 0.02 s step is 5 m/s, the speed that the pushed body must take on.
            pusher.MoveTo(new(step * 0.1f, 0, 0), Quaternion.Identity);
            RunFrames();
        }

        AssertNear(new(5, 0, 0), pushed.Velocity, 0.3f);
        Run(2);
        // The body stays at its last target, 30 * 0.1 = 3, without coasting on or falling.
        AssertNear(new(3, 0, 0), pusher.Transform.Position);

        pusher.IsKinematic = false;
        Run(1);
        Assert.True(pusher.Transform.Position.Y < -4);
    }

    [Fact]
    public void AFreeBodyIsNotDraggedAlongByTheBodyThatIsItsParent()
    {
        var child = new SceneObject("Child", Floating(), new BoxCollider()) { LocalPosition = new(0, 5, 0) };
        var rider = new SceneObject("Rider", new RigidBody { IsKinematic = true }, new SphereCollider())
        {
            LocalPosition = new(0, -5, 0),
        };
        Place(default, Floating(new(5, 0, 0)), new BoxCollider(), child, rider);

        Run(3);

        AssertNear(new(0, 5, 0), child.Transform.Position);
        // The parent has travelled 15 m. The kinematic rider has followed it, and the ray confirms
        // that its collider moved too, while the free child stayed at x = 0.
        Assert.True(Physics.Raycast(new(15, -10, 0), Vector3.Up, out var hit));
        Assert.Same(rider, hit.Collider.Object);
    }

    [Fact]
    public void ACharacterSetDownInsideASolidIsPushedOut()
    {
        Ground();
        Place(new(0, 1, 0), new BoxCollider { Size = new(1.8f, 2, 4) });
        var body = new RigidBody { Mass = 70, FreezeRotation = true };
        // The small offset makes +X the shortest way out. The block ends at 0.9 and the radius is
        // 0.3, so the body comes clear at about x = 1.2.
        Place(new(0.05f, 0, 0), body, new CapsuleCollider { Radius = 0.3f, Height = 1.8f, Center = new(0, 0.9f, 0) });

        Run(1.5f);

        Assert.InRange(body.Transform.Position.X, 1.15f, 2);
        Assert.Equal(0, body.Transform.Position.Y, 0.03f);
        AssertNear(Vector3.Up, body.Transform.Up, 1e-4f);
    }

    [Fact]
    public void APoseThatIsNotANumberIsLoggedAndTheGameGoesOn()
    {
        Ground();
        var thing = Place(new(0, 0.5f, 0), new RigidBody(), new BoxCollider());
        RunFrames(5);

        thing.Transform.Position = new(float.NaN);
        RunFrames(5);

        Assert.NotEmpty(TakeExceptions());
        // The body is back at its resting pose from before the bad write. A force that is not a
        // number is instead refused at the call.
        AssertNear(new(0, 0.5f, 0), thing.Transform.Position, 0.03f);
        Assert.Throws<ArgumentException>(() => thing.Require<RigidBody>().AddForce(new(float.NaN)));
    }

    [Fact]
    public void TheSamePileFallsTheSameWayInEveryWorld()
    {
        var first = DropPile();
        Relaunch();

        // Positions are compared exactly, with no tolerance, so the two runs must match in every
        // bit that affects equality.
        Assert.Equal(first, DropPile());

        List<Vector3> DropPile()
        {
            Host.FrameSeconds = 1f / 60;
            Ground();
            // The uneven offsets make the stack topple, which lets even a tiny difference between
            // runs grow large.
            var pile = Enumerable.Range(0, 20)
                .Select(i => Place(new(i % 3 * 0.4f, 1 + i * 1.1f, i % 2 * 0.3f), new RigidBody(), new BoxCollider()))
                .ToList();
            Run(4);
            return pile.ConvertAll(box => box.Transform.Position);
        }
    }

    private sealed class StepRecorder : Component
    {
        public List<Vector3> Positions { get; } = [];

        protected override void OnPhysicsStep() => Positions.Add(Transform.Position);
    }
}
