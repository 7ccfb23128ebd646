using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Something drawn: it builds its geometry in local space when it changes, and keeps a screen-
/// space copy that is refreshed only when the geometry, the transform (its version), the
/// screen, the group alpha or the tint changed. An unchanged graphic costs one comparison and a
/// copy into the draw list per frame.
/// </summary>
public abstract class Graphic : UIBehaviour
{
    struct ScreenGlyph
    {
        public UIGlyph Glyph;
        public int FontId;
        public float Size;
        public FontStyle Style;
    }

    Color _color = Color.White;
    Color _tint = Color.White;
    bool _meshDirty = true;
    int _meshRectVersion = -1;
    int _meshVersion;
    readonly GraphicMesh _mesh = new();

    UIVertex[] _screenVertices = Array.Empty<UIVertex>();
    ScreenGlyph[] _screenGlyphs = Array.Empty<ScreenGlyph>();
    int _screenVertexCount;
    int _screenGlyphCount;
    int _keyTransformVersion = -1;
    int _keyMeshVersion = -1;
    int _keyScreenHeight = -1;
    float _keyAlpha = -1;
    Color _keyTint;
    Rect _screenRect;

    public Color Color
    {
        get => _color;
        set
        {
            if (_color == value)
                return;
            _color = value;
            SetVerticesDirty();
        }
    }

    /// <summary>Whether the pointer can hit this graphic (it then stops at it and goes no deeper).</summary>
    public bool RaycastTarget
    {
        get => _raycastTarget;
        set
        {
            if (_raycastTarget == value)
                return;
            _raycastTarget = value;
            Runtime.InterfaceStamp++;
        }
    }

    bool _raycastTarget = true;

    /// <summary>A multiplier over <see cref="Color"/> that transitions fade (button tints, toggle marks).</summary>
    public Color Tint => _tint;

    /// <summary>The texture the geometry samples; null draws untextured.</summary>
    public virtual Texture? MainTexture => null;

    /// <summary>The geometry as last built (local space).</summary>
    /// <summary>Grows each time the geometry is built again.</summary>
    internal int MeshVersion => _meshVersion;

    public GraphicMesh Mesh
    {
        get
        {
            EnsureMesh(RectTransform.RectVersion);
            return _mesh;
        }
    }

    /// <summary>Screen bounds of the rectangle (pixels, top-left origin) as of the last refresh.</summary>
    public Rect ScreenRect => _screenRect;

    public void SetVerticesDirty()
    {
        _meshDirty = true;
        Runtime.InterfaceStamp++;
    }

    public void SetLayoutDirty() => UILayout.MarkForRebuild(RectTransform);

    public void SetAllDirty()
    {
        SetVerticesDirty();
        SetLayoutDirty();
    }

    /// <summary>Fades the tint towards <paramref name="target"/> over real time (at once when the duration is 0 or the graphic is inactive).</summary>
    public void CrossFadeColor(Color target, float duration, bool useAlpha = true)
    {
        if (!useAlpha)
            target = target with { A = _tint.A };
        if (target == _tint && !UISystem.Tweens.IsRunning(this))
            return;
        if (duration <= 0f || !IsActiveAndEnabled)
        {
            UISystem.Tweens.Stop(this);
            SetTint(target);
            return;
        }
        UISystem.Tweens.Start(this, _tint, target, duration);
    }

    /// <summary>Fades only the tint's alpha.</summary>
    public void CrossFadeAlpha(float alpha, float duration) => CrossFadeColor(_tint with { A = alpha }, duration);

    internal void SetTint(Color tint)
    {
        if (_tint == tint)
            return;
        _tint = tint;
        Runtime.InterfaceStamp++;
    }

    /// <summary>Builds the geometry in local space, from <see cref="UI.RectTransform.Rect"/>.</summary>
    protected abstract void OnPopulateMesh(GraphicMesh mesh);

    /// <summary>True when something outside the graphic's own fields (fonts) asks for new geometry.</summary>
    protected virtual bool IsMeshStale() => false;

    /// <summary>
    /// Whether a pointer at <paramref name="position"/> (interface space: pixels, bottom-left
    /// origin) may hit this graphic: every raycast filter on its object and on the objects above
    /// it, up to its root canvas, must let it through.
    /// </summary>
    public virtual bool IsRaycastLocationValid(Vector2 position)
    {
        for (var t = RectTransform.CachedTransform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (c is IRaycastFilter f && c.IsActiveAndEnabled && !f.IsRaycastLocationValid(position))
                    return false;
                if (c is UICanvas { IsActiveAndEnabled: true } canvas && canvas.IsRootCanvas)
                    return true;
            }
        }
        return true;
    }

    void EnsureMesh(int rectVersion)
    {
        if (!_meshDirty && rectVersion == _meshRectVersion && !IsMeshStale())
            return;
        _meshDirty = false;
        _meshRectVersion = rectVersion;
        _mesh.Clear();
        OnPopulateMesh(_mesh);
        var behaviours = RectTransform.Behaviours;
        for (int i = 0; i < behaviours.Count; i++)
            if (behaviours[i] is IMeshModifier m && behaviours[i].IsActiveAndEnabled)
                m.ModifyMesh(_mesh);
        _meshVersion++;
    }

    /// <summary>
    /// Brings the screen copy up to date; <paramref name="alpha"/> is the product of the groups
    /// above. The frame's walk has just refreshed the rectangle, whose version it passes.
    /// </summary>
    internal bool RefreshScreen(int screenHeight, float alpha, int rectVersion)
    {
        EnsureMesh(rectVersion);
        var t = RectTransform.CachedTransform;
        int tv = t.Version;
        if (tv == _keyTransformVersion && _meshVersion == _keyMeshVersion && screenHeight == _keyScreenHeight
            && alpha == _keyAlpha && _tint == _keyTint)
            return false;
        _keyTransformVersion = tv;
        _keyMeshVersion = _meshVersion;
        _keyScreenHeight = screenHeight;
        _keyAlpha = alpha;
        _keyTint = _tint;

        var m = t.LocalToWorld;
        float h = screenHeight;
        var multiplier = _tint with { A = _tint.A * alpha };

        var verts = _mesh.Vertices;
        if (_screenVertices.Length < verts.Length)
            Array.Resize(ref _screenVertices, Math.Max(verts.Length, _screenVertices.Length * 2));
        for (int i = 0; i < verts.Length; i++)
        {
            ref readonly var v = ref verts[i];
            _screenVertices[i] = new UIVertex(ToScreen(m, v.Position, h), v.Uv, v.Color * multiplier);
        }
        _screenVertexCount = verts.Length;

        var glyphs = _mesh.Glyphs;
        if (_screenGlyphs.Length < glyphs.Length)
            Array.Resize(ref _screenGlyphs, Math.Max(glyphs.Length, _screenGlyphs.Length * 2));
        float scale = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        for (int i = 0; i < glyphs.Length; i++)
        {
            ref readonly var g = ref glyphs[i];
            _screenGlyphs[i] = new ScreenGlyph
            {
                Glyph = new UIGlyph(g.Codepoint, ToScreen(m, g.Position, h), g.Color * multiplier),
                FontId = g.FontId,
                Size = g.Size * scale,
                Style = g.Style,
            };
        }
        _screenGlyphCount = glyphs.Length;

        var r = RectTransform.Rect;
        var a = ToScreen(m, new Vector2(r.X, r.Y), h);
        var b = ToScreen(m, new Vector2(r.XMax, r.YMax), h);
        var c = ToScreen(m, new Vector2(r.X, r.YMax), h);
        var d = ToScreen(m, new Vector2(r.XMax, r.Y), h);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        _screenRect = Rect.FromMinMax(min, max);
        return true;
    }

    static Vector2 ToScreen(in Matrix4x4 m, Vector2 p, float screenHeight) =>
        new(m.M11 * p.X + m.M21 * p.Y + m.M41, screenHeight - (m.M12 * p.X + m.M22 * p.Y + m.M42));

    /// <summary>True when the last refresh left anything visible to draw.</summary>
    internal bool HasVisibleGeometry => (_screenVertexCount > 0 || _screenGlyphCount > 0) && _keyAlpha * _tint.A > 0f;

    internal void Emit(UIDrawList list)
    {
        if (!HasVisibleGeometry)
            return;
        if (_screenVertexCount > 0)
            list.AddTriangles(UISprites.ForDrawList(MainTexture), _screenVertices.AsSpan(0, _screenVertexCount));
        for (int i = 0; i < _screenGlyphCount; i++)
        {
            ref readonly var g = ref _screenGlyphs[i];
            list.AddGlyph(g.FontId, g.Size, g.Style, g.Glyph);
        }
    }

    protected override void OnEnabled() => SetAllDirty();

    protected override void OnDisabled()
    {
        UISystem.Tweens.Stop(this);
        SetLayoutDirty();
    }

    protected override void OnRectTransformDimensionsChange() => SetVerticesDirty();
}
