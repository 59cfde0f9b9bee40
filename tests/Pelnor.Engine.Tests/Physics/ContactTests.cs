/*
 * Checks which contact and trigger hooks reach which objects, how often and in what order. Things
 * are placed with Listeners, the world is run for a while, and the recorded words, contacts and
 * stay counts are compared. Hits, lasting touches and ignored layers come first, then triggers,
 * including overlaps that begin, sleep, are switched off or remove themselves.
 */
namespace Pelnor.Engine.Tests;

public sealed class ContactTests : PhysicsTest
{
    /// <summary>
    /// At 70 the thing moves 1.4 in a step of 0.02 s, more than the wall's thickness of 1, so
    /// testing only where each step ends could miss the wall.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(70)]
    public void BothSidesHearOfAHitOnceWithTheVelocityFromBeforeIt(float speed)
    {
        // A disabled component must still get the hooks.
        var (own, walls) = (new Listener { Enabled = false }, new Listener());
        var wall = Place(new(0, 0, 4), new BoxCollider { Size = new(10, 10, 1) }, walls);
        var left = new SceneObject("Left", new BoxCollider()) { LocalPosition = new(-1, 0, 0) };
        var right = new SceneObject("Right", new BoxCollider()) { LocalPosition = new(1, 0, 0) };
        // Both child boxes strike the wall at once, but they belong to one body, so a single
        // contact is due.
        var thing = Place(default, Floating(new(0, 0, speed)), own, left, right);

        Run(2);

        var contact = Assert.Single(own.Contacts);
        Assert.Same(wall, contact.Other);
        // The other's velocity less one's own: 0 - speed for the thing, and the opposite sign for
        // the wall.
        AssertNear(new(0, 0, -speed), contact.RelativeVelocity);
        Assert.All(contact.Points, point =>
        {
            AssertNear(-Vector3.Forward, point.Normal);
            // The wall's near face, at 4 - 0.5. Normals point from the wall towards the listener's
            // own side.
            Assert.Equal(3.5f, point.Position.Z, 0.2f);
            Assert.Same(thing, point.OwnCollider.Body!.Object);
        });

        Assert.Same(thing, Assert.Single(walls.Contacts).Other);
        AssertNear(new(0, 0, speed), walls.Contacts[0].RelativeVelocity);
    }

    [Fact]
    public void ATouchLastsThroughTurningAndSleepAndEndsOnParting()
    {
        Ground();
        var (body, listener) = (new RigidBody { FreezeRotation = true }, new Listener());
        var thing = Place(new(0, 1.2f, 0), body, new CapsuleCollider(), listener);
        for (int frame = 0; frame < 100; frame++)
        {
            // Writing the pose in each frame must not count as parting and touching again.
            thing.Transform.Euler = new(0, frame, 0);
            RunFrames();
        }

        RunUntil(() => body.IsSleeping);
        Run(1);
        Assert.Equal(["begin"], listener.Heard);

        // A jump at 4 lasts about 0.8 s, so within 1.5 s the capsule leaves the ground and lands
        // again.
        body.Velocity = new(0, 4, 0);
        Run(1.5f);
        Assert.Equal(["begin", "end", "begin"], listener.Heard);
    }

    [Fact]
    public void LayersThatIgnoreEachOtherNeitherCollideNorTrigger()
    {
        Physics.Layers.Ignore(31, LayerMask.Of(0));
        Place(new(0, 0, 3), new BoxCollider());
        Place(new(0, 0, 6), new BoxCollider { IsTrigger = true });
        var listener = new Listener();
        var thing = Place(default, Floating(new(0, 0, 10)), new BoxCollider(), listener);
        // Set after spawning, so the change of layer must reach colliders that already exist.
        thing.Layer = 31;

        Run(1);

        Assert.Empty(listener.Heard);
        Assert.True(thing.Transform.Position.Z > 9);
    }

    [Fact]
    public void ATriggerReportsToBothSidesAndTheirBodiesAndStopsNothing()
    {
        // The zone's listener is disabled, one sits beside the moving collider, and one is on the
        // parent that holds the body. All three are to hear the same.
        var (zone, part, whole) = (new Listener { Enabled = false }, new Listener(), new Listener());
        Place(new(0, 0, 3), new BoxCollider { IsTrigger = true }, zone);
        var body = Floating(new(0, 0, 5));
        Place(default, body, whole, new SceneObject("Part", new SphereCollider(), part));

        Run(1.5f);

        AssertNear(new(0, 0, 5), body.Velocity);
        Assert.All([zone, part, whole], listener =>
        {
            Assert.Equal(["enter", "exit"], listener.Heard);
            // Box and sphere overlap while the centre goes from 2 to 4, which at 5 takes 0.4 s or
            // 20 steps, the first of them reported as the enter.
            Assert.InRange(listener.Stays, 18, 20);
        });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnOverlapStaysThroughSleepSendsNoExitWhenSwitchedOffAndIsEnteredAnew(bool switchTheTrigger)
    {
        var (listener, body) = (new Listener(), Floating());
        var zone = Place(default, new SphereCollider { IsTrigger = true, Radius = 2 }, listener);
        var visitor = Place(default, body, new BoxCollider());
        Run(3);
        Assert.True(body.IsSleeping);
        // Of the 150 steps in 3 s the first brings the enter and the others a stay, even once the
        // body sleeps.
        Assert.Equal(149, listener.Stays);

        var switched = switchTheTrigger ? zone : visitor;
        // Switching off either side forgets the overlap without an exit, so switching on again
        // brings a second enter. Only moving the zone away gives the exit.
        switched.Active = false;
        switched.Active = true;
        Run(3);
        Assert.Equal(["enter", "enter"], listener.Heard);

        zone.Transform.Position = new(10, 0, 0);
        RunFrames();
        Assert.Equal(["enter", "enter", "exit"], listener.Heard);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 2)]
    public void ATriggerFindsStaticCollidersOnlyIfItHasABody(bool hasBody, int expected)
    {
        Place(default, Tiles(3));
        Place(default, new BoxCollider { IsTrigger = true });
        var listener = new Listener();
        var body = hasBody ? new RigidBody { IsKinematic = true } : null;
        Place(default, body, new BoxCollider { IsTrigger = true }, listener);

        // With a body, the trigger hears once of the tiles, however many triangles it touches, and
        // once of the other trigger. Without one it is static itself and hears nothing.
        RunFrames(2);

        Assert.Equal(expected, listener.Heard.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APickUpThatRemovesItselfIsTakenOnceByABodyWithTwoColliders(bool destroy)
    {
        // Declared before it is assigned because the callback refers to it.
        Listener coin = null!;
        coin = new Listener { Entered = _ => Remove(coin.Object) };
        Place(default, new SphereCollider { IsTrigger = true }, coin);
        // Two colliders of one body reach the coin in the same step. After the first enter has
        // removed the coin, the second must not be reported.
        Place(default, Floating(), new BoxCollider(), new SphereCollider());

        RunFrames(3);

        Assert.Equal(["enter"], coin.Heard);

        void Remove(SceneObject pickUp)
        {
            if (destroy)
                pickUp.Destroy();
            else
                pickUp.Active = false;
        }
    }
}
