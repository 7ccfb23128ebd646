using System.Numerics;
using Client.Core;
using Engine;

namespace Client.Scenes;

/// <summary>Scene 0: start-up and update. The maker's logo, then the update flow takes over.</summary>
public sealed class StartupSceneBuilder(TenantMasterDatabase master) : ISceneBuilder
{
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

        var logoCanvas = scene.CreateObject("LogoMakerCanvas");
        var logo = scene.CreateObject("LogoMaker", logoCanvas.Transform);
        logo.SetActive(false);

        scene.CreateObject("InitScene").AddComponent<InitScene>(init =>
        {
            init._updateInitEvent = context.Channel<VoidEventChannelSO>(ClientChannels.UpdateInit);
            init._logoMakerCanvas = logoCanvas;
            init._logoMaker = logo;
            init._tenantMasterDatabase = master;
        });
    }
}
