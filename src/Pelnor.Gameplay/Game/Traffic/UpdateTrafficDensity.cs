using Pelnor.Kits;

/// <summary>A zone of the city that holds as many traffic cars as it says, from when the player drives into it.</summary>
public sealed class UpdateTrafficDensity : Component
{
    public int maxVehicle = 18;
    public bool isDebug;
    public string playerTag = Tags.CarPlayer;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag != playerTag)
            return;

        TrafficSystem.Instance.OrNull()?.SetTrafficDensity(maxVehicle);
        if (isDebug)
            Log.Info("[Traffic System] Update traffic density: max " + maxVehicle + " vehicle");
    }
}
