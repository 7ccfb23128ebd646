/*
 * Turns one recipe from a server packet into an object that the mix window keeps under its id.
 * Read fills the fields in packet order, and the properties work out rate, flags and availability
 * from them at each access. RewardPointsCap can change later, when a successful mix brings a new
 * value.
 */
using Client.Core;
using Client.Data;
using Client.Net;

namespace Client.Crafting;

/// <summary>One recipe of an NPC's mix list, as the server describes it.</summary>
internal sealed class MixInformation
{
    public const byte TalismanFlag = 2;
    public const byte DisclaimerFlag = 4;

    public ushort Id;
    public byte Flags;
    public string Name = string.Empty;
    public byte SuccessRate;
    public byte AdditionalSuccessRate;
    public int RewardPoints;
    public bool RewardPointsCap;
    public long Price;
    public byte MaxAmount;
    public Core.Timer? Timer;
    public List<MixMaterials> Materials = [];
    public List<Item> Results = [];

    /// <summary>
    /// Not capped at 100, and without picks or talisman; the window uses it to refuse a recipe
    /// whose rate is 0.
    /// </summary>
    public int TotalSuccessRate => SuccessRate + AdditionalSuccessRate;
    public bool TalismanAllowed => (Flags & TalismanFlag) != 0;
    public bool ShowsDisclaimer => (Flags & DisclaimerFlag) != 0;
    /// <summary>
    /// Computed from the game clock at each access, so it turns false without any further packet.
    /// </summary>
    public bool IsAvailable => Timer is null || Timer.RemainingTime > 0;

    /// <summary>A recipe as an NPC's open packet lists it; the pet tamer's recipes carry no flags byte.</summary>
    public static MixInformation Read(InPacket packet, bool withFlags)
    {
        // Each read consumes its bytes, so this order is the packet's layout. Without the flags
        // byte Flags stays 0, and both flag properties are false.
        var mix = new MixInformation { Id = packet.GetUInt16() };
        if (withFlags)
            mix.Flags = packet.GetUInt8();
        mix.Name = packet.GetString();
        mix.SuccessRate = packet.GetUInt8();
        mix.AdditionalSuccessRate = packet.GetUInt8();
        mix.RewardPoints = packet.GetInt32();
        mix.RewardPointsCap = packet.GetBool();
        mix.Price = packet.GetInt64();
        mix.MaxAmount = packet.GetUInt8();
        int seconds = packet.GetInt32();
        // The countdown starts now, when the packet is read; 0 or less leaves Timer null, meaning
        // no limit.
        if (seconds > 0)
            mix.Timer = new Core.Timer(seconds);
        // A non-empty name from the language table replaces the one the server sent.
        if (LanguageManager.GetText(LanguageFile.MixName, mix.Id) is { Length: > 0 } name)
            mix.Name = name;
        mix.Materials = MixMaterials.ReadList(packet, selectable: true);
        int results = packet.GetUInt8();
        for (int i = 0; i < results && !packet.IsEmpty; i++)
            mix.Results.Add(packet.GetItem());
        return mix;
    }
}
