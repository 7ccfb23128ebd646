using System.Numerics;

namespace Sandbox.World.Sim;

/// <summary>A walk along ground points (one or more); every point and the lines between them were checked walkable.</summary>
public sealed class SimWalk(IReadOnlyList<Vector2> points)
{
    public IReadOnlyList<Vector2> Points { get; } = points;

    /// <summary>The point the unit walks to now.</summary>
    public int Next { get; private set; }

    public bool Done => Next >= Points.Count;

    /// <summary>Moves <paramref name="unit"/> by what its speed covers in one tick; true when it arrived at the last point.</summary>
    public bool Advance(SimMobile unit, float seconds)
    {
        float budget = unit.Speed * seconds;
        while (!Done && budget > 0f)
        {
            var target = Points[Next];
            float dx = target.X - unit.X, dz = target.Y - unit.Z;
            float length = MathF.Sqrt(dx * dx + dz * dz);
            unit.Direction = SimUnit.DirectionOf(dx, dz, unit.Direction);
            if (length <= budget)
            {
                unit.X = target.X;
                unit.Z = target.Y;
                budget -= length;
                Next++;
            }
            else
            {
                unit.X += dx / length * budget;
                unit.Z += dz / length * budget;
                budget = 0f;
            }
        }
        return Done;
    }
}
