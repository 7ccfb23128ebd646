namespace Client.Units;

// The own character comes back into the world after the game link was opened again.
public sealed partial class UserManager
{
    /// <summary>
    /// Puts the own character where the server's new select answer says and starts the world load:
    /// a different world is announced as a map change, every re-entry as a teleport, and the load
    /// reports itself to the server as after a first select.
    /// </summary>
    public void ReenterWorld(CharacterWorldEntry entry)
    {
        if (entry.World != World) S.OnChangeMap?.Invoke(entry.World);
        RaiseWorldTeleport();
        World = entry.World;
        X = entry.X;
        Y = entry.Y;
        Direction = entry.Direction;
        MapChangeTimestamp = entry.MapChangeTimestamp;
        MovementSerial = 0;
        IsLoadingWorld = true;
        WorldName = entry.WorldName;
        StartWorldLoading();
    }
}
