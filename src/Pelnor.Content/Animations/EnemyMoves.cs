/*
 * Builds the animation clips that EnemyGraph plays for the street fighters: three blows, two
 * reactions and the guard between them. Each clip method hands ClipBuilder functions of time,
 * running from 0 to 1 over the clip, that give the body's place and the joints' turns; Key and
 * Keys ease those functions between set values. The Blow timings are shared: the clip methods
 * place poses and events by them, and EnemyGraph works out turning, movement and the counter
 * window from the same numbers. Static initialisers run in textual order, so the timings must stay
 * above the clips that are built from them.
 */
namespace Pelnor.Content;

/// <summary>
/// The street fighters' blows and their reactions to the player's counters. Each blow is thrown in three beats that a
/// player can read: a wind-up that draws the striking limb back and shows it (from <see cref="Blow.WindUp"/>), a
/// short strike (landing at <see cref="Blow.Strike"/>), and a recovery back into the guard.
/// </summary>
public static class EnemyMoves
{
    /// <summary>When a blow's beats fall, as shares of its clip.</summary>
    /// <param name="WindUp">The striking limb starts to draw back.</param>
    /// <param name="Strike">It lands.</param>
    public readonly record struct Blow(float WindUp, float Strike);

    /// <summary>
    /// The clip lasts 0.9 seconds, so the wind-up starts at 0.054 seconds and the fist lands at
    /// 0.45. EnemyGraph opens the counter window at share 0.06 + 0.06 = 0.12 and shuts it at 0.5 -
    /// 0.02 = 0.48, just before the blow lands.
    /// </summary>
    public static Blow JabTiming { get; } = new(0.06f, 0.5f);

    /// <summary>
    /// With a clip of 1.25 seconds this lands after 0.7 seconds, the latest of the three blows.
    /// EnemyGraph also ends the fighter's move towards its target at this strike share.
    /// </summary>
    public static Blow HookTiming { get; } = new(0.05f, 0.56f);

    /// <summary>
    /// EnemyGraph hangs the hop on this strike: it runs from 0.52 - 0.2 = 0.32 to 0.52 + 0.1 =
    /// 0.62, so the foot lands while the hop is under way.
    /// </summary>
    public static Blow KickTiming { get; } = new(0.05f, 0.52f);

    /// <summary>A straight punch with the lead (left) hand, the shoulder drawn back first.</summary>
    public static AnimationClip Jab { get; } = JabClip();

    /// <summary>A wide right hook, cocked far out to the side so that it shows from afar.</summary>
    public static AnimationClip Hook { get; } = HookClip();

    /// <summary>A front kick with the right foot, the knee chambered high before it snaps out.</summary>
    public static AnimationClip Kick { get; } = KickClip();

    /// <summary>Struck hard by a counter: the head snaps back, the knees give, and it staggers up into the guard.</summary>
    public static AnimationClip StruckHard { get; } = StruckClip();

    /// <summary>Thrown by a counter: flat on its back, and up again.</summary>
    public static AnimationClip Thrown { get; } = ThrownClip();

    /// <summary>Squared up between blows: fists up, knees soft, bouncing lightly on the balls of the feet.</summary>
    public static AnimationClip Guard { get; } = GuardClip();

    /// <summary>Fists up by the chin, elbows in.</summary>
    private static readonly Vector3 GuardArm = new(-48, 0, 14);

    /// <summary>
    /// Degrees of bend at the elbow; nearer 0 is straighter, as the jab's -4 at its strike shows.
    /// The forearms start and end the blows and reactions on this value, so a change moves both
    /// ends of those clips.
    /// </summary>
    private const float GuardElbow = -118;

    private static AnimationClip GuardClip()
    {
        // The absolute value folds the wave, so the hips only dip from -0.05 and don't rise above
        // it: a wave of 1 and one of -1 both give -0.072.
        var clip = new ClipBuilder(0.8f, loops: true)
            .Stand(
                time => new(new Vector3(0.012f * FigureClips.Wave(time, late: 0.25f),
                    -0.05f - 0.022f * MathF.Abs(FigureClips.Wave(time)), 0), Quaternion.Euler(0, 10, 0)),
                (side, _) => new(new Vector3(side.Sign * 0.1f, 0, side == Limbs.Left ? 0.13f : -0.11f),
                    Quaternion.Euler(0, side.Sign * 12, 0)))
            .Bend(Joint.Spine, time => new(8 + 1.5f * FigureClips.Wave(time), 6, 0))
            .Bend(Joint.Head, _ => new(6, -14, 0));
        // The delay takes the sign of the side, so the two fists don't bob in step. The movement
        // is slight: a lift of 0.15 turns the upper arm by -2.1 degrees and opens the elbow by
        // 1.5.
        foreach (var side in Limbs.Both)
            GuardArmOf(clip, side, time => 0.15f * FigureClips.Wave(time, late: side.Sign * 0.2f));
        return clip.Build();
    }

    private static AnimationClip JabClip()
    {
        // The keys below are set off from these two and must stay in rising order. The arm is back
        // in the guard at s + 0.35, now 0.85, so a strike later than 0.65 would push that key past
        // the end of the clip; likewise w + 0.05 has to stay below s - 0.12.
        var (w, s) = (JabTiming.WindUp, JabTiming.Strike);
        // The weight goes back 0.06 before it goes 0.1 ahead, and hips and spine turn the same
        // way, -14 and -10 degrees at the draw, then 22 and 18 at the strike. The head turns
        // against the hips by 0.6 of their yaw, -13.2 degrees at the strike, which keeps the face
        // nearer to the target.
        var clip = new ClipBuilder(0.9f)
            .Stand(
                time => new(Keys(time, (0, Vector3.Zero), (s - 0.12f, new(0, -0.03f, -0.06f)),
                    (s, new(0, -0.05f, 0.1f)), (s + 0.2f, new(0, -0.03f, 0.04f)), (1, Vector3.Zero)),
                    Quaternion.Euler(0, Key(time, (0, 0), (s - 0.12f, -14), (s, 22), (s + 0.25f, 6), (1, 0)), 0)),
                (side, time) => new(side == Limbs.Left
                    ? new Vector3(-0.05f, 0, Key(time, (0, 0.12f), (s - 0.12f, 0.1f), (s, 0.3f), (1, 0.12f)))
                    : new Vector3(0.05f, 0, -0.14f), Quaternion.Identity))
            .Bend(Joint.Spine, time => new(Key(time, (0, 6), (s - 0.12f, -4), (s, 12), (1, 6)),
                Key(time, (0, 0), (s - 0.12f, -10), (s, 18), (s + 0.25f, 4), (1, 0)), 0))
            .Bend(Joint.Head, time => new(Key(time, (0, 4), (s, 0), (1, 4)), -0.6f * Turned(time), 0));
        // The other hand keeps its guard, with no lift, while the left one strikes.
        GuardArmOf(clip, Limbs.Right, _ => 0);
        // The elbow folds to -135 at share 0.38 and is almost straight, at -4, by 0.5, so the
        // punch itself takes 0.12 of 0.9 seconds, about 0.11. It stays nearly straight until 0.64
        // and then folds back.
        clip.Bend(Joint.LeftArm, time => Keys(time,
                (0, GuardArm * new Vector3(1, 1, -1)), (w + 0.05f, GuardArm * new Vector3(1, 1, -1)),
                (s - 0.12f, new(-22, 0, -26)), (s, new(-92, 8, -6)), (s + 0.14f, new(-88, 6, -6)),
                (s + 0.35f, GuardArm * new Vector3(1, 1, -1)), (1, GuardArm * new Vector3(1, 1, -1))))
            .Bend(Joint.LeftForearm, time => new(Key(time,
                (0, GuardElbow), (w + 0.05f, GuardElbow), (s - 0.12f, -135), (s, -4), (s + 0.14f, -8),
                (s + 0.35f, GuardElbow), (1, GuardElbow)), 0, 0));
        // The events sit on the same shares as the poses, so a changed timing shifts both
        // together.
        return clip.Event(w, EnemyFighter.WindUpEvent).Event(s, EnemyFighter.StrikeEvent).Build();

        // Repeats the yaw keys given to the hips in Stand; change both together, or the head will
        // no longer counter the turn of the body.
        float Turned(float time) => Key(time, (0, 0), (s - 0.12f, -14), (s, 22), (s + 0.25f, 6), (1, 0));
    }

    private static AnimationClip HookClip()
    {
        var (w, s) = (HookTiming.WindUp, HookTiming.Strike);
        // The moment of furthest draw, 0.56 - 0.16 = 0.4. It must come after w + 0.05, where the
        // arm leaves the guard, and before s - 0.06, where the swing passes its middle key.
        float cocked = s - 0.16f;
        // One twist is shared out: half to the hips, 0.6 to the spine and -0.7 to the head. Cocked
        // at 34 degrees, that is 17, 20.4 and -23.8, so the head follows only a small part of the
        // turn.
        var clip = new ClipBuilder(1.25f)
            .Stand(
                time => new(Keys(time, (0, Vector3.Zero), (cocked, new(0.02f, -0.06f, -0.05f)),
                    (s, new(-0.03f, -0.08f, 0.1f)), (s + 0.22f, new(0, -0.05f, 0.04f)), (1, Vector3.Zero)),
                    Quaternion.Euler(0, Twist(time) * 0.5f, 0)),
                (side, _) => new(new Vector3(side.Sign * 0.1f, 0, side == Limbs.Left ? 0.14f : -0.12f),
                    Quaternion.Identity))
            .Bend(Joint.Spine, time => new(Key(time, (0, 6), (cocked, -2), (s, 16), (1, 6)), Twist(time) * 0.6f, 0))
            .Bend(Joint.Head, time => new(Key(time, (0, 4), (s, 8), (1, 4)), -0.7f * Twist(time), 0));
        GuardArmOf(clip, Limbs.Left, _ => 0);
        // The upper arm stays raised to the side, at 78 to 86 degrees, while its second angle
        // sweeps from 40 to -62 between shares 0.4 and 0.56; that sweep, added to the twist of the
        // body, carries the fist round.
        clip.Bend(Joint.RightArm, time => Keys(time,
                (0, GuardArm), (w + 0.05f, GuardArm), (cocked, new(-20, 40, 78)), (s - 0.06f, new(-12, -10, 86)),
                (s, new(-14, -62, 84)), (s + 0.12f, new(-20, -70, 76)), (s + 0.34f, GuardArm), (1, GuardArm)))
            .Bend(Joint.RightForearm, time => new(Key(time,
                (0, GuardElbow), (w + 0.05f, GuardElbow), (cocked, -45), (s, -75), (s + 0.12f, -80),
                (s + 0.34f, GuardElbow), (1, GuardElbow)), Key(time, (0, 0), (cocked, 0), (s, 0), (1, 0)), 0));
        return clip.Event(w, EnemyFighter.WindUpEvent).Event(s, EnemyFighter.StrikeEvent).Build();

        // The shoulders turn right and back to cock the blow, then whip round to the left through it.
        float Twist(float time) => Key(time, (0, 0), (cocked, 34), (s, -30), (s + 0.2f, -14), (1, 0));
    }

    private static AnimationClip KickClip()
    {
        var (w, s) = (KickTiming.WindUp, KickTiming.Strike);
        // The knee is highest in its fold here, at 0.52 - 0.14 = 0.38, which leaves 0.14 of 1.15
        // seconds, about 0.16, for the leg to snap out.
        float chambered = s - 0.14f;
        // The left foot keeps one place throughout and bears the body. As the right foot goes 0.72
        // ahead, the hips shift back to -0.12 and the trunk leans back, to balance the leg.
        var clip = new ClipBuilder(1.15f)
            .Stand(
                time => new(Keys(time, (0, Vector3.Zero), (chambered, new(0, -0.04f, -0.08f)),
                    (s, new(0, -0.02f, -0.12f)), (s + 0.2f, new(0, -0.05f, -0.02f)), (1, Vector3.Zero)),
                    Quaternion.Euler(Key(time, (0, 0), (chambered, -8), (s, -16), (s + 0.2f, -4), (1, 0)), 0, 0)),
                (side, time) => side == Limbs.Left
                    ? new(new Vector3(-0.08f, 0, 0.06f), Quaternion.Identity)
                    : new(Keys(time, (0, new(0.08f, 0, -0.12f)), (w + 0.06f, new(0.08f, 0.02f, -0.1f)),
                            (chambered, new(0.06f, 0.5f, 0.22f)), (s, new(0.05f, 0.72f, 0.72f)),
                            (s + 0.12f, new(0.05f, 0.66f, 0.64f)), (s + 0.3f, new(0.07f, 0.2f, 0.1f)),
                            (1, new(0.08f, 0, -0.12f))),
                        Quaternion.Euler(Key(time, (0, 0), (chambered, 30), (s, -30), (s + 0.3f, 0), (1, 0)), 0, 0)))
            .Bend(Joint.Spine, time => new(Key(time, (0, 6), (chambered, -6), (s, -14), (s + 0.25f, 0), (1, 6)), 0, 0))
            .Bend(Joint.Head, time => new(Key(time, (0, 4), (s, 14), (1, 4)), 0, 0));
        // The lift isn't held to 1: at the strike 1.4 turns the upper arms by a further -19.6
        // degrees and opens the elbows from -118 to -104.
        foreach (var side in Limbs.Both)
            GuardArmOf(clip, side, time => Key(time, (0, 0), (chambered, 1), (s, 1.4f), (s + 0.3f, 0.5f), (1, 0)));
        return clip.Event(w, EnemyFighter.WindUpEvent).Event(s, EnemyFighter.StrikeEvent).Build();
    }

    private static AnimationClip StruckClip()
    {
        // The blow travels down the body: the head is furthest back at share 0.06, the spine at
        // 0.08 and the hips tip back at 0.1. The hips then sink by 0.42 at 0.35, as the left foot
        // steps out to 0.34 to catch the fall.
        var clip = new ClipBuilder(1.5f)
            .Stand(
                time => new(Keys(time, (0, Vector3.Zero), (0.1f, new(0, -0.05f, -0.16f)), (0.35f, new(0, -0.42f, -0.2f)),
                    (0.6f, new(0, -0.38f, -0.1f)), (0.85f, new(0, -0.06f, 0)), (1, Vector3.Zero)),
                    Quaternion.Euler(Key(time, (0, 0), (0.1f, -12), (0.35f, 14), (0.6f, 10), (1, 0)), 0, 0)),
                (side, time) => new(new Vector3(side.Sign * 0.1f, 0,
                    side == Limbs.Left ? Key(time, (0, 0.06f), (0.35f, 0.34f), (0.85f, 0.06f), (1, 0.06f)) : -0.1f),
                    Quaternion.Identity))
            .Bend(Joint.Spine, time => new(Key(time, (0, 0), (0.08f, -30), (0.35f, 22), (0.6f, 18), (1, 4)),
                Key(time, (0, 0), (0.1f, 12), (0.5f, 0), (1, 0)), 0))
            .Bend(Joint.Head, time => new(Key(time, (0, 0), (0.06f, -42), (0.3f, 20), (0.6f, 14), (1, 4)),
                Key(time, (0, 0), (0.08f, 24), (0.5f, 0), (1, 0)), 0));
        foreach (var side in Limbs.Both)
        {
            // The arms fly out to 60 degrees at 0.1, each to its own side through the sign, and
            // return to the guard only at the very end.
            clip.Bend(side.Arm, time => Keys(time, (0, GuardArm * Mirror(side)), (0.1f, new(-60, 0, side.Sign * 60)),
                    (0.35f, new(-20, 0, side.Sign * 18)), (0.65f, new(-30, 0, side.Sign * 16)),
                    (1, GuardArm * Mirror(side))))
                .Bend(side.Forearm, time => new(Key(time, (0, GuardElbow), (0.1f, -30), (0.35f, -60), (0.65f, -90),
                    (1, GuardElbow)), 0, 0));
        }

        return clip.Build();
    }

    private static AnimationClip ThrownClip()
    {
        // The hips are moved and turned directly here, and the legs are posed by angles further
        // down, since the feet don't stay on the ground as they do under Stand. The body lies flat
        // from share 0.24 to 0.55, which is 0.48 to 1.1 seconds. The hips go back 0.55 and return
        // to zero, so the clip itself ends where it began.
        var clip = new ClipBuilder(2)
            .Move((int)Joint.Hips,
                (0, Vector3.Zero), (0.12f, new(0, -0.2f, -0.3f)), (0.24f, new(0, -0.76f, -0.55f)),
                (0.55f, new(0, -0.76f, -0.55f)), (0.7f, new(0, -0.5f, -0.35f)), (0.85f, new(0, -0.3f, -0.1f)),
                (1, Vector3.Zero))
            .Turn((int)Joint.Hips,
                (0, Vector3.Zero), (0.12f, new(-40, 0, 0)), (0.24f, new(-88, 0, 0)), (0.55f, new(-86, 0, 0)),
                (0.7f, new(-20, 0, 0)), (0.85f, new(20, 0, 0)), (1, Vector3.Zero))
            .Bend(Joint.Spine, time => new(Key(time, (0, 0), (0.24f, -6), (0.3f, 10), (0.55f, 6), (0.72f, 30),
                (0.88f, 20), (1, 0)), 0, 0))
            .Bend(Joint.Head, time => new(Key(time, (0, 0), (0.2f, 20), (0.3f, -10), (0.55f, 10), (0.75f, 20),
                (1, 0)), 0, 0));
        foreach (var side in Limbs.Both)
        {
            // The legs tuck hardest at 0.7, with the thigh at -100 and the shin at 130, just as
            // the hips rise from the ground, to bring the feet under the body.
            clip.Bend(side.Thigh, time => new(Key(time, (0, 0), (0.12f, -50), (0.24f, -20), (0.55f, -30),
                    (0.7f, -100), (0.85f, -60), (1, 0)), 0, side.Sign * 6))
                .Bend(side.Shin, time => new(Key(time, (0, 0), (0.12f, 40), (0.24f, 20), (0.55f, 50), (0.7f, 130),
                    (0.85f, 70), (1, 0)), 0, 0))
                .Bend(side.Arm, time => Keys(time, (0, GuardArm * Mirror(side)), (0.12f, new(-150, 0, side.Sign * 30)),
                    (0.26f, new(-100, 0, side.Sign * 70)), (0.55f, new(-70, 0, side.Sign * 60)),
                    (0.72f, new(-40, 0, side.Sign * 30)), (1, GuardArm * Mirror(side))))
                .Bend(side.Forearm, time => new(Key(time, (0, GuardElbow), (0.2f, -20), (0.55f, -30), (0.75f, -60),
                    (1, GuardElbow)), 0, 0));
        }

        return clip.Build();
    }

    /// <summary>Holds one arm in the guard, raised further by a share of a fist's height at <paramref name="lift"/> 1.</summary>
    private static void GuardArmOf(ClipBuilder clip, Limbs side, Func<float, float> lift)
    {
        // Bend's result is dropped, so this relies on the builder being changed in place. A lift
        // of 0 gives the plain guard.
        clip.Bend(side.Arm, time => GuardArm * Mirror(side) + new Vector3(-14, 0, 0) * lift(time))
            .Bend(side.Forearm, time => new(GuardElbow + 10 * lift(time), 0, 0));
    }

    /// <summary>
    /// Only the third angle changes sign between the sides; JabClip writes out the same factor, (1,
    /// 1, -1), for the left arm.
    /// </summary>
    private static Vector3 Mirror(Limbs side) => new(1, 1, side.Sign);

    /// <summary>A value eased from key to key.</summary>
    private static float Key(float time, params (float Time, float Value)[] keys)
    {
        // A time before the first key holds its value. There must be at least one key, or this
        // index throws.
        if (time <= keys[0].Time)
            return keys[0].Value;

        for (int i = 1; i < keys.Length; i++)
        {
            // The first key not earlier than the time ends the span, so keys must be in rising
            // order. Of two keys at one time, the earlier gives the value at that moment and the
            // later starts the next span, which makes a jump.
            if (time <= keys[i].Time)
            {
                // The easing slows the movement at each key. Halfway from the jab's -135 at 0.38
                // to its -4 at 0.5, at 0.44, the share is 0.5 and the elbow stands at -69.5.
                float share = Maths.SmoothStep(Maths.InverseLerp(keys[i - 1].Time, keys[i].Time, time));
                return float.Lerp(keys[i - 1].Value, keys[i].Value, share);
            }
        }

        return keys[^1].Value;
    }

    /// <summary>
    /// The same search as Key for three numbers at once, under one share. Angles are blended as
    /// plain numbers, not as rotations, so a joint passes through the angles between its keys.
    /// </summary>
    private static Vector3 Keys(float time, params (float Time, Vector3 Value)[] keys)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;

        for (int i = 1; i < keys.Length; i++)
        {
            if (time <= keys[i].Time)
            {
                float share = Maths.SmoothStep(Maths.InverseLerp(keys[i - 1].Time, keys[i].Time, time));
                return Vector3.Lerp(keys[i - 1].Value, keys[i].Value, share);
            }
        }

        return keys[^1].Value;
    }
}
