/*
 * Turns a sprite and a rectangle into textured quads and triangles, appended to the GraphicMesh
 * passed in; no state is kept between calls. Image.OnPopulateMesh checks IsDrawable first, may
 * shrink the rectangle with PreserveAspect, then calls the builder for its image type. Positions
 * have y pointing up while texture v grows downwards, so each builder pairs the bottom of the
 * rectangle with the largest v. Sliced and Tiled share ScaleBorder for their corners; Filled cuts
 * a single quad for linear fills and hands angles to Radial for the rest.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>The geometry of each image type: simple, nine-slice, tiled and filled (linear and radial).</summary>
internal static class ImageGeometry
{
    /// <summary>Above this many tiles a tiled image is stretched instead, so a tiny sprite cannot blow up the mesh.</summary>
    const int MaxTiles = 4096;

    /// <summary>The sprite's region as texture coordinates (top-left origin).</summary>
    public static Rect UvOf(Sprite sprite)
    {
        // Divides by the texture size, so IsDrawable must have passed first. A region at (32, 0)
        // of 16x16 in a 64x64 texture gives (0.5, 0, 0.25, 0.25).
        float w = sprite.Texture.Width, h = sprite.Texture.Height;
        var r = sprite.Region;
        return new Rect(r.X / w, r.Y / h, r.Width / w, r.Height / h);
    }

    /// <summary>
    /// Guards the divisions by texture size in the builders, and lets the caller treat the sprite
    /// as non-null afterwards.
    /// </summary>
    public static bool IsDrawable(Sprite? sprite) =>
        sprite is not null && sprite.Texture.Width > 0 && sprite.Texture.Height > 0 && !sprite.Region.IsEmpty;

    /// <summary>
    /// Fits the sprite's proportions inside the rectangle by shrinking one axis; the pivot decides
    /// how the freed space is shared. A 2:1 sprite in a 100x100 rectangle with pivot.Y 0.5 becomes
    /// 100x50, raised by 25.
    /// </summary>
    public static Rect PreserveAspect(Rect r, Vector2 pivot, Vector2 spriteSize)
    {
        // Sizes without area have no ratio, so the rectangle comes back unchanged.
        if (spriteSize.X <= 0 || spriteSize.Y <= 0 || r.IsEmpty)
            return r;
        float spriteRatio = spriteSize.X / spriteSize.Y;
        float rectRatio = r.Width / r.Height;
        if (spriteRatio > rectRatio)
        {
            float h = r.Width / spriteRatio;
            return new Rect(r.X, r.Y + (r.Height - h) * pivot.Y, r.Width, h);
        }
        float w = r.Height * spriteRatio;
        return new Rect(r.X + (r.Width - w) * pivot.X, r.Y, w, r.Height);
    }

    public static void Simple(GraphicMesh mesh, Rect r, Rect uv, Color color) =>
        mesh.AddQuad(r.Min, r.Max, uv, color);

    /// <summary>Nine quads: corners keep their size, edges stretch along, the centre both ways (or is left out).</summary>
    public static void Sliced(GraphicMesh mesh, Rect r, Sprite sprite, float unitsPerPixel, bool fillCenter, Color color)
    {
        var uv = UvOf(sprite);
        var border = sprite.Border; // left, bottom, right, top in pixels
        float tw = sprite.Texture.Width, th = sprite.Texture.Height;
        // Only the drawn border is scaled and squeezed. The texture cuts below use the border in
        // sprite pixels, so a shrunken corner still shows its whole source corner.
        var local = ScaleBorder(border * unitsPerPixel, r.Size);

        Span<float> xs = [r.X, r.X + local.X, r.XMax - local.Z, r.XMax];
        Span<float> ys = [r.Y, r.Y + local.Y, r.YMax - local.W, r.YMax];
        Span<float> us = [uv.X, uv.X + border.X / tw, uv.XMax - border.Z / tw, uv.XMax];
        // Texture v grows downwards: the bottom of the rectangle samples the bottom of the region.
        Span<float> vs = [uv.YMax, uv.YMax - border.Y / th, uv.Y + border.W / th, uv.Y];
        for (int j = 0; j < 3; j++)
        {
            for (int i = 0; i < 3; i++)
            {
                if (i == 1 && j == 1 && !fillCenter)
                    continue;
                // Skips columns and rows without extent: a side with no border, or a middle that
                // the squeezed borders have used up.
                if (xs[i + 1] <= xs[i] || ys[j + 1] <= ys[j])
                    continue;
                // vs descends as j rises, so vs[j + 1] is the top of the cell in the texture and
                // the height comes out positive.
                mesh.AddQuad(new Vector2(xs[i], ys[j]), new Vector2(xs[i + 1], ys[j + 1]),
                    new Rect(us[i], vs[j + 1], us[i + 1] - us[i], vs[j] - vs[j + 1]), color);
            }
        }
    }

    /// <summary>Borders shrunk in proportion when the rectangle is smaller than they are.</summary>
    static Vector4 ScaleBorder(Vector4 border, Vector2 size)
    {
        // The axes are treated separately. Borders of 30 and 10 in a width of 20 add up to 40, so
        // both are halved to 15 and 5 and meet without overlapping.
        float h = border.X + border.Z, v = border.Y + border.W;
        if (h > size.X && h > 0) { float s = size.X / h; border.X *= s; border.Z *= s; }
        if (v > size.Y && v > 0) { float s = size.Y / v; border.Y *= s; border.W *= s; }
        return border;
    }

    /// <summary>The sprite repeated at its own size from the bottom-left; with borders, corners stay, edges and centre repeat.</summary>
    public static void Tiled(GraphicMesh mesh, Rect r, Sprite sprite, float unitsPerPixel, bool fillCenter, Color color)
    {
        var uv = UvOf(sprite);
        var border = sprite.Border;
        float tw = sprite.Texture.Width, th = sprite.Texture.Height;
        var local = ScaleBorder(border * unitsPerPixel, r.Size);
        // The repeated piece is what remains between the borders, in local units: 32 pixels with
        // borders of 8 and 8 at 0.5 units per pixel gives 8. Borders that consume the sprite give
        // 0, which Tile turns into stretching.
        var tile = new Vector2(MathF.Max(0, sprite.Width - border.X - border.Z), MathF.Max(0, sprite.Height - border.Y - border.W)) * unitsPerPixel;

        var inner = Rect.FromMinMax(new Vector2(r.X + local.X, r.Y + local.Y), new Vector2(r.XMax - local.Z, r.YMax - local.W));
        // The smaller v is the top of the region, so the top border (W) offsets the minimum and
        // the bottom border (Y) the maximum.
        var innerUv = Rect.FromMinMax(new Vector2(uv.X + border.X / tw, uv.Y + border.W / th), new Vector2(uv.XMax - border.Z / tw, uv.YMax - border.Y / th));

        // With no border the whole sprite is the tile, and fillCenter has no effect.
        if (border == Vector4.Zero)
        {
            Tile(mesh, r, uv, tile, true, true, color);
            return;
        }
        if (fillCenter)
            Tile(mesh, inner, innerUv, tile, true, true, color);
        // Edges repeat along their length; corners are drawn once.
        Tile(mesh, new Rect(r.X, inner.Y, local.X, inner.Height), new Rect(uv.X, innerUv.Y, border.X / tw, innerUv.Height), tile, false, true, color);
        Tile(mesh, new Rect(inner.XMax, inner.Y, local.Z, inner.Height), new Rect(innerUv.XMax, innerUv.Y, border.Z / tw, innerUv.Height), tile, false, true, color);
        // The bottom strip samples from innerUv.YMax downwards, and the top strip from uv.Y,
        // because v is flipped against y.
        Tile(mesh, new Rect(inner.X, r.Y, inner.Width, local.Y), new Rect(innerUv.X, innerUv.YMax, innerUv.Width, border.Y / th), tile, true, false, color);
        Tile(mesh, new Rect(inner.X, inner.YMax, inner.Width, local.W), new Rect(innerUv.X, uv.Y, innerUv.Width, border.W / th), tile, true, false, color);
        Quad(mesh, new Rect(r.X, r.Y, local.X, local.Y), new Rect(uv.X, innerUv.YMax, border.X / tw, border.Y / th), color);
        Quad(mesh, new Rect(inner.XMax, r.Y, local.Z, local.Y), new Rect(innerUv.XMax, innerUv.YMax, border.Z / tw, border.Y / th), color);
        Quad(mesh, new Rect(r.X, inner.YMax, local.X, local.W), new Rect(uv.X, uv.Y, border.X / tw, border.W / th), color);
        Quad(mesh, new Rect(inner.XMax, inner.YMax, local.Z, local.W), new Rect(innerUv.XMax, uv.Y, border.Z / tw, border.W / th), color);
    }

    static void Quad(GraphicMesh mesh, Rect r, Rect uv, Color color)
    {
        if (!r.IsEmpty)
            mesh.AddQuad(r.Min, r.Max, uv, color);
    }

    /// <summary>
    /// Covers the area from its bottom-left corner with copies of uv. An axis that does not repeat
    /// is stretched to the area's full length.
    /// </summary>
    static void Tile(GraphicMesh mesh, Rect area, Rect uv, Vector2 tile, bool repeatX, bool repeatY, Color color)
    {
        if (area.IsEmpty)
            return;
        // A zero tile size also falls back to the full length; a zero step would keep the loops
        // below from advancing.
        float stepX = repeatX && tile.X > 0 ? tile.X : area.Width;
        float stepY = repeatY && tile.Y > 0 ? tile.Y : area.Height;
        // A 1000x1000 area with 10x10 tiles would need 10000 quads, so both steps grow to the area
        // and one stretched quad is drawn.
        if (MathF.Ceiling(area.Width / stepX) * MathF.Ceiling(area.Height / stepY) > MaxTiles)
        {
            stepX = area.Width;
            stepY = area.Height;
        }
        // The tolerance stops rounding in the accumulated steps from adding a sliver of a tile at
        // the far edge.
        for (float y = area.Y; y < area.YMax - 1e-4f; y += stepY)
        {
            float y1 = MathF.Min(y + stepY, area.YMax);
            // Fraction of the tile that fits: a height of 25 with steps of 10 gives rows of 1, 1
            // and 0.5.
            float fy = (y1 - y) / stepY;
            for (float x = area.X; x < area.XMax - 1e-4f; x += stepX)
            {
                float x1 = MathF.Min(x + stepX, area.XMax);
                float fx = (x1 - x) / stepX;
                // A cut tile shows the part of the sprite nearest its bottom-left corner.
                var tileUv = new Rect(uv.X, uv.YMax - uv.Height * fy, uv.Width * fx, uv.Height * fy);
                mesh.AddQuad(new Vector2(x, y), new Vector2(x1, y1), tileUv, color);
            }
        }
    }

    public static void Filled(GraphicMesh mesh, Rect r, Rect uv, FillMethod method, int origin, float amount, bool clockwise, Color color)
    {
        if (amount <= 0f || r.IsEmpty)
            return;
        // A complete fill needs only one quad, so the radial cases below get less than their full
        // angle.
        if (amount >= 1f)
        {
            Simple(mesh, r, uv, color);
            return;
        }
        switch (method)
        {
            case FillMethod.Horizontal:
            {
                // Position and texture are cut by the same fraction, so the sprite is uncovered
                // rather than squeezed: 0.25 of a width of 200 draws 50 units with a quarter of
                // the region.
                float w = r.Width * amount, uw = uv.Width * amount;
                if (origin == 1)
                    mesh.AddQuad(new Vector2(r.XMax - w, r.Y), r.Max, new Rect(uv.XMax - uw, uv.Y, uw, uv.Height), color);
                else
                    mesh.AddQuad(r.Min, new Vector2(r.X + w, r.YMax), new Rect(uv.X, uv.Y, uw, uv.Height), color);
                break;
            }
            case FillMethod.Vertical:
            {
                float h = r.Height * amount, vh = uv.Height * amount;
                if (origin == 1)
                    mesh.AddQuad(new Vector2(r.X, r.YMax - h), r.Max, new Rect(uv.X, uv.Y, uv.Width, vh), color);
                else
                    mesh.AddQuad(r.Min, new Vector2(r.XMax, r.Y + h), new Rect(uv.X, uv.YMax - vh, uv.Width, vh), color);
                break;
            }
            case FillMethod.Radial90:
            {
                // Centre in the origin corner; the sweep covers the quarter facing inwards.
                var (centre, inward) = (origin & 3) switch
                {
                    0 => (r.Min, 45f),
                    1 => (new Vector2(r.X, r.YMax), 315f),
                    2 => (r.Max, 225f),
                    _ => (new Vector2(r.XMax, r.Y), 135f),
                };
                // Angles run counter-clockwise from the +x axis, and inward is the middle of the
                // quarter. Origin 0, clockwise at 0.5, starts at 90 degrees (up the left edge) and
                // sweeps -45.
                Radial(mesh, r, uv, centre, clockwise ? inward + 45f : inward - 45f, (clockwise ? -90f : 90f) * amount, color);
                break;
            }
            case FillMethod.Radial180:
            {
                // Masking with 3 wraps other origins into 0 to 3, so 4 acts as 0 and -1 as 3.
                var (centre, inward) = (origin & 3) switch
                {
                    0 => (new Vector2(r.Center.X, r.Y), 90f),
                    1 => (new Vector2(r.X, r.Center.Y), 0f),
                    2 => (new Vector2(r.Center.X, r.YMax), 270f),
                    _ => (new Vector2(r.XMax, r.Center.Y), 180f),
                };
                // Starts along the edge that holds the centre, a quarter turn from inward: origin
                // 0 clockwise goes from 180 degrees through 90 towards 0.
                Radial(mesh, r, uv, centre, clockwise ? inward + 90f : inward - 90f, (clockwise ? -180f : 180f) * amount, color);
                break;
            }
            default:
            {
                // Direction changes only the sign of the sweep, not where it starts.
                float start = (origin & 3) switch { 0 => 270f, 1 => 0f, 2 => 90f, _ => 180f };
                Radial(mesh, r, uv, r.Center, start, (clockwise ? -360f : 360f) * amount, color);
                break;
            }
        }
    }

    /// <summary>The part of the rectangle swept by a ray from <paramref name="centre"/>, as a fan of triangles.</summary>
    static void Radial(GraphicMesh mesh, Rect r, Rect uv, Vector2 centre, float startDegrees, float sweepDegrees, Color color)
    {
        float span = MathF.Abs(sweepDegrees);
        float dir = MathF.Sign(sweepDegrees);
        // Room for the start point, up to four corners and the end point.
        Span<Vector2> points = stackalloc Vector2[6];
        Span<float> progress = stackalloc float[4];
        Span<Vector2> corners = [r.Min, new Vector2(r.X, r.YMax), r.Max, new Vector2(r.XMax, r.Y)];
        int count = 0;
        points[count++] = BoundaryPoint(r, centre, startDegrees);

        // Corners inside the sweep, in sweep order.
        Span<Vector2> inside = stackalloc Vector2[4];
        int n = 0;
        for (int i = 0; i < 4; i++)
        {
            var d = corners[i] - centre;
            // A corner that is itself the centre, as in Radial90, has no direction to measure.
            if (d.LengthSquared() < 1e-8f)
                continue;
            float angle = MathF.Atan2(d.Y, d.X) * MathUtil.Rad2Deg;
            // Degrees from the start, measured along the sweep. The % operator keeps the sign, so
            // 360 is added and the remainder taken again: with start 90 going clockwise, a corner
            // at 45 gives 45 and one at 135 gives 315.
            float along = ((angle - startDegrees) * dir % 360f + 360f) % 360f;
            // Corners at either end of the sweep are dropped, since the boundary points already
            // stand there and would form triangles without area.
            if (along <= 1e-3f || along >= span - 1e-3f)
                continue;
            // Insertion sort by angle, moving progress and inside together. The fan joins
            // neighbouring points, so corners out of order would make its triangles overlap.
            int k = n++;
            while (k > 0 && progress[k - 1] > along)
            {
                progress[k] = progress[k - 1];
                inside[k] = inside[k - 1];
                k--;
            }
            progress[k] = along;
            inside[k] = corners[i];
        }
        for (int i = 0; i < n; i++)
            points[count++] = inside[i];
        points[count++] = BoundaryPoint(r, centre, startDegrees + sweepDegrees);

        var c = Vertex(r, uv, centre, color);
        // Corners between the two ends keep the fan on the rectangle's outline. Half of a
        // Radial360 on a square passes two corners, giving four points and three triangles.
        for (int i = 0; i + 1 < count; i++)
            mesh.AddTriangle(c, Vertex(r, uv, points[i], color), Vertex(r, uv, points[i + 1], color));
    }

    static UIVertex Vertex(Rect r, Rect uv, Vector2 p, Color color)
    {
        // Divides by the rectangle's size, which Filled has already checked is not empty.
        float fx = (p.X - r.X) / r.Width, fy = (p.Y - r.Y) / r.Height;
        return new UIVertex(p, new Vector2(uv.X + fx * uv.Width, uv.YMax - fy * uv.Height), color);
    }

    /// <summary>Where a ray from a point inside (or on the edge of) the rectangle leaves it.</summary>
    static Vector2 BoundaryPoint(Rect r, Vector2 from, float degrees)
    {
        float rad = degrees * MathUtil.Deg2Rad;
        var d = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        float t = float.MaxValue;
        // Takes the nearest side the ray meets, skipping an axis it runs almost parallel to. From
        // the centre of a 100x50 rectangle at 45 degrees, the top is nearer than the right side,
        // so the ray leaves 25 right of and 25 above the centre.
        if (d.X > 1e-6f) t = MathF.Min(t, (r.XMax - from.X) / d.X);
        else if (d.X < -1e-6f) t = MathF.Min(t, (r.X - from.X) / d.X);
        if (d.Y > 1e-6f) t = MathF.Min(t, (r.YMax - from.Y) / d.Y);
        else if (d.Y < -1e-6f) t = MathF.Min(t, (r.Y - from.Y) / d.Y);
        if (t == float.MaxValue || t < 0)
            t = 0;
        var p = from + d * t;
        // Clamping removes rounding error, so the point, and the texture coordinate Vertex derives
        // from it, does not stray past the edge.
        return new Vector2(Math.Clamp(p.X, r.X, r.XMax), Math.Clamp(p.Y, r.Y, r.YMax));
    }
}
