/*
 * Turns a city plan into lamps, trees, benches, hydrants, signs, hedges and traffic lights. Build
 * gathers the loose props of streets, junctions and hospital grounds in one list, hands them out
 * as one object, then gives the hedges and one object for each junction with lights. The loose
 * props pass through Add, which drops those outside a block or too near a lot; traffic lights do
 * not. A serial passed by reference runs on through the kerbs and grounds, setting the mix of
 * props and feeding the tree builders. Meshes are shared through static fields, while collider,
 * loot and effect belong to each prop.
 */
namespace Pelnor.Content;

/// <summary>
/// The street furniture: lamps and trees along the kerbs, benches and hydrants, signs at the junctions and traffic
/// lights where they are needed. Each can be knocked down: it has a collider and the rules of a breakable prop.
/// </summary>
internal static class CityFurniture
{
    private const float LampEvery = 30, LampDistance = CityMaterials.FarDistance;

    /// <summary>
    /// Static fields are initialised from top to bottom, and the mesh builders called below read
    /// Iron and Signal. Moved under the meshes, these colours would still hold their default value
    /// when the paint is laid on.
    /// </summary>
    private static readonly Color Iron = Color.Hex(0x2c4050), Signal = Color.Hex(0x24282c);
    private static readonly Color PalmLeaves = Color.Hex(0x5c9c48), BroadLeaves = Color.Hex(0x4c9848);
    private static readonly Mesh LampPost = BuildLampPost(), Bench = BuildBench(), Hydrant = BuildHydrant();
    private static readonly Mesh SignPost = BuildSign(), LightPole = BuildLightPole();
    /// <summary>
    /// The distant posts are as tall as what they stand in for: 4.9 m for the lamp's collider, 5.4
    /// m for the mast in BuildLightPole.
    /// </summary>
    private static readonly Mesh FarPost = BuildFarPost(4.9f), FarPole = BuildFarPost(5.4f);

    /// <summary>
    /// Runs only while the result is enumerated, and builds everything anew if it is enumerated
    /// twice. The list has to be complete before the first yield, which copies it.
    /// </summary>
    public static IEnumerable<SceneObject> Build(CityPlan plan)
    {
        var props = new List<SceneObject>();
        int serial = 0;
        foreach (var street in plan.Streets)
        {
            foreach (int side in (int[])[-1, 1])
                AlongKerb(plan, street, side, props, ref serial);
        }
        foreach (var junction in plan.Junctions.Where(junction => junction.Kind != CityJunctionKind.Lights))
            AddSigns(plan, junction, props);
        for (int b = 0; b < plan.Blocks.Count; b++)
        {
            if (plan.Blocks[b].Kind == CityBlockKind.Hospital)
                AddGrounds(plan, b, props, ref serial);
        }
        yield return new SceneObject("Furniture", [.. props]);
        yield return Hedges(plan);
        // The index is attached before the filter because it also picks the entry in
        // plan.Roads.Junctions. Both lists must keep the same order, or the lamps would follow
        // another junction's signals.
        foreach (var junction in plan.Junctions.Select((junction, index) => (junction, index)))
        {
            if (junction.junction.Kind == CityJunctionKind.Lights)
                yield return Lights(plan, junction.junction, plan.Roads.Junctions[junction.index]);
        }
    }

    /// <summary>
    /// Works along one side of a street: side 1 is the right of the line's direction, -1 the left.
    /// Even steps get a lamp and odd ones a tree; benches and hydrants go by the serial instead.
    /// </summary>
    private static void AlongKerb(CityPlan plan, CityStreet street, int side, List<SceneObject> props, ref int serial)
    {
        var line = street.Carriageway;
        float length = line.Zip(line.Skip(1), Vector3.Distance).Sum();
        int count = (int)(length / LampEvery);
        for (int k = 0; k <= count; k++)
        {
            // Spreads the steps from 4 m after the start to 4 m before the end: a street of 100 m
            // has count 3 and places at 4, 34.7, 65.3 and 96. Under 30 m the count is 0, where
            // Math.Max prevents 0 / 0 and one place remains, at 4.
            float along = 4 + (length - 8) * k / Math.Max(1, count);
            var centre = CityStreet.PointAlong(line, along);
            var ahead = CityStreet.PointAlong(line, along + 1);
            var forward = ((ahead - centre) with { Y = 0 }).Normalized;
            var outward = Vector3.Cross(Vector3.Up, forward) * side;
            var facing = -outward;
            var kerb = centre + outward * street.HalfWidth;
            // Probes 1.5 m behind the kerb. Where there is no raised block, or only a median, the
            // step is skipped before the serial advances, so gaps do not disturb the mix.
            if (plan.BlockAt(kerb + outward * 1.5f) is not { IsRaised: true } block
                || block.Kind == CityBlockKind.Median)
                continue;
            float ground = block.Height;
            serial++;
            Add(props, plan, k % 2 == 0 ? Lamp() : Tree(block, serial), kerb + outward * (k % 2 == 0 ? 0.6f : 1.6f),
                ground, facing);
            // Of serials 1 to 6, benches come at 3 and 6 and hydrants at 1 and 6. Moving them 6 m
            // on or 8 m back keeps them clear of the lamp or tree; Add tests the moved spot, but
            // the height stays that of the probed block.
            if (serial % 3 == 0)
                Add(props, plan, BenchProp(), kerb + outward * 2.9f + forward * 6, ground, facing);
            if (serial % 5 == 1)
                Add(props, plan, HydrantProp(), kerb + outward * 0.5f - forward * 8, ground, facing);
        }
    }

    /// <summary>
    /// A street sign at the kerb on the right of each street that arrives at a junction without lights.
    /// </summary>
    private static void AddSigns(CityPlan plan, CityJunction junction, List<SceneObject> props)
    {
        foreach (var approach in junction.Approaches)
        {
            var street = plan.Streets[approach.Street];
            var right = Vector3.Cross(Vector3.Up, approach.Outward);
            // Outward leads away from the junction, so the right-hand kerb of arriving traffic
            // lies at minus right. Facing right turns the sign's board, which runs along local +x,
            // towards the junction.
            var at = junction.Centre + approach.Outward * (junction.Radius + 2) - right * (street.HalfWidth + 0.5f);
            if (plan.BlockAt(at) is { IsRaised: true } block)
                Add(props, plan, Sign(), at, block.Height, right);
        }
    }

    /// <summary>Trees round the open ground of a block with a single building, such as the hospital's.</summary>
    private static void AddGrounds(CityPlan plan, int block, List<SceneObject> props, ref int serial)
    {
        var area = plan.Blocks[block].Area;
        // Two rows, 9 m and 21 m in from the area's low-Y edge, which is world z. An area 60 m
        // wide gives columns at 9, 21, 33 and 45 m, so eight trees at most; Add drops those that
        // meet a lot.
        for (float x = area.Min.X + 9; x < area.Max.X - 8; x += 12)
        {
            foreach (float z in (float[])[area.Min.Y + 9, area.Min.Y + 21])
                Add(props, plan, Tree(plan.Blocks[block], serial++), new(x, 0, z), CityBlock.KerbHeight,
                    Vector3.Forward);
        }
    }

    /// <summary>Low clipped hedges along the front of every garden, open where a path leads to a door.</summary>
    private static SceneObject Hedges(CityPlan plan)
    {
        var root = new SceneObject("Hedges");
        var hedge = Color.Hex(0x4c8c44);
        for (int b = 0; b < plan.Blocks.Count; b++)
        {
            var block = plan.Blocks[b];
            if (block.Kind != CityBlockKind.Houses)
                continue;
            var builder = new MeshBuilder();
            var inner = Outlines.Inset(block.Outline, CityBlock.PavementWidth + 0.4f);
            for (int i = 0; i < inner.Length; i++)
            {
                // The modulo joins the last corner to the first, so the edges close into a ring.
                var (a, c) = (inner[i], inner[(i + 1) % inner.Length]);
                float length = Vector2.Distance(a, c);
                var along = (c - a) / length;
                // Runs of hedge between the paths, each one box.
                float start = 0;
                for (float s = 0; s <= length; s += 1)
                {
                    var here = a + along * s;
                    // The lot test has two parts: within 1.2 m of the lot's centre measured along
                    // the lot, and no further from it than half its depth plus 8 m. Without the
                    // second, lots across the block would open gaps here too.
                    bool path = s >= length - 0.5f || plan.Lots[b].Any(lot =>
                        MathF.Abs(Vector2.Dot(here - lot.Centre, lot.Along)) < 1.2f
                        && Vector2.Distance(here, lot.Centre) < lot.Size.Y / 2 + 8);
                    if (!path)
                        continue;
                    // With a path at 9, 10 and 11 m, the point at 9 ends a box running from 0 to
                    // 9. The other two find an empty run, build nothing and move start on to 12.
                    if (s - start > 1)
                    {
                        var centre = a + along * ((start + s) / 2);
                        // The box is long in local z, so the yaw must turn +z to the edge's
                        // direction, hence x before y: an edge along +x gives 90 degrees.
                        float yaw = MathF.Atan2(along.X, along.Y) * Maths.RadToDeg;
                        using var _ = builder.At(new Vector3(centre.X, CityBlock.KerbHeight, centre.Y),
                            new Vector3(0, yaw, 0));
                        builder.Paint(hedge).Box(new(0, 0.45f, 0), new(0.7f, 0.9f, s - start));
                    }
                    start = s + 1;
                }
            }
            builder.DarkenBelow(0, 0.9f, 0.2f);
            root.Add(new SceneObject("Hedge", new MeshRenderer(builder.Build("Hedge"), Props.Plain)
            {
                IsStatic = true,
                DrawDistance = CityMaterials.NearDistance,
            }));
        }
        return root;
    }

    /// <summary>
    /// Sets height from ground, ignoring at.Y. A rejected prop is dropped without telling the
    /// caller.
    /// </summary>
    private static void Add(List<SceneObject> props, CityPlan plan, SceneObject prop, Vector3 at, float ground,
        Vector3 facing)
    {
        var flat = new Vector2(at.X, at.Z);
        // An index is needed here, not just the block, because plan.Lots is read by the block's
        // position in plan.Blocks.
        int block = plan.Blocks.FindIndex(b => b.Contains(flat));
        if (block < 0 || plan.Lots[block].Any(lot => lot.Contains(flat, 0.8f)))
            return;
        prop.Transform.SetPose(at with { Y = ground }, Quaternion.LookRotation(facing));
        props.Add(prop);
    }

    /// <summary>
    /// Like the makers below, returns a prop without a place; the caller must pose it.
    /// </summary>
    public static SceneObject Lamp() => Prop("Lamp", LampPost, new Vector3(0.3f, 4.9f, 0.3f), 120,
        PropEffects.Sparks(lamp: 4.4f), FarPost, streetLight: true);

    public static SceneObject BenchProp() =>
        Prop("Bench", Bench, new Vector3(1.8f, 0.9f, 0.6f), 60, PropEffects.Splinters());

    public static SceneObject HydrantProp() =>
        Prop("Hydrant", Hydrant, new Vector3(0.4f, 0.8f, 0.4f), 80, PropEffects.Spray());

    public static SceneObject Sign() =>
        Prop("Sign", SignPost, new Vector3(0.2f, 2.8f, 0.2f), 30, PropEffects.Sparks(lamp: 2));

    public static SceneObject Tree(CityBlock block, int serial)
    {
        // The pattern's "or" joins only the two districts, so a median has palms whatever its
        // district.
        bool palm = block.District is CityDistrict.Beach or CityDistrict.Downtown || block.Kind == CityBlockKind.Median;
        var tree = palm ? CityTrees.Palm(serial) : CityTrees.Broadleaf(serial);
        var leaves = PropEffects.Leaves(palm ? PalmLeaves : BroadLeaves, crown: palm ? 4.8f : 3.4f);
        var item = new InfoItem { isTree = true, numberMass = 300, _particle = leaves.Require<ParticleSystem>() };
        // The collider is a column 0.6 m wide from the foot to 4 m, so the spread of the crown
        // stops nothing.
        tree.Add(new BoxCollider { Size = new Vector3(0.6f, 4, 0.6f), Center = Vector3.Up * 2 }, item, leaves,
            Loot(item));
        tree.Layer = Layers.Tree;
        return tree;
    }

    /// <summary>Whatever is knocked down drops a coin or a gem as it falls.</summary>
    private static DropItem Loot(InfoItem item)
    {
        // Subscribing alone does not put the drop on the prop, so it is returned for the caller to
        // add.
        var drop = new DropItem();
        item.onFall.Add(drop.Drop);
        return drop;
    }

    /// <summary>A knockable prop. Without a distant form it is not drawn beyond the distance of fine detail.</summary>
    private static SceneObject Prop(string name, Mesh mesh, Vector3 size, int mass, SceneObject effect,
        Mesh? distant = null, bool streetLight = false, bool trafficLight = false)
    {
        // The item keeps the particle system found in effect, and that same effect is added to the
        // prop below; the two must stay one object.
        var item = new InfoItem
        {
            numberMass = mass,
            isStreetLight = streetLight,
            isTrafficLight = trafficLight,
            _particle = effect.Require<ParticleSystem>(),
        };
        return new SceneObject(
        name,
        new MeshRenderer(mesh, Props.Plain)
        {
            IsStatic = true,
            DrawDistance = distant == null ? CityMaterials.NearDistance : LampDistance,
            DetailLevels = distant == null ? [] : [new(CityMaterials.NearDistance, distant)],
        },
        new BoxCollider { Size = size, Center = Vector3.Up * size.Y / 2 },
        item,
        Loot(item),
        effect);
    }

    /// <summary>A pole at the kerb before each arriving street, its lamps over the lanes.</summary>
    private static SceneObject Lights(CityPlan plan, CityJunction junction, Junction rules)
    {
        // BuildRenderer asks for heads by pole index, so each AddPole needs one entry in heads, in
        // the same order, before the renderer is built.
        var lamps = new SignalLamps { Junction = rules };
        var root = new SceneObject("Lights " + junction.Name);
        var heads = new List<(Vector3, Vector3)>();
        foreach (var approach in junction.Approaches)
        {
            var street = plan.Streets[approach.Street];
            var right = Vector3.Cross(Vector3.Up, approach.Outward);
            var foot = junction.Centre + approach.Outward * (junction.Radius + 1) - right * (street.HalfWidth + 0.6f);
            var pole = Prop("Traffic light", LightPole, new Vector3(0.3f, 5.5f, 0.3f), 150,
                PropEffects.Sparks(lamp: 4.6f), FarPole, trafficLight: true);
            // The pose has to be set before the head's world position is worked out from it.
            // Facing outward also swings the arm, on local +x, over the road.
            pole.Transform.SetPose(foot with { Y = CityBlock.KerbHeight }, Quaternion.LookRotation(approach.Outward));
            root.Add(pole);
            lamps.AddPole(pole.Transform, approach.SignalGroup);
            // The head hangs on the arm, over the arriving lanes, and faces the traffic as it comes.
            heads.Add((pole.Transform.Position + pole.Transform.Rotation * ArmHead, approach.Outward));
        }
        root.Add(new SceneObject("Lamps", lamps.BuildRenderer(p => heads[p]), lamps));
        return root;
    }

    /// <summary>Where the signal head's face is, on a pole facing +z with its arm to its right.</summary>
    private static readonly Vector3 ArmHead = new(3.2f, 5.1f, 0.26f);

    private static Mesh BuildLampPost()
    {
        var builder = new MeshBuilder { CreaseAngle = 65 };
        // Each point is a radius and a height. The glass starts where the post flares at 4.75 m
        // and meets the roof at 5.22 m; the roof stays iron because Paint holds until the next
        // call.
        builder.Paint(Iron).Lathe([new(0.16f, 0), new(0.13f, 0.8f), new(0.07f, 0.95f), new(0.05f, 4.6f),
            new(0.16f, 4.75f)], 6);
        builder.Lathe([new(0, 5.22f), new(0.34f, 5.22f), new(0, 5.52f)], 6);
        builder.Paint(Color.Hex(0xfff0c4), glow: 0.6f).Lathe([new(0.15f, 4.75f), new(0.25f, 5.22f)], 6);
        return builder.Build("Lamp");
    }

    private static Mesh BuildFarPost(float height)
    {
        var builder = new MeshBuilder().Paint(Iron);
        // The centre is raised by half the height so that the foot rests at zero.
        builder.Walls(Vector3.Up * height / 2, new Vector3(0.14f, height, 0.14f));
        return builder.Build("Post");
    }

    private static Mesh BuildBench()
    {
        var builder = new MeshBuilder();
        builder.Paint(Color.Hex(0xb9834e)).Box(new(0, 0.45f, 0), new(1.8f, 0.07f, 0.45f));
        // The back is at negative z, so the bench looks along +z, which AlongKerb turns to the
        // road.
        builder.Box(new(0, 0.8f, -0.22f), new(1.8f, 0.3f, 0.06f));
        builder.MirrorX(() => builder.Paint(Iron).Box(new(0.75f, 0.3f, -0.05f), new(0.07f, 0.6f, 0.5f)));
        return builder.Build("Bench");
    }

    private static Mesh BuildHydrant()
    {
        var builder = new MeshBuilder { CreaseAngle = 50 };
        builder.Paint(Color.Hex(0xe04838)).Lathe([new(0.18f, 0), new(0.14f, 0.1f), new(0.13f, 0.62f),
            new(0.17f, 0.66f), new(0, 0.8f)], 6);
        builder.Cylinder(new(-0.24f, 0.45f, 0), new(0.24f, 0.45f, 0), 0.06f, sides: 4);
        return builder.Build("Hydrant");
    }

    private static Mesh BuildSign()
    {
        var builder = new MeshBuilder();
        builder.Paint(Props.Steel).Cylinder(Vector3.Zero, Vector3.Up * 2.9f, 0.05f, sides: 4);
        builder.Paint(Color.Hex(0x2868b0)).Box(new(0.55f, 2.6f, 0), new(1.1f, 0.3f, 0.04f));
        // Its front is at z 0.03 and the board's at 0.02, so the stripe stands a centimetre proud
        // and does not flicker; it shows on the +z side only.
        builder.Paint(Props.White).Box(new(0.55f, 2.6f, 0.025f), new(0.9f, 0.06f, 0.01f));
        return builder.Build("Sign");
    }

    private static Mesh BuildLightPole()
    {
        var builder = new MeshBuilder();
        builder.Paint(Signal).Cylinder(Vector3.Zero, Vector3.Up * 5.4f, 0.11f, sides: 6);
        // The arm leaves along +x, the side that Lights counts on to be over the lanes.
        builder.Cylinder(new(0, 5.3f, 0), new(3.4f, 5.3f, 0), 0.07f, sides: 4);
        builder.Paint(Signal).Box(ArmHead - new Vector3(0, 0, 0.13f), new Vector3(0.42f, 1.05f, 0.24f));
        builder.Paint(Color.Hex(0xf0c040)).Box(ArmHead - new Vector3(0, 0, 0.27f), new Vector3(0.56f, 1.2f, 0.04f));
        builder.Paint(Signal).Box(new(0, 2.6f, 0.15f), new Vector3(0.3f, 0.7f, 0.2f));
        return builder.Build("Traffic light");
    }
}
