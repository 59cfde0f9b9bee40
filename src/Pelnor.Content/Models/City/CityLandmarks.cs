/*
 * Builds the town's one-off scenery from a finished CityPlan and hands it out as scene objects.
 * Build is a lazy iterator that fixes the order: the large land pieces first, then single
 * landmarks and rows of props, then what Seafront yields, and the boundary walls last. Place and
 * Site only position things, while the other helpers each gather geometry in a MeshBuilder and
 * wrap the finished mesh. Plan coordinates are two-dimensional, so a plan Y becomes a world Z; the
 * sea lies at X below Shore and land above it. No state is kept between calls, and the random
 * parts use fixed seeds.
 */
namespace Pelnor.Content;

/// <summary>
/// What the town is known by and what it is ringed with: the hills beyond its edges, the lighthouse and the cranes of
/// the harbour, the big wheel in the park, the clock on the roundabout, the church, boats on the sea, huts on the sand.
/// </summary>
internal static class CityLandmarks
{
    private static readonly Color Hillside = Color.Hex(0x74a864), Stone = Color.Hex(0xe6dcc8);

    /// <summary>
    /// Nothing is built until the result is enumerated, and a second enumeration builds a second
    /// set of objects, so a caller that needs the objects again should keep them in a list.
    /// </summary>
    public static IEnumerable<SceneObject> Build(CityPlan plan)
    {
        yield return Hills(plan);
        yield return Countryside(plan);
        yield return Place(Seaside.Lighthouse(), new(plan.Shore + 8, CityBlock.KerbHeight, plan.Bounds.Min.Y + 44), 90);
        foreach (float z in (float[])[-190, -240])
            yield return Place(Crane(), new(plan.Shore + 10, CityBlock.KerbHeight, z), 90);
        // The X and Z given here are final; Site only exchanges the zero Y for the height of the
        // first park block, so the wheel stands on that block's ground.
        yield return Place(Fairground.BigWheel(), Site(plan, CityBlockKind.Park, new(30, 0, 258)), 0);
        foreach (var junction in plan.Junctions.Where(j => j.Kind == CityJunctionKind.Roundabout))
            yield return Island(junction);
        // Find takes the first block that matches; a plan with no houses in the Gardens district
        // simply gets no church.
        if (plan.Blocks.Find(b => b.Kind == CityBlockKind.Houses && b.District == CityDistrict.Gardens) is { } garden)
            yield return Place(Houses.Church(), new(garden.Centre.X, CityBlock.KerbHeight, garden.Centre.Y), 90);
        // The products and the remainder scatter the boats without a random source: boat 4 gives 4
        // * 37 % 120 = 28, so it lies 88 m offshore at z = 138, turned by 244 degrees.
        for (int boat = 0; boat < 6; boat++)
            yield return Place(Seaside.SailingBoat(boat),
                new(plan.Shore - 60 - boat * 37 % 120, -0.9f, -250 + boat * 97), boat * 61);
        for (int hut = 0; hut < 10; hut++)
            yield return Place(Seaside.Hut(hut), new(plan.Shore + 22, -0.4f, -100 + hut * 9), -90);
        // The remainder sets the parasols in three columns, 12, 16 and 20 m inland of the shore
        // line, while z grows by 12 m each time, so they form slanting rows.
        for (int parasol = 0; parasol < 14; parasol++)
            yield return Place(Seaside.Parasol(parasol),
                new(plan.Shore + 12 + parasol % 3 * 4, -0.6f, 10 + parasol * 12), 0);
        foreach (var part in Seafront(plan))
            yield return part;
        yield return Walls(plan);
    }

    /// <summary>
    /// Palms and benches down the promenade and a railing along its edge, open where steps go down to the sand;
    /// bollards along the quay, with boats tied up at it.
    /// </summary>
    private static IEnumerable<SceneObject> Seafront(CityPlan plan)
    {
        // Runs on from one promenade to the next, so that no two palms here are given the same
        // number.
        int serial = 900;
        // Everything below is measured from the block's Area alone, with one straight edge at its
        // Min.X, so only outlines of four corners are taken.
        foreach (var promenade in plan.Blocks.Where(b => b.Kind == CityBlockKind.Promenade && b.Outline.Length == 4))
        {
            var area = promenade.Area;
            float edge = area.Min.X;
            for (float z = area.Min.Y + 8; z < area.Max.Y - 4; z += 22)
            {
                var palm = CityFurniture.Tree(promenade, serial++);
                // Replaces only the position, leaving the palm's rotation and scale as Tree set
                // them.
                palm.Transform.LocalPosition = new Vector3(edge + 3, CityBlock.KerbHeight, z);
                yield return palm;
                var bench = CityFurniture.BenchProp();
                // Benches stand half-way between palms 22 m apart, and the yaw of -90 turns them
                // towards the sea.
                bench.Transform.SetPose(new Vector3(edge + 2.2f, CityBlock.KerbHeight, z + 11), Quaternion.Euler(0, -90, 0));
                yield return bench;
            }

            var railing = new MeshBuilder();
            // Each stretch of railing is 34 m long but the next begins after 40 m, which leaves 6
            // m open for steps. With Min.Y = 0 and Max.Y = 100 the stretches run 1 to 35, 41 to 75
            // and 81 to 99, the last cut short by the Min below.
            for (float z = area.Min.Y + 1; z < area.Max.Y - 1; z += 40)
            {
                float end = MathF.Min(z + 34, area.Max.Y - 1);
                railing.Paint(Props.White).Box(new(edge + 0.3f, CityBlock.KerbHeight + 1, (z + end) / 2), new(0.1f, 0.08f, end - z));
                railing.Box(new(edge + 0.3f, CityBlock.KerbHeight + 0.55f, (z + end) / 2), new(0.05f, 0.05f, end - z));
                // Posts count from the start of the stretch, so a full one has 14 of them, the
                // last 32.5 m along and 1.5 m short of the rail's end.
                for (float post = z; post <= end; post += 2.5f)
                    railing.Box(new(edge + 0.3f, CityBlock.KerbHeight + 0.5f, post), new(0.08f, 1, 0.08f));
            }
            yield return new SceneObject("Railing", new MeshRenderer(railing.Build("Railing"), Props.Plain)
            {
                IsStatic = true,
                DrawDistance = CityMaterials.NearDistance * 2,
            });
        }

        // Only quays that reach the water, to within a metre, get bollards and boats.
        foreach (var quay in plan.Blocks.Where(b => b.Kind == CityBlockKind.Quay && b.Area.Min.X <= plan.Shore + 1))
        {
            var bollards = new MeshBuilder().Paint(Props.Charcoal);
            var area = quay.Area;
            for (float z = area.Min.Y + 4; z < area.Max.Y - 2; z += 8)
            {
                // The placement holds until it is disposed at the end of this pass, so the profile
                // below can be given about its own origin. Without the disposal, placements would
                // carry over to the next bollard.
                using var _ = bollards.At(new Vector3(area.Min.X + 0.8f, CityBlock.KerbHeight, z));
                // Points are radius and height: the post narrows to 0.18 m, flares to a 0.3 m head
                // that holds a rope, and closes at radius 0.
                bollards.Lathe([new(0.22f, 0), new(0.18f, 0.55f), new(0.3f, 0.62f), new(0, 0.7f)], 6);
            }
            yield return new SceneObject("Bollards", new MeshRenderer(bollards.Build("Bollards"), Props.Plain)
            {
                IsStatic = true,
                DrawDistance = CityMaterials.NearDistance,
            });
            for (int boat = 0; boat < 3; boat++)
                yield return Place(Seaside.SailingBoat(boat + 3), new(plan.Shore - 4, -0.9f, area.Min.Y + 30 + boat * 40), 180);
        }
    }

    /// <summary>
    /// Returns the wanted position with its Y taken from the first block of that kind, or unchanged
    /// if the plan has none. It does not check that the position lies inside that block.
    /// </summary>
    private static Vector3 Site(CityPlan plan, CityBlockKind kind, Vector3 wanted)
    {
        var block = plan.Blocks.Find(b => b.Kind == kind);
        return block == null ? wanted : wanted with { Y = block.Height };
    }

    /// <summary>
    /// Moves the object it is given and returns that same object, so each call needs an object of
    /// its own.
    /// </summary>
    private static SceneObject Place(SceneObject thing, Vector3 at, float yaw)
    {
        thing.Transform.SetPose(at, Quaternion.Euler(0, yaw, 0));
        return thing;
    }

    /// <summary>Green hills round the three landward sides, dotted with trees and a few farmhouses.</summary>
    private static SceneObject Hills(CityPlan plan)
    {
        var bounds = plan.Bounds;
        var builder = new MeshBuilder();
        // One sequence serves all the hills in order, so adding, removing or reordering a draw
        // changes every shade and tree after it.
        var random = new RandomSource(seed: 31);
        (Vector3 Centre, Vector3 Radii)[] hills =
        [
            (new(bounds.Center.X - 150, -30, bounds.Max.Y + 170), new(260, 95, 150)),
            (new(bounds.Center.X + 200, -40, bounds.Max.Y + 230), new(240, 130, 170)),
            (new(bounds.Max.X + 190, -40, bounds.Center.Y + 120), new(170, 120, 260)),
            (new(bounds.Max.X + 160, -30, bounds.Min.Y + 40), new(150, 80, 200)),
            (new(bounds.Center.X + 60, -30, bounds.Min.Y - 170), new(280, 90, 150)),
            (new(bounds.Min.X + 250, -25, bounds.Min.Y - 190), new(180, 70, 140)),
            (new(bounds.Min.X + 320, -30, bounds.Max.Y + 160), new(170, 75, 120)),
        ];
        // Each ellipsoid has its centre below ground, so only a cap shows: the first, centred at
        // -30 with a vertical radius of 95, peaks at 65 m.
        foreach (var (centre, radii) in hills)
        {
            builder.Paint(Hillside.Shade(random.Range(0.9f, 1.08f))).Ellipsoid(centre, radii, sides: 16);
            for (int tree = 0; tree < 26; tree++)
            {
                // Picks a point in the unit disc, which is then stretched by the hill's radii.
                // Stopping at 0.8 keeps trees off the steep rim and above ground.
                float angle = random.Range(0, MathF.Tau), reach = random.Range(0.1f, 0.8f);
                var flat = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach;
                // Height of the ellipsoid's surface over that point. On the first hill a reach of
                // 0.6 gives a root of 0.8, so y = -30 + 95 * 0.8 = 46. The Max guards the root
                // against a negative argument.
                float y = centre.Y + radii.Y * MathF.Sqrt(MathF.Max(0, 1 - flat.LengthSquared()));
                // Sunk by a metre so that the foot of the tree is buried in the slope.
                var at = new Vector3(centre.X + flat.X * radii.X, y - 1, centre.Z + flat.Y * radii.Z);
                using var _ = builder.At(at, scale: new Vector3(1.6f));
                builder.Append(Trees.Distant(tree));
            }
        }
        builder.DarkenBelow(-2, 12, 0.1f);
        return new SceneObject("Hills", Props.Ground(builder.Build("Hills"), Props.Plain));
    }

    /// <summary>
    /// A patchwork of fields on the landward sides, out to the hills: greens and wheat, some in rows, hedged, with
    /// trees along the hedges and a farmhouse here and there, so that the town's edge reads as country. Each field is
    /// scenery of its own, so that it costs nothing once the haze has hidden it.
    /// </summary>
    private static SceneObject Countryside(CityPlan plan)
    {
        // The edge streets' verges end 16 m beyond them; the fields start there, in a grid that fits between them.
        const float Cell = 80, Row = 75, Reach = 420, Inset = 1.6f;
        uint[] crops = [0x8cc060, 0xa8c868, 0x78b050, 0xdcc272, 0xc4d27a, 0x9cbc5a, 0xe4cc84];
        var hedge = Color.Hex(0x4c8444);
        var b = plan.Bounds;
        var (east, north, south) = (b.Max.X - 30, b.Max.Y - 35, b.Min.Y + 40);
        var random = new RandomSource(seed: 47);
        var root = new SceneObject("Countryside");
        // Steps back from the east edge in whole cells, so that a column border falls on that edge
        // and the first column starts at least 60 m inland. If east lies 500 m from the shore, 440
        // / 80 rounds down to 5 and the grid starts 100 m inland.
        float firstX = east - MathF.Floor((east - plan.Shore - 60) / Cell) * Cell;
        // Likewise puts a row border on the north edge, but rounds up so that the rows begin at or
        // beyond the full reach to the south.
        float firstZ = north - MathF.Ceiling((north - b.Min.Y + Reach) / Row) * Row;
        for (float x0 = firstX; x0 < b.Max.X + Reach; x0 += Cell)
        {
            for (float z0 = firstZ; z0 < b.Max.Y + Reach; z0 += Row)
            {
                // Leaves out cells that would lie in the town. A row that only partly crosses the
                // south line is dropped whole. This comes before any random draw, so a change of
                // bounds also changes the look of later fields.
                if (x0 < east && z0 + Row > south && z0 < north)
                    continue;

                var builder = new MeshBuilder();
                var (w, d) = (Cell - 2 * Inset, Row - 2 * Inset);
                var crop = Color.Hex(crops[random.Range(0, crops.Length)]);
                // Two fields in five are split into eight strips of alternating shade, each 71.8 /
                // 8, or about 9 m, deep; the others are a single floor.
                int rows = random.Value < 0.4f ? 8 : 1;
                for (int row = 0; row < rows; row++)
                {
                    builder.Paint(row % 2 == 0 ? crop : crop.Shade(0.92f));
                    builder.Floor(new Vector3(0, 0.015f, -d / 2 + d * (row + 0.5f) / rows), w, d / rows);
                }

                builder.Paint(hedge);
                // Each field carries its own south hedge and, half the time, a west one; its
                // neighbours' hedges close the other sides. The box lies just inside the cell, so
                // hedges of adjoining fields do not coincide.
                builder.Box(new Vector3(0, 0.6f, -Row / 2 + 0.4f), new Vector3(Cell, 1.2f, 0.8f));
                if (random.Value < 0.5f)
                    builder.Box(new Vector3(-Cell / 2 + 0.4f, 0.6f, 0), new Vector3(0.8f, 1.2f, Row));
                // The upper limit is exclusive, so a field has none to three trees, all on the
                // line of its south hedge.
                for (int tree = random.Range(0, 4); tree > 0; tree--)
                {
                    using var _ = builder.At(new Vector3(random.Range(-Cell / 2, Cell / 2), 0, -Row / 2 + 0.4f),
                        scale: new Vector3(random.Range(1.2f, 1.8f)));
                    builder.Append(Trees.Distant(tree + random.Range(0, 8)));
                }

                var materials = new List<Material> { Props.Plain };
                if (random.Value < 0.12f)
                {
                    // The farmhouse goes in a second section drawn with the second material.
                    // Section and material must be added together, or the list would no longer
                    // match the mesh.
                    builder.BeginSection();
                    using var _ = builder.At(new Vector3(random.Range(-20f, 20f), 0, random.Range(-20f, 20f)),
                        new Vector3(0, random.Range(0, 4) * 90, 0));
                    Houses.Add(builder, random);
                    materials.Add(Houses.Windowed);
                }

                // Its own distant form, so that it shares the far batch of its block.
                var mesh = builder.Build("Field");
                root.Add(new SceneObject("Field", new MeshRenderer(mesh, [.. materials])
                {
                    IsStatic = true,
                    CastsShadows = false,
                    DrawDistance = CityMaterials.FarDistance,
                    DetailLevels = [new(CityMaterials.NearDistance, mesh)],
                })
                {
                    // The mesh was built round its own middle, so the object goes to the middle of
                    // the cell, not to its corner.
                    LocalPosition = new Vector3(x0 + Cell / 2, 0, z0 + Row / 2),
                });
            }
        }

        return root;
    }

    private static SceneObject Crane()
    {
        var builder = new MeshBuilder();
        var yellow = Color.Hex(0xf0b428);
        foreach (float x in (float[])[-6, 6])
        {
            foreach (float z in (float[])[-5, 5])
                builder.Paint(yellow).Box(new(x, 14, z), new(1, 28, 1));
            builder.Box(new(x, 27.5f, 0), new(1, 1, 11));
        }
        builder.Paint(yellow).Box(new(0, 30, 8), new(3, 2.4f, 52));
        builder.Paint(Props.White).Box(new(0, 27.2f, -2), new(4, 3, 5));
        // The cable runs from y = 11 to 29, from the middle of the load up into the underside of
        // the boom.
        builder.Paint(Props.Charcoal).Box(new(0, 20, 20), new(0.2f, 18, 0.2f));
        builder.Paint(Props.Charcoal).Box(new(0, 11, 20), new(3, 0.8f, 2.4f));
        builder.DarkenBelow(0, 4, 0.2f);
        // One box encloses all four legs, 13 by 11 m to their outer faces, so the space between
        // them is solid too.
        return new SceneObject("Crane", Props.Solid(builder.Build("Crane")), Props.Shadow(14, 12),
            new SceneObject("Legs", new BoxCollider { Size = new(13, 28, 11), Center = Vector3.Up * 14 }));
    }

    /// <summary>The roundabout's planted island, with a clock tower in its middle.</summary>
    private static SceneObject Island(CityJunction junction)
    {
        var builder = new MeshBuilder();
        // Starts 0.3 m below the origin so that no gap shows at the road. The grass disc lies 2 cm
        // higher than its top and stops 0.6 m short of the rim, leaving a ring of kerb.
        builder.Paint(CityMaterials.Kerb).Prism(Outlines.Circle(CityJunction.IslandRadius, 28), -0.3f, 0.25f);
        builder.Paint(CityMaterials.Grass).Lathe([new(CityJunction.IslandRadius - 0.6f, 0.27f), new(0, 0.27f)], 28);
        builder.Paint(Stone).Box(new(0, 0.9f, 0), new(4.4f, 1.3f, 4.4f));
        builder.Paint(Stone.Shade(0.95f)).Box(new(0, 8, 0), new(2.8f, 14, 2.8f));
        builder.Paint(Props.White, glow: 0.2f).Box(new(0, 13.4f, 0), new(3.2f, 3.2f, 3.2f));
        builder.Paint(Props.Charcoal);
        // The hands are modelled once and turned to each of the four sides. They lie from 1.6 to
        // 1.64 m out, directly on the faces of the 3.2 m clock box.
        foreach (float yaw in (float[])[0, 90, 180, 270])
        {
            using var _ = builder.At(new Vector3(0, 13.4f, 0), new Vector3(0, yaw, 0));
            builder.Box(new(0, 0.5f, 1.62f), new(0.12f, 1, 0.04f));
            builder.Box(new(0.3f, 0, 1.62f), new(0.7f, 0.1f, 0.04f));
        }
        builder.Paint(Props.Teal).Lathe([new(2.1f, 15), new(1.6f, 16.6f), new(0.4f, 18), new(0, 19.6f)], 8);
        for (int bed = 0; bed < 8; bed++)
        {
            float angle = bed * MathF.Tau / 8;
            builder.Paint(Props.Festive(bed)).Ellipsoid(new(MathF.Cos(angle) * 7.5f, 0.5f, MathF.Sin(angle) * 7.5f),
                new(1.4f, 0.5f, 1.4f), 6);
        }
        // The same mesh is drawn and collided with, so the tower and flower beds are solid as well
        // as the kerb.
        var island = builder.Build("Island");
        return new SceneObject("Island", Props.Solid(island), new MeshCollider(island) { Material = Grounds.Grass },
            Props.Shadow(6, 6))
        {
            LocalPosition = junction.Centre,
            Layer = Layers.Road,
        };
    }

    /// <summary>Unseen walls all round, beyond the edge roads and out in the sea, so nobody leaves the town.</summary>
    private static SceneObject Walls(CityPlan plan)
    {
        const float Height = 200, Thickness = 6;
        var b = plan.Bounds;
        // Widened by a wall's thickness at both ends, so that the walls overlap at the corners and
        // leave no gap.
        var (width, depth) = (b.Width + 2 * Thickness, b.Height + 2 * Thickness);
        var centre = b.Center;
        // Only a collider, with nothing to draw. It is centred on y = 0, so it reaches 100 m up
        // and 100 m down.
        SceneObject Wall(string name, Vector3 at, Vector3 size) =>
            new(name, new BoxCollider { Size = size }) { LocalPosition = at };
        return new SceneObject(
            "Edge",
            Wall("West", new(b.Min.X - Thickness / 2, 0, centre.Y), new(Thickness, Height, depth)),
            Wall("East", new(b.Max.X + Thickness / 2, 0, centre.Y), new(Thickness, Height, depth)),
            Wall("South", new(centre.X, 0, b.Min.Y - Thickness / 2), new(width, Height, Thickness)),
            Wall("North", new(centre.X, 0, b.Max.Y + Thickness / 2), new(width, Height, Thickness)));
    }
}
