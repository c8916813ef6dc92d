using System.Globalization;
using System.Numerics;
using Brelvik.LevelBuilder;
using Engine;

namespace tamsori.KLX;

/// <summary>Ten numbered platforms and a chest on the tenth; moved ahead and relabelled as the thrown character flies on.</summary>
public class MultiplierGroup : Behaviour
{
    public const string PREFIX_TEXT = "X";
    public const string OPEN_TRIGGER = "Open";

    public LevelBrick m_Brick;
    public RichTextLabel[] m_PlatformText = System.Array.Empty<RichTextLabel>();
    public Transform m_Projector;
    public GameObject m_ChestCloseView;
    public Animator m_OpenChestAnimator;
    public Transform m_ChestMultiplier;
    public GameObject m_GoldenChestCloseView;
    public Animator m_OpenGoldenChestAnimator;
    public MultiplierPart[] m_MaterialParts = System.Array.Empty<MultiplierPart>();
    public int m_GroupId;

    public Vector3 EndPosition => m_Brick.m_EndBrickTransform.Position;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Bully"))
            EndMultiplierController.Instance.RebuildMultiplierGroup();
    }

    /// <summary>Labels the group's platforms with the next multipliers of the track.</summary>
    public void InitializeGroup(int groupId)
    {
        m_GroupId = groupId;
        var controller = EndMultiplierController.Instance;
        for (var i = 0; i < m_PlatformText.Length; i++)
        {
            var value = controller.GetNext();
            m_PlatformText[i].Text = PREFIX_TEXT + value.ToString("0.0", CultureInfo.CurrentCulture);
            if (i < m_MaterialParts.Length)
                m_MaterialParts[i].Reset(controller.CurrentMultiplierPartId);
        }
        UpdateChestState(controller.IsGolden(groupId));
    }

    /// <summary>An already opened chest shows as opened; a locked one as a plain or golden chest over its marker.</summary>
    public void UpdateChestState(bool isGolden)
    {
        m_ChestCloseView.SetActive(false);
        m_GoldenChestCloseView.SetActive(false);
        var opened = m_GroupId < DataManager.Instance.Data.ChestUnlocked;
        m_Projector.GameObject.SetActive(!opened);
        m_ChestMultiplier.GameObject.SetActive(opened);
        if (!opened)
            (isGolden ? m_GoldenChestCloseView : m_ChestCloseView).SetActive(true);
    }

    /// <summary>Opens this group's chest when it is the next one to open; true when it did.</summary>
    public bool TryUnlockChest()
    {
        var dataManager = DataManager.Instance;
        if (m_GroupId != dataManager.Data.ChestUnlocked)
            return false;
        var controller = EndMultiplierController.Instance;
        var isGolden = controller.IsGolden(m_GroupId);
        Library.Instance.CreditEndingCoins(controller.GetChestCurrencyValue(isGolden), Transform.Position);
        var animator = isGolden ? m_OpenGoldenChestAnimator : m_OpenChestAnimator;
        if (animator != null)
            animator.SetTrigger(OPEN_TRIGGER);
        return true;
    }
}
