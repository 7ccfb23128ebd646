using System.Numerics;
using Client.Core;
using Client.Login;
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;
using static Client.Data.TextManager;
using Id = Client.Login.LoginTextId;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Scenes;

/// <summary>Scene 1: the login forms, the wait window and the channel window, driven by the login controller.</summary>
public sealed class LoginSceneBuilder(TenantMasterDatabase master) : ISceneBuilder
{
    static readonly Color Backdrop = new(0.03f, 0.035f, 0.05f, 1f);
    static readonly Color Glow = new(0.84f, 0.66f, 0.34f, 0.08f);

    public int SceneId => SceneIds.Login;

    public string SceneName => "Login";

    public void Build(Scene scene, SceneContext context)
    {
        SceneLoaderSetup.Add(scene, context, SceneId, master);
        var backdrop = UIBuilder.Canvas(scene, "LoginBackdrop", 0, skin: UITheme.Skin);
        backdrop.Panel("Backdrop", Backdrop).Stretch();
        backdrop.Panel("Glow", Glow).Anchor(UIAnchor.Center).Size(1400, 700).RaycastTarget(false);
        backdrop.Label("Product", context.Runtime.App.ProductName, 54, UITheme.TextTitle, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: false)
            .Anchor(UIAnchor.Top).Pos(0, -90).Size(1400, 90).Shadow(new Color(0, 0, 0, 0.8f), 2f);

        var canvas = UIKitScene.Add(scene, context);
        var wait = context.Channel<ObjectEventChannelSO>(LoginChannels.DisplayWaitWindow);
        var cancelWait = context.Channel<VoidEventChannelSO>(LoginChannels.CancelWait);
        ChannelWindowBuilder.Build(canvas, context);
        BuildWaitWindow(canvas, wait, cancelWait);

        Button exit = null!;
        var buttons = canvas.Empty("Buttons").Stretch();
        buttons.Empty("ExitArea").Anchor(UIAnchor.BottomRight).Pos(-40, 40).Size(UITheme.ButtonWidth, UITheme.ButtonHeight)
            .Children(area => exit = area.Button("Exit", Id.LabelExit));

        scene.CreateObject("LoginHandler").AddComponent<LoginHandler>(h =>
        {
            LoginFormsBuilder.Build(canvas, h);
            h._exitGameButton = exit;
            h._buttons = buttons.GameObject;
            h._displayWaitWindowEvent = wait;
            h._onClickCancelWait = cancelWait;
            h._accountManagerButtonDisplayEvent = context.Channel<BoolEventChannelSO>(LoginChannels.AccountManagerButtonDisplay);
            h._accountManagerDisplayTabs = context.Channel<BoolEventChannelSO>(LoginChannels.AccountManagerDisplayTabs);
            h._subscriptionWindowStateChangeEvent = context.Channel<BoolEventChannelSO>(LoginChannels.SubscriptionWindowState);
            h._registerCaptchaListActionChannelSo = context.Channel<ListActionChannelSO>(LoginChannels.RegisterCaptcha);
            h._displayChannelWindowEvent = context.Channel<ObjectEventChannelSO>(LoginChannels.DisplayChannelWindow);
            h._closeChannelWindowEvent = context.Channel<VoidEventChannelSO>(LoginChannels.CloseChannelWindow);
            h._connectEvent = context.Channel<ObjectEventChannelSO>(NetworkObjects.ConnectChannel);
            h._openSDKLoginEvent = context.Channel<ObjectEventChannelSO>(LoginChannels.OpenSdkLogin);
        });
    }

    static void BuildWaitWindow(UIBuilder canvas, ObjectEventChannelSO display, VoidEventChannelSO cancel)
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
        window.GameObject.AddComponent<UIAccountWait>(w =>
        {
            w._window = window;
            w._text = text;
            w._button = close;
            w._onClickCancelWait = cancel;
            w._displayEvent = display;
        });
    }
}
