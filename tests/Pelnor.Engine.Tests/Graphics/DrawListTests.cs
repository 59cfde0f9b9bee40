/*
 * Fills a DrawList from one camera and checks which items come out, in what order and with which
 * meshes. The constructor spawns the camera, tests place renderers along its forward axis with
 * Put, and Seen collects and copies the result. The shadow tests collect casters for a
 * ShadowArea's view into the same list, where a new collection replaces the last.
 */
namespace Pelnor.Engine.Tests;

public sealed class DrawListTests : WorldTest
{
    private const int CubeTriangles = 12;

    private static readonly Mesh Cube = Model(builder => builder.Box(Vector3.Zero, Vector3.One));
    /// <summary>
    /// Has 2 triangles against the cube's 12, so a triangle count tells which of the two was drawn.
    /// </summary>
    private static readonly Mesh Card = Model(builder => builder.Floor(Vector3.Zero, 1, 1));

    private readonly Material plain = new();
    private readonly Camera camera = new() { FarClip = 200 };
    private readonly DrawList list = new();

    public DrawListTests() => Spawn(camera);

    [Theory]
    [InlineData(0, 20, 0, 1, CubeTriangles)]
    [InlineData(0, -20, 0, 1, 0)] // behind
    [InlineData(30, 20, 0, 1, 0)] // beside
    [InlineData(0, 60, 0, 1, 2)] // the simpler level
    [InlineData(0, 60, 0, 2, CubeTriangles)] // which High takes later
    [InlineData(0, 110, 0, 1, 0)] // past its draw distance
    [InlineData(0, 90, 0, 0, 0)] // which Low shortens
    [InlineData(0, 20, 1, 1, 0)] // on a hidden layer
    [InlineData(0, 20, 2, 1, CubeTriangles)]
    [InlineData(0, 40, 2, 1, 0)] // past its layer's distance
    public void LooseAndStaticRenderersAreCulledAlike(float x, float z, int layer, int quality, int triangles)
    {
        // Quality 1 takes the distances as set: at 60 the card has replaced the cube, whose range
        // ends at 50. Quality 2 stretches them, so the cube still shows at 60, and quality 0
        // shrinks the draw distance of 100 to less than 90.
        Graphics.QualityLevel = quality;
        camera.CullingMask = ~LayerMask.Of(1);
        // Indexed by layer. A 0 sets no limit of its own, as layer 0 is still seen at 60, while
        // layer 2 ends at 30.
        camera.LayerCullDistances = [0, 0, 30];
        foreach (bool isStatic in (bool[])[false, true])
        {
            var renderer = new MeshRenderer(Cube, plain)
            {
                IsStatic = isStatic,
                DrawDistance = 100,
                DetailLevels = [new(50, Card)],
            };
            var thing =
                new SceneObject("Thing", renderer) { LocalPosition = new Vector3(x, 0, z), Layer = layer }.Spawn();
            Assert.Equal(triangles, Seen().Sum(item => item.Mesh.TriangleCount));
            // Takes the loose thing out before the static one is spawned at the same place, or the
            // second sum would count both.
            thing.Active = false;
        }
    }

    [Fact]
    public void SolidsGoNearToFarThenDecalsThenGlassFarToNear()
    {
        (string Name, float Z, Surface Surface, bool IsDecal)[] inOrder =
        [
            ("near wall", 10, Surface.Opaque, false), ("far hedge", 30, Surface.CutOut, false),
            ("marking", 5, Surface.Opaque, true), ("skid mark", 6, Surface.Transparent, true),
            ("far flame", 40, Surface.Additive, false), ("near glass", 4, Surface.Transparent, false),
        ];
        // Spawning by name gives far flame, far hedge, marking and so on, which differs from the
        // expected order, so only the list's own sorting can pass.
        foreach (var (name, z, surface, isDecal) in inOrder.OrderBy(thing => thing.Name))
            Put(new MeshRenderer(Cube, new Material { Name = name, Surface = surface, IsDecal = isDecal }), z);

        Assert.Equal(inOrder.Select(thing => thing.Name), Seen().Select(item => item.Material.Name));
        // Near wall, far hedge and marking. The skid mark is a decal too, but a transparent one,
        // so it isn't counted as solid.
        Assert.Equal(3, list.SolidCount);
    }

    [Fact]
    public void SceneryIsMergedAndWhatChangesLeavesItsBatch()
    {
        var props = Enumerable.Range(0, 5).Select(
            i => Put(new MeshRenderer(Cube, plain) { IsStatic = true }, 10 + 2 * i)).ToList();
        var batch = Assert.Single(Seen()).Mesh;
        // The cubes are centred on 10, 12, 14, 16 and 18 and reach 0.5 to either side, hence 9.5
        // to 18.5.
        Assert.Equal((9.5f, 18.5f), (batch.Bounds.Min.Z, batch.Bounds.Max.Z));
        int version = Graphics.SceneryVersion;

        props[0].Object.Destroy();
        props[1].Transform.Rotate(new Vector3(90, 0, 0));
        // Reading Material through the renderer gives it a material of its own, so the recolouring
        // leaves the shared one white, as the last assertion checks.
        props[2].Material.Color = Color.Black;
        RunFrames();

        // One cube is gone, the turned and the recoloured one are drawn alone, and the other two
        // stay merged.
        Assert.Equal([CubeTriangles, CubeTriangles, 2 * CubeTriangles], Seen().Select(item => item.Mesh.TriangleCount));
        Assert.NotEqual(version, Graphics.SceneryVersion);
        Assert.Equal(Color.White, plain.Color);
    }

    [Fact]
    public void TheSunSeesCastersBehindTheViewerButNoGlass()
    {
        // Behind the camera, yet its shadow could fall into view, so the sun's collection must
        // keep it. The next two are left out, one by its CastsShadows flag and the other for being
        // transparent.
        Put(new MeshRenderer(Cube, plain), -5);
        Put(new MeshRenderer(Cube, plain) { CastsShadows = false }, 5);
        Put(new MeshRenderer(Cube, new Material { Surface = Surface.Transparent }), 5);
        Put(new MeshRenderer(Card, plain) { IsStatic = true }, 5);
        var area = new ShadowArea();
        area.Follow(camera.View, Vector3.Up, span: 100, resolution: 1024);

        // Static and loose casters are collected separately: the scenery pass finds only the card,
        // the other only the cube behind the camera.
        foreach (var (scenery, triangles) in new[] { (true, 2), (false, CubeTriangles) })
        {
            list.CollectCasters(area.SunView, scenery);
            Assert.Equal((1, triangles), (list.Count, list[0].Mesh.TriangleCount));
        }
    }

    [Fact]
    public void AStandInCastsItsShadowButIsNeverSeenOrMerged()
    {
        Put(new MeshRenderer(Cube, plain) { CastsShadows = false }, 5);
        Put(new MeshRenderer(Card, plain) { OnlyCastsShadows = true, IsStatic = true }, 5);
        var area = new ShadowArea();
        area.Follow(camera.View, Vector3.Up, span: 100, resolution: 1024);

        Assert.Equal([CubeTriangles], Seen().Select(item => item.Mesh.TriangleCount));
        list.CollectCasters(area.SunView, scenery: true);
        Assert.Equal(0, list.Count);
        list.CollectCasters(area.SunView, scenery: false);
        Assert.Equal((1, 2), (list.Count, list[0].Mesh.TriangleCount));
    }

    [Fact]
    public void TheShadowAreaMovesRarelyAndByWholeTexels()
    {
        const int Resolution = 1024;

        var area = new ShadowArea();
        var toSun = new Vector3(1, 2, 3).Normalized;
        int moves = 0;
        for (int step = 0; step < 100; step++)
        {
            camera.Transform.Position += new Vector3(0.13f, 0, 0.31f);
            // A step is about 0.34 long, so 100 steps cover some 34 units. The area follows in a
            // few jumps, between which its shadow map could be reused.
            moves += area.Follow(camera.View, toSun, span: 100, Resolution) ? 1 : 0;

            // Clip space spans 2 across the map, so half the resolution turns it into texels. If
            // the world's origin stays on a whole texel, the texel grid keeps its place in the
            // world and shadow edges don't crawl when the area moves.
            var originOnMap = area.SunView.WorldToClip.Translation.XY * Resolution / 2;
            Assert.Equal(0, Vector2.Distance(originOnMap, Vector2.Round(originOnMap)), 0.01f);
            // The focus may stray from the middle only by the share of the map kept as a margin,
            // or what is near the viewer would run off its edge.
            Assert.InRange(
                Vector3.Transform(area.Focus, area.SunView.WorldToClip).XY.Length(), 0, 1 - ShadowArea.UsedShare);
        }

        Assert.InRange(moves, 2, 6);
    }

    [Fact]
    public void AThumbnailFillsItsPictureWithAModelThatIsInNoScene()
    {
        var model = new SceneObject("Model", new MeshRenderer(Cube, plain))
        {
            LocalPosition = new(7, 1, 0),
            LocalScale = new(1, 1, 4),
        };
        // The model is never spawned. Compose puts its items into the list and returns the view
        // that frames them.
        var view = new Thumbnail(200, 100, () => model).Compose(list);

        var onPicture = Bounds.Empty;
        foreach (var vertex in Cube.Vertices)
        {
            var clip = Vector4.Transform(vertex.Position, list[0].LocalToWorld * view.WorldToClip);
            // Dividing by W gives picture coordinates from -1 to 1, so a size of 2 fills the
            // picture. The larger side must reach 1.8, and the middle must stay near 0 although
            // the model stands at x 7.
            onPicture = onPicture.Include(clip.AsVector3() / clip.W);
        }

        Assert.InRange(MathF.Max(onPicture.Size.X, onPicture.Size.Y), 1.8f, 2);
        Assert.InRange(onPicture.Center.XY.Length(), 0, 0.05f);
    }

    [Fact]
    public void ASteadyPictureAllocatesNothing()
    {
        Put(new MeshRenderer(Cube, plain), 10);
        Put(new MeshRenderer(Cube, plain) { IsStatic = true }, 10);
        Put(new ParticleSystem { Material = plain, Bursts = [new(0, 20)], PlaysWhenEnabled = true }, 10);
        RunFrames();
        // Besides checking that all three kinds are drawn, this collects once beforehand, so that
        // buffers which grow on first use don't count. The measured call goes to Collect directly
        // because Seen itself allocates.
        Assert.Equal(3, Seen().Count);

        long before = GC.GetAllocatedBytesForCurrentThread();
        list.Collect(camera.View);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private static Mesh Model(Action<MeshBuilder> add)
    {
        var builder = new MeshBuilder();
        add(builder);
        return builder.Build();
    }

    private static T Put<T>(T component, float z) where T : Component
    {
        Spawn(component).Transform.Position = Vector3.Forward * z;
        return component;
    }

    /// <summary>
    /// Collects afresh and copies the items out, so a result stays valid after the list is filled
    /// again.
    /// </summary>
    private List<DrawItem> Seen()
    {
        list.Collect(camera.View);
        return [.. Enumerable.Range(0, list.Count).Select(index => list[index])];
    }
}
