using Engine;

namespace Brelvik.Controls;

/// <summary>An input source polled by the control manager once a frame; it reports what it reads to the manager.</summary>
public abstract class BaseGameController
{
    /// <summary>The device gyroscope; null when the device has none.</summary>
    protected readonly Gyroscope m_Gyroscope;

    protected BaseGameController()
    {
        var gyro = Input.Gyro;
        if (gyro.IsSupported)
        {
            m_Gyroscope = gyro;
            m_Gyroscope.Enabled = false;
        }
    }

    public abstract void ManualUpdate();

    public void EnableGyroscope()
    {
        if (m_Gyroscope == null)
            return;
        m_Gyroscope.UpdateInterval = 0.01f;
        m_Gyroscope.Enabled = true;
    }

    public void DisableGyroscope()
    {
        if (m_Gyroscope != null)
            m_Gyroscope.Enabled = false;
    }

    /// <summary>Reports the attitude when a gyroscope exists and is on.</summary>
    protected void NotifyAttitude(float timeStamp)
    {
        if (m_Gyroscope is { Enabled: true })
            ControlManager.Instance.NotifyAttitudeChanged(m_Gyroscope.Attitude, timeStamp);
    }
}
