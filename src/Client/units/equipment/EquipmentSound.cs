namespace Client.Units;

/// <summary>A sound a weapon model plays (content): sound path and file.</summary>
internal sealed class EquipmentSound
{
    public string AssetPath { get; set; } = "";
    public string AssetName { get; set; } = "";
}
