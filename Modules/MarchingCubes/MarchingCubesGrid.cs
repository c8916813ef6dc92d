using System.Numerics;
using Engine;

namespace Brelvik.MarchingCubes;

/// <summary>
/// A box of scalar values on a regular lattice (solid at 1 and above), cut into chunks that each mesh their part by
/// marching cubes. Sphere edits mark the chunks they touch; <see cref="UpdateGrid"/> rebuilds those, so any number of
/// edits costs one rebuild per frame.
/// </summary>
public class MarchingCubesGrid : Behaviour
{
    public const float RADIUS_SEARCH_MULTIPLIER = 1.2f;
    public const float DEFAULT_VALUE = 2f;

    private const float ROUNDED_OUTSIDE_VALUE = 0.45f;

    public bool m_AutoInitialize;
    public GridMode m_GridMode = GridMode.Full;
    public Vector3 m_WorldSize = Vector3.One;
    public int m_Resolution = 10;
    public int m_MaxChunkSize = 5;
    public float m_RoundedRectangleRadius;
    public Material m_Material;
    public ShadowCastingMode m_Shadows = ShadowCastingMode.Off;

    [NonSerialized] private Vector3Int m_MapDimensions;
    [NonSerialized] private float[] m_VertexMap;
    [NonSerialized] private MarchingCubesGridChunk[,,] m_Chunks;
    [NonSerialized] private Vector3Int m_ChunkArraySize;
    [NonSerialized] private readonly HashSet<MarchingCubesGridChunk> m_DirtyChunks = new();
    [NonSerialized] private readonly List<MeshRenderer> m_Renderers = new();

    public Vector3 WorldSize => m_WorldSize;

    public Material Material => m_Material;

    public ShadowCastingMode Shadows => m_Shadows;

    public Vector3Int MapDimensions => m_MapDimensions;

    protected override void OnCreate()
    {
        if (m_AutoInitialize)
            Initialize();
    }

    /// <summary>Builds the lattice and its chunks, then fills it by <see cref="Reset"/>.</summary>
    public void Initialize()
    {
        if (m_Resolution < 1 || m_MaxChunkSize < 1)
            throw new InvalidOperationException($"[Marching Cubes] Resolution ({m_Resolution}) and chunk size ({m_MaxChunkSize}) must be at least 1.");
        m_MapDimensions = new Vector3Int(
            Lattice.CellCount(m_WorldSize.X, m_Resolution) + 1,
            Lattice.CellCount(m_WorldSize.Y, m_Resolution) + 1,
            Lattice.CellCount(m_WorldSize.Z, m_Resolution) + 1);
        m_VertexMap = new float[m_MapDimensions.X * m_MapDimensions.Y * m_MapDimensions.Z];
        m_ChunkArraySize = new Vector3Int(
            Lattice.ChunkCount(m_MapDimensions.X, m_MaxChunkSize),
            Lattice.ChunkCount(m_MapDimensions.Y, m_MaxChunkSize),
            Lattice.ChunkCount(m_MapDimensions.Z, m_MaxChunkSize));
        m_Chunks = new MarchingCubesGridChunk[m_ChunkArraySize.X, m_ChunkArraySize.Y, m_ChunkArraySize.Z];
        var step = 1f / m_Resolution;
        var m = m_MaxChunkSize;
        for (var z = 0; z < m_MapDimensions.Z - 1; z += m)
        {
            for (var y = 0; y < m_MapDimensions.Y - 1; y += m)
            {
                for (var x = 0; x < m_MapDimensions.X - 1; x += m)
                {
                    var offset = new Vector3Int(x, y, z);
                    var size = new Vector3Int(
                        Lattice.ChunkSize(x, m_MapDimensions.X, m),
                        Lattice.ChunkSize(y, m_MapDimensions.Y, m),
                        Lattice.ChunkSize(z, m_MapDimensions.Z, m));
                    var index = new Vector3Int(x / m, y / m, z / m);
                    m_Chunks[index.X, index.Y, index.Z] = InstantiateChunk(offset, size, step, ComputeBorderCase(index, m_ChunkArraySize, 1));
                }
            }
        }
        if (m_RoundedRectangleRadius > 0f)
            Transform.LocalScale *= 1f - 1f / m_Resolution;
        Reset();
    }

    /// <summary>Every vertex back to the mode's value, and every chunk rebuilt.</summary>
    public void Reset()
    {
        Array.Fill(m_VertexMap, GetDefaultValue());
        RefreshAllChunks();
        UpdateGrid();
    }

    /// <summary>Rebuilds the mesh of every chunk touched since the last update.</summary>
    public void UpdateGrid()
    {
        foreach (var chunk in m_DirtyChunks)
            chunk.UpdateMesh();
        m_DirtyChunks.Clear();
    }

    public void RefreshAllChunks()
    {
        foreach (var chunk in m_Chunks)
            m_DirtyChunks.Add(chunk);
    }

    /// <summary>Carves a sphere (world centre and radius); true when any value changed. Meshes wait for <see cref="UpdateGrid"/>.</summary>
    public bool Dig(Vector3 center, float radius) => AlterGrid(center, radius, NewValueDig);

    /// <summary>Adds a solid sphere (world centre and radius); true when any value changed. Meshes wait for <see cref="UpdateGrid"/>.</summary>
    public bool Fill(Vector3 center, float radius) => AlterGrid(center, radius, NewValueFill);

    /// <summary>
    /// Gives each vertex around a world sphere the getter's value for its normalised squared distance p (1 on the
    /// sphere), visiting a box of 1.2 radii. The sphere is taken into the grid's space, so a turned or scaled grid is
    /// edited where it shows. True when any value changed.
    /// </summary>
    public bool AlterGrid(Vector3 center, float radius, NewValueGetter newValueGetter)
    {
        if (!(radius > 0f))
            return false;
        var g = ToLattice(center);
        var reach = LatticeRadius(radius);
        GetRange(g, reach * RADIUS_SEARCH_MULTIPLIER, out var from, out var to);
        var changed = false;
        for (var z = from.Z; z < to.Z; z++)
        {
            for (var y = from.Y; y < to.Y; y++)
            {
                for (var x = from.X; x < to.X; x++)
                {
                    var p = NormalisedSquaredDistance(g, reach, x, y, z);
                    var old = GetVertex(x, y, z);
                    var value = newValueGetter(p, old, DEFAULT_VALUE);
                    if (value == old)
                        continue;
                    SetVertex(x, y, z, value);
                    MarkDirty(x, y, z);
                    changed = true;
                }
            }
        }
        return changed;
    }

    public static float NewValueDig(float potentialNewValue, float oldValue, float refValue) => Lattice.Min(potentialNewValue, oldValue);

    public static float NewValueFill(float potentialNewValue, float oldValue, float refValue) => Lattice.Max(refValue - potentialNewValue, oldValue);

    /// <summary>The stored value, or <see cref="GetOutsideValue"/> for indices outside the lattice.</summary>
    public float GetVertex(int x, int y, int z)
    {
        if ((uint)x >= (uint)m_MapDimensions.X || (uint)y >= (uint)m_MapDimensions.Y || (uint)z >= (uint)m_MapDimensions.Z)
            return GetOutsideValue();
        return m_VertexMap[x + y * m_MapDimensions.X + z * m_MapDimensions.X * m_MapDimensions.Y];
    }

    public void SetVertex(int x, int y, int z, float val) =>
        m_VertexMap[x + y * m_MapDimensions.X + z * m_MapDimensions.X * m_MapDimensions.Y] = val;

    /// <summary>1 when the vertex is solid, else 0.</summary>
    public float GetVertexValue(int x, int y, int z) => GetVertexValue(GetVertex(x, y, z));

    public int GetVertexValue(float f) => f >= 1f ? 1 : 0;

    public float GetDefaultValue() => m_GridMode switch
    {
        GridMode.Full => DEFAULT_VALUE,
        GridMode.Empty => 0f,
        _ => throw new InvalidOperationException("[Marching Cubes] Unexpected Grid Mode"),
    };

    /// <summary>What the field reads beyond the lattice: soft (0.45) for a rounded grid, else the lowest float, which closes the surface there.</summary>
    public float GetOutsideValue() => m_RoundedRectangleRadius > 0f ? ROUNDED_OUTSIDE_VALUE : float.MinValue;

    public static BorderCase ComputeBorderCase(Vector3Int index, Vector3Int size, int offset) =>
        (BorderCase)(ComputeBorderCase(index.X, size.X, offset)
            | ComputeBorderCase(index.Y, size.Y, offset) << 2
            | ComputeBorderCase(index.Z, size.Z, offset) << 4);

    /// <summary>Bit 1 when the index is first along its axis, bit 2 when it is last.</summary>
    public static int ComputeBorderCase(int index, int size, int offset) =>
        (index == 0 ? 1 : 0) | (index == size - offset ? 2 : 0);

    public MarchingCubesGridChunk InstantiateChunk(Vector3Int offset, Vector3Int size, float resolutionStep, BorderCase borderCase)
    {
        var chunkObject = new GameObject("Chunk");
        chunkObject.Transform.SetParent(Transform, false);
        var chunk = chunkObject.AddComponent<MarchingCubesGridChunk>();
        chunk.Initialize(offset, size, resolutionStep, borderCase, this);
        return chunk;
    }

    /// <summary>How many solid vertices lie strictly inside a world sphere.</summary>
    public float GetValueInsideSphere(Vector3 center, float radius)
    {
        if (!(radius > 0f))
            return 0f;
        var g = ToLattice(center);
        var reach = LatticeRadius(radius);
        GetRange(g, reach, out var from, out var to);
        var count = 0;
        for (var z = from.Z; z < to.Z; z++)
        {
            for (var y = from.Y; y < to.Y; y++)
            {
                for (var x = from.X; x < to.X; x++)
                {
                    if (NormalisedSquaredDistance(g, reach, x, y, z) < 1f && GetVertexValue(x, y, z) == 1f)
                        count++;
                }
            }
        }
        return count;
    }

    /// <summary>The solid vertices inside the sphere as a share of all vertices.</summary>
    public float GetNormalizedValueInsideSphere(Vector3 center, float radius) =>
        GetValueInsideSphere(center, radius) / m_VertexMap.Length;

    /// <summary>The mean centre of the chunks that have a surface; the grid's position when none has.</summary>
    public Vector3 GetCenter() => Lattice.SurfaceCenter(this, m_Renderers);

    /// <summary>Every value v becomes 2 − v; the caller refreshes and updates the chunks.</summary>
    public void Reverse()
    {
        for (var i = 0; i < m_VertexMap.Length; i++)
            m_VertexMap[i] = DEFAULT_VALUE - m_VertexMap[i];
    }

    /// <summary>Destroys every chunk's mesh, then the grid's object.</summary>
    public void Unload()
    {
        foreach (var chunk in m_Chunks)
            chunk.Unload();
        Destroy(GameObject);
    }

    private Vector3 ToLattice(Vector3 worldPoint) => (Transform.InverseTransformPoint(worldPoint) + m_WorldSize * 0.5f) * m_Resolution;

    /// <summary>The radius in lattice steps along each axis of the grid (a scaled grid stretches the sphere).</summary>
    private Vector3 LatticeRadius(float radius) => new Vector3(radius * m_Resolution) / Vector3.Abs(Transform.LossyScale);

    private void GetRange(Vector3 g, Vector3 halfSize, out Vector3Int from, out Vector3Int to)
    {
        from = new Vector3Int(
            System.Math.Max(0, Mathf.FloorToInt(g.X - halfSize.X)),
            System.Math.Max(0, Mathf.FloorToInt(g.Y - halfSize.Y)),
            System.Math.Max(0, Mathf.FloorToInt(g.Z - halfSize.Z)));
        to = new Vector3Int(
            System.Math.Min(m_MapDimensions.X, Mathf.CeilToInt(g.X + halfSize.X)),
            System.Math.Min(m_MapDimensions.Y, Mathf.CeilToInt(g.Y + halfSize.Y)),
            System.Math.Min(m_MapDimensions.Z, Mathf.CeilToInt(g.Z + halfSize.Z)));
    }

    private static float NormalisedSquaredDistance(Vector3 g, Vector3 reach, int x, int y, int z)
    {
        var d = (g - new Vector3(x, y, z)) / reach;
        return d.LengthSquared();
    }

    /// <summary>Marks every chunk that holds the vertex (seam vertices belong to the chunks on both sides).</summary>
    private void MarkDirty(int x, int y, int z)
    {
        var m = m_MaxChunkSize;
        var nx = Lattice.ChunksHolding(x, m, m_ChunkArraySize.X, out var x0, out var x1);
        var ny = Lattice.ChunksHolding(y, m, m_ChunkArraySize.Y, out var y0, out var y1);
        var nz = Lattice.ChunksHolding(z, m, m_ChunkArraySize.Z, out var z0, out var z1);
        for (var k = 0; k < nz; k++)
        {
            for (var j = 0; j < ny; j++)
            {
                for (var i = 0; i < nx; i++)
                    m_DirtyChunks.Add(m_Chunks[i == 0 ? x0 : x1, j == 0 ? y0 : y1, k == 0 ? z0 : z1]);
            }
        }
    }
}
