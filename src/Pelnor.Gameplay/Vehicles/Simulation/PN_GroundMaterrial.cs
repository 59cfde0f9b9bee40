/// <summary>The kinds of ground: how each grips a tyre, and what sliding on it looks and sounds like.</summary>
public sealed class PN_GroundMaterrial
{
    public const string ResourceName = "PN Assets/PN_GroundMaterrial";

    /// <summary>A ground's place here is its index. The first serves wherever no other matches.</summary>
    public required GroundMaterialFrictions[] frictions;

    public TerrainFrictions[] terrainFrictions = [];

    /// <summary>Null while the content has not registered the resource.</summary>
    public static PN_GroundMaterrial Instance => Resources.Load<PN_GroundMaterrial>(ResourceName)!;

    /// <summary>The index of the ground that has this material. Of two entries the later counts.</summary>
    public int IndexOf(PhysicsMaterial? material)
    {
        if (material == null)
            return 0;

        for (int i = frictions.Length - 1; i >= 0; i--)
        {
            if (frictions[i].groundMaterial == material)
                return i;
        }

        for (int i = terrainFrictions.Length - 1; i >= 0; i--)
        {
            if (terrainFrictions[i].groundMaterial == material)
                return terrainFrictions[i].splatmapIndexes[0].index;
        }

        return 0;
    }

    public sealed class GroundMaterialFrictions
    {
        /// <summary>What marks a collider as this ground.</summary>
        public PhysicsMaterial? groundMaterial;

        /// <summary>A tyre's best grip along and across its tread, as a multiple of its load.</summary>
        public float forwardStiffness = 1, sidewaysStiffness = 1;

        /// <summary>The slip above which a wheel marks the ground, squeals and throws up particles.</summary>
        public float slip = 0.25f;

        /// <summary>The drag on a wheel's spin.</summary>
        public float damp = 1;

        /// <summary>Of <see cref="groundSound"/>, at full slip.</summary>
        public float volume = 1;

        public Template? groundParticles;
        public AudioClip? groundSound;

        /// <summary>Carries a <see cref="PN_SkidMarks"/>.</summary>
        public Template? skidmark;
    }

    /// <summary>A terrain, all of which counts as the ground of its first layer.</summary>
    public sealed class TerrainFrictions
    {
        public required PhysicsMaterial groundMaterial;
        public required SplatmapIndexes[] splatmapIndexes;

        public sealed class SplatmapIndexes
        {
            /// <summary>Into <see cref="frictions"/>.</summary>
            public int index;
        }
    }
}
