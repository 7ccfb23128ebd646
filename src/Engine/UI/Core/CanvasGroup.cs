namespace Engine.UI;

/// <summary>
/// Fades and switches a whole branch: alpha multiplies every graphic below, interactable off
/// disables every control below, blocks-pointer off lets pointer rays pass through the branch.
/// Groups multiply down the hierarchy unless one ignores its parents.
/// </summary>
public sealed class CanvasGroup : UIBehaviour
{
    float _alpha = 1f;
    bool _interactable = true;
    bool _blocksRaycasts = true;
    bool _ignoreParentGroups;

    public float Alpha { get => _alpha; set => Set(ref _alpha, Math.Clamp(value, 0f, 1f)); }
    public bool Interactable { get => _interactable; set => Set(ref _interactable, value); }
    public bool BlocksRaycasts { get => _blocksRaycasts; set => Set(ref _blocksRaycasts, value); }
    public bool IgnoreParentGroups { get => _ignoreParentGroups; set => Set(ref _ignoreParentGroups, value); }

    void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Runtime.InterfaceStamp++;
        Changed();
    }

    void Changed()
    {
        if (GameObject.ActiveInHierarchy)
            UISystem.GroupsChanged();
    }

    protected override void OnEnabled() => Changed();
    protected override void OnDisabled() => UISystem.GroupsChanged();

    /// <summary>Whether the groups from <paramref name="rt"/> up allow interaction.</summary>
    public static bool AllowsInteraction(RectTransform rt)
    {
        for (var t = rt.Transform; t is not null; t = t.Parent)
        {
            var g = RectTransform.Find(t.GameObject)?.Group;
            if (g is null || !g.IsActiveAndEnabled)
                continue;
            if (!g._interactable)
                return false;
            if (g._ignoreParentGroups)
                break;
        }
        return true;
    }
}
