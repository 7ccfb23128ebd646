using Client.Data;
using Client.Net;

namespace Client.Crafting;

/// <summary>What the requirement picker hands its caller once the server confirmed a pick; <see cref="Packet"/> stands right after the success rate and its rest is the caller's.</summary>
internal sealed record ItemRequirementSelectedData(byte Type, StorageType Storage, byte SlotId, Item Item, byte SuccessRate, InPacket Packet);
