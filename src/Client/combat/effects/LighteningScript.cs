/*
 * StartProcess is the way in, called by the owner or by OnEnabled when AutoStart is set. It
 * prepares the line and material once through Initialise, shows the line and starts Tick, which
 * advances the sprite tile and calls Draw until the target is gone or the component is disabled. A
 * main script also hands its target to the non-main scripts below it and starts them. The target
 * must be set before StartProcess, because Tick ends when there is none.
 */
using System.Numerics;
using System.Text.Json;
using Engine;

namespace Client.Combat;

/// <summary>
/// A lightning bolt from its object to <see cref="target"/>: a line of a few jittered points, redrawn
/// several times a second while its texture steps through a sprite sheet. A main script starts the
/// other scripts of its object tree toward the same target.
/// </summary>
internal sealed class LighteningScript : Component, ITemplateFields
{
    public const string MainTexture = "_MainTex";
    public const int SortingOrder = 500;

    public Transform? target;
    public bool Main;
    public bool AutoStart;
    public Material? mat;
    public int columns = 2;
    public int rows = 8;
    public float framesPerSecond = 10f;
    public bool randomize;
    public ColorGradient Gradient = ColorGradient.Constant(Color.White);
    public int points = 5;
    public float pointsDisplacement = 0.1f;
    public float lineScale = 1f;
    public bool distanceBasedDisplacement = true;
    public bool zDisplacement;

    /// <summary>
    /// Number of tiles in the sprite sheet; 2 columns and 8 rows give 16.
    /// </summary>
    int max;
    int index;
    LineRenderer? _line;
    Vector2[] _offsets = [];
    Vector2 _tileSize;
    bool _initialised;
    bool _collected;
    readonly List<LighteningScript> _scripts = [];
    Material? _material;
    Routine? _tick;

    public LineRenderer? Line => _line;
    public int TileIndex => index;
    public int TileCount => max;
    public Material? MaterialCopy => _material;
    public Vector2 TileOffset(int tile) => _offsets[tile];

    void Initialise()
    {
        // Runs once per instance, so later changes to the colours, mat, columns or rows are not
        // picked up, while Draw reads points and lineScale afresh each time.
        if (_initialised)
            return;
        _initialised = true;
        max = columns * rows;
        _line = GetComponent<LineRenderer>() ?? GameObject.AddComponent<LineRenderer>(l =>
        {
            l.CastShadows = false;
            l.ReceiveShadows = false;
        });
        _line.StartColor = Gradient.Start;
        _line.EndColor = Gradient.End;
        _line.PositionCount = points;
        // Each script builds its own material, since Draw shifts the texture offset separately for
        // every bolt.
        _material = mat is null ? new Material("Particles/Additive") : new Material(mat);
        _line.Material = _material;
        _tileSize = new Vector2(1f / columns, 1f / rows);
        if (_material.MainTexture is not null)
            TextureTiling.SetScale(_material, MainTexture, _tileSize);
        _offsets = new Vector2[Math.Max(0, max)];
        // The integer division i / columns is the row, and the fraction left over is the column.
        // With 2 columns and 8 rows, tile 5 gets 2.5 - 2 = 0.5 across and 2 / 8 = 0.25 along the
        // other axis.
        for (int i = 0; i < max; i++)
            _offsets[i] = new Vector2((float)i / columns - i / columns, (float)(i / columns) / rows);
    }

    public void StartProcess()
    {
        Initialise();
        _line!.Enabled = true;
        // Ends a running loop first, so a restart does not leave two loops advancing the tiles.
        StopRoutine(_tick);
        _tick = StartRoutine(Tick());
        if (!Main)
            return;
        // The tree is searched only once; scripts added to it after the first start are not found.
        if (!_collected)
        {
            _collected = true;
            _scripts.AddRange(GameObject.GetComponentsInChildren<LighteningScript>(includeInactive: true));
        }
        foreach (var script in _scripts)
        {
            // The search can return this script too; skipping main ones keeps StartProcess from
            // calling itself without end.
            if (script.Main)
                continue;
            // Copied at start only: a new target on the main script reaches the others at its next
            // StartProcess.
            script.target = target;
            script.StartProcess();
        }
    }

    /// <summary>
    /// Hides the line but leaves the Tick routine running; Draw does not show it again, only
    /// StartProcess does.
    /// </summary>
    public void Stop()
    {
        if (_line is not null)
            _line.Enabled = false;
    }

    IEnumerator<Wait> Tick()
    {
        while (true)
        {
            // Tested before every redraw, because the target or the line may have been destroyed
            // during the wait.
            if (!EffectUnits.Exists(target) || _line is null || _line.IsDestroyed)
            {
                Stop();
                _tick = null;
                yield break;
            }
            // Advances before drawing, so a fresh script with 16 tiles shows 1, 2 and so on to 15,
            // then 0.
            index = max <= 0 ? 0 : (index + 1) % max;
            Draw(target!.Position);
            // The lower bound avoids a division by zero; the default rate of 10 waits 0.1 seconds.
            yield return Wait.Seconds(1f / Math.Max(framesPerSecond, 0.001f));
        }
    }

    void Draw(Vector3 end)
    {
        var line = _line!;
        line.PositionCount = points;
        line.StartWidth = line.EndWidth = lineScale;
        var start = Transform.Position;
        line.SetPosition(0, start);
        line.SetPosition(points - 1, end);
        // Scaled by distance, a bolt of 10 units with displacement 0.1 and 5 points strays up to
        // 10 * 0.1 / 5 = 0.2 per axis; unscaled it strays up to 0.1.
        float amplitude = distanceBasedDisplacement ? Vector3.Distance(start, end) * pointsDisplacement / points : pointsDisplacement;
        for (int k = 1; k < points - 1; k++)
        {
            // Inner points are spaced evenly before the jitter: with 5 points they sit at 0.25,
            // 0.5 and 0.75 of the way. With 2 points there are none and the bolt is straight.
            var p = Vector3.Lerp(start, end, (float)k / (points - 1));
            p.Y += Jitter(amplitude);
            p.X += Jitter(amplitude);
            if (zDisplacement)
                p.Z += Jitter(amplitude);
            line.SetPosition(k, p);
        }
        // With randomize set, any tile may be drawn, even the same one twice running; otherwise
        // the index chosen by Tick is used.
        if (_material?.MainTexture is not null && max > 0)
            TextureTiling.SetOffset(_material, MainTexture, _offsets[randomize ? Random.Shared.Next(max) : index]);
        line.SortingOrder = SortingOrder;
    }

    /// <summary>
    /// Uniform between minus and plus the amplitude.
    /// </summary>
    static float Jitter(float amplitude) => amplitude == 0f ? 0f : (Random.Shared.NextSingle() * 2f - 1f) * amplitude;

    protected override void OnEnabled()
    {
        if (AutoStart)
            StartProcess();
    }

    protected override void OnDisabled()
    {
        Stop();
        // The handle is dropped as well, so being enabled again resumes the bolt only through
        // AutoStart or a new StartProcess.
        StopRoutine(_tick);
        _tick = null;
    }

    protected override void OnDestroyed() => _material = null;

    public void ReadFields(JsonElement fields, TemplateContext context)
    {
        Main = TemplateFields.Bool(fields, "main", Main);
        AutoStart = TemplateFields.Bool(fields, "autoStart", AutoStart);
        // Columns and rows stay at 1 or more because Initialise divides by both.
        columns = Math.Max(1, TemplateFields.Int(fields, "columns", columns));
        rows = Math.Max(1, TemplateFields.Int(fields, "rows", rows));
        framesPerSecond = TemplateFields.Float(fields, "framesPerSecond", framesPerSecond);
        randomize = TemplateFields.Bool(fields, "randomize", randomize);
        var start = TemplateFields.Color(fields, "startColor", Gradient.Start);
        // The end colour falls back to the start colour just read, so naming only a start colour
        // gives an even line.
        Gradient = new ColorGradient(start, TemplateFields.Color(fields, "endColor", start));
        // Two points are the least Draw needs, one for each end.
        points = Math.Max(2, TemplateFields.Int(fields, "points", points));
        pointsDisplacement = TemplateFields.Float(fields, "pointsDisplacement", pointsDisplacement);
        lineScale = TemplateFields.Float(fields, "lineScale", lineScale);
        distanceBasedDisplacement = TemplateFields.Bool(fields, "distanceBasedDisplacement", distanceBasedDisplacement);
        zDisplacement = TemplateFields.Bool(fields, "zDisplacement", zDisplacement);
        // Without a texture mat keeps its value, and if that is null Initialise makes a plain
        // additive material.
        if (context.Asset<Texture>(TemplateFields.OptionalString(fields, "texture")) is { } texture)
            mat = new Material("Particles/Additive") { MainTexture = texture, Color = start };
    }
}
