/// <summary>Around a parked car: arms its door only while the player on foot is near.</summary>
public sealed class PN_CheckCarTrigger : Component
{
}
