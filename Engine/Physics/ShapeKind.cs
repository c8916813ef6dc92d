namespace Engine;

internal enum ShapeKind
{
    Sphere,
    Capsule,
    Box,
}
