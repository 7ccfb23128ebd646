using System.Numerics;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Items;

/// <summary>
/// Puts an item panel beside the window whose slot was picked, on the side with room, so the panel
/// never covers the slots the player is working with (the worn items, the bag's grid).
/// </summary>
internal static class PanelPlacement
{
    /// <summary>Room kept between the panel and the window beside it, in the canvas's units.</summary>
    public const float Gap = 8f;

    /// <summary>Moves <paramref name="panel"/> sideways beside the window holding <paramref name="picked"/>:
    /// to its left where the screen has room, else to its right; where neither side has room, or the
    /// slot lies in no other window, the panel stays where it is.</summary>
    public static void BesideWindowOf(UIWindow panel, Component picked)
    {
        var owner = picked.GetComponentInParent<UIWindow>();
        if (owner is null || owner == panel || panel.Transform.Parent is not { } parent)
            return;
        var own = RectTransform.Of(panel.GameObject);
        var beside = RectTransform.Of(owner.GameObject);
        var area = RectTransform.Of(parent.GameObject);
        Span<Vector3> p = stackalloc Vector3[4], o = stackalloc Vector3[4], a = stackalloc Vector3[4];
        own.GetWorldCorners(p);
        beside.GetWorldCorners(o);
        area.GetWorldCorners(a);
        float width = p[2].X - p[0].X;
        if (width <= 0 || own.Rect.Width <= 0)
            return;
        // World units per canvas unit: the panel is moved in its own anchored units.
        float scale = width / own.Rect.Width, gap = Gap * scale;
        float left;
        if (o[0].X - gap - width >= a[0].X)
            left = o[0].X - gap - width;
        else if (o[2].X + gap + width <= a[2].X)
            left = o[2].X + gap;
        else
            return;
        own.AnchoredPosition += new Vector2((left - p[0].X) / scale, 0);
    }
}
