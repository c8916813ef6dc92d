using System.Collections;
using Engine;

namespace Brelvik.Widgets;

/// <summary>
/// Swaps the materials of a set of renderers, for example to a hit material, and optionally puts the
/// defaults back after a real-time delay, refusing further switches while the restore is pending.
/// </summary>
public class MaterialSwitcher : Behaviour
{
    public MaterialSwitcherParameters m_DefaultParameters = new();
    public Renderer[] m_Renderers = Array.Empty<Renderer>();

    [NonSerialized] private Routine m_SwitchRoutine;
    [NonSerialized] private bool m_Lock;
    [NonSerialized] private RendererLinker[] m_RendererLinkers;

    /// <summary>Set while switches that are not forced are refused.</summary>
    public bool IsLocked => m_Lock;

    private RendererLinker[] Linkers => m_RendererLinkers ?? Array.Empty<RendererLinker>();

    protected override void OnCreate() => LinkRenderers();

    // Deactivation stops the timed restore; finish it here so the switcher is not left locked for good.
    protected override void OnDisable()
    {
        if (m_SwitchRoutine == null)
            return;
        StopRoutine(m_SwitchRoutine);
        m_SwitchRoutine = null;
        m_Lock = false;
        ResetMaterials();
    }

    public void DefaultSwitch() => Switch(m_DefaultParameters);

    public void Switch(MaterialSwitcherParameters parameters)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        Switch(parameters.Material,
            parameters.UseResetDelay ? parameters.ResetDelay : null,
            parameters.UseRetriggerableDelay ? parameters.RetriggerableDelay : null,
            parameters.ForceSwitch);
    }

    /// <summary>
    /// Shows <paramref name="material"/> (the default parameters' material when none) on every renderer;
    /// with a reset delay the defaults return after it. Refused while locked unless forced.
    /// </summary>
    public void Switch(Material material = null, float? resetDelay = null, float? retriggerableDelay = null, bool forceSwitch = false)
    {
        if (!forceSwitch && m_Lock)
            return;

        if (m_SwitchRoutine != null)
        {
            StopRoutine(m_SwitchRoutine);
            m_SwitchRoutine = null;
        }
        m_Lock = false;

        var shown = material ?? m_DefaultParameters?.Material;
        foreach (var linker in Linkers)
            linker.SwitchMaterial(shown);

        if (resetDelay.HasValue)
            m_SwitchRoutine = StartRoutine(TimedRestore(resetDelay.Value, retriggerableDelay ?? 0f));
    }

    public void ResetMaterials()
    {
        foreach (var linker in Linkers)
            linker.ResetMaterial();
    }

    /// <summary>The renderers on this object and its active descendants become the switched set.</summary>
    public void SetRendererListToChildren()
    {
        m_Renderers = GetComponentsInChildren<Renderer>();
        if (m_RendererLinkers != null)
            LinkRenderers();
    }

    private void LinkRenderers()
    {
        var linkers = new List<RendererLinker>(m_Renderers.Length);
        foreach (var renderer in m_Renderers)
        {
            if (renderer == null)
            {
                Debug.LogWarning($"{Name}: a renderer of the material switcher is missing and is skipped", this);
                continue;
            }
            linkers.Add(renderer.TryGetComponent<RendererLinker>(out var linker) ? linker : renderer.GameObject.AddComponent<RendererLinker>());
        }
        m_RendererLinkers = linkers.ToArray();
    }

    private IEnumerator TimedRestore(float delay, float retrigger)
    {
        m_Lock = true;
        if (delay > 0f)
            yield return new WaitRealSeconds(delay);

        if (retrigger > 0f)
        {
            ResetMaterials();
            yield return new WaitRealSeconds(retrigger);
            m_Lock = false;
        }
        else
        {
            m_Lock = false;
            yield return WaitEndOfFrame.Instance;
            ResetMaterials();
        }
        m_SwitchRoutine = null;
    }
}
