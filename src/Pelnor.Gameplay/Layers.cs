namespace Pelnor;

/// <summary>The game's layers, by which rays, collisions and cameras select.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int Road = 1;
    public const int Triggers = 2;
    public const int Car = 3;
    public const int Player = 4;
    public const int Enemy = 5;
    public const int BodyPart = 6;
    public const int Tree = 7;

    private static readonly string[] Names = ["Default", "Road", "Triggers", "Car", "Player", "Enemy", "BodyPart", "tree"];

    /// <summary>The name by which content lists a layer, or "" for one that has none.</summary>
    public static string NameOf(int layer) => layer >= 0 && layer < Names.Length ? Names[layer] : "";
}
