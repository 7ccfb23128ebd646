/*
 * Checks how clips become bone poses. Curves are sampled directly first, then through an animator
 * that blends fades and layers and writes the result to transforms found by name, and last through
 * what hangs on those bones, attached objects and skin matrices. Unit builds the shared skeleton
 * and controller. Play and Advance only set the time, so a test calls Evaluate, or steps the host,
 * before it reads a bone. Angles are all about X, which keeps the expected blends simple
 * arithmetic.
 */
using System.Numerics;

namespace Engine.Tests.Animation;

/// <summary>Clips sampled into bone poses: keys, interpolation, cross-fades, layers, bones and attachments.</summary>
public class PoseTests
{
    static readonly Quaternion Quarter = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    /// <summary>A unit with a chain Hips → Spine → Arm → Hand and two clips: "Swing" (arm 0° → 90° about X over 1 s,
    /// hips rising 0 → 2 over 2 s) and "Rest" (arm held at 90°, 0.5 s).</summary>
    static (HeadlessHost Host, Animator Animator, AnimatorController Controller) Unit()
    {
        var host = HeadlessHost.Create();
        var swing = new AnimationClip("Swing", 2f);
        swing.Curve("Arm").SetRotations([0f, 1f], [Quaternion.Identity, Quarter]);
        swing.Curve("Hips").SetPositions([0f, 2f], [Vector3.Zero, new Vector3(0, 2, 0)]);
        var rest = new AnimationClip("Rest", 0.5f);
        rest.Curve("Arm").SetRotations([0f], [Quarter]);
        var c = new AnimatorController();
        c.AddState("Swing", swing);
        c.AddState("Rest", rest);
        // This becomes layer 1, over the base layer 0. It adds nothing until a state is played on
        // it, so tests that use only layer 0 see the base pose.
        c.AddLayer("Upper", 1f, new AvatarMask("Spine"));
        var unit = host.CreateObject("Unit");
        var hips = Child(unit.Transform, "Hips", Vector3.Zero);
        var spine = Child(hips, "Spine", new Vector3(0, 1, 0));
        var arm = Child(spine, "Arm", new Vector3(0.3f, 0.5f, 0));
        Child(arm, "Hand", new Vector3(0, -0.6f, 0));
        // The bones are in place before the animator is added. Bones added later need a Rebind.
        var animator = unit.AddComponent<Animator>(a => a.Controller = c);
        return (host, animator, c);
    }

    static Transform Child(Transform parent, string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent);
        // Set after the parent, so the value is the offset from the parent whatever SetParent did
        // to the position.
        go.Transform.LocalPosition = at;
        return go.Transform;
    }

    /// <summary>
    /// Gives the angle in degrees, and holds only for a rotation purely about X, where X is the
    /// sine and W the cosine of half the angle.
    /// </summary>
    static float AngleX(Quaternion q) => 2f * MathF.Atan2(q.X, q.W) * 180f / MathF.PI;

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 22.5f)]
    [InlineData(0.5f, 45f)]
    [InlineData(1f, 90f)]
    [InlineData(1.7f, 90f)]
    [InlineData(-1f, 0f)]
    public void Rotation_keys_hold_exactly_and_slerp_between(float seconds, float degrees)
    {
        var curve = new AnimationClip("c", 1f).Curve("b").SetRotations([0f, 1f], [Quaternion.Identity, Quarter]);
        var q = curve.SampleRotation(seconds);
        Assert.Equal(degrees, AngleX(q), 3);
        Assert.Equal(1f, q.Length(), 4);
    }

    [Fact]
    public void Rotation_takes_the_short_way_and_translation_interpolates_linearly()
    {
        var clip = new AnimationClip("c", 1f);
        // +170° then -170° about Y: the short way passes 180°, not 0°.
        var a = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 170f * MathF.PI / 180f);
        var b = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -170f * MathF.PI / 180f);
        var curve = clip.Curve("b").SetRotations([0f, 1f], [a, b]).SetPositions([0f, 0.5f, 1f], [Vector3.Zero, new(1, 0, 0), new(1, 2, 0)]);
        var mid = curve.SampleRotation(0.5f);
        // Turned by 180° about Y, the Z axis points to -1, so the sum is near 0. The long way
        // round would pass 0° and give 2.
        Assert.True(MathF.Abs(Vector3.Transform(Vector3.UnitZ, mid).Z + 1f) < 1e-3f, "half way faces backwards");
        // 0.25 is half way between the keys at 0 and 0.5, and 0.75 half way between those at 0.5
        // and 1.
        Assert.Equal(new Vector3(0.5f, 0, 0), curve.SamplePosition(0.25f));
        Assert.Equal(new Vector3(1f, 1f, 0), curve.SamplePosition(0.75f));
        // Key times must increase; two keys at the same time are refused.
        Assert.Throws<ArgumentException>(() => clip.Curve("x").SetPositions([0f, 0f], [Vector3.Zero, Vector3.One]));
    }

    [Fact]
    public void The_animator_writes_the_sampled_pose_to_bones_found_by_name()
    {
        var (host, animator, _) = Unit();
        using var _ = host;
        // The start time is normalised: 0.25 of the 2 second clip is 0.5 seconds, which puts the
        // arm at 45° and the hips at 0.5.
        animator.Play(Animator.StringToHash("Swing"), 0.25f);
        animator.Evaluate();
        var arm = animator.FindBone("Arm")!;
        Assert.Equal(45f, AngleX(arm.LocalRotation), 3);
        Assert.Equal(new Vector3(0, 0.5f, 0), animator.FindBone("Hips")!.LocalPosition);
        // A bone no curve names keeps its own pose; a missing name answers none.
        Assert.Equal(new Vector3(0, 1, 0), animator.FindBone("Spine")!.LocalPosition);
        Assert.Null(animator.FindBone("Tail"));
    }

    [Fact]
    public void A_cross_fade_blends_the_two_poses_by_its_weight_over_time()
    {
        var (host, animator, _) = Unit();
        using var _ = host;
        animator.Play(Animator.StringToHash("Swing"), 0f);
        animator.CrossFadeInFixedTime(Animator.StringToHash("Rest"), 0.4f);
        var arm = animator.FindBone("Arm")!;
        // The fade lasts 0.4 seconds and each round advances 0.1, so the weight grows by a quarter
        // and the fourth advance completes it.
        float[] expected = [0f, 0.25f, 0.5f, 0.75f];
        for (int i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i], animator.TransitionProgress, 3);
            animator.Evaluate();
            // Swing's arm is at (elapsed / 1 s) × 90°, Rest's at 90°; the fade mixes them.
            float elapsed = i * 0.1f, swingDeg = elapsed * 90f;
            // In the third round Swing's arm is at 18° and the weight is 0.5, so the arm must
            // stand at 18 + 72 × 0.5 = 54°.
            Assert.Equal(swingDeg + (90f - swingDeg) * expected[i], AngleX(arm.LocalRotation), 2);
            animator.Advance(0.1f);
        }
        Assert.False(animator.IsInTransition());
        Assert.True(animator.GetCurrentAnimatorStateInfo().IsName("Rest"));
    }

    [Fact]
    public void A_masked_layer_moves_only_the_bones_below_its_mask()
    {
        var (host, animator, _) = Unit();
        using var _ = host;
        animator.Play(Animator.StringToHash("Swing"), 0f);
        animator.Play(Animator.StringToHash("Rest"), 1, 0f);
        animator.Advance(0.5f);
        animator.Evaluate();
        // The arm (below the spine) takes the upper layer's 90°; the hips keep the base layer's rise.
        Assert.Equal(90f, AngleX(animator.FindBone("Arm")!.LocalRotation), 2);
        Assert.Equal(0.5f, animator.FindBone("Hips")!.LocalPosition.Y, 3);
        animator.SetLayerWeight(1, 0.5f);
        animator.Evaluate();
        // Half the layer's weight mixes the base layer's 45° with the upper 90°: 45 + 45 × 0.5 =
        // 67.5.
        Assert.Equal(67.5f, AngleX(animator.FindBone("Arm")!.LocalRotation), 2);
        // With the layer stopped the arm falls back to the base layer's 45°, although the layer's
        // weight is still 0.5.
        animator.StopLayer(1);
        animator.Evaluate();
        Assert.Equal(45f, AngleX(animator.FindBone("Arm")!.LocalRotation), 2);
    }

    [Fact]
    public void An_object_attached_to_a_bone_follows_it_through_the_frame()
    {
        var (host, animator, _) = Unit();
        using var _ = host;
        var sword = new GameObject("Sword");
        sword.Transform.SetParent(animator.FindBone("Hand"));
        animator.Play(Animator.StringToHash("Swing"), 0f);
        host.Step();
        // Taken while the arm hangs straight down, for comparison with the turned arm below.
        var hangs = sword.Transform.Position;
        animator.Play(Animator.StringToHash("Rest"), 0f);
        host.Step();
        // The arm turned 90° about X: the hand 0.6 below the arm now lies 0.6 in front of it (-Z).
        var arm = animator.FindBone("Arm")!.Position;
        Assert.True(Vector3.Distance(arm + new Vector3(0, 0, -0.6f), sword.Transform.Position) < 1e-3f);
        // The hand moves from 0.6 below the arm to 0.6 in front of it, about 0.85 apart, so 0.5
        // shows clearly that it moved.
        Assert.True(Vector3.Distance(hangs, sword.Transform.Position) > 0.5f);
        Assert.Equal(animator.FindBone("Hand")!.LocalToWorld, sword.Transform.LocalToWorld);
    }

    [Fact]
    public void A_model_with_its_own_animator_attached_below_keeps_its_bones_to_itself()
    {
        var (host, animator, _) = Unit();
        using var _ = host;
        var leg = Child(animator.FindBone("Hips")!, "Leg", new Vector3(0.2f, -0.5f, 0));
        // A pet on the arm, with a bone of the same name, is met before the hips' leg depth first.
        var pet = Child(animator.FindBone("Arm")!, "Pet", Vector3.Zero);
        // Its own animator marks the pet as a separate skeleton, so the outer search must not take
        // bones from below it.
        pet.GameObject.AddComponent<Animator>();
        Child(pet, "Leg", Vector3.Zero);
        // The new bones were added after the animator, so it has to search the hierarchy again.
        animator.Rebind();
        Assert.Same(leg, animator.FindBone("Leg"));
    }

    [Fact]
    public void Skin_matrices_are_bind_pose_times_bone_to_world()
    {
        var (host, animator, _) = Unit();
        using var _ = host;
        var hand = animator.FindBone("Hand")!;
        var mesh = new Mesh("m");
        mesh.SetData([hand.Position], null, null, [0, 0, 0]);
        // The bind pose is the inverse of the bone's matrix at the moment the mesh is fitted, so
        // it must be taken before the animation moves the hand.
        Matrix4x4.Invert(hand.LocalToWorld, out var bind);
        mesh.BindPoses = [bind];
        // The 0 is an index into BindPoses and BoneNames, which must list the bones in the same
        // order.
        mesh.BoneWeights = [BoneWeight4.Single(0)];
        var skin = animator.GameObject.AddComponent<SkinnedMeshRenderer>(r => { r.Mesh = mesh; r.BoneNames = ["Hand"]; });
        skin.BindTo(animator);
        animator.Play(Animator.StringToHash("Rest"), 0f);
        animator.Evaluate();
        var m = new Matrix4x4[1];
        Assert.Equal(1, skin.GetSkinMatrices(m));
        // The bind pose takes the vertex to the hand's origin and the hand's present matrix takes
        // it back out, so it must land on the hand after the arm has turned.
        Assert.True(Vector3.Distance(hand.Position, Vector3.Transform(mesh.Vertices[0], m[0])) < 1e-4f, "the vertex rides on its bone");
    }
}
