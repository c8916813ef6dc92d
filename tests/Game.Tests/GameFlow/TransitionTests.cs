/*
 * Samples the screen transition around its expected turning points, both alone in a bare world and
 * inside a FlowScene. IsOpen and IsClosed read its state from the mask's scale and the cover's
 * alpha.
 */
using Brelvik.Templates.Core;
using Content.Game.Scenes;
using Engine;
using Engine.Testing;
using tamsori.KLX;

namespace Game.Tests.GameFlow;

public class TransitionTests
{
    private static TransitionManager Transition(GameObject owner) => TransitionContent.AddTo(owner, null);

    /// <summary>
    /// Open and closed are the two end states; while the transition moves neither holds, so a false
    /// IsOpen does not mean closed.
    /// </summary>
    private static bool IsOpen(TransitionManager t) => t.m_Mask.LocalScale.X == 50f && t.m_CanvasGroup.Alpha == 0f;

    private static bool IsClosed(TransitionManager t) => t.m_Mask.LocalScale.X == 0f && t.m_CanvasGroup.Alpha == 1f;

    /// <summary>
    /// Samples just after the delay, just before the end and just after it. For level 0 that is
    /// 0.75 s, 1.45 s and 1.55 s.
    /// </summary>
    [Theory]
    [InlineData(3, 0f, 0.8f)]
    [InlineData(0, 0.7f, 0.8f)]
    public void WithoutAFlowManagerTheOpeningTakesItsDefaultTime(int savedLevel, float delay, float duration)
    {
        using var world = TestWorld.Create();
        Save.Store(new Data { Level = savedLevel }, Save.KEYNAME);
        var transition = Transition(world.Object("Transition"));

        world.StepSeconds(delay + 0.05f);
        Assert.True(transition.m_CanvasGroup.Alpha > 0.9f);
        world.StepSeconds(duration - 0.1f);
        Assert.False(IsOpen(transition));
        world.StepSeconds(0.1f);

        Assert.True(IsOpen(transition));
    }

    [Fact]
    public void TheCoverCatchesTouchesOnlyWhileItShows()
    {
        using var scene = new FlowScene(savedLevel: 1);
        var transition = Transition(scene.Managers);
        var cover = transition.m_CanvasGroup.GetComponent<Graphic>();
        scene.Start().World.Step();
        Assert.True(cover.RaycastTarget);

        // With a flow manager in the scene the opening is over within this half second, sooner
        // than the default 0.8 s.
        scene.World.StepSeconds(0.5f);

        Assert.False(cover.RaycastTarget);
    }

    [Fact]
    public void PlayingTheTransitionClosesItHoldsAndOpensItAgain()
    {
        using var scene = new FlowScene(savedLevel: 1);
        var transition = Transition(scene.Managers);
        scene.Start().World.StepSeconds(1f);
        Assert.True(IsOpen(transition));

        transition.PlayTransition();
        // Counted from the call, it is closed at 0.41 s and still at 1.39 s, opening at 1.49 s and
        // fully open by 1.82 s.
        scene.World.StepSeconds(0.41f);
        Assert.True(IsClosed(transition));
        scene.World.StepSeconds(0.98f);
        Assert.True(IsClosed(transition));
        scene.World.StepSeconds(0.1f);
        Assert.False(IsClosed(transition));
        scene.World.StepSeconds(0.33f);

        Assert.True(IsOpen(transition));
    }
}
