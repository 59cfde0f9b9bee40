/*
 * Turns the plan's arena, filling stations, parks and plazas into scene objects, one root for each
 * site, yielded in that order as the caller enumerates. The methods gather shapes into a
 * MeshBuilder and, where something must block or be touched, add box colliders with their own
 * copies of the sizes, so a changed shape may need both edited. Arena, stations and plazas are
 * built around their own middle and then placed; a park's root stays at the origin and its
 * children hold world positions. Two things act after building: the gate's collider, which
 * GateBars watches, and the fuel sign, which answers taps.
 */
namespace Pelnor.Content;

/// <summary>
/// The places that the rules use: the arena's wall and gate, the filling stations, the park and the plazas.
/// </summary>
internal static class CitySites
{
    private static readonly Color Concrete = Color.Hex(0xd8d0c4), Coral = Props.Coral;

    /// <summary>Metres from the middle of the park's pond to its water's edge.</summary>
    private const float PondRadius = 8.4f;

    public static IEnumerable<SceneObject> Build(CityPlan plan)
    {
        // Since this is an iterator, nothing is built until the result is enumerated, and
        // enumerating it twice builds the sites twice.
        yield return Arena(plan.Arena);
        foreach (var station in plan.GasStations)
            yield return GasStation(station);
        foreach (var park in plan.Blocks.Where(block => block.Kind == CityBlockKind.Park))
            yield return Park(park, plan);
        // Blocks are looked up on the ground plane, so the plaza's Z goes in as the second
        // coordinate. When no block holds the centre, Find gives null and Plaza leaves out its
        // trees.
        foreach (var plaza in plan.Plazas)
            yield return Plaza(plaza, plan.Blocks.Find(block => block.Contains(new(plaza.Centre.X, plaza.Centre.Z))));
    }

    /// <summary>A ring of wall with one gap for the gate, striped, with an arch over the gateway.</summary>
    private static SceneObject Arena(CityArena arena)
    {
        const float Height = 4.5f, Thickness = 1.2f;
        // Pieces are about 6 m long, with the count rounded down: a radius of 60 m gives a
        // circumference of 377 m and 62 pieces.
        int segments = (int)(MathF.Tau * arena.Radius / 6);
        var gateBearing = MathF.Atan2(arena.Gate.Position.Z - arena.Centre.Z, arena.Gate.Position.X - arena.Centre.X);
        // The gate's width taken as an arc, in radians: 12 m on a radius of 60 m is 0.2.
        float gap = CityArena.GateWidth / arena.Radius;
        var builder = new MeshBuilder();
        var walls = new SceneObject("Wall colliders");
        for (int i = 0; i < segments; i++)
        {
            // Starts at one edge of the gap and goes round to the other. The added half puts each
            // angle at the middle of its piece, so the first and last pieces end at the gap's
            // edges rather than reaching across them.
            float angle = gateBearing + gap / 2 + (MathF.Tau - gap) * (i + 0.5f) / segments;
            // The arc's length for one piece, plus 0.2 m so that neighbouring straight boxes
            // overlap instead of leaving cracks at the joints.
            float span = (MathF.Tau - gap) / segments * arena.Radius + 0.2f;
            var at = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * arena.Radius;
            // Bearings run from +x towards +z but yaw turns the other way, hence the minus sign;
            // the 90 degrees lay the box's long side along the ring instead of across it.
            float yaw = -angle * Maths.RadToDeg + 90;
            using (builder.At(at, new Vector3(0, yaw, 0)))
            {
                builder.Paint(Concrete).Box(new(0, Height / 2, 0), new(span, Height, Thickness));
                // The stripe is 1 cm longer and 2 cm thicker than the wall, since faces in the
                // same plane would flicker.
                builder.Paint(i % 2 == 0 ? Coral : Props.White).Box(new(0, Height - 0.5f, 0),
                    new(span + 0.01f, 0.6f, Thickness + 0.02f));
            }
            // The collider repeats the wall box's size and pose, without the stripe. It must
            // change along with the drawn box above.
            walls.Add(new SceneObject("Wall",
                new BoxCollider { Size = new(span, Height, Thickness), Center = Vector3.Up * Height / 2 })
            {
                LocalPosition = at,
                LocalEuler = new Vector3(0, yaw, 0),
            });
        }
        // From here on the gate is relative to the arena's centre, because the root is placed
        // there at the end. Using the world position would add the centre twice.
        var gate = arena.Gate.Position - arena.Centre;
        var across = Vector3.Cross(Vector3.Up, arena.Gate.Forward);
        foreach (int side in (int[])[-1, 1])
        {
            // A post is 1.4 m wide and stands 0.6 m beyond the gateway's edge, so it reaches from
            // 0.1 m inside that edge to 1.3 m outside it.
            var post = gate + across * side * (CityArena.GateWidth / 2 + 0.6f);
            builder.Paint(Props.Charcoal).Box(post + Vector3.Up * 4, new(1.4f, 8, 1.4f));
        }
        using (builder.At(gate + Vector3.Up * 8, new Vector3(0, arena.Gate.Yaw, 0)))
        {
            const int Chequers = 14;
            // Twice the 1.3 m by which the posts reach past the gateway, so the arch ends flush
            // with their outer sides.
            float span = CityArena.GateWidth + 2.6f;
            for (int i = 0; i < Chequers; i++)
            {
                for (int row = 0; row < 2; row++)
                {
                    builder.Paint((i + row) % 2 == 0 ? Props.Charcoal : Props.White);
                    float x = -span / 2 + span * (i + 0.5f) / Chequers;
                    // The two rows lie just below and just above the top of the 8 m posts, from
                    // 7.2 to 8.8 m, and the amber beam rests on them up to 9.6 m.
                    builder.Box(new(x, row * 0.8f - 0.4f, 0), new(span / Chequers, 0.8f, 0.8f));
                }
            }
            builder.Paint(Palette.Amber, glow: 0.3f).Box(new(0, 1.2f, 0), new(span, 0.8f, 0.9f));
        }
        builder.DarkenBelow(0, 1.5f, 0.2f);
        var flags = new SceneObject("Flags");
        for (int i = 0; i < 10; i++)
        {
            // Dividing by 9 puts the ten flags at both ends of the range as well as between. The
            // first and last stand a whole gap from the gate's middle, which is half a gap past
            // the wall's end.
            float angle = gateBearing + gap + (MathF.Tau - 2 * gap) * i / 9;
            var flag = Fairground.Flag(i);
            flag.Transform.LocalPosition = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * (arena.Radius + 1.2f);
            flags.Add(flag);
        }
        return new SceneObject("Arena", Props.Solid(builder.Build("Arena")), walls, flags, Gate(gate, arena.Gate.Yaw))
        {
            LocalPosition = arena.Centre,
        };
    }

    /// <summary>
    /// The gateway's box, open at first, which an arena quest makes solid; and the bars that rise in it then.
    /// </summary>
    private static SceneObject Gate(Vector3 at, float yaw)
    {
        const float Height = 4.5f, Thickness = 1.2f, Bar = 0.35f, Gap = 1.1f;
        float width = CityArena.GateWidth + 1.2f;
        // Starts as a trigger, which GateBars reads as open. Making it solid is what brings up the
        // bars, so this one flag governs both the blocking and the look.
        var box = new BoxCollider { IsTrigger = true, Size = new(width, Height, Thickness), Center = Vector3.Up * Height / 2 };
        var look = new MeshBuilder();
        // Rounding down keeps the bars at least Gap apart: a 12 m gateway gives 10 intervals of
        // 1.2 m, and so 11 bars, with one at each edge.
        int count = (int)(CityArena.GateWidth / Gap);
        for (int i = 0; i <= count; i++)
        {
            float x = -CityArena.GateWidth / 2 + CityArena.GateWidth * i / count;
            look.Paint(i % 2 == 0 ? Props.Coral : Props.White).Box(new(x, Height / 2, 0), new(Bar, Height, Bar));
        }
        look.Paint(Props.Charcoal).Box(new(0, Height - 0.3f, 0), new(CityArena.GateWidth, 0.4f, 0.5f));
        look.Paint(Palette.Amber, glow: 0.4f).Box(new(0, 1.4f, 0), new(CityArena.GateWidth, 0.3f, 0.45f));
        // The bars are a child of their own, since GateBars moves them and switches them off when
        // fully sunk, while the component itself has to keep running on the parent. The renderer
        // is not marked static because it moves.
        var bars = new SceneObject("Bars", new MeshRenderer(look.Build("Gate bars"), Props.Plain));
        return new SceneObject("Gate", box, new CloseDeathZone(),
            new GateBars { gate = box, bars = bars.Transform, depth = Height + 0.1f }, bars)
        {
            LocalPosition = at,
            LocalEuler = new Vector3(0, yaw, 0),
        };
    }

    /// <summary>A canopy over two islands of pumps, a kiosk, and the bay marked where a car is filled.</summary>
    private static SceneObject GasStation(CityGasStation station)
    {
        var builder = new MeshBuilder();
        var teal = Props.Teal;
        foreach (float x in (float[])[-7, 7])
        {
            foreach (float z in (float[])[-4, 4])
                builder.Paint(Props.White).Box(new(x, 2.6f, z), new(0.4f, 5.2f, 0.4f));
        }
        builder.Paint(Props.White).Box(new(0, 5.4f, 0), new(18, 0.5f, 11));
        builder.Paint(teal, glow: 0.2f).Walls(new(0, 5.6f, 0), new(18.1f, 0.9f, 11.1f));
        var colliders = new SceneObject("Colliders");
        foreach (float x in (float[])[-3.5f, 3.5f])
        {
            builder.Paint(Concrete).Box(new(x, 0.1f, 0), new(1.4f, 0.2f, 6));
            builder.Paint(Props.White).Box(new(x, 0.9f, -1.2f), new(0.8f, 1.6f, 0.5f));
            builder.Paint(Coral).Box(new(x, 1.4f, -1.2f), new(0.82f, 0.4f, 0.52f));
            builder.Paint(Props.White).Box(new(x, 0.9f, 1.2f), new(0.8f, 1.6f, 0.5f));
            builder.Paint(Coral).Box(new(x, 1.4f, 1.2f), new(0.82f, 0.4f, 0.52f));
            // One box covers the kerb and both pumps of an island; the pumps have no colliders of
            // their own.
            colliders.Add(new SceneObject("Island",
                new BoxCollider { Size = new(1.4f, 1.8f, 6), Center = Vector3.Up * 0.9f })
            {
                LocalPosition = new(x, 0, 0),
            });
        }
        builder.Paint(Props.Cream).Box(new(0, 1.8f, -13), new(12, 3.6f, 6));
        builder.Paint(Props.Glass, gloss: 1).Box(new(0, 1.5f, -9.95f), new(8, 2.2f, 0.05f));
        builder.Paint(teal).Box(new(0, 3.8f, -13), new(12.4f, 0.5f, 6.4f));
        colliders.Add(new SceneObject("Kiosk",
            new BoxCollider { Size = new(12, 3.6f, 6), Center = new(0, 1.8f, -13) }));
        using (builder.At(new Vector3(8.5f, 0, 8)))
        {
            builder.Paint(Props.White).Box(new(0, 3, 0), new(1.6f, 6, 0.5f));
            builder.Paint(teal, glow: 0.3f).Box(new(0, 5.2f, 0), new(1.7f, 1.4f, 0.55f));
            builder.Paint(Palette.Amber, glow: 0.5f).Box(new(0, 3.6f, 0), new(1.3f, 0.5f, 0.56f));
            builder.Paint(Palette.Amber, glow: 0.5f).Box(new(0, 2.8f, 0), new(1.3f, 0.5f, 0.56f));
        }
        colliders.Add(new SceneObject("Sign", new BoxCollider { Size = new(1.6f, 6, 0.5f), Center = new(8.5f, 3, 8) }));
        builder.DarkenBelow(0, 1, 0.15f);

        var bay = new MeshBuilder();
        var offset = station.FuelBay.Position - station.Station.Position;
        // The bay's offset is in world axes, but the mesh is drawn under a root turned by the
        // station's yaw, so that turn is undone first. With a station at 90 degrees, a bay 5 m
        // away along world +x lies 5 m along local +z.
        var local = Quaternion.Inverse(station.Station.Rotation) * offset;
        bay.Paint(CityMaterials.Yellow);
        foreach (float x in (float[])[-1.3f, 1.3f])
            bay.Floor(local + new Vector3(x, 0.03f, 0), 0.15f, 5.5f);
        // Closes the bay at its +z end and leaves the other end open. Its 2.75 m is the 2.6 m
        // between the side lines plus one line's width, so the corners are filled.
        bay.Floor(local + new Vector3(0, 0.03f, 2.75f), 2.75f, 0.15f);
        var root = new SceneObject(
            station.Name,
            Props.Solid(builder.Build("Filling station")),
            new SceneObject("Bay",
                new MeshRenderer(bay.Build("Bay"), CityMaterials.Markings) { IsStatic = true, CastsShadows = false }),
            colliders,
            Props.Shadow(19, 12))
        {
            LocalPosition = station.Station.Position,
            LocalEuler = Vector3.Up * station.Station.Yaw,
        };
        // Added last because the sign needs the root's transform as the destination of its route.
        root.Add(FuelSign(root.Transform));
        return root;
    }

    /// <summary>
    /// A fuel pump on a disc over the station's pylon, which turns to the camera; a tap on it routes the minimap to
    /// the station.
    /// </summary>
    private static SceneObject FuelSign(Transform station)
    {
        var sign = new MakeItButton();
        // The controller is looked up at the tap, not when the town is built, so a tap while there
        // is none does nothing.
        sign.OnClick.Add(() =>
            CharacterIngameController.Instance.OrNull()?.SetDestinationPoint(PlayerKitHooks.FollowedOnMinimap(), station, 0));
        return new SceneObject(
            "Fuel sign",
            new MeshRenderer(FuelSignMesh.Value, Props.Plain) { DrawDistance = CityMaterials.FarDistance },
            new BoxCollider { Size = new(2 * FuelSignRadius, 2 * FuelSignRadius, 0.3f) },
            sign)
        {
            // Shares the pylon's x and z. With a radius of 1.2 m the disc's lower edge is at 7.2
            // m, clear of the pylon's 6 m top.
            LocalPosition = new(8.5f, 8.4f, 8),
        };
    }

    private const float FuelSignRadius = 1.2f;

    /// <summary>The disc faces +z, which is turned to the camera: seen from there, +x is on the left.</summary>
    private static readonly Lazy<Mesh> FuelSignMesh = new(() =>
    {
        var builder = new MeshBuilder { CreaseAngle = 40 };
        builder.Paint(Palette.Amber, glow: 0.35f)
            .Cylinder(-Vector3.Forward * 0.12f, Vector3.Forward * 0.12f, FuelSignRadius, sides: 20);
        builder.Paint(Props.White, glow: 0.3f);
        // The disc's front is at z 0.12 and these boxes span 0.115 to 0.145: sunk slightly into
        // it, so no gap shows, and standing proud enough to be seen.
        builder.Box(new(0.12f, -0.05f, 0.13f), new(0.62f, 1.1f, 0.03f));
        builder.Box(new(0.12f, -0.62f, 0.13f), new(0.86f, 0.12f, 0.03f));
        builder.Box(new(-0.34f, 0.12f, 0.13f), new(0.12f, 0.62f, 0.03f));
        builder.Box(new(-0.26f, 0.4f, 0.13f), new(0.24f, 0.1f, 0.03f));
        // The pump's window comes to z 0.15, 5 mm in front of the body, so it is not hidden in it.
        builder.Paint(Palette.Amber, glow: 0.35f).Box(new(0.12f, 0.22f, 0.145f), new(0.4f, 0.3f, 0.01f));
        return builder.Build("Fuel sign");
    });

    /// <summary>Paths across the grass, a pond, trees and benches.</summary>
    private static SceneObject Park(CityBlock park, CityPlan plan)
    {
        var root = new SceneObject(park.Name);
        float y = CityBlock.KerbHeight + 0.04f;
        var paths = new MeshBuilder().Paint(CityMaterials.Paving.Shade(0.96f));
        var area = park.Area;
        var c = new Vector3(park.Centre.X, y, park.Centre.Y);
        paths.Floor(c, area.Width - 2, 4);
        paths.Floor(c, 4, area.Height - 2);
        // Texture coordinates come from world position, so the slabs repeat every 2.4 m and line
        // up where the two paths cross.
        paths.Edit(vertex => vertex with { Uv = new Vector2(vertex.Position.X, vertex.Position.Z) / 2.4f });
        root.Add(new SceneObject("Paths",
            new MeshRenderer(paths.Build("Paths"), CityMaterials.Slabs) { IsStatic = true, CastsShadows = false }));

        var pond = new MeshBuilder();
        var pondCentre = c + new Vector3(-area.Width / 4, 0.01f, area.Height / 4);
        pond.Paint(CityMaterials.Kerb).Prism(Outlines.Circle(9, 20), -0.1f, 0.12f);
        pond.Paint(Color.Hex(0x40c0cc), gloss: 1).Lathe([new(PondRadius, 0.1f), new(0, 0.1f)], 20);
        var splash = PropEffects.Splash(PondRadius);
        root.Add(new SceneObject(
            "Pond",
            Props.Solid(pond.Build("Pond")),
            new SceneObject(
                "Water",
                new BoxCollider { IsTrigger = true, Size = new(2 * PondRadius, 2, 2 * PondRadius), Center = Vector3.Up },
                new OnHitPlay { OnHitVfx = splash })
            {
                Layer = Layers.Triggers,
            },
            splash.Object)
        {
            LocalPosition = pondCentre,
        });

        // The fixed seed gives the same plan the same trees on each build. Adding or removing a
        // draw in the loop shifts all the later trees.
        var random = new RandomSource(seed: 5);
        int serial = 500;
        for (int i = 0; i < 40; i++)
        {
            var at = new Vector2(random.Range(area.Min.X + 5, area.Max.X - 5),
                random.Range(area.Min.Y + 5, area.Max.Y - 5));
            var at3 = new Vector3(at.X, CityBlock.KerbHeight, at.Y);
            // Paths reach 2 m from their centre line and the pond's kerb 9 m from its middle, so
            // these limits leave 2 m and 3 m of clearance for a trunk.
            bool onPath = MathF.Abs(at.X - c.X) < 4 || MathF.Abs(at.Y - c.Z) < 4;
            bool inPond = Vector3.Distance(at3 with { Y = pondCentre.Y }, pondCentre) < 12;
            bool inPlaza = plan.Plazas.Any(plaza => Vector3.Distance(plaza.Centre, at3) < plaza.Radius + 3);
            // The last test keeps 22 m clear around a fixed world point, which does not follow the
            // plan if that moves. A rejected spot is not retried, so 40 is the most trees a park
            // can have, and serials count only those planted.
            if (onPath || inPond || inPlaza || Vector2.Distance(at, new(30, 258)) < 22)
                continue;
            var tree = CityFurniture.Tree(park, serial++);
            tree.Transform.LocalPosition = at3;
            root.Add(tree);
        }
        for (int i = 0; i < 8; i++)
        {
            var bench = CityFurniture.BenchProp();
            // Even benches go left of the path and odd ones right, in pairs at z offsets of -35,
            // -21, 7 and 21 m, which keeps them off the crossing path.
            var offset = new Vector3(i % 2 == 0 ? -3.2f : 3.2f, 0, (i / 2 - 2) * 14 + (i / 2 >= 2 ? 14 : 0) - 7);
            var at = c + offset;
            if (plan.Plazas.Any(plaza => Vector2.Distance(new(plaza.Centre.X, plaza.Centre.Z), new(at.X, at.Z)) < plaza.Radius + 3))
                continue;
            // Benches stand on the grass at kerb height, 4 cm lower than the paths' c, and are
            // turned to face the path.
            bench.Transform.SetPose(c with { Y = CityBlock.KerbHeight } + offset,
                Quaternion.Euler(0, i % 2 == 0 ? 90 : -90, 0));
            root.Add(bench);
        }
        return root;
    }

    /// <summary>
    /// A ring of paving in a darker stone, open in the middle for a crowd or a fight, and open to the four sides for
    /// a car. Between the ways in, a bench looks in from the rim between two flower boxes, under two trees and a lamp.
    /// </summary>
    private static SceneObject Plaza(CityPlaza plaza, CityBlock? block)
    {
        var builder = new MeshBuilder();
        builder.Paint(Color.Hex(0xd4b89c)).Lathe([new(plaza.Radius, 0.03f), new(plaza.Radius - 1.2f, 0.03f)], 32);
        builder.Paint(Color.Hex(0xe8d4bc)).Lathe([new(plaza.Radius * 0.45f, 0.03f), new(0, 0.03f)], 24);
        var markings = new SceneObject("Stone", new MeshRenderer(builder.Build("Plaza"), CityMaterials.Markings)
        {
            IsStatic = true,
            CastsShadows = false,
        });
        var root = new SceneObject(plaza.Name, markings) { LocalPosition = plaza.Centre };
        var planters = new MeshBuilder();
        var boxes = new SceneObject("Flower boxes");
        float r = plaza.Radius;
        // Between 700 and 799, taken from the plaza's position, so that plazas in different places
        // tend to get different trees, yet the same ones on each build.
        int serial = 700 + (int)MathF.Abs(plaza.Centre.X + plaza.Centre.Z) % 100;
        for (int quarter = 0; quarter < 4; quarter++)
        {
            // The diagonals at 45, 135, 225 and 315 degrees, which leaves the four axes free as
            // ways in.
            float middle = 45 + quarter * 90;
            // Turns a bearing into a yaw that looks back at the middle: at 45 degrees it gives
            // 225, whose forward points towards -x and -z.
            var inward = Quaternion.Euler(0, 90 - middle + 180, 0);
            root.Add(Props.Place(CityFurniture.BenchProp(), Around(middle, r + 0.8f), inward));
            root.Add(Props.Place(CityFurniture.Lamp(), Around(middle, r + 4.5f), inward));
            foreach (int side in (int[])[-1, 1])
            {
                var box = Around(middle + side * 9, r + 0.9f);
                planters.Paint(Concrete).Box(box + Vector3.Up * 0.3f, new(1.6f, 0.6f, 1.6f));
                // The index runs from 0 to 7 over the four quarters and two sides, a different one
                // for each box.
                planters.Paint(Props.Festive(quarter * 2 + (side + 1) / 2)).Ellipsoid(box + Vector3.Up * 0.8f,
                    new(0.8f, 0.5f, 0.8f), 6);
                boxes.Add(new SceneObject("Box", new BoxCollider { Size = new(1.6f, 0.6f, 1.6f) })
                {
                    LocalPosition = box + Vector3.Up * 0.3f,
                });

                // Trees stand 20 degrees to either side of the diagonal, which leaves 50 degrees
                // between the nearest trees of neighbouring quarters.
                var foot = Around(middle + side * 20, r + 2.8f);
                using (planters.At(foot))
                    planters.Paint(Concrete).Prism(Outlines.Circle(1.3f, 10), 0, 0.25f);
                if (block != null)
                    root.Add(Props.Place(CityFurniture.Tree(block, serial++), foot + Vector3.Up * 0.25f,
                        Quaternion.Identity));
            }
        }

        // Built after the loop, since the boxes, flowers and tree bases of all four quarters go
        // into this one mesh.
        root.Add(new SceneObject("Planters", Props.Solid(planters.Build("Planters"))), boxes);
        return root;
    }

    /// <summary>A point at a bearing from the plaza's middle, in degrees from +x towards +z.</summary>
    private static Vector3 Around(float degrees, float distance) =>
        new Vector3(MathF.Cos(degrees * Maths.DegToRad), 0, MathF.Sin(degrees * Maths.DegToRad)) * distance;
}
