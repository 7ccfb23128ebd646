using Client.Core;
using Client.Login;
using Client.UI;
using Engine;

namespace Client.Scenes;

/// <summary>Scene 3: the classes to choose from, the chosen one's figure on the platform in front of the valley, and the create controller.</summary>
public sealed class CharacterCreateSceneBuilder(TenantMasterDatabase master) : ISceneBuilder
{
    public int SceneId => SceneIds.CharacterCreate;

    public string SceneName => "CharacterCreate";

    public void Build(Scene scene, SceneContext context)
    {
        SceneLoaderSetup.Add(scene, context, SceneId, master);
        LoginBackdrop.Add(scene);
        var canvas = UIKitScene.Add(scene, context);
        GCX_CharacterCreateBuilder.Build(scene, canvas, context, master.ProductTitle(context.Runtime.App.Platform, context.Runtime.App.ProductName));
    }
}
