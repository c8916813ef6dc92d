using System.Numerics;
using Engine;

namespace tamsori.KLX;

/// <summary>Tells whether ground lies under the path its object moved since the last test.</summary>
public class GravityRaycaster : Behaviour
{
    private const float RAY_MARGIN = 0.1f;

    public Vector3 m_PreviousPosition;

    protected override void OnStart() => ResetPreviousPosition();

    /// <summary>The next test starts from where the object is now (a pooled object taken again must not fall through).</summary>
    public void ResetPreviousPosition() => m_PreviousPosition = Transform.Position;

    /// <summary>True when nothing lies below the path moved since the last test.</summary>
    public bool ShouldUseGravity()
    {
        var position = Transform.Position;
        var length = Vector3.Distance(m_PreviousPosition, position) + RAY_MARGIN;
        var hit = Physics.Raycast(m_PreviousPosition, -Vector3.UnitY, out _, length, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore);
        m_PreviousPosition = position;
        return !hit;
    }
}
