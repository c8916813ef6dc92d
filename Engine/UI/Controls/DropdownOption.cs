namespace Engine;

/// <summary>One choice of a drop-down: its text and, optionally, its image.</summary>
public sealed record DropdownOption(string Text, Sprite Image = null);
