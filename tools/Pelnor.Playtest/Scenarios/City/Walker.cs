namespace Pelnor.Playtest;

/// <summary>
/// Walks the player with the stick's keys, which push it the way that the camera faces. A gift box's popup that comes
/// up on the way is closed, unless what the walk waits for is met.
/// </summary>
internal sealed class Walker(GameDriver game)
{
    /// <summary>A share of the way to one side beyond which the side's key is pressed too.</summary>
    private const float Diagonal = 0.38f;

    /// <summary>Metres to the right of a car's middle at which the player is offered its door.</summary>
    public const float DoorReach = 1.9f;

    private readonly HashSet<Key> held = [];

    private static Transform Player => CharacterIngameController.Instance!.player!;

    /// <summary>Walks, by the straight way, until the player is so near a point or something is done.</summary>
    public void To(Func<Vector3> point, float within = 0.8f, Func<bool>? done = null, float timeout = 40)
    {
        game.Until(
            () =>
            {
                bool finished = done?.Invoke() == true;
                if (!finished)
                    PassUpAGift();

                var way = (point() - Player.Position) with { Y = 0 };
                if (way.Length() < within || finished)
                {
                    LetGo();
                    return true;
                }

                Asides.PassUpAGift(game, LetGo);
                Asides.TurnDownAnOffer(game, LetGo);
                Push(way);
                return false;
            },
            timeout,
            "the player to walk there");
    }

    public void To(Vector3 point, float within = 0.8f) => To(() => point, within);

    /// <summary>Walks toward a point for at most a while; true when it got so near or something was done.</summary>
    public bool Toward(Func<Vector3> point, float within, Func<bool> done, float seconds)
    {
        float end = Clock.RealTime + seconds;
        while (Clock.RealTime < end)
        {
            bool finished = done();
            if (!finished)
                PassUpAGift();

            var way = (point() - Player.Position) with { Y = 0 };
            if (way.Length() < within || finished)
            {
                LetGo();
                return true;
            }

            Push(way);
            game.Frame();
        }

        LetGo();
        return false;
    }

    /// <summary>Walks to the door on a car's right until it is offered.</summary>
    public void ToTheDoor(Transform car)
    {
        To(() => car.Position + car.Right * DoorReach, within: 0.6f, done: () => game.CanClick("Get in"));
        game.Until(() => game.CanClick("Get in"), timeout: 3, "the door to be offered");
    }

    /// <summary>
    /// Walks to a car's door and gets in; <paramref name="seated"/> tells that the player is in, by default in any car.
    /// </summary>
    public void IntoTheCar(Transform car, Func<bool>? seated = null)
    {
        ToTheDoor(car);
        game.Tap(Key.E);
        seated ??= static () => CharacterIngameController.Instance!.isOnCar;
        game.Until(seated, timeout: 3, "the player in the car");
    }

    /// <summary>Gets into the own car, calling it first if there is none.</summary>
    public void IntoTheOwnCar()
    {
        var city = CharacterIngameController.Instance!;
        if (city.playerCar == null)
        {
            game.Until(() => game.CanClick("Call car"), timeout: 20, "the call for the car");
            game.Click("Call car");
            game.Until(() => city.playerCar != null, timeout: 3, "the own car called");
            game.Wait(1);
        }

        IntoTheCar(city.playerCar!);
    }

    /// <summary>Gets out of the car that the player drives, and waits until the player stands beside it.</summary>
    public void OutOfTheCar()
    {
        game.Until(() => game.CanClick("Get out"), timeout: 3);
        game.Tap(Key.E);
        game.Until(
            static () => !CharacterIngameController.Instance!.isOnCar && Player.Object.ActiveInHierarchy,
            timeout: 3,
            "the player out");
    }

    /// <summary>Walks one way for a while.</summary>
    public void Walk(Vector3 direction, float seconds)
    {
        float end = Clock.RealTime + seconds;
        game.Until(() =>
        {
            Push(direction);
            return Clock.RealTime >= end;
        });
        LetGo();
    }

    /// <summary>Runs by a path of the walkway with the keys, to somewhere that may move.</summary>
    public void ByPath(CityPlan plan, Func<Vector3> to, float within, Func<bool>? done = null)
    {
        var path = new List<Vector3>();
        game.Expect(plan.Walk.FindPath(Player.Position, to(), path), $"a way on foot to {to()}");
        foreach (var step in Cells(plan.Walk, path).SkipLast(1))
        {
            if (done?.Invoke() == true)
                break;

            Reach(() => step, within: 1.2f, done);
        }

        Reach(to, within, done);
        LetGo();
    }

    /// <summary>
    /// The middles of the walkway's cells along a path, a cell apart: they keep clear of the buildings, where the
    /// path's straight legs may graze a corner.
    /// </summary>
    private static IEnumerable<Vector3> Cells(WalkArea walk, List<Vector3> path)
    {
        var last = new Vector3(float.NaN, 0, 0);
        for (int leg = 1; leg < path.Count; leg++)
        {
            var (a, b) = (path[leg - 1], path[leg]);
            int steps = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(a, b) / walk.CellSize));
            for (int k = 1; k <= steps; k++)
            {
                var point = Vector3.Lerp(a, b, k / (float)steps);
                var middle = new Vector3(
                    walk.MinX + (MathF.Floor((point.X - walk.MinX) / walk.CellSize) + 0.5f) * walk.CellSize, point.Y,
                    walk.MinZ + (MathF.Floor((point.Z - walk.MinZ) / walk.CellSize) + 0.5f) * walk.CellSize);
                if (middle != last)
                    yield return last = middle;
            }
        }
    }

    /// <summary>
    /// Runs straight to a point; where a wall's corner, a post or a parked car stops the player, steps back, then
    /// round it to one side and then the other, each time further, and jumps over what is low enough, as a player
    /// would.
    /// </summary>
    public void Reach(Func<Vector3> to, float within, Func<bool>? done = null)
    {
        float Away() => Vector3.Distance(to() with { Y = 0 }, Player.Position with { Y = 0 });
        for (int attempt = 0; attempt < 8; attempt++)
        {
            float best = Away(), since = Clock.RealTime;
            To(to, within, done: () =>
            {
                if (Away() < best - 0.3f)
                    (best, since) = (Away(), Clock.RealTime);
                return Clock.RealTime - since > 1.5f || done?.Invoke() == true;
            }, timeout: 10 + Away() / 2);
            if (Away() < within + 0.2f || done?.Invoke() == true)
                return;

            StepRound(((to() - Player.Position) with { Y = 0 }).Normalized, attempt);
        }

        game.Expect(false, $"the player to get to {to()} from {Player.Position}");
    }

    /// <summary>
    /// Walks toward a point for at most a while, as <see cref="Toward"/> does, but steps round what stops the way;
    /// true when it got so near or something was done.
    /// </summary>
    public bool Around(Func<Vector3> point, float within, Func<bool> done, float seconds)
    {
        float end = Clock.RealTime + seconds;
        float Away() => Vector3.Distance(point() with { Y = 0 }, Player.Position with { Y = 0 });
        for (int attempt = 0; Clock.RealTime < end; attempt++)
        {
            float best = Away(), since = Clock.RealTime;
            if (Toward(point, within, () =>
                {
                    if (Away() < best - 0.3f)
                        (best, since) = (Away(), Clock.RealTime);
                    return Clock.RealTime - since > 1.5f || done();
                }, end - Clock.RealTime) && (Away() < within || done()))
                return true;

            if (Clock.RealTime < end)
                StepRound(((point() - Player.Position) with { Y = 0 }).Normalized, attempt);
        }

        return false;
    }

    /// <summary>One try at getting past what stops the way: back a step and round to a side, further each time,
    /// or, every third try, a jump.</summary>
    private void StepRound(Vector3 way, int attempt)
    {
        if (attempt % 3 == 2)
        {
            JumpToward(way);
            return;
        }

        Walk(-way, 0.3f);
        Walk(Vector3.Cross(Vector3.Up, way) * (attempt % 2 == 0 ? 1 : -1), 0.5f + 0.35f * Math.Min(attempt, 6));
    }

    /// <summary>Runs at the way ahead and jumps, for a kerb, a step or a low wall.</summary>
    private void JumpToward(Vector3 way)
    {
        float end = Clock.RealTime + 0.8f;
        game.Until(() =>
        {
            Push(way);
            return Clock.RealTime >= end;
        });
        game.Tap(Key.Space);
        Walk(way, 0.6f);
    }

    /// <summary>
    /// A gift box turns up near the player now and then, and one walked into opens its popup, which holds the game:
    /// the player closes it and goes on.
    /// </summary>
    public void PassUpAGift()
    {
        if (!Booting.IsOpen<UIReward>())
            return;

        LetGo();
        game.PassUpAGift();
    }

    public void LetGo()
    {
        foreach (var key in held)
            game.Release(key);

        held.Clear();
    }

    private void Push(Vector3 way)
    {
        var eye = Graphics.MainCamera!.Transform;
        var forward = eye.Forward with { Y = 0 };
        var right = eye.Right with { Y = 0 };
        var local = new Vector2(Vector3.Dot(way, right.Normalized), Vector3.Dot(way, forward.Normalized)).Normalized;
        Set(Key.W, local.Y > Diagonal);
        Set(Key.S, local.Y < -Diagonal);
        Set(Key.D, local.X > Diagonal);
        Set(Key.A, local.X < -Diagonal);
    }

    private void Set(Key key, bool down)
    {
        if (down && held.Add(key))
            game.Press(key);
        else if (!down && held.Remove(key))
            game.Release(key);
    }
}
