/*
 * Checks joints between a moving holder and a part hung on it as a child object. Door builds that
 * part with the joint under test. The tests drive the holder by velocity or pose, change limits or
 * axes while running, and compare the part's place, angle and contacts.
 */
namespace Pelnor.Engine.Tests;

public sealed class JointTests : PhysicsTest
{
    [Fact]
    public void ADoorStaysShutThenSwingsWithinItsLimitsAsTheCarBrakesAndShutsAgain()
    {
        // In the door's own space: the middle of its front edge, as the door is 1 long in z.
        var hinge = new HingeJoint { Anchor = new(0, 0, 0.5f) };
        var door = Door(hinge);
        var car = Floating(new(0, 0, 30));
        Place(default, car, new BoxCollider(), door);
        Run(1);
        AssertNear(new(-1, 0, 0), door.Transform.LocalPosition, 1e-4f);

        car.Object.Active = false;
        car.Object.Active = true;
        car.Velocity = new(0, 0, 30);
        // The closed angle of 0 now lies outside the limits, so the door is brought to the nearest
        // one, 10.
        hinge.Limits = new HingeLimits(10, 50);
        Run(0.2f);
        Assert.Equal(10, hinge.Angle, 0.1f);

        // The door keeps its speed while the car loses 10, so it swings forward about its front
        // edge.
        car.Velocity = new(0, 0, 20);
        RunUntil(() => hinge.Angle == 50, timeout: 1);
        AssertNear(new(-1, 0, 0.5f), car.Transform.InverseTransformPoint(door.Transform.TransformPoint(hinge.Anchor)));
        // At 50° the door's centre lies 0.5 * sin 50° = 0.38 further out than the hinge, at about
        // -1.38.
        Assert.True(door.Transform.LocalPosition.X < -1.3f);
        AssertNear(new(0, 0, 20), car.Velocity);

        hinge.Limits = HingeLimits.Shut;
        Run(0.3f);
        AssertNear(new(-1, 0, 0), door.Transform.LocalPosition, 1e-4f);
    }

    [Fact]
    public void AHitOnADoorStopsTheCarAndIsHeardByBoth()
    {
        var (doors, cars) = (new Listener(), new Listener());
        var door = Door(new HingeJoint());
        door.Add(doors);
        var car = Place(default, Floating(new(-12, 0, 0)), new BoxCollider(), cars, door);
        Place(new(-4, 0, 0), new BoxCollider { Size = new(1, 9, 9) });

        Run(1);

        Assert.All([doors, cars], listener => Assert.Equal(12, listener.Contacts[0].RelativeVelocity.X, 0.01f));
        // The wall's face is at -3.5 and the door's outer face 1.05 from the car's centre, so the
        // car stops near -2.45 if the shut door holds.
        Assert.True(car.Transform.Position.X > -2.5f);
    }

    [Fact]
    public void APartGoesFromLockedToHangingToFree()
    {
        var joint = new SixAxisJoint { Anchor = new(0, 0, 0.5f), MinAngles = new(-30), MaxAngles = new(10) };
        var part = Door(joint);
        // The holder's box reaches out to -1.25 and so overlaps the part, which must not push the
        // two apart.
        var holder = Place(default, new RigidBody { IsKinematic = true }, new BoxCollider { Size = new(2.5f) }, part);
        Run(0.5f);
        holder.Transform.Position = new(0, 10, 0);
        Run(0.5f);
        AssertNear(new(-1, 10, 0), part.Transform.Position, 1e-4f);

        // Only the turn about x is let go, so gravity swings the part down about its anchor as far
        // as the minimum of -30.
        joint.Angular = JointAxes.Locked with { X = JointMotion.Limited };
        Run(3);
        AssertNear(new(-1, 10, 0.5f), part.Transform.TransformPoint(joint.Anchor), 0.02f);
        Assert.Equal(-30, Maths.DeltaAngle(0, part.Transform.Euler.X), 2f);

        joint.DestroyComponent();
        // The part still lies inside the holder's box, which would now collide with it. Falling
        // freely for 1 s takes it down about 4.9.
        holder.Require<Collider>().Enabled = false;
        Run(1);
        Assert.True(part.Transform.Position.Y < 6);
    }

    private static SceneObject Door(Component joint) =>
        new("Door", new RigidBody { Mass = 10 }, new BoxCollider { Size = new(0.1f, 0.6f, 1) }, joint)
        {
            LocalPosition = new(-1, 0, 0),
        };
}
