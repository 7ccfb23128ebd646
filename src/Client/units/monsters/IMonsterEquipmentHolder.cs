namespace Client.Units;

/// <summary>What the monster tables need of a creature to give it its items: the creature unit implements it.</summary>
internal interface IMonsterEquipmentHolder
{
    ushort CreatureId { get; }

    /// <summary>The record the unit holds for the slot, or none.</summary>
    EquipmentData? GetEquipmentData(int slot);

    /// <summary>The slot's built model, or none (still loading, or unloaded while hidden).</summary>
    Equipment? GetEquipment(int slot);

    void CreateEquipment(EquipmentData data, bool all);

    /// <summary>Builds the slot's model from the record the unit holds.</summary>
    void BuildEquipment(int slot);

    void UpdateEquipmentSetLevelEffect();
}
