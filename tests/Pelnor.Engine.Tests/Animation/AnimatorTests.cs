/*
 * Drives an animator through small state graphs in a headless world, and checks the states it
 * passes through, the pose it shows and the events it raises. A test builds clips with Hold, wraps
 * states in Watched where their order matters, and hands the graph to Start, which spawns the
 * animator and runs the frame that enters the first state. From then on the test moves time itself
 * by running frames. Results come back through calls, a log in order of happening, and joint,
 * whose X tells which clips are mixed.
 */
namespace Pelnor.Engine.Tests;

public sealed class AnimatorTests : WorldTest
{
    private readonly List<string> calls = [];
    /// <summary>
    /// Rests one metre up, while the clips move it sideways: a Y still at 1 shows that a clip's
    /// move is added to the rest position.
    /// </summary>
    private readonly Transform joint = new SceneObject("Joint") { LocalPosition = Vector3.Up }.Transform;

    private float Shown => joint.LocalPosition.X;

    [Fact]
    public void A_transition_waits_for_all_its_conditions_and_uses_up_its_trigger()
    {
        var strike = new Transition("Strike", Condition.Trigger("Go"), Condition.Is("Armed", true),
            Condition.Is("Blow", 2), Condition.Above("Reach", 1));
        var animator = Start(new([Watched("Idle", Hold(0), strike), Watched("Strike", Hold(1))]));
        Action[] steps =
        [
            () => animator.SetTrigger("Go"), () => animator.SetBool("Armed", true),
            () => animator.SetInteger("Blow", 2), () => animator.SetFloat("Reach", 1.5f),
        ];
        // Idle is checked before each step, so three met conditions out of four must not be
        // enough. The trigger is set first and has to outlast the frames in which the others still
        // fail.
        foreach (var step in steps)
        {
            Assert.Equal("Idle", animator.State?.Name);
            step();
            RunFrames();
        }

        Assert.Equal(["enter Idle", "exit Idle", "enter Strike"], calls);
        // A trigger reads as a bool, and taking the transition has cleared it.
        Assert.False(animator.GetBool("Go"));
    }

    [Theory]
    [InlineData(false, 0, 0.5f)]
    [InlineData(false, 0.7f, 0.7f)]
    [InlineData(true, 0.7f, 1.5f)]
    public void An_exit_time_stays_open_unless_the_state_loops(bool loops, float readyAt, float leftAt)
    {
        // The clip lasts 1 s, so an exit time of 0.5 is passed at 0.5 s. Ready at 0.7 s, a state
        // that does not loop leaves at once; a looping one has missed this round and waits for 1.5
        // s.
        var onward = new Transition("B", Condition.Is("Ready", true)) { ExitTime = 0.5f };
        var animator = Start(new([new("A", Hold(0, loops), onward), new("B", Hold(1))]));
        float start = Clock.GameTime;

        Run(readyAt);
        animator.SetBool("Ready", true);
        RunUntil(() => animator.State?.Name == "B");

        Assert.Equal(leftAt, Clock.GameTime - start, 0.04f);
    }

    [Fact]
    public void A_transition_from_any_state_comes_first_and_does_not_restart_its_target()
    {
        var dead = Condition.Is("Dead", true);
        // Both transitions are open once Dead is set. Were Idle's own tried first, Idle would be
        // entered again; and as Dead stays true for five frames, a restart of Fall would log it
        // twice.
        var animator = Start(new(
            [Watched("Idle", Hold(0), new Transition("Idle", dead)), Watched("Fall", Hold(1))],
            new Transition("Fall", dead)));

        animator.SetBool("Dead", true);
        RunFrames(5);

        Assert.Equal(["enter Idle", "exit Idle", "enter Fall"], calls);
    }

    [Fact]
    public void A_fade_that_is_cut_short_goes_on_from_where_it_was()
    {
        var animator = Start(new([new("A", Hold(0)), new("B", Hold(10)), new("C", Hold(-10))]));
        animator.CrossFade("B", 1);
        RunFrames();
        Run(0.5f);
        Assert.Equal(5, Shown, 0.3f);

        // Halfway from 0 to 10 the joint is near 5. The new fade must set out from there, not jump
        // to B's 10 or back to A's 0.
        animator.CrossFade("C", 1);
        RunFrames(2);
        Assert.Equal(5, Shown, 0.3f);

        Run(1);
        Assert.Equal(new Vector3(-10, 1, 0), joint.LocalPosition);
    }

    [Theory]
    [InlineData(-1, 0, 1)]
    [InlineData(3, 15, 2)]
    [InlineData(9, 20, 3)]
    public void A_blend_mixes_the_poses_and_lengths_of_its_nearest_clips(float value, float shown, float length)
    {
        // Between 2 and 4, the value 3 takes half of each: (10 + 20) / 2 = 15, and (1 + 3) / 2 = 2
        // s. Values outside the range hold the end clip.
        var blend = new ClipBlend("Speed", (0, Hold(0)), (2, Hold(10)), (4, Hold(20, seconds: 3)));
        var animator = Start(new([new("Move", blend)]));

        animator.SetFloat("Speed", value);
        RunFrames();

        Assert.Equal((shown, length), (Shown, animator.State?.Length));
    }

    [Theory]
    [InlineData(false, 1, "start middle end")]
    [InlineData(true, 1, "start middle end start middle end start")]
    [InlineData(true, 130, "start middle end start middle end start")]
    public void Events_are_raised_once_a_round_however_long_the_frame(bool loops, float speed, string expected)
    {
        // Added out of order on purpose of the check: they must be raised by time, with the end of
        // one round before the start of the next.
        var clip = new ClipBuilder(1, loops).Event(1, "end").Event(0, "start").Event(0.5f, "middle").Build();
        var animator = Start(new([new("A", clip) { Speed = speed }]));
        // Added after the frame that Start runs, so the first "start" is heard only if that frame
        // has not raised it yet.
        animator.EventRaised.Add(calls.Add);

        // Normalized time counts rounds and goes on past 1 even without a loop. At speed 130 one
        // frame of 1/60 s covers about 2.17 rounds, so a single step must raise all seven events.
        RunUntil(() => animator.State?.NormalizedTime > 2.1f);

        Assert.Equal(expected, string.Join(' ', calls));
    }

    [Fact]
    public void A_state_is_left_when_switched_off_or_destroyed_and_each_animator_keeps_its_own_behaviours()
    {
        int made = 0;
        var graph = new StateGraph([new("A", Hold(0)) { Behaviours = [Make] }, Watched("B", Hold(1))]);
        var animator = Start(graph);
        animator.Play("B");
        RunFrames();
        // No frame runs between off and on, so B must be left at the switch itself. Afterwards the
        // animator begins again in A, not in B.
        animator.Object.Active = false;
        animator.Object.Active = true;
        RunFrames();
        animator.Object.Destroy();
        RunFrames();

        Assert.Equal(["enter A", "exit A", "enter B", "exit B", "enter A", "exit A"], calls);
        // Entering A twice made one behaviour: the graph holds factories, and each animator calls
        // them for itself, as the second Start shows.
        Assert.Equal(1, made);
        Start(graph);
        Assert.Equal(2, made);

        StateBehaviour Make()
        {
            made++;
            return new Watcher(calls);
        }
    }

    [Fact]
    public void A_behaviour_may_switch_its_own_object_off()
    {
        var quitter = new Watcher(calls, animator => animator.Object.Active = false);
        // Without a condition and with an exit time of 0 it is open from the start, so B would be
        // entered if the animator went on after its update had switched it off.
        var onward = new Transition("B") { ExitTime = 0 };
        Start(new([new("A", Hold(0), onward) { Behaviours = [() => quitter] }, Watched("B", Hold(1))]));

        RunFrames(3);

        Assert.Equal(["enter A", "exit A"], calls);
    }

    [Fact]
    public void Unknown_states_are_reported()
    {
        Assert.Throws<ArgumentException>(() => new StateGraph([new("A", Hold(0), new Transition("Nowhere"))]));

        var animator = Start(new([new("A", Hold(0))]));
        animator.Play("Nowhere");
        RunFrames();

        Assert.Equal("A", animator.State?.Name);
        // Logged below exception level, or the base class would fail the test on disposal.
        Assert.Contains(Logged, entry => entry.Message.Contains("Nowhere"));
    }

    /// <summary>
    /// Keeps the joint at one offset for the whole clip, so that Shown depends on the mix of clips
    /// and not on the time within them.
    /// </summary>
    private static AnimationClip Hold(float x, bool loops = true, float seconds = 1) =>
        new ClipBuilder(seconds, loops).Move(0, _ => Vector3.Right * x).Build();

    private AnimatorState Watched(string name, Motion motion, params Transition[] transitions) =>
        new(name, motion, transitions) { Behaviours = [() => new Watcher(calls)] };

    private Animator Start(StateGraph graph)
    {
        var animator = Spawn(new Animator(graph, joint));
        RunFrames();
        return animator;
    }

    private sealed class Watcher(List<string> calls, Action<Animator>? update = null) : StateBehaviour
    {
        public override void OnEnter(Animator animator, StateInfo state) => calls.Add($"enter {state.Name}");

        public override void OnUpdate(Animator animator, StateInfo state) => update?.Invoke(animator);

        public override void OnExit(Animator animator, StateInfo state) => calls.Add($"exit {state.Name}");
    }
}
