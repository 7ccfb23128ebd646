using Client.Core;
using Client.Login;
using Client.UI;
using Engine;

namespace Client.Scenes;

/// <summary>Scene 2: the account's characters on their platform in front of the valley, with the select controller.</summary>
public sealed class CharacterSelectSceneBuilder(TenantMasterDatabase master) : ISceneBuilder
{
    public int SceneId => SceneIds.CharacterSelect;

    public string SceneName => "CharacterSelect";

    public void Build(Scene scene, SceneContext context)
    {
        SceneLoaderSetup.Add(scene, context, SceneId, master);
        LoginBackdrop.Add(scene);
        var canvas = UIKitScene.Add(scene, context);
        GCX_CharacterSelectBuilder.Build(scene, canvas, context, master.ProductTitle(context.Runtime.App.Platform, context.Runtime.App.ProductName));
    }
}
