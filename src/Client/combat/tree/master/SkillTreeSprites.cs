using System.Numerics;
using Client.Core;
using Client.UI;
using Engine;

namespace Client.Combat;

/// <summary>The link arrows of the tree grid, drawn once: a shaft with a head, pointing down, right or left.</summary>
internal static class SkillTreeSprites
{
    const int Size = 32;

    // The sprites are made once per run; they live in the run's context.
    sealed class State
    {
        public Sprite? Down, Right, Left;
    }

    static State S => ClientContext.Current.Get<State>();

    public static Sprite Down => S.Down ??= WidgetSprites.Shape("tree-arrow-down", Size, p => ArrowDown(p), Color.White);

    public static Sprite Right => S.Right ??= WidgetSprites.Shape("tree-arrow-right", Size, p => ArrowDown(new Vector2(p.Y, p.X)), Color.White);

    public static Sprite Left => S.Left ??= WidgetSprites.Shape("tree-arrow-left", Size, p => ArrowDown(new Vector2(p.Y, Size - p.X)), Color.White);

    static float ArrowDown(Vector2 p)
    {
        var shaft = Vector2.Abs(p - new Vector2(16, 9)) - new Vector2(3.5f, 9);
        float shaftDistance = Vector2.Max(shaft, Vector2.Zero).Length() + MathF.Min(MathF.Max(shaft.X, shaft.Y), 0f);
        return MathF.Min(shaftDistance, Triangle(p, new(3, 15), new(29, 15), new(16, 31)));
    }

    // The largest distance to the three edge lines: negative inside a convex triangle.
    static float Triangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        var centre = (a + b + c) / 3;
        float Edge(Vector2 from, Vector2 to)
        {
            var n = Vector2.Normalize(new Vector2(to.Y - from.Y, from.X - to.X));
            if (Vector2.Dot(centre - from, n) > 0)
                n = -n;
            return Vector2.Dot(p - from, n);
        }
        return MathF.Max(Edge(a, b), MathF.Max(Edge(b, c), Edge(c, a)));
    }
}
