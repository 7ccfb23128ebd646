/*
 * Fades graphic tints over time, holding at most one fade per graphic in a list. Start records the
 * clock, and Update works out progress from the time elapsed since then, so it does not depend on
 * the frame rate. A fade leaves the list when it ends, is stopped or loses its graphic.
 */
namespace Engine.UI;

/// <summary>Tint fades of graphics, advanced by the interface each frame on real time.</summary>
internal sealed class UITweens
{
    struct Fade
    {
        public Graphic Graphic;
        public Color From;
        public Color To;
        public double Start;
        public float Duration;
    }

    readonly List<Fade> _fades = new();
    readonly Func<double> _clock;

    public UITweens(Func<double> clock) => _clock = clock;

    public int Count => _fades.Count;

    public bool IsRunning(Graphic g) => IndexOf(g) >= 0;

    public void Start(Graphic g, Color from, Color to, float duration)
    {
        var fade = new Fade { Graphic = g, From = from, To = to, Start = _clock(), Duration = duration };
        // A running fade of the same graphic is replaced, so two never write one tint.
        int i = IndexOf(g);
        if (i >= 0)
            _fades[i] = fade;
        else
            _fades.Add(fade);
    }

    public void Stop(Graphic g)
    {
        int i = IndexOf(g);
        if (i >= 0)
            _fades.RemoveAt(i);
    }

    public void Update()
    {
        double now = _clock();
        // Backwards, since RemoveAt then shifts only entries already visited.
        for (int i = _fades.Count - 1; i >= 0; i--)
        {
            var f = _fades[i];
            if (!f.Graphic.IsAlive)
            {
                _fades.RemoveAt(i);
                continue;
            }
            // Start 10, Duration 0.2 and now 10.05 give t = 0.25.
            float t = (float)((now - f.Start) / f.Duration);
            f.Graphic.SetTint(Color.Lerp(f.From, f.To, t));
            if (t >= 1f)
                _fades.RemoveAt(i);
        }
    }

    int IndexOf(Graphic g)
    {
        for (int i = 0; i < _fades.Count; i++)
            if (_fades[i].Graphic == g)
                return i;
        return -1;
    }
}
