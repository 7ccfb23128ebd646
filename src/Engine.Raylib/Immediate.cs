using System.Numerics;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>Quads and triangles through raylib's batch, in whatever space the current matrices set up.</summary>
internal static class Immediate
{
    public const int Lines = 0x0001;
    public const int Triangles = 0x0004;
    public const int Quads = 0x0007;

    /// <summary>A quad a-b-c-d with one colour; uv rectangle from a (min) to c (max).</summary>
    public static void Quad(uint texture, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector2 uvMin, Vector2 uvMax, Raylib_cs.Color color)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(uvMin.X, uvMax.Y);
        Rlgl.Vertex3f(a.X, a.Y, a.Z);
        Rlgl.TexCoord2f(uvMax.X, uvMax.Y);
        Rlgl.Vertex3f(b.X, b.Y, b.Z);
        Rlgl.TexCoord2f(uvMax.X, uvMin.Y);
        Rlgl.Vertex3f(c.X, c.Y, c.Z);
        Rlgl.TexCoord2f(uvMin.X, uvMin.Y);
        Rlgl.Vertex3f(d.X, d.Y, d.Z);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A strip segment with a colour at each end (a, b at the start; c, d at the end).</summary>
    public static void Segment(uint texture, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Raylib_cs.Color start, Raylib_cs.Color end)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(Quads);
        Vertex(a, 0, 0, start);
        Vertex(b, 0, 1, start);
        Vertex(c, 1, 1, end);
        Vertex(d, 1, 0, end);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void Vertex(Vector3 p, float u, float v, Raylib_cs.Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
