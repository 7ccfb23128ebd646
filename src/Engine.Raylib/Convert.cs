using System.Numerics;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// Conversions to Raylib-cs values. Raylib-cs lays its matrices out as the transpose of the
/// System.Numerics row-vector convention the engine uses, so every matrix handed over is transposed.
/// </summary>
internal static class Convert
{
    public static Raylib_cs.Color ToRaylib(this Engine.Color c) => new(c.R8, c.G8, c.B8, c.A8);

    public static Matrix4x4 ToRaylib(this Matrix4x4 m) => Matrix4x4.Transpose(m);

    public static Rectangle ToRaylib(this Engine.Rect r) => new(r.X, r.Y, r.Width, r.Height);
}
