/*
 * Checks that glTF features which exporters use differently survive loading and playback: matrix
 * nodes, step and cubic curves, repeated bone names and more than four skin influences. Each test
 * writes a model with GltfFixture, reads it back through GltfReader and compares either the loaded
 * data or the transforms of an instance posed by an Animator. The posing tests use a HeadlessHost,
 * which has to exist before the model is instantiated. Most of them set the time through Play and
 * read the pose without stepping a frame.
 */
using System.Numerics;
using Engine.Content;
using SharpGLTF.Schema2;
using static Engine.Tests.Content.Gltf.GltfFixture;

namespace Engine.Tests.Content.Gltf;

/// <summary>Files written the ways other exporters write them load and pose as the file means.</summary>
public class ForeignGltfTests
{
    /// <summary>
    /// Compares element by element with an absolute tolerance, so it suits matrices whose entries
    /// are of ordinary size.
    /// </summary>
    static void Near(Matrix4x4 expected, Matrix4x4 actual, float tolerance = 1e-5f)
    {
        for (int r = 0; r < 4; r++)
            for (int c = 0; c < 4; c++)
                Assert.True(MathF.Abs(expected[r, c] - actual[r, c]) <= tolerance, $"[{r},{c}] expected {expected[r, c]}, got {actual[r, c]}");
    }

    /// <summary>
    /// A quaternion and its negative are the same rotation, hence the absolute value. Both must
    /// have unit length, since the dot product is then the cosine of half the angle between them; a
    /// tolerance of 1e-5 lets through roughly half a degree.
    /// </summary>
    static void Near(Quaternion expected, Quaternion actual, float tolerance = 1e-5f) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) >= 1f - tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// System.Numerics multiplies row vectors from the left, so reading left to right gives the
    /// order applied: scale, then rotation, then translation. Another order would not rebuild the
    /// node's matrix.
    /// </summary>
    static Matrix4x4 Pose(Vector3 p, Quaternion r, Vector3 s) =>
        Matrix4x4.CreateScale(s) * Matrix4x4.CreateFromQuaternion(r) * Matrix4x4.CreateTranslation(p);

    /// <summary>
    /// Both matrices are free of shear, so position, rotation and scale can express them exactly.
    /// The mirrored one has a negative determinant, which no rotation can carry, so the sign has to
    /// end up in the scale.
    /// </summary>
    public static TheoryData<string, Matrix4x4> Matrices => new()
    {
        { "turned, scaled and moved", Pose(new(1, 2, 3), Degrees(Vector3.Normalize(new(1, 1, 0)), 30f), new(2, 0.5f, 1)) },
        { "mirrored in x", Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(0, 1, 0) },
    };

    [Theory]
    [MemberData(nameof(Matrices))]
    public void A_node_written_as_a_matrix_loads_decomposed(string kind, Matrix4x4 matrix)
    {
        var f = new GltfFixture();
        f.Node("Mirror").LocalMatrix = matrix;
        var node = Assert.Single(f.Read().Roots);
        // The parts are multiplied back together instead of being compared singly, because a
        // mirror has several equal decompositions: a flip in x is also a flip in y with a half
        // turn about z.
        Near(matrix, Pose(node.Position, node.Rotation, node.Scale));
        Assert.True(kind.Length > 0);
    }

    [Fact]
    public void Step_and_cubic_samplers_keep_their_interpolation()
    {
        var f = new GltfFixture();
        var step = f.Node("Step");
        var cubic = f.Node("Cubic");
        var clip = f.Clip("Move");
        // The final false asks SharpGLTF for step instead of linear interpolation, so the value of
        // key 0 must hold until the key at one second.
        clip.CreateRotationChannel(step, new Dictionary<float, Quaternion> { [0f] = Quaternion.Identity, [1f] = Degrees(Vector3.UnitX, 90f) }, false);
        clip.CreateTranslationChannel(step, new Dictionary<float, Vector3> { [0f] = Vector3.Zero, [1f] = new(2, 0, 0) }, false);
        // x from 0 to 1 over a second, leaving with slope 2 and arriving flat: 0.75 half way (linear would say 0.5).
        clip.CreateTranslationChannel(cubic, new Dictionary<float, (Vector3, Vector3, Vector3)>
        {
            // Each tuple is incoming tangent, value, outgoing tangent. Half way the value 1 has
            // weight 0.5 and the outgoing slope 2 has weight 0.125, so x = 0.5 + 0.25 = 0.75.
            [0f] = (Vector3.Zero, Vector3.Zero, new(2, 0, 0)),
            [1f] = (Vector3.Zero, new(1, 0, 0), Vector3.Zero),
        });
        // A quarter turn about Y given as a spline whose tangents bulge it: normalised components, not a slerp.
        var q1 = Degrees(Vector3.UnitY, 90f);
        var tangent = new Quaternion(0, 0.5f, 0, 0);
        clip.CreateRotationChannel(cubic, new Dictionary<float, (Quaternion, Quaternion, Quaternion)>
        {
            [0f] = (tangent, Quaternion.Identity, tangent),
            [1f] = (tangent, q1, tangent),
        });
        var model = f.Read();
        using var host = HeadlessHost.Create();
        var animator = Play(host, model, "Move", 0.5f);
        var s = animator.FindBone("Step")!;
        var c = animator.FindBone("Cubic")!;
        // Half way between its keys the step bone still shows the first one, unturned and unmoved;
        // blending would give 45 degrees and x = 1.
        Near(Quaternion.Identity, s.LocalRotation);
        Assert.Equal(Vector3.Zero, s.LocalPosition);
        Assert.Equal(0.75f, c.LocalPosition.X, 5);
        // Hermite at s = 0.5: 0.5 (q0 + q1) + 0.125 (out0 - in1) = 0.5 (q0 + q1), the tangents cancel; check a quarter in.
        animator.Play("Move", 0, 0.25f);
        // These are the cubic Hermite weights at t = 0.25, for example h00 = 2t³ - 3t² + 1 =
        // 0.84375 and h10 = t³ - 2t² + t = 0.140625. The keys lie one second apart, so the
        // tangents need no scaling by the interval.
        float h00 = 0.84375f, h10 = 0.140625f, h01 = 0.15625f, h11 = -0.046875f;
        var expected = Quaternion.Normalize(Quaternion.Identity * h00 + tangent * h10 + q1 * h01 + tangent * h11);
        Near(expected, c.LocalRotation);
        // Guards the test itself. The spline has turned about 18.7 degrees at this point and a
        // slerp 22.5, so a reader that fell back to slerp could not pass the check above.
        Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.Slerp(Quaternion.Identity, q1, 0.25f), expected)) < 0.99999f, "the spline differs from a slerp");
        // The state does not loop, so time 1 is the last key and the step bone jumps to its second
        // value.
        animator.Play("Move", 0, 1f);
        Near(Degrees(Vector3.UnitX, 90f), s.LocalRotation);
        Assert.Equal(new Vector3(2, 0, 0), s.LocalPosition);
    }

    [Fact]
    public void Two_bones_of_one_name_keep_their_own_curves()
    {
        // Two kinds of clash are built: the Bones differ by parent and so by path, while the Twins
        // share a parent and have identical paths. A single key at time 0 makes each curve a
        // constant pose.
        var f = new GltfFixture();
        var root = f.Node("Root");
        var left = f.Node("Bone", f.Node("ArmL", root));
        var right = f.Node("Bone", f.Node("ArmR", root));
        var twin1 = f.Node("Twin", root);
        var twin2 = f.Node("Twin", root);
        var clip = f.Clip("Pose");
        clip.CreateRotationChannel(left, new Dictionary<float, Quaternion> { [0f] = Degrees(Vector3.UnitZ, -40f) });
        clip.CreateRotationChannel(right, new Dictionary<float, Quaternion> { [0f] = Degrees(Vector3.UnitZ, 80f) });
        clip.CreateTranslationChannel(twin1, new Dictionary<float, Vector3> { [0f] = new(1, 0, 0) });
        clip.CreateTranslationChannel(twin2, new Dictionary<float, Vector3> { [0f] = new(2, 0, 0) });
        var model = f.Read("Hero");
        using var host = HeadlessHost.Create();
        var lines = new List<string>();
        // The sink is replaced before the animator exists, so a warning raised while binding would
        // be counted as well.
        host.Runtime.Log.Sink = (_, line) => lines.Add(line);
        var animator = Play(host, model, "Pose", 0f);
        var top = animator.Transform;
        Near(Degrees(Vector3.UnitZ, -40f), At(top, "Root/ArmL/Bone").LocalRotation);
        Near(Degrees(Vector3.UnitZ, 80f), At(top, "Root/ArmR/Bone").LocalRotation);
        var rootT = At(top, "Root");
        // At returns the first child of a name and could never reach the second twin, so the
        // children are filtered by hand. They are expected in the order the nodes were created.
        var twins = Enumerable.Range(0, rootT.ChildCount).Select(rootT.GetChild).Where(t => t.GameObject.Name == "Twin").ToArray();
        Assert.Equal([1f, 2f], twins.Select(t => t.LocalPosition.X));
        // Looked up by name, the first bone answers and the repeat is logged once however often asked.
        Assert.Same(At(top, "Root/ArmL/Bone"), animator.FindBone("Bone"));
        animator.FindBone("Bone");
        Assert.Single(lines, l => l.Contains("several bones named 'Bone'"));
    }

    [Fact]
    public void Paths_bind_when_the_model_sits_below_the_animated_object()
    {
        var f = new GltfFixture();
        var root = f.Node("Root");
        var left = f.Node("Bone", f.Node("ArmL", root));
        var right = f.Node("Bone", f.Node("ArmR", root));
        var clip = f.Clip("Pose");
        clip.CreateRotationChannel(left, new Dictionary<float, Quaternion> { [0f] = Degrees(Vector3.UnitZ, -40f) });
        clip.CreateRotationChannel(right, new Dictionary<float, Quaternion> { [0f] = Degrees(Vector3.UnitZ, 80f) });
        // The model name becomes the name of the instance's top object, which is why the paths
        // below begin with Body.
        var model = f.Read("Body");
        using var host = HeadlessHost.Create();
        var unit = host.CreateObject("Unit");
        model.Instantiate(unit.Transform);
        var controller = new AnimatorController();
        controller.AddState("Pose", model.FindClip("Pose")!);
        // The animator sits on Unit, one level above the model, so curve paths that start at Root
        // have to be found below Body. The model is attached first, so its transforms exist when
        // the animator plays.
        var animator = unit.AddComponent<Animator>(a => a.Controller = controller);
        animator.Play("Pose");
        Near(Degrees(Vector3.UnitZ, -40f), At(unit.Transform, "Body/Root/ArmL/Bone").LocalRotation);
        Near(Degrees(Vector3.UnitZ, 80f), At(unit.Transform, "Body/Root/ArmR/Bone").LocalRotation);
    }

    [Fact]
    public void A_bone_named_as_the_animated_object_takes_its_own_curve()
    {
        var f = new GltfFixture();
        // The bone has the same name as the model and therefore as the instance's top object.
        // Binding by bare name from the top would move the whole object, so the top must stay at
        // zero while the bone rises by 3.
        var bone = f.Node("Hero", f.Node("Armature"));
        f.Clip("Lift").CreateTranslationChannel(bone, new Dictionary<float, Vector3> { [0f] = new(0, 3, 0) });
        var model = f.Read("Hero");
        using var host = HeadlessHost.Create();
        var animator = Play(host, model, "Lift", 0f);
        Assert.Equal("Hero", animator.GameObject.Name);
        Assert.Equal(Vector3.Zero, animator.Transform.LocalPosition);
        Assert.Equal(new Vector3(0, 3, 0), At(animator.Transform, "Armature/Hero").LocalPosition);
    }

    [Fact]
    public void Eight_influences_keep_the_four_largest_renormalised()
    {
        var f = new GltfFixture();
        var hips = f.Node("Hips");
        var joints = Enumerable.Range(0, 8).Select(i => f.Node($"J{i}", hips)).ToArray();
        // The weights add up to 1. The four largest are 0.3, 0.25, 0.15 and 0.13 on joints 1, 4, 3
        // and 6; they come from both sets of four, so reading the first set alone would fail.
        var one = (new[] { 0, 1, 2, 3, 4, 5, 6, 7 }, new[] { 0.05f, 0.3f, 0.1f, 0.15f, 0.25f, 0.02f, 0.13f, 0f });
        f.SkinnedTriangle(joints, [one, one, one]);
        var mesh = f.Read().Roots.Single(r => r.Name == "Body").Parts.Single().Mesh;
        var w = mesh.BoneWeights![0];
        // The kept joints are expected in falling order of weight, not in file order.
        Assert.Equal([1, 4, 3, 6], new[] { w.Index0, w.Index1, w.Index2, w.Index3 });
        // The kept weights add up to 0.83, so the first becomes about 0.361. They are compared
        // without a tolerance, and adding them in another order could round differently.
        float sum = 0.3f + 0.25f + 0.15f + 0.13f;
        Assert.Equal(new[] { 0.3f / sum, 0.25f / sum, 0.15f / sum, 0.13f / sum }, new[] { w.Weight0, w.Weight1, w.Weight2, w.Weight3 });
    }

    [Fact]
    public void Play_shows_the_new_state_pose_at_once()
    {
        var f = new GltfFixture();
        var arm = f.Node("Arm", f.Node("Root"));
        var clip = f.Clip("Raise");
        // Both keys hold the same turn, so the expected pose does not depend on the exact time at
        // which it is sampled.
        clip.CreateRotationChannel(arm, new Dictionary<float, Quaternion> { [0f] = Degrees(Vector3.UnitX, 60f), [1f] = Degrees(Vector3.UnitX, 60f) });
        var model = f.Read();
        using var host = HeadlessHost.Create();
        var controller = new AnimatorController();
        controller.AddState("Idle", 1f);
        controller.AddState("Raise", model.FindClip("Raise")!);
        var go = model.Instantiate();
        var animator = go.AddComponent<Animator>(a => a.Controller = controller);
        // One frame runs before Play and none after it, so the raised arm must have been written
        // by Play itself.
        host.Step();
        animator.Play("Raise");
        Near(Degrees(Vector3.UnitX, 60f), At(go.Transform, "Root/Arm").LocalRotation);
    }
}
