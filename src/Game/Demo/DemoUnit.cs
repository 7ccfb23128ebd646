/*
 * Runs a figure through an endless routine of walking, resting, attacking and sometimes dying,
 * driven by one coroutine that starts with the component. Wire must be called before that start,
 * since it supplies the animator, the path and the ground height used from then on. Damage travels
 * separately: the animator's events reach OnEvent, which calls TakeHit on the target. The busy and
 * dead flags keep those hits from breaking into the routine's own animations.
 */
using System.Numerics;
using Engine;

namespace Game.Demo;

/// <summary>
/// One figure of the units demo: walks its round of waypoints, stops, attacks its neighbour
/// (whose hit reaction starts on the attack's hit event), now and then dies, lies a while and
/// stands up again. Every change of action is a cross-fade; a walker can also swing on the
/// upper-body layer without stopping.
/// </summary>
internal sealed class DemoUnit : Component
{
    /// <summary>
    /// Holds state name hashes. Attacks needs at least one entry, because the routine picks from it
    /// by remainder and the walking swing takes the first.
    /// </summary>
    public sealed record Actions(int Idle, int Walk, int[] Attacks, int Hit, int Death);

    public static readonly Actions PlayerActions = new(H("Unk1"), H("Unk46"), [H("Unk70"), H("Unk71"), H("Unk200")], H("Unk276"), H("Unk281"));
    public static readonly Actions MonsterActions = new(H("Idle01"), H("Walk"), [H("Attack01"), H("Attack02")], H("Interrupt"), H("Die"));

    static int H(string s) => Animator.StringToHash(s);

    Animator Animator = null!;
    Actions Moves = null!;
    Vector3[] Path = [];
    float WalkSpeed;
    bool AttacksWhileWalking;
    int Seed;
    Func<Vector3, float> Ground = _ => 0f;

    /// <summary>
    /// May stay null: the figure then attacks without turning, and its hits reach nobody.
    /// </summary>
    public DemoUnit? Target { get; set; }

    /// <summary>
    /// The path needs at least two points, since the routine begins by walking to the second. The
    /// seed should not be negative, as it also picks the attack by remainder.
    /// </summary>
    public void Wire(Animator animator, Actions moves, Vector3[] path, int seed, float walkSpeed, bool attacksWhileWalking, Func<Vector3, float> ground)
    {
        (Animator, Moves, Path, Seed, WalkSpeed, AttacksWhileWalking, Ground) = (animator, moves, path, seed, walkSpeed, attacksWhileWalking, ground);
    }

    public int Footsteps { get; private set; }
    public int Hits { get; private set; }
    public bool IsDead { get; private set; }

    protected override void OnStart()
    {
        Animator.EventFired += OnEvent;
        Transform.Position = OnGround(Path[0]);
        StartRoutine(Live());
    }

    protected override void OnDestroyed() => Animator.EventFired -= OnEvent;

    void OnEvent(Animator animator, AnimatorState state, AnimationEvent e)
    {
        // Only the event's name counts, not the state or layer it came from.
        if (e.FunctionName == "OnFootstep")
            Footsteps++;
        else if (e.FunctionName == "OnHit" && Target is { IsDead: false } target)
            target.TakeHit();
    }

    void TakeHit()
    {
        // The hit is counted even while busy; only the reaction is left out.
        Hits++;
        if (!_busy)
            Animator.CrossFadeInFixedTime(Moves.Hit, 0.08f);
    }

    /// <summary>
    /// True during an attack and from death until standing again. A hit reaction fading in over an
    /// attack would replace the state that the routine waits on.
    /// </summary>
    bool _busy;

    IEnumerator<Wait> Live()
    {
        // Spreads the starts over 1.5 seconds so that figures do not move in step: seed 1 waits
        // 0.37 seconds, seed 5 waits 0.35.
        yield return Wait.Seconds(Seed * 0.37f % 1.5f);
        // Leg 1, because the start has already put the figure on point 0.
        int leg = 1, round = Seed;
        while (true)
        {
            // Walk to the next waypoint, facing where it goes.
            var goal = Path[leg];
            Animator.CrossFadeInFixedTime(Moves.Walk, 0.25f);
            // Measured without height, because the ground sets Y and may differ from the
            // waypoint's.
            while (Vector3.Distance(Flat(Transform.Position), Flat(goal)) > 0.05f)
            {
                var dir = Flat(goal) - Flat(Transform.Position);
                // Never longer than the distance left, so a slow frame cannot carry the figure
                // past the goal.
                float step = MathF.Min(dir.Length(), WalkSpeed * Time.DeltaTime);
                Transform.Position = OnGround(Transform.Position + Vector3.Normalize(dir) * step);
                var want = MathUtil.LookRotation(Vector3.Normalize(dir), Vector3.UnitY);
                // Turns by a share of the remaining angle: about 0.13 at 60 frames a second, and
                // all of it once a frame lasts an eighth of a second.
                Transform.Rotation = Quaternion.Slerp(Transform.Rotation, want, MathUtil.Clamp01(Time.DeltaTime * 8f));
                if (AttacksWhileWalking)
                    SwingOverWalk();
                yield return Wait.NextFrame;
            }
            // Ends a swing still running on arrival, so it does not lie over the idle and attack
            // that follow.
            if (Animator.LayerCount > 1)
                Animator.StopLayer(1);
            leg = (leg + 1) % Path.Length;
            Animator.CrossFadeInFixedTime(Moves.Idle, 0.25f);
            yield return Wait.Seconds(0.8f);

            // Face the neighbour and attack.
            if (Target is { } target)
            {
                var to = Flat(target.Transform.Position) - Flat(Transform.Position);
                // Closer than 0.1 units there is no useful direction, and normalizing a zero
                // vector would give NaN.
                if (to.LengthSquared() > 0.01f)
                    Transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(to), Vector3.UnitY);
            }
            _busy = true;
            var attack = Moves.Attacks[round % Moves.Attacks.Length];
            Animator.CrossFadeInFixedTime(attack, 0.12f);
            // The hash is checked as well as the time, because during the fade the current state
            // can still be the previous one, already past its end.
            yield return Wait.Until(() => Animator.GetCurrentAnimatorStateInfo().ShortNameHash == attack && Animator.GetCurrentAnimatorStateInfo().NormalizedTime >= 1f);
            Animator.CrossFadeInFixedTime(Moves.Idle, 0.3f);
            _busy = false;
            yield return Wait.Seconds(0.6f);

            // The figure dies whenever the round reaches a multiple of 3: seed 0 after its third
            // attack, seed 1 after its second, seed 2 after its first, then every third.
            if (++round % 3 == 0)
            {
                _busy = IsDead = true;
                Animator.CrossFadeInFixedTime(Moves.Death, 0.15f);
                yield return Wait.Seconds(4f);
                Animator.CrossFadeInFixedTime(Moves.Idle, 0.5f);
                yield return Wait.Seconds(0.6f);
                // Cleared only after the 0.6 second wait, which outlasts the 0.5 second fade, so
                // no hit lands while the figure stands up.
                _busy = IsDead = false;
            }
        }
    }

    /// <summary>
    /// Seconds of walking left until the next swing; it does not run down while the figure rests or
    /// attacks.
    /// </summary>
    float _nextSwing = 1f;

    /// <summary>The upper body attacks on layer 1 while the legs keep walking on the base layer.</summary>
    void SwingOverWalk()
    {
        if (Animator.LayerCount < 2)
            return;
        var upper = Animator.GetCurrentAnimatorStateInfo(1);
        // A hash of 0 is taken to mean that nothing plays on the layer. A finished swing is
        // stopped so that it no longer holds the upper body.
        if (upper.ShortNameHash != 0 && upper.NormalizedTime >= 1f)
            Animator.StopLayer(1);
        _nextSwing -= Time.DeltaTime;
        if (_nextSwing <= 0f)
        {
            _nextSwing = 2.5f;
            // Starting at time 0 replays the swing from its beginning even if the same state was
            // the last on this layer.
            Animator.Play(Moves.Attacks[0], 1, 0f);
        }
    }

    Vector3 OnGround(Vector3 p) => p with { Y = Ground(p) };

    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
