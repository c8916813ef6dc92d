using Engine;
using tamsori.KLX;

/// <summary>Switches its virtual camera on exactly while its camera type is the announced one.</summary>
public class CameraTypeEnabler : Behaviour
{
    public VirtualCamera m_VirtualCamera;
    public CameraType m_CameraType;

    protected override void OnStart()
    {
        m_VirtualCamera.Enabled = false;
        CameraManager.Instance.OnCameraTypeChanged += EnableCamera;
    }

    protected override void OnDestroy()
    {
        if (CameraManager.Instance != null)
            CameraManager.Instance.OnCameraTypeChanged -= EnableCamera;
    }

    public void EnableCamera(CameraType state) => m_VirtualCamera.Enabled = state == m_CameraType;
}
