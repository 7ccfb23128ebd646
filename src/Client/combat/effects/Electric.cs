/*
 * Draws the arc through a LineRenderer on the same object. OnStart sizes the point buffer,
 * OnUpdate counts time and calls Refresh, and Refresh rebuilds the five named points from the two
 * ends, shifts the texture and jitters what lies between. Without a line renderer or either end
 * nothing is drawn. The randomness field carries over from one redraw to the next.
 */
using System.Numerics;
using System.Text.Json;
using Engine;

namespace Client.Combat;

/// <summary>A flickering arc between two transforms, redrawn at most every <see cref="timerTimeOut"/> seconds with fresh jitter.</summary>
internal sealed class Electric : Component, ITemplateFields
{
    public Transform? transformPointA;
    public Transform? transformPointB;
    public int pointsCount = 5;
    /// <summary>
    /// Divisor for the in-between points; 2 makes them true midpoints.
    /// </summary>
    public int half = 2;
    public float randomness;
    public int pointIndexA = 0, pointIndexB = 1, pointIndexC = 2, pointIndexD = 3, pointIndexE = 4;
    public string mainTexture = "_MainTex";
    public Vector2 mainTextureScale = Vector2.One;
    public Vector2 mainTextureOffset = Vector2.One;
    public float timer;
    public float timerTimeOut = 0.05f;

    LineRenderer? _line;
    Vector3[] _points = [];
    Material? _material;

    /// <summary>How many times the arc was redrawn.</summary>
    public int Refreshes { get; private set; }

    protected override void OnStart()
    {
        _line = GetComponent<LineRenderer>();
        // At least five slots, so that the default point indices 0 to 4 fit even when the template
        // asks for fewer.
        _points = new Vector3[Math.Max(pointsCount, 5)];
        if (_line is not null)
        {
            _line.PositionCount = _points.Length;
            _material ??= _line.Material;
        }
    }

    protected override void OnUpdate()
    {
        timer += Time.DeltaTime;
        if (timer <= timerTimeOut)
            return;
        // Reset even when an end is missing, so the next try waits a full interval again.
        timer = 0f;
        if (transformPointA is null || transformPointB is null || _line is null)
            return;
        Refresh(transformPointA.Position, transformPointB.Position);
    }

    void Refresh(Vector3 a, Vector3 e)
    {
        // A zero divisor becomes 1. With 2 and ends at 0 and 8, C lies at 4, B at 2 and D at 6.
        float divisor = half == 0 ? 1f : half;
        var c = (a + e) / divisor;
        _points[pointIndexA] = a;
        _points[pointIndexE] = e;
        _points[pointIndexC] = c;
        _points[pointIndexB] = (a + c) / divisor;
        _points[pointIndexD] = (c + e) / divisor;
        float segment = Vector3.Distance(a, e) / _points.Length;
        mainTextureScale.X = segment;
        // Uses the randomness left by the previous redraw; the template's value therefore reaches
        // only the first one.
        mainTextureOffset.X = Range(randomness);
        if (_material is not null)
        {
            TextureTiling.SetScale(_material, mainTexture, mainTextureScale);
            TextureTiling.SetOffset(_material, mainTexture, mainTextureOffset);
        }
        // Jitter grows with the arc's length: 8 units over 5 points give a segment of 1.6, and 1.6
        // / (5 * 2) = 0.16.
        randomness = segment / (pointsCount * divisor);
        // The two ends are skipped so that the arc stays attached to its transforms.
        for (int i = 0; i < _points.Length; i++)
            if (i != pointIndexA && i != pointIndexE)
                _points[i] += new Vector3(Range(randomness), Range(randomness), Range(randomness));
        _line!.SetPositions(_points);
        Refreshes++;
    }

    static float Range(float r) => r == 0f ? 0f : (Random.Shared.NextSingle() * 2f - 1f) * r;

    protected override void OnDestroyed() => _material = null;

    public void ReadFields(JsonElement fields, TemplateContext context)
    {
        pointsCount = TemplateFields.Int(fields, "pointsCount", pointsCount);
        half = TemplateFields.Int(fields, "half", half);
        randomness = TemplateFields.Float(fields, "randomness", randomness);
        timerTimeOut = TemplateFields.Float(fields, "timerTimeOut", timerTimeOut);
        // The reference arrives through a callback and may be null, in which case OnUpdate draws
        // nothing.
        if (TemplateFields.OptionalString(fields, "pointA") is { } a)
            context.Reference(a, go => transformPointA = go?.Transform);
        if (TemplateFields.OptionalString(fields, "pointB") is { } b)
            context.Reference(b, go => transformPointB = go?.Transform);
    }
}
