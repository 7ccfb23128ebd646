using System.Numerics;
using Client.Core;
using Client.Login;
using Engine;
using Engine.Platform;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Scenes;

/// <summary>Scene 0: start-up and update. The maker's logo, then the update flow takes over.</summary>
internal sealed class StartupSceneBuilder(TenantMasterDatabase master) : ISceneBuilder
{
    const int LogoSortOrder = 100;
    static readonly Color LogoBackdrop = new(0f, 0f, 0f, 1f);

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public EngineRuntime? LinksRun;
    }

    static State S => ClientContext.Current.Get<State>();

    /// <summary>With the edition built into the client.</summary>
    public StartupSceneBuilder() : this(TenantMasterDatabase.LoadBuiltin()) { }

    public int SceneId => SceneIds.Update;

    public string SceneName => "Update";

    public void Build(Scene scene, SceneContext context)
    {
        // Something has to clear the window while the start-up flow has nothing of its own to draw.
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(0f, 1f, 10f);
        camera.AddComponent<Camera>(c => c.BackgroundColor = new Color(0.05f, 0.06f, 0.09f));

        SceneLoaderSetup.Add(scene, context, SceneId, master);
        UICheckUpdateBuilder.Build(scene, context, master);
        // One listener for the whole run, however often the start-up scene comes back.
        if (!ReferenceEquals(S.LinksRun, context.Runtime))
        {
            S.LinksRun = context.Runtime;
            Login.DeepLinks.Add(PlatformServices.IsSet ? PlatformServices.Current : null);
        }

        var canvas = UIBuilder.Canvas(scene, "LogoMakerCanvas", LogoSortOrder);
        canvas.Panel("LogoMaker", LogoBackdrop).Stretch().Active(false).Out(out UIBuilder logo).Children(panel =>
        {
            panel.Image("Mark", MakerLogo.Draw()).Anchor(UIAnchor.Center).Pos(0, 40).Size(160, 160);
            panel.Label("Maker", MakerName(context), size: 40, align: TextAnchor.MiddleCenter)
                .Anchor(UIAnchor.Center).Pos(0, -90).Size(900, 60);
        });

        var logoAudio = logo.GameObject.AddComponent<AudioSource>(a =>
        {
            a.PlayOnAwake = false;
            a.Clip = LogoChime.Clip;
            a.OutputGroup = GameAudioMixer.Shared(context.Runtime).FindGroup(nameof(AudioManager.Type.Sound));
        });
        scene.CreateObject("InitScene").AddComponent<InitScene>(init => init.Wire(
            context.Channel(ClientChannels.UpdateInit), canvas.Get<UICanvas>(), logo.GameObject, master, logoAudio));
    }

    // The maker's name as the application states it; the edition's publisher otherwise.
    string MakerName(SceneContext context)
    {
        var company = context.Runtime.App.CompanyName;
        if (company.Length > 0)
            return company;
        var platform = TenantDatabase.PlatformOfBuild(context.Runtime.App.Platform, master.ForcedHuawei);
        return master.CurrentDatabase?.GetPlatformConfig(platform)?.Company ?? string.Empty;
    }
}
