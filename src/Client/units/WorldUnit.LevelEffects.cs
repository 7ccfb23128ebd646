using System.Globalization;
using Client.Core;
using Engine;

namespace Client.Units;

/// <summary>
/// The glow of worn items at level 15 on the level points of the body, and of armour sets whose
/// every piece reaches level 10, 11 or 12. Both follow the items and the item-effect setting.
/// </summary>
public partial class WorldUnit
{
    // Per slot: the body's level points and the effect each shows; slots 7 and 8 have none.
    static readonly (int Point, string Asset)[][] LevelEffectPoints =
    [
        [(9, "ItemLevel_Weapon")],
        [(10, "ItemLevel_Weapon")],
        [(0, "ItemLevel_Helm")],
        [(1, "ItemLevel_ArmorLeft"), (2, "ItemLevel_ArmorRight")],
        [(3, "ItemLevel_PantLeft"), (4, "ItemLevel_PantRight")],
        [(5, "ItemLevel_GloveLeft"), (6, "ItemLevel_GloveRight")],
        [(7, "ItemLevel_BootLeft"), (8, "ItemLevel_BootRight")],
    ];

    /// <summary>The level effects a slot shows now, by level point.</summary>
    public IReadOnlyDictionary<int, GameObject>? GetEquipmentLevelEffects(int slot) => _equipmentLevelEffect.GetValueOrDefault(slot);

    /// <summary>The set-level effect of level 10, 11 or 12, or none.</summary>
    public GameObject? GetEquipmentSetLevelEffect(int level) => _equipmentSetLevelEffect.GetValueOrDefault(level);

    public void UpdateEquipmentLevelEffect()
    {
        foreach (var slot in _equipmentData.Keys.ToArray())
            UpdateEquipmentLevelEffect(slot);
    }

    public void UpdateEquipmentLevelEffect(int slot)
    {
        if (EquipmentManager.IsVisualEffect && _equipmentData.TryGetValue(slot, out var data)
            && GetAttachment(AttachmentType.Equipment, slot)?.Equipment is not null && data.Level > 14)
            CreateEquipmentLevelEffect(slot);
        else
            RemoveEquipmentLevelEffect(slot);
    }

    public void CreateEquipmentLevelEffect(int slot)
    {
        if (!EquipmentManager.IsVisualEffect || (uint)slot >= LevelEffectPoints.Length)
            return;
        foreach (var (point, asset) in LevelEffectPoints[slot])
            CreateEquipmentLevelEffect(slot, point, asset);
    }

    public void CreateEquipmentLevelEffect(int slot, int id, string asset)
    {
        if (_equipmentLevelEffect.TryGetValue(slot, out var effects) && effects.ContainsKey(id))
            return;
        UnitModelSource.Load(AssetBundleID.EFFECT_ITEM, ItemEffectFolder, asset, LoadEquipmentLevelEffectAsync,
            new AsyncData { Unit = this, Params = [slot, id] });
    }

    public static void LoadEquipmentLevelEffectAsync(GameObject? instance, AsyncData? payload)
    {
        if (instance is null)
            return;
        if (payload?.Unit is not { IsAlive: true } unit || payload.Params is not [int slot, int id, ..] || !unit.OnLoadEquipmentLevelEffect(instance, slot, id))
            PoolManager.Despawn(instance, 0f);
    }

    bool OnLoadEquipmentLevelEffect(GameObject instance, int slot, int id)
    {
        if (_equipmentLevelEffect.TryGetValue(slot, out var effects) && effects.ContainsKey(id))
            return false;
        // The item may have dropped below level 15, or item effects gone off, while it loaded.
        if (!EquipmentManager.IsVisualEffect || !_equipmentData.TryGetValue(slot, out var data) || data.Level <= 14)
            return false;
        if (_boneStorage?.GetLevelBone(id) is not { } point)
            return false;
        if (effects is null)
            _equipmentLevelEffect[slot] = effects = [];
        effects[id] = instance;
        instance.Transform.SetParent(point, keepWorld: false);
        return true;
    }

    public void RemoveEquipmentLevelEffect(int slot)
    {
        if (!_equipmentLevelEffect.Remove(slot, out var effects))
            return;
        foreach (var effect in effects.Values)
            PoolManager.Despawn(effect, 0f);
    }

    /// <summary>The lowest level of a full armour set (0 without one); classes without a helm need one piece less.</summary>
    public int GetEquipmentSetMinLevel()
    {
        int n = _baseClass is 3 or 6 ? 1 : 0;
        int lowest = int.MaxValue;
        for (int slot = 2; slot <= 6; slot++)
        {
            if (!_equipmentData.TryGetValue(slot, out var data))
                continue;
            n++;
            lowest = Math.Min(lowest, data.Level);
        }
        return n >= 5 ? lowest : 0;
    }

    public void UpdateEquipmentSetLevelEffect()
    {
        int level = EquipmentManager.IsVisualEffect ? GetEquipmentSetMinLevel() : 0;
        foreach (var l in SetLevels)
            UpdateEquipmentSetLevelEffect(level, l);
    }

    public void UpdateEquipmentSetLevelEffect(int level, int l)
    {
        bool has = _equipmentSetLevelEffect.TryGetValue(l, out var effect);
        if (level >= l && !has)
            UnitModelSource.Load(AssetBundleID.EFFECT, EffectFolder, "SetLevel" + l.ToString(CultureInfo.InvariantCulture),
                LoadEquipmentSetLevelEffectAsync, new SetEquipmentLevelAsync { Unit = this, Level = l });
        else if (level < l && has)
        {
            PoolManager.Despawn(effect, 0f);
            _equipmentSetLevelEffect.Remove(l);
        }
    }

    public static void LoadEquipmentSetLevelEffectAsync(GameObject? instance, AsyncData? payload)
    {
        if (instance is null)
            return;
        if (payload is not SetEquipmentLevelAsync { Unit: { IsAlive: true } unit } data || !unit.OnLLoadEquipmentSetLevelEffect(instance, data.Level))
            PoolManager.Despawn(instance, 0f);
    }

    bool OnLLoadEquipmentSetLevelEffect(GameObject instance, int l)
    {
        // Item effects switched off while it loaded count as a broken set.
        if (_equipmentSetLevelEffect.ContainsKey(l) || !EquipmentManager.IsVisualEffect || GetEquipmentSetMinLevel() < l)
            return false;
        _equipmentSetLevelEffect[l] = instance;
        instance.Transform.SetParent(BodyContainer ?? Transform, keepWorld: false);
        return true;
    }
}
