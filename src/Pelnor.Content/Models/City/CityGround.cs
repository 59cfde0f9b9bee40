/*
 * Builds the flat ground of a city plan: asphalt, painted lines, grass, beach, sea and colliders.
 * Build sends streets, junctions and road-level blocks through the Add methods, which write into
 * two shared tile sets, asphalt and markings; these become objects only after the last Add. Grass,
 * beach, sea and colliders are made apart as large single pieces. BeachTop and Profile fix where
 * the land ends and how the shore falls, so the drawn beach and its collider agree. Small steps in
 * height, such as -0.03 for grass and 0.01 for lots, keep overlapping sheets from flickering.
 */
namespace Pelnor.Content;

/// <summary>
/// What lies flat: grass under everything, asphalt along the streets and across the junctions, the lots at road
/// level, the painted lines, the beach and the sea, and the colliders on which it is all driven.
/// </summary>
internal static class CityGround
{
    /// <summary>The asphalt runs this far under the kerbs, so that no seam shows.</summary>
    private const float UnderKerb = 1;

    private const float GrassDrop = 0.03f;
    private const float Dash = 3, DashGap = 6, LineWidth = 0.15f;

    /// <summary>Metres of land beyond the walls, under the hills.</summary>
    private const float Hinterland = 600;

    private const float SeaLevel = -0.85f, SeaFloor = -7;

    /// <summary>
    /// Taken from the world position, one unit for 7 m, so the texture runs on unbroken from one
    /// piece of asphalt to the next.
    /// </summary>
    private static Vector2 GroundUv(Vector3 point) => new Vector2(point.X, point.Z) / 7;

    public static IEnumerable<SceneObject> Build(CityPlan plan)
    {
        var asphalt = new CityTiles("Asphalt", CityMaterials.Ground, GroundUv);
        var markings = new CityTiles("Markings", CityMaterials.Markings);
        foreach (var street in plan.Streets)
            AddStreet(asphalt, markings, street);
        foreach (var junction in plan.Junctions)
            AddJunction(asphalt, markings, plan, junction);
        foreach (var block in plan.Blocks.Where(block => !block.IsRaised))
            AddLot(asphalt, markings, block);

        return
        [
            new SceneObject("Streets", [.. asphalt.Build(), .. markings.Build()]),
            Grass(plan),
            Beach(plan),
            Sea(plan),
            Colliders(plan),
        ];
    }

    private static void AddStreet(CityTiles asphalt, CityTiles markings, CityStreet street)
    {
        float half = street.HalfWidth + UnderKerb;
        // Each piece is filed under its own midpoint, so pieces are held to 8 m; one long quad
        // would reach far from the point it is filed under.
        ForEachPiece(street.Line, 8, (a, b) =>
        {
            var right = CityStreet.Frame([a, b], 0).Right;
            asphalt.At((a + b) / 2).Paint(CityMaterials.Asphalt)
                .Quad(a - right * half, b - right * half, b + right * half, a + right * half);
        });

        // The paint follows the carriageway, while the asphalt above follows the whole line of the
        // street.
        var line = street.Carriageway;
        if (street.Kind == CityStreetKind.Avenue)
        {
            foreach (int side in (int[])[-1, 1])
                Dashed(markings, line, side * 5.5f, CityMaterials.Line);
        }
        else
        {
            Dashed(markings, line, 0, CityMaterials.Yellow);
        }
        foreach (int side in (int[])[-1, 1])
            Solid(markings, line, side * (street.HalfWidth - 0.5f), CityMaterials.Line);
    }

    /// <summary>Calls back for each piece of a line, none longer than a few metres.</summary>
    private static void ForEachPiece(Vector3[] line, float most, Action<Vector3, Vector3> piece)
    {
        for (int i = 0; i < line.Length - 1; i++)
        {
            // Rounding up keeps pieces within the limit: 20 m with a limit of 8 gives three of
            // 6.67 m. Two equal points still give one piece, of no length.
            int count = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(line[i], line[i + 1]) / most));
            for (int k = 0; k < count; k++)
                piece(Vector3.Lerp(line[i], line[i + 1], k / (float)count), Vector3.Lerp(line[i], line[i + 1], (k + 1f) / count));
        }
    }

    private static void Dashed(CityTiles markings, Vector3[] line, float offset, Color colour)
    {
        var moved = CityStreet.Offset(line, offset);
        // Measured on the moved line, since an offset curve is longer or shorter than the one it
        // came from.
        float length = moved.Zip(moved.Skip(1), Vector3.Distance).Sum();
        // Starts half a gap in and draws only whole dashes: 30 m gives 3 to 6, 12 to 15 and 21 to
        // 24, and a line of 6 m or less gives none.
        for (float s = DashGap / 2; s + Dash < length; s += Dash + DashGap)
            Stripe(markings, CityStreet.PointAlong(moved, s), CityStreet.PointAlong(moved, s + Dash), LineWidth, colour);
    }

    private static void Solid(CityTiles markings, Vector3[] line, float offset, Color colour) =>
        ForEachPiece(CityStreet.Offset(line, offset), 16, (a, b) => Stripe(markings, a, b, LineWidth, colour));

    private static void Stripe(CityTiles markings, Vector3 from, Vector3 to, float width, Color colour)
    {
        // The direction between the ends decides which way the width goes, so from and to must
        // differ.
        var right = CityStreet.Frame([from, to], 0).Right * width / 2;
        markings.At((from + to) / 2).Paint(colour).Quad(from - right, to - right, to + right, from + right);
    }

    private static void AddJunction(CityTiles asphalt, CityTiles markings, CityPlan plan, CityJunction junction)
    {
        var builder = asphalt.At(junction.Centre).Paint(CityMaterials.Asphalt);
        if (junction.Kind == CityJunctionKind.Roundabout)
        {
            var ring = Outlines.Circle(junction.Radius + 2, 40);
            // Reversing the ring turns its winding over; without it the face would point the other
            // way.
            builder.Polygon([.. ring.Reverse().Select(p => junction.Centre + new Vector3(p.X, 0, p.Y))]);
        }
        else
        {
            // A square of twice the radius, turned to the first approach, so a junction that is no
            // roundabout needs at least one approach.
            var along = junction.Approaches[0].Outward * junction.Radius;
            var across = Vector3.Cross(Vector3.Up, junction.Approaches[0].Outward) * junction.Radius;
            var c = junction.Centre;
            builder.Quad(c - along - across, c + along - across, c + along + across, c - along + across);
        }

        foreach (var approach in junction.Approaches)
        {
            var street = plan.Streets[approach.Street];
            var outward = approach.Outward;
            var right = Vector3.Cross(Vector3.Up, outward);
            // A zebra crossing just inside the junction, and a stop line where the arriving lanes end.
            var middle = junction.Centre + outward * (junction.Radius - CityWalk.CrossingWidth / 2 - 0.5f);
            // Stripes 0.6 m wide at steps of 1.2 m leave equal gaps. With a half width of 6 m, x
            // runs from -5.4 to 5.4 and gives ten stripes, and their outer ends stop 0.5 m inside
            // the junction's edge.
            for (float x = -street.HalfWidth + 0.6f; x < street.HalfWidth - 0.4f; x += 1.2f)
            {
                var stripe = middle + right * x;
                Stripe(markings, stripe - outward * CityWalk.CrossingWidth / 2, stripe + outward * CityWalk.CrossingWidth / 2,
                    0.6f, CityMaterials.Line);
            }
            // With its width of 0.4 m the stop line covers 0.1 to 0.5 m beyond the junction's
            // edge, clear of the crossing.
            var stop = junction.Centre + outward * (junction.Radius + 0.3f);
            // Arriving traffic keeps to the right of its own heading, which is the left seen from the junction.
            Stripe(markings, stop - right * (street.HalfWidth - 0.5f), stop - right * street.MedianHalfWidth, 0.4f,
                CityMaterials.Line);
        }
    }

    private static void AddLot(CityTiles asphalt, CityTiles markings, CityBlock block)
    {
        var colour = block.Kind switch
        {
            CityBlockKind.Gas or CityBlockKind.Ramps => CityMaterials.Concrete,
            CityBlockKind.Arena => Color.Hex(0xd8b888),
            _ => CityMaterials.Asphalt.Shade(0.95f),
        };
        var centre = new Vector3(block.Centre.X, 0.01f, block.Centre.Y);
        // A centimetre above the street, because the asphalt there runs on under the lot's edge.
        // The outline is reversed for its winding, as with the roundabout.
        asphalt.At(centre).Paint(colour).Polygon([.. block.Outline.Reverse().Select(p => new Vector3(p.X, 0.01f, p.Y))]);
        if (block.Kind != CityBlockKind.CarPark)
            return;

        // Rows of bays, their lines across the lot's width.
        var area = block.Area;
        // Each step paints two rows of 5 m bays with a metre between, and 5 m of aisle before the
        // next pair. A lot 40 m deep has z at 8 and 24: bays at 3 to 8, 9 to 14, 19 to 24 and 25
        // to 30. Stopping 6 m short keeps the last row inside.
        for (float z = area.Min.Y + 8; z < area.Max.Y - 6; z += 16)
        {
            for (float x = area.Min.X + 4; x <= area.Max.X - 4; x += 2.6f)
            {
                Stripe(markings, new(x, 0.02f, z - 5), new(x, 0.02f, z), 0.12f, CityMaterials.Line);
                Stripe(markings, new(x, 0.02f, z + 1), new(x, 0.02f, z + 6), 0.12f, CityMaterials.Line);
            }
        }
    }

    /// <summary>One wide sheet under the whole town and the hills: a draw call wherever one looks.</summary>
    private static SceneObject Grass(CityPlan plan)
    {
        // The grass starts where the beach does; further west it would lie above the falling sand
        // and hide it.
        float west = BeachTop(plan);
        var bounds = plan.Bounds;
        var builder = new MeshBuilder().Paint(CityMaterials.Grass);
        float east = bounds.Max.X + Hinterland, south = bounds.Min.Y - Hinterland, north = bounds.Max.Y + Hinterland;
        builder.Floor(new Vector3((west + east) / 2, -GrassDrop, (south + north) / 2), east - west, north - south);
        return new SceneObject("Grass", Props.Ground(builder.Build("Grass"), Props.Plain));
    }

    /// <summary>
    /// The western edge shared by grass, beach and ground collider, so they meet without a gap. A
    /// plan without a promenade block makes Min throw.
    /// </summary>
    private static float BeachTop(CityPlan plan) =>
        plan.Blocks.Where(block => block.Kind == CityBlockKind.Promenade).Min(block => block.Area.Min.X);

    /// <summary>The sand down from the promenade to the water, and the sea bed on out under it.</summary>
    private static (float X, float Y, Color Colour)[] Profile(CityPlan plan) =>
    [
        (BeachTop(plan), 0, Color.Hex(0xf4e2b4)),
        (plan.Shore + 4, SeaLevel + 0.1f, Color.Hex(0xe8d098)),
        (plan.Shore, SeaLevel - 0.4f, Color.Hex(0xc8b07c)),
        (plan.Shore - 30, SeaFloor, Color.Hex(0x6c9c98)),
        (plan.Bounds.Min.X - 40, SeaFloor, Color.Hex(0x4c8090)),
    ];

    /// <summary>One strip along the whole coast, in bands of 64 m so that its light follows the sun.</summary>
    private static SceneObject Beach(CityPlan plan)
    {
        var builder = new MeshBuilder();
        var profile = Profile(plan);
        var bounds = plan.Bounds;
        // The last band may run past the end by up to 64 m, as the bands are not cut to fit.
        for (float z = bounds.Min.Y - Hinterland; z < bounds.Max.Y + Hinterland; z += 64)
        {
            // Pairs neighbouring points of the profile, which must run from east to west: with x
            // rising instead, the quads would turn over and face down.
            foreach (var (east, west) in profile.Zip(profile.Skip(1)))
            {
                // Taken before the quad is added, so that the edit below recolours only its
                // vertices and leaves earlier strips alone.
                int first = builder.VertexCount;
                builder.Quad(new(west.X, west.Y, z), new(west.X, west.Y, z + 64), new(east.X, east.Y, z + 64),
                    new(east.X, east.Y, z));
                // Vertices on the west edge take the west colour and the rest the east one,
                // blending across the strip. The edges are told apart by x, so two points of the
                // profile must lie more than 0.01 m apart.
                builder.Edit(vertex => vertex with
                {
                    Color = MathF.Abs(vertex.Position.X - west.X) < 0.01f ? west.Colour : east.Colour,
                }, first);
            }
        }
        return new SceneObject("Beach", Props.Ground(builder.Build("Beach"), Props.Plain));
    }

    private static SceneObject Sea(CityPlan plan)
    {
        const float Reach = 2400;
        var builder = new MeshBuilder();
        // Edges from the shore outwards, paired with the colours below by index, so both need the
        // same count. The first lies 6 m inland, where the sand is above the water and hides the
        // sea's edge; the last is a world position, not a distance from the shore.
        float[] bands = [plan.Shore + 6, plan.Shore - 4, plan.Shore - 30, plan.Shore - 200, -Reach];
        Color[] colours = [Color.Hex(0x9aeadc), Color.Hex(0x46d0cc), Color.Hex(0x20b0c8), Color.Hex(0x1888c0), Color.Hex(0x1468b0)];
        for (int i = 0; i < bands.Length - 1; i++)
        {
            int first = builder.VertexCount;
            var (east, west) = (bands[i], bands[i + 1]);
            builder.Quad(new(west, SeaLevel, -Reach), new(west, SeaLevel, Reach), new(east, SeaLevel, Reach), new(east, SeaLevel, -Reach));
            var (near, far) = (colours[i], colours[i + 1]);
            // The texture coordinates swap the axes, u along the coast and v out to sea, with one
            // unit for 38 m.
            builder.Edit(vertex => vertex with
            {
                Color = MathF.Abs(vertex.Position.X - west) < 0.01f ? far : near,
                Uv = new Vector2(vertex.Position.Z, vertex.Position.X) / 38,
            }, first);
        }
        return new SceneObject("Sea", Props.Ground(builder.Build("Sea"), CityMaterials.Sea));
    }

    /// <summary>
    /// The level ground as one box, the beach and the sea bed as one mesh, each on the road layer so that driving on
    /// them is no crash.
    /// </summary>
    private static SceneObject Colliders(CityPlan plan)
    {
        var bounds = plan.Bounds;
        float west = BeachTop(plan);
        // Reaches 100 m past the bounds to the east, north and south, far less than the drawn
        // land. West it stops at the beach, where the mesh takes over.
        var size = new Vector3(bounds.Max.X + 100 - west, 10, bounds.Height + 200);
        // The centre lies half the thickness down, at -5, which puts the top at height 0. One box
        // means one material, so grass on the level also counts as asphalt.
        var ground = new SceneObject("Ground", new BoxCollider { Size = size, Material = Grounds.Asphalt })
        {
            LocalPosition = new Vector3(west + size.X / 2, -size.Y / 2, bounds.Center.Y),
            Layer = Layers.Road,
        };

        var shore = new MeshBuilder();
        // The same profile as the drawn beach, so wheels meet the sand where it is seen. Long
        // quads are enough here, as no light falls on a collider.
        var profile = Profile(plan);
        foreach (var (east, far) in profile.Zip(profile.Skip(1)))
        {
            float z0 = bounds.Min.Y - 100, z1 = bounds.Max.Y + 100;
            shore.Quad(new(far.X, far.Y, z0), new(far.X, far.Y, z1), new(east.X, east.Y, z1), new(east.X, east.Y, z0));
        }
        var beach = new SceneObject("Beach", new MeshCollider(shore.Build()) { Material = Grounds.Sand })
        {
            Layer = Layers.Road,
        };
        return new SceneObject("Ground colliders", ground, beach);
    }
}
