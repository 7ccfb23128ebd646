using Engine;

namespace Client.UI;

/// <summary>Turns a world-space label to face the way the game camera looks, after everything has moved.</summary>
public sealed class UICameraLook : Component
{
    protected override void OnLateUpdate()
    {
        if (Camera.Main is not { } camera)
            return;
        var forward = camera.Transform.Forward;
        if (forward.LengthSquared() > 0f)
            Transform.LookAt(Transform.Position + forward);
    }
}
