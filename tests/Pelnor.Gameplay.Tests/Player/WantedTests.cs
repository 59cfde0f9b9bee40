/*
 * Checks the chase run by WantedController: how offences raise the stars, how officers are placed,
 * revived and sent away, and how the stars run down once the police are far off. Offences come in
 * through AIWantedAlert and take effect on the controller, which reads its rules from one
 * WantedConfig per star and its places from the citizens' ring. A test raises the alert, sets the
 * officers' distance by hand, lets time run and reads the controller's state. The last tests cover
 * the rules file, deaths under a car and the star display.
 */
using Pelnor.Content;

namespace Pelnor.Gameplay.Tests;

/// <summary>
/// The wanted level on a straight street: the ring's waypoints lie along x, 20 to 44 m from the player, who is also
/// the camera. The officers are bare minds that stand where they are put.
/// </summary>
public sealed class WantedTests : WorldTest
{
    private readonly CharacterIngameController city;
    private readonly CitizenController citizens;
    private readonly WantedController wanted;
    private readonly WaypointArea area;

    public WantedTests()
    {
        city = Spawn(new CharacterIngameController());
        city.player = new SceneObject("Player", new CharacterHealth()).Spawn().Transform;
        // Thirteen points 2 m apart, from 20 to 44, so that ring entry i lies at x = 20 + 2i and a
        // position tells which entry an officer was given.
        area = new WaypointArea { Points = [.. Enumerable.Range(0, 13).Select(i => new Vector3(20 + 2 * i, 0, 0))] };
        citizens = new CitizenController { _waypointArea = area, mainCam = city.player, _currentTarget = city.player };
        new SceneObject("Citizens", area, citizens).Spawn();
        citizens._waypointNode = [.. area.ValidPoints.Select(Node)];
        // The ring has to be filled before the first offence, because officers are placed on its
        // entries during the alert itself.
        citizens.UpdateNearPointIndices();

        wanted = new WantedController
        {
            citizen = citizens,
            policeTemplates = [Officer("A"), Officer("B")],
            wantedConfigs =
            [
                Star(1, police: 2, kills: 3, seconds: 5),
                Star(2, police: 3, kills: 6, seconds: 5),
                Star(3, police: 4, kills: int.MaxValue, seconds: 5, canIncrease: false),
            ],
        };
        Spawn(wanted);
        RunFrames();
    }

    private List<AIController> Police => wanted._aiPolice;

    private static Transform Node(Vector3 point) => new SceneObject("Node") { LocalPosition = point }.Spawn().Transform;

    /// <summary>
    /// One health object is both a component of the officer and the one its controller refers to,
    /// so damage dealt through the controller reaches the officer itself.
    /// </summary>
    private static Template Officer(string name) => new(name, () =>
    {
        var health = new CharacterHealth();
        return new SceneObject(name, health, new AIController { Health = health });
    });

    private static WantedConfig Star(int star, int police, int kills, int seconds, bool canIncrease = true) => new()
    {
        star = star,
        totalPolice = police,
        killToIncrease = kills,
        timeToCounter = seconds,
        canIncrease = canIncrease,
        canDecrease = true,
    };

    /// <summary>
    /// Only the first alert of a chase opens it; those after it count as kills. Alert(4) therefore
    /// means one star and three kills.
    /// </summary>
    private static void Alert(int times = 1)
    {
        var alert = new AIWantedAlert();
        for (int i = 0; i < times; i++)
            alert.OnAlert();
    }

    /// <summary>
    /// The player stands at the origin in the tests that use this, so the z given here is the
    /// distance of every officer, and so of the nearest.
    /// </summary>
    private void PlacePolice(float distance)
    {
        foreach (var officer in Police)
            officer.Transform.Position = new Vector3(0, 0, distance);
    }

    [Fact]
    public void TheFirstOffenceGivesOneStarAndItsOfficersAtTheRingInOrderAndTheNextOnlyCountsAKill()
    {
        // No frame is run before the checks: the star and its officers must be there as soon as
        // the alert returns.
        Alert();
        Assert.Equal((WantedController.WantedState.Wanted, 1, 0), (wanted.state, wanted.currentStarWanted, wanted.currentKill));
        Assert.Equal([20f, 22], Police.Select(officer => officer.Transform.Position.X));
        Assert.All(Police, officer => Assert.Same(city.player, officer.Target));

        Alert();
        Assert.Equal((1, 1, 2), (wanted.currentStarWanted, wanted.currentKill, Police.Count));
    }

    [Fact]
    public void TheThirdKillRaisesAStarOnTheNextFrameAndTheNewOfficerComesFromTheNearestEntry()
    {
        // Three counted kills meet the first star's threshold of 3, but the star waits for the
        // frame step. The third officer then starts at entry 0, at 20 m, and not at entry 2, which
        // would be 24.
        Alert(4);
        Assert.Equal(1, wanted.currentStarWanted);
        RunFrames();
        Assert.Equal((2, 3, 3), (wanted.currentStarWanted, wanted.currentKill, Police.Count));
        Assert.Equal(20, Police[2].Transform.Position.X);

        // Kills far past every threshold climb a star a frame, and stop at the top.
        Alert(20);
        RunFrames();
        Assert.Equal(3, wanted.currentStarWanted);
        RunFrames(3);
        Assert.Equal((3, 4), (wanted.currentStarWanted, Police.Count));
    }

    [Fact]
    public void AStarThatCannotRiseIsAppliedAgainWithoutTouchingThePendingReturnOfAKilledOfficer()
    {
        wanted.wantedConfigs[0].canIncrease = false;
        // One counted kill already meets the threshold, but the star may not rise, so the same
        // star is applied again.
        wanted.wantedConfigs[0].killToIncrease = 1;
        Alert(2);
        var victim = Police[0];
        int returns = 0;
        // Healed fires when the officer is revived, so counting it shows whether applying the star
        // again has doubled the return or lost it.
        victim.Health!.Healed.Add(_ => returns++);
        victim.Health.TakeDamage(new Damage(1000));
        Run(6);

        Assert.Equal(1, returns);
        Assert.Equal((1, 2, 2), (wanted.currentStarWanted, Police.Count, wanted._policeDeath.Count));
        Assert.All(wanted._policeDeath, Assert.False);
    }

    /// <summary>
    /// Twenty metres counts as far enough and 19.9 does not. After a second of running, the 5 s
    /// countdown stands near 4, below the 4.5 it is compared with.
    /// </summary>
    [Theory]
    [InlineData(20f, true)]
    [InlineData(19.9f, false)]
    public void TheCountdownRunsOnlyWhileTheNearestOfficerIsTwentyMetresAwayOrMore(float distance, bool runs)
    {
        Alert();
        PlacePolice(distance);
        Run(1);
        Assert.Equal(runs, wanted.timeToDecrease < wanted.config!.timeToCounter - 0.5f);
        Assert.Equal(distance, wanted.distanceFromNearestPolice, 3);
    }

    [Fact]
    public void WithoutCanDecreaseTheCountdownOnlyClearsTheKills()
    {
        wanted.wantedConfigs[0].canDecrease = false;
        Alert(2);
        PlacePolice(30);
        // The 5 s countdown runs out once in this time and starts afresh, so about 4.5 s are left.
        // The single counted kill is gone, while the star and both officers stay.
        Run(5.5f);
        Assert.Equal((1, 0, 2), (wanted.currentStarWanted, wanted.currentKill, Police.Count));
        Assert.True(wanted.timeToDecrease > 4, $"the countdown started again, at {wanted.timeToDecrease}");
    }

    [Fact]
    public void LosingAStarSendsTheFirstOfficersAwayAndLosingTheLastEndsTheChase()
    {
        // With one officer for the first star and three for the second, a fall by one star has to
        // send two away. They leave from the front of the list, so the officer who came last is
        // the one kept.
        wanted.wantedConfigs[0].totalPolice = 1;
        Alert(4);
        RunFrames();
        var last = Police[2];
        var gone = Police.Take(2).ToList();
        PlacePolice(30);
        Run(5.2f);

        Assert.Equal(1, wanted.currentStarWanted);
        Assert.Equal([last], Police);
        // The death flags run parallel to the officers and have to shrink with them, or a flag
        // would come to belong to another officer.
        Assert.Equal([false], wanted._policeDeath);
        Assert.All(gone, officer => Assert.False(officer.Exists()));

        // A second full countdown at the same distance takes the last star, and with it the last
        // officer.
        Run(5.2f);
        Assert.Equal((WantedController.WantedState.NotWanted, 0), (wanted.state, wanted.currentStarWanted));
        Assert.False(last.Exists());
        Assert.Empty(Police);

        Alert();
        Assert.Equal((1, 1), (wanted.currentStarWanted, Police.Count));
    }

    [Fact]
    public void AKilledOfficerIsHiddenFourRealSecondsAfterItsDeathIsNoticedAndBackOnItsEntrySoonAfter()
    {
        Alert();
        var victim = Police[1];
        victim.Transform.Position = new Vector3(0, 0, -10);
        victim.Health!.TakeDamage(new Damage(1000));
        Clock.TimeScale = 0;
        // The four seconds count from the moment the controller notices the death, not from the
        // blow, so the test waits for the flag first. The clock is already held, which shows that
        // noticing does not need game time either.
        RunUntil(() => wanted._policeDeath[1], timeout: 0.2f);

        Run(3.95f);
        Assert.True(victim.Object.Active && victim.IsDead);
        Run(0.05f);
        Assert.False(victim.Object.Active);
        Run(0.1f);
        Assert.True(victim.Object.Active && !victim.IsDead && !wanted._policeDeath[1]);
        // Officer 1 belongs to entry 1, at 22 m, so it returns there and not to the place where it
        // died.
        Assert.Equal(22, victim.Transform.Position.X);
    }

    [Fact]
    public void TheLastTemplateIsKeptInReserve()
    {
        wanted.policeTemplates.Add(Officer("Reserve"));
        // Forty officers give the templates in use ample room to turn up, so the missing name
        // shows that the third one is held back.
        wanted.wantedConfigs[0].totalPolice = 40;
        Alert();
        var names = Police.Select(officer => officer.Object.Name).ToHashSet();
        Assert.Equal(["A(Clone)", "B(Clone)"], names.Order());
    }

    [Fact]
    public void WithoutARingOfficersComeFromTheNearestNodeTwentyMetresAwayOrMoreAndWithoutARecordTheStarStays()
    {
        // Seen from x = 50 the first node in order, at x = 20, is 30 m away; the nearest far enough, at x = 30, is 20 m.
        citizens._nearestNodeIndex.Clear();
        city.player!.Position = new Vector3(50, 0, 0);
        // With the second star's record gone, the three counted kills have no star to rise to, and
        // the first star's record stays in force.
        wanted.wantedConfigs.RemoveAt(1);
        Alert(4);
        RunFrames(3);

        Assert.Equal([30f, 30], Police.Select(officer => officer.Transform.Position.X));
        Assert.Equal((1, 1), (wanted.currentStarWanted, wanted.config!.star));

        // An officer that strays is brought back to the same node, not to one further down the list.
        Police[0].Transform.Position = new Vector3(200, 0, 0);
        // Index 7 is past the two officers, so the frame step starts over at 0 and deals with
        // officer 0 in that same frame.
        wanted.indexToRemove = 7;
        RunFrames();
        Assert.Equal(0, wanted.indexToRemove);
        Assert.Equal(30, Police[0].Transform.Position.X);
    }

    [Fact]
    public void WithNoNodeAtHandOfficersComeOnTheWalkwayNearThePlayer()
    {
        citizens._nearestNodeIndex.Clear();
        // The nearest node, at x = 44, is now 456 m away, too far to be of use.
        city.player!.Position = new Vector3(500, 0, 0);
        var walk = new WalkArea(450, -50, 0.5f, 200, 200);
        // The walkable strip passes beside the player, who stands off it, so officers put simply
        // at the player's position would fail the check.
        walk.MarkWalkable(480, 5, 520, 8);
        new SceneObject("Walkway", new Walkway { Area = walk }).Spawn();
        Alert();

        Assert.Equal(2, Police.Count);
        Assert.All(Police, officer => Assert.True(walk.IsWalkable(officer.Transform.Position)));
        Assert.All(Police, officer => Assert.InRange(Vector3.Distance(officer.Transform.Position, city.player.Position), 0, 45));
    }

    [Fact]
    public void WithoutARecordForTheFirstStarTheLowestOnFileServesItAndWithNoneAnOffenceIsLetGo()
    {
        // The lowest record left is the one for star 2, so the chase opens at level 1 but with
        // that record's three officers. One countdown still ends it.
        wanted.wantedConfigs.RemoveAt(0);
        Alert();
        Assert.Equal((WantedController.WantedState.Wanted, 1, 3), (wanted.state, wanted.currentStarWanted, Police.Count));

        PlacePolice(30);
        Run(5.2f);
        Assert.Equal((WantedController.WantedState.NotWanted, 0), (wanted.state, Police.Count));

        wanted.wantedConfigs.Clear();
        Alert();
        Assert.Equal((WantedController.WantedState.NotWanted, 0), (wanted.state, Police.Count));
    }

    [Fact]
    public void AKilledOfficerKeepsItsPendingReturnWhenTheOfficersBeforeItAreSentAway()
    {
        wanted.wantedConfigs[0].totalPolice = 1;
        // The return is due 8 s after a death and the star falls after 5, so the officers are sent
        // away while both returns are pending.
        wanted.timeRespawn = 8;
        Alert(4);
        RunFrames();
        var (first, last) = (Police[0], Police[2]);
        int returnsOfFirst = 0, returnsOfLast = 0;
        first.Health!.Healed.Add(_ => returnsOfFirst++);
        last.Health!.Healed.Add(_ => returnsOfLast++);
        first.Health.TakeDamage(new Damage(1000));
        last.Health.TakeDamage(new Damage(1000));
        PlacePolice(30);
        RunUntil(() => wanted._policeDeath[0] && wanted._policeDeath[2], timeout: 0.2f);

        // The star falls after 5 s, before either return is due: the first two go, with the first's return.
        Run(5.2f);
        Assert.Equal([last], Police);
        // The kept officer moves from index 2 to index 0, and its raised flag must move with it.
        Assert.Equal([true], wanted._policeDeath);

        // About 9.2 s have passed by now: beyond the 8 s return, but short of the second 5 s
        // countdown, which would end the chase.
        Run(4);
        Assert.Equal((0, 1), (returnsOfFirst, returnsOfLast));
        Assert.Equal([false], wanted._policeDeath);
        Assert.True(last.Object.Active && !last.IsDead);
        // It comes back at 24 m, the entry of the index 2 that it held when it died, although it
        // is now first in the list.
        Assert.Equal(24, last.Transform.Position.X);

        // Kept near, so that the chase goes on, it does not come back a second time.
        PlacePolice(5);
        Run(10);
        Assert.Equal((1, 1), (returnsOfLast, wanted.currentStarWanted));
    }

    [Fact]
    public void OnlyADeathAtThePlayersHandsOrUnderTheCarThatThePlayerDrivesIsAnOffence()
    {
        var car = new SceneObject("Car").Spawn();
        var stranger = new SceneObject("Traffic").Spawn();
        var passerBy = new SceneObject("Passer-by", new CharacterHealth());
        // This ties the passer-by's death to the alert, so the damage's sender decides whether an
        // offence is reported.
        PoliceTemplates.ReportDeath(passerBy, passerBy.Add(new AIWantedAlert()));
        passerBy.Spawn();
        var health = passerBy.Require<CharacterHealth>();

        health.TakeDamage(new Damage(1000, stranger));
        Assert.Equal(WantedController.WantedState.NotWanted, wanted.state);

        city.carDrive = car;
        // The passer-by is already dead, and only a living one can die again, so it is restored
        // before the second blow.
        health.Restore();
        health.TakeDamage(new Damage(1000, car));
        Assert.Equal(WantedController.WantedState.Wanted, wanted.state);
    }

    [Fact]
    public void ANewLifeEndsTheChaseOfTheCity()
    {
        var spawner = Spawn(new PlayerSpawnController { character = city });
        // The constructor's controller has to go, and a frame passes for that, so that the alert
        // reaches the controller built from the scene content.
        wanted.Object.Destroy();
        RunFrames();
        spawner.playerTemplate = new Template("Player", () => new SceneObject("Player", new CharacterHealth()));
        var police = CitySceneContent.Police(citizens, spawner).Spawn().Require<WantedController>();
        RunFrames();
        Alert();
        Assert.True(police.IsState(WantedController.WantedState.Wanted) && police._aiPolice.Count > 0);

        // No frame runs after the revival, so the chase must be over by the time SpawnAtPoint
        // returns.
        spawner.SpawnAtPoint(Vector3.Zero, isRevive: true);
        Assert.Equal((WantedController.WantedState.NotWanted, 0), (police.state, police._aiPolice.Count));
    }

    [Theory]
    [InlineData("", "", "")]
    [InlineData("\"killToIncrease\": 5", "\"killToIncrease\": 2", "stars 1: kills must rise")]
    [InlineData("\"star\": 3", "\"star\": 4", "stars 2: 'star' must be 3")]
    public void TheStarsOnFileRiseToATopThatCannotBeLeftUpwards(string right, string wrong, string complaint)
    {
        var source = new DataSource(
            path => right == "" ? ContentFiles.ReadText(path) : ContentFiles.ReadText(path).Replace(right, wrong),
            GameAssets.Register());
        if (complaint != "")
        {
            string message = Assert.Throws<ContentException>(() => source.Read(WantedLevels.File, WantedLevels.Read))
                .Message;
            Assert.StartsWith(WantedLevels.File, message);
            Assert.Contains(complaint, message);
            return;
        }

        var stars = source.Read(WantedLevels.File, WantedLevels.Read);
        Assert.Equal(5, stars.Count);
        Assert.All(stars, star => Assert.True(star.totalPolice >= 1 && star.canDecrease && star.timeToCounter > 0));
        // The top star cannot rise, and its threshold of int.MaxValue keeps the kills from
        // reaching it in play.
        Assert.Equal([true, true, true, true, false], stars.Select(star => star.canIncrease));
        Assert.Equal(int.MaxValue, stars[^1].killToIncrease);
    }

    [Theory]
    [InlineData(2.5f, false)]
    [InlineData(12, true)]
    public void ACarKillsWhomItDrivesIntoFastAndOnlyPushesPastSlowly(float speed, bool kills)
    {
        var health = new CharacterHealth { MaxHealth = 60 };
        var passerBy = new SceneObject("Passer-by", new RigidBody { IsKinematic = true }, health, new RunOver())
        {
            LocalPosition = new Vector3(0, 0, 8),
        };
        passerBy.Add(new SceneObject("Body", new CapsuleCollider { IsTrigger = true, Radius = 0.3f, Height = 1.8f })
        {
            LocalPosition = new Vector3(0, 0.9f, 0),
        });
        passerBy.Spawn();
        // Without gravity the car needs no ground to stand on, and the velocity set below carries
        // it along z towards the passer-by at z = 8.
        var body = new RigidBody { Mass = 1200, UseGravity = false };
        var car = new SceneObject("Car", body, new BoxCollider { Size = new(2, 1.4f, 4) })
        {
            Tag = Tags.CarPlayer,
            LocalPosition = new Vector3(0, 0.9f, 0),
        }.Spawn();
        body.Velocity = new Vector3(0, 0, speed);
        Run(1.5f);

        Assert.Equal(kills, health.IsDead);
        if (kills)
            Assert.Same(car, health.LastDamage.Sender);
    }

    [Fact]
    public void TheStarsShowOnlyWhileWantedFilledAsFarAsTheLevel()
    {
        var images = Enumerable.Range(0, 5).Select(_ => new Image()).ToList();
        var panel = new Widget("Stars");
        foreach (var image in images)
            panel.Add(new Widget("Star", image));

        var display = new UIWantedStars { stars = images, panel = panel, filled = Color.White, empty = Color.Clear };
        // The display sits on the parent of the panel it hides, so it keeps running while the
        // panel is inactive and can show it again.
        new Widget("Wanted", display).With(panel).Spawn();
        RunFrames();
        Assert.False(panel.Active);

        Alert(4);
        RunFrames();
        // Officers at 5 m hold the countdown, so the stars are steady. Level 2 gives two filled
        // stars with alpha 1 and three empty ones with alpha 0.
        PlacePolice(5);
        RunFrames(2);
        Assert.True(panel.Active);
        Assert.Equal([1f, 1, 0, 0, 0], images.Select(image => image.Color.A));

        // Far from the police, the stars blink.
        PlacePolice(30);
        // The alpha changes from frame to frame, so the lowest value over 30 frames is kept. It
        // must dip clearly, to 0.5 or less, but not below 0.2, so a blinking star never vanishes.
        float faintest = 1;
        for (int frame = 0; frame < 30; frame++, RunFrames())
            faintest = MathF.Min(faintest, images[0].Color.A);

        Assert.InRange(faintest, 0.2f, 0.5f);

        wanted.EndWanted();
        RunFrames();
        Assert.False(panel.Active);
    }
}
