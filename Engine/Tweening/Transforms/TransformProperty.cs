namespace Engine.Tweening;

/// <summary>The part of a transform that a punch or a shake moves.</summary>
public enum TransformProperty
{
    LocalPosition,
    LocalScale,

    /// <summary>Local rotation, the offsets being Euler angles in degrees.</summary>
    LocalRotation,
}
