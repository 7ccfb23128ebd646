using Client.Core;

namespace Client.Units;

/// <summary>
/// The five monster tables: a creature id's body model, size, effects and items, and a model's
/// sounds. Loaded once by the data boot; lookups never fail (an unknown creature is its own model,
/// at scale 1, with nothing else).
/// </summary>
internal sealed partial class MonsterManager : SingletonScriptable<MonsterManager>
{
    public const string SoundPath = "Monster/";

    readonly List<MonsterEquipment> m_MonsterEquipment = [];
    readonly SortedDictionary<ushort, MonsterModel> m_MonsterModel = new();
    readonly SortedDictionary<ushort, MonsterScale> m_MonsterScale = new();
    readonly List<MonsterEffect> m_MonsterEffect = [];
    readonly SortedDictionary<ushort, MonsterSound> m_MonsterSound = new();

    /// <summary>The coin of the random equipment and the random sound; tests seed it.</summary>
    public Random Random { get; set; } = Random.Shared;

    /// <summary>Plays a file of path "Monster/"; by default through the audio manager.</summary>
    public Action<string, string> PlaySound { get; set; } = static (path, file) => AudioManager.InstanceIfPresent?.Play(path, file);

    public IReadOnlyList<MonsterEquipment> Equipment => m_MonsterEquipment;
    public IReadOnlyList<MonsterEffect> Effects => m_MonsterEffect;

    public override void Init()
    {
        LoadEquipment();
        LoadModel();
        LoadScale();
        LoadEffect();
        LoadSound();
    }

    public ushort GetModel(ushort creatureId) =>
        m_MonsterModel.TryGetValue(creatureId, out var row) ? row.Model : creatureId;

    public float GetScale(ushort creatureId) =>
        m_MonsterScale.TryGetValue(creatureId, out var row) ? row.Scale : 1f;

    public List<MonsterEffect> GetEffects(ushort creatureId, ushort modelId)
    {
        var found = new List<MonsterEffect>();
        foreach (var row in m_MonsterEffect)
        {
            if (row.ID == creatureId || (row.ID == modelId && row.ModelCommon))
                found.Add(row);
        }
        return found;
    }

    public MonsterSound? GetSoundData(ushort modelId) => m_MonsterSound.GetValueOrDefault(modelId);

    /// <summary>
    /// Gives the creature its items: a free slot takes the row's item; a slot with a built model
    /// takes it on the toss of a coin; a slot whose model is not built yet is only asked to build
    /// the record it holds.
    /// </summary>
    public void BuildEquipment(IMonsterEquipmentHolder? creature)
    {
        if (creature is null)
            return;
        ushort id = creature.CreatureId;
        foreach (var row in m_MonsterEquipment)
        {
            if (row.ID != id)
                continue;
            if (creature.GetEquipmentData(row.Slot) is null)
                Give(creature, row);
            else if (creature.GetEquipment(row.Slot) is not null)
            {
                if (Random.Next(2) == 1)
                    Give(creature, row);
            }
            else
                creature.BuildEquipment(row.Slot);
        }
        creature.UpdateEquipmentSetLevelEffect();
    }

    static void Give(IMonsterEquipmentHolder creature, MonsterEquipment row) =>
        creature.CreateEquipment(new EquipmentData
        {
            Slot = row.Slot, ID = row.Item, Attributes = row.Attributes, Additive = row.Additive,
        }, true);

    public void PlayIdleSound(ushort modelId, int index) => PlayCommonSound(GetSoundData(modelId)?.Idle, index);
    public void PlayAttackSound(ushort modelId, int index) => PlayCommonSound(GetSoundData(modelId)?.Attack, index);
    public void PlayDieSound(ushort modelId) => PlayCommonSound(GetSoundData(modelId)?.Die, -1);
    public void PlayInterruptSound(ushort modelId) => PlayCommonSound(GetSoundData(modelId)?.Interrupt, -1);
    public void PlayMoveSound(ushort modelId) => PlayCommonSound(GetSoundData(modelId)?.Move, -1);

    public void PlaySpecialAttackSound(ushort modelId, int skill)
    {
        if (GetSoundData(modelId)?.SpecialAttack.TryGetValue(skill, out var file) == true)
            PlaySound(SoundPath, file);
    }

    /// <summary>The file at <paramref name="index"/>, or a random one of the list when the index is outside it.</summary>
    public void PlayCommonSound(List<string>? list, int index)
    {
        if (list is not { Count: > 0 })
            return;
        var file = index >= 0 && index < list.Count ? list[index] : list[Random.Next(list.Count)];
        PlaySound(SoundPath, file);
    }
}
