using Client.Core;
using Client.Data;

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

    public int TotalSuccessRate => SuccessRate + AdditionalSuccessRate;
    public bool TalismanAllowed => (Flags & TalismanFlag) != 0;
    public bool ShowsDisclaimer => (Flags & DisclaimerFlag) != 0;
    public bool IsAvailable => Timer is null || Timer.RemainingTime > 0;
}
