/*
 * Builds one blend of looping clips keyed by ground speed, with the idle clip at 0 and a clip
 * built from each gait at its own speed. The idle clip is posed here by waves and head keys, while
 * the gaits compute theirs from their numbers. Static initialisers run in textual order, so the
 * gaits and the idle clip must stay above the blend, and the blend above the graph that wraps it.
 */
using static Pelnor.Content.FigureClips;

namespace Pelnor.Content;

/// <summary>Standing, walking and running, as one blend along the ground speed.</summary>
public static class Locomotion
{
    public const string State = "Locomotion";

    /// <summary>The float parameter: metres a second over the ground, divided by the figure's stature.</summary>
    public const string Speed = "Speed";

    /// <summary>The event raised as a foot lands.</summary>
    public const string Footstep = "Footstep";

    public const float WalkSpeed = 1.4f;
    public const float RunSpeed = 5.5f;

    /// <summary>
    /// Also turns clip time, a share from 0 to 1, into seconds for the blinks, so a length under
    /// 6.82 would cut the last one short.
    /// </summary>
    private const float IdleSeconds = 8;

    /// <summary>
    /// Speeds ascend. Feet are half a cycle apart, so a stance above 0.5 overlaps them: at 0.56
    /// both are down for 12% of the cycle. Below 0.5 the body is airborne between steps, 52% of the
    /// cycle at 0.24.
    /// </summary>
    private static readonly Gait[] Gaits =
    [
        new(0.3f, Seconds: 1.1f, Stance: 0.6f)
            { Lift = 0.03f, Crouch = 0.012f, Bob = 0.003f, PushOff = 10, ArmSwing = 6, Elbow = 14 },
        new(WalkSpeed, Seconds: 0.9f, Stance: 0.56f)
            { Lift = 0.05f, Crouch = 0.027f, Bob = 0.018f, PushOff = 42, ArmSwing = 24, Elbow = 20, Lean = 3 },
        new(3, Seconds: 0.7f, Stance: 0.34f)
            { Lift = 0.2f, Crouch = 0.04f, Bob = -0.022f, PushOff = 48, ArmSwing = 34, Elbow = 75, Lean = 9 },
        new(RunSpeed, Seconds: 0.6f, Stance: 0.24f)
            { Lift = 0.34f, Crouch = 0.045f, Bob = -0.028f, PushOff = 55, ArmSwing = 50, Elbow = 85, Lean = 16 },
    ];

    /// <summary>Standing at ease, breathing and glancing about.</summary>
    public static AnimationClip Standing { get; } = Idle();

    /// <summary>For a state of a larger graph.</summary>
    public static ClipBlend Blend { get; } =
        new(Speed, [(0, Standing), .. Gaits.Select(gait => (gait.Speed, gait.Build()))]);

    /// <summary>For someone who does nothing else.</summary>
    public static StateGraph Graph { get; } = new([new AnimatorState(State, Blend)]);

    /// <summary>Breathes, shifts from foot to foot, glances about and blinks.</summary>
    private static AnimationClip Idle()
    {
        // Must be whole, or the breathing waves would jump where the clip loops.
        const int Breaths = 3;

        var clip = new ClipBuilder(IdleSeconds, loops: true)
            .Stand(
                time => new(
                    new Vector3(0.028f * Wave(time), 0.003f * Wave(time, Breaths) - 0.012f, 0),
                    Quaternion.Euler(0, 4 * Wave(time), 2.5f * Wave(time))),
                (side, _) => new(
                    new Vector3(side.Sign * 0.04f, 0, side.Sign * 0.02f), Quaternion.Euler(0, side.Sign * 11, 0)))
            .Bend(Joint.Spine, time => new(-1.4f * Wave(time, Breaths), -3 * Wave(time), -4 * Wave(time, late: 0.03f)))
            .Move((int)Joint.Eyes, time => Vector3.Forward * (IsBlinking(time) ? -Face.BlinkDepth : 0))
            .Turn((int)Joint.Head,
                (0, default), (0.16f, default), (0.24f, new(-3, 20, 2)), (0.36f, new(-2, 22, 3)),
                (0.45f, new(1, 0, 0)), (0.62f, new(0, -2, -3)), (0.7f, new(2, -17, -4)), (0.8f, new(1, -18, -2)),
                (0.9f, default), (1, default));
        foreach (var side in Limbs.Both)
        {
            // The last roll term has no side sign, so both arms tilt the same way with the sway,
            // while breathing spreads them apart.
            clip.Bend(side.Arm, time =>
                new(4 + 3 * side.Sign * Wave(time), 0, side.Sign * (10 + Wave(time, Breaths)) + 2 * Wave(time)));
            // Trails the breath by 0.15 of a round, 0.4 seconds here.
            clip.Bend(side.Forearm, time => new(-17 - 3 * Wave(time, Breaths, late: 0.15f), 0, side.Sign * -3));
            clip.Bend(side.Hand, _ => new(-4, side.Sign * -18, 0));
        }

        return clip.Build();
    }

    /// <summary>
    /// Each window lasts 0.12 seconds, and none touches the loop's ends, so the eyes are open at
    /// the seam.
    /// </summary>
    private static bool IsBlinking(float time) =>
        time * IdleSeconds is (> 1.45f and < 1.57f) or (> 4.9f and < 5.02f) or (> 6.7f and < 6.82f);
}
