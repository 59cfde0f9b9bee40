/*
 * Checks what a crash costs and what each level of wear looks and sounds like, for the player's
 * own car and for one taken from traffic. Most tests bypass the physics: they hand a made-up
 * contact to Collision, or set the durability and call CheckParticle. The own car's durability is
 * kept in the saved record and the traffic car's on the bridge, so tests pick the one that fits.
 * Effects and glass are then read from the damage component.
 */
using Pelnor.Content;

namespace Pelnor.Gameplay.Tests;

public sealed class DamageTests : CrashTest
{
    /// <summary>The names of the effects that are running.</summary>
    private string Effects => string.Join(
        '+',
        new[] { Damage.glass[0], Damage.smoke, Damage.fire, Damage.fireDestroy, Damage.destroyParticle }
            .Where(effect => effect!.IsEmitting).Select(effect => effect!.Object.Name));

    /// <summary>
    /// Null stands for a pane that is switched off. Single throws if the panes differ, so one
    /// answer holds for them all.
    /// </summary>
    private Material? Glass =>
        Damage.meshGlass.Select(pane => pane.Enabled ? pane.SharedMaterial : null).Distinct().Single();

    [Fact]
    public void ACrashCostsByItsSpeed()
    {
        // The speeds sit on and just below the steps where the price changes: 3.9 still costs 2
        // and 4 costs 3.
        SpawnCar();
        (float Speed, float Loss)[] table =
            [(0.49f, 0), (0.5f, 2), (3.9f, 2), (4, 3), (8, 5), (12, 8), (16, 10), (19.9f, 10), (20, 15)];
        foreach (var (speed, loss) in table)
        {
            // Refilled each time, so that one crash's loss does not carry into the next.
            Record.Durability = 100;
            Damage.Collision(Hit(speed));
            Assert.Equal((speed, loss), (speed, 100 - Record.Durability));
        }
    }

    [Theory]
    [InlineData("paused", false, 0)]
    [InlineData("paused", true, 0)]
    [InlineData("quest", false, 0)]
    [InlineData("quest", true, 15)]
    [InlineData("chaser", false, 0)]
    [InlineData("parked", false, 0)]
    [InlineData("layer", false, 0)]
    public void SomeCrashesAreFree(string because, bool fromTraffic, float loss)
    {
        // Each case changes one condition. The quest's switch spares the own car alone: a traffic
        // car still loses 15 of its 50, and the own record stays at 100 throughout.
        SpawnCar(fromTraffic);
        GameController.Instance!.SetGameRunning(because != "paused");
        QuestManager.Ins.disableCarDamage = because == "quest";
        (Car.isCarAI, Car.Enabled) = (because == "chaser", because != "parked");
        // The wall is not on the tree layer, so that mask filters the contact out.
        Damage.damageFilter = because == "layer" ? LayerMask.Of(Layers.Tree) : LayerMask.All;

        Damage.Collision(Hit(25));

        Assert.Equal((100, 50 - loss), (Record.Durability, Bridge.durabilityCarBot));
    }

    [Fact]
    public void TheOwnCarGoesThroughEachStage()
    {
        SpawnCar();
        // The table goes downwards, since the car keeps its state from one stage to the next. Zero
        // is listed twice: the first check catches the explosion, the second just the wreck that
        // burns on.
        var (dirt, scorch) = (CarMaterials.Dirt, CarMaterials.BurntPaint.MainTexture);
        (float Left, string Effects, Texture? Dirt)[] stages =
        [
            (81, "", null), (80, "Glass Burst", null), (70, "", dirt[0]), (50, "", dirt[1]), (41, "", dirt[1]),
            (40, "Smoke", dirt[1]), (30, "Smoke", dirt[2]), (10, "Smoke+Fire", dirt[2]),
            (0, "Wreck+Explosion", scorch), (0, "Wreck", scorch),
        ];
        foreach (var stage in stages)
        {
            Record.Durability = stage.Left;
            Car.CheckParticle();
            Assert.Equal(stage, (stage.Left, Effects, Paint.Select(paint => paint.MainTexture).Distinct().Single()));
            // Lets one-shot effects finish, so the burst seen at 80 is gone at 70.
            Run(1.1f);
        }

        Assert.Null(Glass);
    }

    [Fact]
    public void ATrafficCarHasStagesOfItsOwnAndNoDirt()
    {
        SpawnCar(fromTraffic: true);
        // Starting from 50, a traffic car has lower steps: its glass holds at 41, where an own
        // car's has long burst, and it smokes by 25.
        foreach (var stage in new[] { (41, ""), (40, "Glass Burst"), (25, "Smoke"), (10, "Smoke+Fire") })
        {
            Bridge.durabilityCarBot = stage.Item1;
            Car.CheckParticle();
            Assert.Equal(stage, (stage.Item1, Effects));
            Run(1.1f);
        }

        Assert.All(Paint, paint => Assert.Null(paint.MainTexture));
        Car.ResetCarDamage();
        Assert.Equal(("", CarMaterials.TrafficGlass), (Effects, Glass));
    }

    [Fact]
    public void AWreckIsCountedOnceAndHeardUntilARepairLetsItAllHappenAgain()
    {
        Spawn(new AchievementController());
        SpawnCar();
        var marker = Car.Require<CarPlayerTrigger>().minimapArenaItem = new SceneObject("Marker").Spawn();
        var roar = Damage.fireDestroy!.Require<AudioSource>();
        Record.Durability = 20;
        // From 20 the hits leave 5, then 0, and the third strikes a wreck, which must not be
        // counted again.
        for (int i = 0; i < 3; i++)
            Damage.Collision(Hit(25));

        RunFrames();
        Assert.Equal((1, false), (Data.GetAchievement(ACHIEVEMENT_TYPE.DESTROY)!.Current, marker.Active));
        Assert.True(roar is { IsPlaying: true, Volume: > 0 });
        // The roar is already playing, so its volume has to follow the setting while it runs.
        Player.sound = 0;
        Run(1.1f);
        Assert.Equal(0, roar.Volume);

        Record.Durability = 85;
        Car.ResetCarDamage();
        RunFrames();
        Assert.False(roar.IsPlaying || Damage.isDestroy);
        // From 85 this leaves 70, past the step at 80, so the glass bursts a second time.
        Damage.Collision(Hit(25));
        Assert.Equal("Glass Burst", Effects);
    }

    /// <summary>
    /// A burst or an explosion belongs to the moment of damage, so a car that spawns worn shows
    /// just the lasting effects. In the garage even 5 left gives no smoke or fire, and a locked car
    /// is shown unworn whatever the record says.
    /// </summary>
    [Theory]
    [InlineData(60, "street", "", "Broken Glass", true)]
    [InlineData(20, "street", "Smoke", "Broken Glass", true)]
    [InlineData(0, "street", "Wreck", null, true)]
    [InlineData(5, "garage", "", "Broken Glass", true)]
    [InlineData(60, "locked", "", "Player Glass", false)]
    public void ANewCarShowsTheSavedWearWithoutABurst(
        float left, string place, string effects, string? glass, bool dirty)
    {
        Record.Durability = left;
        // The comparison picks the first unlocked car for "garage" and the first locked one for
        // "locked".
        if (place != "street")
            OpenGarage(Data.GetCarList.First(car => car.Unlock == (place == "garage")));

        SpawnCar();

        Assert.Equal((effects, glass, dirty), (Effects, Glass?.Name, Paint.All(paint => paint.MainTexture != null)));
    }
}
