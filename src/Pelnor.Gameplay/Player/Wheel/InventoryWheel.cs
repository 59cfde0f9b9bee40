namespace Worandel;

/// <summary>
/// The weapon wheel: a ring with a slot for each item of the wanted kinds. Its own stick points at a slot, a
/// release of the stick's knob opens the wheel and the next one closes it and equips the slot pointed at. While
/// it is open the character camera stands still. A gun chosen on it has its rounds counted on the heads-up display.
/// </summary>
public sealed class InventoryWheel : Component
{
    public const string OpenFlag = "IsWheelOpen";

    /// <summary>Canvas units from the middle of the ring to the middle of a slot.</summary>
    private const float SlotRadius = 120;

    /// <summary>The stick's touch area, a side of its square.</summary>
    private const float StickSide = 300;

    /// <summary>The share of the way to its target that the indicator's arc grows each frame.</summary>
    private const float FillBlend = 0.25f;

    /// <summary>The wheel's own stick, whose direction chooses a slot.</summary>
    public OnScreenStick? joystick;

    /// <summary>Shown while the wheel is open.</summary>
    public SceneObject? background;

    /// <summary>What is seen of the wheel: shown on opening, hidden in every frame while it is closed.</summary>
    public SceneObject? inventory;

    /// <summary>The heads-up count of the chosen gun's rounds, and what shows it.</summary>
    public Label? ammoText;

    public SceneObject? ammoDisplay;

    /// <summary>The kinds of item that have a slot.</summary>
    public List<ItemType> ItemsFilter = [];

    public Color BackgroundColor = Color.White;
    public Color IndicatorColor = new(0, 0, 1, 1);
    public Color DisabledIndicatorColor = new(0.5f, 0.5f, 0.5f, 1);
    public Color SelectedItemColor = Color.White;
    public Color DefaultItemColor = Color.White;

    public bool UseIndicatorArrow = true;

    /// <summary>The arrow at the middle of the indicator's arc.</summary>
    public Template? IndicatorArrowTemplate;

    public bool UseSeperators = true;

    /// <summary>One line between slots, carrying a <see cref="SeparatorWheel"/>.</summary>
    public Template? SeparatorTemplate;

    /// <summary>The indicator jumps to the chosen slot's middle rather than following the stick.</summary>
    public bool SnapToClosestItem = true;

    public Vector2 WheelItemSize = new(85, 85);
    public Vector3 WheelItemScale = Vector3.One;

    /// <summary>The scale of the wheel's content, 1 to 5.</summary>
    public float WheelScale = 1.35f;

    /// <summary>The share of the way to its target that the indicator turns, and each colour changes, per frame.</summary>
    public float LerpSpeed = 0.35f;

    public CanvasGroup? InventoryContent;

    /// <summary>The ring.</summary>
    public Image? Background;

    /// <summary>The lit arc over the chosen slot, filled clockwise from the top.</summary>
    public Image? Indicator;

    public Transform? ItemHolder;
    public Transform? SeparatorHolder;
    public InventoryWheelWeaponDisplay? WeaponDisplay;

    public AudioClip? OpenInventorySound, CloseInventorySound, NavigationSound;

    public List<InventoryWheelItem> WheelItemInstances = [];
    public List<Transform> WheelSeparatorInstances = [];
    public List<SeparatorWheel> WheelSeparators = [];

    public InventoryWheelItem? SelectedItem, OldSelectedItem;

    public List<SeparatorWheel> SeparatorSelected = [];

    /// <summary>The arc that each slot takes, as a share of the ring, and in degrees.</summary>
    public float FillAmount, FillRadius;

    /// <summary>Where the items come from.</summary>
    public PlayerInventory? Inventory;

    public bool IsWheelOpen;

    /// <summary>Whether the heads-up count follows the chosen gun's rounds in every frame.</summary>
    public bool canShowAmmo;

    private ThirdPersonCamera? _CharacterCamera;
    private Animator? _Animator;
    private AudioSource? _AudioSource;
    private SceneObject? _IndicatorArrow;
    private InventoryItem? _AmmoItem;
    private InventoryItem? _CurrentItem;
    private InventoryWheelItem? _InventoryWheelItem;

    private readonly AmmoFigures wheelFigures = new(), headsUpFigures = new();

    /// <summary>The number of items that have a slot now.</summary>
    public int WheelItemCount
    {
        get
        {
            int count = 0;
            foreach (var item in Items)
                count += Wanted(item) ? 1 : 0;

            return count;
        }
    }

    /// <summary>The item of the selected slot shown in the middle of the wheel.</summary>
    public InventoryItem? CurrentItem => _CurrentItem;

    private static readonly List<InventoryItem> NoItems = [];

    private List<InventoryItem> Items => Inventory.OrNull()?.Items.OrNull()?.items ?? NoItems;

    private static bool SoundOn => DataManager.Instance.OrNull()?._player is { sound: not 0 };

    /// <summary>Opens a closed wheel, and closes an open one, equipping the chosen slot.</summary>
    public void HandleInput()
    {
        if (IsWheelOpen)
        {
            CloseWheel();
            background?.Active = false;
            return;
        }

        OpenWheel();
        inventory?.Active = true;
        background?.Active = true;
    }

    public void OpenWheel()
    {
        if (WheelItemCount == 0)
            return;

        IsWheelOpen = true;
        Play(OpenInventorySound);
    }

    public void CloseWheel()
    {
        if (WheelItemCount == 0)
        {
            IsWheelOpen = false;
            return;
        }

        if (SelectedItem.OrNull() is { } selected)
            EquipItem(selected);

        IsWheelOpen = false;
        Play(CloseInventorySound);
        canShowAmmo = _AmmoItem != null && _InventoryWheelItem != null;
    }

    /// <summary>
    /// Takes a slot as closing on it would, without the wheel being open: it is shown in the middle, equipped, and
    /// a gun's rounds are counted from now on.
    /// </summary>
    public void Choose(InventoryWheelItem slot)
    {
        SelectedItem = slot;
        ShowInDisplay(slot);
        EquipItem(slot);
        canShowAmmo = _AmmoItem != null && _InventoryWheelItem != null;
    }

    /// <summary>Puts a slot's item in the player's hands, as its kind allows.</summary>
    public void EquipItem(InventoryWheelItem? selectedItem)
    {
        if (selectedItem.OrNull() is not { Item: { } item, Disabled: false }
            || Inventory.OrNull()?.Items.OrNull() is not { CanEquip: true } manager)
        {
            return;
        }

        switch (item.type)
        {
            case ItemType.Consumable:
                Log.Info($"Consuming item: {item.name}");
                ammoDisplay?.Active = false;
                break;
            case ItemType.MeleeWeapon:
                Log.Info($"Equipping melee weapon: {item.name}");
                manager.Equip(item);
                ammoDisplay?.Active = false;
                break;
            case ItemType.ShooterWeapon:
                Log.Info($"Equipping shooter weapon: {item.name}");
                manager.Equip(item);
                ammoDisplay?.Active = true;
                break;
            case ItemType.Ammo:
                Log.Info("Want to eat some ammo? That's weird...");
                ammoDisplay?.Active = false;
                break;
            default:
                Log.Error($"Don't know how to equip item type: {item.type}!");
                break;
        }
    }

    /// <summary>Counts the chosen gun's rounds on the heads-up display.</summary>
    public void AmmoDisplayOnScreenHandle()
    {
        if (!canShowAmmo || _InventoryWheelItem.OrNull() is not { Item: { } item, ShooterWeapon: not null }
            || item.type != ItemType.ShooterWeapon || _AmmoItem is not { } ammo)
        {
            return;
        }

        if (item.GetAttribute(ItemAttribute.AmmoCount) is { } loaded && ammoText != null)
            ammoText.Text = headsUpFigures.Of(loaded.value, ammo.amount);
    }

    /// <summary>For events bound in a layout.</summary>
    public void AmmoDisplay(bool value = true) => ammoText?.Object.Active = value;

    /// <summary>Makes the slots again from the inventory as it is now.</summary>
    public void Rebuild()
    {
        _IndicatorArrow.OrNull()?.Destroy();
        _IndicatorArrow = null;
        foreach (var slot in WheelItemInstances)
            slot.OrNull()?.Object.Destroy();

        WheelItemInstances.Clear();
        foreach (var separator in WheelSeparatorInstances)
            separator.OrNull()?.Object.Destroy();

        WheelSeparatorInstances.Clear();
        WheelSeparators.Clear();
        Build();
    }

    protected override void OnCreated()
    {
        _Animator = Object.Get<Animator>();
        _AudioSource = Object.Get<AudioSource>();
        _CharacterCamera = Scenes.Find<ThirdPersonCamera>();

        if (Inventory == null)
        {
            Log.Error("The Inventory component must be assigned to the Inventory Wheel!");
            Object.Active = false;
            return;
        }

        if (InventoryContent == null || Background == null || Indicator == null || ItemHolder == null
            || SeparatorHolder == null || WeaponDisplay == null)
        {
            Log.Error("Some values on the Inventory Wheel are not assigned!");
            Object.Active = false;
            return;
        }

        IsWheelOpen = false;
        _Animator?.SetBool(OpenFlag, false);
        Background.Color = BackgroundColor;
        Indicator.Color = IndicatorColor;
        InventoryContent.Transform.LocalScale = new Vector3(WheelScale);
        Rebuild();
    }

    protected override void OnFrame()
    {
        _Animator.OrNull()?.SetBool(OpenFlag, IsWheelOpen);
        if (!IsWheelOpen)
            inventory?.Active = false;

        AmmoDisplayOnScreenHandle();
        _CharacterCamera.OrNull()?.LockInput = IsWheelOpen;

        if (!IsWheelOpen)
            return;

        if (WheelItemCount > WheelItemInstances.Count)
            Rebuild();
        else
            WheelStep();
    }

    protected override void OnDisabled()
    {
        // A wheel that goes away open must not leave the camera fixed.
        if (IsWheelOpen)
            _CharacterCamera.OrNull()?.LockInput = false;
    }

    private bool Wanted(InventoryItem item) => ItemsFilter.Contains(item.type);

    private void Play(AudioClip? clip)
    {
        if (clip != null && SoundOn)
            _AudioSource.OrNull()?.PlayOneShot(clip);
    }

    private void Build()
    {
        int n = WheelItemCount;
        if (n == 0)
            return;

        FillAmount = 1f / n;
        FillRadius = 360f / n;
        int slot = 0;
        foreach (var item in Items)
        {
            if (Wanted(item))
                AddSlot(item, ++slot);
        }

        if (UseIndicatorArrow && IndicatorArrowTemplate != null && Indicator != null)
        {
            _IndicatorArrow = IndicatorArrowTemplate.Instantiate(Indicator.Transform);
            _IndicatorArrow.Transform.LocalRotation = Clockwise(FillRadius / 2);
        }
    }

    private void AddSlot(InventoryItem item, int id)
    {
        float centre = (id - 0.5f) * FillRadius;
        var (sin, cos) = MathF.SinCos(centre * Maths.DegToRad);
        var image = new Image { Sprite = item.icon, Fit = ImageFit.Contain, Color = DefaultItemColor };
        var slot = new InventoryWheelItem
        {
            Item = item,
            ID = id,
            ShooterWeapon = item.equipment?.Prototype.Get<ShooterWeapon>(),
            Rotation = centre,
            CachedImage = image,
        };
        var widget = new Widget(item.name, image, slot).Sized(WheelItemSize.X, WheelItemSize.Y);
        widget.Transform.LocalScale = WheelItemScale;
        ItemHolder!.Object.Add(widget);
        widget.Transform.Rotation = Transform.Rotation;
        widget.Rect.AnchoredPosition = new Vector2(SlotRadius * sin, SlotRadius * cos);
        WheelItemInstances.Add(slot);

        joystick.OrNull()?.Rect.Size = new Vector2(StickSide, StickSide);
        if (UseSeperators && SeparatorTemplate != null)
            AddSeparator(id);
    }

    private void AddSeparator(int id)
    {
        var separator = SeparatorTemplate!.Instantiate(SeparatorHolder);
        separator.Transform.LocalPosition = Vector3.Zero;
        separator.Transform.LocalRotation = Clockwise(-id * FillRadius);
        WheelSeparatorInstances.Add(separator.Transform);
        if (separator.Get<SeparatorWheel>() is { } line)
        {
            line.ID = id;
            WheelSeparators.Add(line);
        }
    }

    private void WheelStep()
    {
        if (WheelItemInstances.Count == 0 || Indicator == null)
            return;

        Indicator.FillAmount += (FillAmount - Indicator.FillAmount) * FillBlend;
        float angle = StickAngle();
        if (angle != 0)
            SelectedItem = Closest(angle);

        if (!SelectedItem.Exists())
            SelectedItem = WheelItemInstances[0];

        var selected = SelectedItem!;
        if (selected != OldSelectedItem)
        {
            OldSelectedItem = selected;
            Play(NavigationSound);
            HighlightSeparators(selected.ID, WheelItemInstances.Count);
        }

        TurnIndicator(selected, angle);
        Tint(selected);
        ShowInDisplay(selected);
    }

    /// <summary>Degrees of the stick, clockwise from the top, in 0..360; 0 also for a stick at rest.</summary>
    private float StickAngle()
    {
        if (!joystick.Exists())
            return 0;

        float angle = MathF.Atan2(joystick.Horizontal, joystick.Vertical) * Maths.RadToDeg;
        return angle < 0 ? angle + 360 : angle;
    }

    /// <summary>The slot whose middle is fewest degrees away, the ring not wrapping round; the first of equals.</summary>
    private InventoryWheelItem Closest(float angle)
    {
        var best = WheelItemInstances[0];
        foreach (var slot in WheelItemInstances)
        {
            if (MathF.Abs(slot.Rotation - angle) < MathF.Abs(best.Rotation - angle))
                best = slot;
        }

        return best;
    }

    /// <summary>Lights the two lines at the edges of slot <paramref name="k"/> of <paramref name="n"/>.</summary>
    private void HighlightSeparators(int k, int n)
    {
        foreach (var separator in SeparatorSelected)
            separator.OrNull()?.ChangeColor();

        SeparatorSelected.Clear();
        int first = n - (k - 1) % n;
        int second = (first - 1) % n;
        Light(first);
        Light(second == 0 ? n : second);
    }

    private void Light(int id)
    {
        foreach (var separator in WheelSeparators)
        {
            if (separator.ID != id || !separator.Exists())
                continue;

            separator.ChangeColor(isSelect: true);
            SeparatorSelected.Add(separator);
        }
    }

    private void TurnIndicator(InventoryWheelItem selected, float stickAngle)
    {
        float half = Indicator!.FillAmount * 180;
        float target;
        if (SnapToClosestItem)
            target = selected.Rotation - half;
        else if (stickAngle != 0)
            target = stickAngle - half;
        else
            return;

        var turn = Indicator.Transform;
        turn.LocalRotation = Quaternion.Slerp(turn.LocalRotation, Clockwise(target), LerpSpeed);
    }

    private void Tint(InventoryWheelItem selected)
    {
        float blend = Maths.Clamp01(LerpSpeed);
        var indicator = Indicator!;
        indicator.Color = Color.Lerp(indicator.Color, selected.Disabled ? DisabledIndicatorColor : IndicatorColor, blend);
        foreach (var slot in WheelItemInstances)
        {
            if (slot.CachedImage is not { } image)
                continue;

            bool lit = slot == selected && !selected.Disabled;
            image.Color = Color.Lerp(image.Color, lit ? SelectedItemColor : DefaultItemColor, blend);
        }
    }

    private void ShowInDisplay(InventoryWheelItem? selected)
    {
        if (WeaponDisplay.OrNull() is not { } display)
            return;

        if (selected?.Item is not { } item)
        {
            display.RemoveWeaponIcon();
            display.RemoveWeaponText();
            display.RemoveAmmoIcon();
            display.RemoveAmmoText();
            return;
        }

        display.SetWeaponIcon(item.icon);
        display.SetWeaponText(item.name);
        (_AmmoItem, _CurrentItem, _InventoryWheelItem) = (null, item, null);
        if (item.type == ItemType.ShooterWeapon && selected.ShooterWeapon is { } gun)
        {
            _AmmoItem = Inventory.OrNull()?.Items.OrNull()?.AmmoItem(gun.ammoID);
            _InventoryWheelItem = selected;
            if (_AmmoItem is { } ammo)
            {
                if (item.GetAttribute(ItemAttribute.AmmoCount) is not { } loaded)
                    return;

                display.SetAmmoIcon(ammo.icon);
                display.SetAmmoText(wheelFigures.Of(loaded.value, ammo.amount));
                return;
            }
        }

        display.RemoveAmmoIcon();
        display.RemoveAmmoText();
    }

    /// <summary>A turn clockwise on the screen by so many degrees.</summary>
    private static Quaternion Clockwise(float degrees) => Quaternion.Euler(0, 0, -degrees);

    /// <summary>"loaded / reserve", written again only when a figure changes.</summary>
    private sealed class AmmoFigures
    {
        private (int Loaded, int Reserve)? shown;
        private string text = "";

        public string Of(int loaded, int reserve)
        {
            if (shown != (loaded, reserve))
                (shown, text) = ((loaded, reserve), $"{loaded} / {reserve}");

            return text;
        }
    }
}
