using System.Numerics;
using Brelvik.MarchingCubes;
using Engine;

namespace Brelvik.MarchingSquares;

/// <summary>
/// A rectangle of scalar values on a regular lattice in the object's x-y plane (solid at 1 and above), cut into chunks
/// that each mesh their part by marching squares. Digs mark the chunks they touch and move a running total of all
/// values; <see cref="UpdateGrid"/> runs the add-ons and rebuilds the marked chunks.
/// </summary>
public class MarchingSquaresGrid : Behaviour
{
    public const float DEFAULT_VALUE = 2f;

    public Vector2 m_WorldSize = Vector2.One;
    public int m_Resolution = 10;
    public int m_MaxChunkSize = 5;
    public float m_RoundedRectangleRadius;
    public Material m_Material;
    public ShadowCastingMode m_CastShadows = ShadowCastingMode.Off;
    public bool m_AddCollider = true;

    [NonSerialized] private Vector2Int m_MapDimensions;
    [NonSerialized] private float[] m_VertexMap;
    [NonSerialized] private MarchingSquaresGridChunk[,] m_Chunks;
    [NonSerialized] private Vector2Int m_ChunkArraySize;
    [NonSerialized] private readonly HashSet<MarchingSquaresGridChunk> m_DirtyChunks = new();
    [NonSerialized] private MarchingSquaresComponent[] m_Components;
    [NonSerialized] private float m_TotalValue;
    [NonSerialized] private readonly List<MeshRenderer> m_Renderers = new();

    public Vector2 WorldSize => m_WorldSize;

    public Material Material => m_Material;

    public ShadowCastingMode CastShadows => m_CastShadows;

    public bool AddCollider => m_AddCollider;

    public Vector2Int MapDimensions => m_MapDimensions;

    /// <summary>The sum of every vertex value, kept up to date by the digs.</summary>
    public float TotalValue => m_TotalValue;

    protected override void OnCreate() => Initialize();

    /// <summary>Builds the lattice and its chunks, initialises the add-ons, then fills it by <see cref="Reset"/>.</summary>
    public void Initialize()
    {
        if (m_Resolution < 1 || m_MaxChunkSize < 1)
            throw new InvalidOperationException($"[Marching Squares] Resolution ({m_Resolution}) and chunk size ({m_MaxChunkSize}) must be at least 1.");
        m_MapDimensions = new Vector2Int(
            Lattice.CellCount(m_WorldSize.X, m_Resolution) + 1,
            Lattice.CellCount(m_WorldSize.Y, m_Resolution) + 1);
        m_VertexMap = new float[m_MapDimensions.X * m_MapDimensions.Y];
        m_ChunkArraySize = new Vector2Int(
            Lattice.ChunkCount(m_MapDimensions.X, m_MaxChunkSize),
            Lattice.ChunkCount(m_MapDimensions.Y, m_MaxChunkSize));
        m_Chunks = new MarchingSquaresGridChunk[m_ChunkArraySize.X, m_ChunkArraySize.Y];
        var step = 1f / m_Resolution;
        var m = m_MaxChunkSize;
        for (var y = 0; y < m_MapDimensions.Y - 1; y += m)
        {
            for (var x = 0; x < m_MapDimensions.X - 1; x += m)
            {
                var size = new Vector2Int(Lattice.ChunkSize(x, m_MapDimensions.X, m), Lattice.ChunkSize(y, m_MapDimensions.Y, m));
                m_Chunks[x / m, y / m] = InstantiateChunk(new Vector2Int(x, y), size, step);
            }
        }
        m_Components = GetComponents<MarchingSquaresComponent>();
        foreach (var component in m_Components)
            component._Initialize(this);
        Reset();
    }

    /// <summary>Refills the field (a rectangle, rounded when a corner radius is set), recounts the total and rebuilds every chunk.</summary>
    public void Reset()
    {
        m_TotalValue = 0f;
        var r = m_RoundedRectangleRadius;
        var halfWidth = m_WorldSize.X * 0.5f;
        var halfHeight = m_WorldSize.Y * 0.5f;
        for (var y = 0; y < m_MapDimensions.Y; y++)
        {
            for (var x = 0; x < m_MapDimensions.X; x++)
            {
                var value = DEFAULT_VALUE;
                if (r * r != 0f)
                {
                    var px = x / (float)m_Resolution - halfWidth;
                    var py = y / (float)m_Resolution - halfHeight;
                    if (MathF.Abs(px) > halfWidth - r && MathF.Abs(py) > halfHeight - r)
                    {
                        var qx = px - MathF.Sign(px) * (halfWidth - r);
                        var qy = py - MathF.Sign(py) * (halfHeight - r);
                        value = System.Math.Min(r * r / (qx * qx + qy * qy), DEFAULT_VALUE);
                    }
                }
                SetVertex(x, y, value);
                m_TotalValue += value;
            }
        }
        RefreshAllChunks();
        UpdateGrid();
    }

    /// <summary>Updates the add-ons in order, then rebuilds every chunk touched since the last update.</summary>
    public void UpdateGrid()
    {
        foreach (var component in m_Components)
            component.UpdateGrid();
        foreach (var chunk in m_DirtyChunks)
            chunk.UpdateMesh();
        m_DirtyChunks.Clear();
    }

    public void RefreshAllChunks()
    {
        foreach (var chunk in m_Chunks)
            m_DirtyChunks.Add(chunk);
    }

    /// <summary>
    /// Digs a disk (world centre and radius): values inside drop below 1, and from one to √2 radii they rise back
    /// toward 2. Returns the change of the total value (0 or negative). Meshes wait for <see cref="UpdateGrid"/>.
    /// </summary>
    public float Dig(Vector3 center, float radius)
    {
        if (!(radius > 0f))
            return 0f;
        var g = ToLattice(center);
        var r = m_Resolution * radius;
        var result = 0f;
        var scan = new DiskScan(g, 2f * r, m_MapDimensions);
        while (scan.Next(out var x, out var y, out var squaredDistance))
        {
            var old = GetVertex(x, y);
            result += Alter(x, y, Lattice.Min(squaredDistance / (r * r), old), old);
        }
        m_TotalValue += result;
        return result;
    }

    /// <summary>
    /// Digs a rectangle of full size <paramref name="worldSize"/> turned by <paramref name="angle"/> degrees about its
    /// world centre; the contour lies one cell outside its edges. Returns the change of the total value.
    /// </summary>
    public float Dig(Vector3 center, Vector2 worldSize, float angle)
    {
        var g = ToLattice(center);
        var reachX = 2f * worldSize.X * m_Resolution;
        var reachY = 2f * worldSize.Y * m_Resolution;
        var halfX = worldSize.X * m_Resolution * 0.5f;
        var halfY = worldSize.Y * m_Resolution * 0.5f;
        var fromX = System.Math.Max(Mathf.CeilToInt(g.X - reachX), 0);
        var toX = System.Math.Min(Mathf.FloorToInt(g.X + reachX), m_MapDimensions.X - 1);
        var fromY = System.Math.Max(Mathf.CeilToInt(g.Y - reachY), 0);
        var toY = System.Math.Min(Mathf.FloorToInt(g.Y + reachY), m_MapDimensions.Y - 1);
        var result = 0f;
        for (var y = fromY; y <= toY; y++)
        {
            for (var x = fromX; x <= toX; x++)
            {
                var turned = new Vector2(x - g.X, y - g.Y).Rotate(angle);
                var value = MathF.Max(MathF.Max(MathF.Abs(turned.X) - halfX, MathF.Abs(turned.Y) - halfY), 0f);
                var old = GetVertex(x, y);
                result += Alter(x, y, Lattice.Min(value, old), old);
            }
        }
        m_TotalValue += result;
        return result;
    }

    /// <summary>The matter above <paramref name="threshold"/> held by the vertices inside a world disk; changes nothing.</summary>
    public float GetMatterInsideDisk(Vector3 center, float radius, float threshold = 0.7f)
    {
        if (!(radius > 0f))
            return 0f;
        var g = ToLattice(center);
        var r = m_Resolution * radius;
        var matter = 0f;
        var scan = new DiskScan(g, 2f * r, m_MapDimensions);
        while (scan.Next(out var x, out var y, out var squaredDistance))
        {
            var value = GetVertex(x, y);
            if (value >= threshold && squaredDistance / (r * r) <= 1f)
                matter += value - threshold;
        }
        return matter;
    }

    public float GetVertex(int x, int y) => m_VertexMap[x + y * m_MapDimensions.X];

    public void SetVertex(int x, int y, float val) => m_VertexMap[x + y * m_MapDimensions.X] = val;

    /// <summary>1 when the vertex is solid, else 0.</summary>
    public float GetVertexValue(int x, int y) => GetVertexValue(GetVertex(x, y));

    public int GetVertexValue(float f) => f >= 1f ? 1 : 0;

    public MarchingSquaresGridChunk GetChunkFromVertex(int x, int y) =>
        m_Chunks[System.Math.Clamp(x / m_MaxChunkSize, 0, m_ChunkArraySize.X - 1), System.Math.Clamp(y / m_MaxChunkSize, 0, m_ChunkArraySize.Y - 1)];

    public MarchingSquaresGridChunk InstantiateChunk(Vector2Int offset, Vector2Int size, float resolutionStep)
    {
        var chunkObject = new GameObject("Chunk");
        chunkObject.Transform.SetParent(Transform, false);
        var chunk = chunkObject.AddComponent<MarchingSquaresGridChunk>();
        chunk.Initialize(offset, size, resolutionStep, this);
        return chunk;
    }

    /// <summary>The mean centre of the chunks that have a surface; the grid's position when none has.</summary>
    public Vector3 GetCenter() => Lattice.SurfaceCenter(this, m_Renderers);

    /// <summary>Destroys every chunk's mesh, then the grid's object.</summary>
    public void Unload()
    {
        foreach (var chunk in m_Chunks)
            chunk.Unload();
        Destroy(GameObject);
    }

    /// <summary>A world point in lattice coordinates: turned into the grid's plane (not scaled), origin at vertex (0, 0).</summary>
    private Vector2 ToLattice(Vector3 worldPoint)
    {
        var local = Vector3.Transform(worldPoint - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        return new Vector2((local.X + m_WorldSize.X * 0.5f) * m_Resolution, (local.Y + m_WorldSize.Y * 0.5f) * m_Resolution);
    }

    /// <summary>Stores a new value and marks the chunks holding the vertex; returns the change.</summary>
    private float Alter(int x, int y, float value, float old)
    {
        if (value == old)
            return 0f;
        SetVertex(x, y, value);
        var m = m_MaxChunkSize;
        var nx = Lattice.ChunksHolding(x, m, m_ChunkArraySize.X, out var x0, out var x1);
        var ny = Lattice.ChunksHolding(y, m, m_ChunkArraySize.Y, out var y0, out var y1);
        for (var j = 0; j < ny; j++)
        {
            for (var i = 0; i < nx; i++)
                m_DirtyChunks.Add(m_Chunks[i == 0 ? x0 : x1, j == 0 ? y0 : y1]);
        }
        return value - old;
    }
}
