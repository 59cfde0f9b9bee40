namespace Pelnor.Content;

/// <summary>The wheels fit every car: each has a radius of 1 and faces +x, and its holder gives it its size.</summary>
public static class CarWheels
{
    private static readonly Lazy<Mesh>[] Meshes =
    [
        .. WheelDesign.All.Select(design =>
            new Lazy<Mesh>(() => CarMeshes.Trim(design.Name, design.Build(), new Sheet(), Vector3.Zero)!)),
    ];

    /// <summary>Their IDs run from 1, which is the stock wheel.</summary>
    public static int Count => Meshes.Length;

    public static Mesh Mesh(int id) => Meshes[id - 1].Value;

    public static SceneObject Build(int id) => new("Wheel", new MeshRenderer(Mesh(id), CarMaterials.Trim));

    /// <summary>The scale of the holder that makes a wheel fit a car.</summary>
    public static Vector3 Scale(CarDimensions car) =>
        new(car.WheelWidth / (2 * WheelDesign.HalfWidth * CarMeshes.Metres), car.WheelRadius, car.WheelRadius);
}
