using Engine;

namespace Brelvik.LevelBuilder.Demo;

/// <summary>Four buttons showing template levels next to levels built from bricks with a seed.</summary>
public class DEMO_LevelManager : Behaviour
{
    public GameObject m_DefaultTemplateLevel;
    public GameObject m_BonusTemplateLevel;
    public uint m_Seed = 1;
    public LevelBuilder m_DefaultLevelBuilder;
    public LevelBuilder m_BonusLevelBuilder;
    public Button m_DefaultTemplateLevelButton;
    public Button m_DefaultProceduralLevelButton;
    public Button m_BonusTemplateLevelButton;
    public Button m_BonusProceduralLevelButton;
    public GameObject m_CurrentLevel;

    public void SpawnDefaultTemplateLevel() => SpawnTemplate(m_DefaultTemplateLevel);

    public void SpawnDefaultProceduralLevel() => SpawnProcedural(m_DefaultLevelBuilder);

    public void SpawnBonusTemplateLevel() => SpawnTemplate(m_BonusTemplateLevel);

    public void SpawnBonusProceduralLevel() => SpawnProcedural(m_BonusLevelBuilder);

    public void DeleteLevel()
    {
        if (m_CurrentLevel)
            Destroy(m_CurrentLevel);
        m_CurrentLevel = null;
    }

    protected override void OnCreate()
    {
        m_DefaultTemplateLevelButton.OnClick.AddListener(SpawnDefaultTemplateLevel);
        m_DefaultProceduralLevelButton.OnClick.AddListener(SpawnDefaultProceduralLevel);
        m_BonusTemplateLevelButton.OnClick.AddListener(SpawnBonusTemplateLevel);
        m_BonusProceduralLevelButton.OnClick.AddListener(SpawnBonusProceduralLevel);
    }

    private void SpawnTemplate(GameObject template)
    {
        DeleteLevel();
        m_CurrentLevel = Instantiate(template, Transform);
    }

    private void SpawnProcedural(LevelBuilder builder)
    {
        DeleteLevel();
        m_CurrentLevel = builder.CreateLevel(m_Seed, Transform, true);
    }
}
