namespace Pelnor.Content;

/// <summary>The attack button shows a fist, or a sight while the same button fires the gun in hand.</summary>
public sealed class AttackFace : UiComponent
{
    public required Image Icon { get; init; }

    public required Sprite Strike { get; init; }

    public required Sprite Fire { get; init; }

    protected override void OnLateFrame()
    {
        var player = CharacterIngameController.Instance.OrNull()?.player.OrNull();
        var face = player?.Get<ItemManager>() is { AttackFires: true } ? Fire : Strike;
        if (Icon.Sprite != face)
            Icon.Sprite = face;
    }
}
