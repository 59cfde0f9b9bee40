using Pelnor.Kits;

namespace Pelnor.Playtest;

/// <summary>
/// Fights a quest's crew with the fists, as a player who watches the wind-ups: a blow on its way is countered when it
/// can be and stepped out of when not; otherwise it walks up to the nearest fighter and strikes.
/// </summary>
internal sealed class CrewFight(GameDriver game, Walker walker)
{
    /// <summary>Metres from a fighter at which the player strikes, and within which its blow is a threat.</summary>
    private const float Striking = 1.6f, ThreatReach = 2.6f;

    private const int MostBlows = 400;

    /// <summary>Seconds of walking at a fighter before the player looks for a way round.</summary>
    private const float StepSeconds = 3;

    private static Transform Player => CharacterIngameController.Instance!.player!;

    private static string? Playing => Player.Require<Animator>().State?.Name;

    /// <summary>The fighters that the quest has placed.</summary>
    public static List<EnemyFighter> Crew() =>
    [
        .. QuestManager.Ins.questObject.Where(thing => thing.Exists())
            .SelectMany(thing => thing.Transform.Children.ToArray())
            .Select(child => child.Get<EnemyFighter>()).OfType<EnemyFighter>(),
    ];

    /// <summary>Until the quest's progress reaches its goal, or the player falls when <paramref name="mayFall"/>.</summary>
    public void BeatThemAll(string? shots, bool mayFall = false)
    {
        var quests = QuestManager.Ins;
        BeatThemAll(Crew, () => quests.currentProcess >= quests.targetProcess, shots, mayFall);
        game.Until(() => quests.currentProcess >= quests.targetProcess || quests.isComplete, timeout: 5,
            "every fall counted");
    }

    /// <summary>Fights a crew until <paramref name="won"/>, or the player falls when <paramref name="mayFall"/>.</summary>
    public void BeatThemAll(Func<List<EnemyFighter>> crew, Func<bool> won, string? shots, bool mayFall = false)
    {
        game.Until(() => crew().Count > 0, timeout: 8, "the crew placed");
        var detection = Player.Require<DirectionalDetection>();
        bool shot = false;
        for (int blow = 0; !won() && blow < MostBlows; blow++)
        {
            walker.PassUpAGift();
            var health = Player.Require<CharacterHealth>();
            if (health.IsDead)
            {
                game.Expect(mayFall, "the player on their feet");
                return;
            }

            var standing = crew().Where(Standing).ToList();
            if (standing.Count == 0)
            {
                game.Wait(0.2f);
                continue;
            }

            if (Threat(standing) is { } threat)
            {
                Defend(threat, detection);
                continue;
            }

            var fighter = standing.MinBy(f => Vector3.Distance(f.Transform.Position, Player.Position))!;
            bool near = walker.Toward(() => fighter.Transform.Position, within: Striking,
                done: () => Threat(standing) != null || !Standing(fighter), seconds: StepSeconds);
            if (Threat(standing) != null || !Standing(fighter))
                continue;

            // Held up by a bench or a planter on the way: round it, one side and then the other.
            if (!near)
            {
                var way = (fighter.Transform.Position - Player.Position) with { Y = 0 };
                walker.Walk(Vector3.Cross(Vector3.Up, way.Normalized) * (blow % 2 == 0 ? 1 : -1), 0.7f);
                continue;
            }

            game.Tap(Key.J);
            game.Wait(0.45f);
            if (!shot && shots != null)
            {
                game.Shot($"{shots}-fight");
                shot = true;
            }
        }
    }

    private void Defend(EnemyFighter threat, DirectionalDetection detection)
    {
        if (threat.Require<DirectionalEnemyCombat>().OnCounterTime && detection.currentTarget == threat.Object)
        {
            game.Tap(Key.F);
            game.Wait(0.3f);
            return;
        }

        game.Press(Key.S);
        game.Frame();
        game.Tap(Key.Q);
        game.Release(Key.S);
        game.Wait(0.4f);
    }

    private static EnemyFighter? Threat(List<EnemyFighter> standing) => standing.FirstOrDefault(fighter =>
        Standing(fighter) && fighter.Require<DirectionalEnemyCombat>().IsAttacking
        && Vector3.Distance(fighter.Transform.Position, Player.Position) < ThreatReach);

    private static bool Standing(EnemyFighter fighter) =>
        fighter.Exists() && !fighter.Require<CharacterHealth>().IsDead;
}
