using Pelnor.Kits;

/// <summary>
/// Reports an offence to the wanted level. The scene binds <see cref="OnAlert"/> to what the character that carries it
/// suffers, such as its death at the player's hands.
/// </summary>
public sealed class AIWantedAlert : Component
{
    /// <summary>One offence: the chase begins, or one more kill is counted.</summary>
    public void OnAlert()
    {
        if (WantedController.Instance.OrNull() is not { } wanted)
            return;

        if (wanted.IsState(WantedController.WantedState.NotWanted))
            wanted.StartWanted();
        else
            wanted.currentKill++;
    }

    /// <summary>Whether a blow came from the player, or from the car that the player drives.</summary>
    public static bool ByPlayer(Damage damage)
    {
        if (damage.Sender is not { } sender || !sender.Exists()
            || CharacterIngameController.Instance.OrNull() is not { } city)
        {
            return false;
        }

        return IsWithin(sender, city.player) || IsWithin(sender, city.carDrive.OrNull()?.Transform);
    }

    private static bool IsWithin(SceneObject sender, Transform? owner) =>
        owner.Exists() && sender.Transform.IsWithin(owner);
}
