using System.Numerics;
using static Sandbox.Content.Models.ClipShapes;

namespace Sandbox.Content.Models;

/// <summary>
/// A small town house in three models, so the map can hide the roof and swing the door on their
/// own: plastered walls with a doorway in the south wall (-Z) and a window each side, a gabled roof
/// of two slabs, and a door leaf whose hinge is at its origin and which extends along +X.
/// The house stands on its origin; its footprint is <see cref="Width"/> × <see cref="Depth"/>.
/// </summary>
public static class BuildingSample
{
    public const float Width = 8f, Depth = 6f, WallHeight = 3f, DoorWidth = 1.4f, DoorHeight = 2.2f;
    const float Wall = 0.3f;

    public static byte[] Walls()
    {
        var w = new GltfWriter();
        var s = new ShapeBuilder();
        float hx = Width / 2, hz = Depth / 2, h = WallHeight;
        // North, east and west walls whole.
        s.Box(0, V(0, h / 2, hz - Wall / 2), V(Width, h, Wall));
        s.Box(0, V(hx - Wall / 2, h / 2, 0), V(Wall, h, Depth));
        s.Box(0, V(-hx + Wall / 2, h / 2, 0), V(Wall, h, Depth));
        // The south wall left and right of the doorway, and the lintel above it.
        float side = (Width - DoorWidth) / 2;
        s.Box(0, V(-hx + side / 2, h / 2, -hz + Wall / 2), V(side, h, Wall));
        s.Box(0, V(hx - side / 2, h / 2, -hz + Wall / 2), V(side, h, Wall));
        s.Box(0, V(0, (h + DoorHeight) / 2, -hz + Wall / 2), V(DoorWidth, h - DoorHeight, Wall));
        // A beam course round the top of the walls (open in the middle, so the inside shows once
        // the roof is hidden) and a wooden floor.
        s.Box(0, V(0, h - 0.1f, hz - Wall / 2), V(Width + 0.1f, 0.2f, Wall + 0.1f)).Box(0, V(0, h - 0.1f, -hz + Wall / 2), V(Width + 0.1f, 0.2f, Wall + 0.1f));
        s.Box(0, V(hx - Wall / 2, h - 0.1f, 0), V(Wall + 0.1f, 0.2f, Depth + 0.1f)).Box(0, V(-hx + Wall / 2, h - 0.1f, 0), V(Wall + 0.1f, 0.2f, Depth + 0.1f));
        s.Box(0, V(0, 0.04f, 0), V(Width, 0.08f, Depth));
        w.RigidMesh("HouseWalls", s, "Plaster", SampleTextures.Make(64, (u, v) =>
        {
            float n = SampleTextures.Fractal(u, v, 41, 4);
            bool beam = v < 0.08f || v > 0.92f || u < 0.05f || u > 0.95f;
            return beam ? new SampleTextures.Rgb(92, 64, 40).Scale(0.8f + n * 0.4f) : new SampleTextures.Rgb(226, 214, 190).Scale(0.85f + n * 0.2f);
        }));
        return w.ToGlb();
    }

    public static byte[] Roof()
    {
        var w = new GltfWriter();
        var s = new ShapeBuilder();
        float hz = Depth / 2 + 0.5f, rise = 2f;
        float slope = MathF.Atan2(rise, hz);
        float length = MathF.Sqrt(hz * hz + rise * rise);
        // Two slabs meeting at the ridge above the centre line (along X), overhanging the walls.
        s.Box(0, V(0, WallHeight + rise / 2, -hz / 2), V(Width + 1f, 0.18f, length), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -slope));
        s.Box(0, V(0, WallHeight + rise / 2, hz / 2), V(Width + 1f, 0.18f, length), Quaternion.CreateFromAxisAngle(Vector3.UnitX, slope));
        s.Box(0, V(0, WallHeight + rise, 0), V(Width + 1.1f, 0.22f, 0.3f));
        w.RigidMesh("HouseRoof", s, "RoofTiles", SampleTextures.Make(64, (u, v) =>
        {
            float n = SampleTextures.Fractal(u, v, 43, 3);
            float row = (v * 8f) % 1f;
            return new SampleTextures.Rgb(150, 62, 40).Scale((row < 0.15f ? 0.65f : 1f) * (0.8f + n * 0.35f));
        }));
        return w.ToGlb();
    }

    public static byte[] Door()
    {
        var w = new GltfWriter();
        var s = new ShapeBuilder();
        s.Box(0, V(DoorWidth / 2, DoorHeight / 2, 0), V(DoorWidth - 0.05f, DoorHeight - 0.05f, 0.08f));
        s.Ellipsoid(0, V(DoorWidth - 0.2f, 1.05f, -0.07f), V(0.05f, 0.05f, 0.05f), 8, 6);
        w.RigidMesh("HouseDoor", s, "DoorWood", SampleTextures.Bark(44));
        return w.ToGlb();
    }

    /// <summary>A stone well, the centre of the town square.</summary>
    public static byte[] Well()
    {
        var w = new GltfWriter();
        var s = new ShapeBuilder().Tube(0, V(0, 0), V(0, 0.8f), 1.0f, 1.0f, 16, 2, uvScale: new Vector2(4, 1));
        s.Tube(0, V(0, 0.75f), V(0, 0.85f), 1.1f, 1.1f, 16, 1).Box(0, V(-0.9f, 1.4f, 0), V(0.15f, 1.4f, 0.15f)).Box(0, V(0.9f, 1.4f, 0), V(0.15f, 1.4f, 0.15f));
        s.Box(0, V(0, 2.15f, 0), V(2.2f, 0.15f, 0.3f));
        w.RigidMesh("Well", s, "WellStone", SampleTextures.Stone(45));
        return w.ToGlb();
    }
}
