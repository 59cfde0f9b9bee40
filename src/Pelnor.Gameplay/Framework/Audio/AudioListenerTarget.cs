using System.Diagnostics.CodeAnalysis;

namespace Pelnor;

/// <summary>
/// Carries the audio listener, and hangs it under whatever the camera follows. It dies with its parent, so move it
/// away before that parent's scene is unloaded.
/// </summary>
public sealed class AudioListenerTarget : Component
{
    public static AudioListenerTarget? Instance { get; private set; }

    [MemberNotNullWhen(true, nameof(Instance))]
    public static bool IsExist => Instance.Exists();

    /// <param name="_target">None puts the listener at the root of its scene.</param>
    /// <exception cref="InvalidOperationException">There is no holder.</exception>
    public static void LookTarget(Transform? _target)
    {
        if (!IsExist)
            throw new InvalidOperationException("The audio listener's holder cannot be found.");

        Instance.Transform.SetParent(_target.OrNull());
        Instance.Transform.LocalPosition = Vector3.Zero;
    }

    protected override void OnCreated()
    {
        if (IsExist)
            return;

        Instance = this;
        Object.KeepAcrossScenes();
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }
}
