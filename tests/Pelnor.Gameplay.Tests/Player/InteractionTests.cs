/*
 * Exercises trigger actions, quest givers, the hit sound and the bored idle animation. The
 * constructor spawns the catalogue managers and starts loading the player's data before the
 * CharacterIngameController exists, and that controller's actionType is what most checks read. The
 * trigger tests move the walker by setting its position and then run a few frames so that physics
 * can report what was entered or left. The sound and idle tests build their own small objects and
 * call the component directly.
 */
using Pelnor.Content;

namespace Pelnor.Gameplay.Tests;

/// <summary>The small parts on the player and on quest givers: trigger actions, the hit grunt, the idle variants.</summary>
public sealed class InteractionTests : WorldTest
{
    private readonly CharacterIngameController city;

    public InteractionTests()
    {
        foreach (var manager in Catalogues.Load().BuildManagers())
            manager.Spawn();

        DataManager.Instance.StartRoutine(DataManager.Instance.DoLoadData());
        city = Spawn(new CharacterIngameController());
    }

    private static SceneObject Trigger(string tag, TriggerAction action, Vector3 at) => new SceneObject(
        tag, new BoxCollider { IsTrigger = true, Size = new Vector3(2, 2, 2) }, action)
    {
        Tag = tag,
        LocalPosition = at,
    }.Spawn();

    [Fact]
    public void ATalkOnOfferHoldsTheActionUntilThePlayerWalksAwayOrPressesTheButton()
    {
        var walker = CharacterFixture.Walker(new Vector3(0, 0, -10));
        // The walker may come with a handler of its own; it is removed at once so that only the
        // one added next answers the triggers.
        walker.Object.Get<TriggerActionHandler>()?.DestroyComponentNow();
        var actions = walker.Object.Add(new PlayerActionHandler());
        var giver = new BotTriggerAction();
        Trigger(Tags.Action, giver, new Vector3(0, 1, 0));
        // The boxes are 2 wide, so the giver covers x from -1 to 1 and the car from 0.5 to 2.5.
        // They overlap between 0.5 and 1, which is where the walker stands at 0.8.
        Trigger(Tags.CarPlayer, new TriggerAction { ActionType = (int)ActionType.Car }, new Vector3(1.5f, 1, 0));
        RunFrames();

        walker.Transform.Position = new Vector3(-0.5f, 0, 0);
        RunFrames(3);
        Assert.Equal(ActionType.Chat, city.actionType);

        walker.Transform.Position = new Vector3(0.8f, 0, 0);
        RunFrames(3);
        // Inside both boxes the talk keeps its place: the car neither replaces it nor joins the
        // list of triggers.
        Assert.Equal(ActionType.Chat, city.actionType);
        Assert.Single(actions.Triggers);

        actions.OnClickStartAction();
        Assert.Equal(ActionType.None, city.actionType);

        // Going far away first leaves both boxes, so the stop at x = 2.2 is a fresh entry into the
        // car's box alone.
        walker.Transform.Position = new Vector3(0, 0, -10);
        RunFrames(3);
        walker.Transform.Position = new Vector3(2.2f, 0, 0);
        RunFrames(3);
        Assert.Equal(ActionType.Car, city.actionType);

        walker.Transform.Position = new Vector3(0, 0, -10);
        RunFrames(3);
        Assert.Equal(ActionType.None, city.actionType);
    }

    [Fact]
    public void AGiverTurnsToThePlayerWhoWalksUpTalksOnceAndThenOffersNothingMore()
    {
        CharacterFixture.Floor();
        var walker = CharacterFixture.Walker(new Vector3(6, 0, 0));
        walker.Object.Get<TriggerActionHandler>()?.DestroyComponentNow();
        var actions = walker.Object.Add(new PlayerActionHandler());
        city.player = walker.Transform;
        var giver = QuestGivers.All[0].Instantiate(Vector3.Zero, Quaternion.Identity);
        RunFrames();

        walker.Transform.Position = new Vector3(1.5f, 0, 0);
        Run(1.2f);
        Assert.Equal(ActionType.Chat, city.actionType);
        // The player stands on the positive X side, which is a yaw of 90 degrees for a figure
        // whose forward is Z.
        Assert.Equal(90, giver.Transform.Euler.Y, 1f);

        actions.StartAction();
        actions.OnClickStartAction();
        Assert.Equal(ActionType.None, city.actionType);

        walker.Transform.Position = new Vector3(6, 0, 0);
        RunFrames(3);
        // The second approach comes from another side after a full exit, so the giver has a new
        // entry to react to and still must offer nothing.
        walker.Transform.Position = new Vector3(0, 0, 1.5f);
        RunFrames(3);
        Assert.Empty(actions.Actions);
        Assert.Equal(ActionType.None, city.actionType);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void TheGruntWhenHitIsHeardOnlyWithSoundOn(int sound, bool heard)
    {
        DataManager.Instance._player.sound = sound;
        var source = new AudioSource();
        var grunt = new PlayerHitSound { hitSounds = HitSounds.Grunts, audioSource = source };
        new SceneObject("Player", source, grunt).Spawn();

        grunt.PlayHitEffects();
        Assert.Equal(heard, source.IsPlaying);
    }

    [Fact]
    public void TheOnlyIdleVariantFadesInFromZeroToOneAtALoopsStartAndBackAtItsEnd()
    {
        var bored = new BoredBehavior { _timeUltilBored = 1, _numberOfBoredAnimation = 1 };
        var animator = new Animator(PeopleGraph.Plain);
        new SceneObject("Figure", animator).Spawn();
        var looping = new StateInfo("Idle", 0.5f, 2, Loops: true);

        bored.OnEnter(animator, looping);
        for (int frame = 0; frame < 80; frame++)
        {
            // The state is held at half of its loop throughout, so however long the wait has
            // lasted, no variant may start here.
            bored.OnUpdate(animator, looping);
            RunFrames();
        }

        Assert.False(bored._isBored);
        // Only the fraction of the loop counts: 3.01 is just past the start of the fourth pass and
        // lets the variant begin, while 3.99 further down is near its end and sends it back to 0.
        bored.OnUpdate(animator, looping with { NormalizedTime = 3.01f });
        Assert.True(bored._isBored);
        Assert.Equal(1, bored._boredAnimation);
        Assert.InRange(animator.GetFloat(BoredBehavior.Parameter), 0, 1);

        bored.OnUpdate(animator, looping with { NormalizedTime = 3.99f });
        Assert.Equal((false, 0), (bored._isBored, bored._boredAnimation));
    }
}
