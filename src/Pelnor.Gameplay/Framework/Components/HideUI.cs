/*
 * Toggles the graphics with P, keeping in objs the ones it switched off. A scene load also brings
 * them back, through a subscription held only while this component is enabled.
 */
namespace Pelnor;

/// <summary>A debugging aid: P hides every graphic below this object, and shows exactly those again.</summary>
public sealed class HideUI : Component
{
    private readonly List<Graphic> objs = [];

    /// <summary>The interface is shown.</summary>
    public bool currentState { get; private set; } = true;

    protected override void OnEnabled() => Scenes.SceneLoaded.Add(OnSceneLoaded);

    protected override void OnDisabled() => Scenes.SceneLoaded.Remove(OnSceneLoaded);

    protected override void OnFrame()
    {
        if (!Input.WentDown(Key.P))
            return;

        Log.Info("Calling Hide UI");
        if (currentState)
            HideAll();
        else
            Restore();
    }

    private void OnSceneLoaded(Scene scene) => Restore();

    private void HideAll()
    {
        // Graphics that are already off are not remembered, so Restore leaves them off.
        objs.AddRange(Object.GetAllInChildren<Graphic>().Where(graphic => graphic.Enabled));
        objs.ForEach(graphic => graphic.Enabled = false);
        currentState = false;
    }

    private void Restore()
    {
        objs.ForEach(graphic => graphic.Enabled = true);
        // Otherwise the next restore would also switch on graphics from earlier rounds that had
        // since been disabled elsewhere.
        objs.Clear();
        currentState = true;
    }
}
