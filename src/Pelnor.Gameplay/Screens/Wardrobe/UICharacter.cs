/// <summary>A part of the character screen with no behaviour of its own.</summary>
public sealed class UICharacter : Component;
