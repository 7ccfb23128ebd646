
namespace Client.Units;

/// <summary>The kinds of ground projector; a kind's name is also its template's asset name.</summary>
public enum EntityProjectorId
{
    Shadow = 0,
    Target = 1,
    PvP = 2,
}
