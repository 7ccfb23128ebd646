using System.Text.Json;
using Client.Data;
using Engine;

namespace Client.Combat;

/// <summary>TRIPLE_SHOT: a fan of arrows, one more for a fine bow and one more (and wider) for the echo's bonus shot.</summary>
internal sealed class Skill_24 : SkillBurst
{
    public const ushort ID = 24;
    public const int ArrowCount = 3;

    public float Angle = 30f;

    protected override void OwnPart()
    {
        if (!CasterExists || source!.GetEquipmentData(0) is not { } item)
            return;
        int count = ArrowCount + (item.ID >= Item.Get(4, 18) ? 1 : 0) + (_data == 1 ? 1 : 0);
        float fan = Angle + (_data == 1 ? 10f : 0f);
        SkillVolley.Fan(this, count, fan, ID, maxDelay: 0f);
    }

    public override void ReadFields(JsonElement fields, TemplateContext context)
    {
        base.ReadFields(fields, context);
        Angle = TemplateFields.Float(fields, "angle", Angle);
    }
}
