using Brelvik.Core.Singletons;
using Brelvik.Widgets;

namespace tamsori.KLX;

/// <summary>The runner root: runs forward by itself and sideways under horizontal drags.</summary>
public class PlayerBehaviour : SingletonComponent<PlayerBehaviour>
{
    public MoveForward m_MoveForward;
    public MoveLateral m_MoveLateral;
    /// <summary>While set, the per-frame movement is skipped.</summary>
    public bool m_CanMove;

    public MoveForward Forward => m_MoveForward;
    public MoveLateral Lateral => m_MoveLateral;

    public void LockMove(bool movement) => m_CanMove = movement;

    public void ReplaceAtLateralCenter(float duration)
    {
    }

    public void StartMovements()
    {
    }

    public void StopMovements()
    {
    }
}
