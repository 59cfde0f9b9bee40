/*
 * Tells kinds of ground apart by physics material and lists how each one grips, slows, sounds and
 * marks. The materials are created once and shared, while Table builds a new list on each call
 * whose entries point to those same materials. A further ground needs both a material and an
 * entry.
 */
namespace Pelnor.Content;

/// <summary>What cars drive on. Give a collider one of these materials; any other counts as asphalt.</summary>
public static class Grounds
{
    public static PhysicsMaterial Asphalt { get; } = new("Asphalt");

    public static PhysicsMaterial Grass { get; } = new("Grass");

    public static PhysicsMaterial Sand { get; } = new("Sand");

    /// <summary>
    /// Asphalt is written out because its grip differs forwards and sideways.
    /// </summary>
    internal static PN_GroundMaterrial Table() => new()
    {
        frictions =
        [
            new()
            {
                groundMaterial = Asphalt,
                forwardStiffness = 1.3f,
                sidewaysStiffness = 1.45f,
                damp = 0.3f,
                slip = 0.1f,
                volume = 3.5f,
                groundSound = DrivingSounds.SkidOnAsphalt,
                groundParticles = TyreEffects.Smoke,
                skidmark = TyreEffects.Marks(darkness: 7),
            },
            Loose(Grass, grip: 1, drag: 2.5f, dust: Color.Hex(0xB5A878), bits: Color.Hex(0x5C9A3C)),
            Loose(Sand, grip: 0.9f, drag: 4, dust: Color.Hex(0xF0DCB0), bits: Color.Hex(0xC9A970)),
        ],
    };

    /// <summary>
    /// One grip serves both directions. Sand's 0.9 is about 69% of asphalt's 1.3 forwards, with a
    /// damp of 4 against 0.3.
    /// </summary>
    private static PN_GroundMaterrial.GroundMaterialFrictions Loose(
        PhysicsMaterial material, float grip, float drag, Color dust, Color bits) => new()
        {
            groundMaterial = material,
            forwardStiffness = grip,
            sidewaysStiffness = grip,
            damp = drag,
            slip = 0.04f,
            volume = 4,
            groundSound = DrivingSounds.SkidOnGrass,
            groundParticles = TyreEffects.Spray(dust, bits),
            skidmark = TyreEffects.Marks(darkness: 3),
        };
}
