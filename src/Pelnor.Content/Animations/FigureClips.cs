namespace Pelnor.Content;

/// <summary>Poses the joints of a figure in a clip.</summary>
public static class FigureClips
{
    private const float ThighLength = Physique.HipHeight - Physique.KneeHeight;
    private const float ShinLength = Physique.KneeHeight - Physique.AnkleHeight;

    /// <summary>A sine that goes round so many times in the clip, delayed by a share of a round.</summary>
    public static float Wave(float time, float rounds = 1, float late = 0) => float.SinPi(2 * (time * rounds - late));

    extension(ClipBuilder clip)
    {
        /// <summary>Turns a joint by pitch, yaw and roll. Pitch swings a hanging limb backwards.</summary>
        public ClipBuilder Bend(Joint joint, Func<float, Vector3> angles) =>
            clip.Turn((int)joint, time => Quaternion.Euler(angles(time)));

        /// <summary>Moves the hips, and bends the legs so that each foot is where it should be regardless.</summary>
        /// <param name="hips">From their rest.</param>
        /// <param name="foot">From its rest, in the figure's space. One that is out of reach falls short.</param>
        public ClipBuilder Stand(Func<float, JointPose> hips, Func<Limbs, float, JointPose> foot)
        {
            clip.Move((int)Joint.Hips, time => hips(time).Offset).Turn((int)Joint.Hips, time => hips(time).Rotation);
            foreach (var side in Limbs.Both)
            {
                clip.Turn((int)side.Thigh, time => Reach(side, hips(time), foot(side, time)).Thigh);
                clip.Turn((int)side.Shin, time => Reach(side, hips(time), foot(side, time)).Shin);
                clip.Turn((int)side.Foot, time => Reach(side, hips(time), foot(side, time)).Foot);
            }

            return clip;
        }
    }

    private static (Quaternion Thigh, Quaternion Shin, Quaternion Foot) Reach(
        Limbs side, JointPose hips, JointPose foot)
    {
        var socket = Vector3.Right * side.Sign * Physique.LegSpread;
        var ankle = socket - Vector3.Up * (ThighLength + ShinLength) + foot.Offset - hips.Offset;
        var toAnkle = Quaternion.Conjugate(hips.Rotation) * ankle - socket;

        // Thigh and shin are equally long, so each leaves the straight line by the same angle.
        float bend = MathF.Acos(Maths.Clamp01(toAnkle.Length() / (ThighLength + ShinLength)));
        float swing = MathF.Atan2(-toAnkle.Z, toAnkle.XY.Length());
        float splay = MathF.Atan2(toAnkle.X, -toAnkle.Y);
        var thigh = Quaternion.CreateFromAxisAngle(Vector3.Forward, splay)
            * Quaternion.CreateFromAxisAngle(Vector3.Right, swing - bend);
        var shin = Quaternion.CreateFromAxisAngle(Vector3.Right, 2 * bend);
        return (thigh, shin, Quaternion.Conjugate(hips.Rotation * thigh * shin) * foot.Rotation);
    }
}
