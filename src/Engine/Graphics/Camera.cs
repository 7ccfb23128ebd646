using System.Numerics;
using System.Text.Json;

namespace Engine;

public enum CameraProjection { Perspective, Orthographic }

public enum CameraClearFlags
{
    /// <summary>Clear colour and depth to <see cref="Camera.BackgroundColor"/>.</summary>
    SolidColor,

    /// <summary>Keep what earlier cameras drew; clear depth only (overlay cameras).</summary>
    DepthOnly,

    Nothing,
}

/// <summary>
/// A view of the world. Cameras draw in ascending <see cref="Depth"/>; each draws the renderers
/// whose object layer is in its <see cref="CullingMask"/>. Matrices follow the OpenGL clip
/// convention (depth -1..1) in System.Numerics row-vector form (point * matrix).
/// </summary>
public sealed class Camera : Component, ISetMember, ITemplateFields
{
    public const string MainCameraTag = "MainCamera";

    int ISetMember.SetSlot { get; set; } = -1;

    public CameraProjection Projection { get; set; } = CameraProjection.Perspective;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Half the view height in world units, for orthographic cameras.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;
    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;
    public Color BackgroundColor { get; set; } = new(0.19f, 0.30f, 0.47f);
    public int CullingMask { get; set; } = LayerMask.Everything;
    public float Depth { get; set; }

    /// <summary>The part of the screen it draws to, from 0 to 1, origin top left.</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>A render target (<see cref="Texture.RenderTarget"/>) the camera draws into instead of the screen.</summary>
    public Texture? TargetTexture { get; set; }

    public bool Orthographic
    {
        get => Projection == CameraProjection.Orthographic;
        set => Projection = value ? CameraProjection.Orthographic : CameraProjection.Perspective;
    }

    /// <summary>The camera tagged "MainCamera", else the enabled camera of lowest depth, or null.</summary>
    public static Camera? Main => EngineRuntime.Current is { } r ? RenderRegistry.For(r).MainCamera : null;

    protected override void OnEnabled() => RenderRegistry.For(Runtime).Cameras.Add(this);
    protected override void OnDisabled() => RenderRegistry.For(Runtime).Cameras.Remove(this);

    /// <summary>The viewport in screen pixels (in the target's pixels for a camera with a target).</summary>
    public Rect PixelRect
    {
        get
        {
            if (TargetTexture is { } target)
                return new Rect(0, 0, target.Width, target.Height);
            var s = Runtime.Screen;
            return new Rect(Viewport.X * s.Width, Viewport.Y * s.Height, Viewport.Width * s.Width, Viewport.Height * s.Height);
        }
    }

    public float Aspect
    {
        get
        {
            var r = PixelRect;
            return r.Height > 0f ? r.Width / r.Height : 1f;
        }
    }

    /// <summary>World to camera space (camera looks along -Z, scale ignored).</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var world = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            Matrix4x4.Invert(world, out var view);
            return view;
        }
    }

    public Matrix4x4 ProjectionMatrix => CreateProjection(Aspect);

    public Matrix4x4 CreateProjection(float aspect)
    {
        float n = MathF.Max(NearClip, 1e-4f), f = MathF.Max(FarClip, n + 1e-3f);
        var m = new Matrix4x4();
        if (Projection == CameraProjection.Perspective)
        {
            float y = 1f / MathF.Tan(Math.Clamp(FieldOfView, 0.01f, 179f) * MathUtil.Deg2Rad * 0.5f);
            m.M11 = y / aspect;
            m.M22 = y;
            m.M33 = (f + n) / (n - f);
            m.M34 = -1f;
            m.M43 = 2f * f * n / (n - f);
        }
        else
        {
            float size = MathF.Max(OrthographicSize, 1e-4f);
            m.M11 = 1f / (size * aspect);
            m.M22 = 1f / size;
            m.M33 = -2f / (f - n);
            m.M43 = -(f + n) / (f - n);
            m.M44 = 1f;
        }
        return m;
    }

    public Matrix4x4 ViewProjection => ViewMatrix * ProjectionMatrix;

    /// <summary>A ray from the near plane through a screen pixel (origin top left).</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint)
    {
        var r = PixelRect;
        float x = (screenPoint.X - r.X) / MathF.Max(r.Width, 1f) * 2f - 1f;
        float y = 1f - (screenPoint.Y - r.Y) / MathF.Max(r.Height, 1f) * 2f;
        Matrix4x4.Invert(ViewProjection, out var inv);
        var near = Unproject(new Vector3(x, y, -1f), inv);
        var far = Unproject(new Vector3(x, y, 1f), inv);
        return new Ray(near, far - near);
    }

    /// <summary>Screen pixel (origin top left) of a world point; Z is the distance in front of the camera (negative behind it).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewProjection);
        var r = PixelRect;
        float w = MathF.Abs(clip.W) < 1e-8f ? 1e-8f : clip.W;
        float depth = Projection == CameraProjection.Perspective ? clip.W : -Vector3.Transform(world, ViewMatrix).Z;
        return new Vector3(
            r.X + (clip.X / w * 0.5f + 0.5f) * r.Width,
            r.Y + (0.5f - clip.Y / w * 0.5f) * r.Height,
            depth);
    }

    static Vector3 Unproject(Vector3 ndc, Matrix4x4 inv)
    {
        var p = Vector4.Transform(new Vector4(ndc, 1f), inv);
        return new Vector3(p.X, p.Y, p.Z) / p.W;
    }

    public void ReadFields(JsonElement fields, TemplateContext context)
    {
        Projection = TemplateFields.Bool(fields, "orthographic", Orthographic) ? CameraProjection.Orthographic : CameraProjection.Perspective;
        FieldOfView = TemplateFields.Float(fields, "fieldOfView", FieldOfView);
        OrthographicSize = TemplateFields.Float(fields, "orthographicSize", OrthographicSize);
        NearClip = TemplateFields.Float(fields, "near", NearClip);
        FarClip = TemplateFields.Float(fields, "far", FarClip);
        ClearFlags = TemplateFields.Enum(fields, "clearFlags", ClearFlags);
        BackgroundColor = TemplateFields.Color(fields, "backgroundColor", BackgroundColor);
        CullingMask = TemplateFields.Int(fields, "cullingMask", CullingMask);
        Depth = TemplateFields.Float(fields, "depth", Depth);
    }
}
