namespace Engine.UI;

/// <summary>
/// Layout rebuilds. A change marks the top-most chain of layout groups above the element (or the
/// element itself when it controls its own size); the marked roots are rebuilt once in the next
/// refresh of the interface: inputs children first, then sizes parents first, width then height.
/// Only marked branches are visited, so an unchanged interface costs nothing here.
/// </summary>
public static class UILayout
{
    public static void MarkForRebuild(RectTransform rt)
    {
        if (!rt.IsAlive)
            return;
        var root = rt;
        while (root.ParentRect is { } parent && HasEnabled<ILayoutGroup>(parent))
            root = parent;
        if (root == rt && !HasEnabled<ILayoutController>(rt))
            return;
        rt.System.Layout.Mark(root);
    }

    /// <summary>Rebuilds the layout of this branch now, for code that reads sizes right after changing content.</summary>
    public static void ForceRebuild(RectTransform root) => Rebuild(root);

    internal static bool HasEnabled<T>(RectTransform rt) where T : class
    {
        var components = rt.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T && components[i].IsActiveAndEnabled)
                return true;
        return false;
    }

    internal static void Rebuild(RectTransform root)
    {
        if (!root.IsAlive || !root.GameObject.ActiveInHierarchy)
            return;
        Calculate(root, horizontal: true);
        Control(root, horizontal: true);
        Calculate(root, horizontal: false);
        Control(root, horizontal: false);
    }

    static void Calculate(RectTransform rt, bool horizontal)
    {
        if (!rt.GameObject.ActiveInHierarchy)
            return;
        // Below an object that neither offers sizes nor arranges children nothing can matter
        // to this root: deeper controllers are roots of their own.
        if (!HasEnabled<ILayoutElement>(rt) && !HasEnabled<ILayoutGroup>(rt))
            return;
        var children = rt.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            if (RectTransform.Find(children[i].GameObject) is { } child)
                Calculate(child, horizontal);
        var components = rt.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutElement e || !components[i].IsActiveAndEnabled)
                continue;
            if (horizontal)
                e.CalculateLayoutInputHorizontal();
            else
                e.CalculateLayoutInputVertical();
        }
    }

    static void Control(RectTransform rt, bool horizontal)
    {
        if (!rt.GameObject.ActiveInHierarchy || !HasEnabled<ILayoutController>(rt))
            return;
        var components = rt.GameObject.Components;
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is not ILayoutController c || !components[i].IsActiveAndEnabled)
                    continue;
                if ((c is ILayoutSelfController) != (pass == 0))
                    continue;
                if (horizontal)
                    c.SetLayoutHorizontal();
                else
                    c.SetLayoutVertical();
            }
        }
        var children = rt.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            if (RectTransform.Find(children[i].GameObject) is { } child)
                Control(child, horizontal);
    }
}
