using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>Keeps its rectangle as wide as its height times the aspect of a camera (the main one when none is set).</summary>
internal sealed class UICanvasAspectResize : UIBehaviour
{
    internal Camera? m_Camera;

    protected override void OnLateUpdate()
    {
        var camera = m_Camera ?? Camera.Main;
        if (camera is null)
            return;
        var rt = RectTransform;
        float width = rt.Rect.Height * camera.Aspect;
        if (MathF.Abs(rt.Rect.Width - width) > 0.01f)
            rt.SetSizeWithCurrentAnchors(0, width);
    }
}
