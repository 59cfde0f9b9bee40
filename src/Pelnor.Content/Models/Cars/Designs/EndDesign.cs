namespace Pelnor.Content;

/// <summary>The shape of a car's nose or tail.</summary>
/// <param name="BumperTop">The height at which the bumper ends and the lamps may begin.</param>
/// <param name="Corner">The radius of the corners, seen from above.</param>
/// <param name="Bow">How far the middle stands out before the corners.</param>
/// <param name="Lean">How far the face leans in between the bumper and the shoulder; less than 0 juts out.</param>
/// <param name="Taper">How much narrower each side has become since the axle.</param>
/// <param name="Rise">How much higher the lower edge is than the sills.</param>
internal sealed record EndDesign(
    float BumperTop, float Corner = 24, float Bow = 9, float Lean = 4, float Taper = 3, float Rise = 3);
