using System.Numerics;
using Brelvik.Core.Singletons;
using Brelvik.Templates.Core;
using Brelvik.Widgets;
using Engine;
using Engine.Tweening;

namespace tamsori.KLX;

/// <summary>
/// Owns the camera's follow rig and shaker. Opening on the menu, the rig waits in its menu pose and tilts down onto
/// the grid as the transition clears, then glides into the run pose at INGAME and follows; opening on the first
/// level, it follows at once. Every return to the menu puts it back in the menu pose (the run pose leaves the grid
/// under the menu's buttons). It also announces which virtual camera should be live.
/// </summary>
public class CameraManager : SingletonComponent<CameraManager>
{
    private const float MENU_START_PITCH = 15f;
    private const float MENU_TILT_DURATION = 0.5f;
    private const float MENU_TILT_EXTRA_DELAY = 0.6f;
    private const float FIRST_RUN_TILT_DURATION = 0.4f;
    private const float FIRST_RUN_TILT_DELAY = 1f;
    private const float RUN_POSE_DURATION = 1f;

    public FollowTransform m_FollowTransform;
    public Camera m_Camera;
    public Shaker m_Shaker;
    public Vector3 m_MenuLocalPosition = new(0f, 12f, -5f);
    public Vector3 m_MenuLocalEulerAngles = new(70f, 0f, 0f);
    public Vector3 m_InGameLocalPosition = new(0f, 11f, -10f);
    public Vector3 m_InGameLocalEulerAngles = new(30f, 0f, 0f);

    [NonSerialized] private Subscription m_StateListener;

    public event Action<CameraType> OnCameraTypeChanged;

    public FollowTransform FollowTransform => m_FollowTransform;
    public Camera Camera => m_Camera;
    public Shaker Shaker => m_Shaker;

    protected override void OnStart()
    {
        var rig = m_FollowTransform.Transform;
        m_FollowTransform.SetOffsetPosition(rig.LocalPosition);
        m_FollowTransform.SetOffsetRotation(rig.LocalRotation);
        if (DataManager.Instance.Data.Level > 0)
        {
            m_FollowTransform.Enabled = false;
            rig.LocalPosition = m_MenuLocalPosition;
            rig.LocalEulerAngles = new Vector3(MENU_START_PITCH, 0f, 0f);
            var flow = FlowManager.Instance;
            var delay = flow.m_TransitionFadeOutDuration + 0.5f * flow.m_TransitionWaitingTimeBeforeFadeInFadeOut + MENU_TILT_EXTRA_DELAY;
            rig.TweenLocalRotation(m_MenuLocalEulerAngles, MENU_TILT_DURATION).SetDelay(delay);
        }
        else
        {
            EnableFollowTransform();
            rig.TweenLocalRotation(m_InGameLocalEulerAngles, FIRST_RUN_TILT_DURATION).SetEase(Ease.Linear).SetDelay(FIRST_RUN_TILT_DELAY);
        }
        m_StateListener = BaseGameManager.ListenToStateChanges(ChangeCameraPositionSmoothly);
    }

    protected override void OnDestroy() => m_StateListener.Dispose();

    public void ChangeCameraType(CameraType cameraType) => OnCameraTypeChanged?.Invoke(cameraType);

    /// <summary>One follow step of the rig while its follow component is on; the runner calls it every frame.</summary>
    public void ManualUpdate()
    {
        if (m_FollowTransform.Enabled)
            m_FollowTransform.ManualUpdate();
    }

    /// <summary>At INGAME from the menu pose: glides into the run pose, then follows. At MENU after following: the menu pose.</summary>
    public void ChangeCameraPositionSmoothly(State state)
    {
        var rig = m_FollowTransform.Transform;
        if (state == State.MENU && m_FollowTransform.Enabled)
        {
            // The menu follows a run behind the closed transition, so the rig is put back at once.
            m_FollowTransform.Enabled = false;
            rig.KillTweens();
            rig.LocalPosition = m_MenuLocalPosition;
            rig.LocalEulerAngles = m_MenuLocalEulerAngles;
            return;
        }
        if (state != State.INGAME || m_FollowTransform.Enabled)
            return;
        rig.TweenLocalPosition(m_InGameLocalPosition, RUN_POSE_DURATION).SetEase(Ease.Linear);
        rig.TweenLocalRotation(m_InGameLocalEulerAngles, RUN_POSE_DURATION).SetEase(Ease.Linear).OnComplete(EnableFollowTransform);
    }

    public void EnableFollowTransform() => m_FollowTransform.Enabled = true;
}
