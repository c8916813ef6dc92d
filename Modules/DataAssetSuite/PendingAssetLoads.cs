using System.Reflection;
using Engine;

namespace Brelvik.DataAssetSuite;

/// <summary>The asynchronous loads of data-asset targets: each target takes its asset early in the frame its request completes.</summary>
internal sealed class PendingAssetLoads : WorldSystem
{
    private static readonly MethodInfo s_LoadAsync = typeof(Resources).GetMethod(nameof(Resources.LoadAsync));

    private readonly List<(DataAssetExtended Owner, FieldInfo Target, ResourceRequest Request)> m_Pending = new();

    public override SystemPhases Phases => SystemPhases.EarlyUpdate;

    /// <summary>Starts a request for the resource as the target's type; a later start for the same target replaces it.</summary>
    public void Start(DataAssetExtended owner, FieldInfo target, string resourcePath)
    {
        Cancel(owner, target);
        var request = (ResourceRequest)s_LoadAsync.MakeGenericMethod(target.FieldType).Invoke(null, [resourcePath]);
        m_Pending.Add((owner, target, request));
    }

    public void Cancel(DataAssetExtended owner, FieldInfo target) =>
        m_Pending.RemoveAll(p => ReferenceEquals(p.Owner, owner) && p.Target == target);

    public override void EarlyUpdate()
    {
        for (var i = m_Pending.Count - 1; i >= 0; i--)
        {
            var (owner, target, request) = m_Pending[i];
            if (!request.IsDone)
                continue;
            m_Pending.RemoveAt(i);
            if (owner)
                target.SetValue(owner, request.Asset);
        }
    }
}
