namespace Engine;

/// <summary>World-wide lighting: the ambient colour added to every lit surface.</summary>
public static class RenderSettings
{
    public static Color AmbientLight
    {
        get => World.Current.GetSystem<RenderSettingsState>().AmbientLight;
        set => World.Current.GetSystem<RenderSettingsState>().AmbientLight = value;
    }
}
