namespace Engine;

/// <summary>Receives the visible graphics of every canvas in draw order (<see cref="CanvasWalker"/>).</summary>
internal interface ICanvasVisitor
{
    /// <summary>A canvas drawn on its own starts: a root canvas or a nested one that overrides the sorting.</summary>
    void BeginBatch(Canvas batch, Canvas root);

    /// <summary>A graphic to draw; <paramref name="masks"/> holds the state's first <see cref="CanvasNodeState.MaskCount"/> masks around it, outermost first.</summary>
    void VisitGraphic(Graphic graphic, in CanvasNodeState state, List<RectMask> masks);
}
