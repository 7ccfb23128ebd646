using System.Numerics;
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;
using static Client.Data.TextManager;
using Id = Client.Login.LoginTextId;

namespace Client.Login;

/// <summary>The login scene's wait window: a message and its Cancel button.</summary>
internal static class UIAccountWaitBuilder
{
    public static UIAccountWait Build(UIBuilder canvas, SceneContext context)
    {
        Text text = null!;
        Button close = null!;
        // Drawn over the forms; Escape and its button both cancel the wait.
        var window = UIWindowBuilder.Create(canvas, WindowId.None, GetText(Id.LabelLoginTitle), new Vector2(460, 240), c =>
        {
            c.Column();
            text = c.Message("Text", 400, 80);
            close = c.Button("Cancel", Id.LabelCancel);
        }, new UIWindowOptions { CloseButton = false, Draggable = false });
        return window.GameObject.AddComponent<UIAccountWait>(w => w.Wire(window, text, close,
            context.Channel(LoginChannels.CancelWait), context.Channel(LoginChannels.DisplayWaitWindow)));
    }
}
