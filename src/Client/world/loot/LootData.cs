using System.Numerics;
using Client.Core;
using Client.Data;

namespace Client.World;

/// <summary>One item lying on the ground, as the server reported it.</summary>
internal sealed class LootData
{
    public uint Index;

    /// <summary>World x of the drop.</summary>
    public float X;

    /// <summary>World z of the drop (the packet's second coordinate).</summary>
    public float Y;

    /// <summary>Non-zero: a fresh drop.</summary>
    public byte State;

    public Item? Item;

    /// <summary>The ground point under (X, Y) when the item arrived.</summary>
    public Vector3 Position;

    /// <summary>Bit 0: the glow mesh; bit 1: the particle effect.</summary>
    public byte VFXFlags;

    /// <summary>The shown ground object; none while it loads.</summary>
    public LootObject? LootObject;

    public bool ShowsGlow => (VFXFlags & 1) != 0;

    public bool ShowsParticles => (VFXFlags & 2) != 0;

    /// <summary>Returns the ground object to its pool and forgets it.</summary>
    public void Despawn()
    {
        PoolManager.Despawn(LootObject?.GameObject, 0f);
        LootObject = null;
    }
}
