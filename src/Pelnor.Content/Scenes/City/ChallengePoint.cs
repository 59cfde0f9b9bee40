using System.Collections.Concurrent;
using Pelnor.Kits;

namespace Pelnor.Content;

/// <summary>
/// Where a side quest is offered: a column of light in the challenge's own colour, like a quest's but never amber,
/// with the challenge's badge turning above the ring, and the same badge on the minimap.
/// </summary>
public static class ChallengePoint
{
    /// <summary>Metres: the badge's width and the height of its middle above the ground.</summary>
    private const float BadgeSize = 2.6f, BadgeHeight = 4.2f;

    /// <summary>Degrees a second that the badge turns.</summary>
    private const float BadgeSpin = 60;

    /// <summary>Pixels across the badge's texture.</summary>
    private const int BadgePixels = 256;

    private const float TriggerRadius = 3.2f, TriggerHeight = 3;

    private const float MapSize = 30;

    private static readonly ConcurrentDictionary<LEVEL_MODE, Sprite> Badges = new();
    private static readonly ConcurrentDictionary<LEVEL_MODE, Material> BadgeMaterials = new();

    private static readonly Lazy<Mesh> BadgeMesh = new(() =>
    {
        // Two faces back to back, so that the badge reads the right way round from either side.
        var builder = new MeshBuilder();
        float half = BadgeSize / 2;
        builder.Quad(new(-half, -half, 0), new(-half, half, 0), new(half, half, 0), new(half, -half, 0));
        builder.Quad(new(half, -half, 0), new(half, half, 0), new(-half, half, 0), new(-half, -half, 0));
        return builder.Build("Challenge badge");
    });

    public static Color ColourOf(LEVEL_MODE mode) => mode switch
    {
        LEVEL_MODE.PARKING => Color.Hex(0x3d8bff),
        LEVEL_MODE.MEGA => Color.Hex(0xff6a2b),
        LEVEL_MODE.RACING => Color.Hex(0xf03c5a),
        LEVEL_MODE.TIMETRIAL => Palette.Cyan,
        LEVEL_MODE.COMBAT => Color.Hex(0xb34dff),
        LEVEL_MODE.DELIVERY => Palette.Green,
        _ => Color.White,
    };

    public static string IconOf(LEVEL_MODE mode) => mode switch
    {
        LEVEL_MODE.PARKING => "parking",
        LEVEL_MODE.MEGA => "ramp",
        LEVEL_MODE.RACING => "flag",
        LEVEL_MODE.TIMETRIAL => "clock",
        LEVEL_MODE.COMBAT => "fist",
        LEVEL_MODE.DELIVERY => "parcel",
        _ => "star",
    };

    /// <summary>The challenge's icon in white on a disc of its colour, ringed in white.</summary>
    public static Sprite Badge(LEVEL_MODE mode) => Badges.GetOrAdd(mode, static mode =>
    {
        string icon = ContentFiles.ReadText($"Art/Icons/{IconOf(mode)}.svg");
        int open = icon.IndexOf('>') + 1, close = icon.LastIndexOf("</svg>", StringComparison.Ordinal);
        string colour = "#" + Convert.ToHexString(BitConverter.GetBytes(ColourOf(mode).Pack()), 0, 3);
        return new Sprite(
            "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"64\" height=\"64\" viewBox=\"0 0 64 64\">"
            + $"<circle cx=\"32\" cy=\"32\" r=\"29.5\" fill=\"{colour}\" stroke=\"#fff\" stroke-width=\"4\"/>"
            + $"<g transform=\"translate(16 16) scale(0.5)\">{icon[open..close]}</g></svg>");
    });

    /// <summary>The accept point of a challenge, to be placed where the city offers it.</summary>
    public static SceneObject Build(LEVEL_MODE mode)
    {
        var trigger = new BoxCollider
        {
            IsTrigger = true,
            Size = new Vector3(TriggerRadius * 2, TriggerHeight, TriggerRadius * 2),
            Center = Vector3.Up * (TriggerHeight / 2),
        };
        AcceptPoint point = mode is LEVEL_MODE.COMBAT or LEVEL_MODE.DELIVERY
            ? new OnRoadAcceptPoint { levelMode = mode }
            : new AcceptPoint { levelMode = mode };
        return new SceneObject(
            $"Accept point {mode}",
            trigger,
            point,
            QuestPoint.Glowing(ColourOf(mode)),
            new SceneObject(
                "Badge",
                new MeshRenderer(BadgeMesh.Value, BadgeMaterial(mode)) { CastsShadows = false },
                new RotateObject { rotationSpeed = Vector3.Up * BadgeSpin })
            {
                LocalPosition = Vector3.Up * BadgeHeight,
            },
            new SceneObject("Map mark", new MinimapMarker { Icon = Badge(mode), Size = MapSize }))
        {
            Layer = Layers.Triggers,
        };
    }

    private static Material BadgeMaterial(LEVEL_MODE mode) => BadgeMaterials.GetOrAdd(mode, static mode => new Material
    {
        Name = $"Challenge badge {mode}",
        Surface = Surface.Transparent,
        Unlit = true,
        MainTexture = Badge(mode).Rasterise(BadgePixels, BadgePixels),
    });
}
