using System.Collections;
using System.Numerics;
using Brelvik.Templates.Core;
using Brelvik.Tweeners;
using Engine;

namespace tamsori.KLX;

/// <summary>The main menu over the merge grid: play, buy a unit, free unit, boss announcement.</summary>
public class CanvasMenu : BaseCanvas
{
    public RichTextLabel[] m_PriceText = new RichTextLabel[0];
    public RichTextLabel[] m_RewardedCountText = new RichTextLabel[0];
    public GameObject m_ButtonBuyUnit;
    public GameObject m_ButtonPayEnable;
    public GameObject m_ButtonPayDisable;
    public GameObject m_RewardedPay;
    public Tweener[] m_Tweens = new Tweener[0];
    public CanvasGroup m_Group;
    public Image m_SkullImage;
    public Transform m_TextBoss;
    public Transform m_TextLevel;
    public AnimationCurve m_SkullAnimationRotation = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public AnimationCurve m_SkullAnimationScale = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    protected override void OnCreate() => base.OnCreate();

    protected override IEnumerator _Show()
    {
        yield break;
    }

    protected override IEnumerator _Hide()
    {
        yield break;
    }

    public void Play()
    {
    }

    public void BuyUnitCurrency()
    {
    }

    public void UpdateUI()
    {
    }

    public void CheckIfEnableButton()
    {
    }

    public void CheckIfEnableButton(int amount)
    {
    }

    public void CheckIfEnableButton(int amount, Vector3? position)
    {
    }
}
