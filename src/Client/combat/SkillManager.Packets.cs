using Client.Data;
using Client.Net;

namespace Client.Combat;

// The skill book's packets: reading never fails, a record cut short reads its missing values as 0.
internal static partial class SkillManager
{
    /// <summary>SKILLS (17): records to the end of the packet, each a u16 id and the skill record.</summary>
    public static void HandleSkillList(InPacket packet)
    {
        S.Skills.Clear();
        while (!packet.IsEmpty)
            AddSkill(new Skill(packet.GetUInt16(), packet));
        S.OnSkillInit?.Invoke();
    }

    /// <summary>SKILL_UPDATE (18): u16 id, bool removed, then the record unless removed.</summary>
    public static void HandleSkillUpdate(InPacket packet)
    {
        ushort id = packet.GetUInt16();
        if (packet.GetBool())
        {
            S.Skills.Remove(id);
            S.OnSkillRemove?.Invoke(id);
        }
        else
        {
            AddSkill(new Skill(id, packet));
            S.OnSkillAdd?.Invoke(id);
        }
        SkillBindState();
    }

    /// <summary>SKILL_BIND (19): the ten slots, slot 0 first.</summary>
    public static void HandleSkillBind(InPacket packet)
    {
        var binds = S.SkillBind;
        for (int i = 0; i < MAX_SKILL_BIND; i++)
            binds[i] = packet.GetUInt16();
        S.OnSkillBindInit?.Invoke();
        SkillBindState();
    }

    /// <summary>SKILL_CD (347): a cooldown the server imposes; 0 seconds or less make one already over.</summary>
    public static void HandleSkillCooldown(InPacket packet)
    {
        ushort id = packet.GetUInt16();
        SetSkillCooldown(id, packet.GetFloat());
    }
}
