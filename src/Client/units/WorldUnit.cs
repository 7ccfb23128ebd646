using Client.Core;
using Client.World;

namespace Client.Units;

/// <summary>
/// The view of a player, monster or NPC in the world. So far it holds only what the footsteps of
/// the audio service ask of it: where the unit stands (swim, fly and safe zones, grass floor, snow
/// map) and what it rides or wears; the unit subsystem fills these as the unit moves.
/// </summary>
public class WorldUnit : ObjectBase
{
    /// <summary>Life as a percent of its maximum, for the name plate's bar.</summary>
    public byte HPPercent { get; set; }

    /// <summary>The unit's element, 0 none or 1 (fire) to 5 (darkness).</summary>
    public byte ElementalAttribute { get; set; }

    public bool InSwimZone { get; set; }
    public bool InSafeZone { get; set; }
    public bool InFlyZone { get; set; }

    /// <summary>Wings are worn (equipment slot 7).</summary>
    public bool HasWings { get; set; }

    /// <summary>The kind of the mount ridden, 1 to 4; 0 on foot.</summary>
    public byte MountKind { get; set; }

    public bool OnGrassFloor { get; set; }
    public bool IsSnowMap { get; set; }

    public bool IsFlying => InFlyZone || HasWings;

    public bool IsSwiming => InSwimZone && !InSafeZone && !IsFlying && MountKind == 0;

    public MovementSound GetMovementSound()
    {
        if (IsSwiming) return MovementSound.pSwim;
        if (IsFlying) return MovementSound.None;
        switch (MountKind)
        {
            case 2: return MovementSound.pHoof1;
            case 1 or 3 or 4: return MovementSound.pJog01;
        }
        if (OnGrassFloor) return IsSnowMap ? MovementSound.pTreadSnow : MovementSound.pTreadGrass;
        return MovementSound.pTreadSoil;
    }
}
