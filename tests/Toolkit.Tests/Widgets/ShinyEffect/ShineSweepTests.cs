/*
 * Checks ShinyEffect, which sweeps a sprite across a UI element about once a second, and
 * ShinyStar, which pops in when a sweep reports its finish. The constructor builds the element
 * inactive and leaves activation to the test, so settings can still be changed before the effect
 * starts. Time is then stepped to points just before and after an expected change.
 */
using System.Numerics;
using Brelvik.Widgets;
using Engine;
using Engine.Testing;

namespace Toolkit.Tests.Widgets.ShinyEffect;

public class ShineSweepTests : IDisposable
{
    private readonly TestWorld m_World = TestWorld.Create();
    private readonly GameObject m_Element;
    /// <summary>
    /// Fully qualified because the enclosing namespace also ends in ShinyEffect and would hide the
    /// type.
    /// </summary>
    private readonly Brelvik.Widgets.ShinyEffect m_Shine;
    private int m_Finished;

    public ShineSweepTests()
    {
        m_Element = new GameObject("Button");
        // Must come before AddComponent, otherwise the effect would be enabled before its sprite
        // and trigger are set.
        m_Element.SetActive(false);
        m_Element.AddComponent<RectTransform>();
        ((RectTransform)m_Element.Transform).SizeDelta = new Vector2(300f, 100f);
        m_Shine = m_Element.AddComponent<Brelvik.Widgets.ShinyEffect>();
        m_Shine.m_ShinySprite = Sprite.Create(new Texture2D(64, 128));
        m_Shine.m_EndEventTrigger = 0.5f;
        m_Shine.m_SpriteAlpha = 0.25f;
        m_Shine.OnFinished += () => m_Finished++;
    }

    private float ShineX => m_Shine.EffectObject.Transform.LocalPosition.X;

    [Fact]
    public void ShineIsSizedFromTheSpriteAndCrossesTheWholeElement()
    {
        m_Element.SetActive(true);

        var effect = (RectTransform)m_Shine.EffectObject.Transform;
        Assert.Equal("Effect", effect.GameObject.Name);
        Assert.Same(m_Element.Transform, effect.Parent);
        // The sprite is scaled to the element's height: 64 × 100 / 128 = 50 wide.
        Assert.Equal(new Vector2(50f, 100f), effect.SizeDelta);
        Assert.Equal(0.25f, effect.GetComponent<Image>().Color.A);
        Assert.NotNull(m_Element.GetComponent<RectMask>());
        // Starts just outside the left edge: half the element plus half the shine, 150 + 25.
        Assert.Equal(-175f, ShineX);

        m_World.StepSeconds(0.5f);
        Assert.InRange(ShineX, -15f, 15f);
        m_World.StepSeconds(0.45f);
        // After 0.95 of a 350 unit sweep the shine is near 157; a tenth of a second later it has
        // wrapped round to the left.
        Assert.InRange(ShineX, 140f, 175f);
        m_World.StepSeconds(0.1f);
        Assert.InRange(ShineX, -175f, -140f);
    }

    /// <summary>
    /// With a trigger of 0.5 the event is due at 0.5 and 1.5 seconds. The checks at 0.45, 0.55,
    /// 1.45 and 1.55 bracket both.
    /// </summary>
    [Fact]
    public void FinishedIsRaisedOncePerSweepAtTheTriggerFraction()
    {
        m_Element.SetActive(true);

        m_World.StepSeconds(0.45f);
        Assert.Equal(0, m_Finished);
        m_World.StepSeconds(0.1f);
        Assert.Equal(1, m_Finished);
        m_World.StepSeconds(0.9f);
        Assert.Equal(1, m_Finished);
        m_World.StepSeconds(0.1f);
        Assert.Equal(2, m_Finished);
    }

    [Fact]
    public void FullTriggerStillRaisesOncePerSweep()
    {
        m_Shine.m_EndEventTrigger = 1f;
        m_Element.SetActive(true);

        m_World.StepSeconds(5.5f);

        Assert.Equal(5, m_Finished);
    }

    [Fact]
    public void DisablingStopsTheSweepAndEnablingReusesTheEffect()
    {
        m_Element.SetActive(true);
        var effect = m_Shine.EffectObject;
        m_World.StepSeconds(0.3f);

        m_Shine.Enabled = false;
        var stoppedAt = ShineX;
        m_World.StepSeconds(1f);
        Assert.Equal(stoppedAt, ShineX);
        // The sweep was stopped at 0.3 seconds, before its trigger at 0.5.
        Assert.Equal(0, m_Finished);

        m_Shine.Enabled = true;
        Assert.Same(effect, m_Shine.EffectObject);
        Assert.Equal(1, m_Element.Transform.ChildCount);
        Assert.Equal(-175f, ShineX);
    }

    [Fact]
    public void StarPopsInAfterEachSweep()
    {
        var star = new GameObject("Star");
        star.SetActive(false);
        var pop = star.AddComponent<ShinyStar>();
        pop.m_ShinyEffect = m_Shine;
        // The star is activated before the element, so it is listening when the first sweep
        // finishes.
        star.SetActive(true);
        m_Element.SetActive(true);

        // The finish comes at 0.5 seconds, so the star has just begun to grow. It is about half
        // size at 0.8, full at 1.1 and small again after the second finish at 1.5.
        m_World.StepSeconds(0.55f);
        Assert.InRange(star.Transform.LocalScale.X, 0f, 0.2f);
        m_World.StepSeconds(0.25f);
        Assert.InRange(star.Transform.LocalScale.X, 0.4f, 0.6f);
        m_World.StepSeconds(0.3f);
        Assert.Equal(Vector3.One, star.Transform.LocalScale);

        m_World.StepSeconds(0.5f);
        Assert.InRange(star.Transform.LocalScale.X, 0f, 0.2f);
    }

    public void Dispose() => m_World.Dispose();
}
