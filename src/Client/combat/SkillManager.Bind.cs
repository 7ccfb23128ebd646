using Client.Net;
using Client.UI;

namespace Client.Combat;

// The ten bind slots of the skill-action bar (0-4 its first page, 5-9 its second) and the widget
// operations the bars call to show them.
internal static partial class SkillManager
{
    public static ushort GetSkillBind(int slotId) => slotId is >= 0 and < MAX_SKILL_BIND ? S.SkillBind[slotId] : SKILL_NULL;

    public static int GetFreeSkillBindSlot() => Array.IndexOf(S.SkillBind, SKILL_NULL);

    public static void BindSkill(ushort skillId) => BindSkill(GetFreeSkillBindSlot(), skillId);

    /// <summary>A skill is bound at most once: binding it moves it. <see cref="SKILL_NULL"/> unbinds the slot.</summary>
    public static void BindSkill(int slotId, ushort skillId)
    {
        var binds = S.SkillBind;
        if (slotId is < 0 or >= MAX_SKILL_BIND || binds[slotId] == skillId)
            return;
        binds[slotId] = skillId;
        if (skillId != SKILL_NULL)
            for (int i = 0; i < MAX_SKILL_BIND; i++)
                if (i != slotId && binds[i] == skillId)
                    binds[i] = SKILL_NULL;
        SendSkillBind();
        S.OnSkillBindInit?.Invoke();
        SkillBindState();
    }

    public static void SendSkillBind()
    {
        var packet = OutPacket.Create(PacketCode.SKILL_BIND);
        foreach (var id in S.SkillBind)
            packet.AddUInt16(id);
        packet.Send();
    }

    public static void UpdateSkillBindSlot(int slotId, UISpellSlot? slot)
    {
        if (slot is null)
            return;
        ushort skillId = GetSkillBind(slotId);
        if (skillId != SKILL_NULL && GetSkill(skillId) is { } skill)
        {
            if (slot.GetSkill() is { } shown && shown.Id == skillId)
                slot.UpdateData(skill.GetCopy());
            else
                slot.Assign(skill.GetCopy());
            UpdateSkillCooldown(skillId, slot);
        }
        else
            slot.Unassign();
    }

    public static void UpdateSkillCooldown(ushort skillId, UISpellSlot? slot)
    {
        if (slot is null || !slot.IsAssigned() || slot.GetSkill()?.Id != skillId)
            return;
        if (GetSkillCooldown(skillId) is { RemainTime: > 0f } cooldown)
            slot.StartCooldown(cooldown.StartTime, cooldown.EndTime);
        else
            slot.StopCooldown();
    }

    /// <summary>Greys a bound skill the character cannot use now; unassigns one the book no longer holds.</summary>
    public static void UpdateSkillBindSlotState(UISpellSlot? slot)
    {
        if (slot is null || !slot.IsAssigned() || slot.GetSkill() is not { } shown)
            return;
        if (GetSkill(shown.Id) is not { } skill)
        {
            slot.Unassign();
            return;
        }
        bool usable = skill.IsLearned && IsRequiredStat(skill, false) == SkillRequirement.OK;
        slot.SetBusy(!usable, false);
    }
}
