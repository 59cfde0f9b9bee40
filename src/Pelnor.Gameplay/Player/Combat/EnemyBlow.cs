/// <summary>One of an enemy's blows: the attack state that throws it, and what it does when it lands.</summary>
/// <param name="State">The attack state of the enemy's animator.</param>
/// <param name="Damage">Health points taken from the target.</param>
/// <param name="Reach">Metres from its feet to the target's within which it lands.</param>
/// <param name="Arc">Degrees in front of it, side to side, within which it lands.</param>
/// <param name="Height">Metres above the target's feet at which it lands, such as the head or the body.</param>
public sealed record EnemyBlow(string State, float Damage, float Reach = 1.7f, float Arc = 110, float Height = 1.4f);
