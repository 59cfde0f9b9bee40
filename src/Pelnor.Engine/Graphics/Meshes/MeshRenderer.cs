namespace Pelnor.Engine;

/// <summary>Shows a mesh at this object's pose while it is enabled.</summary>
public sealed class MeshRenderer : Component
{
    private Material[] materials;
    private bool ownsMaterials;
    private int materialChanges;
    private (Stamp Stamp, Bounds Bounds) measured;

    /// <param name="mesh">None shows nothing.</param>
    /// <param name="materials">One for each section of the mesh; the last serves all further sections.</param>
    public MeshRenderer(Mesh? mesh, params ReadOnlySpan<Material> materials)
    {
        ArgumentOutOfRangeException.ThrowIfZero(materials.Length);
        Mesh = mesh;
        this.materials = [.. materials];
    }

    public Mesh? Mesh { get; set; }

    /// <summary>The first material, as other renderers may be using it too.</summary>
    public Material SharedMaterial
    {
        get => materials[0];
        set => SetMaterial(0, value);
    }

    /// <summary>The first material, safe to change: reading it gives this renderer copies of its own, once.</summary>
    public Material Material
    {
        get => Materials[0];
        set => SetMaterial(0, value);
    }

    public ReadOnlySpan<Material> SharedMaterials => materials;

    /// <inheritdoc cref="Material"/>
    public ReadOnlySpan<Material> Materials
    {
        get
        {
            for (int i = 0; !ownsMaterials && i < materials.Length; i++)
                SetMaterial(i, materials[i].Copy());

            ownsMaterials = true;
            return materials;
        }
    }

    /// <summary>Scenery reads this, its distances and its levels once, when it is filed.</summary>
    public bool CastsShadows { get; set; } = true;

    /// <summary>
    /// Drawn only into the shadow map: a simple stand-in that casts the shadow of a model made of many parts.
    /// </summary>
    public bool OnlyCastsShadows { get; init; }

    /// <summary>Metres at Medium quality beyond which it is not drawn; Low stops sooner and High later.</summary>
    public float DrawDistance { get; set; } = float.PositiveInfinity;

    /// <summary>Simpler meshes for the distance, nearest first.</summary>
    public DetailLevel[] DetailLevels { get; set; } = [];

    /// <summary>
    /// Scenery, to be merged with its neighbours of the same material into one draw call. It may still be switched
    /// off, changed or knocked over: it then leaves the batch by itself.
    /// </summary>
    public bool IsStatic { get; init; }

    public Skeleton? Skeleton { get; set; }

    /// <summary>The box around it in the world.</summary>
    public Bounds Bounds
    {
        get
        {
            var local = Mesh?.Bounds ?? default;
            if (Skeleton != null)
                return Skeleton.Enclose(local);
            if (measured.Stamp != CurrentStamp)
                measured = (CurrentStamp, local.Transformed(Transform.WorldMatrix));

            return measured.Bounds;
        }
    }

    internal Stamp CurrentStamp => new(Mesh, Mesh?.Version ?? 0, Transform.WorldVersion, materialChanges, Object.Layer);

    public void SetMaterial(int section, Material material)
    {
        materials[section] = material;
        ownsMaterials = false;
        materialChanges++;
    }

    /// <summary>Exchanges all the materials, for a mesh with other sections. At least one is needed.</summary>
    public void SetMaterials(ReadOnlySpan<Material> replacements)
    {
        ArgumentOutOfRangeException.ThrowIfZero(replacements.Length);
        materials = [.. replacements];
        ownsMaterials = false;
        materialChanges++;
    }

    internal Material MaterialOf(int section) => materials[Math.Min(section, materials.Length - 1)];

    internal Mesh MeshAt(float distance)
    {
        var mesh = Mesh!;
        foreach (var level in DetailLevels)
            mesh = distance >= level.From ? level.Mesh : mesh;

        return mesh;
    }

    protected override void OnEnabled() => Graphics.Renderers.Add(this);

    protected override void OnDisabled() => Graphics.Renderers.Remove(this);

    /// <summary>Stays equal for as long as the renderer shows the same thing in the same place.</summary>
    internal readonly record struct Stamp(Mesh? Mesh, int MeshVersion, int PoseVersion, int MaterialChanges, int Layer);
}
