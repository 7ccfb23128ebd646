/*
 * Builds two animated creatures in code and returns each as the bytes of a binary glTF file. Beast
 * and Spider follow the same path: declare bones on a GltfWriter, shape the body in a ShapeBuilder
 * with parts tied to bone indices, attach it as a skinned mesh, add seven clips, then call ToGlb.
 * The bones come first because shapes look up their indices by name. The methods share no changing
 * state, so each call starts afresh. Bone names also appear as plain strings in the clips, so a
 * rename has to reach those as well.
 */
using System.Numerics;
using static Sandbox.Content.Models.ClipShapes;
using Rgb = Sandbox.Content.Models.SampleTextures.Rgb;

namespace Sandbox.Content.Models;

/// <summary>
/// Two monsters with skeletons of their own: a four-legged beast and a spider. Each carries the
/// creature states' clips (idle, walk, two attacks, hit, death) and names its front limbs as the
/// bone storage searches them.
/// </summary>
public static class MonsterSample
{
    public const int BeastModel = 2, SpiderModel = 60;

    /// <summary>
    /// Kept in step by hand with the names passed to ClipSpec: Beast and Spider both write these
    /// seven, in this order.
    /// </summary>
    public static readonly string[] Clips = ["Idle01", "Idle02", "Walk", "Attack01", "Attack02", "Interrupt", "Die"];

    public static byte[] Beast()
    {
        var w = new GltfWriter();
        w.Bone("Bip01", null, Vector3.Zero);
        // Bone offsets are relative to the parent, while the shapes further down use model space.
        // Spine, for example, ends up at height 0.62 + 0.02 = 0.64 and z 0.32 - 0.32 = 0.
        w.Bone("Bip01 Pelvis", "Bip01", V(0, 0.62f, 0.32f));
        w.Bone("Bip01 Spine", "Bip01 Pelvis", V(0, 0.02f, -0.32f));
        w.Bone("Bip01 Spine1", "Bip01 Spine", V(0, 0.02f, -0.3f));
        w.Bone("Bip01 Neck", "Bip01 Spine1", V(0, 0.1f, -0.12f));
        w.Bone("Bip01 Head", "Bip01 Neck", V(0, 0.1f, -0.15f));
        w.Bone("Jaw", "Bip01 Head", V(0, -0.05f, -0.06f));
        // The beast faces -Z with Y up, so its left side is -X; the factor x mirrors one set of
        // numbers onto both sides.
        foreach (var (side, x) in new[] { ('L', -1f), ('R', 1f) })
        {
            w.Bone($"Bip01 {side} UpperArm", "Bip01 Spine1", V(0.13f * x, -0.05f));
            w.Bone($"Bip01 {side} Forearm", $"Bip01 {side} UpperArm", V(0, -0.28f));
            w.Bone($"Bip01 {side} Hand", $"Bip01 {side} Forearm", V(0, -0.26f));
            w.Bone($"Bip01 {side} Thigh", "Bip01 Pelvis", V(0.13f * x, -0.02f, 0.02f));
            w.Bone($"Bip01 {side} Calf", $"Bip01 {side} Thigh", V(0, -0.3f, 0.04f));
            w.Bone($"Bip01 {side} Foot", $"Bip01 {side} Calf", V(0, -0.28f, -0.02f));
        }
        w.Bone("Tail1", "Bip01 Pelvis", V(0, 0.04f, 0.12f));
        w.Bone("Tail2", "Tail1", V(0, -0.04f, 0.24f));

        // Turns a bone name into the index that shapes store, so a bone must be declared above
        // before a shape can use it.
        int B(string n) => w.BoneIndex(n);
        var s = new ShapeBuilder();
        s.Tube(B("Bip01 Pelvis"), V(0, 0.64f, 0.42f), V(0, 0.66f, 0.05f), 0.15f, 0.18f, 12, 3, B("Bip01 Spine"), flatten: 0.85f);
        s.Tube(B("Bip01 Spine"), V(0, 0.66f, 0.05f), V(0, 0.68f, -0.32f), 0.18f, 0.2f, 12, 3, B("Bip01 Spine1"), flatten: 0.85f);
        s.Tube(B("Bip01 Neck"), V(0, 0.7f, -0.28f), V(0, 0.84f, -0.46f), 0.11f, 0.09f, 10, 2, B("Bip01 Head"));
        s.Ellipsoid(B("Bip01 Head"), V(0, 0.86f, -0.5f), V(0.1f, 0.09f, 0.12f));
        s.Tube(B("Bip01 Head"), V(0, 0.86f, -0.58f), V(0, 0.84f, -0.74f), 0.06f, 0.04f, 8, 1);
        s.Tube(B("Jaw"), V(0, 0.79f, -0.56f), V(0, 0.78f, -0.7f), 0.04f, 0.025f, 8, 1);
        foreach (var x in new[] { -1f, 1f })
            s.Tube(B("Bip01 Head"), V(0.06f * x, 0.92f, -0.46f), V(0.08f * x, 1.02f, -0.42f), 0.035f, 0.005f, 6, 1);
        foreach (var (c, x) in new[] { ('L', -1f), ('R', 1f) })
        {
            s.Tube(B($"Bip01 {c} UpperArm"), V(0.13f * x, 0.6f, -0.3f), V(0.13f * x, 0.32f, -0.3f), 0.06f, 0.045f, 8, 3, B($"Bip01 {c} Forearm"));
            s.Tube(B($"Bip01 {c} Forearm"), V(0.13f * x, 0.32f, -0.3f), V(0.13f * x, 0.04f, -0.3f), 0.045f, 0.035f, 8, 3, B($"Bip01 {c} Hand"));
            s.Ellipsoid(B($"Bip01 {c} Hand"), V(0.13f * x, 0.03f, -0.33f), V(0.045f, 0.03f, 0.06f));
            s.Tube(B($"Bip01 {c} Thigh"), V(0.13f * x, 0.62f, 0.34f), V(0.13f * x, 0.3f, 0.38f), 0.08f, 0.05f, 8, 3, B($"Bip01 {c} Calf"));
            s.Tube(B($"Bip01 {c} Calf"), V(0.13f * x, 0.3f, 0.38f), V(0.13f * x, 0.04f, 0.34f), 0.045f, 0.035f, 8, 3, B($"Bip01 {c} Foot"));
            s.Ellipsoid(B($"Bip01 {c} Foot"), V(0.13f * x, 0.03f, 0.31f), V(0.045f, 0.03f, 0.06f));
        }
        // Tube ends have to meet the joints or the mesh bends in the wrong place. Tail1 rests at
        // (0, 0.66, 0.44) once its parents' offsets are added, and Tail2 at (0, 0.62, 0.68), which
        // are exactly this tube's two ends.
        s.Tube(B("Tail1"), V(0, 0.66f, 0.44f), V(0, 0.62f, 0.68f), 0.05f, 0.035f, 8, 3, B("Tail2"));
        s.Tube(B("Tail2"), V(0, 0.62f, 0.68f), V(0, 0.5f, 0.9f), 0.035f, 0.01f, 8, 3);
        w.SkinnedMesh("Beast", s, "BeastFur", SampleTextures.Terrain(Rgb.Hex(0x4A3828), Rgb.Hex(0x8A7458), 71, 0.25f));

        const string LA = "Bip01 L UpperArm", RA = "Bip01 R UpperArm", LT = "Bip01 L Thigh", RT = "Bip01 R Thigh";
        w.Clip(new ClipSpec("Idle01", 2f).Swing("Bip01 Spine1", V(2f)).Swing("Bip01 Neck", V(4f), 0.2f).Swing("Tail1", V(0, 15f)).Swing("Jaw", V(4f), 0f, V(4f)));
        w.Clip(new ClipSpec("Idle02", 2.4f).Rotate("Bip01 Neck", (0, V(0)), (0.3f, V(-10f, 35f)), (0.6f, V(-10f, -35f)), (1f, V(0))).Swing("Tail1", V(0, 25f), 0f, default, 2));
        // A diagonal gait: the left foreleg and right hind leg share phase 0, and the other two
        // legs run half a cycle later. Bob is given the pelvis's rest offset because an animated
        // translation in glTF replaces the bone's own offset instead of adding to it.
        w.Clip(new ClipSpec("Walk", 0.8f).Swing(LA, V(25f)).Swing(RA, V(25f), 0.5f).Swing(LT, V(25f), 0.5f).Swing(RT, V(25f))
            .Swing("Bip01 L Forearm", V(15f), 0.25f, V(-10f)).Swing("Bip01 R Forearm", V(15f), 0.75f, V(-10f))
            .Swing("Tail1", V(0, 12f)).Swing("Bip01 Neck", V(5f), 0.25f).Bob("Bip01 Pelvis", V(0, 0.62f, 0.32f), V(0, 0.03f)));
        // Key times are fractions of the clip's length. The pelvis sinks back to z 0.4 at 0.35,
        // lunges to 0.1 at 0.55, and returns to its rest offset of 0.32, so the clip ends in the
        // pose it began with.
        w.Clip(new ClipSpec("Attack01", 1f)
            .Rotate("Bip01 Spine", (0, V(0)), (0.35f, V(8f)), (0.55f, V(-12f)), (1f, V(0)))
            .Rotate("Bip01 Neck", (0, V(0)), (0.35f, V(-20f)), (0.55f, V(25f)), (1f, V(0)))
            .Rotate("Jaw", (0, V(0)), (0.4f, V(35f)), (0.55f, V(0)), (1f, V(0)))
            .Move("Bip01 Pelvis", (0, V(0, 0.62f, 0.32f)), (0.35f, V(0, 0.58f, 0.4f)), (0.55f, V(0, 0.66f, 0.1f)), (1f, V(0, 0.62f, 0.32f))));
        // In seconds, the right foreleg is raised at 0.35 x 0.9 = 0.315 and has struck by 0.495.
        w.Clip(new ClipSpec("Attack02", 0.9f)
            .Rotate(RA, (0, V(0)), (0.35f, V(70f)), (0.55f, V(-20f)), (1f, V(0)))
            .Rotate("Bip01 R Forearm", (0, V(0)), (0.35f, V(-60f)), (0.55f, V(0)), (1f, V(0)))
            .Rotate("Bip01 Spine1", (0, V(0)), (0.35f, V(-10f, 0, 8f)), (1f, V(0))));
        w.Clip(new ClipSpec("Interrupt", 0.5f).Rotate("Bip01 Spine1", (0, V(0)), (0.3f, V(12f, 0, 10f)), (1f, V(0))).Rotate("Bip01 Neck", (0, V(0)), (0.3f, V(-25f)), (1f, V(0))));
        // The last keys are not the rest pose, so the clip ends with the beast lying on its side.
        // The root turns, not the pelvis, so the whole body rolls about the ground point. At 88
        // degrees the spine's height of 0.64 shrinks to about 0.02, and the 0.12 lift raises the
        // body again.
        w.Clip(new ClipSpec("Die", 1.2f)
            .Rotate("Bip01", (0, V(0)), (0.6f, V(0, 0, 60f)), (1f, V(0, 0, 88f)))
            .Move("Bip01", (0, V(0)), (1f, V(-0.05f, 0.12f)))
            .Rotate("Bip01 Neck", (0, V(0)), (1f, V(20f)))
            .Rotate(LA, (0, V(0)), (1f, V(30f))).Rotate(RT, (0, V(0)), (1f, V(-25f))));
        return w.ToGlb();
    }

    public static byte[] Spider()
    {
        var w = new GltfWriter();
        w.Bone("Bip01", null, Vector3.Zero);
        w.Bone("Bip01 Pelvis", "Bip01", V(0, 0.55f));
        w.Bone("Bip01 Head", "Bip01 Pelvis", V(0, 0.02f, -0.3f));
        w.Bone("Abdomen", "Bip01 Pelvis", V(0, 0.08f, 0.28f));
        float[] zs = [-0.2f, -0.07f, 0.07f, 0.2f];
        for (int i = 0; i < 4; i++)
            foreach (var (c, x) in new[] { ('L', -1f), ('R', 1f) })
            {
                w.Bone($"Leg{c}{i}", "Bip01 Pelvis", V(0.14f * x, 0, zs[i]));
                // The knee offset is written again where the leg tubes are shaped; change both
                // together, or the tubes no longer bend at the joint.
                w.Bone($"Leg{c}{i} Knee", $"Leg{c}{i}", V(0.36f * x, 0.28f, zs[i] * 0.9f));
            }
        int B(string n) => w.BoneIndex(n);
        var s = new ShapeBuilder();
        s.Ellipsoid(B("Bip01 Pelvis"), V(0, 0.55f), V(0.2f, 0.13f, 0.24f));
        s.Ellipsoid(B("Abdomen"), V(0, 0.66f, 0.55f), V(0.28f, 0.24f, 0.36f));
        s.Ellipsoid(B("Bip01 Head"), V(0, 0.57f, -0.34f), V(0.13f, 0.11f, 0.12f));
        foreach (var x in new[] { -1f, 1f })
            s.Tube(B("Bip01 Head"), V(0.05f * x, 0.5f, -0.42f), V(0.06f * x, 0.38f, -0.5f), 0.03f, 0.008f, 6, 1);
        for (int i = 0; i < 4; i++)
            foreach (var (c, x) in new[] { ('L', -1f), ('R', 1f) })
            {
                var hip = V(0.14f * x, 0.55f, zs[i]);
                var knee = hip + V(0.36f * x, 0.28f, zs[i] * 0.9f);
                // The drop of 0.83 cancels hip height plus knee rise, 0.55 + 0.28, so the feet
                // rest at y 0. Each step out also scales z, so the front foot reaches 3.1 x -0.2 =
                // -0.62 and the legs fan out.
                var foot = knee + V(0.28f * x, -0.83f, zs[i] * 1.2f);
                s.Tube(B($"Leg{c}{i}"), hip, knee, 0.04f, 0.032f, 6, 2, B($"Leg{c}{i} Knee"));
                s.Tube(B($"Leg{c}{i} Knee"), knee, foot, 0.032f, 0.01f, 6, 3);
            }
        w.SkinnedMesh("Spider", s, "SpiderChitin", SampleTextures.Plate(Rgb.Hex(0x2A2030), Rgb.Hex(0xA03020), 83));

        // The idle and walk clips are only begun here; the loop below adds the leg swings to the
        // same objects, so they must not be written before it has run.
        var idle = new ClipSpec("Idle01", 1.6f).Swing("Abdomen", V(4f)).Bob("Bip01 Pelvis", V(0, 0.55f), V(0, 0.02f));
        var idle2 = new ClipSpec("Idle02", 2f).Rotate("Bip01 Head", (0, V(0)), (0.3f, V(0, 25f)), (0.7f, V(0, -25f)), (1f, V(0))).Swing("Abdomen", V(0, 0, 6f));
        var walk = new ClipSpec("Walk", 0.7f).Bob("Bip01 Pelvis", V(0, 0.55f), V(0, 0.03f), 4);
        for (int i = 0; i < 4; i++)
            foreach (var (c, x) in new[] { ('L', -1f), ('R', 1f) })
            {
                // Neighbouring legs, along a side and across the body, get opposite phases: L0,
                // R1, L2 and R3 have 0, the other four 0.5. The factor x in the swings mirrors the
                // Z angle, so that an equal phase lifts a leg on either side.
                float phase = ((i + (c == 'L' ? 0 : 1)) % 2) * 0.5f;
                walk.Swing($"Leg{c}{i}", V(0, 18f, 12f * x), phase);
                idle.Swing($"Leg{c}{i}", V(0, 0, 3f * x), phase);
            }
        var attack1 = new ClipSpec("Attack01", 0.9f)
            .Rotate("Bip01 Pelvis", (0, V(0)), (0.35f, V(25f)), (0.55f, V(-15f)), (1f, V(0)))
            .Rotate("LegL0", (0, V(0)), (0.35f, V(0, 0, -50f)), (0.55f, V(0, 30f, 10f)), (1f, V(0)))
            .Rotate("LegR0", (0, V(0)), (0.35f, V(0, 0, 50f)), (0.55f, V(0, -30f, -10f)), (1f, V(0)));
        // The abdomen lies behind the pelvis, so a negative turn about X raises it over the back.
        var attack2 = new ClipSpec("Attack02", 1f)
            .Rotate("Abdomen", (0, V(0)), (0.4f, V(-70f)), (0.6f, V(-40f)), (1f, V(0)))
            .Rotate("Bip01 Pelvis", (0, V(0)), (0.4f, V(-10f)), (1f, V(0)));
        var hit = new ClipSpec("Interrupt", 0.5f).Rotate("Bip01 Pelvis", (0, V(0)), (0.3f, V(-15f, 0, 8f)), (1f, V(0)));
        // The spider ends on its back. Turned by 175 degrees, the top of the abdomen goes from
        // height 0.9 to about -0.9, and raising the root by 1.0 leaves it about 0.1 above the
        // ground.
        var die = new ClipSpec("Die", 1.2f)
            .Rotate("Bip01", (0, V(0)), (0.5f, V(0, 0, 40f)), (1f, V(0, 0, 175f)))
            .Move("Bip01", (0, V(0)), (0.5f, V(0, 0.4f)), (1f, V(0, 1.0f)));
        // The mirrored sign curls the lower legs inwards on both sides.
        for (int i = 0; i < 4; i++)
            foreach (var (c, x) in new[] { ('L', -1f), ('R', 1f) })
                die.Rotate($"Leg{c}{i} Knee", (0, V(0)), (1f, V(0, 0, -60f * x)));
        foreach (var clip in new[] { idle, idle2, walk, attack1, attack2, hit, die })
            w.Clip(clip);
        return w.ToGlb();
    }
}
