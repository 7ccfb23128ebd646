using System.Numerics;
using Client.Core;
using Client.Data;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Login;

/// <summary>The gameplay scene's reconnect window: a message and the way back to login.</summary>
internal static class UIReconnectBuilder
{
    public static UIReconnect Build(UIBuilder canvas, SceneContext context)
    {
        Text status = null!;
        Button cancel = null!;
        // The player leaves only through the button: Escape must not close the window and leave the flow half-way.
        var window = GameplayLoginWindows.Blocking(canvas, TextManager.GetText(ReconnectTexts.Title, ReconnectTexts.TitleFallback),
            new Vector2(520, 250), c =>
            {
                status = c.Message("Status", 460, 100);
                cancel = c.KitButton("Cancel", TextManager.GetText(ReconnectTexts.Cancel, ReconnectTexts.CancelFallback)).Get<Button>();
            });
        return window.GameObject.AddComponent<UIReconnect>(r => r.Wire(window, cancel, status,
            context.Channel(ClientChannels.LoadScene), context.Channel(LoginChannels.LogoutState)));
    }
}
