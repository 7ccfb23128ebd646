/*
 * Names the step sounds that a footstep source reports for where the unit stands.
 */
namespace Client.Core;

/// <summary>Footstep sounds, played by name.</summary>
public enum MovementSound
{
    None = 0,
    pSwim = 1,
    pTreadGrass = 2,
    pTreadSnow = 3,
    pTreadSoil = 4,
    pHoof1 = 5,
    pHoof2 = 6,
    pHoof3 = 7,
    pJog01 = 8,
    pJog02 = 9,
    pJog03 = 10,
    pPace01 = 11,
    pPace02 = 12,
}
