/*
 * Projects world labels to the screen and draws their glyphs as textured quads. Prepare requests
 * the characters of new text from the font cache, then Draw projects each label, takes its glyph
 * layout from LayoutOf, culls it by its box and hands it to Emit. The layout is stored in the
 * label's own BackendHandle, so no table of labels has to be kept in step with the registry.
 * Prepare has to come first in the frame, because a layout is tied to the atlas that the cache
 * returns while drawing.
 */
using System.Numerics;
using Engine.UI;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// Draws world text labels at their points' screen positions, over the scene, through the main
/// camera. Each label keeps its glyph quads while its text, size and font atlas stay the same,
/// and an outlined label is drawn in one pass from the atlas with the outline baked in; labels
/// behind the camera or off the screen cost only their projection.
/// </summary>
internal sealed class TextLabelRenderer
{
    readonly FontCache _fonts;

    public TextLabelRenderer(FontCache fonts) => _fonts = fonts;

    /// <summary>
    /// Reset before the early return in Draw, so a frame without labels or a main camera reads 0.
    /// </summary>
    public int LabelsDrawn { get; private set; }

    /// <summary>
    /// Text, Size and Atlas are the key the quads were built for. Source is in atlas pixels, Target
    /// is relative to the label's top-left corner, and only the first Count entries are valid.
    /// </summary>
    sealed class Layout
    {
        public string Text = "";
        public float Size;
        public FontAtlas? Atlas;
        public float Width, Height;
        public int Count;
        public Rectangle[] Source = new Rectangle[16];
        public Rectangle[] Target = new Rectangle[16];
    }

    /// <summary>Asks for the glyphs of every label whose text changed before the frame's fonts are settled.</summary>
    public void Prepare(RenderRegistry registry)
    {
        var set = registry.Renderers(RenderKind.Text);
        for (int i = 0; i < set.Count; i++)
        {
            var label = (TextMesh)set[i];
            if (label.BackendHandle is not Layout layout || !ReferenceEquals(layout.Text, label.Text))
                _fonts.Require(label.Text);
        }
    }

    public void Draw(RenderRegistry registry, int screenWidth, int screenHeight)
    {
        LabelsDrawn = 0;
        var set = registry.Renderers(RenderKind.Text);
        if (set.Count == 0 || registry.MainCamera is not { } camera)
            return;
        var viewProjection = camera.ViewProjection;
        var rect = camera.PixelRect;
        for (int i = 0; i < set.Count; i++)
        {
            var label = (TextMesh)set[i];
            if (label.Text.Length == 0 || !LayerMask.Contains(camera.CullingMask, label.GameObject.Layer))
                continue;
            var clip = Vector4.Transform(new Vector4(label.Transform.Position, 1f), viewProjection);
            // At or behind the camera plane the division by W would blow up or mirror the label
            // into view.
            if (clip.W <= 1e-6f)
                continue;
            // Clip Y points up and screen Y down, hence the opposite signs. With X / W = 0.5 and a
            // rect 800 wide at 0, x is (0.25 + 0.5) * 800 = 600.
            var screen = new Vector2(rect.X + (clip.X / clip.W * 0.5f + 0.5f) * rect.Width, rect.Y + (0.5f - clip.Y / clip.W * 0.5f) * rect.Height);
            var layout = LayoutOf(label);
            var origin = screen + label.ScreenOffset - Align(label.Anchor, layout.Width, layout.Height);
            if (origin.X > screenWidth || origin.Y > screenHeight || origin.X + layout.Width < 0f || origin.Y + layout.Height < 0f)
                continue;
            // Both textures are sampled with the same source rectangles, so switching the outline
            // needs no new layout.
            var texture = label.Outline ? layout.Atlas!.OutlinedTexture : layout.Atlas!.Font.Texture;
            Emit(layout, texture, origin, label.Color.ToRaylib());
            LabelsDrawn++;
        }
        Rlgl.DrawRenderBatchActive();
    }

    Layout LayoutOf(TextMesh label)
    {
        float size = MathF.Max(1f, label.FontSize);
        var atlas = _fonts.AtlasFor(size);
        // Colour, anchor, offset and outline are left out of the key because Draw applies them
        // afresh each time.
        if (label.BackendHandle is Layout cached && ReferenceEquals(cached.Text, label.Text) && cached.Size == size && ReferenceEquals(cached.Atlas, atlas))
            return cached;
        var layout = label.BackendHandle as Layout ?? new Layout();
        label.BackendHandle = layout;
        layout.Text = label.Text;
        layout.Size = size;
        layout.Atlas = atlas;
        layout.Count = 0;
        float x = 0f;
        foreach (var rune in label.Text.EnumerateRunes())
        {
            int cp = rune.Value;
            // Spaces and control characters get no quad. A missing glyph falls back to '?', and if
            // that is missing too, only the advance of the character itself remains.
            if (cp > 32 && (atlas.TryGetGlyph(cp, out int index) || atlas.TryGetGlyph('?', out index)))
            {
                if (layout.Count == layout.Source.Length)
                {
                    Array.Resize(ref layout.Source, layout.Count * 2);
                    Array.Resize(ref layout.Target, layout.Count * 2);
                }
                (layout.Source[layout.Count], layout.Target[layout.Count]) = atlas.Quad(index, x, 0f, size);
                layout.Count++;
            }
            x += _fonts.GetAdvance(0, size, cp, FontStyle.Normal);
        }
        layout.Width = x;
        layout.Height = _fonts.GetLineHeight(0, size);
        return layout;
    }

    static void Emit(Layout layout, Texture2D texture, Vector2 origin, Raylib_cs.Color color)
    {
        if (layout.Count == 0)
            return;
        float tw = texture.Width, th = texture.Height;
        Rlgl.CheckRenderBatchLimit(layout.Count * 4);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(Immediate.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (int i = 0; i < layout.Count; i++)
        {
            var s = layout.Source[i];
            var t = layout.Target[i];
            // Whole pixels keep small text crisp.
            float x0 = MathF.Round(origin.X + t.X), y0 = MathF.Round(origin.Y + t.Y);
            float x1 = x0 + t.Width, y1 = y0 + t.Height;
            float u0 = s.X / tw, v0 = s.Y / th, u1 = (s.X + s.Width) / tw, v1 = (s.Y + s.Height) / th;
            // Counter-clockwise on screen from the top left, so backface culling keeps the quad.
            Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(x0, y0);
            Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(x0, y1);
            Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(x1, y1);
            Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(x1, y0);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static Vector2 Align(TextAnchor anchor, float w, float h)
    {
        // The anchor value counts columns first, then rows: 5 gives column 2 and row 1, which
        // shifts the label left by its full width and up by half its height.
        int col = (int)anchor % 3, row = (int)anchor / 3;
        return new Vector2(w * col * 0.5f, h * row * 0.5f);
    }
}
