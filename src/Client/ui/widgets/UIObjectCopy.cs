using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>
/// Makes one interface object look like another built from the same template: texts, images and
/// active states are copied branch by branch. The copy is for showing only: its graphics let the
/// pointer through to whatever lies below.
/// </summary>
internal static class UIObjectCopy
{
    public static GameObject? Create(UITemplate? template, GameObject source, Transform parent)
    {
        if (template is null)
            return null;
        var copy = template.Instantiate(parent);
        CopyLooks(source, copy);
        return copy;
    }

    public static void CopyLooks(GameObject source, GameObject target)
    {
        target.SetActive(source.ActiveSelf);
        CopyGraphics(source, target);
        var from = source.Transform.Children;
        var to = target.Transform.Children;
        for (int i = 0; i < from.Count && i < to.Count; i++)
            CopyLooks(from[i].GameObject, to[i].GameObject);
    }

    static void CopyGraphics(GameObject source, GameObject target)
    {
        if (source.GetComponent<Text>() is { } fromText && target.GetComponent<Text>() is { } toText)
        {
            toText.Value = fromText.Value;
            toText.Color = fromText.Color;
            toText.FontSize = fromText.FontSize;
            toText.FontStyle = fromText.FontStyle;
        }
        if (source.GetComponent<Image>() is { } fromImage && target.GetComponent<Image>() is { } toImage)
        {
            toImage.Sprite = fromImage.Sprite;
            toImage.OverrideSprite = fromImage.OverrideSprite;
            toImage.Color = fromImage.Color;
        }
        if (source.GetComponent<RawImage>() is { } fromRaw && target.GetComponent<RawImage>() is { } toRaw)
        {
            toRaw.Texture = fromRaw.Texture;
            toRaw.Color = fromRaw.Color;
        }
        foreach (var c in target.Components)
            if (c is Graphic g)
                g.RaycastTarget = false;
    }
}
