using static CUSTOM_CHARACTER_TYPE;

/// <summary>
/// Dresses a model from the current character's wardrobe: accessories by exchanging a mesh, shirts and trousers by
/// showing one child of several. A slot for which the character has no catalogue is left alone.
/// </summary>
public sealed class CharacterCustomize : Component
{
    private const int NothingWorn = 0;

    public ParticleSystem? unlockParticle;

    /// <summary>Whether the model can wear a hat, glasses and hair.</summary>
    public bool useAccessory;

    public MeshRenderer? _glassMesh, _hairMesh, _hatMesh, _pantMesh, _shirtMesh;
    public List<CharacterCustomItem> shirtItems = [], pantItems = [];
    public int _glassID = 1, _hairID = 1, _hatID = 1, _pantID = 1, _shirtID = 1;
    public DataManager? _data;
    public PlayerModel? _player;

    public void Init()
    {
        _data = DataManager.Instance.OrNull();
        _player = _data?._player;
        LoadPresetFormSave();
    }

    /// <summary>Puts on the saved hat, trousers and shirt, which also undoes a preview.</summary>
    public void LoadPresetFormSave()
    {
        if (_data?.CurrentCharacter is not { } character)
            return;

        LoadPreset(hatID: character.HatID, pantID: character.PantID, shirtID: character.ShirtID);
        CheckUnWearAccessory();
    }

    /// <summary>Glasses and hair are no part of an outfit: the model keeps its own.</summary>
    public void LoadPreset(int glassID = 1, int hairID = 1, int hatID = 1, int pantID = 1, int shirtID = 1)
    {
        SetHat(hatID);
        SetPantObject(pantID);
        SetShirtObject(shirtID);
    }

    public void SetHat(int value = 0) => WearAccessory(HAT, value, ref _hatID, _hatMesh);

    public void SetGlass(int value = 0) => WearAccessory(GLASS, value, ref _glassID, _glassMesh);

    public void SetHair(int value = 1) => WearAccessory(HAIR, value, ref _hairID, _hairMesh);

    public void SetPant(int value = 1) => WearMesh(PANT, value, ref _pantID, _pantMesh);

    public void SetShirt(int value = 1) => WearMesh(SHIRT, value, ref _shirtID, _shirtMesh);

    public void SetPantObject(int value) => WearObject(PANT, value, ref _pantID, pantItems);

    public void SetShirtObject(int value) => WearObject(SHIRT, value, ref _shirtID, shirtItems);

    /// <summary>Takes off each accessory whose ID is 0.</summary>
    public void CheckUnWearAccessory()
    {
        if (!useAccessory)
            return;

        if (_hatID == NothingWorn)
            _hatMesh?.Mesh = null;
        if (_hairID == NothingWorn)
            _hairMesh?.Mesh = null;
        if (_glassID == NothingWorn)
            _glassMesh?.Mesh = null;
    }

    /// <summary>Changes nothing: a model keeps the skin that it was made with.</summary>
    public void LoadSkin(int value)
    {
    }

    /// <summary>Celebrates a purchase.</summary>
    public void UnlockParticle()
    {
        unlockParticle.OrNull()?.Play();
        AudioController.Instance.OrNull()?.Unlock();
    }

    protected override void OnEnabled() => Init();

    private void WearAccessory(CUSTOM_CHARACTER_TYPE slot, int id, ref int wornId, MeshRenderer? renderer)
    {
        if (useAccessory)
            WearMesh(slot, id, ref wornId, renderer);
    }

    private void WearMesh(CUSTOM_CHARACTER_TYPE slot, int id, ref int wornId, MeshRenderer? renderer)
    {
        if (Choose(slot, id, ref wornId) is not { } item || renderer == null)
            return;

        renderer.Mesh = item.Mesh;
        if (item.Materials.Length > 0)
            renderer.SetMaterials(item.Materials);
    }

    private void WearObject(CUSTOM_CHARACTER_TYPE slot, int id, ref int wornId, List<CharacterCustomItem> garments)
    {
        if (Choose(slot, id, ref wornId) == null || garments.ElementAtOrDefault(id - 1) == null)
            return;

        foreach (var garment in garments)
            garment.Object.Active = garment.ID == id;
    }

    /// <summary>Notes the ID as worn, or 1 if it lies past the catalogue's end, and looks its item up.</summary>
    private CharacterCustomModel? Choose(CUSTOM_CHARACTER_TYPE slot, int id, ref int wornId)
    {
        if (_data?.CurrentCharacter?.Items(slot) is not { } items)
            return null;

        wornId = id > items.Count ? 1 : id;
        return _data.GetCharacterCustom(slot, id);
    }
}
