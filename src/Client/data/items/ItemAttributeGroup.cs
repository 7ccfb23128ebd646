namespace Client.Data;

/// <summary>A group of attributes an item carries under one group id.</summary>
public sealed class ItemAttributeGroup
{
    public uint Id;
    public bool IsActive;
    public byte ColorId;
    public List<ItemAttributeData> Attributes = [];

    public ItemAttributeGroup Copy() => new()
    {
        Id = Id,
        IsActive = IsActive,
        ColorId = ColorId,
        Attributes = new List<ItemAttributeData>(Attributes),
    };
}
