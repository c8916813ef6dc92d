using Engine;
using Game.Tests.Runner;
using tamsori.KLX;

namespace Game.Tests.Levels;

public class LevelObjectEnablerTests
{
    private static (GameObject Shown, GameObject Hidden) Enable(Action<GameObject, GameObject, GameObject> add)
    {
        var holder = new GameObject("Holder");
        holder.SetActive(false);
        var shown = new GameObject("Shown");
        var hidden = new GameObject("Hidden");
        add(holder, shown, hidden);
        holder.SetActive(true);
        return (shown, hidden);
    }

    private static RunScene Scene(int savedLevel)
    {
        var scene = new RunScene(savedLevel);
        scene.Add<LevelManager>().m_Levels = new[] { Templates.Build(() => new GameObject("Level")) };
        return scene.Start();
    }

    [Theory]
    [InlineData(6, true)]
    [InlineData(5, false)]
    public void AnObjectShowsOnlyOnItsLevel(int savedLevel, bool active)
    {
        using var scene = Scene(savedLevel);
        var (shown, _) = Enable((holder, target, _) =>
        {
            var enabler = holder.AddComponent<LevelObjectEnabler>();
            enabler.m_Level = 7;
            enabler.m_ObjectToEnable = target;
        });

        Assert.Equal(active, shown.ActiveSelf);
    }

    [Theory]
    [InlineData(99, true)]
    [InlineData(9, false)]
    public void TheBigBossLevelSwapsItsLook(int savedLevel, bool bigBoss)
    {
        using var scene = Scene(savedLevel);
        var (big, plain) = Enable((holder, enable, disable) =>
        {
            var enabler = holder.AddComponent<BigBossEnabler>();
            enabler.m_ObjectToEnable = enable;
            enabler.m_ObjectToDisable = disable;
        });

        Assert.Equal(bigBoss, big.ActiveSelf);
        Assert.Equal(!bigBoss, plain.ActiveSelf);
    }
}
