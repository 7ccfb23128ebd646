using System.Numerics;
using Client.Core;
using Client.Data;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Login;

/// <summary>
/// The world's way out: the menu with its choices (another channel, the settings, quit, character select, change account), the channel window, the HUD button that opens it, and the scene's
/// Escape key (<see cref="BuildEscapeKey"/>), which opens it when no window is left to close.
/// </summary>
internal static class UILogoutMenuBuilder
{
    public const int TitleText = 3908;

    static readonly Vector2 Size = new(380, 310);

    public static UILogoutMenu Build(UIBuilder canvas, SceneContext context)
    {
        var display = context.Channel(LoginChannels.LogoutMenuDisplay);
        string title = TextManager.GetText(TitleText, "Menu");
        UILogoutMenu? menu = null;
        var window = UIWindowBuilder.Create(canvas, WindowId.None, title, Size, c =>
        {
            c.Column();
            c.KitButton("Channel", TextManager.GetText(LoginTextId.LabelChannels), () => menu?.HandleChannel()).FollowLanguage(LoginTextId.LabelChannels).Width(320);
            c.KitButton("Settings", SettingsTexts.Title.Shown, () => menu?.HandleSettings()).FollowLanguage(SettingsTexts.Title.Id).Width(320);
            Choice(c, "Quit", QuitTimerTexts.TitleQuit, LogoutType.Quit, () => menu);
            Choice(c, "CharacterSelect", QuitTimerTexts.TitleCharacterSelect, LogoutType.CharacterSelect, () => menu);
            Choice(c, "ChangeAccount", QuitTimerTexts.TitleLogin, LogoutType.Login, () => menu);
        }, UIWindowOptions.ForScene(context) with { DisplayEvent = display });
        window.GameObject.Name = "LogoutMenu";
        window.FollowLanguage(TitleText);
        window.GameObject.AddComponent<UIAlwaysOnTop>(t => t.m_Order = UIKitScene.MenuSortOrder);
        menu = window.GameObject.AddComponent<UILogoutMenu>(m => m.Wire(window, context.Channel(LoginChannels.LogoutDisplay),
            context.Channel(LoginChannels.ChannelWindowDisplay), context.Channel(UISettingsBuilder.DisplayChannel)));
        // The world's channel window: its list and the move come from the game server.
        UIChannelBuilder.Build(canvas, context);

        canvas.Empty("LogoutMenuButton").Anchor(UIAnchor.TopRight).Pivot(1, 1).Pos(-12, -60).Size(110, UITheme.ButtonHeight)
            .KitButton("Open", title, window.Show).FollowLanguage(TitleText).Stretch();
        return menu;
    }

    /// <summary>
    /// The scene's Escape key, which opens the menu when no window is left to close. Built before the
    /// scene's other windows: the news shows while they are still being made, and Escape closes it.
    /// </summary>
    public static void BuildEscapeKey(UIBuilder canvas, SceneContext context) =>
        canvas.Empty("EscapeKey").Add<UIEscapeKey>(k => k.Wire(context.Channel(LoginChannels.LogoutMenuDisplay)));

    static void Choice(UIBuilder column, string name, int text, byte type, Func<UILogoutMenu?> menu) =>
        column.KitButton(name, TextManager.GetText(text), () => menu()?.HandleChoice(type)).FollowLanguage(text).Width(320);
}
