using System.Globalization;
using Brelvik.Templates.Core;

namespace tamsori.KLX;

/// <summary>The life number written on a block, shown from the run's start and after every hit; hidden at no life.</summary>
public class BlockLifeTextBehaviour : LifeTextBehaviour
{
    public BaseBlockBehaviour m_BlockBehaviour;

    [NonSerialized] private Subscription m_StateListener;

    protected override void OnStart()
    {
        m_StateListener = BaseGameManager.ListenToStateChanges(OnStateChanged);
        m_BlockBehaviour = GetComponentInParent<BaseBlockBehaviour>();
        m_BlockBehaviour.OnTakeDamage += UpdateLifeText;
    }

    protected override void OnDestroy() => m_StateListener.Dispose();

    public void UpdateLifeText()
    {
        var life = m_BlockBehaviour.CurrentLifePoints;
        UpdateText(GetLifeText(life));
        if (life <= 0)
            m_Text.Enabled = false;
    }

    /// <summary>
    /// A whole number with its thousands apart by spaces: 12345.6 gives "12 346"; empty when it rounds to 0. The
    /// grouping is the invariant one whatever the machine's language, so no other separator can come in.
    /// </summary>
    public static string GetLifeText(float life) => life.ToString("#,#", CultureInfo.InvariantCulture).Replace(',', ' ');

    private void OnStateChanged(State state)
    {
        if (state != State.INGAME)
            return;
        m_Text.Enabled = true;
        UpdateLifeText();
    }
}
