/*
 * Turns a person's Physique into tubes for the torso, pelvis, arms and legs, which clothes are
 * then made from. Each method lists rings from the bottom up, giving height, half width, half
 * depth and a shift forwards, and marks some with the detail they are meant for. The tube also
 * gets a function from height to joint, so that it bends with the skeleton. Arms and legs are
 * modelled for one side, with the joints taken from the given Limbs.
 */
using static Pelnor.Content.FigureDetail;
using static Pelnor.Content.Physique;

namespace Pelnor.Content;

/// <summary>The shapes that clothes cover. There is no body under the clothes, so nothing can poke through.</summary>
internal static class BodyShapes
{
    /// <summary>
    /// Sculptor.Sides may go down to 4, which would make the trunk a square box; Trunk raises it to
    /// 6.
    /// </summary>
    private const int FewestTrunkSides = 6;

    extension(Sculptor sculptor)
    {
        /// <summary>Limbs with few sides look thin unless they are made thicker.</summary>
        private float Swell => sculptor.IsClose ? 1 : 1.16f;

        // The belly and bust both deepen a ring and shift it forwards. At the height of 1.23 a
        // bust of 0.02 gives a half depth of 0.133 shifted by 0.02, so the front moves out to
        // 0.153 while the back stays at 0.113.
        public Tube Torso()
        {
            var (shoulders, waist, hips, bust, belly, _) = sculptor.Look.Physique;
            return sculptor.Trunk(Joint.Spine,
            [
                new(0.91f, hips + 0.008f, 0.122f + belly / 2, belly / 3),
                new(0.98f, (hips + waist) / 2 + 0.002f, 0.116f + belly, belly / 2, Close),
                new(1.06f, waist, 0.112f + belly, belly / 2, Street),
                new(1.15f, (waist + shoulders) / 2 - 0.004f, 0.112f + (belly + bust) / 2, (belly + bust) / 3, Close),
                new(1.23f, shoulders - 0.008f, 0.113f + bust, bust),
                new(1.31f, shoulders, 0.106f + bust / 2, bust / 3, Close),
                new(1.38f, shoulders, 0.084f, -0.006f),
                new(1.415f, shoulders * 0.72f, 0.068f, -0.008f, Close),
                new(1.44f, 0.05f, 0.048f, -0.004f),
            ]);
        }

        // Its top ring at 0.99 lies above the torso's lowest at 0.91 and is narrower than the
        // waist, so the two overlap without a gap when the spine bends.
        public Tube Pelvis()
        {
            var (_, waist, hips, _, belly, _) = sculptor.Look.Physique;
            return sculptor.Trunk(Joint.Hips,
            [
                new(0.78f, 0.03f, 0.02f),
                new(0.82f, hips * 0.75f, 0.07f, -0.008f, Close),
                new(0.89f, hips - 0.002f, 0.1f + belly / 3, -0.006f),
                new(0.99f, waist - 0.02f, 0.085f),
            ]);
        }

        // Inward grows over the top rings and the last radius is 0, so the arm curves in towards
        // the trunk and closes as a shoulder.
        public Tube Arm(Limbs side)
        {
            var physique = sculptor.Look.Physique;
            float girth = physique.Girth * sculptor.Swell;
            return new Tube(sculptor, physique.ArmSpread, sculptor.Sides(12), JointAt,
            [
                Round(WristHeight, 0.031f),
                Round(1, 0.045f, Close),
                Round(ElbowHeight - 0.025f, 0.048f),
                Round(ElbowHeight + 0.025f, 0.049f, Street),
                Round(1.24f, 0.056f, Close),
                Round(1.32f, 0.058f) with { Inward = 0.004f },
                Round(1.358f, 0.055f, Street) with { Inward = 0.014f },
                Round(1.386f, 0.044f, Close) with { Inward = 0.032f },
                Round(1.408f, 0) with { Inward = 0.06f },
            ]);

            // Rings lie 0.025 above and below the elbow, none on it, so the bend falls between two
            // rings that follow different joints.
            Joint JointAt(float y) => y > ElbowHeight ? side.Arm : side.Forearm;

            Tube.Ring Round(float y, float radius, FigureDetail within = Distant) =>
                new(y, radius * girth, radius * girth, 0, within);
        }

        public Tube Leg(Limbs side)
        {
            var physique = sculptor.Look.Physique;
            float girth = physique.Girth * sculptor.Swell;
            // The leg is centred LegSpread from the middle, so this radius puts its outer side
            // 0.003 inside the hips. Girth and Swell are left out, since they would push the thigh
            // past them.
            float thigh = physique.Hips - LegSpread - 0.003f;
            return new Tube(sculptor, LegSpread, sculptor.Sides(12), y => y > KneeHeight ? side.Thigh : side.Shin,
            [
                new(AnkleHeight, 0.042f * girth, 0.044f * girth),
                new(0.35f, 0.06f * girth, 0.064f * girth, -0.008f, Close),
                new(KneeHeight - 0.035f, 0.06f * girth, 0.063f * girth),
                new(KneeHeight + 0.035f, 0.064f * girth, 0.068f * girth, 0.003f, Street),
                new(0.72f, thigh - 0.004f, thigh + 0.004f, 0.003f, Close),
                new(0.85f, thigh, thigh + 0.008f),
                new(0.96f, thigh * 0.6f, thigh * 0.8f) { Inward = 0.014f },
            ]);
        }

        // The whole trunk part follows a single joint, whatever the height, and is centred on x 0.
        private Tube Trunk(Joint joint, Tube.Ring[] rings) =>
            new(sculptor, 0, Math.Max(FewestTrunkSides, sculptor.Sides(16)), _ => joint, rings);
    }
}
