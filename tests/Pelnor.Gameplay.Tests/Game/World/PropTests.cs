/*
 * Knocks blocks into roadside props and checks when a prop falls, which achievement it counts and
 * when it disappears. The later tests cover an effect set off by touch, a spinner, a sign that can
 * be tapped and the map holder. xUnit makes a new instance for each case, so the constructor boots
 * the game and lays the road anew before each one. A prop test plants a pole with Prop, sends a
 * block at it with Ram, runs the physics, then reads the prop's fields and the achievement's
 * progress through Counted.
 */
namespace Pelnor.Gameplay.Tests;

public sealed class PropTests : GameTest
{
    private const float Height = 4;

    public PropTests()
    {
        Boot();
        // Set only after Boot, so that booting keeps its own frame length while the tests advance
        // in frames exactly as long as a physics step.
        Host.FrameSeconds = GameClock.DefaultPhysicsStep;
        Spawn(new AchievementController());
        // The box is 2 thick and centred 1 below the origin, which puts its top at height 0, where
        // the poles stand.
        new SceneObject("Road",
            new BoxCollider { Size = new(100, 2, 100), Center = -Vector3.Up })
        { Layer = Layers.Road }
            .Spawn();
    }

    private static float Counted(ACHIEVEMENT_TYPE type) => DataManager.Instance.GetAchievement(type)!.Current;

    /// <summary>A pole at the origin, and its effect.</summary>
    private static InfoItem Prop(bool tree = true, float lean = 0, bool humanImpact = false)
    {
        // The same object is the prop's _particle and sits on the child "Effect", so a test can
        // tell from _particle.Object.Active whether the prop has shown it.
        var effect = new ParticleSystem();
        var item = new InfoItem { isTree = tree, _particle = effect, isHumanImpact = humanImpact };
        // The collider's centre is raised by half of Height, so it spans 0 to 4 and its foot is at
        // the origin. A lean therefore tips the pole about its foot.
        new SceneObject(
            "Prop", new BoxCollider { Size = new(0.4f, Height, 0.4f), Center = Vector3.Up * Height / 2 }, item,
            new SceneObject("Effect", effect))
        {
            LocalEuler = new Vector3(lean, 0, 0),
            Layer = tree ? Layers.Tree : Layers.Default,
        }.Spawn();
        return item;
    }

    /// <summary>A weightless block that slides into the prop's foot from behind at a speed.</summary>
    private static SceneObject Ram(float speed, string tag = SceneObject.Untagged, int layer = Layers.Car,
        float height = 1.2f)
    {
        // Without gravity the block keeps the height it is given and reaches the prop at the speed
        // under test, with no friction from the road.
        var body = new RigidBody { UseGravity = false, Mass = 1500, Velocity = new Vector3(0, 0, speed) };
        return new SceneObject("Ram", body, new BoxCollider { Size = new(1, 1, 1) })
        {
            // The block is 1 deep, so its front starts at z = -0.7, and an upright pole's near
            // face is at -0.2. The gap of 0.5 is crossed in about 0.17 seconds at speed 3.
            LocalPosition = new Vector3(0, height, -1.2f),
            Tag = tag,
            Layer = layer,
        }.Spawn();
    }

    /// <summary>
    /// The two speeds bracket the limit: 3 fells the prop and 2.9 does not. Both hits add a rigid
    /// body and show the effect, so only isDestroy and the count tell a felled prop from a loosened
    /// one.
    /// </summary>
    [Theory]
    [InlineData(2.9f, false)]
    [InlineData(3, true)]
    public void AHardEnoughHitFellsAPropCountsItOnceAndClearsItAway(float speed, bool fells)
    {
        var tree = Prop();
        Assert.False(tree._particle!.Object.Active);
        Ram(speed);

        Run(1);
        Assert.True(tree.rb.Exists() && tree._particle.Object.Active, "a hit makes it loose and shows its effect");
        Assert.Equal((fells, fells ? 1 : 0), (tree.isDestroy, Counted(ACHIEVEMENT_TYPE.CRASH_TREE)));

        // This brings the time since the block was spawned to 7.8 seconds, and the next run to
        // 8.3. A felled prop must disappear between the two.
        Run(6.8f);
        Assert.True(tree.Exists());
        Run(0.5f);
        Assert.Equal(!fells, tree.Exists());
        // Read again after the removal, because clearing the prop away must not count it a second
        // time.
        Assert.Equal(fells ? 1 : 0, Counted(ACHIEVEMENT_TYPE.CRASH_TREE));
    }

    [Theory]
    [InlineData(60, true)]
    [InlineData(30, false)]
    public void ASlowPushFellsOnlyAPropThatLeansFarEnough(float lean, bool fells)
    {
        var tree = Prop(lean: lean);
        // Neither gravity nor contacts move a kinematic body, so the prop meets the push at
        // exactly the lean given.
        tree.rb = tree.Object.Add(new RigidBody { IsKinematic = true });
        // Speed 1 is well below what fells an upright prop, which leaves the lean to decide. At
        // height 0.6 the block spans 0.1 to 1.1 and stays clear of the road.
        Ram(1, height: 0.6f);

        Run(3);
        Assert.Equal((fells, fells ? 1 : 0), (tree.isDestroy, Counted(ACHIEVEMENT_TYPE.CRASH_TREE)));
    }

    /// <summary>
    /// The rows with several flags set fix the precedence: a tree counts as a tree whatever else is
    /// set, and a traffic light comes before a street light.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, ACHIEVEMENT_TYPE.CRASH_TREE)]
    [InlineData(true, true, true, ACHIEVEMENT_TYPE.CRASH_TREE)]
    [InlineData(false, true, true, ACHIEVEMENT_TYPE.TRAFFIC_LIGHT)]
    [InlineData(false, false, true, ACHIEVEMENT_TYPE.STREET_LIGHT)]
    public void AFelledPropCountsTheDeedOfItsKind(bool tree, bool trafficLight, bool streetLight, ACHIEVEMENT_TYPE deed)
    {
        var prop = Prop(tree);
        (prop.isTrafficLight, prop.isStreetLight) = (trafficLight, streetLight);
        Ram(6);
        Run(0.5f);
        // Reports the deed by hand on top of the hit. The expected total is still 1, so a prop's
        // deed is not counted twice.
        prop.UpdateAchievement(deed);

        ACHIEVEMENT_TYPE[] deeds = [ACHIEVEMENT_TYPE.CRASH_TREE, ACHIEVEMENT_TYPE.TRAFFIC_LIGHT,
            ACHIEVEMENT_TYPE.STREET_LIGHT];
        Assert.Equal(deeds.Select(type => type == deed ? 1f : 0), deeds.Select(Counted));
    }

    [Fact]
    public void APropWithoutAKindCountsNothingAndIsStillCleared()
    {
        var bench = Prop(tree: false);
        bench.timeDestroy = 0;
        Ram(6);
        Run(8.2f);
        Assert.False(bench.Exists());
        Assert.Equal(0, Counted(ACHIEVEMENT_TYPE.STREET_LIGHT) + Counted(ACHIEVEMENT_TYPE.TRAFFIC_LIGHT));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void APersonKnocksOverOnlyWhatPeopleMay(bool humanImpact, bool fells)
    {
        var tree = Prop(humanImpact: humanImpact);
        Run(0.1f);
        // A prop that people may knock over has its rigid body before anything touches it; another
        // kind has none until it is hit.
        Assert.Equal(humanImpact, tree.rb.Exists());
        // Speed 4 is above the limit of 3 for a car, so it is the visitor's tag and layer that
        // spare the prop.
        Ram(4, tag: Tags.HumanPlayer, layer: Layers.Player);

        Run(1);
        Assert.Equal((fells, fells), (tree.rb.Exists(), tree.isDestroy));
        // Only the prop left standing is checked here: its effect must stay hidden.
        Assert.False(tree._particle!.Object.Active && !fells);
    }

    [Fact]
    public void AnEffectPlaysForWhatMaySetItOff()
    {
        var effect = new ParticleSystem();
        new SceneObject("Sensor", new BoxCollider { Size = new(2, 2, 2), IsTrigger = true },
            new OnHitPlay { OnHitVfx = effect },
            new SceneObject("Effect", effect))
        { LocalPosition = Vector3.Up * 3 }.Spawn();

        (string Tag, int Layer, bool Plays)[] visitors =
        [
            (SceneObject.Untagged, Layers.Car, true), (Tags.CarBot, Layers.Car, false),
            (SceneObject.Untagged, Layers.Tree, false), (SceneObject.Untagged, Layers.BodyPart, false),
        ];
        foreach (var (tag, layer, plays) in visitors)
        {
            // Stopped before each visitor, so that an effect still playing from the one before
            // cannot pass for a new one.
            effect.Stop();
            var visitor = new SceneObject("Visitor", new RigidBody { UseGravity = false }, new BoxCollider())
            {
                LocalPosition = Vector3.Up * 3,
                Tag = tag,
                Layer = layer,
            }.Spawn();
            Run(0.1f);
            // Tag and layer stand on both sides, so they can't cause a mismatch but do name the
            // visitor when the check fails.
            Assert.Equal((tag, layer, plays), (tag, layer, effect.IsPlaying));
            visitor.Destroy();
            Run(0.1f);
        }
    }

    [Fact]
    public void ASpinnerTurnsAboutItsOwnAxes()
    {
        var spinner = Spawn(new RotateObject { rotationSpeed = new Vector3(0, 90, 0) });
        // Tilted by 90 degrees, the spinner's own up axis lies level. A turn about the world's up
        // axis would swing it round, while a turn about its own leaves it in place.
        spinner.Transform.LocalEuler = new Vector3(0, 0, 90);
        var (up, forward) = (spinner.Transform.Up, spinner.Transform.Rotation * Vector3.Forward);

        Run(1);
        Assert.InRange(Vector3.Distance(up, spinner.Transform.Up), 0, 0.05f);
        // At 90 degrees a second, one second is a quarter turn, so the old and new forward
        // directions are at right angles and their dot product is near 0.
        Assert.InRange(Vector3.Dot(forward, spinner.Transform.Rotation * Vector3.Forward), -0.05f, 0.05f);
    }

    [Fact]
    public void AButtonInTheWorldAnswersATapOnItAndFacesTheCamera()
    {
        // The other cameras are switched off so that the view, and with it the place of the sign
        // on the screen, comes from "Eye".
        foreach (var camera in Scenes.FindAll<Camera>())
            camera.Object.Active = false;
        new SceneObject("Eye", new Camera()) { LocalPosition = new Vector3(0, 1, -10) }.Spawn();
        var button = new MakeItButton();
        var pressed = 0;
        button.OnClick.Add(() => pressed++);
        new SceneObject("Sign", new BoxCollider { Size = new(2, 2, 0.2f) },
            button)
        { LocalPosition = Vector3.Up }.Spawn();
        RunFrames();
        Assert.InRange(Vector3.Distance(button.Transform.Rotation * Vector3.Forward, -Vector3.Forward), 0, 0.01f);

        // Eye and sign share x = 0 and y = 1, so the sign is in the middle of the screen. The
        // second tap, near a corner, must miss it, which leaves one press.
        Click(Screen.Size / 2);
        Click(Screen.Size / 8);
        Assert.Equal(1, pressed);
    }

    [Fact]
    public void AMapHolderKeepsToTheFirstThatIsLeftAndHangsOnItsTarget()
    {
        var first = Spawn(new MapController());
        Spawn(new MapController());
        Assert.Same(first, MapController.Instance);

        var target = new SceneObject("Car") { LocalEuler = new Vector3(0, 30, 0) }.Spawn().Transform;
        MapController.LookTarget(target);
        Assert.Same(target, first.Transform.Parent);
        Assert.Equal(30, first.Transform.LocalEuler.Y, 1);

        // The player, and the holder on it, are made anew after a respawn or a new visit to the city.
        first.Object.Destroy();
        RunFrames();
        // The holder spawned second was passed over while the first lived, and it does not take
        // over now either: the instance is the one spawned after the first is gone.
        var next = Spawn(new MapController());
        Assert.Same(next, MapController.Instance);
    }
}
