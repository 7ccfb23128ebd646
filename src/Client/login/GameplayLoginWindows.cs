using Client.Core;
using Engine;
using Engine.UI;

namespace Client.Login;

/// <summary>The login feature's part of the gameplay scene: the reconnect window and the logout countdown,
/// on a canvas above the loading screen, since a drop can come while a world loads.</summary>
public static class GameplayLoginWindows
{
    const int SortOrder = 1100;

    public static void Build(Scene scene, SceneContext context)
    {
        var canvas = UIBuilder.Canvas(scene, "LoginWindowsCanvas", SortOrder);
        UIQuitTimerBuilder.Build(canvas, context);
        UIReconnectBuilder.Build(canvas, context);
    }

    /// <summary>The announcements window, made once per run.</summary>
    public static void BuildPersistent(Scene scene) => UINoticeBuilder.Build(scene);
}
