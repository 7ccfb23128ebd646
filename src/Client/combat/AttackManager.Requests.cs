using Client.Core;
using Client.Data;
using Client.Items;
using Client.Net;
using Client.Social;
using Client.Units;
using Client.World;
using System.Numerics;

namespace Client.Combat;

// What the own attack sends and asks for: the attack request, the dash position, the ammunition
// reload and the effect shown at once.
internal static partial class AttackManager
{
    const int NoAmmunitionText = 1374;

    static void SendAttack(WorldUnit me, WorldUnit? target, bool skillUsed, ushort skillId, Vector3 aim, float direction)
    {
        float time = (float)me.Time.Time;
        OutPacket.Create(PacketCode.ATTACK)
            .AddUInt32(OwnIndex(me))
            .AddUInt32(target?.ID ?? uint.MaxValue)
            .AddBool(skillUsed)
            .AddUInt16(skillId)
            .AddFloat(aim.X)
            .AddFloat(aim.Z)
            .AddFloat(direction)
            .AddFloat(time)
            .AddFloat(time)
            .AddInt32(CharacterManager.Instance.AttackSpeed)
            .AddFloat(me.GetAnimationTime())
            .SendTick();
    }

    static uint OwnIndex(WorldUnit me) => UserManager.Instance.Index;

    /// <summary>POSITION (30) for dash skills, only in the gameplay scene; the own unit then glides there.</summary>
    public static void SendPosition(WorldUnit me, float x, float y, float direction)
    {
        if (!SceneLoader.IsGameplay)
            return;
        OutPacket.Create(PacketCode.POSITION)
            .AddUInt32(OwnIndex(me))
            .AddFloat(x)
            .AddFloat(y)
            .AddFloat(direction)
            .AddInt64(UserManager.MapChangeTimestamp)
            .SendTick();
        me.UpdatePosition(x, y, direction, 2);
    }

    /// <summary>Posts the missing-ammunition line and asks for a reload once.</summary>
    static bool AmmunitionFailure()
    {
        ChatManager.AddEventMessage(TextManager.GetText(NoAmmunitionText), ItemColorType.GetColor(ItemColorType.LOW_LEVEL));
        ReloadArrowBolt();
        return false;
    }

    /// <summary>Moves arrows (for a bow) or bolts (for a crossbow) from the inventory into the empty left hand.</summary>
    public static void ReloadArrowBolt()
    {
        if (IsArrowBoltReload)
            return;
        var hands = OwnHands.FromWardrobe();
        if (!hands.IsBowOrCrossbow || hands.L != 0)
            return;
        ushort ammunition = hands.R == ItemKind2.BOW ? Item.Get(4, 15) : Item.Get(4, 7);
        int slot = FindInventoryItem(ammunition);
        if (slot < 0)
            return;
        IsArrowBoltReload = true;
        UserManager.StorageItemMove(StorageType.Inventory, slot, StorageType.Wardrobe, 1);
    }

    /// <summary>The caster's side of some skills shows at once; the rest waits for the server's echo.</summary>
    static void LaunchImmediateEffect(WorldUnit me, WorldUnit? target, bool skillUsed, ushort skillId, Vector3 aim)
    {
        if (!skillUsed)
            SkillProcessor.LaunchArrow(me, target, 0, true);
        else if (InitialEffectSkills.Contains(skillId))
            SkillManager.LaunchSkillInitial(skillId, me, target, aim);
    }
}
