/// <summary>One opponent of an arena quest.</summary>
public sealed class DataBot
{
    public required Template carBot;

    /// <summary>Its position and local rotation place the car.</summary>
    public required SceneObject startPoint;
}
