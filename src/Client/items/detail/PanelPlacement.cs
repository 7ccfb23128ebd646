using System.Numerics;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Items;

/// <summary>
/// Puts an item panel beside the window whose slot was picked, so the panel never covers the slots
/// the player is working with (the worn items, the bag's grid).
/// </summary>
internal static class PanelPlacement
{
    /// <summary>Room kept between the panel and the window beside it, in the canvas's units.</summary>
    public const float Gap = 8f;

    /// <summary>
    /// Moves <paramref name="panel"/> sideways beside the window holding <paramref name="picked"/>:
    /// to its left, else to its right, else beside one of the other open windows, taking the first
    /// place that lies on the screen and over no open window. Where there is none, the first place
    /// on the screen beside the picked slot's window; where that side has no room either, or the slot
    /// lies in no other window, the panel stays where it is.
    /// </summary>
    public static void BesideWindowOf(UIWindow panel, Component picked)
    {
        var owner = picked.GetComponentInParent<UIWindow>();
        if (owner is null || owner == panel || panel.Transform.Parent is not { } parent)
            return;
        var own = RectTransform.Of(panel.GameObject);
        var (p0, _, p1, _) = Box(own);
        float width = p1 - p0;
        if (width <= 0 || own.Rect.Width <= 0)
            return;
        var (a0, _, a1, _) = Box(RectTransform.Of(parent.GameObject));
        // World units per canvas unit: the panel is moved in its own anchored units.
        float scale = width / own.Rect.Width, gap = Gap * scale;
        var panelBox = Box(own);
        var others = parent.GameObject.GetComponentsInChildren<UIWindow>()
            .Where(w => w != panel && w != owner && w.IsOpen && w.Transform.Parent == parent)
            .Select(w => Box(RectTransform.Of(w.GameObject))).ToList();
        var ownerBox = Box(RectTransform.Of(owner.GameObject));
        others.Insert(0, ownerBox);

        float? fallback = null, chosen = null;
        foreach (var beside in others)
        {
            foreach (float left in (float[])[beside.X0 - gap - width, beside.X1 + gap])
            {
                if (left < a0 || left + width > a1)
                    continue;
                fallback ??= beside == ownerBox ? left : null;
                if (others.All(o => !Overlaps((left, panelBox.Y0, left + width, panelBox.Y1), o)))
                {
                    chosen = left;
                    break;
                }
            }
            if (chosen is not null)
                break;
        }
        if ((chosen ?? fallback) is { } x)
            own.AnchoredPosition += new Vector2((x - p0) / scale, 0);
    }

    static bool Overlaps((float X0, float Y0, float X1, float Y1) a, (float X0, float Y0, float X1, float Y1) b) =>
        a.X0 < b.X1 && b.X0 < a.X1 && a.Y0 < b.Y1 && b.Y0 < a.Y1;

    static (float X0, float Y0, float X1, float Y1) Box(RectTransform rect)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rect.GetWorldCorners(c);
        return (c[0].X, c[0].Y, c[2].X, c[2].Y);
    }
}
