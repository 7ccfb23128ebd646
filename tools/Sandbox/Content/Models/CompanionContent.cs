using System.Globalization;
using Client.Core;

namespace Sandbox.Content.Models;

/// <summary>
/// The sample bundles of companions and unit effects: two mounts ("mounts", folder "Mounts/"), the
/// companion creature ("pet", folder "Pet/"), the worn shadow hawk ("items_13_0", folder "Items/"),
/// buff effects ("buff", folder "EffectBuff/"), element, full-set and set-level glows ("effect",
/// folder "Effect/"), item level glows ("effect_item", folder "EffectItem/"), and the missiles,
/// hawk attack and reaper ("skills", folder "Skills/Skill FBX/").
/// docs/bundle-format.md lists the names.
/// </summary>
public static class CompanionContent
{
    public const string HorseAsset = "Horse01", DirewolfAsset = "Direwolf01", CompanionAsset = "Vorn01", HawkAsset = "ShadowHawk01";
    public const string FrostfoxAsset = "Vorn02", EmbercubAsset = "Vorn03";

    /// <summary>Item indices of group 13 (the companions' group) in the sample item table, with their model file names.</summary>
    public static readonly (int Index, string File)[] Items = [(3, HorseAsset), (4, DirewolfAsset), (6, CompanionAsset), (5, HawkAsset), (7, FrostfoxAsset), (8, EmbercubAsset)];

    /// <summary>The item ids of the sample mounts and companion creature.</summary>
    public const ushort HorseItem = ItemGroup * 512 + 3, DirewolfItem = ItemGroup * 512 + 4, CompanionItem = ItemGroup * 512 + 6;
    public const ushort FrostfoxItem = ItemGroup * 512 + 7, EmbercubItem = ItemGroup * 512 + 8;

    public const int ItemGroup = 13;

    /// <summary>Effects of bundle "effect_monster" (folder "EffectMonster/") that the monster effect rows name.</summary>
    public const int QueenGlowEffect = 1, WolfEyesEffect = 2;

    /// <summary>Buffs with a sample effect, and the edition's variant of buff 28.</summary>
    public static readonly string[] BuffAssets = ["Buff_1", "Buff_2", "Buff_28", "Buff_28_Tarsic", "Buff_57", "Buff_61", "Buff_72", "Buff_73"];

    static readonly string[] ElementColours = ["#FF5020", "#40A0FF", "#90E040", "#E8E8FF", "#A040E0"];

    static readonly string[] ItemLevelAssets =
    [
        "ItemLevel_Weapon", "ItemLevel_Helm", "ItemLevel_ArmorLeft", "ItemLevel_ArmorRight", "ItemLevel_PantLeft", "ItemLevel_PantRight",
        "ItemLevel_GloveLeft", "ItemLevel_GloveRight", "ItemLevel_BootLeft", "ItemLevel_BootRight",
    ];

    public static IEnumerable<(string Name, byte[] Content)> Build()
    {
        yield return (AssetBundleID.GetMountBundle(false), new BundleWriter()
            .Add("Mounts/" + HorseAsset + ".glb", CompanionSample.Horse())
            .Add("Mounts/" + HorseAsset + ".controller.json", MountController(HorseAsset))
            .Add("Mounts/" + HorseAsset + ".json", Mount(HorseAsset, "Horse", -0.78f))
            .Add("Mounts/" + DirewolfAsset + ".glb", CompanionSample.Direwolf())
            .Add("Mounts/" + DirewolfAsset + ".controller.json", MountController(DirewolfAsset))
            .Add("Mounts/" + DirewolfAsset + ".json", Mount(DirewolfAsset, "Direwolf", -0.8f))
            .Build());
        // The hawk is worn: an item model of group 13 with its own flight.
        yield return (AssetBundleID.GetItemModelBundle(ItemGroup, 5), new BundleWriter()
            .Add("Items/" + HawkAsset + ".glb", CompanionSample.Hawk())
            .Add("Items/" + HawkAsset + ".controller.json", UnitContent.Controller(HawkAsset, "Idle",
                [("Idle", ["Idle", "IdleCommon", "IdleRare", "Safe", "Battle", "Move", "Attack", "Equip"])], upperBody: null))
            .Add("Items/" + HawkAsset + ".json", Hawk())
            .Build());
        var pets = new BundleWriter();
        foreach (var (asset, model) in new[] { (CompanionAsset, CompanionSample.Companion()), (FrostfoxAsset, CompanionSample.Frostfox()), (EmbercubAsset, CompanionSample.Embercub()) })
            pets.Add("Pet/" + asset + ".glb", model)
                .Add("Pet/" + asset + ".controller.json", CompanionController(asset))
                .Add("Pet/" + asset + ".json", Creature(asset));
        yield return (AssetBundleID.PET, pets.Build());

        var buff = new BundleWriter();
        foreach (var asset in BuffAssets)
            buff.Add("EffectBuff/" + asset + ".json", BuffEffect(asset));
        yield return (AssetBundleID.BUFF, SkillEffectLibrary.AddBuffs(buff).Build());

        var effect = new BundleWriter();
        for (int e = 1; e <= 5; e++)
            effect.Add($"Effect/ElementalAttribute_{e}.json", Particles($"ElementalAttribute_{e}", ElementColours[e - 1], rate: 30, life: 1.2f, speed: 0.8f, size: (0.3f, 0.03f), cone: 60, y: 0.2f));
        effect.Add("Effect/FullAncient.json", Particles("FullAncient", "#40FFC0", rate: 40, life: 1.4f, speed: 1.2f, size: (0.25f, 0.03f), cone: 35, y: 0.1f));
        foreach (var (l, colour) in new[] { (10, "#FFD040"), (11, "#FF8040"), (12, "#FF40A0") })
            effect.Add($"Effect/SetLevel{l}.json", Particles($"SetLevel{l}", colour, rate: 6 + (l - 10) * 6, life: 1.6f, speed: 0.5f, size: (0.1f, 0.02f), cone: 80, y: 0.4f + (l - 10) * 0.35f));
        effect.Add("Effect/Effect_1.json", Particles("Effect_1", "#FFFFFF", rate: 0, life: 0.8f, speed: 2f, size: (0.2f, 0.05f), cone: 90, y: 0.8f, burst: 30));
        // The bursts of a companion's upgrade and evolution, shown at its model in the info panel.
        effect.Add("Effect/VornUpgrade.json", Particles("VornUpgrade", "#60FF90", rate: 0, life: 1.0f, speed: 1.6f, size: (0.12f, 0.02f), cone: 70, y: 0.2f, burst: 40));
        effect.Add("Effect/VornEvolve.json", Particles("VornEvolve", "#FFD060", rate: 0, life: 1.4f, speed: 2.2f, size: (0.16f, 0.03f), cone: 90, y: 0.2f, burst: 60));
        // The burst of a rebirth, played where the reborn character stands.
        effect.Add("Effect/Quest03.json", Particles("Quest03", "#FFE060", rate: 0, life: 2.5f, speed: 1.8f, size: (0.45f, 0.1f), cone: 90, y: 0.3f, burst: 160));
        effect.Add("Effect/Elite.json", Particles("Elite", "#FFC830", rate: 18, life: 1.5f, speed: 0.4f, size: (0.18f, 0.02f), cone: 25, y: 0.05f));
        effect.Add("Effect/" + InteractableContent.ShrineAsset + ".json", InteractableContent.ShrineTemplate);
        effect.Add("Effect/" + MiningContent.Asset + ".json", MiningContent.Template);
        // Embers drifting round the camera while the castle siege runs on its map.
        effect.Add("Effect/CastleSiege_Environment.json", Particles("CastleSiege_Environment", "#FF8030", rate: 90, life: 3f, speed: 1.2f, size: (0.3f, 0.06f), cone: 180, y: -4f));
        yield return (AssetBundleID.EFFECT, SkillEffectLibrary.AddEffectPieces(effect).Build());
        yield return (AssetBundleID.EFFECT_MONSTER, new BundleWriter()
            .Add($"EffectMonster/Effect_{QueenGlowEffect}.json",
                Particles($"Effect_{QueenGlowEffect}", "#C060FF", rate: 24, life: 0.9f, speed: 0.3f, size: (0.15f, 0.02f), cone: 50, y: 0.1f))
            .Add($"EffectMonster/Effect_{WolfEyesEffect}.json",
                Particles($"Effect_{WolfEyesEffect}", "#FF3020", rate: 12, life: 0.5f, speed: 0.05f, size: (0.06f, 0.01f), cone: 10, y: 0.05f))
            .Build());

        var item = new BundleWriter();
        foreach (var asset in ItemLevelAssets)
            item.Add("EffectItem/" + asset + ".json", Particles(asset, "#80C0FF", rate: 10, life: 0.6f, speed: 0.2f, size: (0.08f, 0.01f), cone: 180, y: 0f));
        yield return (AssetBundleID.EFFECT_ITEM, item.Build());

        const string skills = "Skills/Skill FBX/";
        var skill = new BundleWriter();
        foreach (var (missile, colour) in new[] { ("FireMissileMOB", "#FF6020"), ("LifeMissileMOB", "#60FF80"), ("LightMissileMOB", "#FFFFA0") })
            skill.Add(skills + missile + ".json", Particles(missile, colour, rate: 60, life: 0.3f, speed: 0.3f, size: (0.18f, 0.02f), cone: 180, y: 0f,
                extra: """{ "type": "Projectile", "fields": { "speed": 9 } }"""));
        skill.Add(skills + "ShadowHawk_Attack.json", HawkAttack());
        // The castle siege's defence towers shoot this bolt at the attackers.
        skill.Add(skills + "CastleSiegeTower_Attack.json", Particles("CastleSiegeTower_Attack", "#FFB040", rate: 160, life: 0.5f, speed: 0.5f, size: (0.7f, 0.08f), cone: 180, y: 0f,
            extra: """{ "type": "Projectile", "fields": { "speed": 7, "distance": 0.6 } }"""));
        yield return (AssetBundleID.SKILLS, SkillEffectContent.AddTo(skill).Build());
    }

    // Every mount action has a state; the flying ones look like the ground ones on these mounts.
    static string MountController(string asset) => UnitContent.Controller(asset, "Idle",
    [
        ("Idle", ["Idle", "IdleFly"]), ("Run", ["Move", "MoveFly"]),
        ("Attack", ["Attack", "AttackFly", "AttackEarth", "AttackSummon", "AttackPlasma"]),
        ("Interrupt", ["Interrupt", "InterruptFly"]),
    ], upperBody: null);

    static string CompanionController(string asset) => UnitContent.Controller(asset, "Unk0",
        [("Idle", ["Unk0", "Unk1", "Unk4"]), ("Run", ["Unk2"]), ("Attack", ["Unk3"])], upperBody: null);

    static string Mount(string asset, string type, float sitY) => $$"""
        { "name": "{{asset}}", "model": "{{asset}}",
          "components": [
            { "type": "Animator", "fields": { "controller": "{{asset}}", "speed": 0.25 } },
            { "type": "MountItem", "fields": { "type": "{{type}}", "sitBone": "Root/Pelvis/Spine/Saddle", "sitPosition": [0, {{F(sitY)}}, 0] } }
          ] }
        """;

    static string Hawk() => $$"""
        { "name": "{{HawkAsset}}", "model": "{{HawkAsset}}",
          "components": [
            { "type": "Animator", "fields": { "controller": "{{HawkAsset}}", "speed": 0.25 } },
            { "type": "Equipment" },
            { "type": "ShadowHawk" }
          ] }
        """;

    static string Creature(string asset) => $$"""
        { "name": "{{asset}}", "model": "{{asset}}",
          "components": [
            { "type": "Animator", "fields": { "controller": "{{asset}}", "speed": 0.25 } },
            { "type": "VornItem" }
          ] }
        """;

    // Stun stars circle above the head; the others glow around the body.
    static string BuffEffect(string asset) => asset switch
    {
        "Buff_61" or "Buff_72" => Particles(asset, "#FFE040", rate: 24, life: 0.9f, speed: 0.4f, size: (0.2f, 0.06f), cone: 180, y: 2.0f, extra: BuffComponent),
        "Buff_73" => Particles(asset, "#202020", rate: 30, life: 1.0f, speed: 0.3f, size: (0.45f, 0.15f), cone: 180, y: 1.7f, extra: BuffComponent),
        "Buff_57" => Particles(asset, "#80E0FF", rate: 40, life: 0.8f, speed: 0.4f, size: (0.35f, 0.08f), cone: 180, y: 0.1f, extra: BuffComponent),
        "Buff_28_Tarsic" => Particles(asset, "#FF80FF", rate: 36, life: 1.3f, speed: 1.0f, size: (0.3f, 0.04f), cone: 30, y: 0.1f, extra: BuffComponent),
        _ => Particles(asset, asset == "Buff_2" ? "#FF6060" : "#60A0FF", rate: 36, life: 1.3f, speed: 1.0f, size: (0.3f, 0.04f), cone: 30, y: 0.1f, extra: BuffComponent),
    };

    const string BuffComponent = """{ "type": "BuffTemplate" }""";

    static string HawkAttack() => """
        { "name": "ShadowHawk_Attack",
          "components": [ { "type": "ParticleCallbackManager" } ],
          "children": [
            { "name": "Bolt",
              "components": [
                { "type": "HomingParticle", "fields": { "speed": 10 } },
                { "type": "ParticleEmitter", "fields": { "rate": 50, "lifetime": 0.35, "speed": 0.2, "startSize": 0.2, "endSize": 0.02, "coneAngle": 180, "startColor": "#A060FF", "endColor": "#20004000", "looping": false, "duration": 1.2 } },
                { "type": "ParticleCallback" }
              ] }
          ] }
        """;

    static string Particles(string name, string colour, float rate, float life, float speed, (float Start, float End) size, float cone, float y,
        int burst = 0, string? extra = null)
    {
        var bursts = burst > 0 ? $", \"bursts\": [0, {burst}], \"looping\": false, \"duration\": {F(life)}" : "";
        // A one-shot burst goes back to its pool by itself once its particles are over.
        var lifetime = burst > 0 ? ", { \"type\": \"ParticleCallback\" }" : "";
        // The glow sits in a child: the loader places the root where the effect is asked for.
        return $$"""
            { "name": "{{name}}",
              "components": [ {{extra ?? ""}}{{(extra is not null && burst > 0 ? ", " : "")}}{{(burst > 0 ? "{ \"type\": \"ParticleCallbackManager\" }" : "")}} ],
              "children": [
                { "name": "Glow", "position": [0, {{F(y)}}, 0],
                  "components": [
                    { "type": "ParticleEmitter", "fields": { "rate": {{F(rate)}}, "lifetime": {{F(life)}}, "speed": {{F(speed)}}, "startSize": {{F(size.Start)}}, "endSize": {{F(size.End)}}, "coneAngle": {{F(cone)}}, "gravity": -0.3, "startColor": "{{colour}}", "endColor": "{{colour}}00", "space": "World"{{bursts}} } }{{lifetime}}
                  ] }
              ] }
            """;
    }

    static string F(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);
}
