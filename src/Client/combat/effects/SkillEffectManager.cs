using System.Text.Json;
using Client.Core;
using Client.Units;
using Engine;

namespace Client.Combat;

/// <summary>
/// A table of extra effects per skill, kept in its own template so content can add entries without
/// code. Loaded on first use; a destroyed instance is loaded again.
/// </summary>
internal sealed class SkillEffectManager : Component, ITemplateFields
{
    public const string Folder = "Effect/Managers/";

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public SkillEffectManager? Instance;
    }

    static State S => ClientContext.Current.Get<State>();

    public List<SkillEffectData> Effects { get; } = [];

    public static SkillEffectManager? Instance
    {
        get
        {
            var s = S;
            if (s.Instance is { IsAlive: true } && s.Instance.GameObject.IsAlive)
                return s.Instance;
            s.Instance = AssetManager.LoadObjectAsset(AssetBundleID.EFFECT, Folder, nameof(SkillEffectManager), false)?.GetComponent<SkillEffectManager>();
            return s.Instance;
        }
    }

    public void RunEffect(ushort id, Transform target)
    {
        foreach (var effect in Effects)
        {
            if (effect.ID != id)
                continue;
            UnitModelSource.Load(AssetBundleID.SKILLS, SkillTemplate.SpawnFolder, effect.Spawn, static (_, _) => { }, new AsyncData
            {
                Position = target.Position,
                Rotation = target.Rotation,
                Parent = target,
                Follow = effect.Follow,
            });
        }
    }

    public void ReadFields(JsonElement fields, TemplateContext context)
    {
        if (!TemplateFields.TryGet(fields, "effects", out var list) || list.ValueKind != JsonValueKind.Array)
            return;
        foreach (var entry in list.EnumerateArray())
            if (entry.ValueKind == JsonValueKind.Object)
                Effects.Add(new SkillEffectData((ushort)TemplateFields.Int(entry, "id", 0), TemplateFields.Bool(entry, "follow", false),
                    TemplateFields.String(entry, "spawn", "")));
    }
}
