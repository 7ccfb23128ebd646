/*
 * Builds small rigged animals in code and returns each as .glb bytes. The four-legged ones differ
 * just in proportions, skin and accent colour, which Quadruped turns into bones, two skinned
 * meshes and five clips; Hawk builds a simpler bird by itself. Bones are placed relative to their
 * parent but shapes in model space, so many offsets appear twice and must change together. Each
 * build starts its own GltfWriter and adds bones first, because shapes need their indices, then
 * meshes, then clips. CompanionContent packs the results into bundles and refers to clips and
 * bones by name.
 */
using System.Numerics;
using static Sandbox.Content.Models.ClipShapes;
using Rgb = Sandbox.Content.Models.SampleTextures.Rgb;

namespace Sandbox.Content.Models;

/// <summary>
/// The sample companions: two mounts (a horse and a direwolf) and a small companion creature, all
/// four-legged with skeletons of their own, facing -Z. The mounts carry a "Saddle" bone the rider
/// sits on. Clips: Idle, Walk, Run, Attack and Interrupt.
/// </summary>
public static class CompanionSample
{
    /// <summary>
    /// Quadruped spells these names again as literals when it writes its clips, and Hawk writes
    /// Idle alone. CompanionContent's controllers use the names too, so a rename has to reach all
    /// of them.
    /// </summary>
    public static readonly string[] Clips = ["Idle", "Walk", "Run", "Attack", "Interrupt"];

    /// <summary>Proportions of one four-legged body, in metres.</summary>
    readonly record struct Build(float Hip, float Length, float Girth, float Neck, float NeckRise, float Head, float Tail, bool Ears, bool Mane);

    public static byte[] Horse() => Quadruped(
        new Build(Hip: 1.0f, Length: 1.15f, Girth: 0.3f, Neck: 0.42f, NeckRise: 0.38f, Head: 0.42f, Tail: 0.55f, Ears: true, Mane: true),
        "Horse", SampleTextures.Leather(Rgb.Hex(0x7A4A28), 91), Rgb.Hex(0x2A1A10));

    public static byte[] Direwolf() => Quadruped(
        new Build(Hip: 0.8f, Length: 0.95f, Girth: 0.24f, Neck: 0.3f, NeckRise: 0.15f, Head: 0.26f, Tail: 0.6f, Ears: true, Mane: false),
        "Direwolf", SampleTextures.Terrain(Rgb.Hex(0x3A3E48), Rgb.Hex(0x8A90A0), 93, 0.3f), Rgb.Hex(0xC8CCD8));

    public static byte[] Companion() => Quadruped(
        new Build(Hip: 0.32f, Length: 0.34f, Girth: 0.13f, Neck: 0.08f, NeckRise: 0.1f, Head: 0.16f, Tail: 0.3f, Ears: true, Mane: false),
        "Vorn", SampleTextures.Cloth(Rgb.Hex(0xE0A030), Rgb.Hex(0xFFF0C0), 95), Rgb.Hex(0xFFE8B0));

    /// <summary>A slate-blue fox with a long tail: the second sample companion.</summary>
    public static byte[] Frostfox() => Quadruped(
        new Build(Hip: 0.36f, Length: 0.4f, Girth: 0.12f, Neck: 0.1f, NeckRise: 0.12f, Head: 0.15f, Tail: 0.42f, Ears: true, Mane: false),
        "Frostfox", SampleTextures.Cloth(Rgb.Hex(0x4A78C0), Rgb.Hex(0xD8ECFF), 97), Rgb.Hex(0xE8F4FF));

    /// <summary>A stocky ember-red cub with a mane: the third sample companion.</summary>
    public static byte[] Embercub() => Quadruped(
        new Build(Hip: 0.3f, Length: 0.36f, Girth: 0.17f, Neck: 0.07f, NeckRise: 0.08f, Head: 0.19f, Tail: 0.2f, Ears: true, Mane: true),
        "Embercub", SampleTextures.Cloth(Rgb.Hex(0xB83A20), Rgb.Hex(0xFFB060), 99), Rgb.Hex(0x3A1A10));

    static byte[] Quadruped(Build b, string name, byte[] skin, Rgb accent)
    {
        var w = new GltfWriter();
        // The body is centred on the origin: Pelvis sits at z = +half, Spine at 0 and Chest at
        // -half. For the horse, half is 0.575 and the three heights are 1.0, 1.03 and 1.05.
        float half = b.Length / 2f;
        w.Bone("Root", null, Vector3.Zero);
        w.Bone("Pelvis", "Root", V(0, b.Hip, half));
        w.Bone("Spine", "Pelvis", V(0, 0.03f, -half));
        w.Bone("Chest", "Spine", V(0, 0.02f, -half));
        // Rests at Hip + 0.03 + Girth, which is 1.33 for the horse. CompanionContent finds this
        // bone by the path Root/Pelvis/Spine/Saddle and adds a sitPosition of its own, so its
        // name, its parents and its height all matter there.
        w.Bone("Saddle", "Spine", V(0, b.Girth, 0));
        w.Bone("Neck", "Chest", V(0, b.Girth * 0.6f, -0.05f));
        w.Bone("Head", "Neck", V(0, b.NeckRise, -b.Neck));
        w.Bone("Tail", "Pelvis", V(0, 0.05f, 0.05f));
        float leg = b.Hip;
        foreach (var (side, x) in new[] { ('L', -1f), ('R', 1f) })
        {
            w.Bone($"Front{side}", "Chest", V(b.Girth * 0.7f * x, -0.05f, 0));
            w.Bone($"Front{side} Lower", $"Front{side}", V(0, -leg * 0.5f, 0));
            w.Bone($"Back{side}", "Pelvis", V(b.Girth * 0.7f * x, -0.05f, 0));
            w.Bone($"Back{side} Lower", $"Back{side}", V(0, -leg * 0.5f, 0));
        }
        int B(string n) => w.BoneIndex(n);

        var s = new ShapeBuilder();
        var hip = V(0, b.Hip, half);
        // The Chest bone in model space: the Spine and Chest offsets add up to 0.03 + 0.02 = 0.05
        // above the hip. If a bone moves without this point, the mesh turns about a joint that
        // lies elsewhere than it is drawn.
        var chest = V(0, b.Hip + 0.05f, -half);
        s.Tube(B("Pelvis"), hip + V(0, 0, 0.08f), V(0, b.Hip + 0.03f, 0), b.Girth * 0.9f, b.Girth, 12, 3, B("Spine"), flatten: 0.9f);
        s.Tube(B("Spine"), V(0, b.Hip + 0.03f, 0), chest - V(0, 0, 0.06f), b.Girth, b.Girth * 1.05f, 12, 3, B("Chest"), flatten: 0.9f);
        var neckBase = chest + V(0, b.Girth * 0.6f, -0.05f);
        // Repeats the Neck and Head bone offsets. For the horse the height is 1.05 + 0.18 + 0.38 =
        // 1.61 and z is -0.575 - 0.05 - 0.42 = -1.045.
        var head = neckBase + V(0, b.NeckRise, -b.Neck);
        s.Tube(B("Neck"), neckBase, head, b.Girth * 0.55f, b.Girth * 0.4f, 10, 3, B("Head"));
        s.Ellipsoid(B("Head"), head, V(b.Head * 0.42f, b.Head * 0.45f, b.Head * 0.5f));
        s.Tube(B("Head"), head + V(0, -0.02f, -b.Head * 0.3f), head + V(0, -b.Head * 0.15f, -b.Head * 1.1f), b.Head * 0.3f, b.Head * 0.22f, 10, 2);
        if (b.Ears)
            foreach (var x in new[] { -1f, 1f })
                s.Tube(B("Head"), head + V(b.Head * 0.25f * x, b.Head * 0.35f, 0.02f), head + V(b.Head * 0.3f * x, b.Head * 0.75f, 0.06f), b.Head * 0.1f, 0.005f, 6, 1);
        var tail = hip + V(0, 0.05f, 0.12f);
        s.Tube(B("Tail"), tail, tail + V(0, -b.Tail * 0.6f, b.Tail * 0.6f), b.Girth * 0.25f, 0.01f, 8, 3);
        foreach (var (side, x) in new[] { ('L', -1f), ('R', 1f) })
        {
            foreach (var (limb, top) in new[] { ("Front", chest), ("Back", hip) })
            {
                var root = top + V(b.Girth * 0.7f * x, -0.05f, 0);
                var knee = root - V(0, leg * 0.5f, 0);
                // The foot height is fixed, not measured from the knee, because the front legs
                // start 0.05 higher than the back ones. The horse's knees are at 0.5 and 0.45, and
                // the lower tube takes up the difference so that all feet end level.
                var foot = V(root.X, 0.02f, root.Z);
                s.Tube(B($"{limb}{side}"), root, knee, b.Girth * 0.35f, b.Girth * 0.22f, 8, 3, B($"{limb}{side} Lower"));
                s.Tube(B($"{limb}{side} Lower"), knee, foot, b.Girth * 0.22f, b.Girth * 0.18f, 8, 3);
                s.Ellipsoid(B($"{limb}{side} Lower"), foot + V(0, 0.01f, -0.02f), V(b.Girth * 0.22f, 0.03f, b.Girth * 0.28f));
            }
        }
        w.SkinnedMesh(name, s, name + "Skin", skin);
        // A second mesh on the same skeleton, so that it can carry the accent texture. Its band
        // has a radius of 1.08 × Girth against 1.0 to 1.05 for the Spine tube it surrounds.
        var trim = new ShapeBuilder();
        if (b.Mane)
            trim.Tube(B("Neck"), neckBase + V(0, b.Girth * 0.5f, 0.05f), head + V(0, b.Head * 0.4f, 0.05f), 0.05f, 0.03f, 6, 3, B("Head"), flatten: 0.4f);
        // A saddle cloth on mounts, a collar on the companion: the accent colour of the figure.
        trim.Tube(B("Spine"), V(0, b.Hip + 0.02f, 0.16f * b.Length), V(0, b.Hip + 0.02f, -0.16f * b.Length), b.Girth * 1.08f, b.Girth * 1.08f, 12, 1, flatten: 0.9f);
        w.SkinnedMesh(name + "Trim", trim, name + "Accent", SampleTextures.Cloth(accent, accent.Scale(0.6f), 97));

        const string FL = "FrontL", FR = "FrontR", BL = "BackL", BR = "BackR";
        // Bob writes whole positions, not offsets, so this must equal the Pelvis bone's own offset
        // or the body would jump as a clip starts. The legs hang from Pelvis through their parents
        // and rise with it.
        var pelvis = V(0, b.Hip, half);
        w.Clip(new ClipSpec("Idle", 2.4f).Swing("Neck", V(4f)).Swing("Tail", V(0, 12f)).Bob("Pelvis", pelvis, V(0, 0.01f), 1));
        // A trot: FrontL and BackR swing together, FrontR and BackL half a cycle later, and Bob's
        // default of two rises gives one to each pair. The front lower legs swing around -0.4 ×
        // swing by 0.6 × swing, so in Walk they range from -22 to 4.4.
        foreach (var (clip, length, swing, bob) in new[] { ("Walk", 1.0f, 22f, 0.02f), ("Run", 0.55f, 40f, 0.06f) })
            w.Clip(new ClipSpec(clip, length).Swing(FL, V(swing)).Swing(BR, V(swing)).Swing(FR, V(swing), 0.5f).Swing(BL, V(swing), 0.5f)
                .Swing($"{FL} Lower", V(swing * 0.6f), 0.25f, V(-swing * 0.4f)).Swing($"{FR} Lower", V(swing * 0.6f), 0.75f, V(-swing * 0.4f))
                .Swing("Neck", V(6f), 0.25f).Swing("Tail", V(15f)).Bob("Pelvis", pelvis, V(0, bob)));
        // Chest, front legs, neck and Saddle descend from Spine, so they tilt with it while the
        // back legs, children of Pelvis, stay put. Rotations add up: at 0.35 FrontL is at -18 - 55
        // = -73 in all. The last keys return to zero, the rest pose.
        w.Clip(new ClipSpec("Attack", 1.0f)
            .Rotate("Spine", (0, V(0)), (0.35f, V(-18f)), (0.6f, V(8f)), (1f, V(0)))
            .Rotate(FL, (0, V(0)), (0.35f, V(-55f)), (0.6f, V(10f)), (1f, V(0)))
            .Rotate(FR, (0, V(0)), (0.35f, V(-50f)), (0.6f, V(12f)), (1f, V(0)))
            .Rotate("Neck", (0, V(0)), (0.35f, V(-15f)), (0.6f, V(25f)), (1f, V(0))));
        // Key times are fractions of the clip length, so the flinch peaks at 0.3 × 0.5 = 0.15.
        w.Clip(new ClipSpec("Interrupt", 0.5f).Rotate("Spine", (0, V(0)), (0.3f, V(8f, 0, 6f)), (1f, V(0))).Rotate("Neck", (0, V(0)), (0.3f, V(-20f)), (1f, V(0))));
        return w.ToGlb();
    }

    /// <summary>The shadow hawk: a dark bird with flapping wings, its body at the origin, head towards -Z.</summary>
    public static byte[] Hawk()
    {
        var w = new GltfWriter();
        w.Bone("Root", null, Vector3.Zero);
        w.Bone("Body", "Root", Vector3.Zero);
        w.Bone("Head", "Body", V(0, 0.04f, -0.16f));
        w.Bone("Tail", "Body", V(0, 0, 0.14f));
        w.Bone("WingL", "Body", V(-0.06f, 0.03f, 0));
        w.Bone("WingR", "Body", V(0.06f, 0.03f, 0));
        int B(string n) => w.BoneIndex(n);
        var s = new ShapeBuilder();
        s.Ellipsoid(B("Body"), Vector3.Zero, V(0.07f, 0.06f, 0.16f));
        s.Ellipsoid(B("Head"), V(0, 0.05f, -0.17f), V(0.05f, 0.05f, 0.055f));
        s.Tube(B("Head"), V(0, 0.04f, -0.21f), V(0, 0.01f, -0.26f), 0.018f, 0.002f, 6, 1);
        s.Tube(B("Tail"), V(0, 0.01f, 0.12f), V(0, 0, 0.3f), 0.04f, 0.07f, 8, 1, flatten: 0.2f);
        foreach (var (side, x) in new[] { ("WingL", -1f), ("WingR", 1f) })
            s.Tube(B(side), V(0.05f * x, 0.03f, 0), V(0.42f * x, 0.05f, 0.06f), 0.09f, 0.04f, 8, 3, flatten: 0.15f);
        w.SkinnedMesh("Hawk", s, "HawkFeathers", SampleTextures.Leather(Rgb.Hex(0x2A2438), 99));
        // The wings point to opposite sides, so opposite signs make them rise and fall together.
        // Body's rest place is zero, matching its bone.
        w.Clip(new ClipSpec("Idle", 0.5f).Swing("WingL", V(0, 0, 35f)).Swing("WingR", V(0, 0, -35f)).Swing("Tail", V(8f), 0.25f)
            .Bob("Body", Vector3.Zero, V(0, 0.03f)));
        return w.ToGlb();
    }
}
