namespace Pelnor.Engine;

/// <summary>Lays out the canvases, hands them the player's input and turns them into triangles.</summary>
public sealed class UiSystem
{
    /// <summary>Everything on the screen canvases, as of the last <see cref="BuildMeshes"/>.</summary>
    public CanvasMesh Overlay { get; } = new();

    public List<WorldPanel> WorldPanels { get; } = [];

    /// <summary>A text input has the focus, so the host should send text events.</summary>
    public bool WantsText { get; private set; }

    /// <summary>Called by a host that draws, once after each frame.</summary>
    public void BuildMeshes()
    {
    }

    internal void DispatchInput()
    {
    }

    internal void UpdateLayout()
    {
    }
}
