using System.Numerics;

namespace Engine.Tests.Graphics;

public class GroundDecalTests
{
    [Fact]
    public void A_decal_drapes_over_the_ground_under_it_and_turns_with_its_object()
    {
        using var host = HeadlessHost.Create();
        var go = host.CreateObject("unit");
        go.Transform.Position = new Vector3(10f, 7f, 20f);
        go.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        var decal = go.AddComponent<GroundDecal>(d =>
        {
            d.Size = new Vector2(2f, 4f);
            d.Subdivisions = 2;
            d.Lift = 0.1f;
            // Ground that rises along X.
            d.Ground = p => p.X * 0.5f;
        });
        Assert.Equal(RenderKind.Decal, decal.Kind);
        Assert.Contains(decal, RenderRegistry.For(host.Runtime).Renderers(RenderKind.Decal));

        var points = new Vector3[decal.PointsPerSide * decal.PointsPerSide];
        decal.BuildGrid(points);
        Assert.Equal(9, points.Length);
        // The centre lies on the ground under the object, not at the object's height.
        Assert.Equal(new Vector3(10f, 5.1f, 20f), points[4]);
        foreach (var p in points)
            Assert.Equal(p.X * 0.5f + 0.1f, p.Y, 4);
        // Turned a quarter: the 4-unit length now runs along world X, the 2-unit width along Z.
        float spanX = points.Max(p => p.X) - points.Min(p => p.X);
        float spanZ = points.Max(p => p.Z) - points.Min(p => p.Z);
        Assert.Equal(4f, spanX, 3);
        Assert.Equal(2f, spanZ, 3);

        // Without ground it lies flat at the object.
        decal.Ground = null;
        decal.BuildGrid(points);
        Assert.All(points, p => Assert.Equal(7.1f, p.Y, 4));
    }

    [Fact]
    public void Built_in_pictures_are_made_once_with_alpha_where_the_shape_is()
    {
        var ring = DecalTextures.For(DecalShape.Ring);
        Assert.Same(ring, DecalTextures.For(DecalShape.Ring));
        byte Alpha(Texture t, int x, int y) => t.Pixels![(y * t.Width + x) * 4 + 3];
        int mid = ring.Width / 2;
        // Bright near the rim, faint in the middle, nothing in the corners.
        Assert.True(Alpha(ring, mid, (int)(ring.Height * 0.07f)) > 200);
        Assert.InRange(Alpha(ring, mid, mid), 1, 60);
        Assert.Equal(0, Alpha(ring, 0, 0));
        var blob = DecalTextures.For(DecalShape.Blob);
        Assert.True(Alpha(blob, mid, mid) > Alpha(blob, mid, mid / 2));
    }
}
