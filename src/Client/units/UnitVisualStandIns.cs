// The bone, animation-table, equipment-model, monster-table and object helpers the unit view calls,
// in their narrowest form until their own files arrive; this file goes when they do.
using Client.Core;
using Engine;
using Client.World;

namespace Client.Units;

public sealed class BoneReference : Component
{
    public Transform? GetBone(string name) => null;
}

public sealed class BoneRemap : Component
{
    public void RemapBones(BoneReference reference) { }
    public Animator? GetAnimator() => null;
}

public sealed class BoneStorage : Component
{
    public Transform? BoneHandLeft, BoneHandRight, BoneWings, BoneHelper, BoneChest, WeaponRest, Root;
    public Transform[] ArmL = new Transform[3], ArmR = new Transform[3];
    /// <summary>
    /// Fills only the references that are still null, so bones assigned earlier survive and a
    /// second call retries just the missing ones. A hand whose node name is not found under this
    /// transform stays null.
    /// </summary>
    public void BuildBones() { Root ??= Transform; BoneHandRight ??= ObjectUtil.FindChildNode(Transform, "knife_gdf"); BoneHandLeft ??= ObjectUtil.FindChildNode(Transform, "hand_bofdgne01"); }
    public Transform? GetSpecialBone(int id) => null;
}

public static class UnitAnimation
{
    /// <summary>
    /// The array index is the animation id, so id 12 gives the hash of Unk12.
    /// </summary>
    static readonly int[] Skel = Enumerable.Range(0, 419).Select(i => Animator.StringToHash("Unk" + i)).ToArray();
    static readonly int[] Cr = new[] { "Idle01", "Idle02", "Idle03", "Walk", "Attack01", "Attack02", "Interrupt", "Die" }.Select(Animator.StringToHash).ToArray();
    static readonly int[] Sp = Enumerable.Range(0, 11).Select(i => Animator.StringToHash("SpecialAttack" + i)).ToArray();
    /// <summary>
    /// Out-of-range ids fall back to the first entry of their table. The uint cast turns -1 into a
    /// huge number, so one comparison rejects both ends for skeletons. Without a skeleton, 103
    /// gives SpecialAttack3, while 50 gives Idle01.
    /// </summary>
    public static int GetAnimationHash(int id, bool isSkeleton) => isSkeleton ? Skel[(uint)id < 419 ? id : 0] : id is >= 0 and <= 7 ? Cr[id] : id is >= 100 and <= 110 ? Sp[id - 100] : Cr[0];
    /// <summary>
    /// The or parts belong to the pattern after is, so isSkeleton is required for each listed id,
    /// not just for 373.
    /// </summary>
    public static bool IsMagicBookAnimation(int id, bool isSkeleton) => isSkeleton && id is 373 or 379 or 381 or 389 or 391 or 394 or 396 or 398 or 400 or 402 or 411 or 412 or 413 or 414;
}

public sealed class Equipment : Component
{
    public ushort ID { get; set; }
    public byte Slot { get; set; }
    /// <summary>
    /// Only the id is kept; the other arguments have no effect on this component.
    /// </summary>
    public void Build(ushort id, byte attributes, bool additive, bool phantasm) => ID = id;
    public void PlayAnimation(int state, bool isSafe, float speed) { }
    public void SetFollowTarget(Transform target, float offsetX, float offsetY, float distance, float speed, bool distanceMultiply, bool instant) { }
    public void SetFollowUnit(WorldUnit unit) { }
    public void SetPKColor(byte pkLevel) { }
}

public sealed class EquipmentController : Component
{
    public void SetUnit(WorldUnit unit) { }
}

public sealed class EquipmentData
{
    /// <summary>
    /// Starts at 65535, so a new record does not read as item id 0.
    /// </summary>
    public ushort ID { get; set; } = 0xFFFF;
    public byte Attributes { get; set; }
    public byte Slot { get; set; }
    public float Time { get; set; }
    public bool Additive { get; set; }
    public bool IsPhantasm { get; set; }
    /// <summary>
    /// The level is the low five bits, 0 to 31; attributes of 0xE5 give level 5.
    /// </summary>
    public byte Level => (byte)(Attributes & 0x1F);
}

public static class MonsterManager
{
    public static ushort GetModel(ushort id) => id;
}

public static class ObjectUtil
{
    /// <summary>
    /// A null transform is ignored. The local position is zeroed after the move, while local
    /// rotation and scale are left alone.
    /// </summary>
    public static void SetParent(Transform? t, Transform? parent) { if (t is null) return; t.SetParent(parent, keepWorld: false); t.LocalPosition = System.Numerics.Vector3.Zero; }
    /// <summary>
    /// Searches depth first, starting with the given transform itself, and returns the first exact
    /// name match, or null when the whole subtree has none.
    /// </summary>
    public static Transform? FindChildNode(Transform t, string name) { if (t.GameObject.Name == name) return t; for (int i = 0; i < t.ChildCount; i++) if (FindChildNode(t.GetChild(i), name) is { } f) return f; return null; }
}

public sealed class ElementalMaterial : Component
{
    public void SetElementalAttribute(byte e) { }
}
