using Engine;

namespace Brelvik.MarchingSquares;

/// <summary>An add-on on a marching-squares grid's object: initialised with the grid and updated before every rebuild.</summary>
public abstract class MarchingSquaresComponent : Behaviour
{
    [NonSerialized] protected MarchingSquaresGrid m_Grid;
    [NonSerialized] protected Vector2Int m_MapDimensions;

    public abstract void Initialize();

    public abstract void UpdateGrid();

    /// <summary>A line of text about one lattice vertex, for debug views.</summary>
    public abstract string GetDebugString(int x, int y);

    public void _Initialize(MarchingSquaresGrid grid)
    {
        m_Grid = grid;
        m_MapDimensions = grid.MapDimensions;
        Initialize();
    }
}
