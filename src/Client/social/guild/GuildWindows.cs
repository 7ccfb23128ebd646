using Engine;
using Engine.UI;

namespace Client.Social;

/// <summary>The guild's windows of the world scene, on the scene's window canvas.</summary>
internal static class GuildWindows
{
    public static void Build(UIBuilder canvas, SceneContext context)
    {
        UIGuildCreateBuilder.Build(canvas, context);
        UIGuildBuilder.Build(canvas, context);
        GuildListWindowsBuilder.Build(canvas, context);
        UIPVPMessageBuilder.Build(canvas, context);
    }
}
