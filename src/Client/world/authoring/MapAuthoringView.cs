using System.Globalization;
using System.Numerics;
using Client.Core;
using Engine;

namespace Client.World;

/// <summary>
/// Drives the authoring tools of <see cref="MapAuthoringScene"/>: mouse look while the mouse is
/// held, a click cuts the square under the cross, Escape frees the mouse. It tells the map runtime
/// the walker's cell, as the own character's would be, so the chunks around the walker are shown.
/// </summary>
internal sealed class MapAuthoringView : Component
{
    [RequiredReference] MapEditorDummy _dummy = null!;
    [RequiredReference] MapEditorHoleMeshProcess _cutter = null!;
    [RequiredReference] Camera _camera = null!;
    [RequiredReference] Action<string> _status = null!;
    MapEditor? _map;
    (int X, int Z) _cell = (int.MinValue, int.MinValue);
    int _cuts;
    // Taking the mouse moves the cursor to the window's centre: that jump is not a look.
    int _settleFrames = 2;

    public void Wire(MapEditorDummy dummy, MapEditorHoleMeshProcess cutter, Camera camera, Action<string> status)
    {
        _dummy = dummy;
        _cutter = cutter;
        _camera = camera;
        _status = status;
    }

    /// <summary>The map runtime of the scene was created: the chunks stand on their drawn meshes.</summary>
    public void HandleLoadMap(MapEditor map)
    {
        _map = map;
        _cutter._mapEditor = map;
        _camera.BackgroundColor = map.BackgroundColor;
        var heightField = map.Chunks.Select(c => c.collider).FirstOrDefault(c => c is not null);
        if (heightField is not null)
            heightField.Enabled = false;
        foreach (var chunk in map.Chunks)
            chunk.ParentObject?.AddComponent<MeshCollider>();
    }

    protected override void OnStart()
    {
        if (_map is null)
            return;
        // Stand the walker on the ground of its cell before its first step.
        var position = _dummy.Transform.Position;
        ShowAround(position);
        position.Y = _map._terrain?.HeightAt((int)position.X, (int)position.Z) ?? 0f;
        _dummy.Transform.Position = position + Vector3.UnitY * 0.05f;
    }

    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            Cursor.Locked = false;
            Cursor.Visible = true;
        }
        else if (Input.GetMouseButtonDown(MouseButton.Left))
        {
            if (Cursor.Locked)
                CutUnderCross();
            else
                Take();
        }
        if (!Cursor.Locked)
            _settleFrames = 2;
        else if (_settleFrames > 0)
            _settleFrames--;
        else
            _dummy.Rotate();
        ShowAround(_dummy.Transform.Position);
        var p = _dummy.Transform.Position;
        _status(string.Format(CultureInfo.InvariantCulture, "cell {0}, {1}   height {2:0.00}   {3}   pitch {4:0}°   squares cut {5}",
            (int)MathF.Floor(p.X), (int)MathF.Floor(p.Z), p.Y, _dummy.characterController.IsGrounded ? "on the ground" : "falling", _dummy.Pitch, _cuts));
    }

    static void Take()
    {
        Cursor.Locked = true;
        Cursor.Visible = false;
    }

    void ShowAround(Vector3 position)
    {
        var cell = ((int)MathF.Floor(position.X), (int)MathF.Floor(position.Z));
        if (_map is null || cell == _cell)
            return;
        _cell = cell;
        _map.HandleUpdateCoordinate(new Vector2(position.X, position.Z));
    }

    void CutUnderCross()
    {
        var look = new Ray(_camera.Transform.Position, _camera.Transform.Forward);
        if (Physics.Raycast(look, out var hit, 60f) && hit.Collider is MeshCollider { CurrentMesh: { } mesh }
            && _cutter.Remove(hit.Point.X, hit.Point.Z, mesh))
            _cuts++;
    }
}
