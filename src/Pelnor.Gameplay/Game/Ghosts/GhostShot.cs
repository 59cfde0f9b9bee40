namespace Pelnor;

/// <summary>Where a recorded object stood in one frame.</summary>
[Serializable]
public sealed class GhostShot
{
    /// <summary>The recording clock, in milliseconds, when the frame was recorded.</summary>
    public float timeMark;

    public Vector3 posMark;

    public Quaternion rotMark = Quaternion.Identity;
}
