using Client.Core;
using Engine;
using Engine.UI;

namespace Client.Combat;

/// <summary>What the cells of both skill trees share in their look: the dimmed state of a shut cell and the arrows toward the cells it opens.</summary>
internal static class SkillTreeCellLook
{
    /// <summary>An open cell shows its icon as it is; a shut one greys it and fades to half.</summary>
    public static void ShowEnabled(Image icon, CanvasGroup group, bool enabled)
    {
        if (enabled)
        {
            icon.Color = Color.White;
            group.Alpha = 1f;
        }
        else
        {
            icon.SetDisabled(1f);
            group.Alpha = 0.5f;
        }
    }

    /// <summary>Shows the arrow at <paramref name="index"/> in <paramref name="colour"/>, leaving the others as they are; an index without an arrow shows nothing.</summary>
    public static void ShowArrow(GameObject?[] arrows, int index, Color colour)
    {
        if (index < 0 || index >= arrows.Length || arrows[index] is not { } arrow)
            return;
        arrow.SetActive(true);
        foreach (var image in arrow.GetComponentsInChildren<Image>(includeInactive: true))
            image.Color = colour;
    }

    public static void HideArrows(GameObject?[] arrows)
    {
        foreach (var arrow in arrows)
            arrow?.SetActive(false);
    }
}
