using System.Numerics;

namespace Engine.Tweening;

/// <summary>A tween of a value of a transform, in world or local space.</summary>
public abstract class TransformTweener<T, TMath> : TargetTweener<Transform, T, TMath> where TMath : struct, ITweenArithmetic<T>
{
    /// <summary>The transform moved (also the tween's target).</summary>
    protected Transform Transform => Subject;

    /// <summary>Whether local position and rotation are meant rather than world ones.</summary>
    protected bool Local { get; private set; }

    internal void SetLocal(bool local) => Local = local;

    protected Vector3 Position
    {
        get => TransformAccess.GetPosition(Transform, Local);
        set => TransformAccess.SetPosition(Transform, Local, value);
    }

    protected Quaternion Rotation
    {
        get => TransformAccess.GetRotation(Transform, Local);
        set => TransformAccess.SetRotation(Transform, Local, value);
    }

    internal override void ResetForReuse()
    {
        base.ResetForReuse();
        Local = false;
    }
}
