using System.Numerics;
using Client.Core;
using Client.Data;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Login;

/// <summary>The gameplay scene's logout countdown window: title, time left and, when allowed, its cancel button.</summary>
internal static class UIQuitTimerBuilder
{
    public static UIQuitTimer Build(UIBuilder canvas, SceneContext context)
    {
        Text time = null!;
        UIBuilder close = null!;
        UIQuitTimer? timer = null;
        // Escape closes it only when the server allows; the timer switches that per countdown.
        var window = GameplayLoginWindows.Blocking(canvas, TextManager.GetText(QuitTimerTexts.TitleQuit), new Vector2(460, 230), c =>
        {
            time = c.Message("Time", 400, 80);
            close = c.KitButton("Close", TextManager.GetText(QuitTimerTexts.Cancel, "Stay"), () => timer?.HandleClickClose());
        });
        var title = window.GameObject.Transform.Find("TitleBar/Title")!.GameObject.GetComponent<Text>()!;
        timer = window.GameObject.AddComponent<UIQuitTimer>(t => t.Wire(window,
            context.Channel(LoginChannels.LogoutDisplay), context.Channel(ClientChannels.LoadScene),
            context.Channel(LoginChannels.LogoutState), title, time, close.GameObject));
        return timer;
    }
}
