using System.Collections;
using System.Globalization;
using Brelvik.Audio;
using Brelvik.Templates.Core;
using Engine;

namespace tamsori.KLX;

/// <summary>Presents the unit unlocked at the new level; closing leads to the boss cinematic or the menu.</summary>
public class CanvasUnlock : BaseCanvas
{
    public Image m_NewUnitImage;
    public RichTextLabel m_UnitName;
    public RichTextLabel m_TextDescription;
    public RichTextLabel m_LifePointsStats;
    public RichTextLabel m_DamagePointsStats;
    public RichTextLabel m_FireRatesStats;
    public bool m_Close;

    protected override IEnumerator _Show()
    {
        AudioManager.Play(AudioEvents.Unlock);
        var level = DataManager.Instance.Data.Level;
        foreach (var entry in SelectUnitManager.Instance.m_CharacterShop.LevelUnlockCharacter)
        {
            if (entry.Value != level)
                continue;
            if (Library.Instance.CharacterInfos.TryGetValue(entry.Key, out var data))
                ShowUnit(data);
            else
                Debug.LogError("[CanvasUnlock] No unit data for " + entry.Key);
        }
        m_Close = false;
        yield break;
    }

    public void Close()
    {
        if (m_Close)
            return;
        m_Close = true;
        if (BossCinematicManager.ShouldLoadCinematic(0))
        {
            BossCinematicManager.Instance.LoadCinematicScene();
            TransitionManager.Instance.PlayTransition();
            return;
        }
        TransitionManager.Instance.PlayTransition();
        Invoke(nameof(BackInMenu), FlowManager.Instance.m_TransitionFadeInDuration + 0.1f);
    }

    public void BackInMenu()
    {
        BaseAdDisplayer.RequestAd();
        GameManager.Instance.InMenu();
    }

    private void ShowUnit(BaseUnitData data)
    {
        m_NewUnitImage.Sprite = data.Sprite;
        m_UnitName.Text = data.Name ?? "";
        m_TextDescription.Text = data.Description ?? "";
        m_LifePointsStats.Text = Stat(data.BaseHP) + "    <sprite=16>";
        m_DamagePointsStats.Text = Stat(data.BaseDamage) + "    <sprite=15>";
        m_FireRatesStats.Text = Stat(data.BaseCooldown) + "    <sprite=10>";
    }

    private static string Stat(float value) => value.ToString("G7", CultureInfo.CurrentCulture);
}
