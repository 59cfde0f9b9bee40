using PN.Parking;

namespace Pelnor.Playtest;

/// <summary>
/// Fights the arena's chasers as a player who knows that the faster car wins a knock: it keeps its speed up, drives
/// round the ring rather than across it, picks a chaser that is backing off or alone, meets it from the side a little
/// ahead of where it goes, and swerves away along the wall when another comes at it while it is slow.
/// </summary>
internal sealed class ChaserFight(GameDriver game, Hands hands, PN_CarController car, CityArena ring)
{
    /// <summary>In km/h: above any chaser's top speed, so that a knock at it is the player's.</summary>
    private const float RamSpeed = 85;

    /// <summary>A chaser within so many degrees either side of the nose is worth turning off the circle for.</summary>
    private const float AheadDegrees = 70;

    /// <summary>Metres that a degree off the nose counts for in picking a chaser.</summary>
    private const float MetresPerDegree = 0.25f;

    /// <summary>
    /// In km/h, below which the player does not take on a chaser but runs up round the ring first, keeping so many
    /// metres inside its wall.
    /// </summary>
    private const float RunUpSpeed = 52, WallMargin = 15;

    /// <summary>In km/h by which the car must outpace a chaser to go at it below the run-up speed.</summary>
    private const float SpeedMargin = 10;

    /// <summary>Metres ahead within which a chaser is worth turning off the circle for.</summary>
    private const float RamReach = 35;

    /// <summary>Degrees round the ring ahead of the car at which it aims while circling.</summary>
    private const float CircleLead = 50;

    /// <summary>In km/h: the pace round the ring, as fast as the car holds the line.</summary>
    private const float CircleSpeed = 70;

    /// <summary>Seconds of a chaser's way ahead at which the player aims.</summary>
    private const float LeadSeconds = 0.4f;

    /// <summary>Metres that a chaser backing off seems nearer: it is the one to hit.</summary>
    private const float BackingOffBonus = 18;

    /// <summary>In km/h and seconds: this slow for this long, the car is pinned and backs out.</summary>
    private const float PinnedSpeed = 8, PinnedSeconds = 1.5f;

    /// <summary>
    /// Seconds at most of one line across the ring, metres from its end at which the next is picked, and metres
    /// within which a chaser is too close to line up on.
    /// </summary>
    private const float ChordSeconds = 5, ReachedWall = 8, CloseBy = 8;

    /// <summary>Seconds of turning on the trailing chasers, at so many km/h.</summary>
    private const float TurnSeconds = 2.5f, TurnOnSpeed = 48;

    /// <summary>
    /// Degrees off the nose within which a chaser is gone at flat out; further round, the player slows to this many
    /// km/h to turn in tightly enough, and brakes beyond so many over.
    /// </summary>
    private const float OnTheNose = 25, TurningSpeed = 56, SpeedSlack = 8;

    /// <summary>Degrees off the nose within which the player drives straight on.</summary>
    private const float SteerSlack = 4;

    private float slow, chord, turning;

    private bool NearTheWall =>
        Vector3.Distance(car.Transform.Position with { Y = 0 }, ring.Centre with { Y = 0 }) > ring.Radius - 2 * WallMargin;

    private Vector3 aim;
    private string mode = "";
    private int tick;

    /// <summary>Knocks that the player landed and took, read from the loss of its car's durability.</summary>
    public int Landed { get; private set; }

    public int Taken { get; private set; }

    private static CarModel Record => DataManager.Instance.CurrentCar!;

    /// <summary>The opponents of the quest under way that still run.</summary>
    public static List<PN_CarAI> Left() =>
    [
        .. QuestManager.Ins.questObject.Select(thing => thing.OrNull()?.Get<PN_CarAI>())
            .OfType<PN_CarAI>().Where(ai => ai.Exists() && !ai.isDestroy),
    ];

    /// <summary>Fights until no chaser runs, the quest is over, or something else says stop.</summary>
    public void Until(Func<bool> stop, float timeout, Action<int>? wrecked = null)
    {
        int running = Left().Count;
        float durability = Record.Durability;
        game.Until(
            () =>
            {
                var left = Left();
                if (left.Count < running)
                    wrecked?.Invoke(left.Count);

                running = left.Count;
                CountKnock(ref durability);
                if (left.Count == 0 || stop())
                {
                    hands.LetGo();
                    return true;
                }

                Drive(left);
                return false;
            },
            timeout,
            "every chaser wrecked");
    }

    private void CountKnock(ref float durability)
    {
        float loss = durability - Record.Durability;
        if (loss > 0)
        {
            if (loss > 7)
                Taken++;
            else
                Landed++;
            Console.WriteLine($"DBG knock {loss} at {car.speed:0} km/h mode {mode}; " + string.Join(", ", Left().Select(c => $"{c.Object.Name} {c.Durability} {c.Get<PN_CarController>()!.speed:0} d{Distance(c):0}")));
        }

        durability = Record.Durability;
    }

    private void Drive(List<PN_CarAI> left)
    {
        var target = left.MinBy(Score)!;
        if ((int)(Clock.GameTime * 2) != tick) { tick = (int)(Clock.GameTime * 2); Console.WriteLine($"DBG t {Clock.GameTime:0.0} v {car.speed:0} max {car.maxspeed} steer {car.steerInput:0.00} gas {car.gasInput} brake {car.brakeInput} r {Vector3.Distance(car.Transform.Position with {Y=0}, ring.Centre with {Y=0}):0} mode {mode} gear {car.currentGear} dir {car.direction} | " + string.Join(", ", left.Select(c => $"d{Distance(c):0} a{OffTheNose(c.Transform.Position):0} v{c.Get<PN_CarController>()!.speed:0} rev{c.isReverse} r{Vector3.Distance(c.Transform.Position with {Y=0}, ring.Centre with {Y=0}):0}"))); }
        var local = car.Transform.InverseTransformPoint(target.Transform.Position);
        slow = car.speed < PinnedSpeed ? slow + game.FrameSeconds : 0;
        if (slow > PinnedSeconds)
        {
            // Against the wall, or held by a chaser: back out, turning away.
            mode = "pinned";
            hands.Work(-1, local.X > 0 ? 1 : -1);
            game.Wait(1);
            slow = 0;
            return;
        }

        // Only a car at speed wins a knock, and a car that turns after a chaser ends up circling it: the player
        // drives straight across the ring through where a chaser is, flat out, and picks the next line near the
        // wall. The chasers come at the car on its way and meet it at speed.
        chord -= game.FrameSeconds;
        if (chord <= 0 || Vector3.Distance(car.Transform.Position with { Y = 0 }, aim) < ReachedWall)
        {
            aim = Across(target.Transform.Position);
            chord = ChordSeconds;
        }

        // The chasers trail a car that outruns them: at the wall, turn on them and meet them head-on.
        float behind = MathF.Abs(OffTheNose(target.Transform.Position));
        if (behind > AheadDegrees && NearTheWall && Distance(target) < RamReach)
            turning = TurnSeconds;

        turning -= game.FrameSeconds;
        if (turning > 0)
        {
            mode = "turn";
            aim = target.Transform.Position with { Y = 0 };
            chord = ChordSeconds;
            Toward(target.Transform.Position, TurnOnSpeed);
            return;
        }

        mode = "chord";
        Toward(aim, MathF.Abs(OffTheNose(aim)) < OnTheNose ? RamSpeed : TurningSpeed);
    }

    /// <summary>A point inside the wall on the far side of a chaser, or across the ring when it is behind the car.</summary>
    private Vector3 Across(Vector3 chaser)
    {
        var here = car.Transform.Position with { Y = 0 };
        var centre = ring.Centre with { Y = 0 };
        var through = MathF.Abs(OffTheNose(chaser)) < AheadDegrees && Vector3.Distance(here, chaser) > CloseBy
            ? chaser with { Y = 0 }
            : centre;
        var way = (through - here).Normalized;

        // Where the line from here through it meets the circle just inside the wall.
        float inner = ring.Radius - WallMargin;
        var from = here - centre;
        float b = Vector3.Dot(from, way), c = from.LengthSquared() - inner * inner;
        float metres = -b + MathF.Sqrt(MathF.Max(0, b * b - c));
        return here + way * MathF.Max(metres, ReachedWall * 2);
    }

    /// <summary>The nearest chaser, and a chaser backing off as if it were nearer.</summary>
    private float Score(PN_CarAI chaser) =>
        Distance(chaser) + MathF.Abs(OffTheNose(chaser.Transform.Position)) * MetresPerDegree
        - (chaser.isReverse ? BackingOffBonus : 0);

    /// <summary>Degrees from the car's heading to a point, positive to the right.</summary>
    private float OffTheNose(Vector3 point)
    {
        var local = car.Transform.InverseTransformPoint(point);
        return MathF.Atan2(local.X, local.Z) * Maths.RadToDeg;
    }

    /// <summary>
    /// Full lock towards a point off the nose by more than a few degrees, as a player on the keys steers, and the
    /// pedal to hold a speed.
    /// </summary>
    private void Toward(Vector3 point, float speed)
    {
        float degrees = OffTheNose(point);
        int steer = MathF.Abs(degrees) > SteerSlack ? MathF.Sign(degrees) : 0;
        hands.Work(car.speed < speed ? 1 : car.speed > speed + SpeedSlack ? -1 : 0, steer);
    }

    /// <summary>A point a little ahead round the ring, the way that the car faces, inside the wall.</summary>
    private Vector3 RoundTheRing()
    {
        var centre = ring.Centre with { Y = 0 };
        var fromCentre = (car.Transform.Position - centre) with { Y = 0 };
        if (fromCentre.LengthSquared() < 1)
            fromCentre = car.Transform.Forward with { Y = 0 };

        var outwards = fromCentre.Normalized;
        var tangent = Vector3.Cross(Vector3.Up, outwards);
        if (Vector3.Dot(tangent, car.Transform.Forward) < 0)
            tangent = -tangent;

        float lead = CircleLead * Maths.DegToRad;
        var ahead = outwards * MathF.Cos(lead) + tangent * MathF.Sin(lead);
        return centre + ahead * (ring.Radius - WallMargin);
    }

    private float Distance(PN_CarAI chaser) => Vector3.Distance(chaser.Transform.Position, car.Transform.Position);
}
