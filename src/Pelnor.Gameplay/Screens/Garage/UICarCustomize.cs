/// <summary>The buttons around a car in the garage, one for each thing that can be changed on it.</summary>
public sealed class UICarCustomize : Component;
