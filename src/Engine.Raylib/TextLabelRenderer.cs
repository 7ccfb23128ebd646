using System.Numerics;
using Engine.UI;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Draws world text labels at their points' screen positions, over the scene, through the main camera.</summary>
internal sealed class TextLabelRenderer
{
    static readonly Vector2[] OutlineOffsets = [new(-1, 0), new(1, 0), new(0, -1), new(0, 1)];

    readonly FontCache _fonts;

    public TextLabelRenderer(FontCache fonts) => _fonts = fonts;

    public int LabelsDrawn { get; private set; }

    /// <summary>Asks for the glyphs of every label before the frame's fonts are settled.</summary>
    public void Prepare(RenderRegistry registry)
    {
        var set = registry.Set(RenderKind.Text);
        for (int i = 0; i < set.Count; i++)
            _fonts.Require(((TextMesh)set[i]).Text);
    }

    public void Draw(RenderRegistry registry)
    {
        LabelsDrawn = 0;
        var set = registry.Set(RenderKind.Text);
        if (set.Count == 0 || registry.MainCamera is not { } camera)
            return;
        for (int i = 0; i < set.Count; i++)
        {
            var label = (TextMesh)set[i];
            if (label.Text.Length == 0 || !LayerMask.Contains(camera.CullingMask, label.GameObject.Layer))
                continue;
            var screen = camera.WorldToScreenPoint(label.Transform.Position);
            if (screen.Z <= 0f)
                continue;
            float size = MathF.Max(1f, label.FontSize);
            float width = _fonts.MeasureWidth(label.Text, size);
            float height = _fonts.GetLineHeight(0, size);
            var origin = new Vector2(screen.X, screen.Y) + label.ScreenOffset - Align(label.Anchor, width, height);
            if (label.Outline)
            {
                var shadow = Engine.Color.Black.WithAlpha(label.Color.A * 0.8f).ToRaylib();
                foreach (var o in OutlineOffsets)
                    _fonts.DrawString(label.Text, origin.X + o.X, origin.Y + o.Y, size, shadow);
            }
            _fonts.DrawString(label.Text, origin.X, origin.Y, size, label.Color.ToRaylib());
            LabelsDrawn++;
        }
    }

    static Vector2 Align(TextAnchor anchor, float w, float h)
    {
        int col = (int)anchor % 3, row = (int)anchor / 3;
        return new Vector2(w * col * 0.5f, h * row * 0.5f);
    }
}
