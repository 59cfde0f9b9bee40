/*
 * Builds the player's blows, counters and dodges from tables of whole-body poses. Each table goes
 * to Clip, which splits it into a track for each part of the body, passes the tracks to
 * ClipBuilder and adds the events. The poses are written as changes to Guard: "with" copies it, so
 * a part that isn't named stays as in the guard, and the defaults in Pose therefore shape all the
 * clips. Guard has to be initialised before the clips, since static initialisers run in textual
 * order and copying a null record would throw.
 */
namespace Pelnor.Content;

/// <summary>
/// The player's blows, counters and dodges. Every blow has a wind-up that says which way it comes, a fast strike and
/// a recovery to the guard; the clip's events say when the fist swings and when it lands.
/// </summary>
public static class FightMoves
{
    /// <summary>
    /// Fists up before the chin, elbows in, the left foot forward. It comes first, since every move begins and ends
    /// in it.
    /// </summary>
    private static Pose Guard { get; } = new();

    /// <summary>A straight right to the front, stepping in behind it.</summary>
    public static AnimationClip FrontPunch { get; } = Clip(0.7f,
        [(0.22f, MeleeAttacks.SwingEvent), (0.38f, MeleeAttacks.StrikeEvent)],
        (0, Guard),
        (0.22f, Guard with
        {
            Hips = new(0, -0.04f, -0.04f),
            Spine = new(-4, 24, 0),
            RightArm = new(-20, 0, 30),
            RightForearm = new(-135, 0, 0),
        }),
        (0.38f, Guard with
        {
            Hips = new(0, -0.06f, 0.1f),
            HipsTurn = new(0, -10, 0),
            Spine = new(12, -26, 0),
            RightArm = new(-88, 0, -6),
            RightForearm = new(-4, 0, 0),
            LeftFoot = new(-0.1f, 0, 0.22f),
        }),
        (0.52f, Guard with
        {
            Hips = new(0, -0.06f, 0.09f),
            HipsTurn = new(0, -10, 0),
            Spine = new(10, -22, 0),
            RightArm = new(-82, 0, 0),
            RightForearm = new(-18, 0, 0),
            LeftFoot = new(-0.1f, 0, 0.22f),
        }),
        (0.82f, Guard),
        (1, Guard));

    /// <summary>A left hook: the arm out to the side, bent at a right angle, swung round by the twist of the body.</summary>
    public static AnimationClip LeftHook { get; } = Clip(0.75f,
        [(0.26f, MeleeAttacks.SwingEvent), (0.42f, MeleeAttacks.StrikeEvent)],
        (0, Guard),
        (0.26f, Guard with
        {
            Hips = new(0, -0.06f, 0),
            HipsTurn = new(0, -16, 0),
            Spine = new(4, -32, 0),
            LeftArm = new(-8, -20, -78),
            LeftForearm = new(-100, 0, 0),
        }),
        (0.42f, Guard with
        {
            Hips = new(0, -0.08f, 0.06f),
            HipsTurn = new(0, 20, 0),
            Spine = new(10, 34, 0),
            LeftArm = new(-6, 48, -80),
            LeftForearm = new(-92, 0, 0),
        }),
        (0.56f, Guard with
        {
            Hips = new(0, -0.07f, 0.05f),
            HipsTurn = new(0, 18, 0),
            Spine = new(8, 30, 0),
            LeftArm = new(-10, 56, -74),
            LeftForearm = new(-100, 0, 0),
        }),
        (0.84f, Guard),
        (1, Guard));

    /// <summary>A side kick with the right leg, chambered high and thrust out.</summary>
    public static AnimationClip RightKick { get; } = Clip(0.85f,
        [(0.3f, MeleeAttacks.SwingEvent), (0.46f, MeleeAttacks.StrikeEvent)],
        (0, Guard),
        (0.26f, Guard with
        {
            Hips = new(-0.04f, -0.02f, 0),
            HipsTurn = new(0, -25, 0),
            Spine = new(-6, 10, 0),
            RightFoot = new(0.06f, 0.45f, 0.14f),
            LeftFoot = new(-0.1f, 0, 0.05f),
        }),
        (0.46f, Guard with
        {
            Hips = new(-0.08f, -0.04f, 0.02f),
            HipsTurn = new(0, -40, 0),
            Spine = new(-18, 14, 0),
            RightFoot = new(0.18f, 0.62f, 0.62f),
            LeftFoot = new(-0.1f, 0, 0.05f),
        }),
        (0.6f, Guard with
        {
            Hips = new(-0.05f, -0.02f, 0),
            HipsTurn = new(0, -28, 0),
            Spine = new(-8, 10, 0),
            RightFoot = new(0.06f, 0.4f, 0.16f),
            LeftFoot = new(-0.1f, 0, 0.05f),
        }),
        (0.82f, Guard),
        (1, Guard));

    /// <summary>A quick left jab, for a blow with the stick at rest.</summary>
    public static AnimationClip Jab { get; } = Clip(0.5f,
        [(0.14f, MeleeAttacks.SwingEvent), (0.3f, MeleeAttacks.StrikeEvent)],
        (0, Guard),
        (0.16f, Guard with { Spine = new(0, -10, 0), LeftArm = new(-35, 0, -20), LeftForearm = new(-120, 0, 0) }),
        (0.3f, Guard with
        {
            Hips = new(0, -0.03f, 0.06f),
            Spine = new(6, 20, 0),
            LeftArm = new(-88, 0, -4),
            LeftForearm = new(-4, 0, 0),
            LeftFoot = new(-0.1f, 0, 0.2f),
        }),
        (0.45f, Guard with { Spine = new(4, 14, 0), LeftArm = new(-80, 0, -6), LeftForearm = new(-20, 0, 0) }),
        (0.75f, Guard),
        (1, Guard));

    /// <summary>Ducks under the blow with a forearm up, and comes up with an uppercut.</summary>
    public static AnimationClip CounterStrike { get; } = Clip(1.1f,
        [(0.42f, MeleeAttacks.SwingEvent), (0.55f, MeleeAttacks.HeavyStrikeEvent)],
        (0, Guard),
        (0.2f, Guard with
        {
            Hips = new(0, -0.2f, -0.04f),
            Spine = new(22, 12, 0),
            Head = new(-10, 0, 0),
            LeftArm = new(-120, 0, -25),
            LeftForearm = new(-70, 0, 0),
        }),
        (0.4f, Guard with
        {
            Hips = new(0, -0.22f, 0),
            Spine = new(26, 28, 0),
            Head = new(-14, 0, 0),
            RightArm = new(15, 0, 22),
            RightForearm = new(-125, 0, 0),
        }),
        (0.55f, Guard with
        {
            Hips = new(0, 0.02f, 0.08f),
            HipsTurn = new(0, -12, 0),
            Spine = new(-4, -26, 0),
            Head = new(-6, 0, 0),
            RightArm = new(-100, 0, 6),
            RightForearm = new(-82, 0, 0),
            LeftFoot = new(-0.1f, 0, 0.2f),
        }),
        (0.72f, Guard with
        {
            Hips = new(0, 0, 0.07f),
            HipsTurn = new(0, -10, 0),
            Spine = new(-2, -22, 0),
            RightArm = new(-95, 0, 8),
            RightForearm = new(-88, 0, 0),
            LeftFoot = new(-0.1f, 0, 0.2f),
        }),
        (0.9f, Guard),
        (1, Guard));

    /// <summary>Catches the attacker, turns with it and throws it past the hip.</summary>
    public static AnimationClip CounterThrow { get; } = Clip(1.2f,
        [(0.5f, MeleeAttacks.SwingEvent), (0.62f, MeleeAttacks.HeavyStrikeEvent)],
        (0, Guard),
        (0.22f, Guard with
        {
            Hips = new(0, -0.08f, 0.1f),
            Spine = new(16, 0, 0),
            LeftArm = new(-80, 0, -12),
            LeftForearm = new(-40, 0, 0),
            RightArm = new(-80, 0, 12),
            RightForearm = new(-40, 0, 0),
        }),
        (0.45f, Guard with
        {
            Hips = new(0, -0.14f, 0.06f),
            HipsTurn = new(0, 55, 0),
            Spine = new(22, 20, 0),
            LeftArm = new(-70, 0, -18),
            LeftForearm = new(-55, 0, 0),
            RightArm = new(-75, 0, 14),
            RightForearm = new(-60, 0, 0),
        }),
        (0.62f, Guard with
        {
            Hips = new(0, -0.16f, 0.04f),
            HipsTurn = new(0, 85, 0),
            Spine = new(32, 30, 0),
            LeftArm = new(-55, 0, -30),
            LeftForearm = new(-30, 0, 0),
            RightArm = new(-60, 0, 22),
            RightForearm = new(-35, 0, 0),
        }),
        (0.8f, Guard with { Hips = new(0, -0.06f, 0), HipsTurn = new(0, 40, 0), Spine = new(12, 10, 0) }),
        (1, Guard));

    /// <summary>Ducks and weaves the way the stick points.</summary>
    public static AnimationClip FreeDodge { get; } = Clip(0.5f, [],
        (0, Guard),
        (0.3f, Guard with { Hips = new(0, -0.24f, 0), Spine = new(32, 0, 0), Head = new(-14, 0, 0) }),
        (0.55f, Guard with { Hips = new(0, -0.18f, 0), Spine = new(22, 0, 0), Head = new(-8, 0, 0) }),
        (1, Guard));

    /// <summary>Sways back out of reach.</summary>
    public static AnimationClip DodgeBack { get; } = Clip(0.5f, [],
        (0, Guard),
        (0.3f, Guard with { Hips = new(0, -0.08f, -0.1f), Spine = new(-22, 0, 0), Head = new(8, 0, 0) }),
        (0.55f, Guard with { Hips = new(0, -0.06f, -0.08f), Spine = new(-16, 0, 0) }),
        (1, Guard));

    /// <summary>
    /// Slips towards negative x: at share 0.3 the hips are at -0.1, while the spine leans by 24
    /// degrees and the head by 10. It has no events, as a dodge neither swings nor strikes.
    /// </summary>
    public static AnimationClip DodgeLeft { get; } = SideDodge(-1);

    /// <summary>
    /// The mirror image: the hips go to 0.1 and the leans become -24 and -10 degrees, while the dip
    /// of the hips and the forward bend stay the same for both sides.
    /// </summary>
    public static AnimationClip DodgeRight { get; } = SideDodge(1);

    /// <summary>Leans and slips to one side (-1 left, 1 right).</summary>
    private static AnimationClip SideDodge(int side) => Clip(0.5f, [],
        (0, Guard),
        (0.3f, Guard with { Hips = new(side * 0.1f, -0.12f, 0), Spine = new(6, 0, -side * 24), Head = new(0, 0, -side * 10) }),
        (0.55f, Guard with { Hips = new(side * 0.08f, -0.1f, 0), Spine = new(4, 0, -side * 18) }),
        (1, Guard));

    /// <summary>A clip that passes smoothly through poses at shares of its length.</summary>
    private static AnimationClip Clip(float seconds, (float Time, string Name)[] events, params (float Time, Pose Pose)[] keys)
    {
        // Stand wants functions of time, so the hips and feet go through Through, while Turn takes
        // lists of keys, which Keys makes. The feet are given as places and not as leg angles,
        // which is how a kick can be written as a path of the foot. Hands aren't part of Pose:
        // each has a single key, 10 degrees to opposite sides. A new field in Pose has no effect
        // until it gets a track here.
        var clip = new ClipBuilder(seconds)
            .Stand(time => new(Through(keys, pose => pose.Hips)(time), Quaternion.Euler(Through(keys, pose => pose.HipsTurn)(time))),
                (side, time) => new(
                    Through(keys, pose => side == Limbs.Left ? pose.LeftFoot : pose.RightFoot)(time), Quaternion.Identity))
            .Turn((int)Joint.Spine, Keys(keys, pose => pose.Spine))
            .Turn((int)Joint.Head, Keys(keys, pose => pose.Head))
            .Turn((int)Joint.LeftArm, Keys(keys, pose => pose.LeftArm))
            .Turn((int)Joint.LeftForearm, Keys(keys, pose => pose.LeftForearm))
            .Turn((int)Joint.RightArm, Keys(keys, pose => pose.RightArm))
            .Turn((int)Joint.RightForearm, Keys(keys, pose => pose.RightForearm))
            .Turn((int)Joint.LeftHand, (0, new Vector3(0, 10, 0)))
            .Turn((int)Joint.RightHand, (0, new Vector3(0, -10, 0)));
        // Event times are shares of the clip, like those of the poses, but they are given apart
        // from them, so moving a strike pose means moving its event too. In FrontPunch both stand
        // at 0.38, which is 0.266 of its 0.7 seconds. An empty list, as the dodges pass, adds
        // nothing.
        foreach (var (time, name) in events)
            clip.Event(time, name);

        return clip.Build();
    }

    /// <summary>
    /// Takes one part of the body out of the table, with a key for each pose even where that part
    /// doesn't move. In Jab the right arm isn't named in any pose, so it gets six keys that all
    /// hold the guard's (-34, 0, 18), and stays still.
    /// </summary>
    private static (float Time, Vector3 Value)[] Keys((float Time, Pose Pose)[] keys, Func<Pose, Vector3> channel) =>
        [.. keys.Select(key => (key.Time, channel(key.Pose)))];

    /// <summary>
    /// Turns one part's keys into a function of time, for Stand. The channel picks which vector of
    /// the pose is followed, such as the hips' offset or, for the feet, the one that belongs to the
    /// side asked for.
    /// </summary>
    private static Func<float, Vector3> Through((float Time, Pose Pose)[] keys, Func<Pose, Vector3> channel)
    {
        // A Curve follows a single number, so x, y and z each get their own, read through the
        // vector's index 0, 1 and 2. All three have the same key times, which keeps the axes in
        // step.
        var curves = Enumerable.Range(0, 3).Select(axis =>
            new Curve([.. keys.Select(key => (key.Time, channel(key.Pose)[axis]))])).ToArray();
        // The returned function holds on to the three curves, so calling it again with another
        // time doesn't build them anew.
        return time => new Vector3(curves[0].Evaluate(time), curves[1].Evaluate(time), curves[2].Evaluate(time));
    }

    /// <summary>Where the body is at one moment: offsets in metres from the rest, turns in degrees.</summary>
    private sealed record Pose
    {
        /// <summary>
        /// Slightly below the rest height, so that the knees are bent in the guard. A pose that
        /// sets Hips replaces the whole vector: it must give its own height, or the body rises to
        /// the rest height, as CounterThrow's low -0.16 and CounterStrike's 0 at share 0.72 show.
        /// </summary>
        public Vector3 Hips { get; init; } = new(0, -0.05f, 0);
        /// <summary>
        /// The hips are turned by -8 degrees and the spine by 8, so the two yaws about cancel and
        /// the chest faces ahead over staggered feet. Change one and the other needs the opposite
        /// change.
        /// </summary>
        public Vector3 HipsTurn { get; init; } = new(0, -8, 0);
        /// <summary>
        /// Leans forward by 6 degrees. A blow swings the second angle from one side of this 8 to
        /// the other: FrontPunch goes from 24 to -26, and LeftHook from -32 to 34.
        /// </summary>
        public Vector3 Spine { get; init; } = new(6, 8, 0);
        /// <summary>
        /// Tips back by 4 degrees against the spine's forward 6, so the eyes stay nearly level.
        /// </summary>
        public Vector3 Head { get; init; } = new(-4, -6, 0);
        /// <summary>
        /// The first angle raises the arm ahead, reaching -88 in a straight punch; the third
        /// spreads it to the side, negative for the left arm and positive for the right. The left
        /// is raised more, as the leading hand.
        /// </summary>
        public Vector3 LeftArm { get; init; } = new(-42, 0, -16);
        /// <summary>
        /// Folded at the elbow. Values close to 0 are straight: Jab opens it to -4 as it strikes.
        /// </summary>
        public Vector3 LeftForearm { get; init; } = new(-118, 0, 0);
        public Vector3 RightArm { get; init; } = new(-34, 0, 18);
        /// <summary>
        /// Folded a little tighter than the left, as the rear hand is held closer in.
        /// </summary>
        public Vector3 RightForearm { get; init; } = new(-125, 0, 0);
        /// <summary>
        /// Ahead of the right foot by 0.24 metres in all. FrontPunch's step only has to raise the
        /// last number, from 0.14 to 0.22.
        /// </summary>
        public Vector3 LeftFoot { get; init; } = new(-0.1f, 0, 0.14f);
        /// <summary>
        /// Stays planted behind in the punches; of the blows, only RightKick sets it, and lifts it
        /// to 0.62 at the strike.
        /// </summary>
        public Vector3 RightFoot { get; init; } = new(0.1f, 0, -0.1f);
    }
}
