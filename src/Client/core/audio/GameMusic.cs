using Engine;

namespace Client.Core;

/// <summary>The music of the login, character-select and character-create scenes, as the edition names it.</summary>
internal sealed class GameMusic : Component
{
    [RequiredReference] internal AudioSource _audioSource = null!;

    /// <summary>The reference the services' builder hands in: the source the music plays on.</summary>
    public void Wire(AudioSource source) => _audioSource = source;

    readonly Dictionary<string, AudioClip?> _clips = new(StringComparer.Ordinal);

    protected override void OnCreated()
    {
        SceneLoader.OnLoadScene += HandleLoadScene;
        HandleLoadScene(SceneLoader.CurrentScene);
    }

    protected override void OnDestroyed() => SceneLoader.OnLoadScene -= HandleLoadScene;

    void HandleLoadScene(int sceneId)
    {
        if (SceneLoader.TenantDatabase is not { } tenant)
            return;
        var source = _audioSource;
        var clip = sceneId switch
        {
            SceneIds.Login => tenant.LoginAudioClip,
            SceneIds.CharacterSelect => tenant.CharacterSelectAudioClip,
            SceneIds.CharacterCreate => tenant.CharacterCreateAudioClip,
            _ => null,
        };
        if (string.IsNullOrEmpty(clip))
        {
            source.Stop();
            return;
        }
        if (source.Clip?.Name == clip && source.IsPlaying)
            return;
        StopAllRoutines();
        StartRoutine(PlayMusic(source, clip));
    }

    IEnumerator<Wait> PlayMusic(AudioSource source, string name)
    {
        if (!_clips.TryGetValue(name, out var clip))
        {
            var operation = AssetManager.LoadClipAsync(AssetBundleID.SOUND, "Sound/", name);
            if (operation is { IsDone: false })
                yield return Wait.For(operation);
            _clips[name] = clip = ClipDecoder.Decode(AssetManager.GetAsyncObject(operation) as Engine.Content.AudioClipData);
        }
        if (clip is null)
            yield break;
        source.Clip = clip;
        source.Loop = true;
        source.Play();
    }
}
