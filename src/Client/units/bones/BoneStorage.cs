using System.Text.Json;
using Client.Core;
using Engine;

namespace Client.Units;

/// <summary>
/// The fixed attachment points of a body: hands, wings, the pet point, chest, weapon rest, both arm
/// chains (hand, upper arm, forearm), special points and level-effect points. The player
/// skeleton's storage comes preset; monster and NPC bodies fill theirs by bone name
/// (<see cref="BuildBones"/>).
/// </summary>
internal sealed class BoneStorage : Component, ITemplateFields
{
    // Monster models name their hand bones in many ways; the first pair found gives both hands.
    // The "right" names fill the left hand as the models were made that way.
    static readonly (string Left, string Right)[] HandPairs =
    [
        ("right_bone01", "left_bone"), ("bone_right", "Bone_left"), ("hand_bone01", "knife_bone"),
        ("shield", "knife"), ("attack01", "attack02"), ("sword01", "sword02"), ("Lift Hand", "Right Hand"),
        ("Bone02", "Bone01"), ("Bone03", "Bone04"), ("Bone22", "Bone05"),
    ];

    public Transform? BoneHandLeft { get; set; }
    public Transform? BoneHandRight { get; set; }
    public Transform? BoneWings { get; set; }
    public Transform? BoneHelper { get; set; }
    public Transform? BoneChest { get; set; }
    public Transform? WeaponRest { get; set; }

    /// <summary>Hand, upper arm, forearm.</summary>
    public Transform?[] ArmL { get; set; } = new Transform?[3];
    public Transform?[] ArmR { get; set; } = new Transform?[3];

    public List<Transform?>? Special { get; set; }
    List<Transform?>? _levelEffect;
    public Transform? Root { get; set; }
    public bool IsComplete { get; private set; }

    public void SetLevelEffectPoints(List<Transform?>? points) => _levelEffect = points;

    /// <summary>The bone an equipment slot hangs on: 0 right hand, 1 left hand, 7 wings, 8 pet; none for the others.</summary>
    public Transform? GetSlotBone(int slot) => slot switch
    {
        0 => BoneHandRight,
        1 => BoneHandLeft,
        7 => BoneWings,
        8 => BoneHelper,
        _ => null,
    };

    public Transform? GetSpecialBone(int id) => At(Special, id);

    public Transform? GetLevelBone(int id) => At(_levelEffect, id);

    static Transform? At(List<Transform?>? list, int id) => list is not null && id >= 0 && id < list.Count ? list[id] : null;

    public void BuildBones()
    {
        if (IsComplete)
            return;
        IsComplete = true;
        ArmL = new Transform?[3];
        ArmR = new Transform?[3];
        if (Root is null)
            Root = GetComponentInChildren<SkinnedMeshRenderer>(includeInactive: true) is { } mesh ? mesh.RootBone ?? Transform : Transform;
        if (Root is null)
            return;
        BoneHandLeft ??= Root.GetChild("hand_bofdgne01");
        BoneHandRight ??= Root.GetChild("knife_gdf");
        BoneWings ??= Root.GetChild("Bip01 Spine1");
        BoneHelper ??= Root.GetChild("Bip01 L UpperArm");
        BoneChest ??= Root.GetChild("Bip01 L UpperArm");
        FillArms();
        foreach (var (left, right) in HandPairs)
        {
            if (BoneHandLeft is not null || BoneHandRight is not null)
                break;
            BoneHandLeft = Root.GetChild(left);
            BoneHandRight = Root.GetChild(right);
        }
        FillArms();
    }

    void FillArms()
    {
        var root = Root!;
        if (Array.Exists(ArmL, static b => b is null))
            ArmL = [root.GetChild("Bip01 L Hand"), root.GetChild("Bip01 L UpperArm"), root.GetChild("Bip01 L Forearm")];
        if (Array.Exists(ArmR, static b => b is null))
            ArmR = [root.GetChild("Bip01 R Hand"), root.GetChild("Bip01 R UpperArm"), root.GetChild("Bip01 R Forearm")];
    }

    // The content presets points by bone name; they are found below the object when it is made.
    readonly Dictionary<string, string> _presetNames = new(StringComparer.Ordinal);
    List<string>? _specialNames, _levelNames;

    public void ReadFields(JsonElement fields, TemplateContext context)
    {
        foreach (var key in new[] { "handLeft", "handRight", "wings", "helper", "chest", "weaponRest" })
        {
            if (TemplateFields.OptionalString(fields, key) is { Length: > 0 } name)
                _presetNames[key] = name;
        }
        _specialNames = Names(fields, "special");
        _levelNames = Names(fields, "levelEffect");
    }

    static List<string>? Names(JsonElement fields, string key) =>
        TemplateFields.TryGet(fields, key, out var list) && list.ValueKind == JsonValueKind.Array
            ? [.. list.EnumerateArray().Select(static e => e.ValueKind == JsonValueKind.String ? e.GetString() ?? "" : "")]
            : null;

    protected override void OnCreated()
    {
        Transform? Find(string key) => _presetNames.TryGetValue(key, out var name) ? Transform.GetChild(name) : null;
        BoneHandLeft ??= Find("handLeft");
        BoneHandRight ??= Find("handRight");
        BoneWings ??= Find("wings");
        BoneHelper ??= Find("helper");
        BoneChest ??= Find("chest");
        WeaponRest ??= Find("weaponRest");
        if (_specialNames is not null)
            Special ??= [.. _specialNames.Select(n => Transform.GetChild(n))];
        if (_levelNames is not null)
            _levelEffect ??= [.. _levelNames.Select(n => Transform.GetChild(n))];
    }
}
