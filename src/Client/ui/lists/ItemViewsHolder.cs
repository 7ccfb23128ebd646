using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>One row object of a recycling list: its root, the model index it shows now, and its views.</summary>
public abstract class ItemViewsHolder
{
    public RectTransform Root { get; private set; } = null!;

    /// <summary>The index of the model the row shows; changes when the row is recycled or the list shifts.</summary>
    public int ItemIndex { get; set; } = -1;

    /// <summary>The row must be measured again in the list's second layout pass.</summary>
    public bool IsMarkedForRebuild { get; private set; }

    /// <summary>Makes the row object from <paramref name="template"/> under <paramref name="parent"/>.</summary>
    public void Init(UITemplate template, Transform parent, int itemIndex, bool activateRootGameObject = true, bool callCollectViews = true)
    {
        var go = template.Instantiate(parent);
        Root = RectTransform.Of(go);
        ItemIndex = itemIndex;
        if (activateRootGameObject)
            go.SetActive(true);
        if (callCollectViews)
            CollectViews();
    }

    /// <summary>Finds the row's views once, when the row object is made.</summary>
    public virtual void CollectViews() { }

    public virtual void MarkForRebuild() => IsMarkedForRebuild = true;

    public virtual void UnmarkForRebuild() => IsMarkedForRebuild = false;
}
