using System.Numerics;
using Engine;

namespace tamsori.KLX;

/// <summary>Turns its object toward the main camera (plus an offset) at each physics step.</summary>
public class LookCamera : Behaviour
{
    private const float INIT_RETRY_DELAY = 0.1f;

    public Transform m_Target;
    public Vector3 m_Offset;
    public Vector3 m_UpVector;

    protected override void OnEnable()
    {
        if (Camera.Main == null)
            Invoke(nameof(Init), INIT_RETRY_DELAY);
        else
            Init();
    }

    public void Init()
    {
        if (Camera.Main != null)
            m_Target = Camera.Main.Transform;
    }

    protected override void OnFixedUpdate()
    {
        if (m_Target != null)
            Transform.LookAt(m_Target.Position + m_Offset, m_UpVector);
    }
}
