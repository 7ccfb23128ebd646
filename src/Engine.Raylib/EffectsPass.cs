/*
 * Turns the registered sprites, lines, trails and particle emitters into textured quads and strip
 * segments for Immediate. Draw takes the kinds in a fixed order, and each method walks its own set
 * from the registry, skipping components whose layer the camera's culling mask leaves out. Texture
 * ids come from the shared GpuTextures, and colours are multiplied by the draw material's colour,
 * or by white when there is no material. Billboards and particles are laid out along the camera's
 * right and up axes, while ribbons turn towards the eye position passed in.
 */
using System.Numerics;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>Camera-facing and strip geometry through raylib's batch: sprites (billboards among them), lines, trails and particles.</summary>
internal sealed class EffectsPass
{
    readonly GpuTextures _textures;
    /// <summary>
    /// Made once per pass, so emitters whose material has no main texture all resolve the same
    /// Texture object.
    /// </summary>
    readonly Texture _softDot = SoftDot();

    public EffectsPass(GpuTextures textures) => _textures = textures;

    public void Draw(RenderRegistry registry, Engine.Camera camera, Vector3 eye)
    {
        DrawSprites(registry, camera);
        DrawRibbons(registry, camera, RenderKind.Line, eye);
        DrawRibbons(registry, camera, RenderKind.Trail, eye);
        DrawParticles(registry, camera);
    }

    static bool Sees(Engine.Camera camera, Component c) => LayerMask.Contains(camera.CullingMask, c.GameObject.Layer);

    void DrawSprites(RenderRegistry registry, Engine.Camera camera)
    {
        var set = registry.Set(RenderKind.Sprite);
        var camRight = camera.Transform.Right;
        var camUp = camera.Transform.Up;
        for (int i = 0; i < set.Count; i++)
        {
            var s = (SpriteRenderer)set[i];
            if (s.Sprite is not { } sprite || !Sees(camera, s))
                continue;
            var tex = _textures.Get(sprite.Texture);
            // Zero or a negative value falls back to 100, which keeps the divisions below finite:
            // a sprite 200 pixels wide is then 2 units wide.
            float ppu = s.PixelsPerUnit > 0f ? s.PixelsPerUnit : 100f;
            float w = sprite.Width / ppu, h = sprite.Height / ppu;
            // The pivot is a fraction of the size and lands on the transform's origin: with w = 2
            // and Pivot.X = 0.5, the quad runs from -1 to 1.
            float x0 = -sprite.Pivot.X * w, y0 = -sprite.Pivot.Y * h;
            var t = s.Transform;
            Vector3 Corner(float x, float y)
            {
                if (!s.Billboard)
                    return t.TransformPoint(new Vector3(x, y, 0f));
                // A billboard ignores the transform's rotation and keeps only its position and its
                // X and Y scale.
                var scale = t.LossyScale;
                return t.Position + camRight * (x * scale.X) + camUp * (y * scale.Y);
            }
            var region = sprite.Region;
            float tw = MathF.Max(1, sprite.Texture.Width), th = MathF.Max(1, sprite.Texture.Height);
            var uvMin = new Vector2(region.X / tw, region.Y / th);
            var uvMax = new Vector2(region.XMax / tw, region.YMax / th);
            // Flipping swaps texture coordinates rather than corners, so the quad keeps its place
            // around the pivot and its winding.
            if (s.FlipX)
                (uvMin.X, uvMax.X) = (uvMax.X, uvMin.X);
            if (s.FlipY)
                (uvMin.Y, uvMax.Y) = (uvMax.Y, uvMin.Y);
            var color = (s.Color * (s.DrawMaterial?.Color ?? Engine.Color.White)).ToRaylib();
            Immediate.Quad(tex.Id, Corner(x0, y0), Corner(x0 + w, y0), Corner(x0 + w, y0 + h), Corner(x0, y0 + h), uvMin, uvMax, color);
        }
    }

    void DrawRibbons(RenderRegistry registry, Engine.Camera camera, RenderKind kind, Vector3 eye)
    {
        var set = registry.Set(kind);
        for (int i = 0; i < set.Count; i++)
        {
            var r = (RibbonRenderer)set[i];
            int n = r.PointCount;
            // One point gives no segment, and the code below reads point 0 before the loop starts.
            if (n < 2 || !Sees(camera, r))
                continue;
            uint tex = _textures.Id(r.DrawMaterial?.MainTexture);
            var tint = r.DrawMaterial?.Color ?? Engine.Color.White;
            var prev = r.GetWorldPoint(0);
            var prevSide = Side(r, 0, eye);
            float prevF = r.GetPointFraction(0);
            for (int p = 1; p < n; p++)
            {
                var cur = r.GetWorldPoint(p);
                var side = Side(r, p, eye);
                float f = r.GetPointFraction(p);
                // Each segment starts from the side and width the previous one ended with, so
                // neighbours share an edge and bends leave no gap. Half the width goes to either
                // side of the point.
                Immediate.Segment(tex,
                    prev - prevSide * (r.WidthAt(prevF) * 0.5f), prev + prevSide * (r.WidthAt(prevF) * 0.5f),
                    cur + side * (r.WidthAt(f) * 0.5f), cur - side * (r.WidthAt(f) * 0.5f),
                    (r.ColorAt(prevF) * tint).ToRaylib(), (r.ColorAt(f) * tint).ToRaylib());
                prev = cur;
                prevSide = side;
                prevF = f;
            }
        }
    }

    /// <summary>The direction across the strip at a point: perpendicular to the strip and to the view.</summary>
    static Vector3 Side(RibbonRenderer r, int index, Vector3 eye)
    {
        int n = r.PointCount;
        // The strip's direction runs from the previous point to the next, clamped at the ends: of
        // 4 points, index 0 uses 0 and 1, index 2 uses 1 and 3, and index 3 uses 2 and 3.
        var a = r.GetWorldPoint(Math.Max(0, index - 1));
        var b = r.GetWorldPoint(Math.Min(n - 1, index + 1));
        var p = r.GetWorldPoint(index);
        var side = Vector3.Cross(b - a, eye - p);
        // The cross product vanishes when the neighbours coincide or the strip points straight at
        // the eye; normalising it then would give NaN, so a fixed axis is used.
        return side.LengthSquared() > 1e-12f ? Vector3.Normalize(side) : Vector3.UnitX;
    }

    void DrawParticles(RenderRegistry registry, Engine.Camera camera)
    {
        var set = registry.Set(RenderKind.Particles);
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        for (int i = 0; i < set.Count; i++)
        {
            var e = (ParticleEmitter)set[i];
            if (e.ParticleCount == 0 || !Sees(camera, e))
                continue;
            uint tex = _textures.Id(e.DrawMaterial?.MainTexture ?? _softDot);
            var tint = e.DrawMaterial?.Color ?? Engine.Color.White;
            bool local = e.SimulationSpace == ParticleSpace.Local;
            var toWorld = e.Transform.LocalToWorld;
            foreach (ref readonly var p in e.Particles)
            {
                // Only the centre goes through the emitter's matrix, so the emitter's scale moves
                // local particles but does not resize them.
                var center = local ? Vector3.Transform(p.Position, toWorld) : p.Position;
                float half = e.SizeAt(p) * 0.5f;
                var dx = right * half;
                var dy = up * half;
                Immediate.Quad(tex, center - dx - dy, center + dx - dy, center + dx + dy, center - dx + dy,
                    Vector2.Zero, Vector2.One, (e.ColorAt(p) * tint).ToRaylib());
            }
        }
    }

    /// <summary>A round, soft-edged dot for particles without a texture of their own.</summary>
    static Texture SoftDot()
    {
        const int size = 32;
        var tex = new Texture("ParticleDot", size, size);
        var px = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // Samples at pixel centres, mapped to -1..1: x = 0 gives -0.96875 and x = 31 gives
                // 0.96875, so the dot is symmetric.
                float dx = (x + 0.5f) / size * 2f - 1f, dy = (y + 0.5f) / size * 2f - 1f;
                // Falls from 1 at the centre to 0 at radius 1; the corners lie further out and are
                // clamped to 0.
                float a = MathUtil.Clamp01(1f - MathF.Sqrt(dx * dx + dy * dy));
                int i = (y * size + x) * 4;
                px[i] = px[i + 1] = px[i + 2] = 255;
                // Squaring softens the edge: halfway out, a = 0.5 is stored as 63 rather than 127.
                px[i + 3] = (byte)(a * a * 255f);
            }
        }
        tex.Pixels = px;
        return tex;
    }
}
