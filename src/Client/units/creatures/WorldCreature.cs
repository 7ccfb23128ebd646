using Client.Core;
using Client.Data;
using Client.World;
using Engine;

namespace Client.Units;

/// <summary>
/// The unit of a monster, NPC, summon or static world object, shown from the creature record the
/// server sends when it enters the view: its kind, model, name, click collider, elite mark,
/// model-bound effects and items, its attacks and sounds, the NPC speech line, and the routine that
/// takes a dead creature out of the view once its death has played.
/// </summary>
internal sealed partial class WorldCreature : WorldUnit, IMonsterEquipmentHolder
{
    public const uint NoMaster = 0xFFFFFFFF;
    const int SummonedNameText = 997, EliteText = 1748;
    const byte NoGroup = 255;

    uint _masterIndex = NoMaster;
    string _masterName = string.Empty;
    bool _isStatic;
    bool _elite;
    GameObject? _eliteEffect;
    int _dialogId = -1;
    Routine? _dieRoutine;

    /// <summary>Summoned by another unit (never an automatic target).</summary>
    public bool IsSummoned { get; internal set; }

    /// <summary>The server's creature id (the language line and the model table's key).</summary>
    public ushort CreatureId { get; internal set; }

    public byte GroupType { get; internal set; } = NoGroup;
    public byte MonsterClassType { get; internal set; }
    public uint MasterIndex => _masterIndex;
    public string MasterName => _masterName;
    public bool IsElite => _elite;
    public bool IsStatic => _isStatic;
    public int DialogId => _dialogId;
    internal GameObject? EliteEffect => _eliteEffect;

    /// <summary>The click collider shape of the record, or none.</summary>
    internal MonsterCollider? monster_collider { get; private set; }

    /// <summary>The body model id the monster tables give the creature id.</summary>
    public ushort ModelId => MonsterManager.Instance.GetModel(CreatureId);

    public override void Init()
    {
        base.Init();
        IsSummoned = false;
        _isStatic = false;
        _masterIndex = NoMaster;
        _masterName = string.Empty;
        _dialogId = -1;
        Type = WorldObjectType.Creature;
        ListenToLanguage();
    }

    public override void OnDestroyObject()
    {
        if (_isStatic)
            WorldManager.UpdateAttribute(Transform.Position.X, Transform.Position.Z, TileType.NotWalk, false);
        StopRoutine(_dieRoutine);
        _dieRoutine = null;
        DestroyEliteMark();
        RemoveModelEffects();
        StopListeningToLanguage();
        base.OnDestroyObject();
    }

    // ---- names ----

    public override (Color Top, Color Bottom) GetNameColor()
    {
        if (Type == WorldObjectType.NPC)
        {
            var npc = Color.FromBytes(255, 204, 26);
            return (npc, npc);
        }
        if (GroupType == NoGroup)
            return (Color.White, Color.White);
        var group = ItemColorType.GetColor(GroupType);
        return (group, group);
    }

    string BaseName => LanguageManager.GetText(LanguageFile.Monster, CreatureId);

    bool HasMasterName => IsSummoned && _masterName.Length > 0;

    // The pattern is language data: one that does not format leaves the plain name rather than failing the record.
    string SummonedName(string name)
    {
        try
        {
            return string.Format(System.Globalization.CultureInfo.InvariantCulture, TextManager.GetText(SummonedNameText), name, _masterName);
        }
        catch (FormatException)
        {
            return name;
        }
    }

    static string EliteName(string name) => "(" + TextManager.GetText(EliteText) + ") " + name;

    /// <summary>The name is read again in the new language: one form only, the summoned one first.</summary>
    public void HandleChangeLanguage()
    {
        var name = BaseName;
        if (HasMasterName)
            name = SummonedName(name);
        else if (_elite)
            name = EliteName(name);
        SetName(name);
    }

    public override bool IsShadow() => Type != WorldObjectType.Misc && CreatureModelRule.HasShadow(ModelId);

    public override bool IsAlwaysFlying() => ModelId == 257;

    // ---- items the monster tables give ----

    EquipmentData? IMonsterEquipmentHolder.GetEquipmentData(int slot) => GetEquipmentData(slot);

    Equipment? IMonsterEquipmentHolder.GetEquipment(int slot) => GetEquipment(slot);

    void IMonsterEquipmentHolder.CreateEquipment(EquipmentData data, bool all) => CreateEquipment(data, all);

    void IMonsterEquipmentHolder.BuildEquipment(int slot) => BuildEquipment(slot);

    void IMonsterEquipmentHolder.UpdateEquipmentSetLevelEffect() => UpdateEquipmentSetLevelEffect();
}
