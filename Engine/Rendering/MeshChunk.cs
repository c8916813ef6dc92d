namespace Engine;

/// <summary>A piece of one sub-mesh that fits 16-bit indices: which mesh vertices it uses, and its triangles over them.</summary>
public sealed record MeshChunk(int[] SourceVertices, ushort[] Indices);
