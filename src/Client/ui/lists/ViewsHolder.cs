using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>A row or cell object of a recycling view: its root and the index of the model it shows now.</summary>
internal abstract class ViewsHolder
{
    public RectTransform Root { get; private set; } = null!;

    /// <summary>The index of the model shown; changes when the object is recycled or the models shift.</summary>
    public int ItemIndex { get; set; } = -1;

    /// <summary>Makes the object from <paramref name="template"/> under <paramref name="parent"/>.</summary>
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

    /// <summary>Finds the object's views once, when it is made.</summary>
    public virtual void CollectViews() { }
}
