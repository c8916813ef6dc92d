namespace Engine;

/// <summary>A part of a scene object. Its name is the object's name.</summary>
public abstract class Component : EngineObject
{
    public GameObject GameObject { get; internal set; }

    public Transform Transform => GameObject.Transform;

    public override string Name
    {
        get => GameObject?.Name ?? string.Empty;
        set => GameObject.Name = value;
    }

    public string Tag
    {
        get => GameObject.Tag;
        set => GameObject.Tag = value;
    }

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    public T GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public Component GetComponent(Type type) => GameObject.GetComponent(type);

    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);

    public void GetComponents<T>(List<T> results) where T : class => GameObject.GetComponents(results);

    public T[] GetComponents<T>() where T : class => GameObject.GetComponents<T>();

    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentsInChildren<T>(includeInactive);

    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class =>
        GameObject.GetComponentsInChildren(includeInactive, results);

    public T GetComponentInParent<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInParent<T>(includeInactive);

    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentsInParent<T>(includeInactive);

    public void SendMessage(string methodName, object argument = null) => GameObject.SendMessage(methodName, argument);

    public void BroadcastMessage(string methodName, object argument = null) => GameObject.BroadcastMessage(methodName, argument);

    internal override void DestroyNow() => GameObject.RemoveComponent(this);

    /// <summary>Called on a fresh copy made by <see cref="EngineObject.Instantiate{T}(T)"/>, after its fields were copied.</summary>
    internal virtual void CopyEngineStateFrom(Component source)
    {
    }
}
