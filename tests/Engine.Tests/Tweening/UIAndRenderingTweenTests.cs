using System.Numerics;
using Engine.Testing;
using Engine.Tweening;
using static Engine.Testing.MathAssert;

namespace Engine.Tests.Tweening;

public class UIAndRenderingTweenTests : IDisposable
{
    private static readonly int s_GlowId = Shader.PropertyToID("_Glow");
    private readonly TestWorld m_World = TestWorld.Create();
    private readonly GameObject m_Element = new("element", typeof(Image), typeof(CanvasGroup));
    private readonly RichTextLabel m_Label = new GameObject("label", typeof(RichTextLabel)).GetComponent<RichTextLabel>();
    private readonly SpriteRenderer m_Sprite = new GameObject("sprite", typeof(SpriteRenderer)).GetComponent<SpriteRenderer>();
    private readonly Material m_Material = new("Standard");

    public void Dispose() => m_World.Dispose();

    private RectTransform Rect => (RectTransform)m_Element.Transform;

    private Image Image => m_Element.GetComponent<Image>();

    private static Vector4 V(float x, float y = 0f, float z = 0f, float w = 0f) => new(x, y, z, w);

    public static TheoryData<string, Vector4, Vector4> Kinds => new()
    {
        { "anchored position", V(20f, 30f), V(30f, 40f) },
        { "anchored position 3D", V(20f, 30f, 0f), V(30f, 40f, -5f) },
        { "size delta", V(150f, 75f), V(200f, 50f) },
        { "image fill", V(0.5f), V(1f) },
        { "graphic colour", V(0.5f, 0.5f, 0.5f, 1f), V(1f, 1f, 1f, 1f) },
        { "graphic alpha", V(0.2f, 0.4f, 0.6f, 0.5f), V(0.2f, 0.4f, 0.6f, 0f) },
        { "graphic additive colour", V(0.5f, 0f, 0f, 1f), V(1f, 0f, 0f, 1f) },
        { "canvas group alpha", V(0.5f), V(0f) },
        { "label colour", V(1f, 0.5f, 0.5f, 1f), V(1f, 0f, 0f, 1f) },
        { "label alpha", V(1f, 1f, 1f, 0.75f), V(1f, 1f, 1f, 0.5f) },
        { "sprite colour", V(0.5f, 0.5f, 0.5f, 1f), V(1f, 1f, 1f, 1f) },
        { "sprite additive colour", V(0f, 0.5f, 0.5f, 0.5f), V(0f, 1f, 1f, 1f) },
        { "material colour by id", V(0.5f, 0.5f, 0f, 1f), V(1f, 1f, 0f, 1f) },
        { "material colour by name", V(0f, 0f, 0.5f, 0.5f), V(0f, 0f, 1f, 1f) },
        { "material float by id", V(1f), V(2f) },
        { "material float by name", V(-1.5f), V(-3f) },
    };

    /// <summary>Sets a start value, starts a one-second tween of the kind and returns how to read the value back.</summary>
    private Func<Vector4> Start(string kind)
    {
        Rect.AnchoredPosition3D = new Vector3(10f, 20f, 5f);
        Image.Color = Color.Black;
        switch (kind)
        {
            case "anchored position":
                Rect.TweenAnchoredPosition(new Vector2(30f, 40f), 1f).SetEase(Ease.Linear);
                return () => V(Rect.AnchoredPosition.X, Rect.AnchoredPosition.Y);
            case "anchored position 3D":
                Rect.TweenAnchoredPosition3D(new Vector3(30f, 40f, -5f), 1f).SetEase(Ease.Linear);
                return () => new Vector4(Rect.AnchoredPosition3D, 0f);
            case "size delta":
                Rect.TweenSizeDelta(new Vector2(200f, 50f), 1f).SetEase(Ease.Linear);
                return () => V(Rect.SizeDelta.X, Rect.SizeDelta.Y);
            case "image fill":
                Image.FillAmount = 0f;
                Image.TweenFillAmount(1f, 1f).SetEase(Ease.Linear);
                return () => V(Image.FillAmount);
            case "graphic colour":
                Image.TweenColor(Color.White, 1f).SetEase(Ease.Linear);
                return () => Image.Color;
            case "graphic alpha":
                Image.Color = new Color(0.2f, 0.4f, 0.6f);
                Image.TweenAlpha(0f, 1f).SetEase(Ease.Linear);
                return () => Image.Color;
            case "graphic additive colour":
                Image.TweenAdditiveColor(Color.Red, 1f).SetEase(Ease.Linear);
                return () => Image.Color;
            case "canvas group alpha":
                m_Element.GetComponent<CanvasGroup>().TweenAlpha(0f, 1f).SetEase(Ease.Linear);
                return () => V(m_Element.GetComponent<CanvasGroup>().Alpha);
            case "label colour":
                m_Label.TweenColor(Color.Red, 1f).SetEase(Ease.Linear);
                return () => m_Label.Color;
            case "label alpha":
                m_Label.TweenAlpha(0.5f, 1f).SetEase(Ease.Linear);
                return () => m_Label.Color;
            case "sprite colour":
                m_Sprite.Color = Color.Black;
                m_Sprite.TweenColor(Color.White, 1f).SetEase(Ease.Linear);
                return () => m_Sprite.Color;
            case "sprite additive colour":
                m_Sprite.Color = Color.Clear;
                m_Sprite.TweenAdditiveColor(Color.Cyan, 1f).SetEase(Ease.Linear);
                return () => m_Sprite.Color;
            case "material colour by id":
                m_Material.Color = Color.Black;
                m_Material.TweenColor(new Color(1f, 1f, 0f), Shader.ColorId, 1f).SetEase(Ease.Linear);
                return () => m_Material.Color;
            case "material colour by name":
                m_Material.SetColor("_OutlineColor", Color.Clear);
                m_Material.TweenColor(Color.Blue, "_OutlineColor", 1f).SetEase(Ease.Linear);
                return () => m_Material.GetColor("_OutlineColor");
            case "material float by id":
                m_Material.TweenFloat(2f, s_GlowId, 1f).SetEase(Ease.Linear);
                return () => V(m_Material.GetFloat(s_GlowId));
            default:
                m_Material.TweenFloat(-3f, "_Glow", 1f).SetEase(Ease.Linear);
                return () => V(m_Material.GetFloat("_Glow"));
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EachKindPassesItsMidValueAndEndsOnItsTarget(string kind, Vector4 mid, Vector4 end)
    {
        var read = Start(kind);
        m_World.StepSeconds(0.5f);
        Near(mid, read());
        m_World.StepSeconds(0.5f);
        Assert.Equal(end, read());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TwoAdditiveColourTweensAddUp(bool ui)
    {
        // From dark red: towards red (no change) and towards blue at once, then towards green later and eased.
        var start = new Color(0.5f, 0f, 0f);
        if (ui)
            Image.Color = start;
        else
            m_Sprite.Color = start;
        Func<Color> read = ui ? () => Image.Color : () => m_Sprite.Color;
        if (ui)
        {
            Image.TweenAdditiveColor(Color.Blue, 0.5f).SetEase(Ease.Linear);
            Image.TweenAdditiveColor(new Color(0.5f, 1f, 0f), 0.25f).SetDelay(0.25f).SetEase(Ease.OutBack);
        }
        else
        {
            m_Sprite.TweenAdditiveColor(Color.Blue, 0.5f).SetEase(Ease.Linear);
            m_Sprite.TweenAdditiveColor(new Color(0.5f, 1f, 0f), 0.25f).SetDelay(0.25f).SetEase(Ease.OutBack);
        }
        m_World.StepSeconds(0.25f);
        Near(new Color(0.25f, 0f, 0.5f), read());
        m_World.StepSeconds(0.25f);
        Near(new Color(0f, 1f, 1f), read());
    }

    [Theory]
    [InlineData(false, false, 10f, 10f, 40f, 0f)]
    [InlineData(true, false, 10f, 10f, 50f, 20f)]
    [InlineData(false, true, 40f, 0f, 10f, 10f)]
    [InlineData(true, true, 50f, 10f, 10f, 10f)]
    public void AnchoredPositionRelativeAndFrom(bool relative, bool from, float shownX, float shownY, float endX, float endY)
    {
        Rect.AnchoredPosition = new Vector2(10f, 10f);
        var tween = Rect.TweenAnchoredPosition(new Vector2(40f, 0f), 0.5f).SetDelay(0.25f);
        if (from)
            tween.From(relative);
        else
            tween.SetRelative(relative);
        Assert.Equal(new Vector2(shownX, shownY), Rect.AnchoredPosition);
        if (!from)
            Rect.AnchoredPosition = new Vector2(10f, 20f); // the start is read once the delay is over
        m_World.StepSeconds(0.75f);
        Assert.Equal(new Vector2(endX, endY), Rect.AnchoredPosition);
    }

    [Fact]
    public void ADestroyedImageKillsItsTweenSilentlyAndLeavesTheElementsOtherTweens()
    {
        using var log = new TestLog();
        var journal = new List<string>();
        Image.FillAmount = 0f;
        var fill = Image.TweenFillAmount(1f, 1f).SetEase(Ease.Linear).SetRecyclable(false)
            .OnComplete(() => journal.Add("complete")).OnKill(() => journal.Add("kill"));
        Rect.TweenAnchoredPosition(new Vector2(100f, 0f), 1f);
        m_World.StepSeconds(0.5f);
        var image = Image;
        EngineObject.Destroy(image);
        m_World.Step();
        var reached = image.FillAmount;
        m_World.StepSeconds(1f);
        Assert.False(fill.IsActive);
        Assert.Empty(journal);
        Assert.Equal(reached, image.FillAmount);
        Assert.Equal(new Vector2(100f, 0f), Rect.AnchoredPosition);
        Assert.Empty(log.AtLeast(LogSeverity.Warning));
    }
}
