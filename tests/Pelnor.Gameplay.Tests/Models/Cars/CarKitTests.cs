/*
 * Builds cars from their kits and measures the geometry: wheels on the ground, triangle counts,
 * surfaces facing outwards, parts that can be swapped, painted meshes and dirt textures. Most
 * tests run once per kit in CarKit.All, by name. Rig assembles a car with a given set of parts.
 * For the test of surfaces, Triangles flattens that car into world-space triangles and SeesABack
 * follows a line of sight through them.
 */
using Pelnor.Content;
using PN.Parking;

namespace Pelnor.Gameplay.Tests;

public sealed class CarKitTests : WorldTest
{
    public static TheoryData<string> Cars => [.. CarKit.All.Select(kit => kit.Name)];

    /// <summary>
    /// Parts are numbered from 1, not 0.
    /// </summary>
    private static IEnumerable<int> PartIds => Enumerable.Range(1, CarKit.PartsPerSlot);

    [Theory]
    [MemberData(nameof(Cars))]
    public void StandsOnWheelsThatFitAParkingBayWithinItsTriangleBudget(string name)
    {
        var kit = CarKit.Named(name);
        var car = Rig(kit, CarKit.StockPart);
        foreach (var wheel in car.Wheels)
        {
            var (min, max) = wheel.GetAllInChildren<MeshRenderer>().Single().Bounds;
            // The larger extent on either side of the origin, so left and right wheels share one
            // check: x from -1.1 to -0.9 gives 1.1, as does 0.9 to 1.1.
            var reach = Vector3.Max(-min, max);
            Assert.InRange(min.Y, -0.01f, 0.01f);
            // The lower limit keeps the wheels from sitting more than 0.03 inside the body's side,
            // the upper one keeps them within the bay.
            Assert.InRange(reach.X, kit.Dimensions.Body.Max.X - 0.03f, 1.16f);
            Assert.InRange(reach.Z, 1, 1.97f);
        }

        Assert.InRange(kit.Whole.Meshes.Sum(mesh => mesh.TriangleCount), 2000, 3500);
        Assert.InRange(kit.Distant(Color.White).TriangleCount, 150, 250);
    }

    /// <summary>A gap between panels, or a panel that is inside out, shows the back of a triangle.</summary>
    [Theory]
    [MemberData(nameof(Cars))]
    public void ShowsOnlyTheFrontsOfItsSurfacesWithEveryPart(string name)
    {
        const int sightLines = 400;
        var kit = CarKit.Named(name);
        // The fixed seed repeats the same lines of sight on every run, so a failure can be
        // reproduced.
        var random = new RandomSource(seed: 1);
        foreach (int id in PartIds)
        {
            var triangles = Triangles(Rig(kit, id)).ToArray();
            int faults = Enumerable.Range(0, sightLines).Count(_ =>
            {
                var direction = random.InsideUnitSphere().Normalized;
                // The eye is on the upper half of a sphere of radius 8, raised by 0.6. Taking the
                // absolute Y keeps it from looking up from beneath the car.
                var eye = 8 * direction with { Y = MathF.Abs(direction.Y) } + Vector3.Up * 0.6f;
                // Scaling a point in the unit sphere by half the body's size keeps the target
                // within the body's box.
                var target = kit.Dimensions.Body.Center + random.InsideUnitSphere() * kit.Dimensions.Body.Size / 2;
                return SeesABack(triangles, eye, (target - eye).Normalized);
            });
            Assert.True(faults <= 1, $"With parts {id}, {faults} of {sightLines} lines of sight meet a back.");
        }
    }

    [Theory]
    [MemberData(nameof(Cars))]
    public void ThePartsOfASlotDifferAndShareTheirHolder(string name)
    {
        foreach (var slot in Enum.GetValues<CarSlot>())
        {
            CarPiece[] parts = [.. PartIds.Select(id => CarKit.Named(name).Part(slot, id))];
            // A shared pivot lets one part of a slot replace another without moving the holder.
            Assert.Single(parts.DistinctBy(part => part.Pivot));
            // Two parts may have equal bounds if their trim differs in triangles; a part without
            // trim counts as null.
            Assert.Distinct(parts.Select(part => (part.Bounds, part.Trim?.TriangleCount)));
        }
    }

    [Fact]
    public void EveryPaintedMeshIsMarkedUnderANameOfItsOwn()
    {
        var paint = CarMaterials.Paint(Color.White);
        var car = new CarRig(CarKit.All[0], paint, CarMaterials.PlayerGlass);

        var painted = car.Root.GetAllInChildren<MeshRenderer>().FindAll(renderer => renderer.SharedMaterial == paint);
        var marked = car.Root.GetAllInChildren<PN_GetMeshRenderer>();
        // The lists are compared in order, so a painted mesh without a marker, or a marker on an
        // unpainted one, fails.
        Assert.Equal(painted.Select(renderer => renderer.Object), marked.Select(marker => marker.Object));
        Assert.Distinct(marked.Select(marker => marker.Object.Name));
        Assert.Equal(["Body Glass", "Left Door Glass", "Right Door Glass"], car.Windows.Select(w => w.Object.Name));
    }

    [Fact]
    public void EachDirtTextureCoversMoreThanTheOneBefore()
    {
        // Averages the fourth value of each pixel, its alpha, as the measure of how much the dirt
        // covers.
        double[] cover = [.. CarMaterials.Dirt.Select(dirt => dirt.Pixels.Chunk(4).Average(pixel => pixel[3]))];
        Assert.Equal(3, cover.Length);
        // Each step must add more than a fifth: after a cover of 50, the next has to exceed 60.
        Assert.All(cover.Zip(cover.Skip(1)), pair => Assert.True(pair.Second > pair.First * 1.2));
    }

    private static CarRig Rig(CarKit kit, int parts) =>
        new(kit, CarMaterials.Paint(Color.White), CarMaterials.TrafficGlass, parts, wheel: 2 * parts);

    private static IEnumerable<(Vector3 A, Vector3 B, Vector3 C)> Triangles(CarRig car)
    {
        foreach (var renderer in car.Root.GetAllInChildren<MeshRenderer>())
        {
            var (mesh, matrix) = (renderer.Mesh!, renderer.Transform.WorldMatrix);
            var points = mesh.Indices.ToArray().Select(i => Vector3.Transform(mesh.Vertices[i].Position, matrix));
            foreach (var corners in points.Chunk(3))
            {
                yield return (corners[0], corners[1], corners[2]);
                // Swapping two corners turns the normal round. A double-sided surface thus offers
                // a front to either side and is not reported as a back.
                if (renderer.SharedMaterial.DoubleSided)
                    yield return (corners[0], corners[2], corners[1]);
            }
        }
    }

    private static bool SeesABack((Vector3 A, Vector3 B, Vector3 C)[] triangles, Vector3 eye, Vector3 sight)
    {
        // Drawn details float this little above their panel, and a line of sight may slip under one.
        const float markHeight = 0.03f;
        var (front, back) = (float.PositiveInfinity, float.PositiveInfinity);
        foreach (var (a, b, c) in triangles)
        {
            // The normal needs no unit length: its size cancels out in the distance, and elsewhere
            // only signs matter.
            var normal = Vector3.Cross(b - a, c - a);
            float slope = Vector3.Dot(normal, sight);
            float distance = Vector3.Dot(normal, a - eye) / slope;
            var point = eye + sight * distance;
            bool Inside(Vector3 from, Vector3 to) => Vector3.Dot(Vector3.Cross(to - from, point - from), normal) >= 0;
            if (!Inside(a, b) || !Inside(b, c) || !Inside(c, a))
                continue;

            // Sight running against the normal meets the front of the triangle, sight running
            // along it meets the back.
            if (slope < 0)
                front = MathF.Min(front, distance);
            else
                back = MathF.Min(back, distance);
        }

        // A back counts only if it is nearer than the first front by more than markHeight: 7.48
        // against 7.52 does, 7.50 does not. A line that meets nothing compares infinity with
        // infinity and passes.
        return back + markHeight < front;
    }
}
