namespace Pelnor.Content;

/// <summary>
/// The delivery levels: a car on a lane at the start and drop-offs across town, further and more of them as they go.
/// The minimap points at the drop-offs in their order.
/// </summary>
internal static class DeliveryLevels
{
    /// <summary>Where the car stands (on a lane, heading that lane's way) and where the drop-offs are, in order.</summary>
    private static readonly (string Name, Vector3 Car, float Yaw, Vector3[] DropOffs)[] Deliveries =
    [
        ("Still Warm", new(-57.5f, 0, -250), 0, [new(62.5f, 0, 70)]),
        ("Flowers for Two", new(-157.5f, 0, -250), 0, [new(-157.5f, 0, -70), new(-57.5f, 0, 200)]),
        ("Melting Fast", new(-57.5f, 0, -250), 0, [new(182.5f, 0, 230)]),
    ];

    public static IReadOnlyList<Template> All { get; } =
        [.. Deliveries.Select((run, i) => Delivery(i + 1, run.Name, run.Car, run.Yaw, run.DropOffs))];

    private static Template Delivery(int number, string name, Vector3 car, float yaw, Vector3[] dropOffs) =>
        new($"Delivery {number}: {name}", () =>
        {
            var start = new SceneObject("Start") { LocalPosition = car, LocalEuler = new Vector3(0, yaw, 0) };
            var pads = dropOffs.Select(DropOffPad.At).ToArray();
            var level = new LevelCity
            {
                startPoint = start.Transform,
                finishPoint = pads[0].Transform,
                targetProgress = pads.Length,
            };
            var root = new SceneObject($"Delivery {number}", level, start);
            foreach (var pad in pads)
                root.Add(pad);

            return root;
        });
}
