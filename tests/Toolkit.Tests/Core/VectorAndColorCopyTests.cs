using System.Numerics;
using Engine;

namespace Toolkit.Tests.Core;

public class VectorAndColorCopyTests
{
    [Fact]
    public void ColourSettersReplaceOneChannelAndKeepAlpha()
    {
        var colour = new Color(0.1f, 0.2f, 0.3f, 0.4f);
        Assert.Equal(new Color(0.1f, 0.2f, 0.9f, 0.4f), colour.SetB(0.9f));
        Assert.Equal(new Color(0.5f, 0.2f, 0.3f, 0.4f), colour.SetR(0.5f));
        Assert.Equal(new Color(0.1f, 0.5f, 0.3f, 0.4f), colour.SetG(0.5f));
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0f), colour.SetA(0f));
        Assert.Equal(colour.SetA(0.7f), colour.SetAlpha(0.7f));
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0.4f), colour);
    }

    [Fact]
    public void VectorSettersAndPairsCopyComponents()
    {
        var v = new Vector3(1f, 2f, 3f);
        Assert.Equal(new Vector3(9f, 2f, 3f), v.SetX(9f));
        Assert.Equal(new Vector3(1f, 9f, 3f), v.SetY(9f));
        Assert.Equal(new Vector3(1f, 2f, 9f), v.SetZ(9f));
        Assert.Equal(new Vector2(9f, 2f), new Vector2(1f, 2f).SetX(9f));
        Assert.Equal(new Vector2(1f, 9f), new Vector2(1f, 2f).SetY(9f));
        Assert.Equal(new Vector2(1f, 2f), v.xy());
        Assert.Equal(new Vector2(1f, 3f), v.xz());
        Assert.Equal(new Vector2(2f, 3f), v.yz());
    }

    [Theory]
    [InlineData(1f, 0f, 90f, 0f, 1f)]
    [InlineData(1f, 0f, -90f, 0f, -1f)]
    [InlineData(0f, 2f, 180f, 0f, -2f)]
    [InlineData(1f, 1f, 45f, 0f, 1.4142135f)]
    public void RotateTurnsCounterClockwise(float x, float y, float degrees, float ex, float ey)
    {
        var turned = new Vector2(x, y).Rotate(degrees);
        Assert.Equal(ex, turned.X, 5);
        Assert.Equal(ey, turned.Y, 5);
    }

    [Fact]
    public void CentreIsTheMeanOfThePoints()
    {
        Assert.Equal(new Vector3(1f, 2f, 3f), new[] { new Vector3(1f, 2f, 3f) }.GetCenterPosition());
        Assert.Equal(new Vector3(1f, 1f, 0f), new List<Vector3> { Vector3.Zero, new(2f, 0f, 0f), new(1f, 3f, 0f) }.GetCenterPosition());
        Assert.Throws<ArgumentException>(() => Array.Empty<Vector3>().GetCenterPosition());
    }
}
