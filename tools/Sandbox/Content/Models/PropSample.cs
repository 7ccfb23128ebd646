using System.Numerics;
using static Sandbox.Content.Models.ClipShapes;

namespace Sandbox.Content.Models;

/// <summary>
/// Weapons that attach by bone name, their grip at the origin: a sword points along -Y, a staff
/// and a bow lie along Z (top at -Z), so held with the hand's 90° turn about X the blade points
/// ahead and the staff and bow stand upright. Also the map props.
/// </summary>
public static class PropSample
{
    public static byte[] Sword()
    {
        var w = new GltfWriter();
        var s = new ShapeBuilder();
        s.Box(0, V(0, -0.5f), V(0.055f, 0.82f, 0.012f)).Box(0, V(0, -0.93f), V(0.03f, 0.06f, 0.01f));
        s.Box(0, V(0, -0.07f), V(0.2f, 0.03f, 0.04f)).Tube(0, V(0, 0.12f), V(0, -0.06f), 0.02f, 0.02f, 8, 1).Ellipsoid(0, V(0, 0.14f), V(0.03f, 0.03f, 0.03f));
        w.RigidMesh("Sword01", s, "SwordSteel", SampleTextures.Plate(new SampleTextures.Rgb(190, 195, 205), new SampleTextures.Rgb(150, 110, 40), 5));
        return w.ToGlb();
    }

    public static byte[] Staff()
    {
        var w = new GltfWriter();
        var s = new ShapeBuilder();
        s.Tube(0, V(0, 0, -0.45f), V(0, 0, 1.0f), 0.022f, 0.02f, 8, 6).Ellipsoid(0, V(0, 0, -0.52f), V(0.07f, 0.07f, 0.07f));
        s.Tube(0, V(0, 0, -0.42f), V(0.06f, 0, -0.55f), 0.012f, 0.005f, 6, 1).Tube(0, V(0, 0, -0.42f), V(-0.06f, 0, -0.55f), 0.012f, 0.005f, 6, 1);
        w.RigidMesh("Staff01", s, "StaffWood", SampleTextures.Bark(6));
        return w.ToGlb();
    }

    public static byte[] Bow()
    {
        var w = new GltfWriter();
        var s = new ShapeBuilder();
        // The limbs run along Z and bend back (+Y, towards the archer once held); the string joins their tips.
        Vector3 Arc(float t) => V(0, 0.18f * t * t, t * 0.7f);
        for (int i = -4; i < 4; i++)
            s.Tube(0, Arc(i / 4f), Arc((i + 1) / 4f), 0.018f, 0.018f, 6, 1);
        s.Tube(0, Arc(-1f), Arc(1f), 0.003f, 0.003f, 4, 1);
        w.RigidMesh("Bow01", s, "BowWood", SampleTextures.Bark(7));
        return w.ToGlb();
    }

    public static byte[] Tree(int seed)
    {
        var w = new GltfWriter();
        var trunk = new ShapeBuilder().Tube(0, V(0, 0), V(0, 2.2f), 0.22f, 0.12f, 10, 4, uvScale: new Vector2(2, 3));
        w.RigidMesh("Trunk", trunk, "Bark", SampleTextures.Bark(seed));
        var crown = new ShapeBuilder()
            .Ellipsoid(0, V(0, 2.6f), V(1.2f, 1.0f, 1.2f), uvScale: new Vector2(3, 2))
            .Ellipsoid(0, V(0.4f, 3.3f, 0.2f), V(0.8f, 0.7f, 0.8f), uvScale: new Vector2(2, 2))
            .Ellipsoid(0, V(-0.35f, 3.1f, -0.3f), V(0.7f, 0.6f, 0.7f), uvScale: new Vector2(2, 2));
        w.RigidMesh("Crown", crown, "Leaves", SampleTextures.Leaves(seed));
        return w.ToGlb();
    }

    public static byte[] Rock(int seed)
    {
        var w = new GltfWriter();
        var s = new ShapeBuilder().Ellipsoid(0, V(0, 0.25f), V(0.7f, 0.5f, 0.55f), 16, 10, new Vector2(2, 1));
        s.Deform(p =>
        {
            float n = SampleTextures.Noise(p.X * 3 + 10, p.Z * 3 + p.Y * 2 + 10, 64, seed);
            return new Vector3(p.X, MathF.Max(p.Y, 0f), p.Z) * (0.8f + n * 0.4f);
        });
        w.RigidMesh("Rock", s, "Stone", SampleTextures.Stone(seed));
        return w.ToGlb();
    }
}
