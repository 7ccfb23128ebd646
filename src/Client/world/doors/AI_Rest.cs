using System.Text.Json;
using Client.Combat;
using Client.Units;
using Client.UI;
using Engine;

namespace Client.World;

/// <summary>A spot the own character can sit on, float at or lean against, taken by clicking its collider.</summary>
internal sealed class AI_Rest : Component, ITemplateFields
{
    public RestType Type;

    public void ReadFields(JsonElement fields, TemplateContext context) => Type = TemplateFields.Enum(fields, "type", Type);

    /// <summary>The spot's collider was clicked: walk there, or take it at once when already there.</summary>
    public void OnClick()
    {
        if (!UIManager.IsAllowedToClickObject || ViewportManager.Me is not { } me)
            return;
        if (UserManager.Instance is { } user && user.GetPowerMax(UnitPower.Life) > 0 && user.GetPower(UnitPower.Life) <= 0)
            return;
        if (CharacterManager.Instance is { IsTeleporting: true } || me.GetMountType() != MountType.None)
            return;
        if (WorldData.Distance2(me.Transform.Position, Transform.Position) > 0f)
            AutoAttackProc.BeingFollowRest(this, Transform);
        else
            ViewportManager.OnClickRest(this);
    }
}

internal enum RestType
{
    Sit = 0,
    SitChair = 1,
    Float = 2,
    Lean = 3,
}
