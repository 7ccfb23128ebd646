using Engine;

namespace Client.World;

/// <summary>Turns its object to the game camera after everything else moved this frame.</summary>
internal sealed class LookAtCamera : Component
{
    protected override void OnLateUpdate()
    {
        if (CameraManager.CameraTransform is { } camera)
            Transform.LookAt(camera.Position);
    }
}
