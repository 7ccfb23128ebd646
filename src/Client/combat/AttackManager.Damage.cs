/*
 * Turns the server's damage reports into floating numbers, hit reactions and the event for damage
 * to the own character. HandleDamage only reads its packet; ShowDamage does the work and can be
 * called without one. It stores the number's sideways offset in last_move, from which
 * HandleElementalDamage places its own number, so the two line up when the elemental report
 * follows the hit it belongs to. Units other than the own character show numbers only while
 * DisplayDamageEnemies is on.
 */
using System.Numerics;
using Client.Core;
using Client.Data;
using Client.Net;
using Client.Units;
using Client.World;
using Engine;

namespace Client.Combat;

internal static partial class AttackManager
{
    const ushort HitEffect = 20;
    static readonly Color PlayerDamageColor = Color.FromBytes(250, 19, 0);
    static readonly Color IgnoreColor = Color.FromBytes(189, 206, 245);
    static readonly Color ReflectColor = Color.FromBytes(153, 51, 153);
    static readonly Color PoisonColor = Color.FromBytes(0, 179, 0);
    static readonly Color DebuffColor = Color.FromBytes(153, 0, 153);
    static readonly Color ShieldColor = Color.FromBytes(255, 204, 0);
    static readonly Color PunishColor = Color.FromBytes(242, 242, 242);
    static readonly Color ElementalCriticalColor = Color.FromBytes(179, 179, 179);

    /// <summary>The own character took damage: 0 life, 1 shield (the automatic potions listen).</summary>
    public static event Action<int>? OnDamageReceive
    {
        // The subscribers are kept in DamageState, not here, and ShowDamage invokes them there.
        add => DamageState.DamageReceived += value;
        remove => DamageState.DamageReceived -= value;
    }

    /// <summary>The sideways offset of the last damage number; the elemental number stands 4 beyond it.</summary>
    public static float last_move
    {
        get => DamageState.LastMove;
        set => DamageState.LastMove = value;
    }

    /// <summary>DAMAGE: a number over the unit, its hit reaction and the hit effect.</summary>
    public static void HandleDamage(InPacket packet)
    {
        if (!SceneLoader.IsGameplay)
            return;
        // The reads follow the order of the fields in the packet; swapping two would misread both.
        uint index = packet.GetUInt32();
        int damage = packet.GetInt32();
        int shield = packet.GetInt32();
        uint flags = packet.GetUInt32();
        ShowDamage(index, damage, shield, flags);
    }

    /// <summary>A hit as DAMAGE reports it, once read.</summary>
    internal static void ShowDamage(uint index, int damage, int shield, uint flags)
    {
        // The own character passes the filter in any case, but a unit that is not found gets
        // neither a number nor the event.
        if (!ShowsDamageOf(index) || ViewportManager.FindUnit(index) is not { } unit)
            return;
        if ((flags & DamageData.PROP_INTERRUPT) != 0)
            unit.PlayInterrupt();

        var (color, size, effect) = DamageLook(flags & DamageData.TYPE_MASK, unit.IsPlayer);
        int typeId = -1;
        // A hit that took no life shows a word in white at normal size in place of the number. The
        // effect from DamageLook stays: an excellent hit with damage 0 shows label 1 and still
        // plays the hit effect.
        if (damage <= 0)
        {
            color = Color.White;
            size = 1f;
            typeId = LabelOf(flags & DamageData.TYPE_MASK);
        }
        // Combo and triple win over double: a hit flagged both combo and double gives 1, double
        // alone 0, neither -1.
        int additional = (flags & (DamageData.PROP_COMBO | DamageData.PROP_TRIPLE)) != 0 ? 1
            : (flags & DamageData.PROP_DOUBLE) != 0 ? 0 : -1;

        var position = unit.Transform.Position;
        float move = DamageState.Range(-2f, 2f);
        last_move = move;
        // Gives a height between 1.9 and 2.5, so that successive numbers overlap less.
        float rise = DamageState.Range(-0.3f, 0.3f) + 2.2f;
        // With a shield number beside it, the life number moves left by the shield number's width.
        float startX = shield > 0 ? -(DecimalDigits(shield) + 0.5f) : 0f;
        // A shield loss of 120 has three digits, so startX is -3.5. Both numbers share move and
        // rise, which keeps them side by side.
        DamageMeldra.AddDamage(position, damage, color, size, new Vector3(startX, rise, 0f), move, typeId, additional);
        if (shield > 0)
            DamageMeldra.AddDamage(position, shield, ShieldColor, size, new Vector3(0f, rise, 0f), move, -1, additional);
        if (effect == HitEffect)
            unit.PlayEffect(HitEffect);

        // Only the own character's hits reach the listeners. One hit can raise both events, life
        // before shield, and a hit that took neither raises none.
        if (index != OwnCharacterIndex)
            return;
        if (damage > 0)
            DamageState.DamageReceived?.Invoke(0);
        if (shield > 0)
            DamageState.DamageReceived?.Invoke(1);
    }

    /// <summary>ELEMENTAL_DAMAGE: a number in the element's colour beside the last damage number.</summary>
    public static void HandleElementalDamage(InPacket packet)
    {
        uint index = packet.GetUInt32();
        byte element = packet.GetUInt8();
        int damage = packet.GetInt32();
        byte kind = packet.GetUInt8();
        if (!ShowsDamageOf(index) || ViewportManager.FindUnit(index) is not { } unit)
            return;
        var color = ElementAttributeType.GetColor(element);
        // Label 1 replaces the number when no damage was done. The avoid kind below sets label 6
        // whatever the damage is.
        int typeId = damage <= 0 ? 1 : -1;
        float size = 1f;
        switch (kind)
        {
            case DamageData.ELEMENTAL_PUNISH:
                color = PunishColor;
                size = 1.2f;
                break;
            case DamageData.ELEMENTAL_CRITICAL:
                color = ElementalCriticalColor;
                size = 1.2f;
                break;
            case DamageData.ELEMENTAL_AVOID:
                color = Color.White;
                typeId = 6;
                break;
        }
        float rise = DamageState.Range(-0.3f, 0.3f) + 2.2f;
        // With last_move at 1.5 the offset is 5.5. It is not written back, so several elemental
        // numbers after one hit get the same offset.
        DamageMeldra.AddDamage(unit.Transform.Position, damage, color, size, new Vector3(0.45f, rise, 0.45f), last_move + 4f, typeId, -1);
    }

    static uint OwnCharacterIndex => UserManager.Instance.Index;

    static bool ShowsDamageOf(uint index) => DisplayDamageEnemies || index == OwnCharacterIndex;

    /// <summary>Colour, size and hit effect (0 none) of a damage type.</summary>
    internal static (Color Color, float Size, ushort Effect) DamageLook(uint type, bool player) => type switch
    {
        DamageData.TYPE_IGNORE => (IgnoreColor, 1.2f, HitEffect),
        DamageData.TYPE_EXCELLENT => (ItemColorType.GetColor(ItemColorType.EXCELLENT), 1.2f, HitEffect),
        DamageData.TYPE_CRITICAL => (ItemColorType.GetColor(ItemColorType.OPTION), 1.1f, HitEffect),
        DamageData.TYPE_REFLECT => (ReflectColor, 1f, 0),
        DamageData.TYPE_POISON => (PoisonColor, 1f, 0),
        DamageData.TYPE_DEBUFF => (DebuffColor, 1f, 0),
        _ => (player ? PlayerDamageColor : ItemColorType.GetColor(ItemColorType.LEVEL), 1f, 0),
    };

    /// <summary>The word shown for a hit that took no life.</summary>
    internal static int LabelOf(uint type) => type switch
    {
        DamageData.TYPE_RESIST => 2,
        DamageData.TYPE_BLOCK => 3,
        DamageData.TYPE_PARRY => 4,
        DamageData.TYPE_ABSORB => 5,
        _ => 1,
    };

    /// <summary>
    /// Counts by dividing by ten: 120 goes to 12, then 1, giving 3. Values below 10, zero included,
    /// count as one digit.
    /// </summary>
    static int DecimalDigits(int value)
    {
        int digits = 1;
        for (; value >= 10; value /= 10)
            digits++;
        return digits;
    }
}
