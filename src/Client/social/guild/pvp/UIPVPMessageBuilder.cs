using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Social;

/// <summary>The PvP result banner near the top of the screen; it takes no clicks.</summary>
internal static class UIPVPMessageBuilder
{
    public static UIPVPMessage Build(UIBuilder canvas, SceneContext context)
    {
        var root = canvas.Empty("UIPVPMessage").Anchor(UIAnchor.Top).Pivot(0.5f, 1).Pos(0, -150).Size(512, 192);
        // The canvas switch hides and shows the banner with its window state.
        root.Canvas();
        root.Add<NestedCanvas>();
        var image = root.Image("Image", null, Color.White, preserveAspect: true).Stretch().RaycastTarget(false).Get<Image>();
        var window = root.GameObject.AddComponent<UIWindow>(w =>
        {
            w.m_StartingState = UIWindow.VisualState.Hidden;
            w.m_OpenClip = UIClip.None;
            w.m_CloseClip = UIClip.None;
            w.m_CloseOnEscape = false;
            w.m_FocusOnShow = false;
        });
        var display = context.Channel(GuildManager.PvPChannelName);
        return root.GameObject.AddComponent<UIPVPMessage>(m => m.Wire(window, image, display));
    }
}
