namespace Pelnor.Content;

/// <summary>A street from one junction to another, along its centre line.</summary>
/// <param name="Line">From the first junction's centre, through any bends, to the second junction's centre.</param>
public sealed record CityStreet(string Name, CityStreetKind Kind, int From, int To, Vector3[] Line)
{
    /// <summary>Metres from the centre line to the kerb.</summary>
    public float HalfWidth => Kind switch
    {
        CityStreetKind.Avenue => 9,
        CityStreetKind.Beach => 5.5f,
        _ => 5,
    };

    /// <summary>Metres from the centre line to the middle of each lane on one side, the inner lane first.</summary>
    public float[] LaneOffsets => Kind switch
    {
        CityStreetKind.Avenue => [3.75f, 7.25f],
        CityStreetKind.Beach => [2.4f],
        _ => [1.9f],
    };

    /// <summary>Half the width of the avenue's median; 0 for a street without one.</summary>
    public float MedianHalfWidth => Kind == CityStreetKind.Avenue ? 2 : 0;

    /// <summary>Metres a second.</summary>
    public float SpeedLimit => Kind == CityStreetKind.Avenue ? 60 / 3.6f : 50 / 3.6f;

    /// <summary>The centre line cut back at each end to its junction's radius: where its lanes run.</summary>
    public Vector3[] Carriageway { get; init; } = [];

    public float Length => Line.Zip(Line.Skip(1), Vector3.Distance).Sum();

    /// <summary>The level unit direction of a segment of a line, and the unit direction to its right.</summary>
    public static (Vector3 Forward, Vector3 Right) Frame(Vector3[] line, int segment)
    {
        var forward = (line[segment + 1] - line[segment]) with { Y = 0 };
        forward = forward.Normalized;
        return (forward, Vector3.Cross(Vector3.Up, forward));
    }

    /// <summary>The line moved sideways, to the right for a positive offset, with mitred bends.</summary>
    public static Vector3[] Offset(Vector3[] line, float offset)
    {
        var moved = new Vector3[line.Length];
        for (int i = 0; i < line.Length; i++)
        {
            var before = Frame(line, Math.Max(i - 1, 0)).Right;
            var after = Frame(line, Math.Min(i, line.Length - 2)).Right;
            var mitre = (before + after).Normalized;
            float stretch = 1 / MathF.Max(0.5f, Vector3.Dot(mitre, after));
            moved[i] = line[i] + mitre * offset * stretch;
        }
        return moved;
    }

    /// <summary>The part of a line that lies more than the given metres from its ends, measured along it.</summary>
    public static Vector3[] Trim(Vector3[] line, float fromStart, float fromEnd)
    {
        float length = line.Zip(line.Skip(1), Vector3.Distance).Sum();
        var kept = new List<Vector3> { PointAlong(line, fromStart) };
        float travelled = 0;
        for (int i = 1; i < line.Length - 1; i++)
        {
            travelled += Vector3.Distance(line[i - 1], line[i]);
            if (travelled > fromStart && travelled < length - fromEnd)
                kept.Add(line[i]);
        }
        kept.Add(PointAlong(line, length - fromEnd));
        return [.. kept];
    }

    public static Vector3 PointAlong(Vector3[] line, float distance)
    {
        for (int i = 0; i < line.Length - 1; i++)
        {
            float span = Vector3.Distance(line[i], line[i + 1]);
            if (distance <= span || i == line.Length - 2)
                return Vector3.Lerp(line[i], line[i + 1], span > 0 ? Math.Clamp(distance / span, 0, 1) : 0);
            distance -= span;
        }
        return line[^1];
    }
}
