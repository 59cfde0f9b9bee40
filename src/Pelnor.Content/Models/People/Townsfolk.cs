/*
 * Invents a fixed crowd of looks once, when the class is first used. A person's index seeds the
 * dice and directly settles the sex, the skin and who gets a hat; the dice choose the rest. As the
 * draws come from one sequence, adding, removing or moving one changes that person's later
 * choices.
 */
namespace Pelnor.Content;

/// <summary>The people in the street. Their colours are softer than the player's, and the same in every run.</summary>
public static class Townsfolk
{
    private const int Count = 24;

    private static readonly Color[] Skins =
        Colors(0xF6CDB0, 0x9A6240, 0xE0A878, 0x6E452E, 0xEDB994, 0xBC8358, 0x83533A);

    /// <summary>
    /// The first colour is listed twice, so it takes two of the six places in the draw.
    /// </summary>
    private static readonly Color[] Hairs = Colors(0x2A2024, 0x4B2E20, 0x2A2024, 0xD9AE5B, 0xA5482A, 0xC4C4C8);
    private static readonly Color[] Tops = Colors(0xE58F7B, 0x7FC4AE, 0xE8C768, 0x6F9BD1, 0xA88BC4, 0x5E8C6A, 0xB5524F);
    private static readonly Color[] Bottoms = Colors(0x44618C, 0x3A3F4C, 0xCDB68C, 0x6E7654, 0x8A5F4A);
    private static readonly Color[] Shoes = Colors(0x39404F, 0x7A4B32, 0xE8E4DA, 0x3F679E);

    /// <summary>
    /// Must stay below the palettes: static initialisers run from top to bottom, and Invent reads
    /// all four arrays.
    /// </summary>
    public static IReadOnlyList<Look> All { get; } = [.. Enumerable.Range(0, Count).Select(Invent)];

    private static Look Invent(int number)
    {
        var dice = new RandomSource(seed: 7919 * number + 11);
        bool woman = number % 2 == 1;
        var physique = woman
            ? Pick(Physique.Slender, Physique.Curvy)
            : Pick(Physique.Athletic, Physique.Lanky, Physique.Stout);
        var hair = woman
            ? Pick(HairStyle.Ponytail, HairStyle.Bob, HairStyle.Bun, HairStyle.Curls)
            : Pick(HairStyle.Cropped, HairStyle.Quiff, HairStyle.Curls);
        var (top, bottom) = (Pick(Tops), Pick(Bottoms));
        // Seven skins against two sexes give person 7 the skin of person 0 but the other sex, so
        // all fourteen pairings come up.
        return new Look(physique, Skins[number % Skins.Length], hair, Pick(Hairs))
        {
            Shirt = Pick(Shirts.Tee, Shirts.Striped, Shirts.Flowered, Shirts.Hoodie, Shirts.Jacket)(top),
            Trousers = Pick(Trousers.Jeans, Trousers.Cargo, Trousers.Shorts, Trousers.Chinos)(bottom),
            Hat = number % 3 == 2 ? Pick(Hats.BallCap, Hats.Beanie, Hats.Bucket, Hats.Straw)(Pick(Tops)) : Hats.None,
            Shoes = Pick(Shoes),
            Bearded = !woman && dice.Value < 0.35f,
            MadeUp = woman,
            Stature = dice.Range(0.95f, 1.04f) - (woman ? 0.03f : 0),
        };

        T Pick<T>(params T[] choices) => choices[dice.Range(0, choices.Length)];
    }

    private static Color[] Colors(params uint[] codes) => Array.ConvertAll(codes, code => Color.Hex(code));
}
