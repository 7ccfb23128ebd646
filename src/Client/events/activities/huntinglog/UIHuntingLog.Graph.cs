/*
 * Draws the current month as a line graph from elements that already exist. UpdateGraphData hides
 * them all, takes the month from CurrentMonth, which the table also uses, scales it to its largest
 * value and places dots, bars, labels and guides. It runs when a value toggle is chosen, when the
 * totals switch changes and when a month arrives. The public WireGraph must fill the arrays before
 * the private overload subscribes to the toggles, or that loop finds nothing.
 */
using System.Numerics;
using Client.Core;
using Engine;
using Engine.UI;

namespace Client.Events.Activities;

// The graph: one of five daily values of the shown month as dots joined by bars, over a day axis and
// a value axis with four guide lines. It reads the stored month in day order and only moves, colours,
// labels and shows the elements the layout made.
internal sealed partial class UIHuntingLog
{
    public const float BarThickness = 5f;

    /// <summary>
    /// The number of days plotted with a value; later days only get a "-" label. HandleGetMapData
    /// raises it to the highest day received, or takes the packet's default span while it is still
    /// 0.
    /// </summary>
    int _daysLastMap;
    GraphTypeData _graphTypeData = GraphTypeData.NORMAL_DAMAGE;
    [RequiredReference] RectTransform _graphContainer = null!;
    UIHuntingLogGraphElement[] _graphDots = [], _graphDotsConnection = [], _labelsX = [], _labelsY = [];
    GameObject[] _dashY = [];
    Color[] _colors = [];
    Toggle[] _graphToggles = [];

    public int DaysLastMap => _daysLastMap;
    public GraphTypeData GraphType => _graphTypeData;
    public IReadOnlyList<UIHuntingLogGraphElement> Dots => _graphDots;
    public IReadOnlyList<UIHuntingLogGraphElement> Bars => _graphDotsConnection;
    public IReadOnlyList<UIHuntingLogGraphElement> DayLabels => _labelsX;
    public IReadOnlyList<UIHuntingLogGraphElement> ValueLabels => _labelsY;
    public IReadOnlyList<GameObject> Guides => _dashY;
    public IReadOnlyList<Toggle> GraphToggles => _graphToggles;

    public void WireGraph(RectTransform container, UIHuntingLogGraphElement[] dots, UIHuntingLogGraphElement[] bars,
        UIHuntingLogGraphElement[] dayLabels, UIHuntingLogGraphElement[] valueLabels, GameObject[] guides, Color[] colors, Toggle[] toggles)
    {
        (_graphContainer, _graphDots, _graphDotsConnection, _labelsX, _labelsY) = (container, dots, bars, dayLabels, valueLabels);
        (_dashY, _colors, _graphToggles) = (guides, colors, toggles);
    }

    void WireGraph()
    {
        for (int i = 0; i < _graphToggles.Length; i++)
        {
            // The listeners would otherwise share the loop variable and pass its final value, the
            // array length.
            int id = i;
            _graphToggles[i].OnValueChanged.AddListener(_ => OnClickToggleGraph(id));
        }
    }

    public void OnClickToggleGraph(int id)
    {
        // Only the toggle being switched on acts: the group's first active toggle must be this one.
        var active = _graphToggles.FirstOrDefault(t => t.IsOn);
        // The match relies on the builder naming toggles "Graph 0" to "Graph 4". Going from 0 to
        // 2, the call for 0 finds "Graph 2" active and returns. It is a substring test, so ids
        // must stay single digits: "Graph 10" also contains "1".
        if (active is null || !active.GameObject.Name.Contains(id.ToString(System.Globalization.CultureInfo.InvariantCulture)))
            return;
        // The cast needs the toggles to be in the order of the enum's values.
        _graphTypeData = (GraphTypeData)id;
        UpdateGraphData();
    }

    public void UpdateGraphData()
    {
        // Everything is hidden first, so nothing of an earlier month or graph kind stays visible,
        // and without a month the graph is left blank.
        foreach (var e in _graphDots) e.GameObject.SetActive(false);
        foreach (var e in _graphDotsConnection) e.GameObject.SetActive(false);
        foreach (var e in _labelsX)
        {
            e.GameObject.SetActive(false);
            e.SetText("-");
        }
        foreach (var e in _labelsY) e.GameObject.SetActive(false);
        foreach (var e in _dashY) e.SetActive(false);
        if (CurrentMonth() is not { Count: > 0 } month)
            return;

        var size = _graphContainer.Rect.Size;
        float w = size.X, h = size.Y;
        bool accumulated = _huntingShowAccumulatedToggle.IsOn;
        var colour = (int)_graphTypeData < _colors.Length ? _colors[(int)_graphTypeData] : Color.White;
        double max = 0;
        foreach (var day in month) max = Math.Max(max, day.Value(_graphTypeData, accumulated));
        // The maximum starts at 0, so the axis is at least 100 and can be divided by. A maximum of
        // 300 gives an axis of 500: 250 is too low, and 500 is the next candidate above it.
        double axis = HuntingLogFormat.ClosestPowerOfTen(max);

        // Thirty-two steps leave a margin of one step on both sides of 31 days. At a width of 420
        // a step is 13.125, so day 1 sits at 13.125 and day 31 at 406.875.
        float step = w / 32f;
        Vector2? previous = null;
        for (int i = 0; i < month.Count && i < _labelsX.Length; i++)
        {
            var day = month[i];
            float x = step * (i + 1);
            if (i > _daysLastMap - 1)
            {
                Place(_labelsX[i], new Vector2(x, 0));
                continue;
            }
            double value = day.Value(_graphTypeData, accumulated);
            // Rates are plotted by their whole part but labelled with two decimals: 12.75 is drawn
            // at height 12 and reads "12.75". An empty day is drawn at zero without a text, so the
            // line runs on through it.
            double plotted = accumulated ? value : Math.Truncate(value);
            string text = day.isNull ? "" : accumulated ? HuntingLogFormat.Whole(value) : HuntingLogFormat.TwoDecimals(value);
            var at = new Vector2(x, (float)(plotted / axis * h));
            if (i < _graphDots.Length) SetGraphDot(i, at.X, at.Y, colour, text);
            // Bar i joins day i to the day before it, so bar 0 stays hidden.
            if (previous is { } from && i < _graphDotsConnection.Length) SetGraphConnection(i, from, at, colour);
            _labelsX[i].SetText(day.Day.ToString("00", System.Globalization.CultureInfo.InvariantCulture));
            Place(_labelsX[i], new Vector2(x, 0));
            previous = at;
        }
        for (int k = 0; k < _labelsY.Length && k <= 4; k++)
        {
            // The labels stand at quarters of the axis, 0, 125, 250, 375 and 500 for an axis of
            // 500. Guide k - 1 belongs to label k, as the zero line has no guide.
            _labelsY[k].SetText(HuntingLogFormat.Whole(axis * k * 0.25));
            Place(_labelsY[k], new Vector2(-8, k * 0.25f * h));
            if (k >= 1 && k - 1 < _dashY.Length)
            {
                var guide = _dashY[k - 1];
                LowerLeft(guide.GetComponent<RectTransform>()!, new Vector2(0, k * 0.25f * h));
                guide.SetActive(true);
            }
        }
    }

    public void SetGraphDot(int index, float x, float y, Color colour, string text)
    {
        var dot = _graphDots[index];
        dot.SetColor(colour);
        dot.SetText(text);
        Place(dot, new Vector2(x, y));
    }

    public void SetGraphConnection(int index, Vector2 from, Vector2 to, Color colour)
    {
        var bar = _graphDotsConnection[index];
        bar.SetColor(colour);
        var d = to - from;
        var rect = bar.rectTransform;
        // The bar is placed by its midpoint, which needs a centred pivot, then stretched and
        // turned. From (0, 0) to (3, 4) it is centred at (1.5, 2), 5 long and turned by about 53
        // degrees.
        LowerLeft(rect, (from + to) / 2f);
        rect.SizeDelta = new Vector2(d.Length(), BarThickness);
        float angle = MathF.Atan2(d.Y, d.X) * 57.29578f;
        // A falling line gives a negative angle; -45 becomes 315.
        if (angle < 0) angle += 360f;
        bar.GameObject.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f);
        bar.GameObject.SetActive(true);
    }

    /// <summary>The angle of a bar about the view axis, in degrees from 0 to 360.</summary>
    public static float BarAngle(UIHuntingLogGraphElement bar)
    {
        // For a turn about Z, the quaternion holds the sine of half the angle in Z and the cosine
        // in W, hence the doubling.
        var q = bar.GameObject.Transform.LocalRotation;
        float angle = 2f * MathF.Atan2(q.Z, q.W) * 180f / MathF.PI;
        return angle < 0 ? angle + 360f : angle;
    }

    static void Place(UIHuntingLogGraphElement element, Vector2 at)
    {
        LowerLeft(element.rectTransform, at);
        element.GameObject.SetActive(true);
    }

    static void LowerLeft(RectTransform rect, Vector2 at)
    {
        // With both anchors on the lower left corner, positions count from that corner and
        // SizeDelta is the element's real size.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.AnchoredPosition = at;
    }
}
