/// <summary>
/// Rides on a dodge state: the body darts a short way, along the stick for a free dodge, or back, left or right of
/// its facing, while keeping its heading.
/// </summary>
public sealed class DodgeStep : StateBehaviour
{
    /// <summary>Which way the body goes: the stick's way, or one of its own axes.</summary>
    public enum Way
    {
        Stick,
        Back,
        Left,
        Right,
    }

    public Way Direction;

    /// <summary>Metres darted, over seconds.</summary>
    public float Distance = 2.2f;

    public float Seconds = 0.35f;

    /// <summary>Stamina that a dodge costs.</summary>
    public float StaminaCost = 12;

    public override void OnEnter(Animator animator, StateInfo state)
    {
        if (animator.Get<CharacterMotor>() is not { } motor)
            return;

        var body = motor.Transform;
        var way = Direction switch
        {
            Way.Back => -body.Forward,
            Way.Left => -body.Right,
            Way.Right => body.Right,
            _ => motor.MoveDirection != Vector3.Zero ? motor.MoveDirection : body.Forward,
        };
        if (Direction == Way.Stick)
            body.Rotation = DirectionalObjectSpawner.Along(way.OnPlane(Vector3.Up));

        motor.Dash(way, Distance, Seconds);
        motor.SpendStamina(StaminaCost);
    }
}
