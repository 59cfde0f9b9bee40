/*
 * Adds grilles, bands, lamps and plates to a copy of a car's bare bumper, at one end of the car
 * per call. Build makes a builder, whose constructor measures the shell, then runs the Add method
 * for the style, which writes into the shared panels directly or through the facade. Details on
 * the face are placed by shares of its width and height through X and Y, while Band sweeps a
 * section along the shell's outline. Front and rear share the code, with end as the sign of z.
 */
using static Pelnor.Content.CarColors;
using static Pelnor.Content.Contour;
using static Pelnor.Content.Sheets;

namespace Pelnor.Content;

/// <summary>Dresses a car's bare front or rear bumper in one of the styles.</summary>
internal sealed class Bumpers
{
    private readonly Coachwork car;
    private readonly Panels bumper;
    private readonly Facade face;

    /// <summary>1 at the front, -1 at the rear.</summary>
    private readonly int end;

    private readonly float bottom;
    private readonly float top;
    private readonly float width;

    /// <summary>
    /// The order counts: Out reads end, and the facade takes both Out and the copied panels, so
    /// those are set first. The copy keeps the assembly's own bumper as it was.
    /// </summary>
    private Bumpers(CarAssembly assembly, int end)
    {
        car = assembly.Coachwork;
        this.end = end;
        bumper = (end > 0 ? assembly.FrontBumper : assembly.RearBumper).Copy();
        face = new Facade(bumper.Paint.Within(Stencil.RightOf(0)), Out, bumper);
        bottom = car.Design.Floor + car.Shell.End(end).Rise;
        top = car.Shell.End(end).BumperTop - 3;
        // A tip 60 wide with a corner of 20 gives 60 + 6 - 3 = 63, which is what X(1) then
        // returns.
        width = car.Shell.Point(1, car.Shell.Tip(end), BodyShell.BumperRing).X + car.Shell.End(end).Corner * 0.3f - 3;
    }

    private Vector3 Out => Vector3.Forward * end;

    private bool IsFront => end > 0;

    public static Panels Build(CarAssembly car, int end, BumperStyle style)
    {
        var builder = new Bumpers(car, end);
        // Guard has no arm of its own: it and values outside the enum end in AddGuard.
        Action dress = style switch
        {
            BumperStyle.Plain => builder.AddPlain,
            BumperStyle.Chrome => builder.AddChrome,
            BumperStyle.Plastic => builder.AddPlastic,
            BumperStyle.Sport => builder.AddSport,
            BumperStyle.Rally => builder.AddRally,
            BumperStyle.Race => builder.AddRace,
            _ => builder.AddGuard,
        };
        dress();
        return builder.bumper;
    }

    /// <summary>From the bumper's lower edge at 0 to its upper at 1.</summary>
    private float Y(float up) => float.Lerp(bottom, top, up);

    /// <summary>From the centre line at 0 to the corner at 1.</summary>
    private float X(float across) => width * across;

    private void AddPlain()
    {
        if (IsFront)
        {
            face.Grille(Centred((X(0.58f), Y(0.14f)), (X(0.5f), Y(0.7f))), bars: 1);
            face.Grille(Shape((X(0.7f), Y(0.24f)), (X(0.98f), Y(0.28f)), (X(0.98f), Y(0.7f)), (X(0.64f), Y(0.66f))));
            face.Mark(Ivory, Disc(X(0.84f), Y(0.48f), 3.2f));
        }
        else
        {
            // X does not clamp, so 1.05 deliberately reaches past the corner.
            face.Mark(Plastic, Centred((X(1.05f), Y(0)), (X(0.92f), Y(0.42f))));
            face.Mark(Red, Patch(X(0.66f), Y(0.58f), X(0.94f), Y(0.58f) + 2.5f));
        }

        AddPlate(0.72f);
    }

    private void AddChrome()
    {
        face.Grille(Centred((X(0.6f), Y(0.1f)), (X(0.66f), Y(0.5f))));
        bumper.Add(Chrome, Bar((-2, top - 10), (3.5f, top - 8), (5, top - 3), (3, top + 1), (-3, top + 2)));
        // The block is 7 deep around a point 4 out, so it spans 0.5 to 7.5 and stands proud of the
        // chrome bar, which juts out 5 at most.
        var rider = face.At(X(0.45f), top - 4) + Out * 4;
        bumper.AddPair(Black, Block(rider, new Vector3(5, 15, 7)));
        AddPlate(top - 7, standOff: 5.5f);
    }

    private void AddPlastic()
    {
        bumper.Add(Plastic, Bar((-6, bottom - 0.5f), (1.5f, Y(0.35f)), (4, Y(0.45f)), (4, top), (-3, top + 3.2f)));
        // Centred 2.5 out and 6 deep, the lamp starts 0.5 inside the face and ends 5.5 out, past
        // the plastic band's 4.
        var lamp = face.At(X(0.72f), Y(0.72f)) + Out * 2.5f;
        bumper.AddPair(IsFront ? Ivory : Red, Block(lamp, new Vector3(13, 5, 6)));
        AddPlate(Y(0.72f), standOff: 4.5f);
    }

    private void AddSport()
    {
        if (IsFront)
        {
            face.Grille(Centred((X(0.56f), Y(0.14f)), (X(0.42f), Y(0.94f))), bars: 2);
            var duct = Shape((X(0.68f), Y(0.16f)), (X(1.06f), Y(0.2f)), (X(1.06f), Y(0.96f)), (X(0.56f), Y(0.8f)));
            face.Grille(duct, bars: 1, barColor: Chrome);
        }
        else
        {
            face.Grille(Centred((X(1), Y(0)), (X(0.8f), Y(0.56f))));
            face.Grille(Shape((X(0.98f), Y(0.36f)), (X(1.08f), Y(0.3f)), (X(1.08f), Y(0.92f)), (X(0.86f), Y(0.92f))));
            AddFins(2, Y(0.4f));
        }

        bumper.Paint.Add(Lip((-5, bottom - 3), (8, bottom - 3), (8, bottom - 0.5f), (0, bottom + 3)));
        AddPlate(0.78f);
    }

    private void AddRally()
    {
        face.Grille(Centred((X(0.98f), Y(0)), (X(0.86f), Y(0.86f))), bars: 2);
        var lip = face.At(0, Y(0.4f));
        // The section is drawn in z and y. Multiplying by end makes plus mean outwards at both
        // ends, so the plate starts 3 outside the face and slopes down to 16 inside it.
        var guard = Shape(
            (lip.Z + end * 3, lip.Y), (lip.Z - end * 6, lip.Y),
            (lip.Z - end * 16, bottom - 4), (lip.Z - end, bottom - 2));
        bumper.Add(Chrome, Slab(guard, -X(0.42f), X(0.42f)));
        bumper.AddPair(Red, Block(face.At(X(0.52f), Y(0.55f)) + Out * 2, new Vector3(3, 7, 10)));
        if (IsFront)
        {
            bumper.SpotLamps(face.At(13, top - 1) + new Vector3(0, 3, 8), 9);
            bumper.SpotLamps(face.At(35, top - 1) + new Vector3(0, 1, 8), 8);
        }
        else
        {
            AddPlate(0.78f);
        }
    }

    private void AddRace()
    {
        face.Grille(Centred((X(0.9f), Y(0.04f)), (X(1), Y(0.5f)), (X(0.82f), Y(0.96f))), bars: IsFront ? 0 : 2);
        // The red strip starts at the same reach where the carbon lip ends, so the two meet all
        // the way round: 14 to 15.5 out at the front, 7 to 8.5 at the rear.
        float reach = IsFront ? 14 : 7;
        bumper.Add(Carbon, Lip((-4, bottom - 4), (reach, bottom - 4), (reach, bottom - 2), (0, bottom + 1)));
        bumper.Add(Red, Lip((reach, bottom - 4), (reach + 1.5f, bottom - 3), (reach, bottom - 2)));
        if (IsFront)
        {
            face.Grille(Patch(-X(0.42f), Y(0.2f), X(0.42f), Y(0.8f)), bars: 3, surround: Steel, barColor: Steel);
            var stay = face.At(X(0.6f), Y(0.85f));
            // The with expression binds before the plus, so the lower end is first dropped to just
            // under the bumper and then pushed 6 outwards.
            bumper.AddPair(Chrome, Tube(0.9f, stay, stay with { Y = bottom - 2 } + Out * 6));
            var corner = face.At(X(0.96f), bottom + 4);
            var fence = Shape((corner.Z + 7, bottom - 3), (corner.Z - 9, bottom - 3), (corner.Z - 9, Y(0.7f)));
            bumper.AddPair(Carbon, Slab(fence, corner.X + 4, corner.X + 5.5f));
        }
        else
        {
            AddFins(3, Y(0.6f));
            AddPlate(0.82f);
        }
    }

    private void AddGuard()
    {
        bumper.Add(Black, Bar((-6, bottom - 0.5f), (5, Y(0.5f)), (5, top), (-3, top + 3.2f)));
        var root = face.At(X(0.5f), Y(0.6f));
        // The bars stand 12 outside the face at the centre line, in front of the 5 that the black
        // band juts out.
        float z = face.At(0, Y(0.6f)).Z + end * 12;
        if (IsFront)
        {
            float height = car.Shell.Point(1, car.Shell.Tip(1), BodyShell.CreaseRing).Y + 2;
            // The path ends at x = 0, where it meets its twin from the other side; a path that
            // stopped short would leave a gap in the middle.
            bumper.AddPair(Chrome, Tube(
                3, root, new(root.X, root.Y + 4, z), new(root.X, height - 8, z),
                new(root.X - 8, height, z - 2), new(0, height, z - 2)));
            bumper.Add(Chrome, Tube(2.2f, new(-root.X, top + 2, z), new(root.X, top + 2, z)));
            bumper.SpotLamps(new Vector3(16, top + 11, z + 4), 8);
        }
        else
        {
            var corner = face.At(X(0.95f), Y(0.6f));
            bumper.AddPair(Chrome, Tube(3.4f, corner, corner with { X = corner.X - 6, Z = z }, new(0, corner.Y, z)));
            // This bar lies on the centre line and so is added once, not as a pair. It starts 22
            // ahead of the rear guard's z, under the car, and ends 12 behind it, turned up.
            bumper.Add(Red, Tube(
                2.4f, new(0, bottom + 3, z + 22), new(0, bottom + 1, z - 8), new(0, bottom + 10, z - 12)));
        }
    }

    /// <summary>
    /// Takes a share of the height, unlike the overload below, which takes the height itself. The
    /// plate's point stays at least 5 under the top, however large the share.
    /// </summary>
    private void AddPlate(float up) => AddPlate(MathF.Min(Y(up), top - 5), standOff: 1.2f);

    private void AddPlate(float y, float standOff) => bumper.Plate(face.At(0, y) + Out * standOff, end);

    /// <summary>
    /// Offsets in z carry no sign from end, so this suits the rear only, where minus is outwards.
    /// Pairs stand at x = 6, 18, 30 and so on.
    /// </summary>
    private void AddFins(int pairs, float height)
    {
        for (int i = 0; i < pairs; i++)
        {
            float x = 6 + 12 * i;
            float z = face.At(x, height).Z;
            var fin = Shape((z + 2, height), (z - 7, bottom - 3), (z + 16, bottom - 3));
            bumper.AddPair(Plastic, Slab(fin, x - 0.8f, x + 0.8f));
        }
    }

    /// <summary>
    /// Sections are left open at the back, so they should begin and end at or inside the face, or
    /// against another band, to hide the gap. Steps are absolute heights, not shares.
    /// </summary>
    private Sheet Bar(params (float Out, float Y)[] section) => Band(BodyShell.BumperRing, section);

    private Sheet Lip(params (float Out, float Y)[] section) => Band(BodyShell.FloorRing, section);

    /// <summary>A section, given as how far out and how high, swept around the bumper from wheel to wheel.</summary>
    private Sheet Band(int ring, (float Out, float Y)[] section)
    {
        // The band stops 1 short of the arch's reach from the axle, measured as a distance from
        // the car's middle, so that one value serves both ends.
        float stop = car.Design.Axle + WheelArch.Reach(car.Design) - 1;
        var whole = IsFront ? car.Shell.Ring(ring) : [.. Enumerable.Reverse(car.Shell.Ring(ring))];
        // The first point past the stop. The outline must start outside the stop and have at least
        // two points beyond it: without a crossing the index is -1, and the ribs below read
        // whole[count + 1].
        int count = Array.FindIndex(whole, point => point.Z * end < stop);
        var (last, next) = (whole[count - 1], whole[count]);
        // The last point is put exactly on the stop: with a stop of 100 between z = 110 and z = 90
        // the share is -10 / -20 = 0.5. At the rear both signs flip and the share is the same.
        Vector3[] path = [.. whole[..count], Vector3.Lerp(last, next, (end * stop - last.Z) / (next.Z - last.Z))];

        var ribs = path.Select((point, i) =>
        {
            // The direction comes from the neighbours in the whole outline, not the cut path, so
            // the cut does not bend the last rib. The first point lies on the centre line, where
            // the outline runs straight across.
            var along = i == 0 ? Vector3.Right : whole[i + 1] - whole[i - 1];
            // A quarter turn in plan. Going right at the front gives +z and at the rear -z; on the
            // right flank both give +x.
            var outward = new Vector3(-along.Z * end, 0, along.X * end).Normalized;

            // What juts out in front hugs the flanks, or the car would be wider at the bumper than at the wheels.
            float reach = 1 - 0.55f * outward.X * outward.X;
            // Only the outline's plan is used, as the height is replaced by the step's. On a flank
            // a step of 5 out shrinks to 5 * 0.45 = 2.25, while steps inwards keep their full
            // depth and stay buried.
            return Array.ConvertAll(
                section, step => point with { Y = step.Y } + outward * step.Out * (step.Out > 0 ? reach : 1));
        }).ToArray();

        // The polygon closes the band's end at the wheel.
        return (Moulding(ribs).Facing(Out) + Polygon(ribs[^1]).Facing(-Out)).Paired();
    }
}
