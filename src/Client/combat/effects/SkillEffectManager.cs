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

    static SkillEffectManager? _instance;

    static SkillEffectManager() => ClientState.Register(typeof(SkillEffectManager), Reset);

    internal static void Reset() => _instance = null;

    public List<SkillEffectData> Effects { get; } = [];

    public static SkillEffectManager? Instance
    {
        get
        {
            if (_instance is { IsAlive: true } && _instance.GameObject.IsAlive)
                return _instance;
            _instance = AssetManager.LoadObjectAsset(AssetBundleID.EFFECT, Folder, nameof(SkillEffectManager), false)?.GetComponent<SkillEffectManager>();
            return _instance;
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
