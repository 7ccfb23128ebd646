using System.Numerics;
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Login;

/// <summary>The login feature's part of the gameplay scene: the reconnect window and the logout countdown,
/// on a canvas above the loading screen, since a drop can come while a world loads, in the look of the
/// world's other windows and buttons.</summary>
internal static class GameplayLoginWindows
{
    const int SortOrder = 1100;

    public static void Build(Scene scene, SceneContext context)
    {
        var canvas = UIBuilder.Canvas(scene, "LoginWindowsCanvas", SortOrder, skin: UITheme.Skin);
        UIQuitTimerBuilder.Build(canvas, context);
        var reconnect = UIReconnectBuilder.Build(canvas, context);
        UICaptchaBuilder.Build(canvas, context, LoginChannels.WorldCaptcha, isLogin: false);
        UIAccountMgrBuilder.Build(canvas, context, inWorld: true, coveredBy: reconnect.GameObject.GetComponent<UIWindow>());
    }

    /// <summary>A window the player leaves only through its own buttons: no close mark, no Escape, not draggable.</summary>
    internal static UIWindow Blocking(UIBuilder canvas, string title, Vector2 size, Action<UIBuilder> content) =>
        UIWindowBuilder.Create(canvas, WindowId.None, title, size, c =>
        {
            c.Column();
            content(c);
        }, new UIWindowOptions { CloseButton = false, Draggable = false, CloseOnEscape = false });

    /// <summary>The announcements window, made once per run.</summary>
    public static void BuildPersistent(Scene scene) => UINoticeBuilder.Build(scene);
}
