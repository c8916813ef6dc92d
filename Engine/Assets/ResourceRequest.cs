namespace Engine;

/// <summary>An asynchronous resource load; done on the frame after it was asked for.</summary>
public sealed class ResourceRequest : IWait
{
    private readonly int m_ReadyFrame;
    private readonly Func<EngineObject> m_Load;
    private EngineObject m_Asset;
    private bool m_Loaded;

    internal ResourceRequest(Func<EngineObject> load)
    {
        m_Load = load;
        m_ReadyFrame = World.Current.Clock.FrameCount + 1;
    }

    public bool IsDone => World.Current.Clock.FrameCount >= m_ReadyFrame;

    public bool KeepWaiting => !IsDone;

    /// <summary>The loaded asset once done; null before, or when the resource is missing.</summary>
    public EngineObject Asset
    {
        get
        {
            if (!IsDone)
                return null;
            if (!m_Loaded)
            {
                m_Asset = m_Load();
                m_Loaded = true;
            }
            return m_Asset;
        }
    }
}
