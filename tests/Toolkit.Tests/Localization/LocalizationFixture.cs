using Brelvik.Localization;
using Engine;
using Engine.Testing;

namespace Toolkit.Tests.Localization;

/// <summary>A world whose localisation engine reads a table given as text, on a device language chosen per test.</summary>
public class LocalizationFixture : IDisposable
{
    protected const string TABLE =
        "ID;ENG;FRA\n" +
        "UI_PLAY;PLAY;JOUER\n" +
        "UI_SCORE;Score: #n# points;Score : #n# points\n" +
        "UI_HINT;Drag\\nto move;Glisse\\npour bouger\n" +
        "UI_ONLY_ENG;English only;\n" +
        "UI_BANG;WOW\uFF01;OUAH \uFF01\n" +
        "UI_MIXED;hELLO wORLD;bONJOUR\n";

    protected readonly TestWorld m_World = TestWorld.Create();
    protected readonly TestLog m_Log = new();
    protected readonly List<LocalizationEngine.Language> m_Changes = new();
    private readonly SystemLanguage m_DeviceLanguage = Application.SystemLanguage;

    public LocalizationFixture() => LocalizationEngine.OnLanguageChanged += m_Changes.Add;

    public void Dispose()
    {
        LocalizationEngine.OnLanguageChanged -= m_Changes.Add;
        Application.SystemLanguage = m_DeviceLanguage;
        m_Log.Dispose();
        m_World.Dispose();
    }

    protected LocalizationEngine CreateEngine(string table = TABLE, SystemLanguage device = SystemLanguage.English,
        LocalizationEngine.Language? forced = null)
    {
        Application.SystemLanguage = device;
        var go = new GameObject("Localization");
        go.SetActive(false);
        var engine = go.AddComponent<LocalizationEngine>();
        engine.m_LocalizationCSV = new TextAsset("Localization", table);
        engine.m_ForceLanguage = forced.HasValue;
        engine.m_ForcedLanguage = forced.GetValueOrDefault();
        go.SetActive(true);
        return engine;
    }
}
