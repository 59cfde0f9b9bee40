/// <summary>A line between two slots of the weapon wheel, lit while a slot beside it is chosen.</summary>
public sealed class SeparatorWheel : Component
{
    /// <summary>From 1: the line at the end of that many slots, counted anticlockwise from the top.</summary>
    public int ID;

    public Image? line;

    public Color selectedColor = Color.Clear, deselectColor = Color.Clear;

    public void ChangeColor(bool isSelect = false) => line?.Color = isSelect ? selectedColor : deselectColor;
}
