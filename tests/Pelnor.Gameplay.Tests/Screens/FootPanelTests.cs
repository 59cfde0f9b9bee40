/*
 * Exercises the on-foot controls against changes underneath them: a player replaced by a new one,
 * a player destroyed, and an action button withdrawn. The constructor boots the game and switches
 * the HUD and its walking panel on. Players are bare objects with only an input component, tied in
 * through the spawn hook, and pointer events reach the stick through the input queue.
 */
namespace Pelnor.Gameplay.Tests;

/// <summary>The walker's set of controls on the heads-up display.</summary>
public sealed class FootPanelTests : GameTest
{
    public FootPanelTests()
    {
        Boot();
        Popups.Ingame.Object.Active = true;
        Popups.Ingame.playerIngameUI.Object.Active = true;
        RunFrames();
    }

    [Fact]
    public void AfterARespawnTheStickAtItsRimStopsTheNewPlayerAiming()
    {
        Popups.ShowPopup<UIIngame>(hideAll: true);
        Run(1);
        var stick = Popups.Ingame.playerIngameUI.joystick!;
        var first = Spawned();
        // The first player goes before the second is bound, so a stick still holding the old one
        // would leave the second's lock untouched.
        first.Object.Destroy();
        RunFrames();
        var second = Spawned();
        RunFrames(2);

        var centre = stick.fake!.Transform.Position.XY;
        Post(InputEventKind.PointerDown, centre);
        // Dragging to three times the movement range puts the stick at its rim for certain, which
        // must lock the shooter input until the pointer is lifted.
        Post(InputEventKind.PointerMove, centre + new Vector2(0, stick.MovementRange * 3));
        Assert.True(second.lockShooterInput);
        Post(InputEventKind.PointerUp, centre);
        Assert.False(second.lockShooterInput);

        PlayerInput Spawned()
        {
            var player = new SceneObject("Player", new PlayerInput()).Spawn();
            // As a spawn does.
            PlayerKitHooks.BindPlayer(player);
            stick.Init();
            return player.Require<PlayerInput>();
        }
    }

    [Fact]
    public void APlayerThatIsGoneIsNotKeptAliveByTheStick()
    {
        Popups.ShowPopup<UIIngame>(hideAll: true);
        Run(1);
        var gone = SpawnAndDestroy();
        RunFrames(2);
        // Binding a successor gives the hook and the stick their chance to let go of the destroyed
        // player before the collection.
        PlayerKitHooks.BindPlayer(new SceneObject("Player", new PlayerInput()).Spawn());

        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(gone.IsAlive);

        // The player is created in a separate method so that no local variable of the test keeps
        // it reachable; only the weak reference comes out.
        static WeakReference SpawnAndDestroy()
        {
            var player = new SceneObject("Player", new PlayerInput()).Spawn();
            PlayerKitHooks.BindPlayer(player);
            player.Destroy();
            return new WeakReference(player.Require<PlayerInput>());
        }
    }

    [Theory]
    [InlineData(ActionType.Chat, true)]
    [InlineData(ActionType.Car, false)]
    [InlineData(ActionType.Interact, false)]
    public void LeavingATalkStopsTheHintsThatWaitForItAndAnyOtherActionOnlyHidesTheButton(
        ActionType pending, bool stopsHints)
    {
        Spawn(new CharacterIngameController()).actionType = pending;
        var panel = Popups.Ingame.playerIngameUI;
        // The hints come with the tutorial; a bare overlay stands in for them.
        var hints = Popups.Ingame.tutorialUI = Spawn(new TutorialUI());
        int ticks = 0;
        // The counter stands for a waiting hint: it rises each frame for as long as routines on
        // the tutorial overlay are alive.
        hints.StartRoutine(Ticking());
        panel.OnShowAction();
        RunFrames(2);

        panel.OnHideAction();
        int before = ticks;
        RunFrames(3);
        Assert.False(panel.actionBtn!.Active);
        // An unchanged count after three frames means that the routine was stopped. That is
        // expected only for Chat; for Car and Interact it must go on counting.
        Assert.Equal(stopsHints, ticks == before);

        Steps Ticking()
        {
            while (true)
            {
                ticks++;
                yield return Wait.NextFrame;
            }
        }
    }

    private void Post(InputEventKind kind, Vector2 point)
    {
        Input.Post(new InputEvent(kind, point));
        RunFrames();
    }
}
