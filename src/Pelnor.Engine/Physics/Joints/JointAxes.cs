namespace Pelnor.Engine;

/// <summary>A <see cref="JointMotion"/> for each of an object's own axes. The default is all locked.</summary>
public readonly record struct JointAxes(JointMotion X, JointMotion Y, JointMotion Z)
{
    public static JointAxes Locked => default;

    public static JointAxes Limited => new(JointMotion.Limited, JointMotion.Limited, JointMotion.Limited);

    public static JointAxes Free => new(JointMotion.Free, JointMotion.Free, JointMotion.Free);

    internal JointMotion this[int axis] => axis switch { 0 => X, 1 => Y, _ => Z };
}
