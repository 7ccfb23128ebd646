/*
 * Spawns arrows one by one from a single spot, turning the yaw by an equal step after each and
 * pausing between them. The data value 1 picks the larger count and the wider spread.
 */
using System.Numerics;
using System.Text.Json;
using Client.Core;
using Engine;

namespace Client.Combat;

/// <summary>MAGIC_ARROW: three magic arrows (four, wider, with the echo's bonus) across a fan, a tenth of a second apart.</summary>
internal sealed class Skill_283 : SkillPhased
{
    public const int ARROW_COUNT = 3;
    public const float ANGLE = 45f, DELAY = 0.1f, OFFSET = 1.5f;

    public string _template = "";

    protected override IEnumerator<Wait> Phases()
    {
        if (!CasterExists)
            yield break;
        var (count, spread) = _data == 1 ? (4, 55f) : (ARROW_COUNT, ANGLE);
        // Dividing by count, not count - 1, leaves the fan one step short of its far edge. With 3
        // over 45 the step is 15, and the added 8 puts the arrows at -14.5, 0.5 and 15.5 degrees
        // from the facing.
        float step = spread / count;
        float yaw = TemplateEuler.Y - spread / 2f;
        var at = TemplatePosition;
        for (int i = 0; i < count; i++)
        {
            var e = TemplateEuler;
            SpawnAt(_template, at, MathUtil.FromEulerDegrees(new Vector3(e.X, yaw + 8f, e.Z)), null, null, AssetBundleID.EFFECT);
            yaw += step;
            yield return Wait.Seconds(DELAY);
        }
    }

    public override void ReadFields(JsonElement fields, TemplateContext context)
    {
        base.ReadFields(fields, context);
        _template = Asset(fields, "template");
    }
}
