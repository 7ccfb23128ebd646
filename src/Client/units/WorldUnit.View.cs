/*
 * Builds and tears down what a visible unit shows. LoadModel is the hub: it drops what no longer
 * fits, then requests the skeleton or body model still missing and returns; the load callback
 * stores the result and calls LoadModel again, until class parts and equipment are reached. A unit
 * using the player skeleton takes bones and animator from that skeleton, any other from its body
 * model, and _usingPlayerSkeleton decides which unload clears them. Since the unit can change
 * while a load runs, each callback checks the instance against the current state and despawns it
 * if it is no longer wanted.
 */
using System.Globalization;
using Client.Core;
using Client.Data;
using Engine;

namespace Client.Units;

// Visibility and model assembly: skeleton, body model and class body parts. The assembly is moved on
// one step per LoadModel call, and each load answer calls it again, so nothing ever waits.
public partial class WorldUnit
{
    const string SkeletonAsset = "player";
    const string SkeletonFolder = "Player/";
    const string MonsterFolder = "Monster/";
    const string ClassPartFolder = "Player/SkinsNew/";
    const string MeldraClassPartFolder = "Player/Skins/";

    static readonly string[] ClassPartNames = ["Helm", "Armor", "Pant", "Glove", "Boot"];

    public void SetVisibleStatus(bool status)
    {
        // Set before anything else, because LoadModel and the load callbacks read it to decide
        // whether to keep or drop models.
        IsVisible = status;
        if (status)
        {
            LoadModel();
            LoadMount();
            return;
        }
        UnloadMount();
        UnloadBodyModel();
        UnloadAttachments();
        UnloadSkeleton();
        // Comes last so that RootBone ends on the placeholder, after the models that supplied it
        // are gone.
        SetSoulStatus(true);
    }

    public void SetSoulStatus(bool value)
    {
        if (InitialSoul is not { IsDestroyed: false } soul)
            return;
        // Hiding leaves RootBone alone; only showing the placeholder makes it the root again.
        soul.SetActive(value);
        if (value)
        {
            RootBone = soul.Transform;
            SetFigureShown(true);
        }
    }

    // While a model is on its way the placeholder keeps its place as the root bone but draws nothing:
    // stand-in figures standing about for the seconds a crowd takes to load read as a broken world.
    // A unit hidden by the display settings still shows its figure, so the player sees where it is.
    void SetFigureShown(bool shown)
    {
        if (InitialSoul is { IsDestroyed: false } soul && soul.GetComponentInChildren<MeshRenderer>(true) is { } figure)
            figure.Enabled = shown;
    }

    /// <summary>Moves the assembly one step on (each load answer calls it again).</summary>
    public void LoadModel()
    {
        if (!IsVisible)
        {
            UnloadBodyModel();
            UnloadAttachments();
            UnloadSkeleton();
            SetSoulStatus(true);
            return;
        }
        SetFigureShown(false);
        // A skeleton left from a time when the unit used the player skeleton goes before anything
        // new is requested.
        if (!_usingPlayerSkeleton && _skeleton is not null)
            UnloadSkeleton();
        // SetBodyModel only records the new id, so this is where a model with the old id is
        // removed; the request for the new one follows below.
        if (_bodyModel is not null && (_bodyModelId == NoModel || _bodyModel.Id != _bodyModelId))
            UnloadBodyModel();
        // The skeleton comes before the body model, because RemapBodyModel needs it to tie the
        // model to its bones.
        if (_usingPlayerSkeleton && _skeleton is null)
        {
            LoadSkeleton();
            return;
        }
        if (_bodyModelId != NoModel && _bodyModel is null)
        {
            LoadBodyModel();
            return;
        }
        // Class parts are requested only when no body model replaces them. Unlike the two steps
        // above, this one does not return, so equipment is built without waiting for the parts.
        if (_bodyModelId == NoModel && _usingPlayerSkeleton)
            LoadClassModel();
        for (int slot = 0; slot <= 8; slot++)
            BuildEquipment(slot);
        OnModelLoaded();
        // Reached only when the needed skeleton and body model are in place, so the placeholder
        // can go; SetSoulStatus(true) brings it back.
        if (InitialSoul is { IsDestroyed: false } soul)
            soul.SetActive(false);
    }

    /// <summary>The assembly reached the equipment step.</summary>
    public virtual void OnModelLoaded()
    {
    }

    Transform BodyParent => BodyContainer is { GameObject.IsAlive: true } container ? container : Transform;

    void TakeIntoBody(GameObject instance) => instance.Transform.SetParent(BodyParent, keepWorld: false);

    // A payload names the unit that asked; a unit gone since then gets nothing.
    internal static WorldUnit? Asker(AsyncData? payload) => payload?.Unit is { IsAlive: true, IsDestroyed: false, IsPooled: false } unit ? unit : null;

    // ---- skeleton ----

    public void LoadSkeleton() =>
        UnitModelSource.Load(AssetBundleID.PLAYER, SkeletonFolder, SkeletonAsset, LoadSkeletonAsync, new AsyncData { Unit = this });

    public static void LoadSkeletonAsync(GameObject? instance, AsyncData? payload)
    {
        if (instance is null)
            return;
        if (Asker(payload) is not { } unit)
        {
            PoolManager.Despawn(instance, 0f);
            return;
        }
        unit.OnSkeletonLoad(instance);
    }

    public void OnSkeletonLoad(GameObject instance)
    {
        var reference = instance.GetComponent<BoneReference>();
        // The unit may have been hidden, changed its skeleton kind or received another skeleton
        // while this one loaded.
        if (!IsVisible || !_usingPlayerSkeleton || _skeleton is not null || reference is null)
        {
            PoolManager.Despawn(instance, 0f);
            // A skeleton without its reference would be asked for again at once, for ever.
            if (reference is not null)
                LoadModel();
            return;
        }
        // The field must be filled before LoadModel runs below, or that call would request a
        // second skeleton.
        _skeleton = reference;
        _boneStorage = instance.GetComponent<BoneStorage>();
        RootBone = _boneStorage?.Root ?? instance.Transform;
        _animator = instance.GetComponent<Animator>();
        TakeIntoBody(instance);
        PlayLastAnimation();
        LoadModel();
    }

    public void UnloadSkeleton()
    {
        if (_skeleton is not null)
            PoolManager.Despawn(_skeleton);
        _skeleton = null;
        // Without the player skeleton, bones and animator belong to the body model and must
        // survive this unload.
        if (!_usingPlayerSkeleton)
            return;
        _boneStorage = null;
        _animator = null;
        _currentStateHash = -1;
        RootBone = InitialSoul?.Transform;
    }

    // ---- body model ----

    public void SetBodyModel(ushort id)
    {
        // The comparison is made on the looked-up model, so two ids that share one model cause no
        // change and no event.
        ushort model = MonsterManager.Instance.GetModel(id);
        if (model == _bodyModelId)
            return;
        _bodyModelId = model;
        if (IsMe)
            _skinIdEvent?.RaiseEvent(model);
    }

    public void LoadBodyModel()
    {
        ushort id = _bodyModelId;
        // The id travels in the payload as a boxed ushort. OnBodyModelLoad matches that exact
        // type, so passing it as an int would make every answer unwanted.
        UnitModelSource.Load(AssetBundleID.GetMonsterBundle(id), MonsterFolder, "Monster" + id.ToString(CultureInfo.InvariantCulture),
            LoadBodyModelAsync, new AsyncData { Unit = this, Params = [id] });
    }

    public static void LoadBodyModelAsync(GameObject? instance, AsyncData? payload)
    {
        if (instance is null)
            return;
        if (Asker(payload) is not { } unit)
        {
            PoolManager.Despawn(instance, 0f);
            return;
        }
        unit.OnBodyModelLoad(instance, payload!);
    }

    public void OnBodyModelLoad(GameObject instance, AsyncData payload)
    {
        // Example: model 5 is requested and the id then changes to 7. The answer for 5 fails the
        // id test and is despawned, while the answer for 7 passes. A second answer for 7 fails the
        // last test, as that model is already held.
        bool wanted = IsVisible && _bodyModelId != NoModel && payload.Params is [ushort id, ..] && id == _bodyModelId
            && _bodyModel?.Id != id;
        if (!wanted)
        {
            PoolManager.Despawn(instance, 0f);
            // A late answer for an old id must not start a request of its own: the current one is on its way.
            if (_bodyModel is not null || _bodyModelId == NoModel)
                LoadModel();
            return;
        }
        UnloadBodyModel();
        // The body model takes the place of the class parts. Equipment in slots 2 to 6 is removed
        // as well, and the LoadModel call at the end passes those slots to BuildEquipment again.
        UnloadAttachment(AttachmentType.Base);
        for (int slot = 2; slot <= 6; slot++)
            UnloadAttachment(AttachmentType.Equipment, slot);
        _bodyModel = new BodyModelData { Id = _bodyModelId, Model = instance };
        TakeIntoBody(instance);
        // On the player skeleton the model is only remapped to existing bones; otherwise it
        // supplies bones, root and animator itself, and the last animation is started again on the
        // new animator.
        if (_usingPlayerSkeleton)
        {
            _bodyModel.Remap = instance.GetComponent<BoneRemap>() ?? instance.AddComponent<BoneRemap>();
        }
        else
        {
            var storage = instance.GetComponent<BoneStorage>() ?? instance.AddComponent<BoneStorage>();
            storage.BuildBones();
            _boneStorage = storage;
            RootBone = storage.Root ?? instance.Transform;
            _animator = instance.GetComponent<Animator>() ?? instance.GetComponentInChildren<Animator>();
            _currentStateHash = -1;
            PlayLastAnimation();
        }
        RemapBodyModel();
        _bodyElementalMaterial = instance.GetComponent<ElementalMaterial>();
        UpdateBodyElementalMaterial();
        LoadModel();
    }

    public void UnloadBodyModel()
    {
        _bodyModel?.Despawn();
        _bodyModel = null;
        _bodyElementalMaterial = null;
        // Mirror of UnloadSkeleton: with the player skeleton, bones and animator are not the body
        // model's to clear.
        if (_usingPlayerSkeleton)
            return;
        _boneStorage = null;
        _animator = null;
        _currentStateHash = -1;
        RootBone = InitialSoul?.Transform;
    }

    public void RemapBodyModel()
    {
        if (_usingPlayerSkeleton && _skeleton is not null)
            _bodyModel?.SetMapReference(_skeleton);
    }

    public void DisplayBodyModel(bool show)
    {
        if (_bodyModel is null)
            return;
        _bodyModel.Display(show);
        // The remap is repeated whenever the model is shown again; without a player skeleton it
        // does nothing.
        if (show)
            RemapBodyModel();
    }

    public void UpdateBodyElementalMaterial() => _bodyElementalMaterial?.SetElementalAttribute(_elementalAttribute);

    // ---- class body parts ----

    public void LoadClassModel()
    {
        for (int slot = 2; slot <= 6; slot++)
            LoadClassModel(slot);
    }

    public bool CanLoadClassModel(int slot)
    {
        if (!IsVisible || slot is < 2 or > 6 || _bodyModelId != NoModel)
            return false;
        // A part of the same class and rank is already attached, so repeated LoadModel calls don't
        // request it again.
        if (IsAttachment(AttachmentType.Base, slot, _baseClass, _rankUp))
            return false;
        // A loadable worn item replaces the class part, except where IsItemShowSkin says the part
        // stays visible with it.
        return !_equipmentData.TryGetValue(slot, out var data) || !CanLoadEquipment(slot) || DatabaseManager.IsItemShowSkin(data.ID);
    }

    public void LoadClassModel(int slot)
    {
        if (!CanLoadClassModel(slot))
            return;
        UnloadAttachment(AttachmentType.Base, slot);
        // Only the Meldra names use the rank. Slot 3, base class 2 gives "ArmorClass03" at rank 1
        // and "ArmorClass203" at rank 2; otherwise the name is "Base_Armor_", the figure and "_2".
        var (bundle, folder, asset) = ClassPartAsset(slot, _baseClass, _rankUp, GameDefines.IsMeldraClass);
        UnitModelSource.Load(bundle, folder, asset, LoadClassModelAsync,
            new AsyncData { Unit = this, Params = [slot, _baseClass, _rankUp] });
    }

    /// <summary>Where the class body part of a slot (2 helm to 6 boots) lies.</summary>
    internal static (string Bundle, string Folder, string Asset) ClassPartAsset(int slot, byte baseClass, byte rankUp, bool meldraClass)
    {
        // The slot must be 2 to 6, which CanLoadClassModel ensures for LoadClassModel; any other
        // value falls outside the array.
        var part = ClassPartNames[slot - 2];
        if (meldraClass)
        {
            var n = (baseClass + 1).ToString(baseClass <= 8 ? "00" : "0", CultureInfo.InvariantCulture);
            var level = rankUp == 1 ? "" : rankUp.ToString(CultureInfo.InvariantCulture);
            return (AssetBundleID.GetCharacterBundle(baseClass + 1), MeldraClassPartFolder, part + "Class" + level + n);
        }
        var figure = IsMaleClass(baseClass) ? "Male" : "Female";
        return (AssetBundleID.GetCharacterBundle(baseClass), ClassPartFolder,
            "Base_" + part + "_" + figure + "_" + baseClass.ToString(CultureInfo.InvariantCulture));
    }

    public static void LoadClassModelAsync(GameObject? instance, AsyncData? payload)
    {
        if (instance is null)
            return;
        if (Asker(payload) is not { } unit)
        {
            PoolManager.Despawn(instance, 0f);
            return;
        }
        unit.OnClassModelLoad(instance, payload!);
    }

    public void OnClassModelLoad(GameObject instance, AsyncData payload)
    {
        // All conditions are tested again, since an item may have been put on, or class or rank
        // changed, during the load. The pattern needs the boxed int, byte, byte in the order
        // LoadClassModel packs them.
        if (payload.Params is not [int slot, byte baseClass, byte rankUp, ..] || !CanLoadClassModel(slot)
            || baseClass != _baseClass || rankUp != _rankUp)
        {
            PoolManager.Despawn(instance, 0f);
            return;
        }
        UnloadAttachment(AttachmentType.Base, slot);
        TakeIntoBody(instance);
        // Id and SubId hold class and rank, the pair CanLoadClassModel later passes to
        // IsAttachment.
        AddAttachment(AttachmentType.Base, slot, new AttachmentData
        {
            Type = AttachmentType.Base,
            Model = instance,
            Remap = instance.GetComponent<BoneRemap>(),
            Id = baseClass,
            SubId = rankUp,
        });
        RemapAttachment(AttachmentType.Base, slot);
    }
}
