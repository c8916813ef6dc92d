using System.Numerics;

namespace Engine;

/// <summary>One mesh of a model with its material and its pose in the model's space.</summary>
public readonly record struct ModelPart(Mesh Mesh, Material Material, Matrix4x4 LocalMatrix);
