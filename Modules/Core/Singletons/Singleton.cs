namespace Brelvik.Core.Singletons;

/// <summary>A plain object created on its first read and kept for the whole run.</summary>
public abstract class Singleton<T> where T : class, new()
{
    private static T instance;

    protected Singleton()
    {
    }

    public static T Instance => instance ??= new T();
}
