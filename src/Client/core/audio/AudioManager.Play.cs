using Client.Net;
using Engine;

namespace Client.Core;

// Playing sounds: each is loaded from its bundle on first use and then replayed from its own source.
internal sealed partial class AudioManager
{
    const string NpcDialogBundle = AssetBundleID.NPC_DIALOG;

    /// <summary>Plays through the live instance's channel; nothing before there is one or after it is gone.</summary>
    public static void PlayClip(AudioEventData data) => S.PlayClipEvent?.RaiseEvent(data);

    public static void PlayClip(string audioClipName) => PlayClip(new AudioEventData("", "", audioClipName, false, false, false));

    public void Play(string file) => Play("", file);

    public void Play(string path, string file) => Play("", path, file, false, false);

    public void Play(UIClip clip)
    {
        if (clip != UIClip.None)
            Play(clip.ToString());
    }

    public void PlayForce(string file) => Play("", "", file, false, true);

    public void PlayForce(string bundleId, string path, string file) => Play(bundleId, path, file, false, true);

    public void PlayForce(string bundleId, string path, UIClip clip) => PlayForce(bundleId, path, clip.ToString());

    public void PlayForce(UIClip clip) => PlayForce("", "", clip);

    /// <summary>
    /// Plays the sound named path + file. A sound already loaded is replayed (the bundle is not part
    /// of its name); a playing sound restarts only when forced. A new one is loaded first and starts
    /// when it arrives, unless stopped meanwhile.
    /// </summary>
    public void Play(string bundleId, string path, string file, bool loop, bool force)
    {
        if (string.IsNullOrEmpty(file))
            return;
        path ??= "";
        var name = path + file;
        if (AudioDataList.TryGetValue(name, out var known))
        {
            known.Loop = loop;
            known.Force = force;
            known.Play();
            return;
        }
        var group = AudioMixer.FindGroup(bundleId == NpcDialogBundle ? nameof(Type.NPCDialog) : nameof(Type.Sound));
        var source = GameObject.AddComponent<AudioSource>(s =>
        {
            s.PlayOnAwake = false;
            s.OutputGroup = group;
        });
        AudioDataList[name] = new AudioData { Name = name, AudioSource = source, Loop = loop, Force = force, Playing = true };
        StartRoutine(LoadClip(bundleId, path, file));
    }

    public void Stop(string path, string file)
    {
        if (GetAudioData(path, file) is { } data)
            data.Stop();
    }

    public AudioData? GetAudioData(string path, string file) => AudioDataList.GetValueOrDefault((path ?? "") + file);

    public void HandlePlayClip(AudioEventData data)
    {
        if (data.Stop)
            Stop(data.Path, data.Asset);
        else
            Play(data.BundleId, data.Path, data.Asset, data.Loop, data.Force);
    }

    public void HandlePlayClipCommon(string clip) => Play(clip);

    /// <summary>Game opcode 21: bundle, path, asset, force, loop, stop.</summary>
    public void HandleSound(InPacket packet)
    {
        var bundle = packet.GetString();
        var path = packet.GetString();
        var asset = packet.GetString();
        bool force = packet.GetBool();
        bool loop = packet.GetBool();
        bool stop = packet.GetBool();
        HandlePlayClip(new AudioEventData(bundle, path, asset, force, loop, stop));
    }

    IEnumerator<Wait> LoadClip(string bundleId, string path, string file)
    {
        if (!AudioDataList.TryGetValue(path + file, out var entry))
            yield break;
        var bundle = string.IsNullOrEmpty(bundleId) ? AssetBundleID.SOUND : bundleId;
        var operation = AssetManager.LoadClipAsync(bundle, "Sound/" + path, file);
        if (operation is null)
        {
            entry.Begin(null);
            yield break;
        }
        if (!operation.IsDone)
            yield return Wait.For(operation);
        var clip = ClipDecoder.Decode(AssetManager.GetAsyncObject(operation) as Engine.Content.AudioClipData);
        if (clip is not null)
            entry.SetVolume(100);
        entry.Begin(clip);
    }
}
