/*
 * Builds a sign as a painted panel on two posts, with its print on the -z face, which is the one
 * CircuitPlan turns to the road.
 */
namespace Pelnor.Content;

/// <summary>Signs on posts.</summary>
internal static class Boards
{
    public static SceneObject Hoarding(int serial) =>
        Build("Hoarding", Signage.Sponsor(serial), width: 11, height: 3.6f);

    public static SceneObject Arrows(Side towards) => Build("Arrows", Signage.Arrows(towards), width: 5, height: 2);

    private static SceneObject Build(string name, Rect sign, float width, float height)
    {
        var builder = new MeshBuilder();
        builder.Paint(Props.White).Box(Vector3.Up * height, new Vector3(width + 0.3f, width * 0.24f + 0.3f, 0.2f));
        builder.Paint(Props.Steel);
        // For a height of 2 each post runs from -0.6 to 2, so its foot is buried and its top ends
        // at the middle of the panel.
        builder.MirrorX(() => builder.Walls(new(width / 3, height / 2 - 0.3f, 0.2f), new(0.2f, height + 0.6f, 0.2f)));
        builder.BeginSection();
        Signage.Add(builder, sign, new Vector3(0, height, -0.14f), width);
        return new SceneObject(
            name, Props.Solid(builder.Build(name), Props.Plain, Signage.Material), Props.Shadow(width * 1.2f, 2));
    }
}
