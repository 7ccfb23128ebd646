using System.Numerics;

namespace Engine.UI;

public enum ImageType { Simple, Sliced, Tiled, Filled }

public enum FillMethod { Horizontal, Vertical, Radial90, Radial180, Radial360 }

/// <summary>
/// A sprite drawn in the rectangle, tinted by its colour: stretched, nine-sliced by the sprite's
/// border, tiled, or filled part-way (progress bars, cooldown sweeps). Without a sprite, or with
/// an empty one, it draws nothing (use <see cref="UISprites.White"/> for a plain rectangle) but
/// can still be hit by the pointer.
/// Fill origins: horizontal 0 left, 1 right; vertical 0 bottom, 1 top; radial 90 0 bottom-left,
/// 1 top-left, 2 top-right, 3 bottom-right; radial 180 and 360 0 bottom, 1 left (360: right),
/// 2 top, 3 right (360: left).
/// </summary>
public sealed class Image : Graphic, ILayoutElement
{
    Sprite? _sprite;
    Sprite? _overrideSprite;
    ImageType _type;
    bool _preserveAspect;
    bool _fillCenter = true;
    FillMethod _fillMethod = FillMethod.Radial360;
    int _fillOrigin;
    float _fillAmount = 1f;
    bool _fillClockwise = true;
    float _pixelsPerUnitMultiplier = 1f;

    public Sprite? Sprite { get => _sprite; set { if (_sprite != value) { _sprite = value; SetAllDirty(); } } }

    /// <summary>Shown instead of <see cref="Sprite"/> while set (sprite-swap transitions, progress sprites).</summary>
    public Sprite? OverrideSprite { get => _overrideSprite; set { if (_overrideSprite != value) { _overrideSprite = value; SetAllDirty(); } } }

    /// <summary>The sprite drawn: the override when set, else the sprite.</summary>
    public Sprite? ActiveSprite => _overrideSprite ?? _sprite;

    public ImageType Type { get => _type; set => Set(ref _type, value); }
    public bool PreserveAspect { get => _preserveAspect; set => Set(ref _preserveAspect, value); }
    public bool FillCenter { get => _fillCenter; set => Set(ref _fillCenter, value); }
    public FillMethod FillMethod { get => _fillMethod; set => Set(ref _fillMethod, value); }
    public int FillOrigin { get => _fillOrigin; set => Set(ref _fillOrigin, value); }
    public float FillAmount { get => _fillAmount; set => Set(ref _fillAmount, Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f)); }
    public bool FillClockwise { get => _fillClockwise; set => Set(ref _fillClockwise, value); }

    /// <summary>Higher values draw sliced borders and tiles smaller.</summary>
    public float PixelsPerUnitMultiplier { get => _pixelsPerUnitMultiplier; set => Set(ref _pixelsPerUnitMultiplier, MathF.Max(0.01f, value)); }

    public override Texture? MainTexture => ActiveSprite?.Texture;

    void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        SetVerticesDirty();
    }

    /// <summary>Sizes the rectangle to the sprite's pixels.</summary>
    public void SetNativeSize()
    {
        var sprite = ActiveSprite;
        if (sprite is null)
            return;
        var rt = RectTransform;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = sprite.Region.Size / _pixelsPerUnitMultiplier;
    }

    protected override void OnPopulateMesh(GraphicMesh mesh)
    {
        var sprite = ActiveSprite;
        var r = RectTransform.Rect;
        if (!ImageGeometry.IsDrawable(sprite) || r.IsEmpty)
            return;
        float unitsPerPixel = 1f / _pixelsPerUnitMultiplier;
        bool hasBorder = sprite!.Border != Vector4.Zero;
        switch (_type)
        {
            case ImageType.Sliced when hasBorder:
                ImageGeometry.Sliced(mesh, r, sprite, unitsPerPixel, _fillCenter, Color);
                break;
            case ImageType.Tiled:
                ImageGeometry.Tiled(mesh, r, sprite, unitsPerPixel, _fillCenter, Color);
                break;
            case ImageType.Filled:
                if (_preserveAspect)
                    r = ImageGeometry.PreserveAspect(r, RectTransform.Pivot, sprite.Region.Size);
                ImageGeometry.Filled(mesh, r, ImageGeometry.UvOf(sprite), _fillMethod, _fillOrigin, _fillAmount, _fillClockwise, Color);
                break;
            default:
                if (_preserveAspect)
                    r = ImageGeometry.PreserveAspect(r, RectTransform.Pivot, sprite.Region.Size);
                ImageGeometry.Simple(mesh, r, ImageGeometry.UvOf(sprite), Color);
                break;
        }
    }

    public void CalculateLayoutInputHorizontal() { }
    public void CalculateLayoutInputVertical() { }
    public float MinWidth => 0;
    public float MinHeight => 0;
    public float PreferredWidth => PreferredSize(0);
    public float PreferredHeight => PreferredSize(1);
    public float FlexibleWidth => -1;
    public float FlexibleHeight => -1;
    public int LayoutPriority => 0;

    float PreferredSize(int axis)
    {
        var sprite = ActiveSprite;
        if (sprite is null)
            return 0;
        var b = sprite.Border;
        float size = _type is ImageType.Sliced or ImageType.Tiled
            ? (axis == 0 ? b.X + b.Z : b.Y + b.W)
            : (axis == 0 ? sprite.Width : sprite.Height);
        return size / _pixelsPerUnitMultiplier;
    }
}
