namespace Sdks.NativeBridge;

/// <summary>A handle on one of the plugin's classes: static calls and static fields by name.</summary>
public sealed class JavaClass
{
    public JavaClass(string className) => ClassName = className;

    public string ClassName { get; }

    public void CallStatic(string method, params object[] args) => NativePlugin.InvokeStatic(this, method, args);

    public T CallStatic<T>(string method, params object[] args) => (T)NativePlugin.InvokeStatic(this, method, args);

    public T GetStatic<T>(string field) => (T)NativePlugin.ReadStatic(this, field);
}
