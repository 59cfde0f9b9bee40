using static Pelnor.Content.FigureClips;

namespace Pelnor.Content;

/// <summary>What a person does besides standing and walking: jumps, falls, rolls, flinches, dies and fidgets.</summary>
public static class Moves
{
    /// <summary>Crouches, springs and reaches up: the take-off, which holds its last pose.</summary>
    public static AnimationClip Jump { get; } = new ClipBuilder(0.35f)
        .Stand(
            time => new(new Vector3(0, -0.16f * Wave(Maths.Clamp01(time * 1.6f) / 2), 0.02f), Quaternion.Euler(8, 0, 0)),
            (side, time) => new(
                new Vector3(0, 0.28f * Maths.SmoothStep(Maths.InverseLerp(0.4f, 1, time)), side.Sign * 0.05f),
                Quaternion.Euler(-25 * Maths.InverseLerp(0.4f, 1, time), 0, 0)))
        .Bend(Joint.Spine, time => new(10 - 14 * time, 0, 0))
        .Arms(time => -60 * Maths.SmoothStep(time), elbow: 30)
        .Build();

    /// <summary>In the air, knees up and arms out for balance.</summary>
    public static AnimationClip Fall { get; } = new ClipBuilder(1.2f, loops: true)
        .Stand(
            time => new(new Vector3(0, 0, 0), Quaternion.Euler(4 + 2 * Wave(time), 0, 0)),
            (side, time) => new(
                new Vector3(0, side == Limbs.Left ? 0.3f : 0.18f, 0.1f + 0.02f * Wave(time, late: side.Sign * 0.25f)),
                Quaternion.Euler(-20, 0, 0)))
        .Bend(Joint.Spine, time => new(-4 + 2 * Wave(time), 0, 0))
        .Arms(time => -35 + 8 * Wave(time), elbow: 25, spread: 40)
        .Build();

    /// <summary>A forward roll over one shoulder, ending on the feet.</summary>
    public static AnimationClip Roll { get; } = RollClip();

    /// <summary>Knocked back from the front, from the right, from behind and from the left.</summary>
    public static AnimationClip HitFront { get; } = Flinch(new Vector3(-18, 0, 0), new Vector3(0, 0, -0.08f));

    public static AnimationClip HitRight { get; } = Flinch(new Vector3(-4, -20, 14), new Vector3(-0.07f, 0, 0));

    public static AnimationClip HitBack { get; } = Flinch(new Vector3(22, 0, 0), new Vector3(0, 0, 0.08f));

    public static AnimationClip HitLeft { get; } = Flinch(new Vector3(-4, 20, -14), new Vector3(0.07f, 0, 0));

    /// <summary>Crumples backwards and lies still.</summary>
    public static AnimationClip Death { get; } = DeathClip();

    /// <summary>Stretches, arms over the head.</summary>
    public static AnimationClip Stretch { get; } = new ClipBuilder(3.5f, loops: true)
        .Stand(time => new(new Vector3(0, 0.015f * Wave(time) - 0.01f, 0), Quaternion.Identity),
            (side, _) => new(new Vector3(side.Sign * 0.05f, 0, 0), Quaternion.Euler(0, side.Sign * 8, 0)))
        .Bend(Joint.Spine, time => new(-8 * Bell(time), 0, 0))
        .Bend(Joint.Head, time => new(-15 * Bell(time), 0, 0))
        .Arms(time => -170 * Bell(time), elbow: 20, spread: 12)
        .Build();

    /// <summary>Looks at the watch on the left wrist.</summary>
    public static AnimationClip Watch { get; } = new ClipBuilder(3, loops: true)
        .Stand(_ => new(new Vector3(0.02f, -0.01f, 0), Quaternion.Euler(0, -6, 0)),
            (side, _) => new(new Vector3(side.Sign * 0.05f, 0, 0), Quaternion.Euler(0, side.Sign * 10, 0)))
        .Bend(Joint.Head, time => new(25 * Bell(time), -10 * Bell(time), 0))
        .Bend(Joint.LeftArm, time => new(-35 * Bell(time), -40 * Bell(time), -10))
        .Bend(Joint.LeftForearm, time => new(-80 * Bell(time), 0, 0))
        .Bend(Joint.RightArm, _ => new(4, 0, 10))
        .Bend(Joint.RightForearm, _ => new(-15, 0, 0))
        .Build();

    extension(ClipBuilder clip)
    {
        /// <summary>Swings both arms forward (negative) or back by a pitch, with the elbows bent.</summary>
        private ClipBuilder Arms(Func<float, float> pitch, float elbow, float spread = 10)
        {
            foreach (var side in Limbs.Both)
            {
                clip.Bend(side.Arm, time => new(pitch(time), 0, side.Sign * spread));
                clip.Bend(side.Forearm, _ => new(-elbow, 0, 0));
            }

            return clip;
        }
    }

    /// <summary>Rises from 0 and falls back to it over the clip, holding at the top.</summary>
    private static float Bell(float time) => Maths.SmoothStep(Maths.InverseLerp(0, 0.3f, time))
        * Maths.SmoothStep(Maths.InverseLerp(1, 0.7f, time));

    private static AnimationClip Flinch(Vector3 lean, Vector3 shift)
    {
        return new ClipBuilder(0.55f)
            .Stand(time => new(shift * Jolt(time), Quaternion.Euler(lean * 0.4f * Jolt(time))),
                (side, _) => new(new Vector3(side.Sign * 0.03f, 0, 0), Quaternion.Identity))
            .Bend(Joint.Spine, time => lean * Jolt(time))
            .Bend(Joint.Head, time => lean * 0.8f * Jolt(time))
            .Arms(time => 15 * Jolt(time), elbow: 35, spread: 25)
            .Build();

        static float Jolt(float time) => time < 0.15f ? Maths.SmoothStep(time / 0.15f) : 1 - Maths.SmoothStep((time - 0.15f) / 0.85f);
    }

    private static AnimationClip RollClip()
    {
        // Down onto the shoulders with the hips over them, onto the seat, and up: the hips' height and pitch.
        var clip = new ClipBuilder(0.8f)
            .Move((int)Joint.Hips,
                (0, default), (0.15f, new(0, -0.42f, 0)), (0.35f, new(0, -0.48f, 0)), (0.5f, new(0, -0.28f, 0)),
                (0.68f, new(0, -0.62f, 0)), (0.85f, new(0, -0.38f, 0)), (1, default))
            .Turn((int)Joint.Hips,
                (0, default), (0.15f, new(25, 0, 0)), (0.35f, new(105, 0, 0)), (0.5f, new(180, 0, 0)),
                (0.68f, new(265, 0, 0)), (0.85f, new(335, 0, 0)), (1, new(360, 0, 0)))
            .Bend(Joint.Spine, time => new(45 * Tucked(time), 0, 0))
            .Bend(Joint.Head, time => new(35 * Tucked(time), 0, 0));
        foreach (var side in Limbs.Both)
        {
            clip.Bend(side.Thigh, time => new(-125 * Tucked(time), 0, side.Sign * -4))
                .Bend(side.Shin, time => new(140 * Tucked(time), 0, 0))
                .Bend(side.Arm, time => new(-75 * Tucked(time), 0, side.Sign * 20))
                .Bend(side.Forearm, time => new(-95 * Tucked(time), 0, 0));
        }

        return clip.Build();

        static float Tucked(float time) => Maths.SmoothStep(Maths.InverseLerp(0, 0.2f, time))
            * Maths.SmoothStep(Maths.InverseLerp(1, 0.78f, time));
    }

    private static AnimationClip DeathClip()
    {
        var clip = new ClipBuilder(1.1f)
            .Move((int)Joint.Hips, time => new Vector3(0, -0.74f * Maths.SmoothStep(Drop(time)), -0.35f * Drop(time)))
            .Turn((int)Joint.Hips, time => Quaternion.Euler(-86 * Maths.SmoothStep(Drop(time)), 0, 0))
            .Bend(Joint.Spine, time => new(-8 * Drop(time), 0, 0))
            .Bend(Joint.Head, time => new(-10 * Drop(time), 15 * Drop(time), 0));
        foreach (var side in Limbs.Both)
        {
            clip.Bend(side.Thigh, time => new(-10 * Drop(time) - 40 * Buckle(time), 0, side.Sign * 8 * Drop(time)))
                .Bend(side.Shin, time => new(10 * Drop(time) + 75 * Buckle(time), 0, 0))
                .Bend(side.Arm, time => new(-20 * Drop(time), 0, side.Sign * (10 + 60 * Drop(time))))
                .Bend(side.Forearm, time => new(-20 * Drop(time), 0, 0));
        }

        return clip.Build();

        static float Drop(float time) => Maths.Clamp01(time / 0.8f);

        // The knees give first, and straighten again as the body hits the ground.
        static float Buckle(float time) => MathF.Sin(MathF.PI * Maths.Clamp01(time / 0.75f));
    }
}
