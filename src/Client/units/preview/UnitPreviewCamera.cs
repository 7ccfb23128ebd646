using System.Numerics;
using Engine;

namespace Client.Units;

/// <summary>The camera of a window's figure: it looks along +z at a figure a few metres ahead and draws into the window's picture.</summary>
internal static class UnitPreviewCamera
{
    public static readonly Color Background = new(0.08f, 0.09f, 0.12f);

    public static GameObject Create(string name, Texture target)
    {
        var go = new GameObject(name);
        go.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        go.AddComponent<Camera>(c =>
        {
            c.TargetTexture = target;
            c.FieldOfView = 40f;
            c.FarClip = 20f;
            c.BackgroundColor = Background;
        });
        return go;
    }
}
