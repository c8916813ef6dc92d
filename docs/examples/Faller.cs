using System.Numerics;
using Engine;

namespace Examples;

/// <summary>Falls at a steady speed, in units a second whatever the frame rate, and says when it is below the floor.</summary>
public sealed class Faller : Behaviour
{
    public float m_UnitsPerSecond = 3f;
    public float m_Floor = -6f;

    /// <summary>Called on each frame the object spends below the floor.</summary>
    public Action<Faller> m_OnFell;

    protected override void OnEnable() => Transform.LocalRotation = Quaternion.Identity;

    protected override void OnUpdate()
    {
        Transform.Position += new Vector3(0f, -m_UnitsPerSecond * Time.DeltaTime, 0f);
        Transform.Rotate(0f, 0f, 90f * Time.DeltaTime);
        if (Transform.Position.Y < m_Floor)
            m_OnFell?.Invoke(this);
    }
}
