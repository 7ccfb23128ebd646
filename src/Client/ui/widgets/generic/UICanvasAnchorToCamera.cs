using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>Holds a world-space canvas in front of a camera at a distance, facing it.</summary>
internal sealed class UICanvasAnchorToCamera : UIBehaviour
{
    internal Camera? m_Camera;
    internal float m_Distance = 1f;

    protected override void OnLateUpdate()
    {
        var camera = m_Camera ?? Camera.Main;
        if (camera is null)
            return;
        var t = camera.Transform;
        Transform.Position = t.Position + t.Forward * m_Distance;
        Transform.Rotation = t.Rotation;
    }
}
