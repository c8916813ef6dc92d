namespace Engine;

/// <summary>The enabled cameras of a world, in the order they were enabled.</summary>
internal sealed class CameraRegistry : WorldSystem
{
    public readonly List<Camera> Cameras = new();

    public override SystemPhases Phases => SystemPhases.None;
}
