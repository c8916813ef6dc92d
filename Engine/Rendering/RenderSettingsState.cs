namespace Engine;

/// <summary>The current world's <see cref="RenderSettings"/>.</summary>
internal sealed class RenderSettingsState : WorldSystem
{
    public override SystemPhases Phases => SystemPhases.None;

    public Color AmbientLight { get; set; } = new(0.35f, 0.37f, 0.42f);
}
