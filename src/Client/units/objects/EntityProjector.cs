using Client.Core;
using Client.World;
using Engine;

namespace Client.Units;

/// <summary>One loaded (or loading) ground projector of a world object.</summary>
public sealed class EntityProjector
{
    /// <summary>The projector's object; none while its load is pending.</summary>
    public GameObject? Instance;

    /// <summary>The coloured decal of a PvP mark.</summary>
    public DecalController? Decal;

    public Color Color = Color.White;
}

/// <summary>The payload of a projector load: who asked, for which kind.</summary>
internal sealed class EntityProjectorAsync : AsyncData
{
    public ObjectBase? ObjectBase { get; init; }
    public EntityProjectorId ProjectorId { get; init; }
}
