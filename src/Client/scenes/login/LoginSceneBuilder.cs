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
        UIChannelBuilder.Build(canvas, context);
        UIAccountWaitBuilder.Build(canvas, context);
        LoginHandlerBuilder.Build(scene, canvas, context);
        UIAccountMgrBuilder.Build(canvas, context);
        UICaptchaBuilder.Build(canvas, context, LoginChannels.RegisterCaptcha, isLogin: true);
        LegalBuilder.Build(scene, canvas);
        scene.CreateObject("ChannelSdkEvents").AddComponent<ChannelSdkEvents>(e =>
            e.Wire(context.Channel<ObjectEventChannelSO>(LoginChannels.OpenSdkLogin)));
    }
}
