using System.Globalization;
using System.Numerics;
using System.Text;
using Client.Core;
using static Sandbox.Content.Models.ClipShapes;

namespace Sandbox.Content.Models;

/// <summary>
/// The sample worn items: one per equipment slot, each with its row in the item tables and its
/// model in the item bundle the client asks for ("items_{group}_{index / 10}", folder "Items/",
/// asset = the item's file name). Their models carry an <c>Equipment</c> drawn with the level
/// shader, so the item level shows as a glow; armour pieces also carry a <c>BoneRemap</c> and bind
/// to the shared skeleton by bone name.
/// </summary>
public static class EquipmentSample
{
    /// <summary>One sample item: group, index, slot, kind-2 code and model file.</summary>
    public sealed record SampleItem(byte Group, ushort Index, byte Slot, byte Kind2, string Asset, bool Skinned)
    {
        public ushort Id => (ushort)(Index + Group * 512);
        public string Bundle => AssetBundleID.GetItemModelBundle(Group, Index);
    }

    // Index 1 of each group: the generic sample rows use index 0.
    public static readonly SampleItem Sword = new(0, 1, 0, 1, "Sword01", false);
    public static readonly SampleItem Broadsword = new(0, 2, 0, 1, "Sword02", false);
    public static readonly SampleItem Bow = new(4, 1, 0, 8, "Bow01", false);
    public static readonly SampleItem Staff = new(5, 1, 0, 12, "Staff01", false);
    public static readonly SampleItem Shield = new(6, 1, 1, 15, "Shield01", false);
    public static readonly SampleItem Helm = new(7, 1, 2, 16, "Helm01", true);
    public static readonly SampleItem Armor = new(8, 1, 3, 17, "Armor01", true);
    public static readonly SampleItem Pants = new(9, 1, 4, 18, "Pant01", true);
    public static readonly SampleItem Gloves = new(10, 1, 5, 19, "Glove01", true);
    public static readonly SampleItem Boots = new(11, 1, 6, 20, "Boot01", true);
    public static readonly SampleItem Wings = new(12, 1, 7, 23, "Wing01", false);

    public static readonly SampleItem[] Items = [Sword, Broadsword, Bow, Staff, Shield, Helm, Armor, Pants, Gloves, Boots, Wings];

    /// <summary>The shader the item models are drawn with: a level shader (its name holds "Level").</summary>
    public const string LevelShader = "Shader Graphs/ShaderLevel";

    /// <summary>The rows the sample items add to a data table (none for the other tables).</summary>
    public static string ExtraRows(string table)
    {
        var text = new StringBuilder();
        foreach (var item in Items)
        {
            string g = item.Group.ToString(CultureInfo.InvariantCulture), i = item.Index.ToString(CultureInfo.InvariantCulture);
            switch (table)
            {
                // file, level, kind 1, kind 2, kind 3, two-handed
                case "Item": text.Append($"{g}\t{i}\t{item.Asset}\t{20 + item.Group * 5}\t1\t{item.Kind2}\t0\t{(item.Kind2 is 8 or 12 ? 1 : 0)}\n"); break;
                case "ItemEquipment" when item.Slot <= 1: text.Append($"{g}\t{i}\t{item.Asset}\t{item.Asset}\n"); break;
            }
        }
        // The sword glows red on its blade whatever its level.
        if (table == "ItemEnchantEffect")
            text.Append($"{Sword.Group}\t{Sword.Index}\t255\t60\t40\t-1\n");
        return text.ToString();
    }

    public static byte[] Model(SampleItem item) => item.Asset switch
    {
        "Sword01" => PropSample.Sword(),
        "Sword02" => BroadswordModel(),
        "Bow01" => PropSample.Bow(),
        "Staff01" => PropSample.Staff(),
        "Shield01" => ShieldModel(),
        "Wing01" => WingsModel(),
        // Armour pieces reuse the plate-wearing class's body parts.
        _ => PlayerSample.Part(1, item.Slot - 2),
    };

    // A wide golden blade with a long grip, so it is told apart from the plain sword in the hand.
    static byte[] BroadswordModel()
    {
        var w = new GltfWriter();
        var s = new ShapeBuilder();
        s.Box(0, V(0, -0.6f), V(0.1f, 1.02f, 0.016f)).Box(0, V(0, -1.14f), V(0.05f, 0.08f, 0.014f));
        s.Box(0, V(0, -0.08f), V(0.3f, 0.045f, 0.05f)).Tube(0, V(0, 0.2f), V(0, -0.06f), 0.024f, 0.024f, 8, 1).Ellipsoid(0, V(0, 0.22f), V(0.04f, 0.04f, 0.04f));
        w.RigidMesh("Sword02", s, "BroadswordGold", SampleTextures.Plate(new SampleTextures.Rgb(235, 190, 80), new SampleTextures.Rgb(120, 40, 30), 6));
        return w.ToGlb();
    }

    // A round shield with its grip at the origin, its face towards -Z once held.
    static byte[] ShieldModel()
    {
        var w = new GltfWriter();
        var s = new ShapeBuilder();
        s.Tube(0, V(0, 0, -0.02f), V(0, 0, -0.06f), 0.26f, 0.24f, 20, 1);
        s.Ellipsoid(0, V(0, 0, -0.07f), V(0.07f, 0.07f, 0.04f));
        w.RigidMesh("Shield01", s, "ShieldPlate", SampleTextures.Plate(new SampleTextures.Rgb(170, 40, 40), new SampleTextures.Rgb(220, 190, 80), 8));
        return w.ToGlb();
    }

    // Two flat wings spreading from the spine.
    static byte[] WingsModel()
    {
        var w = new GltfWriter();
        var s = new ShapeBuilder();
        foreach (float x in new[] { -1f, 1f })
            s.Box(0, V(0.45f * x, 0.1f, 0.05f), V(0.8f, 0.5f, 0.02f), Quaternion.CreateFromYawPitchRoll(0, 0, 0.35f * x));
        w.RigidMesh("Wing01", s, "Feathers", SampleTextures.Cloth(new SampleTextures.Rgb(235, 235, 245), new SampleTextures.Rgb(120, 170, 230), 9));
        return w.ToGlb();
    }
}
