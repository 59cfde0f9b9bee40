/// <summary>
/// What the behaviours of the fight's animation states share: the stand-off from the target, whether the state moves
/// and turns its character, the edges of its move and turn windows (shares of the animation's length), and whether
/// the move and the turn go on past their stop edges.
/// </summary>
public abstract class DirectionalWindowState : StateBehaviour
{
    /// <summary>Stand-off from the target in the character's own axes; below 0 on z stops short of it.</summary>
    public Vector3 EnemyAttackOffset;

    public bool DoMove;
    public bool DoRotation;
    public float RotateDuration = 0.5f;
    public float AnimationMoveStartTime;
    public float AnimationMoveStopTime = 1;
    public float AnimationRotateStartTime;
    public float AnimationRotateStopTime = 1;
    public bool ContinuousMove;
    public bool ContinuousRotation;
    public bool UseDebug;

    public Animator? CharacterAnimator;

    /// <summary>The target when the state was entered.</summary>
    public SceneObject? StartAttackTarget;

    public bool DoContinuousMove;
    public bool DoContinuousRotate;

    protected WindowEdge isOnTime, isStopTime, isOnRotateTime, isStopRotateTime;

    /// <summary>A new play of the state: its move and turn edges may fire again.</summary>
    protected void ClearMoveAndTurnEdges() => isOnTime = isStopTime = isOnRotateTime = isStopRotateTime = default;

    /// <summary>Writes a debug line: the text and the progress, to two places.</summary>
    internal static void Report(bool useDebug, string text, float t)
    {
        if (useDebug)
            Log.Info(text + MathF.Round(t, 2, MidpointRounding.ToEven).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
