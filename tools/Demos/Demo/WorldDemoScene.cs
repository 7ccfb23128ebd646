using System.Numerics;
using Client.Core;
using Client.Data;
using Client.Login;
using Client.Net;
using Client.Units;
using Client.World;
using Engine;
using Engine.Content;
using Engine.UI;
using Sandbox;
using Sandbox.Content;
using Sandbox.Login;

namespace Demos.Demo;

/// <summary>
/// The gameplay scene against a Sandbox in this process: its content is served and downloaded as
/// a player's would be, and the first character of the sample account logs in on the wire and enters
/// its map as a stand-in for the login and character-select scenes. The own character is assembled
/// from the sample bundles like any player unit and tours the town (<see cref="WorldDemoTour"/>). Keys make the Sandbox
/// drop the link or count down a logout.
/// </summary>
public sealed class WorldDemoScene : ISceneBuilder
{
    public int SceneId => 120;
    public string SceneName => "WorldDemo";

    public void Build(Scene scene, SceneContext context)
    {
        var runtime = context.Runtime;
        // The player's window mode, size and frame rate, as the game's start applies them.
        DesktopSettings.Apply(runtime);
        var sandbox = LoginSandbox.StartAsync(new SandboxOptions()).GetAwaiter().GetResult();
        runtime.App.QuitRequested += () => sandbox.DisposeAsync().AsTask().GetAwaiter().GetResult();

        // What the update check would have done: the catalogue from the Sandbox, the texts and tables.
        AssetBundleManager.LoadData(sandbox.Script.BundleBaseUrl, sandbox.Script.Bundles.ToDictionary(b => b.Name));
        var database = BundleGenerator.DatabaseBundle();
        AssetManager.AddAssetBundle(AssetBundleID.DB, new ContentBundle(AssetBundleID.DB, BundleArchive.Open(new MemoryStream(database), AssetBundleID.DB)));
        // The sample's languages, as the update check registers them from the catalogue, so that the settings offer them.
        foreach (var language in SampleLanguage.Languages)
        {
            LanguageManager.AddLanguage(language);
            var bundle = SampleLanguage.Bundle(language);
            if (bundle != AssetBundleID.DB)
                AssetManager.AddAssetBundle(bundle, new ContentBundle(bundle, BundleArchive.Open(new MemoryStream(BundleGenerator.LanguageBundle(language)), bundle)));
        }
        DataBoot.Load();
        // The update check would have fetched the model bundles too: the units are built from them.
        UnitsDemoContent.RegisterModelBundles();

        var account = sandbox.Accounts.Find(AccountStore.SampleAccount)!.Id;
        var character = sandbox.World.Characters.Of(account)[0];
        LoginData.Account = AccountStore.SampleAccount;
        LoginData.Password = AccountStore.SamplePassword;
        NetworkObjects.Create(scene, context);
        ViewportManager.OnCreateMe += StartTour;

        // The status of the login road while it runs, and the Sandbox's keys for the whole run.
        Text status = null!;
        UIBuilder.Canvas(scene, "WorldDemoStatus").Label("Status", "", size: 32, align: TextAnchor.MiddleCenter).Stretch().Out(out status);
        var help = UIBuilder.Canvas(scene, "SandboxKeysCanvas", 50);
        help.Label("Help", SandboxKeys.Help, size: 18, color: new Color(1f, 1f, 1f, 0.8f), align: TextAnchor.LowerLeft)
            .Anchor(UIAnchor.BottomLeft).Pivot(0, 0).Pos(12, 8).Size(1400, 30);
        help.Add<SandboxKeys>(k => k.Wire(sandbox, context.Channel(LoginChannels.LogoutDisplay)));
        scene.CreateObject("WorldDemoLogin").AddComponent<WorldDemoLogin>(l =>
            l.Wire("127.0.0.1", sandbox.Host.ConnectPort, sandbox.Host.GamePort, character, text => status.Value = text));
    }

    static void StartTour(WorldUnit me)
    {
        // The demo is walked with the mouse: taps on the terrain rather than the stick (the
        // character's numbers start over with every selection, so this follows it).
        CharacterManager.Instance.SetMovementType(1);
        me.GameObject.AddComponent<WorldDemoTour>();
    }
}
