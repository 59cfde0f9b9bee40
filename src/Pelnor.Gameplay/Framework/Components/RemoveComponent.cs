/// <summary>An authoring tool that strips one kind of component from an object and its active children.</summary>
public sealed class RemoveComponent : Component
{
    public required SceneObject parentObject;
    public required string componentName;

    public void RemoveComponents()
    {
        var unwanted = parentObject.GetAllInChildren<Component>()
            .FindAll(component => component.GetType().Name == componentName);
        unwanted.ForEach(component => component.DestroyComponentNow());
        Log.Info($"Removed {unwanted.Count} instances of {componentName} from {parentObject.Name} and its children.");
    }
}
