namespace Engine;

/// <summary>
/// Everything the UI draws in a frame, in order: batches (one per canvas drawn on its own, world-space ones first),
/// each a run of commands over shared vertex, index and glyph lists. Glyph and vertex colours already carry the
/// graphic's tint and its canvas groups' alpha. Filled by <see cref="CanvasSystem.BuildDrawList"/>; reused.
/// </summary>
public sealed class UIDrawList
{
    public List<UIDrawBatch> Batches { get; } = new();

    public List<UIDrawCommand> Commands { get; } = new();

    public List<UIDrawVertex> Vertices { get; } = new();

    public List<int> Indices { get; } = new();

    public List<UIGlyph> Glyphs { get; } = new();

    public void Clear()
    {
        Batches.Clear();
        Commands.Clear();
        Vertices.Clear();
        Indices.Clear();
        Glyphs.Clear();
    }
}
