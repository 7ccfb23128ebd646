using Client.Core;
using Client.Login;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Scenes;

/// <summary>Scene 1: the login forms, the wait window and the channel window, driven by the login controller.</summary>
internal sealed class LoginSceneBuilder(TenantMasterDatabase master) : ISceneBuilder
{
    static readonly Color Shade = new(0.02f, 0.025f, 0.04f, 0.35f);

    public int SceneId => SceneIds.Login;

    public string SceneName => "Login";

    public void Build(Scene scene, SceneContext context)
    {
        SceneLoaderSetup.Add(scene, context, SceneId, master);
        LoginBackdrop.Add(scene);
        var backdrop = UIBuilder.Canvas(scene, "LoginBackdrop", 0, skin: UITheme.Skin);
        // A light shade over the valley keeps the forms readable.
        backdrop.Panel("Shade", Shade).Stretch().RaycastTarget(false);
        backdrop.Label("Product", master.ProductTitle(context.Runtime.App.Platform, context.Runtime.App.ProductName), 54, UITheme.TextTitle, TextAnchor.MiddleCenter,
                FontStyle.Bold, wrap: false)
            .Anchor(UIAnchor.Top).Pos(0, -90).Size(1400, 90).Shadow(new Color(0, 0, 0, 0.8f), 2f).RaycastTarget(false);

        var canvas = UIKitScene.Add(scene, context);
        UIChannelBuilder.Build(canvas, context);
        UIAccountWaitBuilder.Build(canvas, context);
        LoginHandlerBuilder.Build(scene, canvas, context);
        UIAccountMgrBuilder.Build(canvas, context);
        UICaptchaBuilder.Build(canvas, context, LoginChannels.RegisterCaptcha, isLogin: true);
        LegalBuilder.Build(scene, canvas);
        UISettingsBuilder.Build(canvas, context, escapeKey: true);
        // Top left: the top right holds the account and menu buttons of the later steps.
        UISettingsBuilder.OpenButton(canvas, context).Anchor(UIAnchor.TopLeft).Pivot(0, 1).Pos(16, -16);
        scene.CreateObject("ChannelSdkEvents").AddComponent<ChannelSdkEvents>(e =>
            e.Wire(context.Channel(LoginChannels.OpenSdkLogin)));
    }
}
