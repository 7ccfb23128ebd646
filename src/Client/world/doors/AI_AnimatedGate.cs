/*
 * Opens and closes a map gate as the own character's reported position changes. From creation to
 * destruction it listens to WorldManager.OnUpdateCoordinate; HandleUpdatePosition compares the
 * distance and calls Open or Close. Both are guarded by _closed, so only a real change plays an
 * animation and raises a sound on the audio channel.
 */
using System.Numerics;
using System.Text.Json;
using Client.Core;
using Client.Units;
using Engine;

namespace Client.World;

/// <summary>A gate with an open and a close animation, switched by the own character's distance, one sound per switch.</summary>
internal sealed class AI_AnimatedGate : Component, ITemplateFields
{
    [RequiredReference] internal AudioClipEventChannelSO _audioClipEvent = null!;
    internal Animator? _animator;
    // Absent when the gate's template names no such sound: that switch is silent.
    internal AudioClip? _openAudioClip, _closeAudioClip;
    internal float _distance = 3f;
    /// <summary>
    /// The logical state, kept apart from the animator: a gate without an animator still switches
    /// and sounds.
    /// </summary>
    internal bool _closed = true;

    public bool IsClosed => _closed;

    public void ReadFields(JsonElement fields, TemplateContext context)
    {
        _audioClipEvent = context.Runtime.Assets.Get(TemplateFields.Channel(fields, "audioClipChannel", MapChannels.DoorSound));
        _openAudioClip = context.Assets?.Resolve<AudioClip>(TemplateFields.String(fields, "openClip", ""));
        _closeAudioClip = context.Assets?.Resolve<AudioClip>(TemplateFields.String(fields, "closeClip", ""));
        _distance = TemplateFields.Float(fields, "distance", _distance);
    }

    internal void Wire(AudioClipEventChannelSO sound, AudioClip? open, AudioClip? close)
    {
        _audioClipEvent = sound;
        _openAudioClip = open;
        _closeAudioClip = close;
    }

    protected override void OnCreated()
    {
        // An animator assigned beforehand is kept; the search only fills a gap.
        _animator ??= GameObject.GetComponentInChildren<Animator>(true);
        _audioClipEvent = MapRoofManager.Shared(_audioClipEvent, this, MapChannels.DoorSound);
        WorldManager.OnUpdateCoordinate += HandleUpdatePosition;
    }

    /// <summary>
    /// Played directly because Close() would return at once on a gate that is already marked
    /// closed. No sound is raised here.
    /// </summary>
    protected override void OnEnabled() => _animator?.Play(AIGateAnimation.Close);

    protected override void OnDestroyed() => WorldManager.OnUpdateCoordinate -= HandleUpdatePosition;

    public void HandleUpdatePosition(Vector2 position)
    {
        // The position's Y is the world's z, and the height is taken as 0. A distance equal to the
        // limit still opens the gate.
        if (WorldData.Distance2(Transform.Position, new Vector3(position.X, 0f, position.Y)) <= _distance)
            Open();
        else
            Close();
    }

    public void Open()
    {
        // Position updates keep coming while the character stands near; without this check each
        // would restart the animation and repeat the sound.
        if (!_closed)
            return;
        _closed = false;
        _animator?.Play(AIGateAnimation.Open);
        if (_openAudioClip is not null)
            _audioClipEvent.RaiseEvent(_openAudioClip);
    }

    public void Close()
    {
        if (_closed)
            return;
        _closed = true;
        _animator?.Play(AIGateAnimation.Close);
        if (_closeAudioClip is not null)
            _audioClipEvent.RaiseEvent(_closeAudioClip);
    }
}
