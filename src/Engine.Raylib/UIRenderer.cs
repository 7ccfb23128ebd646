/*
 * Replays the interface's command list in order, so later commands cover earlier ones. Each
 * command names a range in the list's shared vertex or glyph array, or changes the scissor
 * rectangle. Triangles go through DrawTriangles and Put, text through the font cache. Draw changes
 * the culling and scissor state and puts both back before it returns.
 */
using Engine.UI;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Draws the interface's draw list over everything: triangle batches, text runs and scissors, in order.</summary>
internal sealed class UIRenderer
{
    /// <summary>
    /// Must stay a multiple of 3, or a triangle would be split between two chunks.
    /// </summary>
    const int ChunkVertices = 3000;

    readonly GpuTextures _textures;
    readonly FontCache _fonts;

    public UIRenderer(GpuTextures textures, FontCache fonts)
    {
        _textures = textures;
        _fonts = fonts;
    }

    public void Draw(UIDrawList list)
    {
        if (list.CommandCount == 0)
            return;
        // Interface quads wind clockwise on screen, which the 3D pipeline would cull.
        Rlgl.DrawRenderBatchActive();
        // Culling applies when a batch is flushed, not when vertices are queued, so the flushes
        // before this line and before the re-enabling keep the two states apart.
        Rlgl.DisableBackfaceCulling();
        var vertices = list.Vertices;
        var glyphs = list.Glyphs;
        bool clipping = false;
        foreach (ref readonly var cmd in list.Commands)
        {
            switch (cmd.Type)
            {
                case UIDrawCommandType.Triangles:
                    DrawTriangles(vertices.Slice(cmd.Start, cmd.Count), _textures.Id(cmd.Texture), cmd.Texture is { IsRenderTarget: true });
                    break;
                case UIDrawCommandType.Text:
                    foreach (ref readonly var g in glyphs.Slice(cmd.Start, cmd.Count))
                        _fonts.DrawGlyph(g.Codepoint, g.Position.X, g.Position.Y, cmd.FontSize, cmd.Style, g.Color.ToRaylib());
                    break;
                case UIDrawCommandType.PushClip:
                case UIDrawCommandType.PopClip:
                    // Push and pop are handled alike: the command carries the clip to apply from
                    // here on, or none, so no stack is needed.
                    if (cmd.HasClip)
                    {
                        var c = cmd.Clip;
                        RL.BeginScissorMode((int)MathF.Floor(c.X), (int)MathF.Floor(c.Y), (int)MathF.Ceiling(c.Width), (int)MathF.Ceiling(c.Height));
                        clipping = true;
                    }
                    else if (clipping)
                    {
                        RL.EndScissorMode();
                        clipping = false;
                    }
                    break;
            }
        }
        // A list that ends while clipped would otherwise cut off whatever is drawn next.
        if (clipping)
            RL.EndScissorMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    // A render target's rows lie bottom-up in GPU memory.
    static void DrawTriangles(ReadOnlySpan<UIVertex> vertices, uint texture, bool flipV)
    {
        for (int start = 0; start + 2 < vertices.Length; start += ChunkVertices)
        {
            var chunk = vertices.Slice(start, Math.Min(ChunkVertices, vertices.Length - start));
            // Each triangle takes four vertices as a quad, so a full chunk of 3000 asks for 4000.
            Rlgl.CheckRenderBatchLimit(chunk.Length / 3 * 4);
            Rlgl.SetTexture(texture);
            Rlgl.Begin(Immediate.Quads);
            for (int i = 0; i + 2 < chunk.Length; i += 3)
            {
                // The third corner is repeated, which makes a quad whose second half has no area.
                Put(chunk[i], flipV); Put(chunk[i + 1], flipV); Put(chunk[i + 2], flipV); Put(chunk[i + 2], flipV);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
    }

    static void Put(in UIVertex v, bool flipV)
    {
        var c = v.Color;
        Rlgl.Color4ub(c.R8, c.G8, c.B8, c.A8);
        Rlgl.TexCoord2f(v.Uv.X, flipV ? 1f - v.Uv.Y : v.Uv.Y);
        Rlgl.Vertex2f(v.Position.X, v.Position.Y);
    }
}
