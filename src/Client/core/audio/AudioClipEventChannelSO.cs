using Engine;

namespace Client.Core;

/// <summary>A channel whose listener gets a clip and a loop flag; raising it without a listener does nothing.</summary>
internal sealed class AudioClipEventChannelSO : ScriptableAsset
{
    public event Action<AudioClip, bool>? OnEventRaised;

    public void RaiseEvent(AudioClip clip) => RaiseEvent(clip, false);

    public void RaiseEvent(AudioClip clip, bool loop) => OnEventRaised?.Invoke(clip, loop);
}
