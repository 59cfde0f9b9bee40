using System.Globalization;
using System.Text;

/// <summary>Stores dented meshes as text: a folder for each car in the data folder, and a file for each mesh.</summary>
public static class PN_MeshDataConverter
{
    private const string Extension = ".semp";
    private const string BetweenModels = "mo|", BetweenMeshes = "m|", BetweenVertices = "v|";

    private static readonly CultureInfo Numbers = CultureInfo.InvariantCulture;

    /// <exception cref="ArgumentException">The name of one of the objects is no plain file name.</exception>
    public static void SaveModel(SceneObject carGO, SceneObject meshGO, MeshRenderer mesh)
    {
        string path = FileOf(carGO, meshGO);
        Directory.CreateDirectory(FolderOf(carGO));
        AtomicFile.Write(path, Encoding.UTF8.GetBytes(ModelToStr(mesh)));
    }

    /// <summary>Null if nothing is stored.</summary>
    /// <inheritdoc cref="SaveModel"/>
    public static MeshData? LoadModel(SceneObject carGO, SceneObject meshGO)
    {
        string path = FileOf(carGO, meshGO);
        return File.Exists(path) ? StrToModel(File.ReadAllText(path), BetweenModels) : null;
    }

    /// <summary>Deletes all of a car's meshes.</summary>
    /// <inheritdoc cref="SaveModel"/>
    public static void DeleteStoredModel(SceneObject carGO)
    {
        string folder = FolderOf(carGO);
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    public static string ModelToStr(MeshRenderer mf) => MeshToStr(mf.Mesh!);

    public static string MeshToStr(Mesh mesh) => V3ArrToStr(mesh.CopyPositions(), BetweenVertices);

    public static string V3ArrToStr(Vector3[] v3Arr, string splitStr) =>
        string.Join(splitStr, v3Arr.Select(point => string.Create(Numbers, $"{point.X} {point.Y} {point.Z}")));

    public static string intArrToStr(int[] intArr) => string.Join(' ', intArr.Select(value => value.ToString(Numbers)));

    /// <summary>Of several models, the last.</summary>
    public static MeshData StrToModel(string modelStr, string splitStr) =>
        StrToMesh(modelStr.Split(splitStr)[^1], BetweenMeshes);

    /// <summary>A text of several meshes gives no vertices.</summary>
    public static MeshData StrToMesh(string meshStr, string splitStr) =>
        new() { verts = meshStr.Split(splitStr) is [var only] ? StrToV3Arr(only, BetweenVertices) : [] };

    /// <summary>An item that is not three numbers gives the zero vector.</summary>
    public static Vector3[] StrToV3Arr(string arrStr, string splitStr) =>
        Array.ConvertAll(arrStr.Split(splitStr), ReadVector);

    public static int[] StrToIntArr(string arrStr) =>
        Array.ConvertAll(arrStr.Split(' '), item => int.Parse(item, Numbers));

    private static Vector3 ReadVector(string item) =>
        item.Split(' ') is [var first, var second, var third]
        && TryRead(first, out float x) && TryRead(second, out float y) && TryRead(third, out float z)
            ? new Vector3(x, y, z)
            : Vector3.Zero;

    private static bool TryRead(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, Numbers, out value) && float.IsFinite(value);

    private static string FolderOf(SceneObject car)
    {
        bool isCopy = car.Name.EndsWith(Template.InstanceSuffix, StringComparison.Ordinal);
        return Path.Combine(App.DataFolder, PlainName(isCopy ? car.Name[..^Template.InstanceSuffix.Length] : car.Name));
    }

    private static string FileOf(SceneObject car, SceneObject mesh) =>
        Path.Combine(FolderOf(car), PlainName(mesh.Name) + Extension);

    /// <summary>Any other name could lead to the data folder itself, with the save in it, or out of it.</summary>
    private static string PlainName(string name) =>
        name.Trim(' ', '.').Length > 0 && !name.Contains("..") && !name.AsSpan().ContainsAny(@"/\:")
            ? name
            : throw new ArgumentException($"A mesh cannot be stored under the name '{name}'.");

    /// <summary>A stored mesh. The files hold only the vertices.</summary>
    public sealed class MeshData
    {
        public Vector3[] verts = [], normals = [];
        public int[] triangle = [], indicies = [];
    }
}
