using Engine;

namespace Client.World;

/// <summary>An effect object's trigger: one heartbeat of the game camera when enabled.</summary>
internal sealed class BeatIt : Component
{
    protected override void OnEnabled() => CameraEffects.BeatCamera(false, false);
}
