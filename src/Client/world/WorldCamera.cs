using System.Numerics;
using Engine;

namespace Client.World;

/// <summary>
/// The gameplay scene's main camera: it keeps the own character in view from above and behind and
/// clears to the loaded map's background colour. The player's own camera controls (zoom, turn)
/// come with the camera and follow components.
/// </summary>
internal sealed class WorldCamera : Component
{
    public Vector3 Offset = new(0f, 15f, -13f);
    public Vector3 LookOffset = new(0f, 1f, 0f);
    Camera? _camera;

    public Color BackgroundColor => _camera?.BackgroundColor ?? Color.Black;

    protected override void OnCreated()
    {
        _camera = GetComponent<Camera>();
        WorldManager.OnSetBackgroundColor += HandleBackgroundColor;
    }

    protected override void OnDestroyed() => WorldManager.OnSetBackgroundColor -= HandleBackgroundColor;

    void HandleBackgroundColor(Color color)
    {
        if (_camera is not null)
            _camera.BackgroundColor = color;
    }

    protected override void OnLateUpdate()
    {
        if (ViewportManager.Me is not { } me)
            return;
        var target = me.Transform.Position + LookOffset;
        Transform.Position = me.Transform.Position + Offset;
        Transform.LookAt(target);
    }
}
