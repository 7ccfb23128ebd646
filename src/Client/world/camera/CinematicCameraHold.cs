using Client.Core;
using Engine;

namespace Client.World;

/// <summary>While a cinematic covers the whole screen the world is not drawn: the game camera is
/// switched off with the cinematic state and on again when it ends.</summary>
internal sealed class CinematicCameraHold : Component
{
    [RequiredReference] Camera _camera = null!;
    [RequiredReference] BoolEventChannelSO _cinematicStateEvent = null!;

    public void Wire(Camera camera, BoolEventChannelSO cinematicState) => (_camera, _cinematicStateEvent) = (camera, cinematicState);

    public bool IsHolding => !_camera.Enabled;

    protected override void OnCreated() => _cinematicStateEvent.OnEventRaised += Hold;

    protected override void OnDestroyed() => _cinematicStateEvent.OnEventRaised -= Hold;

    void Hold(bool cinematic) => _camera.Enabled = !cinematic;
}
