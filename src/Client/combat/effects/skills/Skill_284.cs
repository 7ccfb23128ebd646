/*
 * Spawns the ball without asking for a caster or target, and carries the data value in a payload
 * to HandleLoadAsync, which passes it on once the instance exists.
 */
using System.Text.Json;
using Client.Core;
using Engine;

namespace Client.Combat;

/// <summary>VOLT_BALL: the ball, from bundle "effect", tuned by the echo's data value when it arrives.</summary>
internal sealed class Skill_284 : SkillBurst
{
    public string _template = "";

    protected override void OwnPart() =>
        SpawnAt(_template, TemplatePosition, TemplateRotation, HandleLoadAsync, new VoltBallAsync { Data = _data }, AssetBundleID.EFFECT);

    /// <summary>
    /// Nothing is tuned when the instance is null or lacks SkillEffect_284; the value is the one
    /// held at spawn time.
    /// </summary>
    static void HandleLoadAsync(GameObject? instance, AsyncData? data)
    {
        if (instance?.GetComponent<SkillEffect_284>() is { } ball && data is VoltBallAsync payload)
            ball.SetData(payload.Data);
    }

    public override void ReadFields(JsonElement fields, TemplateContext context)
    {
        base.ReadFields(fields, context);
        _template = Asset(fields, "template");
    }
}
