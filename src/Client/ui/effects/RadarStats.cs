using System.Globalization;
using System.Numerics;
using Client.Core;
using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>
/// The five-axis stat radar of the character window: a pentagon whose points reach out by each
/// stat's share of the maximum (a positive stat at least a quarter of it), with the stats written
/// in five labels.
/// </summary>
public sealed class RadarStats : UIBehaviour
{
    const int Axes = 5;
    /// <summary>How far inside the rectangle's half width the pentagon's points stop.</summary>
    public const float EdgeMargin = 30f;
    // The points go clockwise on screen from the top; the stats sit on them in this order.
    // Both tables are only read (the mesh takes them as read-only spans), so every run shares them.
    static readonly int[] StatOfPoint = [0, 2, 3, 4, 1];
    static readonly int[] Triangles = [0, 1, 2, 0, 2, 3, 0, 3, 4, 0, 4, 5, 0, 5, 1];

    // Absent unless the radar is sized by another rectangle than its own.
    internal RectTransform? _rectTransform;
    [RequiredReference] internal UIMeshGraphic _radarMesh = null!;
    internal Material? _radarMaterial;
    [RequiredReference] internal Texture _radarTexture2D = null!;
    internal Text?[] _radarStatsText = new Text?[Axes];
    readonly int[] _stats = new int[Axes];
    int _min;
    int _max = 3500;
    readonly Vector2[] _points = new Vector2[Axes + 1];

    public IReadOnlyList<int> Stats => _stats;
    public int Min => _min;
    public int Max => _max;

    /// <summary>The six vertices last built: the centre, then the five points.</summary>
    public ReadOnlySpan<Vector2> Points => _points;

    public Material? RadarMaterial => _radarMaterial;

    public void Initialize(int[] stats, int min, int max, bool updateText)
    {
        for (int i = 0; i < Axes; i++)
            _stats[i] = i < stats.Length ? stats[i] : 0;
        _min = min;
        _max = max;
        Rebuild(updateText);
    }

    public void UpdateValue(int index, int value, bool updateText)
    {
        if (index < 0 || index >= Axes)
            return;
        _stats[index] = value;
        Rebuild(updateText);
    }

    public void SetRange(int min, int max)
    {
        _min = min;
        _max = max;
    }

    void Rebuild(bool updateText)
    {
        if (updateText)
            for (int i = 0; i < Axes; i++)
                _radarStatsText[i]?.SetTextAndClear(_stats[i] == 0 ? "-" : _stats[i].ToString(CultureInfo.InvariantCulture));

        var rect = _rectTransform ?? RectTransform;
        float radius = rect.Rect.Width / 2f - EdgeMargin;
        int floor = Math.Max(_min, _max * 25 / 100);
        _points[0] = Vector2.Zero;
        for (int p = 0; p < Axes; p++)
        {
            int value = _stats[StatOfPoint[p]];
            if (value > 0)
                value = Math.Clamp(value, floor, Math.Max(floor, _max));
            float distance = _max == 0 ? 0f : radius * value / _max;
            float angle = -72f * p * MathUtil.Deg2Rad;
            // The up direction turned clockwise by 72° per point.
            _points[p + 1] = new Vector2(-MathF.Sin(angle), MathF.Cos(angle)) * distance;
        }
        Span<Vector2> uvs = stackalloc Vector2[Axes + 1];
        uvs[0] = Vector2.Zero;
        for (int i = 1; i <= Axes; i++)
            uvs[i] = Vector2.One;
        _radarMesh.SetMesh(_points, uvs, Triangles, _radarTexture2D);
    }
}
