/*
 * Draws the registry's ground decals in two passes, alpha-blended first and additive after, so
 * additive light lands on top of the alpha decals. Draw changes the depth-mask and culling state,
 * picks the decals for each pass, and restores that state at the end. DrawDecal turns each one
 * into a grid of textured quads, using a point buffer shared by successive decals.
 */
using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Lays ground decals over the drawn world: depth-tested against it but writing no depth, so a
/// decal is hidden by what stands in front of it yet never by the ground it lies on.
/// </summary>
internal sealed class DecalPass
{
    readonly GpuTextures _textures;
    Vector3[] _points = new Vector3[25];

    public DecalPass(GpuTextures textures) => _textures = textures;

    public int DecalsDrawn { get; private set; }

    public void Draw(RenderRegistry registry, Engine.Camera camera)
    {
        // Reset before the early return, so a frame without decals reports zero.
        DecalsDrawn = 0;
        var set = registry.Renderers(RenderKind.Decal);
        if (set.Count == 0)
            return;
        var frustum = Frustum.FromViewProjection(camera.ViewProjection);
        // Flushes geometry already batched, which would otherwise be drawn with the depth mask
        // off.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        for (int pass = 0; pass < 2; pass++)
        {
            var blend = pass == 0 ? MaterialBlend.Alpha : MaterialBlend.Additive;
            bool begun = false;
            for (int i = 0; i < set.Count; i++)
            {
                var d = (GroundDecal)set[i];
                var material = d.DrawMaterial;
                // A missing material or any blend other than additive counts as alpha, so each
                // decal belongs to exactly one pass.
                var wanted = material?.Blend == MaterialBlend.Additive ? MaterialBlend.Additive : MaterialBlend.Alpha;
                if (wanted != blend || !LayerMask.Contains(camera.CullingMask, d.GameObject.Layer))
                    continue;
                // Larger side times larger scale: size 2 by 4 at scales 1 and 3 gives 12.
                float reach = MathF.Max(d.Size.X, d.Size.Y) * MathF.Max(d.Transform.LossyScale.X, d.Transform.LossyScale.Z);
                if (!frustum.Intersects(d.Transform.Position, reach))
                    continue;
                if (!begun)
                {
                    RL.BeginBlendMode(blend == MaterialBlend.Additive ? BlendMode.Additive : BlendMode.Alpha);
                    begun = true;
                }
                DrawDecal(d, material);
                DecalsDrawn++;
            }
            if (begun)
                RL.EndBlendMode();
        }
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    void DrawDecal(GroundDecal d, Engine.Material? material)
    {
        int n = d.PointsPerSide;
        // Grows only, so the buffer may hold stale points past n * n.
        if (_points.Length < n * n)
            _points = new Vector3[n * n];
        d.BuildGrid(_points);
        uint tex = _textures.Id(material?.MainTexture ?? DecalTextures.For(d.Shape));
        var color = (d.Color * (material?.Surface.Color ?? Engine.Color.White)).ToRaylib();
        // Five points per side give 0.25; one point gives infinity, but then neither loop runs.
        float step = 1f / (n - 1);
        for (int j = 0; j + 1 < n; j++)
        {
            for (int i = 0; i + 1 < n; i++)
            {
                // Corners run around the cell: n = 5, i = 1, j = 2 takes points 11, 12, 17, 16.
                var a = _points[j * n + i];
                var b = _points[j * n + i + 1];
                var c = _points[(j + 1) * n + i + 1];
                var e = _points[(j + 1) * n + i];
                // Texture v runs along the object's -Z, so the picture reads the right way from behind the object.
                Immediate.Quad(tex, a, b, c, e, new Vector2(i * step, 1f - (j + 1) * step), new Vector2((i + 1) * step, 1f - j * step), color);
            }
        }
    }
}
