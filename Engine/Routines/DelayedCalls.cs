using System.Reflection;

namespace Engine;

/// <summary>Delayed and repeating calls of a behaviour's own parameterless operation, keyed by its name.</summary>
internal sealed class DelayedCalls
{
    private sealed class Entry
    {
        public Behaviour Host;
        public string Name;
        public Action Call;
        public float Due;
        public float Rate;
        public bool Cancelled;
    }

    private static readonly Dictionary<(Type, string), MethodInfo> s_Methods = new();
    private readonly List<Entry> m_Entries = new();
    private readonly FrameTime m_Clock;

    public DelayedCalls(FrameTime clock) => m_Clock = clock;

    public void Schedule(Behaviour host, string name, float delay, float rate)
    {
        var method = FindMethod(host.GetType(), name);
        if (method == null)
        {
            Log.Error($"{host.GetType().Name} has no parameterless operation named \"{name}\" to call later.", host);
            return;
        }
        m_Entries.Add(new Entry
        {
            Host = host,
            Name = name,
            Call = (Action)Delegate.CreateDelegate(typeof(Action), host, method),
            Due = m_Clock.TimeSinceStart + MathF.Max(0f, delay),
            Rate = rate,
        });
    }

    /// <summary>Cancels the host's calls of <paramref name="name"/>, or all of its calls when name is null.</summary>
    public void Cancel(Behaviour host, string name)
    {
        foreach (var entry in m_Entries)
        {
            if (ReferenceEquals(entry.Host, host) && (name == null || entry.Name == name))
                entry.Cancelled = true;
        }
    }

    public bool IsScheduled(Behaviour host, string name)
    {
        foreach (var entry in m_Entries)
        {
            if (!entry.Cancelled && ReferenceEquals(entry.Host, host) && entry.Name == name)
                return true;
        }
        return false;
    }

    public void Step()
    {
        var now = m_Clock.TimeSinceStart;
        var count = m_Entries.Count;
        for (var i = 0; i < count; i++)
        {
            var entry = m_Entries[i];
            if (entry.Cancelled || entry.Due > now)
                continue;
            if (entry.Host == null)
            {
                entry.Cancelled = true;
                continue;
            }
            if (entry.Rate > 0f)
                entry.Due += entry.Rate;
            else
                entry.Cancelled = true;
            try
            {
                entry.Call();
            }
            catch (Exception e)
            {
                Log.Exception(e, entry.Host);
            }
        }
        m_Entries.RemoveAll(static e => e.Cancelled);
    }

    private static MethodInfo FindMethod(Type type, string name)
    {
        lock (s_Methods)
        {
            if (s_Methods.TryGetValue((type, name), out var cached))
                return cached;
            MethodInfo found = null;
            for (var t = type; t != null && found == null; t = t.BaseType)
            {
                found = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly,
                    null, Type.EmptyTypes, null);
            }
            if (found != null && found.ReturnType != typeof(void))
                found = null;
            s_Methods[(type, name)] = found;
            return found;
        }
    }
}
