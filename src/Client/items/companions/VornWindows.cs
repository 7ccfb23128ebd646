using Client.Core;
using Client.UI;
using Client.Units;
using Engine;
using Engine.UI;

namespace Client.Items;

/// <summary>The companion panel in the character window's companion tab, and the companion info panel, on the world scene's window canvas.</summary>
internal static class VornWindows
{
    public static void Build(UIBuilder canvas, SceneContext context)
    {
        UIVornBuilder.Panel(UIBuilder.For(RectTransform.Of(Page(canvas)), UITheme.Skin), context);
        UIVornInfoBuilder.Build(canvas, context);
    }

    // The character window is built before the item windows and leaves its companion tab's page empty for this panel.
    static GameObject Page(UIBuilder canvas) =>
        Find(canvas.GameObject.Transform, UICharacterBuilder.VornPage)
        ?? throw new InvalidOperationException("The character window has no companion page.");

    static GameObject? Find(Transform parent, string name)
    {
        foreach (var child in parent.Children)
        {
            if (child.GameObject.Name == name)
                return child.GameObject;
            if (Find(child, name) is { } found)
                return found;
        }
        return null;
    }
}
