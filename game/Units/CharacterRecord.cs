using Engine;

namespace tamsori.KLX;

/// <summary>One preview slot: holds the unit model shown on an offer card.</summary>
public class CharacterRecord : Behaviour
{
    public Transform m_TargetTransform;
    public GameObject currentVisual;

    public void SetVisual(GameObject visual)
    {
        Clear();
        currentVisual = Instantiate(visual, m_TargetTransform);
    }

    public void Clear()
    {
        if (currentVisual != null)
            Destroy(currentVisual);
        currentVisual = null;
    }
}
