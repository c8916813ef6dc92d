namespace Engine;

/// <summary>The enabled virtual cameras and brains of a world, the ringing impulses, and the automatic brain updates.</summary>
internal sealed class CameraRigSystem : WorldSystem
{
    private readonly List<VirtualCamera> m_Cameras = new();
    private readonly List<CameraBrain> m_Brains = new();
    private int m_EnableCounter;

    public override SystemPhases Phases => SystemPhases.LateUpdate;

    /// <summary>After every behaviour's after-frame work, so targets have moved for the frame.</summary>
    public override int Order => 100;

    public CameraImpulses Impulses { get; } = new();

    public IReadOnlyList<VirtualCamera> Cameras => m_Cameras;

    public void AddCamera(VirtualCamera camera)
    {
        camera.EnableOrder = ++m_EnableCounter;
        m_Cameras.Add(camera);
    }

    public void RemoveCamera(VirtualCamera camera) => m_Cameras.Remove(camera);

    public void AddBrain(CameraBrain brain) => m_Brains.Add(brain);

    public void RemoveBrain(CameraBrain brain) => m_Brains.Remove(brain);

    /// <summary>The enabled camera of highest priority; on a tie the one enabled last.</summary>
    public VirtualCamera Best()
    {
        VirtualCamera best = null;
        foreach (var camera in m_Cameras)
        {
            if (best == null || camera.Priority > best.Priority || (camera.Priority == best.Priority && camera.EnableOrder > best.EnableOrder))
                best = camera;
        }
        return best;
    }

    public bool IsLive(VirtualCamera camera)
    {
        foreach (var brain in m_Brains)
            if (brain.ActiveVirtualCamera == camera)
                return true;
        return false;
    }

    public override void LateUpdate()
    {
        for (var i = 0; i < m_Brains.Count; i++)
        {
            var brain = m_Brains[i];
            if (brain.UpdateMethod == BrainUpdateMethod.LateUpdate)
                brain.ManualUpdate();
        }
    }
}
