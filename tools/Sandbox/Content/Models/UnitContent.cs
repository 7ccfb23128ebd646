using System.Globalization;
using System.Text;
using System.Text.Json;
using Client.Core;

namespace Sandbox.Content.Models;

/// <summary>
/// The sample model bundles: the shared player skeleton with its controller (actions 0 to 418 as
/// states "Unk0" to "Unk418"), the five body parts of each of the 14 classes, three weapons, two
/// monsters, props and the terrain textures. Bundle names and folders are those the unit view
/// asks for; docs/bundle-format.md lists them.
/// </summary>
public static class UnitContent
{
    public const string PropsBundle = "props", TerrainBundle = "terrain";
    public const string SwordAsset = "Sword01", StaffAsset = "Staff01", BowAsset = "Bow01";

    /// <summary>Item model bundles of the sample weapons: (bundle, asset).</summary>
    public static readonly (string Bundle, string Asset)[] Weapons =
    [
        (AssetBundleID.GetItemModelBundle(0, 0), SwordAsset),
        (AssetBundleID.GetItemModelBundle(5, 0), StaffAsset),
        (AssetBundleID.GetItemModelBundle(4, 0), BowAsset),
    ];

    public static readonly string[] TerrainTextures = ["Grass", "Dirt", "Rock", "Sand"];

    // Built once per process: the content never changes and every Sandbox start serves it.
    static readonly Lazy<(string Name, byte[] Content)[]> Built = new(() => Build().ToArray());

    /// <summary>Every sample model bundle by name.</summary>
    public static IReadOnlyList<(string Name, byte[] Content)> Bundles() => Built.Value;

    static IEnumerable<(string Name, byte[] Content)> Build()
    {
        yield return (AssetBundleID.PLAYER, PlayerBundle());
        for (int c = 0; c < PlayerSample.Classes.Length; c++)
            yield return (AssetBundleID.GetCharacterBundle(c), ClassBundle(c));
        foreach (var group in EquipmentSample.Items.GroupBy(static i => i.Bundle))
        {
            var writer = new BundleWriter();
            foreach (var item in group)
                writer.Add("Items/" + item.Asset + ".glb", EquipmentSample.Model(item))
                    .Add("Items/" + item.Asset + ".json", Template(item.Asset, item.Asset, null, ItemComponents(item)));
            yield return (group.Key, writer.Build());
        }
        foreach (var (id, glb) in new[] { (MonsterSample.BeastModel, MonsterSample.Beast()), (MonsterSample.SpiderModel, MonsterSample.Spider()) })
            yield return (AssetBundleID.GetMonsterBundle(id), MonsterBundle(id, glb));
        yield return (PropsBundle, new BundleWriter()
            .Add("Props/Tree01.glb", PropSample.Tree(11)).Add("Props/Tree01.json", Template("Tree01", "Tree01"))
            .Add("Props/Tree02.glb", PropSample.Tree(12)).Add("Props/Tree02.json", Template("Tree02", "Tree02"))
            .Add("Props/Rock01.glb", PropSample.Rock(13)).Add("Props/Rock01.json", Template("Rock01", "Rock01"))
            .Add("Props/Rock02.glb", PropSample.Rock(14)).Add("Props/Rock02.json", Template("Rock02", "Rock02"))
            .Build());
        yield return (TerrainBundle, TerrainTexturesBundle());
        foreach (var bundle in CompanionContent.Build())
            yield return bundle;
    }

    static byte[] PlayerBundle() => new BundleWriter()
        .Add("Player/PlayerSkeleton.glb", PlayerSample.SkeletonWithClips())
        .Add("Player/Player.controller.json", PlayerController())
        .Add("Player/player.json", Template("player", "PlayerSkeleton", "Player", SkeletonComponents))
        .Build();

    static byte[] ClassBundle(int baseClass)
    {
        var writer = new BundleWriter();
        for (int part = 0; part < PlayerSample.PartNames.Length; part++)
        {
            var asset = PlayerSample.PartAsset(baseClass, part);
            writer.Add("Player/SkinsNew/" + asset + ".glb", PlayerSample.Part(baseClass, part));
            writer.Add("Player/SkinsNew/" + asset + ".json", Template(asset, asset, null, [("BoneRemap", null)]));
        }
        return writer.Build();
    }

    // The shared skeleton names its bones for the models that bind to it and comes with its attachment points.
    static readonly (string Type, Action<Utf8JsonWriter>? Fields)[] SkeletonComponents =
    [
        ("BoneReference", null),
        ("BoneStorage", static j =>
        {
            j.WriteString("handLeft", PlayerSample.LeftHandPoint);
            j.WriteString("handRight", PlayerSample.RightHandPoint);
            j.WriteString("wings", PlayerSample.Spine1);
            j.WriteString("helper", PlayerSample.Side('L', "UpperArm"));
            j.WriteString("chest", PlayerSample.Spine1);
            j.WriteString("weaponRest", PlayerSample.WeaponRest);
        }),
    ];

    // Item models glow by level through their Equipment; armour pieces bind to the shared skeleton.
    static (string Type, Action<Utf8JsonWriter>? Fields)[] ItemComponents(EquipmentSample.SampleItem item)
    {
        var equipment = ("Equipment", (Action<Utf8JsonWriter>?)(static j => j.WriteString("shader", EquipmentSample.LevelShader)));
        return item.Skinned ? [equipment, ("BoneRemap", null)] : [equipment];
    }

    static byte[] MonsterBundle(int model, byte[] glb)
    {
        var asset = "Monster" + model.ToString(CultureInfo.InvariantCulture);
        return new BundleWriter()
            .Add("Monster/" + asset + ".glb", glb)
            .Add("Monster/" + asset + ".controller.json", MonsterController(asset))
            .Add("Monster/" + asset + ".json", Template(asset, asset, asset))
            .Build();
    }

    static byte[] TerrainTexturesBundle()
    {
        var w = new BundleWriter();
        var looks = new (SampleTextures.Rgb Low, SampleTextures.Rgb High, float Grain)[]
        {
            (SampleTextures.Rgb.Hex(0x2F5A1E), SampleTextures.Rgb.Hex(0x6A9A3A), 0.15f),
            (SampleTextures.Rgb.Hex(0x5A4028), SampleTextures.Rgb.Hex(0x8A6A48), 0.2f),
            (SampleTextures.Rgb.Hex(0x5A5A5E), SampleTextures.Rgb.Hex(0x9A9890), 0.25f),
            (SampleTextures.Rgb.Hex(0xB09A6A), SampleTextures.Rgb.Hex(0xD8C89A), 0.12f),
        };
        for (int i = 0; i < TerrainTextures.Length; i++)
            w.Add("Terrain/" + TerrainTextures[i] + ".png", SampleTextures.Terrain(looks[i].Low, looks[i].High, 30 + i, looks[i].Grain));
        return w.Build();
    }

    /// <summary>An object template that is the model, with an animator when it has a controller, and further components.</summary>
    static string Template(string name, string model, string? controller = null, (string Type, Action<Utf8JsonWriter>? Fields)[]? components = null)
    {
        using var buffer = new MemoryStream();
        using (var j = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            j.WriteStartObject();
            j.WriteString("name", name);
            j.WriteString("model", model);
            j.WriteStartArray("components");
            if (controller is not null)
            {
                j.WriteStartObject();
                j.WriteString("type", "Animator");
                j.WriteStartObject("fields");
                j.WriteString("controller", controller);
                j.WriteNumber("speed", 0.25);
                j.WriteEndObject();
                j.WriteEndObject();
            }
            foreach (var (type, fields) in components ?? [])
            {
                j.WriteStartObject();
                j.WriteString("type", type);
                j.WriteStartObject("fields");
                fields?.Invoke(j);
                j.WriteEndObject();
                j.WriteEndObject();
            }
            j.WriteEndArray();
            j.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>The sample clip a player action shows (the content decides what each action looks like).</summary>
    public static string PlayerClipOf(int action) => action switch
    {
        276 or 277 => "Hit",
        281 or 381 or 382 => "Death",
        (>= 21 and <= 25) or 42 or (>= 59 and <= 62) or 351 or 377 or 378 or 402 or 403 => "Ride",
        (>= 28 and <= 41) or 383 or 384 => "Walk",
        (>= 43 and <= 58) or 342 or 343 or 379 or 380 or (>= 385 and <= 388) => "Run",
        (>= 200 and <= 280) or (>= 393 and <= 414) => "Cast",
        >= 63 and <= 199 => action % 2 == 0 ? "Attack1" : "Attack2",
        _ => "Idle",
    };

    /// <summary>Clip of each state group: what loops and where the hit and footstep events lie.</summary>
    static (bool Loop, (float Time, string Function)[] Events) Behaviour(string clip) => clip switch
    {
        "Walk" or "Run" => (true, [(0f, "OnFootstep"), (0.5f, "OnFootstep")]),
        "Idle" or "Idle01" or "Idle02" or "Ride" => (true, []),
        "Attack1" or "Attack01" => (false, [(0.5f, "OnHit")]),
        "Attack2" or "Attack02" => (false, [(0.48f, "OnHit")]),
        "Cast" => (false, [(0.6f, "OnHit")]),
        _ => (false, []),
    };

    // Units play their actions at speed 0.25 (the unit view's default): the clips are in seconds,
    // so the states run four times faster to show them at their own pace.
    const float StateSpeed = 4f;

    // One state per action, in action order, so the controller's clip list index is the action id.
    static string PlayerController() => Controller("PlayerSkeleton", "Unk0",
        Enumerable.Range(0, 419).Select(a => (PlayerClipOf(a), new[] { "Unk" + a.ToString(CultureInfo.InvariantCulture) })),
        upperBody: PlayerSample.Spine);

    static string MonsterController(string asset)
    {
        var states = new List<(string Clip, string[] Names)>
        {
            ("Idle01", ["Idle01", "Idle03"]), ("Idle02", ["Idle02"]), ("Walk", ["Walk"]),
            ("Attack01", ["Attack01", .. Enumerable.Range(0, 11).Where(i => i % 2 == 0).Select(i => "SpecialAttack" + i)]),
            ("Attack02", ["Attack02", .. Enumerable.Range(0, 11).Where(i => i % 2 == 1).Select(i => "SpecialAttack" + i)]),
            ("Interrupt", ["Interrupt"]), ("Die", ["Die"]),
        };
        return Controller(asset, "Idle01", states, upperBody: null);
    }

    internal static string Controller(string clips, string start, IEnumerable<(string Clip, string[] Names)> states, string? upperBody)
    {
        using var buffer = new MemoryStream();
        using (var j = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            j.WriteStartObject();
            j.WriteString("clips", clips);
            j.WriteString("default", start);
            if (upperBody is not null)
            {
                // Attacks may play over a walk on the upper body alone.
                j.WriteStartArray("layers");
                j.WriteStartObject();
                j.WriteString("name", "UpperBody");
                j.WriteNumber("weight", 1);
                j.WriteStartArray("mask");
                j.WriteStringValue(upperBody);
                j.WriteEndArray();
                j.WriteEndObject();
                j.WriteEndArray();
            }
            j.WriteStartArray("states");
            foreach (var (clip, names) in states)
            {
                var (loop, events) = Behaviour(clip);
                j.WriteStartObject();
                j.WriteStartArray("names");
                foreach (var n in names)
                    j.WriteStringValue(n);
                j.WriteEndArray();
                j.WriteString("clip", clip);
                j.WriteNumber("speed", StateSpeed);
                j.WriteBoolean("loop", loop);
                if (events.Length > 0)
                {
                    j.WriteStartArray("events");
                    foreach (var (time, function) in events)
                    {
                        j.WriteStartObject();
                        j.WriteNumber("time", time);
                        j.WriteString("function", function);
                        j.WriteEndObject();
                    }
                    j.WriteEndArray();
                }
                j.WriteEndObject();
            }
            j.WriteEndArray();
            j.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
