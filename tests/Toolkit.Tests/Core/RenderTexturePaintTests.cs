/*
 * Checks clearing a render texture and stamping a brush onto it by reading single pixels back.
 * Painted turns top-left coordinates into the bottom-up rows of GetPixel, so the expected
 * positions read as in the image. The active target is static state that these calls change, and
 * each test checks or resets it.
 */
using System.Numerics;
using Engine;
using Engine.Testing;

namespace Toolkit.Tests.Core;

public class RenderTexturePaintTests : IDisposable
{
    private static readonly Color s_Paint = new(1f, 0f, 0f);

    private readonly TestWorld m_World = TestWorld.Create();
    private readonly Texture2D m_Brush = Texture2D.Filled(4, 4, Color.White);

    public void Dispose()
    {
        // The active target is static and would otherwise outlast the test.
        RenderTexture.Active = null;
        m_World.Dispose();
    }

    /// <summary>Whether the pixel whose centre is (x, y) in top-left coordinates was painted.</summary>
    private static bool Painted(RenderTexture rt, float x, float y) =>
        rt.GetPixel((int)x, rt.Height - 1 - (int)y) == s_Paint;

    [Fact]
    public void ClearRTClearsAndRestoresTheActiveTarget()
    {
        var previous = new RenderTexture(2, 2);
        var rt = new RenderTexture(2, 2);
        rt.Clear(Color.White);
        RenderTexture.Active = previous;

        rt.ClearRT();

        Assert.Equal(Color.Clear, rt.GetPixel(1, 1));
        Assert.Same(previous, RenderTexture.Active);
    }

    [Fact]
    public void BrushLandsAroundTheUVFromTheTopLeftAndLeavesNoTargetActive()
    {
        var rt = new RenderTexture(16, 16);
        RenderTexture.Active = new RenderTexture(2, 2);

        // The centre is 0.25 · 16 = 4 and the side 4, so the stamp covers 2 to 6 on both axes. Row
        // 11.5 mirrors 4.5 and would be painted if v ran from the bottom.
        rt.DrawBrushAtUV(m_Brush, new Vector2(0.25f, 0.25f), 4f, s_Paint);

        Assert.True(Painted(rt, 4.5f, 4.5f));
        Assert.True(Painted(rt, 2.5f, 2.5f));
        Assert.False(Painted(rt, 6.5f, 4.5f));
        Assert.False(Painted(rt, 4.5f, 11.5f));
        // Unlike ClearRT, drawing does not bring back the earlier target.
        Assert.Null(RenderTexture.Active);
    }

    [Fact]
    public void AngleTurnsTheStampAboutItsCentre()
    {
        var straight = new RenderTexture(16, 16);
        var turned = new RenderTexture(16, 16);

        straight.DrawBrushAtUV(m_Brush, new Vector2(0.5f, 0.5f), 8f, s_Paint);
        // Around (8, 8) the straight stamp spans 4 to 12. Turned by 45 degrees it reaches 4 · √2 ≈
        // 5.66 along the axes, so it gains (8.5, 3.5) and loses the corner (4.5, 4.5).
        turned.DrawBrushAtUV(m_Brush, new Vector2(0.5f, 0.5f), 8f, s_Paint, 45f);

        Assert.True(Painted(straight, 4.5f, 4.5f) && !Painted(turned, 4.5f, 4.5f));
        Assert.True(!Painted(straight, 8.5f, 3.5f) && Painted(turned, 8.5f, 3.5f));
        Assert.True(Painted(turned, 8.5f, 8.5f) && Painted(turned, 8.5f, 12.5f));
    }
}
