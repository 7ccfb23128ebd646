using Engine;

namespace Client.World;

/// <summary>
/// Reports the own unit's cell to the world manager whenever it changes, after the frame's moves.
/// The own player unit's movement takes this over once it exists.
/// </summary>
internal sealed class OwnCellTracker : Component
{
    (int X, int Z)? _cell;

    protected override void OnLateUpdate()
    {
        var p = Transform.Position;
        var cell = ((int)MathF.Floor(p.X), (int)MathF.Floor(p.Z));
        if (_cell is null)
        {
            // The unit reported its first cell when it was made.
            _cell = cell;
            return;
        }
        if (_cell == cell)
            return;
        _cell = cell;
        WorldManager.ChangeCoordinate(p.X, p.Z);
        Client.Units.UserManager.OnChangeCoordinate();
    }
}
