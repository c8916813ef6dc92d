using Engine;
using static Brelvik.Localization.LocalizationEngine;

namespace Brelvik.Localization;

/// <summary>Shows the sprite of the active language on the image of its object, or the image's own sprite when none is given.</summary>
[RequireComponent(typeof(Image))]
public class LocalizedUIImage : Behaviour
{
    [Serializable]
    public class LocalizationData
    {
        public Language Language;
        public Sprite Sprite;
    }

    public List<LocalizationData> m_Data = new();

    [NonSerialized] private bool m_Initialized;
    [NonSerialized] private Language m_Language;
    [NonSerialized] private Image m_ImageComponent;
    [NonSerialized] private Dictionary<Language, Sprite> m_Sprites;
    [NonSerialized] private Sprite m_DefaultSprite;

    /// <exception cref="ArgumentException">Two records name the same language.</exception>
    protected override void OnCreate()
    {
        m_ImageComponent = GetComponent<Image>();
        m_DefaultSprite = m_ImageComponent.Sprite;
        m_Sprites = new Dictionary<Language, Sprite>(m_Data.Count);
        foreach (var data in m_Data)
            m_Sprites.Add(data.Language, data.Sprite);
        OnLanguageChanged += RefreshIfNeeded;
        RefreshIfNeeded(ActiveLanguage);
    }

    protected override void OnDestroy() => OnLanguageChanged -= RefreshIfNeeded;

    private void RefreshIfNeeded(Language language)
    {
        if (m_Initialized && m_Language == ActiveLanguage)
            return;
        m_Language = ActiveLanguage;
        m_Initialized = true;
        m_ImageComponent.Sprite = m_Sprites.TryGetValue(m_Language, out var sprite) ? sprite : m_DefaultSprite;
    }
}
