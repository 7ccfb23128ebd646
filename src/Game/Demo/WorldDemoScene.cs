using System.Numerics;
using Client.Core;
using Client.Data;
using Client.Login;
using Client.Units;
using Client.World;
using Engine;
using Engine.Content;
using Sandbox;
using Sandbox.Content;
using Sandbox.Login;

namespace Game.Demo;

/// <summary>
/// The gameplay scene against a Sandbox in this process: its content is served and downloaded as
/// a player's would be, and the first character of the sample account is selected over a game link
/// to the Sandbox as a stand-in for the login road and the character-select scene. The stand-in body is a capsule until units have models.
/// </summary>
public sealed class WorldDemoScene : ISceneBuilder
{
    static readonly Color BodyColor = new(0.78f, 0.32f, 0.22f);

    public int SceneId => 120;
    public string SceneName => "WorldDemo";

    public void Build(Scene scene, SceneContext context)
    {
        var runtime = context.Runtime;
        var sandbox = LoginSandbox.StartAsync(new SandboxOptions()).GetAwaiter().GetResult();
        runtime.App.QuitRequested += () => sandbox.DisposeAsync().AsTask().GetAwaiter().GetResult();

        // What the update check would have done: the catalogue from the Sandbox, the texts and tables.
        AssetBundleManager.LoadData(sandbox.Script.BundleBaseUrl, sandbox.Script.Bundles.ToDictionary(b => b.Name));
        var database = BundleGenerator.DatabaseBundle();
        AssetManager.AddAssetBundle(AssetBundleID.DB, new ContentBundle(AssetBundleID.DB, BundleArchive.Open(new MemoryStream(database), AssetBundleID.DB)));
        DataBoot.Install();
        DataBoot.Load();

        var account = sandbox.Accounts.Find(AccountStore.SampleAccount)!.Id;
        var character = sandbox.World.Characters.Of(account)[0];
        ViewportManager.OnCreateMe += AddStandInBody;
        InProcessClientLink.Open(scene, context, sandbox, account, character);
    }

    static void AddStandInBody(WorldUnit me)
    {
        // The demo is walked with the mouse: taps on the terrain rather than the stick (the
        // character's numbers start over with every selection, so this follows it).
        CharacterManager.Instance!.SetMovementType(1);
        var body = new GameObject("StandInBody", me.GameObject.Scene);
        body.Transform.SetParent(me.Transform);
        body.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        body.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = MeshPrimitives.Builtin("Capsule");
            r.Material.Color = BodyColor;
        });
    }
}
