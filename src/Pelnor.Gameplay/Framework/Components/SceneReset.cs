/// <summary>Loads the active scene again in place of all the loaded ones, the base scene included.</summary>
public sealed class SceneReset : Component
{
    public void ResetCurrentScene() => Scenes.LoadAsync(Scenes.Active.Name, LoadMode.Single);
}
