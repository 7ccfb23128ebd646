namespace Engine.UI;

/// <summary>A whole texture (or the part given by <see cref="UvRect"/>) drawn in the rectangle; without a texture it draws nothing.</summary>
public sealed class RawImage : Graphic, ILayoutElement
{
    Texture? _texture;
    Rect _uvRect = new(0, 0, 1, 1);

    public Texture? Texture { get => _texture; set { if (_texture != value) { _texture = value; SetAllDirty(); } } }

    /// <summary>The part of the texture shown, in texture coordinates with (0, 0) at its top-left.</summary>
    public Rect UvRect { get => _uvRect; set { if (_uvRect != value) { _uvRect = value; SetVerticesDirty(); } } }

    public override Texture? MainTexture => _texture;

    public void SetNativeSize()
    {
        if (_texture is null)
            return;
        var rt = RectTransform;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = new System.Numerics.Vector2(_texture.Width * _uvRect.Width, _texture.Height * _uvRect.Height);
    }

    protected override void OnPopulateMesh(GraphicMesh mesh)
    {
        var r = RectTransform.Rect;
        if (_texture is null || _texture.Width == 0 || _texture.Height == 0 || r.IsEmpty)
            return;
        mesh.AddQuad(r.Min, r.Max, _uvRect, Color);
    }

    public void CalculateLayoutInputHorizontal() { }
    public void CalculateLayoutInputVertical() { }
    public float MinWidth => 0;
    public float MinHeight => 0;
    public float PreferredWidth => _texture is null ? 0 : _texture.Width * _uvRect.Width;
    public float PreferredHeight => _texture is null ? 0 : _texture.Height * _uvRect.Height;
    public float FlexibleWidth => -1;
    public float FlexibleHeight => -1;
    public int LayoutPriority => 0;
}
