using Engine;
using Engine.UI;

namespace Client.Social;

/// <summary>The guild's windows of the world scene, on the scene's window canvas.</summary>
internal static class GuildWindows
{
    public static void Build(UIBuilder canvas, SceneContext context) => BuildSteps.RunAll(Steps(canvas, context));

    /// <summary>The build one window a step, for the world scene's stepped build.</summary>
    public static IEnumerable<Action> Steps(UIBuilder canvas, SceneContext context)
    {
        yield return () => UIGuildCreateBuilder.Build(canvas, context);
        yield return () => UIGuildBuilder.Build(canvas, context);
        yield return () => GuildListWindowsBuilder.Build(canvas, context);
        yield return () => UIPVPMessageBuilder.Build(canvas, context);
    }
}
