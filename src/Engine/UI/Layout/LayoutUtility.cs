/*
 * Answers what size an object asks for, from its enabled layout elements, and whether a group
 * should place it. Layout groups and ContentSizeFitter use the axis methods, where 0 is width and
 * any other value is height. Each property is resolved separately, so minimum and preferred may
 * come from different components. Nothing here triggers a calculation, so the elements' inputs
 * must already be up to date.
 */
namespace Engine.UI;

/// <summary>Reads the layout sizes an object offers, from its enabled layout elements by priority.</summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rt, int axis) => axis == 0 ? GetMinWidth(rt) : GetMinHeight(rt);
    public static float GetPreferredSize(RectTransform rt, int axis) => axis == 0 ? GetPreferredWidth(rt) : GetPreferredHeight(rt);
    public static float GetFlexibleSize(RectTransform rt, int axis) => axis == 0 ? GetFlexibleWidth(rt) : GetFlexibleHeight(rt);

    public static float GetMinWidth(RectTransform rt) => Get(rt, Property.MinWidth, 0f);
    public static float GetMinHeight(RectTransform rt) => Get(rt, Property.MinHeight, 0f);
    /// <summary>
    /// Preferred is never below the minimum: 80 and 50 give 80.
    /// </summary>
    public static float GetPreferredWidth(RectTransform rt) => MathF.Max(Get(rt, Property.MinWidth, 0f), Get(rt, Property.PreferredWidth, 0f));
    public static float GetPreferredHeight(RectTransform rt) => MathF.Max(Get(rt, Property.MinHeight, 0f), Get(rt, Property.PreferredHeight, 0f));
    public static float GetFlexibleWidth(RectTransform rt) => Get(rt, Property.FlexibleWidth, 0f);
    public static float GetFlexibleHeight(RectTransform rt) => Get(rt, Property.FlexibleHeight, 0f);

    enum Property { MinWidth, PreferredWidth, FlexibleWidth, MinHeight, PreferredHeight, FlexibleHeight }

    /// <summary>
    /// The last arm catches everything else, so a new property needs its own arm.
    /// </summary>
    static float Read(ILayoutElement e, Property p) => p switch
    {
        Property.MinWidth => e.MinWidth,
        Property.PreferredWidth => e.PreferredWidth,
        Property.FlexibleWidth => e.FlexibleWidth,
        Property.MinHeight => e.MinHeight,
        Property.PreferredHeight => e.PreferredHeight,
        _ => e.FlexibleHeight,
    };

    /// <summary>The highest-priority opinion (the largest among equals); elements answering below zero are skipped.</summary>
    static float Get(RectTransform rt, Property property, float fallback)
    {
        float result = fallback;
        int bestPriority = int.MinValue;
        var components = rt.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutElement e || !components[i].IsActiveAndEnabled)
                continue;
            float value = Read(e, property);
            // Skipped before priorities are compared, so a high-priority element without an
            // opinion does not hide a lower one that has a value.
            if (value < 0f)
                continue;
            int priority = e.LayoutPriority;
            // A higher priority wins even with a smaller value: 40 at priority 1 replaces 120 at
            // priority 0.
            if (priority > bestPriority)
            {
                result = value;
                bestPriority = priority;
            }
            else if (priority == bestPriority && value > result)
            {
                result = value;
            }
        }
        return result;
    }

    /// <summary>Whether a layout group should place this child.</summary>
    internal static bool TakesPartInLayout(RectTransform child)
    {
        if (!child.GameObject.ActiveInHierarchy || !child.Enabled)
            return false;
        var components = child.GameObject.Components;
        // One enabled ignorer is enough; a disabled one has no effect.
        for (int i = 0; i < components.Count; i++)
            if (components[i] is ILayoutIgnorer { IgnoreLayout: true } && components[i].IsActiveAndEnabled)
                return false;
        return true;
    }
}
