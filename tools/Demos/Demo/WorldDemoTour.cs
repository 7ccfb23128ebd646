using System.Numerics;
using Client.Units;
using Engine;

namespace Demos.Demo;

/// <summary>
/// Walks the demo's own character round the town of the first sample map, so that the map's
/// dressing can be seen at work without input: into the south house (its roof hides, the indoor
/// music plays), out again, past the well and out of the east gate (the wind of the open land), and
/// back, walking as the player's own taps would make it walk.
/// </summary>
internal sealed class WorldDemoTour : Component
{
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

    protected override void OnStart() => StartRoutine(Walk());

    // Each leg is the unit's own walk: a path over the map grid, the walk action, the walk reports to
    // the server and the cell changes the map shows its chunks by.
    IEnumerator<Wait> Walk()
    {
        if (GetComponent<WorldPlayer>() is not { } me)
            yield break;
        int next = 0;
        while (true)
        {
            if (Route[next].Stay > 0f)
                yield return Wait.Seconds(Route[next].Stay);
            int leg = (next + 1) % Route.Length;
            var at = Route[leg].At;
            // The map may still be loading: no path yet, try again shortly.
            if (!me.FindPath(new Vector3(at.X, 0f, at.Y), new Vector3(-1f, -1f, -1f), -1))
            {
                yield return Wait.Seconds(1f);
                continue;
            }
            yield return Wait.Until(() => !me.IsMove);
            next = leg;
        }
    }
}
