namespace Pelnor.Playtest;

/// <summary>Walks the player with the stick's keys, which push it the way that the camera faces.</summary>
internal sealed class Walker(GameDriver game)
{
    /// <summary>A share of the way to one side beyond which the side's key is pressed too.</summary>
    private const float Diagonal = 0.38f;

    private readonly HashSet<Key> held = [];

    private static Transform Player => CharacterIngameController.Instance!.player!;

    /// <summary>Walks, by the straight way, until the player is so near a point or something is done.</summary>
    public void To(Func<Vector3> point, float within = 0.8f, Func<bool>? done = null, float timeout = 40)
    {
        game.Until(
            () =>
            {
                var way = (point() - Player.Position) with { Y = 0 };
                if (way.Length() < within || done?.Invoke() == true)
                {
                    LetGo();
                    return true;
                }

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
            var way = (point() - Player.Position) with { Y = 0 };
            if (way.Length() < within || done())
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
