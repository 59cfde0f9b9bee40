namespace PN.Parking;

/// <summary>Swaps a car's wheels and parts, paints it, and lays dirt over the paint.</summary>
public sealed class PN_CarCustomize : Component
{
    private const float CleanGloss = 1, DirtyGloss = 0.5f;

    /// <summary>What this car lets be changed.</summary>
    public bool UseColor, UseWheel, UseTire, UseFrontBumper, UseRearBumper, UseSideBumper, UseSpoiler, UseUpper;

    /// <summary>The meshes that take the paint.</summary>
    public readonly List<MeshRenderer> colorMesh = [];

    /// <summary>The dirt, which outlasts a change of colour.</summary>
    public Texture? currentTexture;

    /// <summary>The wheels' holders: left and right in turn.</summary>
    public List<Transform> listWheels = [];

    public List<MeshRenderer> listTires = [];

    /// <summary>The parts' holders; the last is the hood's.</summary>
    public Transform? frontBumper, rearBumper, sideBumper, spoiler, upper;

    public UICarCustomize? uiCarCustomize;

    /// <summary>What the car was built in. It stands in when the save names no colour.</summary>
    private Material? stockPaint;

    private static CustomModel? SavedColor => DataManager.Instance.OrNull()?.CurrentColor;

    private IEnumerable<MeshRenderer> Painted => colorMesh.Where(renderer => UseColor && renderer.Exists());

    /// <summary>Finds the paint markers of this car, but not those of parts that have just been taken off.</summary>
    public void GetMesh()
    {
        colorMesh.Clear();
        colorMesh.AddRange(Object.Subtree(includeInactive: true)
            .Where(part => part.Get<PN_GetMeshRenderer>().Exists() && !IsTakenOff(part.Transform))
            .Select(part => part.Require<MeshRenderer>()));
    }

    public void ChangeColor(Material _mat)
    {
        foreach (var renderer in Painted)
        {
            renderer.Material = _mat;
            renderer.Material.MainTexture = currentTexture;
        }
    }

    /// <summary>Also polishes the paint. No colour gives the car's stock paint.</summary>
    public void ChangeColor(CustomModel? color)
    {
        if ((color?.Mat ?? stockPaint) is not { } paint)
            return;

        ChangeColor(paint);
        foreach (var renderer in Painted)
            renderer.Material.Glossiness = CleanGloss;
    }

    public void UpdateDirty(Texture _texture)
    {
        currentTexture = UseColor ? _texture : currentTexture;
        foreach (var renderer in Painted)
            (renderer.Material.MainTexture, renderer.Material.Glossiness) = (_texture, DirtyGloss);
    }

    /// <summary>Replaces the paint outright, as fire does.</summary>
    public void UpdateDirty(Material _mat)
    {
        currentTexture = UseColor ? null : currentTexture;
        foreach (var renderer in Painted)
            renderer.Material = _mat;
    }

    /// <param name="isForce">Repaints now; otherwise the dirt stays in view until the next change of colour.</param>
    public void ResetDirty(bool isForce = true)
    {
        currentTexture = null;
        if (isForce)
            ChangeColor(SavedColor);
    }

    public void ChangeWheel(Template? _wheelObject)
    {
        if (!UseWheel || _wheelObject == null)
            return;

        foreach (var (index, holder) in listWheels.Index())
            Replace(holder, _wheelObject, Quaternion.Euler(0, index % 2 == 0 ? 180 : 0, 0));
    }

    public void ChangeTire(Material _tireMat)
    {
        if (UseTire)
            listTires.ForEach(tire => tire.Material = _tireMat);
    }

    public void ChangeFrontBumper(Template? _bumper) => ChangeItem(UseFrontBumper ? _bumper : null, frontBumper);

    public void ChangeRearBumper(Template? _bumper) => ChangeItem(UseRearBumper ? _bumper : null, rearBumper);

    public void ChangeSideBumper(Template? _bumper) => ChangeItem(UseSideBumper ? _bumper : null, sideBumper);

    public void ChangeSpoiler(Template? _spoiler) => ChangeItem(UseSpoiler ? _spoiler : null, spoiler);

    public void ChangeUpper(Template? _upper) => ChangeItem(UseUpper ? _upper : null, upper);

    /// <summary>No item leaves the holder as it is.</summary>
    public void ChangeItem(Template? _item, Transform? _parent, bool isChangeColor = true)
    {
        if (_item == null || !_parent.Exists())
            return;

        Replace(_parent, _item, Quaternion.Identity);
        GetMesh();
        if (isChangeColor)
            ChangeColor(SavedColor);
    }

    protected override void OnCreated()
    {
        GetMesh();
        stockPaint = colorMesh.FirstOrDefault()?.SharedMaterial;
    }

    protected override void OnEnabled() => GarageController.Instance.OrNull()?.OnCustomLoaded += OnCustomLoaded;

    protected override void OnDisabled() => GarageController.Instance.OrNull()?.OnCustomLoaded -= OnCustomLoaded;

    private static bool IsTakenOff(Transform? part) => part != null && (!part.Exists() || IsTakenOff(part.Parent));

    private static void Replace(Transform holder, Template item, Quaternion rotation)
    {
        foreach (var child in holder.Children)
            child.Object.Destroy();

        var fitted = item.Instantiate(holder).Transform;
        (fitted.LocalPosition, fitted.LocalRotation) = (Vector3.Zero, rotation);
    }

    private void OnCustomLoaded(CustomModel customModel)
    {
        switch (GarageController.Instance!.garageState)
        {
            case GARAGE_STATE.Wheel: ChangeWheel(customModel.Source); break;
            case GARAGE_STATE.Color when customModel.Mat != null: ChangeColor(customModel.Mat); break;
            case GARAGE_STATE.Hood: ChangeUpper(customModel.Source); break;
            case GARAGE_STATE.Front: ChangeFrontBumper(customModel.Source); break;
            case GARAGE_STATE.Rear: ChangeRearBumper(customModel.Source); break;
            case GARAGE_STATE.Spoiler: ChangeSpoiler(customModel.Source); break;
        }
    }
}
