using System.Numerics;
using Client.World;
using Engine;

namespace Game.Demo;

/// <summary>
/// Walks the demo's own character round the town of the first sample map, so that the map's
/// dressing can be seen at work without input: into the south house (its roof hides, the indoor
/// music plays), out again, past the well and out of the east gate (the wind of the open land), and
/// back. The character's cell changes reach the map as a player's walk would.
/// </summary>
internal sealed class WorldDemoTour : Component
{
    const float Speed = 4f;

    /// <summary>Where the tour goes and how long it stays there, in seconds.</summary>
    internal static readonly (Vector2 At, float Stay)[] Route =
    [
        (new(128.5f, 128.5f), 4f),
        (new(133.5f, 115.5f), 0f),
        (new(133.5f, 121.5f), 6f),
        (new(133.5f, 115.5f), 0f),
        (new(126.5f, 119.5f), 3f),
        (new(150.5f, 128.5f), 0f),
        (new(172.5f, 128.5f), 6f),
        (new(150.5f, 128.5f), 0f),
    ];

    int _next;
    float _stay = Route[0].Stay;

    protected override void OnUpdate()
    {
        if (_stay > 0f)
        {
            _stay -= Time.DeltaTime;
            return;
        }
        var p = Transform.Position;
        var target = Route[_next].At;
        var flat = new Vector2(p.X, p.Z);
        var step = target - flat;
        float max = Speed * Time.DeltaTime;
        if (step.Length() <= max)
        {
            flat = target;
            _stay = Route[_next].Stay;
            _next = (_next + 1) % Route.Length;
        }
        else
        {
            flat += Vector2.Normalize(step) * max;
            Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(step.X, step.Y));
        }
        Transform.Position = WorldManager.GetHeight(flat.X, flat.Y);
    }
}
