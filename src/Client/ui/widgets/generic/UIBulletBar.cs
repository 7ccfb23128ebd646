/*
 * Creates one child image per bullet, placed in a centred row or along an arc, and shows the first
 * ones as filled. Rebuild makes the objects on start and then calls UpdateFill; a new fill amount
 * only restyles the existing bullets. Changes to count, size, spacing or angles need another
 * Rebuild to show.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>A row (or arc) of bullets; as many as the fill amount covers show their filled look.</summary>
internal sealed class UIBulletBar : UIBehaviour
{
    public enum BarType { Horizontal = 0, Radial = 1 }

    internal BarType m_BarType;
    internal int m_BulletCount = 5;
    // Absent: an empty bullet shows plain white.
    internal Sprite? m_BulletSprite;
    internal Color m_BulletColor = new(1f, 1f, 1f, 0.25f);
    // Absent: a filled bullet shows plain white.
    internal Sprite? m_FillSprite;
    internal Color m_FillColor = Color.White;
    internal Vector2 m_BulletSize = new(16f, 16f);
    internal float m_Spacing = 4f;
    internal float m_AngleMin = -60f;
    internal float m_AngleMax = 60f;
    internal float m_Distance = 60f;
    internal float m_FillAmount = 1f;
    readonly List<Image> _bullets = new();

    public IReadOnlyList<Image> Bullets => _bullets;

    /// <summary>The bullets shown filled.</summary>
    public int FilledCount => (int)MathF.Round(m_FillAmount * m_BulletCount, MidpointRounding.ToEven);

    public float fillAmount
    {
        get => m_FillAmount;
        // Before the first Rebuild there are no bullets, so the amount is just stored and takes
        // effect when they are made.
        set { m_FillAmount = Math.Clamp(value, 0f, 1f); UpdateFill(); }
    }

    protected override void OnStart() => Rebuild();

    public void Rebuild()
    {
        foreach (var b in _bullets)
            Destroy(b.GameObject);
        // The old references must go along with their objects, or UpdateFill would style destroyed
        // images and count them as the first bullets.
        _bullets.Clear();
        for (int i = 0; i < m_BulletCount; i++)
        {
            var go = new GameObject("Bullet " + i.ToString(CultureInfo.InvariantCulture), GameObject.Scene) { Layer = GameObject.Layer };
            go.Transform.SetParent(Transform);
            var rt = RectTransform.Of(go);
            rt.SizeDelta = m_BulletSize;
            rt.AnchoredPosition = Place(i);
            _bullets.Add(go.AddComponent<Image>(img => img.RaycastTarget = false));
        }
        UpdateFill();
    }

    Vector2 Place(int i)
    {
        if (m_BarType == BarType.Horizontal)
        {
            // Five bullets of 16 with gaps of 4 span 96, so their centres run from -40 to 40 in
            // steps of 20.
            float width = m_BulletCount * m_BulletSize.X + (m_BulletCount - 1) * m_Spacing;
            return new Vector2(-width / 2f + m_BulletSize.X / 2f + i * (m_BulletSize.X + m_Spacing), 0f);
        }
        // A lone bullet sits mid-arc, which also avoids dividing by zero.
        float t = m_BulletCount <= 1 ? 0.5f : i / (float)(m_BulletCount - 1);
        float angle = (m_AngleMin + (m_AngleMax - m_AngleMin) * t) * MathUtil.Deg2Rad;
        // Sine gives X and cosine Y, so angle 0 points along positive Y and positive angles lean
        // to positive X: five bullets from -60 to 60 stand 30 degrees apart, the middle one at (0,
        // 60).
        return new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * m_Distance;
    }

    void UpdateFill()
    {
        // Halves round to even: an amount of 0.5 over five bullets is 2.5 and fills two.
        int filled = FilledCount;
        for (int i = 0; i < _bullets.Count; i++)
        {
            bool on = i < filled;
            _bullets[i].Sprite = (on ? m_FillSprite : m_BulletSprite) ?? UISprites.White;
            _bullets[i].Color = on ? m_FillColor : m_BulletColor;
        }
    }
}
