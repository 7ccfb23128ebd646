namespace Client.Units;

/// <summary>The component on a buff's effect object: the unit wearing the buff hands itself to it
/// once the object is loaded (the buff, the unit, whether the buff was there when the unit came into view).</summary>
internal interface IBuffEffect
{
    void Set(ushort id, WorldUnit unit, bool viewport);
}
