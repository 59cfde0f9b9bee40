namespace Pelnor.Content;

/// <summary>A wheel whose tyre has a radius of 100 and turns about x, with its face towards +x.</summary>
/// <param name="Name">Names the wheel in the catalogue.</param>
/// <param name="Spokes">How many there are, or how many pairs.</param>
/// <param name="Width">Half the width of a spoke, at the hub and at the rim.</param>
/// <param name="Color">Of the spokes.</param>
/// <param name="Lip">The colour of the rim's edge.</param>
/// <param name="Rim">The radius of the rim.</param>
/// <param name="Sweep">Degrees by which a spoke's outer end is turned from its inner.</param>
/// <param name="Forked">Each spoke has a twin that is swept the other way.</param>
/// <param name="Dish">How deep the spokes lie behind the lip.</param>
/// <param name="Wall">For a tyre with a coloured band on its side.</param>
internal sealed record WheelDesign(
    string Name, int Spokes, (float Hub, float Rim) Width, Color Color, Color Lip,
    float Rim = 70, float Sweep = 0, bool Forked = false, float Dish = 3, Color? Wall = null)
{
    public const float HalfWidth = 35;

    private const float Radius = 100;
    private const int Sides = 20;

    public static IReadOnlyList<WheelDesign> All { get; } =
    [
        new("street", 5, (11, 9), CarColors.Chrome, CarColors.Chrome),
        new("classic", 6, (11, 21), CarColors.Ivory, CarColors.Chrome, Rim: 58, Wall: CarColors.Ivory),
        new("twin", 5, (4.5f, 4), CarColors.Chrome, CarColors.Gunmetal, Rim: 75, Sweep: 11, Forked: true),
        new("trail", 6, (10, 11), CarColors.Plastic, Color.Hex(0xF08A24), Rim: 60, Dish: 12),
        new("turbine", 9, (4, 9), CarColors.Steel, CarColors.Chrome, Rim: 74, Sweep: 30),
        new("deep-dish", 4, (13, 12), CarColors.Red, CarColors.Chrome, Rim: 72, Dish: 17),
        new("mesh", 7, (3, 3), CarColors.Gold, CarColors.Chrome, Rim: 73, Sweep: 26, Forked: true, Dish: 8),
        new("blade", 3, (14, 19), Color.Hex(0x22D3EE), CarColors.Black, Rim: 77, Sweep: 24, Wall: Color.Hex(0x22D3EE)),
    ];

    private float Face => HalfWidth - Dish;

    public Sheet Build()
    {
        var wheel = Tyre() + Barrel() + Sheets.Lathe(6, (22, Face), (16, Face + 6), (0, 0)).Tinted(Color);
        wheel.Add(Sheets.Lathe(6, (8, Face + 7), (0, 0)).Tinted(CarColors.Black));
        var spoke = Forked ? Spoke(Sweep) + Spoke(-Sweep).Moved(Vector3.Forward * -1) : Spoke(Sweep);
        for (int i = 0; i < Spokes; i++)
            wheel.Add(spoke.Turned(0, 0, 360f * i / Spokes));

        return wheel.Turned(0, 90, 0);
    }

    private Sheet Tyre()
    {
        var tyre = Sheets
            .Lathe(Sides, (Radius, -HalfWidth), (Radius, HalfWidth - 10), (Radius - 10, HalfWidth), (Rim, HalfWidth))
            .Tinted(point => CarColors.Rubber.Shade(point.Z < HalfWidth ? 0.85f : 1.15f));
        tyre.Add(Sheets.Lathe(Sides, (Radius, -HalfWidth), (0, 0)).Flipped().Tinted(CarColors.Black));
        if (Wall is { } band)
            tyre.Add(Sheets.Lathe(Sides, ((Rim + 95) / 2, HalfWidth + 1), (Rim + 4, HalfWidth + 1)).Tinted(band));

        return tyre;
    }

    private Sheet Barrel() =>
        Sheets.Lathe(Sides, (Rim, HalfWidth), (Rim - 8, Face - 1)).Tinted(Lip)
        + Sheets.Lathe(Sides, (Rim - 8, Face - 1), (0, 0)).Moved(Vector3.Forward * -0.1f).Tinted(CarColors.Cavity)
        + Sheets.Lathe(10, (Rim * 0.62f, Face - 0.3f), (0, 0)).Tinted(CarColors.Plastic);

    /// <summary>A ridge, whose two slopes catch the light differently.</summary>
    private Sheet Spoke(float sweep)
    {
        Vector3[] Rib(float radius, float halfWidth, float degrees, float ridge) =>
        [
            .. new Vector3[] { new(-halfWidth, radius, 0.5f), new(0, radius, ridge), new(halfWidth, radius, 0.5f) }
                .Select(point => Quaternion.Euler(0, 0, degrees) * point + Vector3.Forward * Face),
        ];

        return Sheets.Loft(Rib(10, Width.Hub, 0, 5), Rib(Rim - 7, Width.Rim, sweep, 3))
            .Facing(Vector3.Forward).Tinted(Color);
    }
}
