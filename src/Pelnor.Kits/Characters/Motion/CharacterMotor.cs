namespace Pelnor.Kits;

/// <summary>
/// Walks, runs, jumps and rolls the player's character, relative to the camera. It moves its own transform each
/// frame, sliding along what it meets and stepping up kerbs, so it answers at once; a position written from outside
/// is simply where it goes on from. Whatever it finds itself inside (a car it has just left, a car that drives into
/// it) pushes it out sideways. The character carries a kinematic body and a trigger capsule, so that triggers see
/// it and cars pass through rather than stop dead. Only the player has one: other characters walk by
/// <see cref="AIController"/>.
/// </summary>
public sealed class CharacterMotor : Component
{
    private const float Skin = 0.03f;
    private const float GroundSnap = 0.3f;
    private const int SlideIterations = 3;
    private const int EscapeDirections = 16;

    private readonly List<Collider> overlapping = [];
    private Vector3 velocity;
    private float rollLeft;
    private Vector3 rollDirection;
    private float staminaPause;
    private float dashLeft;
    private float dashSeconds;
    private Vector3 dashVelocity;
    private bool jumpRequested;
    private bool rollRequested;

    /// <summary>Metres a second at half the stick's travel, where walking turns into running.</summary>
    public float WalkSpeed { get; set; } = 1.6f;

    /// <summary>Metres a second at full travel.</summary>
    public float RunSpeed { get; set; } = 5.2f;

    /// <summary>Metres a second while strafing at full travel.</summary>
    public float StrafeSpeed { get; set; } = 2.6f;

    /// <summary>Metres a second squared with which the feet change the pace on the ground, and in the air.</summary>
    public float GroundAcceleration { get; set; } = 30;

    public float AirAcceleration { get; set; } = 5;

    /// <summary>Degrees a second with which the body turns to where it goes.</summary>
    public float TurnSpeed { get; set; } = 720;

    /// <summary>Metres that a jump lifts the feet.</summary>
    public float JumpHeight { get; set; } = 1.1f;

    public float Gravity { get; set; } = 20;

    /// <summary>Degrees beyond which the ground is too steep to stand on, and the character slides down.</summary>
    public float MaxSlope { get; set; } = 45;

    /// <summary>Highest kerb or stair that it steps up without a jump, in metres.</summary>
    public float StepHeight { get; set; } = 0.35f;

    public float Radius { get; set; } = 0.3f;

    /// <summary>From the soles to the top of the head.</summary>
    public float Height { get; set; } = 1.8f;

    /// <summary>Metres a second at which it is pushed out of something that it stands inside.</summary>
    public float PushOutSpeed { get; set; } = 8;

    /// <summary>
    /// Metres: ground lower than this is not walked onto, as the bed of deep water. It stops the character as a wall
    /// would, without a collider that cars or rays would meet.
    /// </summary>
    public float LowestFooting { get; set; } = float.NegativeInfinity;

    public float MaxStamina { get; set; } = 100;

    /// <summary>Stamina a second, after <see cref="StaminaPause"/> seconds without spending any.</summary>
    public float StaminaRecovery { get; set; } = 30;

    public float StaminaPause { get; set; } = 0.6f;

    public float RollStaminaCost { get; set; } = 25;

    public float JumpStaminaCost { get; set; } = 10;

    /// <summary>Metres a second at which a roll sets off; it slows to a walk by its end.</summary>
    public float RollSpeed { get; set; } = 6.5f;

    public float RollSeconds { get; set; } = 0.8f;

    /// <summary>The share of a roll after which another may follow at once.</summary>
    public float RollAgainAfter { get; set; } = 0.7f;

    /// <summary>What the character walks on and bumps into.</summary>
    public LayerMask Solids { get; set; } = LayerMask.All;

    /// <summary>The layers of other people, whose trigger capsules it steps round rather than through.</summary>
    public LayerMask People { get; set; } = LayerMask.None;

    /// <summary>Whose view the stick is read in: the main camera's, unless this is set.</summary>
    public Transform? ViewFrom { get; set; }

    /// <summary>The raw stick, each axis -1..1: x to the right, y away from the camera.</summary>
    public Vector2 InputVector { get; set; }

    /// <summary>Where the stick points on the ground, in the world, no longer than 1.</summary>
    public Vector3 MoveDirection { get; private set; }

    /// <summary>Metres a second, of which only the horizontal part comes from the feet.</summary>
    public Vector3 Velocity => velocity;

    /// <summary>Metres a second over the ground.</summary>
    public float GroundSpeed => new Vector2(velocity.X, velocity.Z).Length();

    public bool IsGrounded { get; private set; } = true;

    /// <summary>From take-off until the feet are down again.</summary>
    public bool IsJumping { get; private set; }

    /// <summary>On ground too steep to stand on.</summary>
    public bool IsSliding { get; private set; }

    public bool IsRolling => rollLeft > 0;

    /// <summary>Carried along by <see cref="Dash"/>.</summary>
    public bool IsDashing => dashLeft > 0;

    /// <summary>Not rolling, or far enough into a roll to begin the next.</summary>
    public bool CanRollAgain => rollLeft <= RollSeconds * (1 - RollAgainAfter);

    /// <summary>Faces the camera's way and steps sideways, as when aiming.</summary>
    public bool isStrafing;

    /// <summary>An animation has the body (a talk, a blow, getting up): the stick moves nothing meanwhile.</summary>
    public bool IsInCustomAction { get; set; }

    public float Stamina { get; private set; } = 100;

    /// <summary>The stick has moved it away from standing.</summary>
    public bool HasMoveInput => InputVector.LengthSquared() >= 1e-10f;

    public Signal Jumped { get; } = [];

    public Signal Landed { get; } = [];

    public Signal Rolled { get; } = [];

    /// <summary>Leaves the ground in the next frame, if it stands on something and has the stamina.</summary>
    public void Jump() => jumpRequested = true;

    /// <summary>Rolls the way the stick points (or straight on) in the next frame, if it may.</summary>
    public void Roll() => rollRequested = true;

    /// <summary>
    /// Carries the body a distance along a direction, fast at first and slowing to a stop, as a dodge does. The body
    /// keeps its heading and the stick moves nothing meanwhile.
    /// </summary>
    public void Dash(Vector3 direction, float distance, float seconds)
    {
        var flat = Flat(direction);
        if (flat == Vector3.Zero || seconds <= 0)
            return;

        // The speed falls linearly to nothing, so the start speed is twice the mean.
        (dashVelocity, dashLeft, dashSeconds) = (flat * (2 * distance / seconds), seconds, seconds);
    }

    /// <summary>Spends stamina on something else, such as a blow.</summary>
    public void SpendStamina(float amount)
    {
        Stamina = MathF.Max(0, Stamina - amount);
        staminaPause = StaminaPause;
    }

    /// <summary>Stops dead, as after being placed somewhere.</summary>
    public void Halt()
    {
        velocity = Vector3.Zero;
        rollLeft = dashLeft = 0;
        jumpRequested = rollRequested = false;
    }

    protected override void OnCreated() => Stamina = MaxStamina;

    protected override void OnDisabled() => Halt();

    protected override void OnFrame()
    {
        float dt = Clock.DeltaTime;
        if (dt <= 0)
            return;

        Get<PlayerInput>()?.Feed(this);
        var start = Transform.Position;
        var position = start;
        MoveDirection = StickInWorld();
        Recover(dt);
        StartRollOrJump();
        Steer(dt);
        position = Slide(position, new Vector3(velocity.X, 0, velocity.Z) * dt);
        position = Fall(position, dt);
        position = PushOut(position, dt);
        position = KeepApart(position);
        Transform.Position = KeepOffTheDeep(start, position);
    }

    /// <summary>
    /// A step to where the ground lies below <see cref="LowestFooting"/>, or where there is none, is not taken; from
    /// such ground every step is, so that it can come back.
    /// </summary>
    private Vector3 KeepOffTheDeep(Vector3 start, Vector3 position)
    {
        if (float.IsNegativeInfinity(LowestFooting) || start.Y < LowestFooting || Level(position - start) == Vector3.Zero)
            return position;

        var from = position + Vector3.Up * (StepHeight + Radius);
        if (Physics.Raycast(from, -Vector3.Up, out _, from.Y - LowestFooting, Filter))
            return position;

        velocity = new Vector3(0, velocity.Y, 0);
        return new Vector3(start.X, position.Y, start.Z);
    }

    private Vector3 StickInWorld()
    {
        var view = ViewFrom ?? Graphics.MainCamera?.Transform;
        var forward = view != null ? Flat(view.Forward) : Flat(Transform.Forward);
        if (forward == Vector3.Zero)
            forward = Flat(view!.Up);

        var right = Vector3.Cross(Vector3.Up, forward);
        var stick = IsInCustomAction ? Vector2.Zero : InputVector;
        return (right * stick.X + forward * stick.Y).ClampLength(1);
    }

    private void Recover(float dt)
    {
        staminaPause -= dt;
        if (staminaPause <= 0)
            Stamina = MathF.Min(MaxStamina, Stamina + StaminaRecovery * dt);

        rollLeft = MathF.Max(0, rollLeft - dt);
        dashLeft = MathF.Max(0, dashLeft - dt);
    }

    private void StartRollOrJump()
    {
        bool mayAct = IsGrounded && !IsInCustomAction && !IsSliding;
        if (rollRequested && mayAct && CanRollAgain && Stamina > RollStaminaCost)
        {
            rollDirection = MoveDirection != Vector3.Zero ? MoveDirection.Normalized : Flat(Transform.Forward);
            rollLeft = RollSeconds;
            SpendStamina(RollStaminaCost);
            Transform.Rotation = Quaternion.LookRotation(rollDirection);
            Rolled.Invoke();
        }
        else if (jumpRequested && mayAct && !IsRolling && Stamina >= JumpStaminaCost)
        {
            velocity.Y = MathF.Sqrt(2 * Gravity * JumpHeight);
            IsGrounded = false;
            IsJumping = true;
            SpendStamina(JumpStaminaCost);
            Jumped.Invoke();
        }

        jumpRequested = rollRequested = false;
    }

    /// <summary>Brings the horizontal velocity towards what the stick asks, and turns the body.</summary>
    private void Steer(float dt)
    {
        Vector3 wanted;
        if (IsDashing)
        {
            wanted = dashVelocity * (dashLeft / dashSeconds);
        }
        else if (IsRolling)
        {
            float done = 1 - rollLeft / RollSeconds;
            wanted = rollDirection * Maths.Lerp(RollSpeed, WalkSpeed, done * done);
        }
        else
        {
            float travel = MoveDirection.Length();
            wanted = MoveDirection.Normalized * (isStrafing ? StrafeSpeed * travel : PaceFor(travel));
        }

        var flat = new Vector3(velocity.X, 0, velocity.Z);
        float acceleration = IsRolling || IsDashing ? 1000 : IsGrounded ? GroundAcceleration : AirAcceleration;
        flat = Vector3.MoveTowards(flat, wanted, acceleration * dt);
        velocity = new Vector3(flat.X, velocity.Y, flat.Z);

        var facing = isStrafing && !IsRolling ? Flat((ViewFrom ?? Graphics.MainCamera?.Transform)?.Forward ?? default)
            : IsRolling ? rollDirection : MoveDirection;
        if (facing.LengthSquared() > 1e-6f && !IsInCustomAction && !IsDashing)
        {
            float yaw = Transform.Euler.Y;
            float goal = MathF.Atan2(facing.X, facing.Z) * 180 / MathF.PI;
            yaw += Maths.Clamp(Maths.DeltaAngle(yaw, goal), -TurnSpeed * dt, TurnSpeed * dt);
            Transform.Rotation = Quaternion.Euler(0, yaw, 0);
        }
    }

    /// <summary>Walks up to half the stick's travel, then runs.</summary>
    private float PaceFor(float travel) => travel <= 0.5f
        ? WalkSpeed * travel / 0.5f
        : Maths.Lerp(WalkSpeed, RunSpeed, (travel - 0.5f) / 0.5f);

    /// <summary>Moves as far as it can, and lets the rest run along whatever stopped it.</summary>
    private Vector3 Slide(Vector3 position, Vector3 move)
    {
        for (int i = 0; i < SlideIterations && move.LengthSquared() > 1e-10f; i++)
        {
            float length = move.Length();
            var direction = move / length;
            if (!SweepBody(position, direction, length + Skin, out var hit))
                return position + move;

            float free = MathF.Max(0, hit.Distance - Skin);
            position += direction * free;
            var normal = Flat(hit.Normal).Normalized;
            if (normal == Vector3.Zero)
                return position;

            move = (move - direction * free).OnPlane(normal);
            var flat = new Vector3(velocity.X, 0, velocity.Z);
            if (Vector3.Dot(flat, normal) < 0)
                flat = flat.OnPlane(normal);

            velocity = new Vector3(flat.X, velocity.Y, flat.Z);
        }

        return position;
    }

    private bool SweepBody(Vector3 feet, Vector3 direction, float distance, out RayHit nearest)
    {
        nearest = default;
        bool any = false;
        float radius = Radius - Skin;
        foreach (float height in (ReadOnlySpan<float>)[StepHeight + Radius, (StepHeight + Height) / 2 + 0.1f,
                     Height - Radius])
        {
            if (Physics.SphereCast(feet + Vector3.Up * height, radius, direction, out var hit, distance, Filter)
                && (!any || hit.Distance < nearest.Distance))
            {
                (nearest, any) = (hit, true);
            }
        }

        return any;
    }

    /// <summary>Keeps the feet on the ground, or lets them fall; a fall never passes through the ground.</summary>
    private Vector3 Fall(Vector3 position, float dt)
    {
        bool wasGrounded = IsGrounded;
        velocity.Y -= Gravity * dt;
        if (velocity.Y > 0)
            position = Rise(position, velocity.Y * dt);

        float probe = StepHeight + Radius;
        float reach = probe + MathF.Max(0, -velocity.Y * dt) + (wasGrounded && !IsJumping ? GroundSnap : Skin);
        var origin = position + Vector3.Up * probe;
        float radius = Radius * 0.9f;
        if (velocity.Y <= 0 && Physics.SphereCast(origin, radius, -Vector3.Up, out var ground, reach, Filter))
        {
            float groundHeight = origin.Y - ground.Distance - radius;
            IsSliding = Vector3.Angle(ground.Normal, Vector3.Up) > MaxSlope;
            if (IsSliding)
            {
                var downhill = Flat(ground.Normal);
                velocity += downhill * Gravity * dt;
            }

            position.Y = groundHeight > position.Y
                ? MathF.Min(groundHeight, position.Y + MathF.Max(3 * dt, (groundHeight - position.Y) * 15 * dt))
                : groundHeight;
            velocity.Y = 0;
            IsGrounded = true;
            if (!wasGrounded || IsJumping)
            {
                IsJumping = false;
                Landed.Invoke();
            }
        }
        else
        {
            if (velocity.Y <= 0 || !IsJumping)
                position.Y += MathF.Min(0, velocity.Y) * dt;

            IsGrounded = IsSliding = false;
        }

        return position;
    }

    private Vector3 Rise(Vector3 position, float climb)
    {
        var head = position + Vector3.Up * (Height - Radius);
        if (Physics.SphereCast(head, Radius - Skin, Vector3.Up, out var ceiling, climb + Skin, Filter))
        {
            climb = MathF.Max(0, ceiling.Distance - Skin);
            velocity.Y = 0;
        }

        return position + Vector3.Up * climb;
    }

    /// <summary>Finds the shortest way out sideways of whatever the body stands in, and goes some of it.</summary>
    private Vector3 PushOut(Vector3 position, float dt)
    {
        var centre = position + Vector3.Up * ((StepHeight + Height) / 2);
        var size = new Vector3(2 * Radius, Height - StepHeight, 2 * Radius) - new Vector3(2 * Skin);
        if (!Physics.OverlapBox(centre, size, Quaternion.Identity, overlapping, Filter))
            return position;

        float reach = Radius + Skin;
        foreach (var collider in overlapping)
        {
            var bounds = collider.Bounds;
            reach = MathF.Max(reach, Vector3.Distance(Level(bounds.Center), Level(centre))
                + Level(bounds.Max - bounds.Min).Length() / 2 + Radius + Skin);
        }

        float best = float.PositiveInfinity;
        var way = Vector3.Zero;
        for (int i = 0; i < EscapeDirections; i++)
        {
            float angle = i * MathF.Tau / EscapeDirections;
            var direction = new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle));
            float exit = ExitAlong(centre, direction, reach);
            if (exit < best)
                (best, way) = (exit, direction);
        }

        if (way == Vector3.Zero)
            return position;

        velocity = velocity.OnPlane(way) with { Y = velocity.Y };
        return position + way * MathF.Min(best + Skin, PushOutSpeed * dt);
    }

    /// <summary>Eases out of other people, who stand their ground.</summary>
    private Vector3 KeepApart(Vector3 position)
    {
        if (People == LayerMask.None)
            return position;

        var waist = position + Vector3.Up * (Height / 2);
        var filter = new QueryFilter { Layers = People, Triggers = true, Ignore = Transform };
        if (!Physics.OverlapSphere(waist, Radius * 2, overlapping, filter))
            return position;

        foreach (var other in overlapping)
        {
            var away = Level(position - other.Transform.Position);
            float distance = away.Length();
            if (distance < 1e-3f)
                continue;

            float overlap = Radius * 2 - distance;
            var push = away / distance * overlap;
            if (overlap > 0 && !SweepBody(position, push / overlap, overlap + Skin, out _))
                position += push;
        }

        return position;
    }

    /// <summary>How far along a direction the body first stands clear, found by sweeping in from outside.</summary>
    private float ExitAlong(Vector3 centre, Vector3 direction, float reach)
    {
        var outside = centre + direction * reach;
        float half = (Height - StepHeight) / 2 - Radius;
        float exit = 0;
        foreach (float height in (ReadOnlySpan<float>)[-half, 0, half])
        {
            var start = outside + Vector3.Up * height;
            if (Physics.SphereCast(start, Radius, -direction, out var hit, reach, Filter))
                exit = MathF.Max(exit, reach - hit.Distance);
        }

        return exit > 0 ? exit : float.PositiveInfinity;
    }

    private QueryFilter Filter => new() { Layers = Solids, Ignore = Transform };

    /// <summary>The horizontal part of a direction, as a unit vector (zero for straight up or down).</summary>
    private static Vector3 Flat(Vector3 vector) => Level(vector).Normalized;

    private static Vector3 Level(Vector3 vector) => new(vector.X, 0, vector.Z);
}
