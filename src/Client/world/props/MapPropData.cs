using Engine;

namespace Client.World;

/// <summary>One entry of a map's prop catalogue: the template a kind and id is made from.</summary>
public sealed record MapPropData(MapPropType Type, int Id, ObjectTemplate? Template);

/// <summary>A prop instance lent to a placement record.</summary>
public sealed record MapPropPool(GameObject SceneObject, Renderer? Renderer = null);
