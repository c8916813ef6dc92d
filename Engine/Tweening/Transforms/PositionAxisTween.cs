namespace Engine.Tweening;

/// <summary>Moves one axis (0 x, 1 y, 2 z) of a transform's world or local position, leaving the others as they are.</summary>
public sealed class PositionAxisTween : TransformTweener<float, FloatArithmetic>
{
    private int m_Axis;

    internal void SetAxis(int axis) => m_Axis = axis;

    protected override float Read() => Position[m_Axis];

    protected override void Write(float value)
    {
        var position = Position;
        position[m_Axis] = value;
        Position = position;
    }
}
