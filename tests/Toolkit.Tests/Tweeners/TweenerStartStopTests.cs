using Brelvik.Tweeners;
using Engine;
using static Brelvik.Tweeners.Tweener;

namespace Toolkit.Tests.Tweeners;

public class TweenerStartStopTests : TweenerScene
{
    public static TheoryData<StartBehaviour, StopBehaviour> Behaviours()
    {
        var data = new TheoryData<StartBehaviour, StopBehaviour>();
        foreach (var start in Enum.GetValues<StartBehaviour>())
            foreach (var stop in Enum.GetValues<StopBehaviour>())
                data.Add(start, stop);
        return data;
    }

    private Tweener Configured(StartBehaviour start, StopBehaviour stop, float duration = 10f) => AddTweener(t =>
    {
        t.m_AutoStart = start;
        t.m_AutoStop = stop;
        t.m_Duration = duration;
    });

    [Theory]
    [MemberData(nameof(Behaviours))]
    public void StartsOnlyOnItsStartAndStopsOnlyOnItsStopOrDestruction(StartBehaviour start, StopBehaviour stop)
    {
        var tweener = Configured(start, stop);
        Assert.Equal(start is StartBehaviour.OnCreate or StartBehaviour.OnEnabled, tweener.IsPlaying);
        m_Screen.BroadcastMessage("OnShow");
        Assert.Equal(start != StartBehaviour.Manual, tweener.IsPlaying);
        if (start == StartBehaviour.Manual)
            tweener.Play();
        m_World.Step(3);
        Assert.True(tweener.IsPlaying);

        if (stop != StopBehaviour.OnHide)
        {
            m_Screen.BroadcastMessage("OnHide");
            Assert.True(tweener.IsPlaying);
        }
        if (stop != StopBehaviour.OnDisabled)
        {
            tweener.Enabled = false;
            Assert.True(tweener.IsPlaying);
            tweener.Enabled = true;
        }

        if (stop == StopBehaviour.OnHide)
            m_Screen.BroadcastMessage("OnHide");
        else if (stop == StopBehaviour.OnDisabled)
            tweener.Enabled = false;
        if (stop != StopBehaviour.OnDestroyed)
        {
            Assert.False(tweener.IsPlaying);
            var stoppedAt = X(tweener);
            m_World.Step(3);
            Assert.Equal(stoppedAt, X(tweener));
            tweener.Play();
            Assert.True(tweener.IsPlaying);
        }

        EngineObject.Destroy(tweener.GameObject);
        m_World.Step();
        Assert.False(tweener.IsPlaying);
    }

    [Theory]
    [InlineData(StartBehaviour.OnCreate, false)]
    [InlineData(StartBehaviour.OnEnabled, true)]
    [InlineData(StartBehaviour.OnShow, false)]
    public void ReEnablingReplaysOnlyAnOnEnabledTweener(StartBehaviour start, bool replays)
    {
        var tweener = Configured(start, StopBehaviour.OnDestroyed, duration: 0.5f);
        m_Screen.BroadcastMessage("OnShow");
        Wait(0.5f, margin: true);
        Assert.False(tweener.IsPlaying);

        tweener.GameObject.SetActive(false);
        tweener.GameObject.SetActive(true);
        Assert.Equal(replays, tweener.IsPlaying);
    }

    [Fact]
    public void ATweenerReplayedAtEachEnableBuildsOnItsLastSequenceWithoutARoutine()
    {
        var tweener = Configured(StartBehaviour.OnEnabled, StopBehaviour.OnDisabled, duration: 0.5f);
        long PerReplay()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 20; i++)
            {
                tweener.GameObject.SetActive(false);
                tweener.GameObject.SetActive(true);
                m_World.Step();
            }
            return (GC.GetAllocatedBytesForCurrentThread() - before) / 20;
        }
        PerReplay();

        // What is left is its piece, the small object that makes the tween (some 100 bytes); a new sequence would add
        // some 350, a build routine its handle and body.
        var perReplay = System.Math.Min(PerReplay(), PerReplay());
        Assert.True(perReplay < 150, $"{perReplay} bytes per replay");
        Assert.True(tweener.IsPlaying);
    }

    [Fact]
    public void AnOnShowTweenerDeepUnderAScreenPlaysAtEveryShowAndIsKilledAtEveryHide()
    {
        var tweener = Configured(StartBehaviour.OnShow, StopBehaviour.OnHide);
        var panel = new GameObject("panel");
        panel.Transform.SetParent(m_Screen.Transform, false);
        tweener.Transform.SetParent(panel.Transform, false);

        for (var show = 0; show < 2; show++)
        {
            m_Screen.BroadcastMessage("OnShow");
            m_World.Step(30);
            Assert.True(tweener.IsPlaying);
            Assert.True(X(tweener) > 0f);
            m_Screen.BroadcastMessage("OnHide");
            Assert.False(tweener.IsPlaying);
        }
    }

    [Fact]
    public void DeactivatingTheObjectDropsAPendingStartDelay()
    {
        var tweener = AddTweener(t => t.m_DelayOnStart = 0.5f);
        tweener.Play();
        tweener.GameObject.SetActive(false);
        tweener.GameObject.SetActive(true);
        Wait(1f);
        Assert.False(tweener.IsPlaying);
        Assert.Equal(0f, X(tweener));
    }

    [Theory]
    [InlineData(StartBehaviour.OnShow, false, true)]
    [InlineData(StartBehaviour.Manual, false, false)]
    [InlineData(StartBehaviour.Manual, true, true)]
    public void EditedSettingsRebuildAReadyTweenerExceptAnIdleManualOne(StartBehaviour start, bool playing, bool rebuilds)
    {
        var tweener = Configured(start, StopBehaviour.OnDestroyed, duration: 0.5f);
        if (playing)
            tweener.Play();
        Wait(0.25f);
        var before = X(tweener);

        tweener.Duration = 1f;
        tweener.OnSettingsEdited();
        Wait(0.25f);

        Assert.Equal(rebuilds, tweener.IsPlaying);
        Assert.Equal(rebuilds ? 0.25f : before, X(tweener), 3);
    }

    [Fact]
    public void SettingsEditedBeforeCreationBuildNothing()
    {
        var early = AddTweener(t =>
        {
            t.m_AutoStart = StartBehaviour.OnShow;
            t.OnSettingsEdited();
        }, "early");

        Assert.False(early.IsPlaying);
        Assert.Empty(m_Log.AtLeast(LogSeverity.Error));
    }
}
