namespace Engine;

/// <summary>Object templates built in code. Their objects stay outside every scene: no callbacks, never found by searches.</summary>
public static class Templates
{
    public static GameObject Build(Func<GameObject> build)
    {
        var scenes = World.Current.Scenes;
        scenes.PushCreationTarget(scenes.TemplateStore);
        try
        {
            return build();
        }
        finally
        {
            scenes.PopCreationTarget();
        }
    }
}
