using System.Numerics;
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Items;

/// <summary>The companion window and the companion info panel of the world scene, on its window canvas.</summary>
internal static class VornWindows
{
    public static void Build(UIBuilder canvas, SceneContext context)
    {
        UIBuilder body = null!;
        var size = UIVornBuilder.PanelSize + new Vector2(2 * UITheme.ContentPadding, UITheme.TitleBarHeight + 2 * UITheme.ContentPadding);
        // Left of the middle, so the info panel opens beside it.
        var window = UIWindowBuilder.Create(canvas, WindowId.None, "Companions", size, c => body = c,
            UIWindowOptions.ForScene(context) with { Position = new Vector2(-200, 10) });
        UIVornBuilder.Panel(body, context);
        canvas.Empty("VornWindowState").Add<UIVornWindowState>(s =>
            s.Wire(context.Channel<BoolEventChannelSO>(UIVornBuilder.WindowStateChannel), window));
        // Until the character window holds the companions as a tab, they open with their own key.
        canvas.Empty("VornKey").GameObject.AddComponent<UIInputEvent>(k => k.m_InputName = KeyCode.P)
            .onButtonDown.AddListener(() => { if (!UIManager.IsInputFieldFocused) window.Toggle(); });
        UIVornInfoBuilder.Build(canvas, context);
    }
}
