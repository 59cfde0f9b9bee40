using PN.Parking;

namespace Pelnor.Playtest;

/// <summary>
/// Fights the arena's chasers as a player who knows that the faster car wins a knock. It never turns after a chaser,
/// since two cars that turn after each other only circle: it drives straight across the ring, flat out, through where
/// a chaser is, so that the chasers meet it at speed on the way; and since they trail a car that outruns them, it
/// turns on them at the wall and meets them head-on, straightening out again when they stay behind it. A fight that
/// stalls while a chaser stands wedged is broken by going straight for that one.
/// </summary>
internal sealed class ChaserFight(GameDriver game, Hands hands, PN_CarController car, CityArena ring)
{
    /// <summary>In km/h: above any chaser's top speed, so that a knock at it is the player's.</summary>
    private const float RamSpeed = 85;

    /// <summary>
    /// Degrees off the nose within which the way is driven flat out; further round, the player slows to this many
    /// km/h to turn in tightly enough, and brakes beyond so many over.
    /// </summary>
    private const float OnTheNose = 25, TurningSpeed = 56, SpeedSlack = 8;

    /// <summary>Degrees off the nose within which the player drives straight on.</summary>
    private const float SteerSlack = 4;

    /// <summary>A chaser within so many degrees either side of the nose is ahead; beyond, it is behind.</summary>
    private const float AheadDegrees = 70;

    /// <summary>Metres that a degree off the nose counts for in picking a chaser.</summary>
    private const float MetresPerDegree = 0.25f;

    /// <summary>Metres that a chaser backing off seems nearer: it is the one to hit.</summary>
    private const float BackingOffBonus = 18;

    /// <summary>Metres inside the wall at which the lines across the ring end.</summary>
    private const float WallMargin = 15;

    /// <summary>
    /// Seconds at most of one line across the ring, metres from its end at which the next is picked, and metres
    /// within which a chaser is too close to line up on.
    /// </summary>
    private const float ChordSeconds = 5, ReachedWall = 8, CloseBy = 8;

    /// <summary>
    /// Metres within which a chaser behind is turned on, for so many seconds at so many km/h: as fast as the turn
    /// allows, which is still faster than the fastest chaser, since a knock met slower is the chaser's.
    /// </summary>
    private const float TurnReach = 35, TurnSeconds = 2.5f, TurnOnSpeed = TurningSpeed;

    /// <summary>Seconds at least of going straight between two turns on the chasers.</summary>
    private const float StraightSeconds = 1.5f;

    /// <summary>In km/h and seconds: this slow for this long, the car is pinned and backs out.</summary>
    private const float PinnedSpeed = 8, PinnedSeconds = 1.5f;

    /// <summary>
    /// Seconds without a knock landed after which the lines across the ring are given up for a while, and a chaser
    /// that stands wedged somewhere, below so many km/h, is driven straight at for so many seconds. One that moves
    /// is left to the lines: a car that turns after a moving chaser only circles it.
    /// </summary>
    private const float HuntAfter = 30, HuntSeconds = 12, WedgedSpeed = 15;

    /// <summary>Seconds without any knock, either way, after which the fight counts as stuck.</summary>
    private const float StalledSeconds = 180;

    /// <summary>
    /// Seconds without any knock after which the player, whom the chasers only trail, stops for so many seconds,
    /// once in so many, to let one run into it: the one that did backs off, and is the one to hit.
    /// </summary>
    private const float BaitAfter = 45, BaitSeconds = 6, BaitEvery = 40;

    /// <summary>Seconds since the last knock either way.</summary>
    private float quiet;

    private float slow, chord, turning, sinceLanded;

    /// <summary>Where the line across the ring under way ends.</summary>
    private Vector3 aim;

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
        float durability = Record.Durability, knocked = Clock.GameTime;
        float Worn() => Record.Durability + Left().Sum(chaser => chaser.Durability);
        float worn = Worn();
        game.Until(
            () =>
            {
                // A long fight is fine while knocks still land; one where nothing touches for minutes is stuck.
                if (Worn() != worn)
                    (worn, knocked) = (Worn(), Clock.GameTime);
                quiet = Clock.GameTime - knocked;
                game.Expect(quiet < StalledSeconds, $"a knock within {StalledSeconds} s");

                var left = Left();
                if (left.Count < running)
                    wrecked?.Invoke(left.Count);

                if (left.Count < running)
                    sinceLanded = 0;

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
            {
                Landed++;
                sinceLanded = 0;
            }
        }

        durability = Record.Durability;
    }

    private void Drive(List<PN_CarAI> left)
    {
        sinceLanded += game.FrameSeconds;
        var wedged = left.Where(chaser => chaser._carController is { speed: < WedgedSpeed }).MinBy(Distance);
        bool hunting = sinceLanded > HuntAfter && wedged != null;
        if (sinceLanded > HuntAfter + HuntSeconds)
            sinceLanded = 0;

        var target = hunting ? wedged! : left.MinBy(Score)!;
        var local = car.Transform.InverseTransformPoint(target.Transform.Position);
        if (quiet > BaitAfter && (quiet - BaitAfter) % BaitEvery < BaitSeconds)
        {
            // A brake held at rest engages reverse: off the pedals once all but stopped.
            hands.Work(car.speed > 2 ? -1 : 0, 0);
            slow = 0;
            return;
        }

        slow = car.speed < PinnedSpeed ? slow + game.FrameSeconds : 0;
        if (slow > PinnedSeconds)
        {
            // Against the wall, or held by a chaser: back out, turning away.
            hands.Work(-1, local.X > 0 ? 1 : -1);
            game.Wait(1);
            slow = 0;
            return;
        }

        // Long without a knock, with a chaser standing wedged somewhere: the player goes straight for it, at full
        // speed where it is ahead and slowing to turn where not.
        if (hunting)
        {
            var at = target.Transform.Position;
            Toward(at, MathF.Abs(OffTheNose(at)) < OnTheNose ? RamSpeed : TurningSpeed);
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

        // The chasers trail a car that outruns them: towards the wall, turn on them and meet them head-on.
        bool behind = MathF.Abs(OffTheNose(target.Transform.Position)) > AheadDegrees;
        if (behind && NearTheWall && Distance(target) < TurnReach && turning < -StraightSeconds)
            turning = TurnSeconds;

        // Turned for long with them still behind, the two circle each other: straighten out across the ring.
        turning -= game.FrameSeconds;
        if (turning <= 0 && turning + game.FrameSeconds > 0)
        {
            aim = Across(ring.Centre);
            chord = ChordSeconds;
        }

        if (turning > 0)
        {
            aim = target.Transform.Position with { Y = 0 };
            chord = ChordSeconds;
            Toward(target.Transform.Position, TurnOnSpeed);
            return;
        }

        Toward(aim, MathF.Abs(OffTheNose(aim)) < OnTheNose ? RamSpeed : TurningSpeed);
    }

    /// <summary>A point inside the wall on the far side of a chaser, or across the ring when it is behind the car.</summary>
    private Vector3 Across(Vector3 chaser)
    {
        var here = car.Transform.Position with { Y = 0 };
        var centre = ring.Centre with { Y = 0 };
        bool lineUp = MathF.Abs(OffTheNose(chaser)) < AheadDegrees && Vector3.Distance(here, chaser) > CloseBy;
        var through = lineUp ? chaser with { Y = 0 } : centre;
        var way = (through - here).Normalized;

        // Where the line from here through it meets the circle just inside the wall.
        float inner = ring.Radius - WallMargin;
        var from = here - centre;
        float b = Vector3.Dot(from, way), c = from.LengthSquared() - inner * inner;
        float metres = -b + MathF.Sqrt(MathF.Max(0, b * b - c));
        return here + way * MathF.Max(metres, ReachedWall * 2);
    }

    /// <summary>The nearest chaser, and one off the nose as if it were further, one backing off as if nearer.</summary>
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

    private bool NearTheWall =>
        Vector3.Distance(car.Transform.Position with { Y = 0 }, ring.Centre with { Y = 0 }) > ring.Radius - 2 * WallMargin;

    private float Distance(PN_CarAI chaser) => Vector3.Distance(chaser.Transform.Position, car.Transform.Position);
}
