/*
 * Builds the player figure as binary glTF: one file with the skeleton and its clips, and a
 * separate file for each body part of each class. Skeleton is the common base. SkeletonWithClips
 * adds the output of MakeClips to it, while Part adds one skinned mesh, with extra shapes from
 * PlayerDetails and colours from the Classes table. Clips and meshes meet only through the bones,
 * so a change to a bone's name or offset has to be carried into the clips and the shapes, whose
 * positions are given in model space.
 */
using System.Numerics;
using static Sandbox.Content.Models.ClipShapes;
using Rgb = Sandbox.Content.Models.SampleTextures.Rgb;

namespace Sandbox.Content.Models;

/// <summary>
/// The shared player skeleton (biped bone names, facing -Z, 1.8 units tall) with its clips, and
/// the five body parts of every class, each a skinned mesh on its own copy of the skeleton so it
/// binds to the shared one by bone name.
/// </summary>
public static class PlayerSample
{
    public const string Root = "Bip01", Pelvis = "Bip01 Pelvis", Spine = "Bip01 Spine", Spine1 = "Bip01 Spine1",
        Neck = "Bip01 Neck", Head = "Bip01 Head", WeaponRest = "WeaponRest",
        RightHandPoint = "knife_gdf", LeftHandPoint = "hand_bofdgne01";

    /// <summary>
    /// Side('L', "Calf") gives "Bip01 L Calf"; the skeleton, clips and shapes all build their sided
    /// names here, so they agree.
    /// </summary>
    public static string Side(char s, string part) => $"Bip01 {s} {part}";

    /// <summary>Clip names of the skeleton model.</summary>
    public static readonly string[] Clips = ["Idle", "Walk", "Run", "Attack1", "Attack2", "Cast", "Hit", "Death", "Ride"];

    /// <summary>
    /// The order is fixed by use: the index is the part number that PartAsset turns into a name and
    /// Part switches on.
    /// </summary>
    public static readonly string[] PartNames = ["Helm", "Armor", "Pant", "Glove", "Boot"];

    /// <summary>
    /// Returns a new, unfinished writer on each call, so the caller can add clips or a mesh before
    /// calling ToGlb. Since both kinds of file start here, they hold the same bones in the same
    /// order.
    /// </summary>
    public static GltfWriter Skeleton()
    {
        var w = new GltfWriter();
        w.Bone(Root, null, Vector3.Zero);
        w.Bone(Pelvis, Root, V(0, 0.95f));
        w.Bone(Spine, Pelvis, V(0, 0.1f));
        w.Bone(Spine1, Spine, V(0, 0.2f));
        w.Bone(Neck, Spine1, V(0, 0.26f));
        w.Bone(Head, Neck, V(0, 0.06f));
        // The figure faces -Z, so left is -X. Adding the offsets up puts the upper arm at (0.2,
        // 1.47), the forearm at height 1.19 and the hand at 0.94; the sleeve and glove shapes in
        // Part rely on these numbers.
        foreach (var (s, x) in new[] { ('L', -1f), ('R', 1f) })
        {
            w.Bone(Side(s, "Clavicle"), Spine1, V(0.06f * x, 0.22f));
            w.Bone(Side(s, "UpperArm"), Side(s, "Clavicle"), V(0.14f * x, 0));
            w.Bone(Side(s, "Forearm"), Side(s, "UpperArm"), V(0, -0.28f));
            w.Bone(Side(s, "Hand"), Side(s, "Forearm"), V(0, -0.25f));
            // The hand points have unrelated names on the two sides, so Side cannot build them;
            // each hangs 0.07 below its hand bone.
            w.Bone(s == 'L' ? LeftHandPoint : RightHandPoint, Side(s, "Hand"), V(0, -0.07f));
        }
        // Positive z is behind the figure, so this point rests at the back, at height 1.35.
        w.Bone(WeaponRest, Spine1, V(0, 0.1f, 0.16f));
        foreach (var (s, x) in new[] { ('L', -1f), ('R', 1f) })
        {
            // The legs come to rest at x 0.1 with the thigh at height 0.92, the calf at 0.49 and
            // the foot at 0.07, which the trouser and boot shapes follow.
            w.Bone(Side(s, "Thigh"), Pelvis, V(0.1f * x, -0.03f));
            w.Bone(Side(s, "Calf"), Side(s, "Thigh"), V(0, -0.43f));
            w.Bone(Side(s, "Foot"), Side(s, "Calf"), V(0, -0.42f));
        }
        return w;
    }

    /// <summary>
    /// Only this file carries the clips and it has no mesh; the files from Part are the reverse.
    /// </summary>
    public static byte[] SkeletonWithClips()
    {
        var w = Skeleton();
        foreach (var clip in MakeClips())
            w.Clip(clip);
        return w.ToGlb();
    }

    /// <summary>
    /// Angles are in degrees relative to the rest pose, and key times are fractions of the clip's
    /// length: the thrust in Attack2 peaks at 0.48 x 0.9 = 0.43 seconds. Positive X swings a
    /// hanging limb forward and leans the upright body back. Attacks, Cast and Hit end on the
    /// values they start with, while Death ends lying down.
    /// </summary>
    static IEnumerable<ClipSpec> MakeClips()
    {
        string LT = Side('L', "Thigh"), RT = Side('R', "Thigh"), LC = Side('L', "Calf"), RC = Side('R', "Calf");
        string LU = Side('L', "UpperArm"), RU = Side('R', "UpperArm"), LF = Side('L', "Forearm"), RF = Side('R', "Forearm");
        // Has to equal the pelvis offset set in Skeleton, because an animated translation replaces
        // the bone's own; another value would make the figure jump in height when a clip starts.
        var pelvis = V(0, 0.95f);

        // The Z centres of -6 and 6 hold the arms slightly away from the body, and the forearm
        // centre of 12 keeps the elbows a little bent.
        yield return new ClipSpec("Idle", 2f)
            .Swing(Spine1, V(2.5f)).Swing(Head, V(0, 6f), 0.25f)
            .Swing(LU, V(3f, 0, -2f), 0f, V(0, 0, -6f)).Swing(RU, V(-3f, 0, 2f), 0f, V(0, 0, 6f))
            .Swing(LF, V(3f), 0.1f, V(12f)).Swing(RF, V(3f), 0.1f, V(12f));

        // The legs are half a cycle apart, and each arm shares its phase with the opposite leg.
        // The calves swing 18 degrees about a centre of -20, so they stay between -38 and -2 and
        // the knee does not bend forwards.
        yield return new ClipSpec("Walk", 1f)
            .Swing(LT, V(28f)).Swing(RT, V(28f), 0.5f)
            .Swing(LC, V(18f), 0.25f, V(-20f)).Swing(RC, V(18f), 0.75f, V(-20f))
            .Swing(LU, V(22f), 0.5f).Swing(RU, V(22f)).Swing(LF, V(6f), 0.5f, V(14f)).Swing(RF, V(6f), 0f, V(14f))
            .Swing(Spine, V(0, 5f)).Bob(Pelvis, pelvis, V(0, 0.035f));

        // Uses the phases of Walk with wider swings: the calves range from -80 to -10, and the
        // spine's centre of -12 leans the body forward.
        yield return new ClipSpec("Run", 0.62f)
            .Swing(LT, V(48f), 0f, V(10f)).Swing(RT, V(48f), 0.5f, V(10f))
            .Swing(LC, V(35f), 0.25f, V(-45f)).Swing(RC, V(35f), 0.75f, V(-45f))
            .Swing(LU, V(40f), 0.5f).Swing(RU, V(40f)).Swing(LF, V(10f), 0.5f, V(70f)).Swing(RF, V(10f), 0f, V(70f))
            .Swing(Spine, V(0, 8f), 0f, V(-12f)).Bob(Pelvis, pelvis, V(0, 0.07f));

        // An overhead slash with the right arm; the blow lands halfway.
        yield return new ClipSpec("Attack1", 1f)
            .Rotate(RU, (0, V(0)), (0.35f, V(160f, 0, 20f)), (0.5f, V(40f, 0, 5f)), (0.62f, V(10f)), (1f, V(0)))
            .Rotate(RF, (0, V(10f)), (0.35f, V(40f)), (0.5f, V(5f)), (1f, V(10f)))
            .Rotate(Spine1, (0, V(0)), (0.35f, V(8f, 25f)), (0.5f, V(-18f, -20f)), (1f, V(0)))
            .Rotate(LU, (0, V(0)), (0.4f, V(-25f, 0, -20f)), (1f, V(0)))
            .Rotate(LT, (0, V(0)), (0.45f, V(25f)), (1f, V(0))).Rotate(LC, (0, V(0)), (0.45f, V(-25f)), (1f, V(0)));

        // A forward thrust.
        yield return new ClipSpec("Attack2", 0.9f)
            .Rotate(RU, (0, V(0)), (0.3f, V(40f, 0, 10f)), (0.48f, V(95f)), (0.7f, V(80f)), (1f, V(0)))
            .Rotate(RF, (0, V(10f)), (0.3f, V(95f)), (0.48f, V(0)), (1f, V(10f)))
            .Rotate(Spine1, (0, V(0)), (0.3f, V(0, 35f)), (0.48f, V(-10f, -30f)), (1f, V(0)))
            .Rotate(RT, (0, V(0)), (0.45f, V(30f)), (1f, V(0))).Rotate(RC, (0, V(0)), (0.45f, V(-30f)), (1f, V(0)));

        // Both arms raised to the front, then flung apart as the spell goes.
        yield return new ClipSpec("Cast", 1.2f)
            .Rotate(LU, (0, V(0)), (0.35f, V(110f, 0, 15f)), (0.6f, V(80f, 0, -40f)), (1f, V(0)))
            .Rotate(RU, (0, V(0)), (0.35f, V(110f, 0, -15f)), (0.6f, V(80f, 0, 40f)), (1f, V(0)))
            .Rotate(LF, (0, V(10f)), (0.35f, V(30f)), (1f, V(10f))).Rotate(RF, (0, V(10f)), (0.35f, V(30f)), (1f, V(10f)))
            .Rotate(Spine1, (0, V(0)), (0.35f, V(10f)), (0.6f, V(-12f)), (1f, V(0)))
            .Rotate(Head, (0, V(0)), (0.35f, V(15f)), (0.6f, V(-15f)), (1f, V(0)));

        // The recoil is quick and the recovery slow: the peak comes after 0.125 seconds, and the
        // rest of the half second leads back to the rest pose.
        yield return new ClipSpec("Hit", 0.5f)
            .Rotate(Spine1, (0, V(0)), (0.25f, V(22f)), (1f, V(0))).Rotate(Head, (0, V(0)), (0.25f, V(18f)), (1f, V(0)))
            .Rotate(LU, (0, V(0)), (0.25f, V(-20f, 0, -30f)), (1f, V(0))).Rotate(RU, (0, V(0)), (0.25f, V(-20f, 0, 30f)), (1f, V(0)));

        // Falls onto the back and stays there.
        yield return new ClipSpec("Death", 1.4f)
            .Rotate(Pelvis, (0, V(0)), (0.3f, V(-10f)), (0.75f, V(80f)), (1f, V(88f)))
            .Move(Pelvis, (0, pelvis), (0.3f, V(0, 0.75f)), (0.75f, V(0, 0.2f, 0.2f)), (1f, V(0, 0.15f, 0.25f)))
            .Rotate(LT, (0, V(0)), (0.5f, V(40f)), (1f, V(15f))).Rotate(RT, (0, V(0)), (0.5f, V(60f)), (1f, V(5f)))
            .Rotate(LC, (0, V(0)), (0.5f, V(-70f)), (1f, V(-10f))).Rotate(RC, (0, V(0)), (0.5f, V(-80f)), (1f, V(-5f)))
            .Rotate(LU, (0, V(0)), (1f, V(-10f, 0, -70f))).Rotate(RU, (0, V(0)), (1f, V(-10f, 0, 70f)))
            .Rotate(Head, (0, V(0)), (0.75f, V(-25f)), (1f, V(-10f, 30f)));

        // Seated astride, knees up, rocking with the mount.
        yield return new ClipSpec("Ride", 1f)
            .Swing(LT, V(4f), 0f, V(80f, 0, -18f)).Swing(RT, V(4f), 0f, V(80f, 0, 18f))
            .Swing(LC, V(3f), 0f, V(-75f)).Swing(RC, V(3f), 0f, V(-75f))
            .Swing(Spine1, V(4f), 0.25f, V(-6f)).Swing(LU, V(4f), 0f, V(35f)).Swing(RU, V(4f), 0f, V(35f))
            .Swing(LF, V(3f), 0f, V(50f)).Swing(RF, V(3f), 0f, V(50f))
            .Bob(Pelvis, V(0, 0.75f), V(0, 0.04f));
    }

    /// <summary>Looks of a class: cloth or plate, robe or trousers, the main and trim colours, skin and hair.</summary>
    public sealed record ClassLook(string Name, bool Male, bool Plate, bool Robe, Rgb Main, Rgb Trim, Rgb Skin, Rgb Hair);

    /// <summary>
    /// The row number is the class number. It goes into asset names, so row 2 with part 1 is
    /// "Base_Armor_Female_2", and into the textures' last argument; moving a row therefore changes
    /// both. No row sets both Plate and Robe, and PlayerDetails.Torso tests Robe first, so such a
    /// row would get no breastplate.
    /// </summary>
    public static readonly ClassLook[] Classes =
    [
        new("Arcanist", true, false, true, Rgb.Hex(0x2A4C9A), Rgb.Hex(0xE0C050), Rgb.Hex(0xE8C4A0), Rgb.Hex(0xD8D8E0)),
        new("Warden", true, true, false, Rgb.Hex(0x9AA0A8), Rgb.Hex(0xB03028), Rgb.Hex(0xD8B090), Rgb.Hex(0x5A3A20)),
        new("Ranger", false, false, false, Rgb.Hex(0x3E7A34), Rgb.Hex(0xC8B070), Rgb.Hex(0xF0D0B0), Rgb.Hex(0xE8D070)),
        new("Spellblade", true, true, false, Rgb.Hex(0x6A3A8A), Rgb.Hex(0xC0C0D0), Rgb.Hex(0xD8B090), Rgb.Hex(0x202020)),
        new("Warlord", true, true, false, Rgb.Hex(0x3A2A20), Rgb.Hex(0xD0A030), Rgb.Hex(0xC89878), Rgb.Hex(0x101010)),
        new("Conjurer", false, false, true, Rgb.Hex(0x8A2A5A), Rgb.Hex(0x60D0C0), Rgb.Hex(0xF0D0B8), Rgb.Hex(0x8A3020)),
        new("Brawler", true, false, false, Rgb.Hex(0xC06020), Rgb.Hex(0x302820), Rgb.Hex(0xC09070), Rgb.Hex(0x301808)),
        new("Lancer", false, true, false, Rgb.Hex(0xC8C8D0), Rgb.Hex(0x3050B0), Rgb.Hex(0xF0D0B0), Rgb.Hex(0xB06030)),
        new("Runecaster", false, false, true, Rgb.Hex(0x207070), Rgb.Hex(0xE0E0E0), Rgb.Hex(0xE8C8A8), Rgb.Hex(0xF0F0F0)),
        new("Reaver", false, false, false, Rgb.Hex(0x282830), Rgb.Hex(0xA02030), Rgb.Hex(0xD8C0B0), Rgb.Hex(0x402060)),
        new("Gunner", true, false, false, Rgb.Hex(0x6A5A40), Rgb.Hex(0x30A0D0), Rgb.Hex(0xD0A880), Rgb.Hex(0x604020)),
        new("Luminar", true, false, true, Rgb.Hex(0xE8E0C8), Rgb.Hex(0xD0A020), Rgb.Hex(0xE0B898), Rgb.Hex(0xC0A060)),
        new("Mystic", false, false, true, Rgb.Hex(0x4A2A80), Rgb.Hex(0xF080C0), Rgb.Hex(0xF0D8C8), Rgb.Hex(0x1A1A3A)),
        new("MirageKnight", true, true, false, Rgb.Hex(0x304060), Rgb.Hex(0x80E0F0), Rgb.Hex(0xD0A888), Rgb.Hex(0xC0C0C8)),
    ];

    /// <summary>The asset name of a class part, as the unit view asks for it.</summary>
    public static string PartAsset(int baseClass, int part) =>
        $"Base_{PartNames[part]}_{(Classes[baseClass].Male ? "Male" : "Female")}_{baseClass}";

    /// <summary>One class part: the skeleton's bones and one skinned mesh.</summary>
    public static byte[] Part(int baseClass, int part)
    {
        // A class number outside the table throws here, and a part number outside PartNames throws
        // at its lookup below, before any shape is made.
        var look = Classes[baseClass];
        var w = Skeleton();
        int B(string n) => w.BoneIndex(n);
        // Narrows radii only, never joint positions, so female parts still fit the shared
        // skeleton: a waist radius of 0.135 becomes about 0.119 at the same height.
        float slim = look.Male ? 1f : 0.88f;
        var s = new ShapeBuilder();
        byte[] png;
        string name = PartNames[part];
        switch (part)
        {
            case 0:
                s.Ellipsoid(B(Head), V(0, 1.69f, -0.01f), V(0.105f, 0.125f, 0.115f) * slim);
                s.Tube(B(Neck), V(0, 1.5f), V(0, 1.6f), 0.05f * slim, 0.045f * slim, 8, 2, B(Head));
                // The helmet is a larger shell around the head, with its centre 0.05 higher; the
                // texture below then takes the armour colour in place of the hair.
                if (look.Plate)
                    s.Ellipsoid(B(Head), V(0, 1.74f, 0.0f), V(0.125f, 0.1f, 0.135f) * slim);
                png = SampleTextures.Face(look.Skin, look.Plate ? look.Main.Scale(1.1f) : look.Hair, baseClass);
                break;
            case 1:
                s.Tube(B(Spine), V(0, 1.0f), V(0, 1.25f), 0.135f * slim, 0.15f * slim, 12, 3, B(Spine1), flatten: 0.72f);
                // Starts at 1.24, just below the lower tube's end at 1.25, so that no gap shows
                // between them.
                s.Tube(B(Spine1), V(0, 1.24f), V(0, 1.5f), 0.155f * slim, 0.19f * slim, 12, 3, flatten: 0.62f);
                foreach (var (c, x) in new[] { ('L', -1f), ('R', 1f) })
                {
                    float sx = 0.2f * x;
                    s.Ellipsoid(B(Side(c, "UpperArm")), V(sx, 1.46f), V(0.075f, 0.065f, 0.075f) * (look.Plate ? 1.25f : 1f));
                    s.Tube(B(Side(c, "UpperArm")), V(sx, 1.47f), V(sx, 1.19f), 0.055f * slim, 0.045f * slim, 8, 3, B(Side(c, "Forearm")));
                    s.Tube(B(Side(c, "Forearm")), V(sx, 1.2f), V(sx, 0.96f), 0.046f * slim, 0.04f * slim, 8, 3, B(Side(c, "Hand")));
                }
                // The skirt hangs from the pelvis alone, so it does not follow the legs. It widens
                // from 0.16 to 0.26 and ends at height 0.42, below the knees at 0.49.
                if (look.Robe)
                    s.Tube(B(Pelvis), V(0, 1.02f), V(0, 0.42f), 0.16f * slim, 0.26f * slim, 14, 3);
                // Details go into the same builder, so they must be added before SkinnedMesh is
                // called; B is passed along to look up bones of this writer.
                PlayerDetails.Torso(s, look, B, slim);
                png = look.Plate ? SampleTextures.Plate(look.Main, look.Trim, baseClass) : SampleTextures.Cloth(look.Main, look.Trim, baseClass);
                break;
            case 2:
                // Reaches up to 1.03, past the lower edge of the armour at 1.0, because the two
                // are separate meshes and would otherwise show a gap at the waist.
                s.Tube(B(Pelvis), V(0, 0.86f), V(0, 1.03f), 0.14f * slim, 0.145f * slim, 12, 2, flatten: 0.8f);
                foreach (var (c, x) in new[] { ('L', -1f), ('R', 1f) })
                {
                    float sx = 0.1f * x;
                    s.Tube(B(Side(c, "Thigh")), V(sx, 0.93f), V(sx, 0.5f), 0.078f * slim, 0.056f * slim, 10, 4, B(Side(c, "Calf")));
                    s.Tube(B(Side(c, "Calf")), V(sx, 0.5f), V(sx, 0.16f), 0.056f * slim, 0.042f * slim, 10, 4, B(Side(c, "Foot")));
                }
                PlayerDetails.Legs(s, look, B);
                // Trousers are cloth even for plate classes, only darker. The added 20, like 40
                // and 60 below, keeps the numbers of different parts apart, since classes run from
                // 0 to 13.
                png = SampleTextures.Cloth(look.Plate ? look.Main.Scale(0.6f) : look.Main.Scale(0.75f), look.Trim.Scale(0.8f), baseClass + 20);
                break;
            case 3:
                foreach (var (c, x) in new[] { ('L', -1f), ('R', 1f) })
                {
                    s.Ellipsoid(B(Side(c, "Hand")), V(0.2f * x, 0.88f), V(0.036f, 0.06f, 0.046f));
                    // The glove's radius of 0.045 exceeds the sleeve's 0.04 at the wrist, so the
                    // sleeve ends inside it. It is not slimmed, so it also covers the narrower
                    // female sleeve.
                    s.Tube(B(Side(c, "Forearm")), V(0.2f * x, 1.02f), V(0.2f * x, 0.93f), 0.045f, 0.043f, 8, 1, B(Side(c, "Hand")));
                }
                PlayerDetails.Gloves(s, B);
                png = look.Plate ? SampleTextures.Plate(look.Trim.Scale(0.9f), look.Main, baseClass + 40) : SampleTextures.Leather(look.Trim.Scale(0.7f), baseClass + 40);
                break;
            // Only part 4, the boots, gets here, as the name lookup has already thrown for other
            // numbers.
            default:
                foreach (var (c, x) in new[] { ('L', -1f), ('R', 1f) })
                {
                    // The box is centred at 0.045 with a height of 0.09, so the sole lies at y 0;
                    // the shift to -Z makes the toes reach further out than the heel.
                    s.Box(B(Side(c, "Foot")), V(0.1f * x, 0.045f, -0.045f), V(0.095f, 0.09f, 0.24f));
                    s.Tube(B(Side(c, "Calf")), V(0.1f * x, 0.32f), V(0.1f * x, 0.08f), 0.06f * slim, 0.055f * slim, 10, 2, B(Side(c, "Foot")));
                }
                PlayerDetails.Boots(s, B, slim);
                // Leather boots have one fixed colour for all classes without plate, while plate
                // boots take the class's own.
                png = look.Plate ? SampleTextures.Plate(look.Main.Scale(0.8f), look.Trim, baseClass + 60) : SampleTextures.Leather(new Rgb(90, 60, 35), baseClass + 60);
                break;
        }
        w.SkinnedMesh(name, s, $"{name}{baseClass}", png);
        return w.ToGlb();
    }
}
