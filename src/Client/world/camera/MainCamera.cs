using Client.Core;
using Engine;

namespace Client.World;

/// <summary>Registers the game camera for its lifetime and clears it to the loaded map's background colour.</summary>
internal sealed class MainCamera : Component
{
    [RequiredReference] Camera _camera = null!;

    public void Wire(Camera camera) => _camera = camera;

    protected override void OnCreated()
    {
        CameraManager.SetCamera(_camera);
        WorldManager.OnSetBackgroundColor += HandleBackgroundColor;
    }

    protected override void OnDestroyed()
    {
        WorldManager.OnSetBackgroundColor -= HandleBackgroundColor;
        CameraManager.RemoveCamera(_camera);
    }

    void HandleBackgroundColor(Color color)
    {
        _camera.BackgroundColor = color;
    }
}
