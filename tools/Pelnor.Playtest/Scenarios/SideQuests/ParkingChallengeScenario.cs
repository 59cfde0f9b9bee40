using Pelnor.Content;

namespace Pelnor.Playtest;

/// <summary>
/// From a new player's save, wins the three parking levels: through the checkpoints, then out past the slot and back
/// into it; each pays its gold once and moves the challenge on.
/// </summary>
public sealed class ParkingChallengeScenario()
    : CityScenario("side-parking", "Wins the three parking levels, backing into each slot through real keys")
{
    /// <summary>In km/h, between the checkpoints of a car park.</summary>
    private const float LotSpeed = 28;

    /// <summary>For each level, the points to drive through after the checkpoints, to come to rest pointing away from the slot.</summary>
    private static readonly Vector3[][] Approaches =
    [
        [new(-40, 0, -192), new(-32, 0, -184)],
        [new(-40, 0, -172), new(-36, 0, -166), new(-42, 0, -159)],
        [new(-24, 0, -176), new(-34, 0, -178), new(-40, 0, -190)],
    ];

    public override void Play(GameDriver game) =>
        SideChallenge.PlayAll(game, LEVEL_MODE.PARKING, Name, (runner, number) => Park(game, runner, number, Name));

    /// <summary>Drives parking level <paramref name="number"/>, under way, through its checkpoints and into its slot.</summary>
    internal static void Park(GameDriver game, SideQuestRunner runner, int number, string shots)
    {
        var levels = SideQuestRunner.Levels;
        var car = CharacterIngameController.Instance!.carDrive!.Require<PN.Parking.PN_CarController>();
        var pilot = runner.Quests.Pilot();
        for (int next = levels.currentCheckpoint; next < levels.checkpointCount && !SideChallenge.Ended(); next++)
        {
            var gate = levels.checkpoints[next].Transform;
            int passed = next + 1;
            pilot.Ram(() => gate.Position + gate.Forward * 5, () => levels.currentCheckpoint >= passed || SideChallenge.Ended(),
                speed: LotSpeed, timeout: 40);
        }

        game.Shot($"{shots}-{number}-gates");
        var slot = levels.parkingPoint!.Transform;
        new SlotPilot(game, runner.Quests.Keys, car).Park(slot.Position, slot.Forward, Approaches[number - 1],
            () => levels.isWin || SideChallenge.Ended());
        game.Shot($"{shots}-{number}-parked");
    }
}
