namespace Engine;

public enum RigidbodyType2D
{
    /// <summary>Moved by gravity, forces and contacts.</summary>
    Dynamic = 0,
    /// <summary>Moved only as told; pushes dynamic bodies.</summary>
    Kinematic = 1,
    /// <summary>Never moves.</summary>
    Static = 2,
}
