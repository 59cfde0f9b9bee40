namespace Pelnor.Kits;

/// <summary>What a traffic light shows to the lanes of one group.</summary>
public enum SignalLight
{
    Green,
    Amber,
    Red,
}
