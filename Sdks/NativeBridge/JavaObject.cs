namespace Sdks.NativeBridge;

/// <summary>A handle on one of the plugin's objects; calls by method name are recorded and answered by the plugin.</summary>
public sealed class JavaObject
{
    internal JavaObject(string name) => Name = name;

    /// <summary>The plugin object's name ("Instance", "Dialogs", "SocialSharing", "LocalNotifications", "Vibrator", ...).</summary>
    public string Name { get; }

    public void Call(string method, params object[] args) => NativePlugin.Invoke(this, method, args);

    public T Call<T>(string method, params object[] args) => (T)NativePlugin.Invoke(this, method, args);
}
