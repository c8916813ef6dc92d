using Engine;

namespace Brelvik.LevelBuilder.Demo;

/// <summary>Shows the seed of the level the harness built last.</summary>
public class HarnessSeedLabel : Behaviour
{
    public LevelBuilderTesting m_Testing;
    public TextGraphic m_Label;

    protected override void OnCreate() => m_Testing.TestTriggered += Show;

    protected override void OnDestroy()
    {
        if (m_Testing)
            m_Testing.TestTriggered -= Show;
    }

    private void Show() => m_Label.Text = "Seed " + m_Testing.CurrentSeed;
}
