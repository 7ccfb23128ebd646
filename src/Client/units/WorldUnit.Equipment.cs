/*
 * Keeps one record per worn slot, 0 to 8, and loads, attaches and removes the model that shows it.
 * CreateEquipment stores the record and BuildEquipment requests the model; the answer comes back
 * through BuildEquipmentAsync to OnLoadEquipmentAsync, which checks the conditions again before it
 * attaches and places the model. Records and models are separate: a record can exist without a
 * model when the display setting or the unit's body forbids one. The queries at the end read the
 * records, so poses and effects do not depend on what has loaded.
 */
using System.Globalization;
using System.Numerics;
using Client.Core;
using Client.Data;
using Client.World;
using Engine;
using static Client.Data.ItemKind2;

namespace Client.Units;

// Worn items: one record per slot, and the model of each item as the equipment display setting allows.
public partial class WorldUnit
{
    const string ItemFolder = "Items/";
    const string NewItemFolder = "ItemsNew/";
    const int EquipmentLayer = 10;

    /// <summary>
    /// Puts an item on or, for an empty or unknown one, takes the slot's item off. With all set,
    /// the set effect is not refreshed here, so whoever equips a whole batch has to do it
    /// afterwards.
    /// </summary>
    public void CreateEquipment(EquipmentData data, bool all)
    {
        if (data.Slot > 8)
            return;
        int slot = data.Slot;
        var info = data.ID == NoItem ? null : DatabaseManager.GetItemInfo(data.ID);
        // Arrows and bolts get no record or model, and the shadow hawk exists in gameplay alone;
        // each of them clears the slot.
        if (info is null || info.Kind2 is ARROW or BOLT || (data.ID == ShadowHawk && !SceneLoader.IsGameplay))
        {
            RemoveEquipment(data.Slot);
            return;
        }
        data.IsPhantasm = slot == 1 && HasBuff(405);
        // When the item is the same and its attributes changed, the attached model is rebuilt in
        // place, without a load. If no model is attached, the full path below runs.
        if (_equipmentData.TryGetValue(slot, out var held) && held.ID == data.ID && held.Attributes != data.Attributes)
        {
            held.Attributes = data.Attributes;
            if (GetEquipment(slot) is { IsDestroyed: false } equipment)
            {
                equipment.Build(held.ID, held.Attributes, false, held.IsPhantasm);
                return;
            }
        }
        SetEquipment(data);
        // An unchanged item is requested again too; its answer goes back to the pool because the
        // slot already holds that model.
        BuildEquipment(_equipmentData[slot], all);
        if (!all)
            UpdateEquipmentSetLevelEffect();
    }

    /// <summary>Stores a copy of the record, stamped with the current time.</summary>
    public void SetEquipment(EquipmentData data)
    {
        // Values are copied into the unit's own record, so later changes to the caller's object do
        // not reach it.
        if (!_equipmentData.TryGetValue(data.Slot, out var held))
            _equipmentData[data.Slot] = held = new EquipmentData { Slot = data.Slot };
        held.ID = data.ID;
        held.Attributes = data.Attributes;
        held.Additive = data.Additive;
        held.IsPhantasm = data.IsPhantasm;
        held.Time = (float)(EngineRuntime.Current?.Time.RealTime ?? 0);
    }

    public EquipmentData? GetEquipmentData(int slot) => _equipmentData.GetValueOrDefault(slot);

    public bool IsEquipment(int slot) => _equipmentData.ContainsKey(slot);

    /// <summary>
    /// Asked before a load and again when it answers, since visibility, body or settings may change
    /// in between.
    /// </summary>
    public bool CanLoadEquipment(int slot)
    {
        if (!IsVisible || _animator is null)
            return false;
        // Slots 2 and up need the player skeleton and the unit's ordinary body; a unit with
        // another body model can still hold items in slots 0 and 1.
        if (slot >= 2 && (!_usingPlayerSkeleton || _bodyModelId != NoModel))
            return false;
        if (!_equipmentData.ContainsKey(slot))
            return false;
        if (!IsPlayer || IsPreview)
            return true;
        // 2 shows the items of all players, 1 those of the local player, and any other value none.
        // Non-players and previews were let through above.
        return ViewportManager.EquipmentDisplay == 2 || (ViewportManager.EquipmentDisplay == 1 && IsMe);
    }

    public void BuildEquipment()
    {
        for (int slot = 0; slot <= 8; slot++)
            BuildEquipment(slot);
    }

    /// <summary>Asks for the slot's model unless a model of the same item is attached.</summary>
    public void BuildEquipment(int slot)
    {
        // The attachment test keeps a rebuild of all slots from loading models that are already
        // there.
        if (_equipmentData.TryGetValue(slot, out var data) && !IsAttachment(AttachmentType.Equipment, slot, data.ID))
            BuildEquipment(data, false);
    }

    public void BuildEquipment(EquipmentData data, bool all)
    {
        if (!CanLoadEquipment(data.Slot) || !_equipmentData.ContainsKey(data.Slot) || DatabaseManager.GetItemInfo(data.ID) is not { } info)
            return;
        var (bundle, folder, asset) = EquipmentAsset(info, data.Slot, _baseClass, IsMaleOrFemale);
        // The answer unpacks Params by position and type, a byte and then a bool, so both ends
        // must change together.
        UnitModelSource.Load(bundle, folder, asset, BuildEquipmentAsync, new AsyncData { Unit = this, Params = [data.Slot, all] });
    }

    /// <summary>Where the model of an item worn in a slot lies, for a figure of a class.</summary>
    internal static (string Bundle, string Folder, string Asset) EquipmentAsset(Database.ItemInfo info, int slot, byte baseClass, bool male)
    {
        // Later sources win: the file for this slot, else the item's own file name, then a row for
        // the class, then the new-model name, which also switches folder and bundle.
        var asset = DatabaseManager.GetEquipmentFile(info.ID, slot);
        if (string.IsNullOrEmpty(asset))
            asset = info.Filename;
        if (DatabaseManager.GetItemClassEquipment(info.ID, baseClass) is { } classRow)
            asset = classRow.Filename;
        if (!GameDefines.IsMeldraItems && DatabaseManager.IsNewModel(info.ID, male))
        {
            var index = info.ItemIndex.ToString(CultureInfo.InvariantCulture);
            // Slots 2 to 6 map to part names 0 to 4. A new model in slot 3 for a male with index 5
            // is the second part name plus "_Male_5"; a hand item of type 2 and index 5 is
            // "Item_2_5".
            asset = slot is >= 2 and <= 6
                ? ClassPartNames[slot - 2] + "_" + (male ? "Male" : "Female") + "_" + index
                : "Item_" + info.ItemType.ToString(CultureInfo.InvariantCulture) + "_" + index;
            return (AssetBundleID.GetItemNewModelBundle(info.ModelType, info.ModelIndex), NewItemFolder, asset);
        }
        return (AssetBundleID.GetItemModelBundle(info.ModelType, info.ModelIndex), ItemFolder, asset);
    }

    public static void BuildEquipmentAsync(GameObject? instance, AsyncData? payload)
    {
        if (instance is null)
            return;
        if (Asker(payload) is not { } unit || payload!.Params is not [byte slot, bool all, ..])
        {
            PoolManager.Despawn(instance, 0f);
            return;
        }
        unit.OnLoadEquipmentAsync(instance, slot, all);
    }

    public void OnLoadEquipmentAsync(GameObject instance, byte slot, bool all)
    {
        var equipment = instance.GetComponent<Equipment>();
        // The slot may have been emptied or filled while the model loaded, so a second answer for
        // the same item is turned away here.
        if (!CanLoadEquipment(slot) || !_equipmentData.TryGetValue(slot, out var data) || IsAttachment(AttachmentType.Equipment, slot, data.ID)
            || equipment is null || DatabaseManager.GetItemInfo(data.ID) is not { } info)
        {
            PoolManager.Despawn(instance, 0f);
            return;
        }
        equipment.Slot = slot;
        equipment.Build(data.ID, data.Attributes, data.Additive, data.IsPhantasm);
        // Files the model under equipment.ID, which later attachment checks compare with the
        // record, and despawns the slot's previous model.
        AddEquipment(slot, equipment);
        var model = instance.Transform;
        int kind = info.Kind2;
        bool shadowHawk = data.ID == ShadowHawk;
        switch (slot)
        {
            case 0 or 1 when shadowHawk:
                break;
            // Fist items are bound to the body's bones further down, like armour, so they hang on
            // the body and not on a hand bone.
            case 0 or 1 when kind == FIST:
                ObjectUtil.SetParent(model, BodyParent);
                break;
            // Books and orbs get no parent here; they are told which unit to follow.
            case 0 or 1 when kind is MAGIC_BOOK or ORB:
                equipment.SetFollowUnit(this);
                break;
            case 0 or 1:
                ObjectUtil.SetParent(model, GetBone(slot));
                break;
            case >= 2 and <= 6:
                ObjectUtil.SetParent(model, BodyParent);
                break;
            case 7:
                ObjectUtil.SetParent(model, GetBone(7));
                break;
            case 8:
                BindGuardian(instance);
                break;
        }
        instance.Layer = EquipmentLayer;
        model.LocalRotation = Quaternion.Identity;
        instance.SetActive(true);
        // Read after parenting and the rotation reset, so these are values relative to the new
        // parent; PlaceEquipment writes them back for slots 2 to 6 after the bones are remapped.
        var p = model.LocalPosition;
        var r = model.LocalEulerAngles;
        if (slot is 0 or 1)
            foreach (var controller in instance.GetComponentsInChildren<EquipmentController>())
                controller.SetUnit(this);
        if ((slot is >= 2 and <= 6 || kind == FIST) && instance.GetComponent<BoneRemap>() is { } remap)
        {
            if (_skeleton is not null)
                remap.RemapBones(_skeleton);
            if (remap.GetAnimator() is { } itemAnimator)
            {
                // Has to come after AddEquipment, which clears this slot's entry.
                _temporaryAnimators[slot] = itemAnimator;
                // Starts the item at the same state and the same point in the cycle as the body,
                // so the two move in step.
                if (_animator is { } own && _currentStateHash != -1 && itemAnimator.HasState(0, _currentStateHash))
                    itemAnimator.Play(_currentStateHash, 0, own.GetCurrentAnimatorStateInfo().NormalizedTime);
            }
        }
        PlaceEquipment(slot, kind, shadowHawk, data.ID, model, p, r);
        if (slot is 0 or 1)
            PlaceHandItem(slot, model);
        if (!IsPlayer && _itemScale != 1f)
            model.LocalScale *= _itemScale;
        if (slot == 7 && IsPlayer)
            equipment.SetPKColor(PKLevel);
        if (slot is 0 or 1)
            UpdateWeaponsOut(true);
        if (IsPlayer && slot is 0 or 1 or 7)
            UpdateVisualEffect();
        UpdateEquipmentLevelEffect(slot);
        // A figure that is inactive during character selection gets its hand items hidden as soon
        // as they load.
        if (SceneLoader.IsCharacterSelect && !GameObject.ActiveInHierarchy && slot is 0 or 1)
            DisplayAttachment(AttachmentType.Equipment, slot, false);
        // The bare class part would show through the armour, so it goes unless the item is marked
        // as showing skin. RemoveEquipment asks for it again.
        if (slot is >= 2 and <= 6 && !DatabaseManager.IsItemShowSkin(data.ID))
            UnloadAttachment(AttachmentType.Base, slot);
        if (!all)
            equipment.PlayAnimation(3, IsSafe, 0.25f);
    }

    /// <summary>
    /// Body parts, wings, slot 8 and the shadow hawk are handled first and return; the table at the
    /// end is for the remaining hand items, placed by kind.
    /// </summary>
    void PlaceEquipment(byte slot, int kind, bool shadowHawk, ushort id, Transform model, Vector3 p, Vector3 r)
    {
        switch (slot)
        {
            case >= 2 and <= 6:
                model.LocalPosition = p;
                model.LocalEulerAngles = r;
                return;
            case 7:
                // Wings with a position row in the database use it; the others share one default
                // offset and rotation.
                if (DatabaseManager.GetItemEquipmentPosition(id) is { } row)
                    (model.LocalPosition, model.LocalEulerAngles) = (row.Position, row.Rotation);
                else
                    (model.LocalPosition, model.LocalEulerAngles) = (new Vector3(-0.1f, -0.1f, 0f), new Vector3(-90f, 0f, 90f));
                return;
            case 8:
            case 1 when shadowHawk:
                if (shadowHawk)
                    BindShadowHawk(model.GameObject);
                return;
            case 0 when shadowHawk:
                return;
        }
        (model.LocalPosition, model.LocalEulerAngles) = kind switch
        {
            FIST or ORB => (Vector3.Zero, r),
            MAGIC_BOOK => (Vector3.Zero, new Vector3(0f, 180f, 0f)),
            MAGIC_GUN => (slot == 0 ? new Vector3(0.05f, 0f, 0f) : new Vector3(-0.05f, 0f, 0f), new Vector3(90f, 0f, 0f)),
            _ => (Vector3.Zero, new Vector3(90f, 0f, 0f)),
        };
    }

    /// <summary>Records a loaded model as the slot's item model (an older one goes back to its pool).</summary>
    public void AddEquipment(int slot, Equipment equipment) =>
        AddAttachment(AttachmentType.Equipment, slot, new AttachmentData
        {
            Equipment = equipment,
            Type = AttachmentType.Equipment,
            Model = equipment.GameObject,
            Remap = equipment.GetComponent<BoneRemap>(),
            Id = equipment.ID,
        });

    /// <summary>
    /// Null does not mean an empty slot: the item may be recorded while its model is hidden or
    /// still loading.
    /// </summary>
    public Equipment? GetEquipment(int slot) => GetAttachment(AttachmentType.Equipment, slot)?.Equipment;

    /// <summary>Forgets the slot's item; the class part comes back.</summary>
    public void RemoveEquipment(byte slot)
    {
        // The record goes first, so the effect updates below no longer count the item and a load
        // still under way is refused when it answers.
        _equipmentData.Remove(slot);
        UnloadAttachment(AttachmentType.Equipment, slot);
        _temporaryAnimators.Remove(slot);
        UpdateEquipmentSetLevelEffect();
        UpdateEquipmentLevelEffect(slot);
        LoadClassModel(slot);
    }

    public void RemoveEquipment()
    {
        for (byte slot = 0; slot <= 8; slot++)
            RemoveEquipment(slot);
    }

    /// <summary>Removes the slot's model but keeps its record, so a later build shows it again.</summary>
    public void DestroyEquipment(byte slot)
    {
        // With the attachment gone, BuildEquipment for this slot no longer finds a match and
        // requests the model again.
        UnloadAttachment(AttachmentType.Equipment, slot);
        _temporaryAnimators.Remove(slot);
        UpdateEquipmentLevelEffect(slot);
    }

    public void DestroyEquipment()
    {
        // Covers the armour slots 2 to 6; hands, wings and slot 8 keep their models.
        for (byte slot = 2; slot <= 6; slot++)
            DestroyEquipment(slot);
    }

    // ---- queries ----

    Database.ItemInfo? ItemInSlot(int slot) =>
        slot <= 8 && _equipmentData.TryGetValue(slot, out var data) && data.ID != NoItem ? DatabaseManager.GetItemInfo(data.ID) : null;

    /// <summary>
    /// 0 stands for an empty slot and for an item the database does not know, which is why the pose
    /// rules read 0 as an empty hand.
    /// </summary>
    public byte GetEquipmentType(int slot) => ItemInSlot(slot)?.Kind2 ?? 0;

    public ushort GetEquipmentID(int slot) => _equipmentData.TryGetValue(slot, out var data) ? data.ID : NoItem;

    public byte GetEquipmentLevel(int slot) => _equipmentData.TryGetValue(slot, out var data) ? data.Level : (byte)0;

    public bool IsTwoHandWeapon(int slot) => ItemInSlot(slot)?.TwoHand ?? false;

    public int GetBookLevel() => GetEquipmentType(1) == BOOK ? GetEquipmentLevel(1) : 0;

    /// <summary>
    /// Null unless slot 0 holds a bow or crossbow; the arrow depends on the weapon, not on
    /// ammunition in the other hand.
    /// </summary>
    public string? GetArrowType() =>
        GetEquipmentType(0) is BOW or CROSSBOW ? DatabaseManager.GetItemArrow(GetEquipmentID(0)) : null;
}
