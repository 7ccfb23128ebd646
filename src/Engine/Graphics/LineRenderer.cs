/*
 * Stores the points of a strip in one array and hands them to the ribbon base class through
 * PointCount and GetWorldPoint, which apply looping and the local-to-world transform on each read.
 */
using System.Numerics;
using System.Text.Json;

namespace Engine;

/// <summary>A strip through given points, in world space or in the object's local space.</summary>
public sealed class LineRenderer : RibbonRenderer
{
    Vector3[] _positions = [];

    public override RenderKind Kind => RenderKind.Line;

    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop { get; set; }

    public int PositionCount
    {
        get => _positions.Length;
        // Growing keeps the old points and adds zero vectors; a negative count empties the array.
        set => Array.Resize(ref _positions, Math.Max(0, value));
    }

    public void SetPosition(int index, Vector3 position)
    {
        // As uint a negative index becomes huge, so one comparison rejects both ends and the write
        // is ignored.
        if ((uint)index < (uint)_positions.Length)
            _positions[index] = position;
    }

    public Vector3 GetPosition(int index) => (uint)index < (uint)_positions.Length ? _positions[index] : Vector3.Zero;

    public void SetPositions(ReadOnlySpan<Vector3> positions) => _positions = positions.ToArray();

    /// <summary>
    /// Three looped points count as 4; two stay 2, since closing them would only retrace the
    /// segment.
    /// </summary>
    public override int PointCount => _positions.Length + (Loop && _positions.Length > 2 ? 1 : 0);

    public override Vector3 GetWorldPoint(int index)
    {
        // Wraps the extra loop index: with 3 points, index 3 reads point 0.
        var p = _positions[index % _positions.Length];
        return UseWorldSpace ? p : Transform.TransformPoint(p);
    }

    public override void ReadFields(JsonElement fields, TemplateContext context)
    {
        base.ReadFields(fields, context);
        UseWorldSpace = TemplateFields.Bool(fields, "useWorldSpace", UseWorldSpace);
        Loop = TemplateFields.Bool(fields, "loop", Loop);
        var flat = TemplateFields.FloatArray(fields, "positions");
        // Integer division drops an incomplete trailing triple: 7 floats give 2 points.
        var points = new Vector3[flat.Length / 3];
        for (int i = 0; i < points.Length; i++)
            points[i] = new Vector3(flat[i * 3], flat[i * 3 + 1], flat[i * 3 + 2]);
        // Without one full triple the current points stay.
        if (points.Length > 0)
            _positions = points;
    }
}
