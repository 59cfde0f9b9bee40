namespace Pelnor.Content;

/// <summary>
/// What a quest lays out in the streets for the player to pick up: spinning gold coins that glint, to be read from a
/// car well down the road, and trails of them along a route.
/// </summary>
public static class QuestMarks
{
    /// <summary>What one coin adds to a race.</summary>
    public const int CoinValue = 20;

    /// <summary>Metres across the coin, and from the ground to its middle.</summary>
    private const float CoinSize = 2, CoinHeight = 1.7f;

    /// <summary>Metres of the box round a coin that a car or a walker runs into: wider than a lane, as tall as a van.</summary>
    private static readonly Vector3 Reach = new(3.6f, 3.4f, 3.6f);

    /// <summary>Degrees a second that a coin turns, and metres that it bobs up and down at one bob a second.</summary>
    private const float Spin = 100, Bob = 0.2f;

    /// <summary>
    /// Metres within which a coin's shadow is drawn: beyond, it is too faint to seat the coin, and a trail of them
    /// would cost a draw call each.
    /// </summary>
    private const float ShadowDistance = 45;

    private static readonly Color Rim = Color.Hex(0xe39a12), Face = Color.Hex(0xffc42e), Star = Color.Hex(0xfff1a6);

    private static readonly Lazy<Mesh> CoinMesh = new(() => BuildCoin(sides: 28, withStar: true));

    /// <summary>Beyond <see cref="Props.DetailDistance"/> the coin is a plain disc.</summary>
    private static readonly Lazy<Mesh> DistantCoinMesh = new(() => BuildCoin(sides: 12, withStar: false));

    /// <summary>A coin worth <see cref="CoinValue"/>, standing on the point where it is put.</summary>
    public static Template Coin { get; } = new("Quest coin", () => BuildCoinObject(CoinValue));

    /// <summary>
    /// Where the coins of a trail go: from the first point, one every <paramref name="spacing"/> metres along the
    /// line through the points, as far as the line reaches.
    /// </summary>
    public static Vector3[] Lay(IReadOnlyList<Vector3> route, float spacing)
    {
        if (route.Count == 0)
            throw new ArgumentException("A coin trail needs at least one point.", nameof(route));

        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(spacing);
        var coins = new List<Vector3> { route[0] };
        float carried = 0;
        for (int i = 1; i < route.Count; i++)
        {
            var (from, to) = (route[i - 1], route[i]);
            float length = Vector3.Distance(from, to);
            for (float along = spacing - carried; along <= length; along += spacing)
                coins.Add(Vector3.Lerp(from, to, along / length));

            carried = (carried + length) % spacing;
        }

        return [.. coins];
    }

    /// <summary>
    /// A race's objective: a trail of coins, each worth <paramref name="value"/>, laid along a route in the city's
    /// coordinates by <see cref="Lay"/>. It is made at the world's origin.
    /// </summary>
    public static Template CoinTrail(string name, IReadOnlyList<Vector3> route, float spacing, int value = CoinValue)
    {
        var places = Lay(route, spacing);
        return new Template(name, () =>
        {
            var trail = new SceneObject(name);
            foreach (var place in places)
                trail.Add(CoinAt(place, value));

            return trail;
        });
    }

    /// <summary>A coin standing on a point, to be put under a race's objective as that is built.</summary>
    public static SceneObject CoinAt(Vector3 place, int value = CoinValue)
    {
        var coin = BuildCoinObject(value);
        coin.Transform.LocalPosition = place;
        return coin;
    }

    private static SceneObject BuildCoinObject(int value) => new(
        "Coin",
        new BoxCollider { IsTrigger = true, Size = Reach, Center = Vector3.Up * (Reach.Y / 2) },
        new CoinTrigger { valueProcess = value },
        new SceneObject(
            "Lift",
            new SceneObject(
                "Bob",
                new dMovePingPong { speed = 1, range = Bob },
                new SceneObject(
                    "Face",
                    new MeshRenderer(CoinMesh.Value, Props.Plain)
                    {
                        CastsShadows = false,
                        DetailLevels = [new(Props.DetailDistance, DistantCoinMesh.Value)],
                    },
                    new RotateObject { rotationSpeed = Vector3.Up * Spin }),
                Sparkle()))
        {
            LocalPosition = Vector3.Up * CoinHeight,
        },
        Shadow())
    {
        Tag = Tags.Item,
        Layer = Layers.Triggers,
    };

    private static SceneObject Shadow()
    {
        var shadow = BlobShadow.Create(1.4f, 1.4f);
        shadow.Require<MeshRenderer>().DrawDistance = ShadowDistance;
        return shadow;
    }

    /// <summary>Glints that flash about the coin and drift up, large enough to catch the eye from afar.</summary>
    private static SceneObject Sparkle() => new("Sparkle", new ParticleSystem
    {
        Material = EffectMaterials.Glow,
        Loops = true,
        PlaysWhenEnabled = true,
        Rate = 9,
        Shape = EmitterShape.Sphere(CoinSize * 0.4f),
        Lifetime = (0.6f, 1.1f),
        Speed = (0.1f, 0.4f),
        Size = (0.5f, 1.3f),
        Acceleration = Vector3.Up * 0.6f,
        ColorOverLife = new Gradient(
            (0, Color.White with { A = 0 }), (0.2f, Color.White with { A = 0.9f }), (0.5f, Face with { A = 0.6f }),
            (1, Face with { A = 0 })),
    });

    /// <summary>A disc with a raised face and a star on each side, standing in the x-y plane.</summary>
    private static Mesh BuildCoin(int sides, bool withStar)
    {
        const float Thickness = 0.16f, FaceShare = 0.78f, Relief = 0.02f;

        float radius = CoinSize / 2, half = Thickness / 2;
        var builder = new MeshBuilder { CreaseAngle = 50 };
        builder.Paint(Rim, gloss: 0.7f, glow: 0.45f).Extrude(Outlines.Circle(radius, sides), -half, half, bevel: 0.03f);
        builder.CreaseAngle = 0;
        builder.Paint(Face, gloss: 0.6f, glow: 0.55f)
            .Extrude(Outlines.Circle(radius * FaceShare, sides), -half - Relief, half + Relief);
        if (withStar)
            builder.Paint(Star, gloss: 0.5f, glow: 0.7f)
                .Extrude(Outlines.Star(radius * 0.55f), -half - 2 * Relief, half + 2 * Relief);

        return builder.Build("Quest coin");
    }
}
