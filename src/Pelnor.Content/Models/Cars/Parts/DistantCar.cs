namespace Pelnor.Content;

/// <summary>A whole car in a couple of hundred triangles, wheels and all, for when it is far away.</summary>
internal static class DistantCar
{
    private static readonly Color Window = Color.Hex(0x22313F);

    public static Panels Build(Coachwork car, Color paint)
    {
        var body = Body(car);
        var (nose, tail) = (Face(body, car, CarLamp.Head, 1), Face(body, car, CarLamp.Brake, -1));
        var wheels = Wheel(car.Design, 1) + Wheel(car.Design, -1);
        return new Panels
        {
            Trim = body.Tinted(paint) + nose.Dark + tail.Dark + Cabin(car, paint) + wheels,
            Lenses = nose.Lamp.Tinted(Color.White) + tail.Lamp.Tinted(CarColors.Red),
        }.Paired();
    }

    /// <summary>
    /// The two end polygons must be added last, front before rear, since Face finds them as the
    /// last two facets.
    /// </summary>
    private static Sheet Body(Coachwork car)
    {
        var (shell, axle) = (car.Shell, car.Design.Axle);
        float[] stations = [shell.Tip(1), axle + 20, car.Design.Cabin.Cowl, -axle - 20, shell.Tip(-1)];
        Vector3[][] ribs =
        [
            .. stations.Select(z =>
            {
                var crease = shell.Point(1, z, BodyShell.CreaseRing);
                // Floor and belt take the crease's z, so each rib lies in one plane and the end
                // polygons are flat.
                var floor = shell.Point(1, z, BodyShell.FloorRing) with { Z = crease.Z };
                var belt = shell.Point(1, z, BodyShell.BeltRing) with { Z = crease.Z };
                return new[] { floor, crease, belt, belt with { X = 0 } };
            }),
        ];

        Sheet End(Vector3[] rib, int end) =>
            Sheets.Polygon([.. rib, rib[0] with { X = 0 }]).Facing(Vector3.Forward * end);
        return Sheets.Loft(ribs).Facing(Vector3.Up) + End(ribs[0], 1) + End(ribs[^1], -1);
    }

    private static Sheet Cabin(Coachwork car, Color paint)
    {
        var rail = car.Cabin.Rail;
        // Strips from the centre line out to the rail, one between each two points given.
        Sheet Across(params Vector3[] edge) =>
            Sheets.Loft(edge.Select(point => new[] { point with { X = 0 }, point }));

        var windscreen = Across(rail[0] - Vector3.Up * 3, rail[1]).Tinted(Window);
        if (car.Design.Cabin.IsOpen)
        {
            var cockpit = Across(rail[0] + Vector3.Up * 5, rail[^1] + Vector3.Up * 3);
            // Without a roof the screen can be seen from behind too, so it is added a second time,
            // facing the other way.
            return windscreen + windscreen.Flipped() + cockpit.Tinted(CarColors.Black);
        }

        var side = car.Cabin.Side();
        // Moved 2 outwards, so that the glass does not coincide with the painted side it was cut
        // from.
        var windows = side.Within(car.Cabin.SideWindows() & Stencil.Above(rail[0].Y)).Moved(Vector3.Right * 2);
        return windscreen + side.Tinted(paint) + windows.Tinted(Window)
            + Across(rail[1..^1]).Tinted(car.Design.Cabin.RoofColor ?? paint)
            + Across(rail[^2], rail[^1] - Vector3.Up * 3).Tinted(Window);
    }

    private static Sheet Wheel(CarDesign design, int end)
    {
        var (radius, face) = (design.WheelRadius, design.WheelWidth / 2 + 2);
        var tyre = Sheets.Lathe(7, (radius, -face), (radius, face), (0, 0)).Tinted(CarColors.Black);
        // A single ring makes no wall, only the lid: a five-sided disc, 2 outside the tyre's own
        // lid.
        var rim = Sheets.Lathe(5, (radius * 0.55f, face + 2), (0, 0)).Tinted(CarColors.Steel);
        // The turn lays the lathe's z axis along x, with the lids outwards. The hub sits one
        // radius above y = 0.
        return (tyre + rim).Turned(0, 90, 0).Moved(new Vector3(design.HalfTrack, radius, design.Axle * end));
    }

    /// <summary>One lamp on a flat end, with the dark bands of the grille beside it and of the bumper below.</summary>
    private static (Sheet Lamp, Sheet Dark) Face(Sheet body, Coachwork car, CarLamp lamp, int end)
    {
        // Lifted 2 off the body, so that lamp and bands do not share its plane.
        var face = new Sheet([body.Facets[end > 0 ? ^2 : ^1]]).Moved(Vector3.Forward * end * 2);
        var (low, high) = face.Bounds;
        var (min, max) = car.Lit[lamp].Within(Stencil.RightOf(0)).Bounds;
        // The lens begins at the real lamp's inner edge, but not inside 40% of the width, and is
        // left at least 22 wide. With a half width of 80, a lamp from 20 starts at 32 and one from
        // 70 at 58.
        float inner = MathF.Min(MathF.Max(min.X, high.X * 0.4f), high.X - 22);
        float bottom = MathF.Min(min.Y, high.Y - 18);
        // The band is at least 10 high, so that a slim lamp still shows from afar.
        var level = face.Within(Stencil.Above(bottom) & Stencil.Below(MathF.Max(max.Y, bottom + 10)));
        var lens = level.Cut(Stencil.RightOf(inner));
        var dark = face.Within(Stencil.Below(low.Y + 12)) + (end > 0 ? level : new Sheet());
        return (lens, dark.Tinted(CarColors.Black));
    }
}
