using System.Globalization;
using Client.Core;
using Client.Data;
using Engine;

namespace Client.Units;

/// <summary>
/// What happens to a unit besides its body and items: the effects of its buffs and their side
/// effects, its element, the glow of a full ancient set, of items at level 15 and of armour sets at
/// levels 10 to 12, one-shot effects, its death and its hiding during a teleport. Every load answer
/// checks that its cause still holds and otherwise returns the instance to its pool.
/// </summary>
public partial class WorldUnit
{
    public const ushort BuffReaper = 306;
    public const ushort BuffBlind = 73;
    public const ushort BuffPhantasm = 405;
    const string BuffFolder = "EffectBuff/";
    const string EffectFolder = "Effect/";
    const string ItemEffectFolder = "EffectItem/";
    const string SkillFolder = "Skills/Skill FBX/";
    internal static readonly int[] SetLevels = [10, 11, 12];

    internal SortedDictionary<ushort, UnitBuff> m_Buff = [];
    internal GameObject? _elementalAttributeEffect;
    internal Dictionary<int, Dictionary<int, GameObject>> _equipmentLevelEffect = [];
    internal Dictionary<int, GameObject> _equipmentSetLevelEffect = [];

    /// <summary>The reaper summon of its buff, while it lasts.</summary>
    internal IUnitReaper? Reaper { get; set; }

    // Emptied with every Init; the models and effects of a previous use were released before.
    void InitEffects()
    {
        _mount = null;
        m_Buff.Clear();
        _equipmentSetLevelEffect.Clear();
        _equipmentLevelEffect.Clear();
        _elementalAttributeEffect = null;
        Reaper = null;
    }

    // Harmless the second time: everything is cleared as it goes back.
    // The collections are walked only when they hold something: a sorted one's walk costs garbage,
    // and most units that leave carry none.
    void ReleaseEffects()
    {
        PoolManager.Despawn(FullAncientEffect, 0f);
        FullAncientEffect = null;
        if (_equipmentLevelEffect.Count > 0)
            foreach (var effects in _equipmentLevelEffect.Values)
                foreach (var effect in effects.Values)
                    PoolManager.Despawn(effect, 0f);
        _equipmentLevelEffect.Clear();
        if (_equipmentSetLevelEffect.Count > 0)
            foreach (var effect in _equipmentSetLevelEffect.Values)
                PoolManager.Despawn(effect, 0f);
        _equipmentSetLevelEffect.Clear();
        PoolManager.Despawn(_elementalAttributeEffect, 0f);
        _elementalAttributeEffect = null;
        if (Reaper is Component reaper)
            PoolManager.Despawn(reaper);
        Reaper = null;
        if (m_Buff.Count > 0)
            foreach (var buff in m_Buff.Values)
                PoolManager.Despawn(buff.EffectObject, 0f);
        m_Buff.Clear();
    }

    // ---- buffs ----

    public bool IsStun() => HasBuff(61) || HasBuff(72);

    public bool IsImmobilized() => HasBuff(61) || HasBuff(57) || HasBuff(72) || HasBuff(65) || HasBuff(241);

    internal UnitBuff? GetBuff(ushort id) => m_Buff.GetValueOrDefault(id);

    public bool HasBuff(ushort id) => m_Buff.ContainsKey(id);

    /// <summary>The buff ids the unit has, in order.</summary>
    public IEnumerable<ushort> BuffIds => m_Buff.Keys;

    /// <summary>Ends every buff, with its side effects.</summary>
    public void InitBuff()
    {
        if (m_Buff.Count == 0)
            return;
        foreach (var id in m_Buff.Keys.ToArray())
            RemoveBuff(id);
    }

    /// <param name="viewport">The buff came with the unit's entry into view: its effect plays no sound.</param>
    public void AddBuff(ushort id, bool viewport)
    {
        if (m_Buff.ContainsKey(id))
            return;
        m_Buff[id] = new UnitBuff { ID = id };
        ApplyBuffEffect(id, viewport);
    }

    public void RemoveBuff(ushort id)
    {
        if (m_Buff.Remove(id, out var buff))
            PoolManager.Despawn(buff.EffectObject, 0f);
        RemoveBuffEffect(id);
    }

    internal static string BuffAsset(ushort id, bool tarsicEdition)
    {
        var asset = "Buff_" + id.ToString(CultureInfo.InvariantCulture);
        return id == 28 && tarsicEdition ? asset + "_Tarsic" : asset;
    }

    void ApplyBuffEffect(ushort id, bool viewport)
    {
        UnitModelSource.Load(AssetBundleID.BUFF, BuffFolder, BuffAsset(id, IsEdition), LoadBuffEffectAsync,
            new UnitBuffAsync { Unit = this, ID = id, Viewport = viewport });
        switch (id)
        {
            case 57 or 65 or 241:
                if (IsMe)
                    AutomaticPlay.DropFollowTarget();
                SetMoving(false);
                break;
            case 61 or 72:
                if (IsMe)
                {
                    AutomaticPlay.DropFollowTarget();
                    _chromaticAberrationEvent?.RaiseEvent(true);
                }
                StopAnimation();
                SetMoving(false);
                break;
            case BuffBlind:
                if (IsMe)
                    _vignetteBlindEvent?.RaiseEvent(true);
                break;
            case BuffReaper:
                if (Reaper is null)
                    UnitModelSource.Load(AssetBundleID.SKILLS, SkillFolder, "Reaper", LoadReaperAsync, new AsyncData { Unit = this });
                break;
        }
    }

    void RemoveBuffEffect(ushort id)
    {
        switch (id)
        {
            case 61 or 72:
                PlayIdle();
                if (IsMe)
                    _chromaticAberrationEvent?.RaiseEvent(false);
                break;
            case BuffBlind:
                if (IsMe)
                    _vignetteBlindEvent?.RaiseEvent(false);
                break;
            case BuffReaper:
                if (Reaper is { } reaper)
                {
                    reaper.OnDisappear();
                    reaper.Unit = null;
                }
                Reaper = null;
                break;
        }
    }

    public static void LoadBuffEffectAsync(GameObject? instance, AsyncData? payload)
    {
        if (instance is null)
            return;
        if (payload is not UnitBuffAsync data || data.Unit is not { } unit || !unit.IsAlive || !unit.OnLoadBuffEffect(instance, data))
            PoolManager.Despawn(instance, 0f);
    }

    bool OnLoadBuffEffect(GameObject instance, UnitBuffAsync data)
    {
        if (m_Buff.GetValueOrDefault(data.ID) is not { EffectObject: null } buff || instance.GetComponent<IBuffEffect>() is not { } template)
            return false;
        buff.EffectObject = instance;
        template.Set(data.ID, this, data.Viewport);
        return true;
    }

    public static void LoadReaperAsync(GameObject? instance, AsyncData? payload)
    {
        if (instance is null)
            return;
        if (payload?.Unit is not { } unit || !unit.IsAlive || !unit.OnLoadReaper(instance))
            PoolManager.Despawn(instance, 0f);
    }

    bool OnLoadReaper(GameObject instance)
    {
        if (Reaper is not null || !HasBuff(BuffReaper) || instance.GetComponent<IUnitReaper>() is not { } reaper)
            return false;
        Reaper = reaper;
        reaper.Unit = this;
        instance.Transform.Position = Transform.Position;
        instance.Transform.Rotation = Transform.Rotation;
        reaper.OnAppear();
        return true;
    }

    // ---- element ----

    public void UpdateElementalAttribute(byte value)
    {
        if (value == _elementalAttribute)
            return;
        _elementalAttribute = value;
        if (ElementAttributeType.Is(value))
        {
            if (Type == WorldObjectType.Creature)
                UnitModelSource.Load(AssetBundleID.EFFECT, EffectFolder, "ElementalAttribute_" + value.ToString(CultureInfo.InvariantCulture),
                    LoadElementalAttributeAsync,
                    new UnitElementalAttributeAsyncData { Follow = true, Parent = Transform, Value = value, WorldUnit = this, Unit = this });
        }
        else
        {
            PoolManager.Despawn(_elementalAttributeEffect, 0f);
            _elementalAttributeEffect = null;
        }
        // Also without an element, so a monster that loses its element loses its colour too.
        UpdateBodyElementalMaterial();
        Name3D?.SetElementalAttribute(value);
    }

    public static void LoadElementalAttributeAsync(GameObject? instance, AsyncData? payload)
    {
        if (instance is null)
            return;
        if (payload is not UnitElementalAttributeAsyncData { WorldUnit: { IsAlive: true } unit } data || unit._elementalAttribute != data.Value)
        {
            PoolManager.Despawn(instance, 0f);
            return;
        }
        // The effect of an element changed while this one loaded goes back, it would follow for ever.
        if (unit._elementalAttributeEffect is { } previous && previous != instance)
            PoolManager.Despawn(previous, 0f);
        unit._elementalAttributeEffect = instance;
    }

    // ---- full ancient set ----

    public void SetFullAncientSet(bool value)
    {
        IsFullAncientSet = value;
        if (value)
        {
            if (FullAncientEffect is null)
                UnitModelSource.Load(AssetBundleID.EFFECT, EffectFolder, "FullAncient", LoadFullAncientEffectAsync, new AsyncData { Unit = this });
        }
        else
        {
            PoolManager.Despawn(FullAncientEffect, 0f);
            FullAncientEffect = null;
        }
    }

    public static void LoadFullAncientEffectAsync(GameObject? instance, AsyncData? payload)
    {
        if (instance is null)
            return;
        if (payload?.Unit is not { IsAlive: true, IsFullAncientSet: true, FullAncientEffect: null } unit)
        {
            PoolManager.Despawn(instance, 0f);
            return;
        }
        unit.FullAncientEffect = instance;
        instance.Transform.SetParent(unit.Transform, keepWorld: false);
    }

    // ---- one-shot effects ----

    public virtual void PlayEffect(ushort effect) =>
        UnitModelSource.Load(AssetBundleID.EFFECT, EffectFolder, "Effect_" + effect.ToString(CultureInfo.InvariantCulture), LoadEffectAsync,
            new AsyncData { Position = Transform.Position, Rotation = Transform.Rotation, Unit = this });

    // The loader placed it; the effect returns itself to its pool when it is over.
    public static void LoadEffectAsync(GameObject? instance, AsyncData? payload)
    {
    }

    public void SkillEffect(uint index, ushort skillId, bool follow)
    {
        var data = new AsyncData { Position = Transform.Position, Rotation = Transform.Rotation, Unit = this };
        if (follow)
        {
            data.Parent = Transform;
            data.Follow = true;
        }
        UnitModelSource.Load(AssetBundleID.SKILLS, SkillFolder, "SkillEffect_" + skillId.ToString(CultureInfo.InvariantCulture) + "_Hit", LoadEffectAsync, data);
    }

    // ---- death and teleport ----

    public void Die()
    {
        RemoveName();
        SetColliderActive(false);
        SetMoving(false);
        if (!IsMe && Type != WorldObjectType.Player && IsLive)
            UpdateDie();
        IsLive = false;
        PlayDie();
        PlayMount(0);
        UnloadProjector(EntityProjectorId.Shadow);
    }

    public void BeginTeleport()
    {
        DisplayAttachment(false);
        DisplayBodyModel(false);
        DisplayMount(false);
    }

    public void EndTeleport()
    {
        DisplayAttachment(true);
        DisplayBodyModel(true);
        DisplayMount(!IsEdition || !IsSafe);
    }
}
