using System.Numerics;
using Brelvik.Core.Singletons;
using Brelvik.Templates.Core;
using Brelvik.Widgets;
using Engine;

namespace tamsori.KLX;

/// <summary>Owns the camera's follow rig and shaker, poses the rig for the menu and the run, and announces the live virtual camera.</summary>
public class CameraManager : SingletonComponent<CameraManager>
{
    public FollowTransform m_FollowTransform;
    public Camera m_Camera;
    public Shaker m_Shaker;
    public Vector3 m_MenuLocalPosition = new(0f, 12f, -5f);
    public Vector3 m_MenuLocalEulerAngles = new(70f, 0f, 0f);
    public Vector3 m_InGameLocalPosition = new(0f, 11f, -10f);
    public Vector3 m_InGameLocalEulerAngles = new(30f, 0f, 0f);

    public event Action<CameraType> OnCameraTypeChanged;

    public FollowTransform FollowTransform => m_FollowTransform;
    public Camera Camera => m_Camera;
    public Shaker Shaker => m_Shaker;

    public void ChangeCameraType(CameraType cameraType) => OnCameraTypeChanged?.Invoke(cameraType);

    /// <summary>One follow step of the rig; the runner calls it every frame.</summary>
    public void ManualUpdate() => m_FollowTransform.ManualUpdate();

    public void ChangeCameraPositionSmoothly(State state)
    {
    }

    public void EnableFollowTransform() => m_FollowTransform.Enabled = true;
}
