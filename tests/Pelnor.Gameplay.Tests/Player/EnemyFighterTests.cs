/*
 * Sets a gang member from the enemy templates against a player made of just health and an
 * animator, on an open walkway. Some tests leave the enemy to its AI and watch where it goes and
 * whom it targets; others call Strike and follow the blow through wind-up, counter window and
 * strike by way of its events and the combat's flags. The rest cover evasion, hurt, death and the
 * layout of a whole group. The player starts 1.3 m in front of the origin, within reach of a blow,
 * and tests that need distance move it first.
 */
using Pelnor.Content;

namespace Pelnor.Gameplay.Tests;

/// <summary>A member of the street gang against a player standing in an empty square.</summary>
public sealed class EnemyFighterTests : WorldTest
{
    private readonly SceneObject player;
    private readonly CharacterHealth playerHealth = new();
    /// <summary>
    /// Adds a dodge state to the people graph, so that a test can put the player into it by name.
    /// </summary>
    private readonly Animator playerAnimator = new(PeopleGraph.Build(new PeopleGraph.Extras
    {
        States = [new AnimatorState("DodgeLeft", new ClipBuilder(1, loops: true).Build())],
    }));

    public EnemyFighterTests()
    {
        var walk = new WalkArea(-40, -40, 1, 80, 80);
        walk.MarkWalkable(-40, -40, 40, 40);
        new SceneObject("Walkway", new Walkway { Area = walk }).Spawn();
        player = new SceneObject("Player", playerHealth, playerAnimator)
        {
            Tag = Tags.HumanPlayer,
            LocalPosition = new Vector3(0, 0, 1.3f),
        }.Spawn();
    }

    [Theory]
    [InlineData(GameState.Ingame, true)]
    [InlineData(GameState.OnMainQuest, true)]
    [InlineData(GameState.CutScene, false)]
    [InlineData(GameState.Popup, false)]
    public void TheGangComesForThePlayerOnlyWhileThereIsPlay(GameState state, bool comes)
    {
        // ChangeState below goes through StateController.Ins, so a controller has to be spawned
        // first.
        Spawn(new StateController());
        PlayerKitHooks.Install();
        try
        {
            player.Transform.Position = new Vector3(0, 0, 9);
            var enemy = Gang(Vector3.Zero);
            RunFrames();
            StateController.Ins.ChangeState(state);
            // From 9 m away, three seconds are enough for the enemy to pass z 3 and begin
            // fighting.
            Run(3);

            Assert.Equal(comes, enemy.Transform.Position.Z > 3);
            // The three seconds may end in the middle of a blow, so one under way counts as well
            // as one that has already hurt.
            Assert.Equal(comes, playerHealth.CurrentHealth < playerHealth.MaxHealth || enemy.CurrentBlow != null);
        }
        finally
        {
            // The hooks are installed statically, so they are taken out even when an assertion
            // fails, or they would stay in place for later tests.
            PlayerKitHooks.Uninstall();
        }
    }

    [Fact]
    public void ABlowLandsAtItsStrikeAndNotBeforeOnAPlayerStillInReach()
    {
        var enemy = Gang(Vector3.Zero);
        var combat = enemy.Require<DirectionalEnemyCombat>();
        // Stays null until the blow strikes, and then tells a hit from a miss; a plain bool could
        // not show that nothing has happened yet.
        bool? landed = null;
        float? hurtAtWindUp = null;
        enemy.WindingUp.Add(_ => hurtAtWindUp = playerHealth.CurrentHealth);
        enemy.Struck.Add(hit => landed = hit);
        RunFrames();

        enemy.Strike(player.Transform);
        // Stops inside the counter window, which opens before the strike, so the blow must still
        // be undecided here. By the time it strikes, the window has closed again.
        RunUntil(() => combat.OnCounterTime, timeout: 1);
        Assert.True(combat.IsAttacking);
        Assert.Null(landed);
        RunUntil(() => landed != null, timeout: 2);
        Assert.False(combat.OnCounterTime);

        Assert.True(landed);
        Assert.Equal(playerHealth.MaxHealth, hurtAtWindUp);
        Assert.Equal(playerHealth.MaxHealth - enemy.CurrentBlow!.Damage, playerHealth.CurrentHealth);
        Assert.Same(enemy.Object, playerHealth.LastDamage.Sender);
        RunUntil(() => !combat.IsAttacking, timeout: 2);
    }

    [Theory]
    [InlineData(0, 1.3f, "", true)]
    [InlineData(30, 1.5f, "", true)]
    [InlineData(0, 2.5f, "", false)]
    [InlineData(150, 1.2f, "", false)]
    [InlineData(0, 1.3f, "DodgeLeft", false)]
    [InlineData(0, 1.3f, PeopleGraph.Rolling, false)]
    public void ABlowMissesOneOutOfReachBehindOrEvading(float bearing, float distance, string evading, bool lands)
    {
        var enemy = Gang(Vector3.Zero);
        // Turns the forward direction by the bearing: 30 degrees at 1.5 m gives about (0.75, 0,
        // 1.3), still ahead, while 150 degrees lies behind. Both evading cases stand at 1.3 m
        // straight ahead, where a blow otherwise reaches, so the animator state alone makes the
        // difference.
        player.Transform.Position = Quaternion.Euler(0, bearing, 0) * Vector3.Forward * distance;
        RunFrames();
        if (evading.Length > 0)
            playerAnimator.Play(evading);
        // Gives the animator a frame to enter the evading state before Reaches is asked.
        RunFrames();

        Assert.Equal(lands, EnemyGraph.Blows.All(blow => enemy.Reaches(player.Transform, blow)));
    }

    [Fact]
    public void ACounteredBlowNeverLands()
    {
        var enemy = Gang(Vector3.Zero);
        var combat = enemy.Require<DirectionalEnemyCombat>();
        bool struck = false;
        enemy.Struck.Add(_ => struck = true);
        RunFrames();

        enemy.Strike(player.Transform);
        RunUntil(() => combat.OnCounterTime, timeout: 1);
        combat.CounterReaction(FightNames.CounterThrow);
        Run(1.5f);

        // Struck reports misses too, so this shows that the blow was called off altogether and did
        // not just fail to hit.
        Assert.False(struck);
        Assert.Equal(playerHealth.MaxHealth, playerHealth.CurrentHealth);
        Assert.Equal(FightNames.CounterThrow, enemy.Require<Animator>().State?.Name);
    }

    [Fact]
    public void AfterARespawnItFightsTheNewPlayerAndNotTheOldBody()
    {
        var enemy = Gang(Vector3.Zero);
        var ai = enemy.Require<AIController>();
        RunFrames();
        Assert.Same(player.Transform, ai.Target);

        // The old body stays in the scene with its tag and is only inactive, so the AI must drop
        // it for that reason and find the new object.
        player.Active = false;
        var next = new SceneObject("Player", new CharacterHealth()) { Tag = Tags.HumanPlayer, LocalPosition = new(3, 0, 3) }
            .Spawn();
        Run(1);

        Assert.Same(next.Transform, ai.Target);
        Assert.Same(next.Transform, enemy.Require<DirectionalEnemyCombat>().CurrentTarget);
    }

    [Fact]
    public void WhenHurtItTakesUpThePlayerAndNobodyElse()
    {
        var enemy = Gang(Vector3.Zero);
        var ai = enemy.Require<AIController>();
        // At 30 m the player goes unnoticed, as the first null check confirms, so any target that
        // appears later comes from the damage. The untagged bystander stands at only 3 m, so
        // nearness is not what rules it out.
        player.Transform.Position = new Vector3(0, 0, 30);
        var bystander = new SceneObject("Bystander") { LocalPosition = new(0, 0, 3) }.Spawn();
        RunFrames();
        Assert.Null(ai.Target);

        enemy.Require<CharacterHealth>().TakeDamage(new Damage(5, bystander, bystander.Transform.Position));
        RunFrames();
        Assert.Null(ai.Target);

        enemy.Require<CharacterHealth>().TakeDamage(new Damage(5, player, player.Transform.Position));
        RunFrames();
        Assert.Same(player.Transform, ai.Target);
        Assert.Same(player.Transform, enemy.Require<DirectionalEnemyCombat>().CurrentTarget);
    }

    [Fact]
    public void TheBeatenFallAndAreNoLongerEnemies()
    {
        var enemy = Gang(Vector3.Zero);
        var health = enemy.Require<CharacterHealth>();
        int deaths = 0;
        health.Died.Add(_ => deaths++);
        RunFrames();

        // The killing blow leaves the player's own movement, which shares the melee's tag, to run on.
        var playerStep = player.Transform.TweenX(1, 5).WithId(0);
        var combat = enemy.Require<DirectionalEnemyCombat>();
        // Set by hand to show that dying leaves the flag as it was; it is checked again at the
        // end.
        combat.OnCounterTime = true;

        // Three blows of 60 deal up to 180 damage, and the counter shows that Died is raised only
        // once over all of them.
        health.TakeDamage(new Damage(60, player, player.Transform.Position));
        health.TakeDamage(new Damage(60, player, player.Transform.Position));
        health.TakeDamage(new Damage(60, player, player.Transform.Position));
        Run(1.2f);

        Assert.Equal(1, deaths);
        Assert.True(health.IsRagdolled);
        Assert.Equal(BehaviourState.Dead, enemy.Require<BehaviourMachine>().State);
        Assert.Equal(PeopleGraph.Dying, enemy.Require<Animator>().State?.Name);
        Assert.Empty(Scenes.FindTagged(Tags.Enemy));
        Assert.False(enemy.Transform.Find("Body")!.Require<Collider>().Enabled);
        // The player stands on the positive z side, so falling away from the blow means a negative
        // z.
        Assert.True(enemy.Transform.Position.Z < -0.5f, "it fell back from the blow");
        Assert.True(playerStep.IsActive);
        Assert.True(combat.OnCounterTime);
    }

    [Fact]
    public void AGroupStandsRoundItsMiddleAndPatrolsARingAboutIt()
    {
        var group = EnemyTemplates.Group(members: 4).Instantiate(new Vector3(20, 0, 20), Quaternion.Identity);
        RunFrames(2);

        // Children without an AIController yield null, and OfType drops them, so only the fighters
        // are counted.
        var members = group.Transform.Children.ToArray().Select(child => child.Get<AIController>()).OfType<AIController>()
            .ToList();
        Assert.Equal(4, members.Count);
        Assert.All(members, member =>
        {
            // The members stand between 1.5 and 3 m from the middle, well inside the patrol ring,
            // whose points lie 6 m out. They all share the group's one waypoint area.
            Assert.InRange(Vector3.Distance(member.Transform.Position, group.Transform.Position), 1.5f, 3);
            Assert.Same(group.Require<WaypointArea>(), member.WaypointArea);
        });
        Assert.All(group.Require<WaypointArea>().ValidPoints,
            point => Assert.Equal(6, Vector3.Distance(point, group.Transform.Position), 2));
    }

    /// <summary>
    /// With no rotation the enemy faces along positive z, which is why a player at bearing 0 stands
    /// straight in front of it.
    /// </summary>
    private static EnemyFighter Gang(Vector3 at) =>
        EnemyTemplates.Gang[0].Instantiate(at, Quaternion.Identity).Require<EnemyFighter>();
}
