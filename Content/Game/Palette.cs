using Engine;

namespace Content.Game;

/// <summary>The game's named colours, and colours written as 0xRRGGBB.</summary>
public static class Palette
{
    public static readonly Color Ink = Hex(0x1E2433);
    public static readonly Color Panel = new(1f, 1f, 1f, 0.96f);
    public static readonly Color Dim = new(0f, 0f, 0f, 0.6f);
    public static readonly Color Play = Hex(0x43C463);
    public static readonly Color PlayShadow = Hex(0x2E8B47);
    public static readonly Color Buy = Hex(0x2F80ED);
    public static readonly Color BuyShadow = Hex(0x1F5AA8);
    public static readonly Color Disabled = Hex(0x9AA5B1);
    public static readonly Color DisabledShadow = Hex(0x6B7785);
    public static readonly Color Reward = Hex(0x8E44AD);
    public static readonly Color RewardShadow = Hex(0x5E2D73);
    public static readonly Color Gold = Hex(0xFFC83D);
    public static readonly Color Danger = Hex(0xE84545);
    public static readonly Color Sky = Hex(0x9ED8F6);
    public static readonly Color Grass = Hex(0x7CC576);
    public static readonly Color Slate = Hex(0x3A4256);
    public static readonly Color Mist = Hex(0xC8D0DA);

    /// <summary>The colours confetti is cut from.</summary>
    public static readonly Color[] Confetti = [Gold, Play, Buy, Danger, Reward];

    public static Color Hex(uint rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);
}
