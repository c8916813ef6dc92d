using System.Numerics;
using Engine;

namespace Brelvik.ColorPalette.Demo;

/// <summary>Spreads each child that appears under it to a random spot of a 4 × 2 area around it.</summary>
public class Scatter : Behaviour
{
    private int m_Placed;

    protected override void OnLateUpdate()
    {
        for (; m_Placed < Transform.ChildCount; m_Placed++)
            Transform.GetChild(m_Placed).LocalPosition = new Vector3(RandomSource.Range(-2f, 2f), RandomSource.Range(-1f, 1f), 0f);
    }
}
