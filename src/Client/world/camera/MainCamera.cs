using Engine;

namespace Client.World;

/// <summary>Registers the game camera for its lifetime and clears it to the loaded map's background colour.</summary>
internal sealed class MainCamera : Component
{
    Camera? _camera;

    public void Wire(Camera camera) => _camera = camera;

    protected override void OnCreated()
    {
        _camera ??= GetComponent<Camera>();
        if (_camera is not null)
            CameraManager.SetCamera(_camera);
        WorldManager.OnSetBackgroundColor += HandleBackgroundColor;
    }

    protected override void OnDestroyed()
    {
        WorldManager.OnSetBackgroundColor -= HandleBackgroundColor;
        if (_camera is not null)
            CameraManager.RemoveCamera(_camera);
    }

    void HandleBackgroundColor(Color color)
    {
        if (_camera is not null)
            _camera.BackgroundColor = color;
    }
}
