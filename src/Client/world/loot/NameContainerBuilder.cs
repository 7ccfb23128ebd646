using Client.UI;
using Engine;

namespace Client.World;

/// <summary>The floating label of a ground item: one outlined text line, anchored at its bottom.</summary>
internal static class NameContainerBuilder
{
    public static UITemplate Template { get; } = UITemplate.Objects(LootObject.NameContainerAsset, Create);

    static GameObject Create(Transform? parent)
    {
        var label = parent is null ? new GameObject("NameContainer") : new GameObject("NameContainer", parent.GameObject.Scene);
        if (parent is not null)
            label.Transform.SetParent(parent);
        label.AddComponent<TextMesh>(t =>
        {
            t.FontSize = 14f;
            t.Anchor = Engine.UI.TextAnchor.LowerCenter;
        });
        return label;
    }
}
