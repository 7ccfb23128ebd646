using Engine;

namespace Client.World;

/// <summary>Overlay cameras show the same optics as the game camera; orthographic ones keep their own.</summary>
internal static class CameraOptics
{
    public static void Copy(Camera source, IReadOnlyList<Camera> overlays, bool clipPlanes)
    {
        foreach (var overlay in overlays)
        {
            if (overlay.Orthographic)
                continue;
            overlay.FieldOfView = source.FieldOfView;
            if (clipPlanes)
            {
                overlay.NearClip = source.NearClip;
                overlay.FarClip = source.FarClip;
            }
        }
    }
}
