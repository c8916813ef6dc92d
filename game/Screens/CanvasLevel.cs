/*
 * Writes the current level into the menu label. The text is refreshed at start, on each show and
 * on each change to the MENU state, so it follows a level number that moved on during a run.
 */
using System.Collections;
using System.Globalization;
using Brelvik.Templates.Core;
using Brelvik.Templates.Level;
using Engine;

namespace tamsori.KLX;

/// <summary>The menu's level label: "Level " and the 1-based level number.</summary>
public class CanvasLevel : BaseCanvas
{
    public const string PREFIX_LEVEL = "Level ";

    public RichTextLabel m_LevelText;

    [NonSerialized] private Subscription m_StateListener;

    /// <summary>Subscribes only: the interface manager's start-up initialisation hides the screen.</summary>
    protected override void OnCreate() => m_StateListener = BaseGameManager.ListenToStateChanges(GameManager_OnStateChanged);

    protected override void OnDestroy()
    {
        m_StateListener.Dispose();
        base.OnDestroy();
    }

    protected override void OnStart() => UpdateLevelText(CurrentLevel);

    protected override IEnumerator _Show()
    {
        UpdateLevelText(CurrentLevel);
        yield break;
    }

    protected override IEnumerator _Hide()
    {
        yield break;
    }

    /// <summary>
    /// The stored level counts from 0, so level 0 reads "Level 1"; the invariant culture keeps the
    /// digits the same on every device.
    /// </summary>
    public void UpdateLevelText(int level) =>
        m_LevelText.Text = PREFIX_LEVEL + (level + 1).ToString(CultureInfo.InvariantCulture);

    public void GameManager_OnStateChanged(State state)
    {
        if (state == State.MENU)
            UpdateLevelText(CurrentLevel);
    }

    /// <summary>
    /// Read anew on each refresh, not cached, so the label cannot hold on to an old number.
    /// </summary>
    private static int CurrentLevel => BaseDataManager_Level.Instance.CurrentLevel;
}
