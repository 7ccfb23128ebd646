using Client.Core;
using Client.Login;
using Client.World;
using Engine;

namespace Client.Scenes;

/// <summary>
/// The core services every scene relies on: asset loader, audio, screen effects, frame-rate and item
/// effect settings, store review and pool clean-up, made once per run on objects kept across scene
/// loads; and the gameplay settings of the gameplay scene.
/// </summary>
internal static class ServicesSetup
{
    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public EngineRuntime? Run;
    }

    static State S => ClientContext.Current.Get<State>();

    public static void Add(Scene scene, SceneContext context, int sceneId)
    {
        if (sceneId == SceneIds.Gameplay)
            scene.CreateObject("GameplaySettings").AddComponent<GameplaySettings>(g => g.UseChannels(context.Runtime.Assets));
        var s = S;
        if (ReferenceEquals(s.Run, context.Runtime))
            return;
        s.Run = context.Runtime;
        AddPersistent(context);
        GameplayLoginWindows.BuildPersistent(scene);
    }

    static void AddPersistent(SceneContext context)
    {
        var runtime = context.Runtime;
        var assets = runtime.Assets;
        var root = new GameObject("Services");
        root.KeepAcrossSceneLoads();

        root.AddComponent<AssetLoader>(l => l.Wire(context.Channel(ServiceChannels.AssetLoader),
            Sprite.FromTexture(new Texture("IconError", 1, 1), "IconError")));
        root.AddComponent<PoolCleanup>();

        var mixer = GameAudioMixer.Shared(runtime);
        root.AddComponent<AudioManager>(a => a.Wire(mixer,
            context.Channel(ServiceChannels.PlayClip),
            context.Channel(ServiceChannels.PlayClipCommon),
            context.Channel(SettingChannels.MasterVolume),
            context.Channel(SettingChannels.MusicVolume),
            context.Channel(SettingChannels.SoundVolume),
            context.Channel(SettingChannels.AmbientVolume),
            context.Channel(SettingChannels.NpcDialogVolume),
            context.Channel(ServiceChannels.CinematicState)));
        var music = root.AddComponent<AudioSource>(s =>
        {
            s.PlayOnAwake = false;
            s.OutputGroup = mixer.FindGroup(nameof(AudioManager.Type.Music));
        });
        root.AddComponent<GameMusic>(m => m.Wire(music));

        root.AddComponent<GlobalSettings>(g => g.UseChannels(assets));
        root.AddComponent<WindowModeKey>();
        root.AddComponent<RateAppManager>(r => r.Wire(context.Channel(ServiceChannels.RateApp)));

        PostProcessing.Attach(root, GameProfile(assets), assets);
    }

    /// <summary>The game camera's post-processing profile, shared by name, with every effect present.</summary>
    public static PostProcessSettings GameProfile(SharedAssets assets)
    {
        if (assets.TryGet<PostProcessSettings>(ServiceChannels.PostProcessProfile, out var profile) && profile is not null)
            return profile;
        profile = PostProcessSettings.CreateDefault();
        assets.Set(ServiceChannels.PostProcessProfile, profile);
        return profile;
    }
}
