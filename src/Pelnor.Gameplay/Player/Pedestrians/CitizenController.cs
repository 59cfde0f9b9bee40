/// <summary>Keeps a few pedestrians walking near the player.</summary>
public sealed class CitizenController : Singleton<CitizenController>
{
    /// <summary>Sets every pedestrian going again.</summary>
    public void CheckCitizen() => Object.GetAllInChildren<BehaviourMachine>().ForEach(citizen => citizen.Start());
}
