using Pelnor.Kits;

namespace Pelnor.Playtest;

/// <summary>
/// The set-up of a street fight: a gang's corner, as a quest would place it, on open walkway a few steps from the
/// player with nothing between them.
/// </summary>
public static class GangCorner
{
    public static List<EnemyFighter> Place(GameDriver game, Transform player, float distance)
    {
        var walk = Walkway.Current!.Area;
        var walls = new QueryFilter { Layers = PlayerTemplate.Solids };
        var eye = player.Position + Vector3.Up * 1.5f;
        Vector3? corner = null;
        for (int bearing = 0; bearing < 360 && corner == null; bearing += 20)
        {
            var ahead = Quaternion.Euler(0, player.Euler.Y + bearing, 0) * Vector3.Forward * distance;
            if (walk.TrySampleNearest(player.Position + ahead, out var point, 2)
                && !Physics.Linecast(eye, point + Vector3.Up * 1.5f, out _, walls))
            {
                corner = point;
            }
        }

        game.Expect(corner != null, "open ground near the player for the gang");
        var group = EnemyTemplates.Group().Instantiate(corner!.Value, Quaternion.Identity);
        var gang = group.Transform.Children.ToArray().Select(child => child.Get<EnemyFighter>())
            .OfType<EnemyFighter>().ToList();
        game.Expect(gang.Count >= 3, $"three or more in the gang, not {gang.Count}");
        return gang;
    }
}
