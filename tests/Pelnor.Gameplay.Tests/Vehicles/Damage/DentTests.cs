/*
 * Checks how a hit dents a panel's mesh and how meshes are stored as text. The dent test uses a
 * panel of three points and the storage test a whole spawned car, while the format and name tests
 * call the converter directly. The files land under DataFolder in a folder named after the object,
 * beside the game's save, so the last test guards that save as well.
 */
using System.Globalization;

namespace Pelnor.Gameplay.Tests;

public sealed class DentTests : CrashTest
{
    [Fact]
    public void ADentIsDeepestAtTheContactHasALimitAndSparesTheSharedMesh()
    {
        SpawnCar();
        Vector3[] original = [new(0.25f, 0, 0), new(0, 0.6f, 0), Vector3.Zero];
        var panel = Panel("Panel", original);
        var shared = panel.Mesh!;
        Damage.localVector = new Vector3(0, 0, -0.4f);

        // The point 0.25 from the middle sinks by 0.2, half of the 0.4 in localVector, while the
        // one at 0.6 is out of reach and must not move at all.
        Damage.DeformMesh(panel, original, Hit(10), cos: 1, Quaternion.Identity);
        Assert.Equal(-0.2f, panel.Mesh!.Vertices[0].Position.Z, 0.003f);
        Assert.Equal(original[1], panel.Mesh.Vertices[1].Position);

        // This contact lies at the bottom of the first dent. Two dents of 0.4 would add up to 0.8,
        // but the middle point stops 0.5 from its original place.
        Damage.DeformMesh(panel, original, Hit(10, -Vector3.Forward * 0.4f), cos: 1, Quaternion.Identity);
        Assert.Equal(0.5f, panel.Mesh.Vertices[2].Position.Length(), 1e-4f);
        // The mesh was fetched before the first hit, so this fails if a dent is written into it
        // rather than into the panel's own.
        Assert.Equal(original, shared.CopyPositions());
    }

    [Fact]
    public void ACarsMeshesAreStoredWithoutItsWheelsReadBackAndDeleted()
    {
        SpawnCar();
        var body = Damage.deformableMeshFilters[0];
        Assert.Null(PN_MeshDataConverter.LoadModel(Car.Object, body.Object));

        var saving = Damage.StartRoutine(Damage.SaveMesh());
        // Saving is a routine spread over frames, so the files can be read only once it has ended.
        RunUntil(() => !saving.IsRunning);
        Assert.Equal(
            Damage.originalMeshData[0].meshVerts, PN_MeshDataConverter.LoadModel(Car.Object, body.Object)!.verts);
        Assert.False(File.Exists(Path.Combine(DataFolder, Record.Source!.Name, "Wheel.semp")));

        PN_MeshDataConverter.DeleteStoredModel(Car.Object);
        Assert.Null(PN_MeshDataConverter.LoadModel(Car.Object, body.Object));
    }

    [Fact]
    public void TheFormatIsTheSameInEveryCultureAndForgivesBadItems()
    {
        var panel = Panel("Door", [new(1, 2, 3), new(0.5f, 0, -1)]);
        var usual = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
        PN_MeshDataConverter.SaveModel(new SceneObject("Van(Clone)"), panel.Object, panel);
        CultureInfo.CurrentCulture = usual;

        Assert.Equal("1 2 3v|0.5 0 -1"u8, File.ReadAllBytes(Path.Combine(DataFolder, "Van", "Door.semp")));
        // Reading starts after the "mo|" mark. An item with too few numbers or with letters
        // becomes a zero vector instead of being dropped, so later vertices keep their index.
        Assert.Equal(
            [Vector3.Zero, new(4, 5, 6), Vector3.Zero],
            PN_MeshDataConverter.StrToModel("9 9 9mo|1 2v|4 5 6v|a b c", "mo|").verts);
        Assert.Empty(PN_MeshDataConverter.StrToModel("1 2 3m|4 5 6", "mo|").verts);
        Assert.Equal([3, -1, 0], PN_MeshDataConverter.StrToIntArr(PN_MeshDataConverter.intArrToStr([3, -1, 0])));
    }

    [Fact]
    public void ANameThatLeadsToTheSaveOrOutOfTheDataFolderIsRefused()
    {
        var panel = Panel("../Door", [Vector3.One]);
        Assert.Throws<ArgumentException>(
            () => PN_MeshDataConverter.SaveModel(new SceneObject("Van"), panel.Object, panel));
        // Even a name that would lead back to the Van folder by a detour is refused.
        foreach (string name in new[] { "", "(Clone)", ".", "Van/.", @"Van\", "Van/../Van" })
            Assert.Throws<ArgumentException>(() => PN_MeshDataConverter.DeleteStoredModel(new SceneObject(name)));

        Assert.True(File.Exists(FileDataHelper.PathOf(App.Identifier)));
    }

    private static MeshRenderer Panel(string name, Vector3[] points)
    {
        var mesh = new Mesh([.. points.Select(point => new Vertex { Position = point })], []);
        return new SceneObject(name, new MeshRenderer(mesh, new Material())).Require<MeshRenderer>();
    }
}
