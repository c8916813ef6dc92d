namespace Engine;

/// <summary>
/// Settings for an object and everything below it: an alpha multiplied into every graphic, whether controls
/// can be used and whether graphics catch the pointer. Groups combine down the hierarchy (alphas multiply,
/// the flags must all allow) up to a group that ignores its parents.
/// </summary>
public class CanvasGroup : Behaviour
{
    public float Alpha { get; set; } = 1f;

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    public bool IgnoreParentGroups { get; set; }

    /// <summary>Whether the groups on <paramref name="t"/> and above let its controls be used.</summary>
    public static bool AllowsInteraction(Transform t)
    {
        for (; t != null; t = t.Parent)
        {
            var group = t.GameObject.GetComponent<CanvasGroup>();
            if (group == null || !group.IsActiveAndEnabled)
                continue;
            if (!group.Interactable)
                return false;
            if (group.IgnoreParentGroups)
                return true;
        }
        return true;
    }
}
