using Pelnor.Kits;

/// <summary>Ties the character kit and the minimap to the game's own state: its settings, its states, its player.</summary>
public static class PlayerKitHooks
{
    /// <summary>Takes the newest player's listener off the stick.</summary>
    private static Action? letGo;

    private static CharacterIngameController? City => CharacterIngameController.Instance.OrNull();

    /// <summary>The rules that hold for every character in the city.</summary>
    public static void Install()
    {
        CharacterSounds.AreOn = static () => DataManager.Instance.OrNull()?._player is not { sound: 0 };
        AIController.MayThink = static () => StateController.Ins.OrNull() is not { } states
            || states.IsState(GameState.Ingame) || states.IsState(GameState.OnMainQuest);
        AIController.MayLookForTarget = static () => City is not { isTutorial: true };
        AIController.HealthOf = static target =>
            City is { } city ? city.player.OrNull()?.Get<CharacterHealth>() : target.Get<CharacterHealth>();
        // Outside the city the kit keeps its own rule.
        BehaviourMachine.MayAdvance = static () => City is not { } city
            || (city.player is { } player && player.Exists() && player.Get<CharacterHealth>() is not { IsDead: true });
    }

    /// <summary>Gives the kit back its own rules, under which every character thinks and every sound plays.</summary>
    public static void Uninstall()
    {
        CharacterSounds.AreOn = static () => true;
        AIController.MayThink = static () => true;
        BehaviourMachine.MayAdvance = static () => true;
        LetGoOfTheStick();
    }

    /// <summary>
    /// A new player: the stick's full throw stops it aiming, and the action button starts what it stands ready for.
    /// </summary>
    public static void BindPlayer(SceneObject player)
    {
        var panel = UIManager.Instance.OrNull()?.Ingame.OrNull()?.playerIngameUI.OrNull();
        if (panel?.joystick.OrNull() is { } stick && player.Get<PlayerInput>() is { } input)
            ListenAtRim(stick, input);

        if (panel?.actionBtn.OrNull()?.Get<Button>() is { } button && player.Get<PlayerActionHandler>() is { } actions)
        {
            button.OnClick.Clear();
            button.OnClick.Add(actions.StartAction);
            button.OnClick.Add(actions.OnClickStartAction);
        }
    }

    /// <summary>
    /// The stick outlives the players, and so it listens only for the newest one: a listener left behind would keep
    /// a player of a city long gone, and all that it reaches, alive.
    /// </summary>
    private static void ListenAtRim(CharacterJoystick stick, PlayerInput input)
    {
        LetGoOfTheStick();
        stick.OnJoystickMaxRange += AtRim;
        letGo = () => stick.OnJoystickMaxRange -= AtRim;

        void AtRim()
        {
            if (input.Exists())
                input.OnStickAtRim();
        }
    }

    private static void LetGoOfTheStick()
    {
        letGo?.Invoke();
        letGo = null;
    }

    /// <summary>
    /// Before the route drawer's own step: the quest's target becomes its destination. With neither a target nor one
    /// set, while a side quest may be taken up, it waits.
    /// </summary>
    public static bool RouteStep(MinimapRoute route)
    {
        var quests = QuestManager.Ins.OrNull();
        if (quests?.questTargetObject is { } target && target.Exists() && quests.canGetDestination)
        {
            route.Destination = target;
            return true;
        }

        return quests?.questTargetObject.Exists() == true || route.Destination.Exists()
            || LevelCityController.Ins.OrNull() is not { canGetLevel: true };
    }

    /// <summary>Milliseconds that the device shakes when the player is hurt.</summary>
    private const long HurtVibration = 75;

    /// <summary>The input of the player on foot, for the health display.</summary>
    public static PlayerInput? HudSource() => City?._playerInput.OrNull();

    /// <summary>A hurt is felt before it is seen, unless the settings say otherwise.</summary>
    public static void OnPlayerHurt()
    {
        if (DataManager.Instance.OrNull()?._player is { vibrate: true })
            Vibration.Vibrate(HurtVibration);
    }

    /// <summary>Whom the player's arrow on the minimap stands for: the car driven, or the player on foot.</summary>
    public static Transform? FollowedOnMinimap() =>
        City is { isOnCar: true, carDrive: { } car } && car.Exists() ? car.Transform : City?.player;
}
