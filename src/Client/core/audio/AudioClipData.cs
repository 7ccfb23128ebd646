using Engine;

namespace Client.Core;

/// <summary>A shared asset naming one sound, played through the audio service.</summary>
internal sealed class AudioClipData : ScriptableAsset
{
    internal string _bundleId = "";
    internal string _path = "";
    internal string _asset = "";
    internal bool _force;
    internal bool _loop;

    public void Play() => AudioManager.PlayClip(new AudioEventData(_bundleId, _path, _asset, _force, _loop, false));
}
