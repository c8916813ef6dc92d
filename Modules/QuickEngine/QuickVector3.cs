using System.Numerics;

namespace Brelvik.QuickEngine;

/// <summary>A 3D engine value changed one component at a time: each write reads the whole value and writes it back.</summary>
public abstract class QuickVector3
{
    protected abstract Vector3 Value { get; set; }

    public float x
    {
        get => Value.X;
        set => Value = Value.SetX(value);
    }

    public float y
    {
        get => Value.Y;
        set => Value = Value.SetY(value);
    }

    public float z
    {
        get => Value.Z;
        set => Value = Value.SetZ(value);
    }
}
