namespace PN.Parking;

// The tank, and what the heads-up display is told of it.
public sealed partial class PN_CarController
{
    private const float LowFuel = 30, ToastFuel = 20;
    private const string LowFuelToast = "Your car is running out of gas, go to the gas station";
    private const float ToastSeconds = 3;

    public float maxEnergy = 100;

    /// <summary>Fuel left.</summary>
    public float energy;

    /// <summary>Fuel used for each metre.</summary>
    public float energyConsumption;

    /// <summary>No fuel is used while this is set.</summary>
    public bool charging;

    /// <summary>The warning of low fuel has not been given since the last refill.</summary>
    public bool canShowToast = true;

    private static UIIngame? Hud => UIManager.Instance.OrNull()?.Ingame.OrNull();

    /// <summary>Free roaming costs fuel; challenges, and quests that are about driving, do not.</summary>
    private static bool PlayerPaysForFuel =>
        CharacterIngameController.Instance.OrNull() is { isOnCar: true, isMinigame: false, isSideQuest: false }
        && GameController.Instance.OrNull() is not { runningGame: false }
        && QuestManager.Ins.OrNull() is not { currentQuest.type: QuestType.Arena or QuestType.Deliver, questStep: > 1 };

    /// <summary>Also starts the engine.</summary>
    public void AddEnergy(float amount)
    {
        energy = MathF.Min(energy + amount, maxEnergy);
        canShowToast = true;
        StoreFuel();
        ChangeEngine(true);
        SetFuelFill(energy, maxEnergy);
        if (Hud is { } hud)
            hud.canFlash = hud.lowEnergy = false;
    }

    public void SetFuelFill(float curValue, float maxValue) => Hud?.UpdateFuelProgress(curValue, maxValue);

    private void LoadFuel()
    {
        if (!isCarBot && DataManager.Instance.OrNull()?.CurrentCar is { } record)
            (energyConsumption, energy) = (record.EnergyConsumption, record.CurrentEnergy);
    }

    private void StoreFuel()
    {
        if (!isCarBot)
            DataManager.Instance.OrNull()?.UpdateFuelCar(energy);
    }

    private void Fuel()
    {
        // The gauge and the warnings are the player's; the tank of a chaser, or of a car in the traffic, must not
        // speak for them.
        if (isCarAI || (isCarBot && !HoldsPlayer))
            return;

        SetFuelFill(energy, maxEnergy);
        if (!CarSettings.useFuel || charging || !PlayerPaysForFuel)
            return;

        if (energy > 0)
            energy -= rigid.Velocity.Length() * Clock.DeltaTime * energyConsumption;

        StoreFuel();
        WarnOfLowFuel();
        if (energy <= 0 && speed >= Standstill)
            RunDry();
    }

    private void WarnOfLowFuel()
    {
        if (energy <= LowFuel)
            Hud?.lowEnergy = true;

        if (energy <= ToastFuel && canShowToast)
        {
            UIManager.Instance.OrNull()?.GetUI<UIToast>()?.Toast(LowFuelToast, ToastSeconds);
            canShowToast = false;
        }
    }

    private void RunDry()
    {
        energy = 0;
        var bridge = CarController.Instance.OrNull();
        bridge?.StopCar(null, immediately: true);
        bridge?.SaveFuel();
    }
}
