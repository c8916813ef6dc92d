using Engine;
using static Brelvik.Localization.LocalizationEngine;

namespace Brelvik.Localization;

/// <summary>Shows a text id of the localisation table on the label of its object, in the active language.</summary>
[RequireComponent(typeof(RichTextLabel))]
public class LocalizedRichText : Behaviour
{
    public string m_TextID;

    /// <summary>Alternating keys and values of the "#key#" variables.</summary>
    public string[] m_Variables;

    public Case m_Case;

    [NonSerialized] private bool m_Initialized;
    [NonSerialized] private Language m_Language;
    [NonSerialized] private RichTextLabel m_Text;

    public string TextID
    {
        get => m_TextID;
        set => m_TextID = value;
    }

    public string[] Variables
    {
        get => m_Variables;
        set => m_Variables = value;
    }

    public Case Case
    {
        get => m_Case;
        set => m_Case = value;
    }

    protected override void OnCreate() => OnLanguageChanged += RefreshIfNeeded;

    protected override void OnStart() => RefreshIfNeeded(ActiveLanguage);

    protected override void OnDestroy() => OnLanguageChanged -= RefreshIfNeeded;

    /// <summary>Shows the current text now; a layout group above the label is rebuilt at once so sizes follow it.</summary>
    public void RefreshText()
    {
        m_Text ??= GetComponent<RichTextLabel>();
        m_Text.Text = GetText(m_TextID, m_Case, m_Variables);
        m_Initialized = true;
        m_Language = ActiveLanguage;

        var group = GetComponentInParent<LayoutGroup>();
        if (group != null)
            LayoutRebuilder.ForceRebuildLayoutImmediate(group.RectTransform);
    }

    private void RefreshIfNeeded(Language language)
    {
        if (!m_Initialized || m_Language != ActiveLanguage)
            RefreshText();
    }
}
