using Client.Core;
using Client.Login;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Scenes;

/// <summary>Scenes 2 and 3: the scene loader, the valley with its camera and light, the interface
/// canvases, and the scene's own controller with its windows in front.</summary>
internal sealed class CharacterSceneBuilder : ISceneBuilder
{
    readonly TenantMasterDatabase _master;
    readonly Action<Scene, UIBuilder, SceneContext, string> _build;

    CharacterSceneBuilder(int sceneId, string name, TenantMasterDatabase master, Action<Scene, UIBuilder, SceneContext, string> build)
    {
        SceneId = sceneId;
        SceneName = name;
        _master = master;
        _build = build;
    }

    /// <summary>Scene 2: the account's characters on their platform, with the select controller.</summary>
    public static CharacterSceneBuilder Select(TenantMasterDatabase master) =>
        new(SceneIds.CharacterSelect, "CharacterSelect", master, (s, c, x, t) => GCX_CharacterSelectBuilder.Build(s, c, x, t));

    /// <summary>Scene 3: the classes to choose from and the chosen one's figure, with the create controller.</summary>
    public static CharacterSceneBuilder Create(TenantMasterDatabase master) =>
        new(SceneIds.CharacterCreate, "CharacterCreate", master, (s, c, x, t) => GCX_CharacterCreateBuilder.Build(s, c, x, t));

    public int SceneId { get; }

    public string SceneName { get; }

    public void Build(Scene scene, SceneContext context)
    {
        SceneLoaderSetup.Add(scene, context, SceneId, _master);
        LoginBackdrop.Add(scene);
        var canvas = UIKitScene.Add(scene, context);
        _build(scene, canvas, context, _master.ProductTitle(context.Runtime.App.Platform, context.Runtime.App.ProductName));
    }
}
