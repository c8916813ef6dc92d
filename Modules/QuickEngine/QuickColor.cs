using Engine;

namespace Brelvik.QuickEngine;

/// <summary>An engine colour changed one channel at a time: each write reads the whole colour and writes it back.</summary>
public abstract class QuickColor
{
    protected abstract Color Value { get; set; }

    public float r
    {
        get => Value.R;
        set => Value = Value.SetR(value);
    }

    public float g
    {
        get => Value.G;
        set => Value = Value.SetG(value);
    }

    public float b
    {
        get => Value.B;
        set => Value = Value.SetB(value);
    }

    public float a
    {
        get => Value.A;
        set => Value = Value.SetA(value);
    }
}
