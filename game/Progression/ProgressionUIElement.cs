using System.Globalization;
using Engine;

namespace tamsori.KLX;

/// <summary>One level cell of the progression bar: past, present, next, a unit unlock, a boss or a bonus-coin level.</summary>
public class ProgressionUIElement : Behaviour
{
    public RichTextLabel m_Text;
    public GameObject m_Past;
    public GameObject m_Present;
    public GameObject m_Next;
    public GameObject m_NewUnit;
    public GameObject m_NewUnitPresent;
    public GameObject m_Currency;
    public GameObject m_CurrencyPresent;
    public GameObject m_Boss;
    public GameObject m_BossPresent;
    public Image m_NewUnitImage;
    public Image m_NewUnitImagePresent;
    public Color m_PastTextColor = Color.White;
    public Color m_PresentTextColor = Color.White;
    public Color m_NextTextColor = Color.White;

    /// <summary>Shows the cell of the 1-based level <paramref name="value"/> against the level played next.</summary>
    public void Initialize(int value)
    {
        var current = DataManager.Instance.Data.Level + 1;
        var present = value == current;
        m_Text.Text = value.ToString(CultureInfo.InvariantCulture);

        if (value < current)
        {
            Show(past: true);
            m_Text.Color = m_PastTextColor;
        }
        else if (TryGetUnlockingUnit(value, out var unit))
        {
            Show(newUnit: !present, newUnitPresent: present);
            m_NewUnitImage.Sprite = unit.Sprite;
            m_NewUnitImagePresent.Sprite = unit.Sprite;
        }
        else if (IsBossLevel(value))
        {
            Show(boss: !present, bossPresent: present);
        }
        else if (value % 10 == 5)
        {
            Show(currency: !present, currencyPresent: present);
        }
        else if (value > current)
        {
            Show(next: true);
            m_Text.Color = m_NextTextColor;
        }
        else
        {
            Show(present: true);
            m_Text.Color = m_PresentTextColor;
        }
    }

    private static bool IsBossLevel(int value)
    {
        var inTen = value % 10;
        return (value >= 1 && inTen == 0) || (value == Library.Instance.FirstBossLevel && inTen != 5);
    }

    /// <summary>The first unit kind of the shop's unlock table that unlocks at the 1-based level.</summary>
    private static bool TryGetUnlockingUnit(int value, out BaseUnitData unit)
    {
        foreach (var entry in SelectUnitManager.Instance.m_CharacterShop.LevelUnlockCharacter)
        {
            if (entry.Value + 1 != value)
                continue;
            if (Library.Instance.CharacterInfos.TryGetValue(entry.Key, out unit))
                return true;
            Debug.LogError("[Progression] No unit data for " + entry.Key);
            return false;
        }
        unit = null;
        return false;
    }

    private void Show(bool past = false, bool present = false, bool next = false, bool newUnit = false,
        bool newUnitPresent = false, bool currency = false, bool currencyPresent = false, bool boss = false,
        bool bossPresent = false)
    {
        m_Past.SetActive(past);
        m_Present.SetActive(present);
        m_Next.SetActive(next);
        m_NewUnit.SetActive(newUnit);
        m_NewUnitPresent.SetActive(newUnitPresent);
        m_Currency.SetActive(currency);
        m_CurrencyPresent.SetActive(currencyPresent);
        m_Boss.SetActive(boss);
        m_BossPresent.SetActive(bossPresent);
    }
}
