using Engine;

/// <summary>Each press of the key copies a palette-coloured object here, or at and under the spawn root.</summary>
public class DEMO_ColoredComponentSpawner : Behaviour
{
    public KeyCode m_SpawnKey = KeyCode.Space;
    public GameObject m_ObjectToSpawn;
    public Transform m_SpawnRoot;

    public void SpawnObject()
    {
        if (m_ObjectToSpawn == null)
            return;
        if (m_SpawnRoot == null)
            Instantiate(m_ObjectToSpawn, Transform.Position, Transform.Rotation);
        else
            Instantiate(m_ObjectToSpawn, m_SpawnRoot.Position, m_SpawnRoot.Rotation, m_SpawnRoot);
    }

    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(m_SpawnKey))
            SpawnObject();
    }
}
