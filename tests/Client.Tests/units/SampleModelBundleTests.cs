/*
 * Checks that generated skeletons, class parts, monsters and controllers survive the trip through
 * a bundle archive and work once instantiated. Most tests open a generated bundle by name, load a
 * model, controller or template from it and compare it with what the sample classes state. The
 * skinning and broken-content tests also create a headless host before they instantiate objects.
 * The broken-content test writes its own bundle from damaged files, and the last one compares
 * generator output directly.
 */
using System.Numerics;
using Client.Core;
using Engine;
using Engine.Content;
using Sandbox.Content;
using Sandbox.Content.Models;

namespace Client.Tests.Units;

/// <summary>The generated sample models read back through a bundle as the client loads them.</summary>
public class SampleModelBundleTests
{
    static ContentBundle Open(string name) =>
        new(name, BundleArchive.Open(new MemoryStream(UnitContent.Bundles().First(b => b.Name == name).Content), name));

    [Fact]
    public void The_player_skeleton_round_trips_with_its_bones_clips_and_controller()
    {
        var written = PlayerSample.Skeleton().BoneNames;
        using var bundle = Open(AssetBundleID.PLAYER);
        var model = bundle.LoadAsset<ModelData>("PlayerSkeleton")!;
        var read = new List<string>();
        // Collects a node and then its descendants. Both name lists are sorted ordinally before
        // the comparison, so the order of the nodes is free, but a lost, extra or doubled bone
        // fails.
        void Walk(ModelNode n) { read.Add(n.Name); n.Children.ForEach(Walk); }
        foreach (var r in model.Roots)
            Walk(r);
        Assert.Equal(written.OrderBy(n => n, StringComparer.Ordinal), read.OrderBy(n => n, StringComparer.Ordinal));
        // Unlike the bones, the clips must also come back in their written order.
        Assert.Equal(PlayerSample.Clips, model.Clips.Select(c => c.Name));
        var walk = model.FindClip("Walk")!;
        Assert.Equal(1f, walk.Length, 3);
        // The conditional access makes a missing curve and a curve without rotations fail alike.
        Assert.NotNull(walk.FindCurve(PlayerSample.Side('L', "Thigh"))?.Rotations);

        var controller = bundle.LoadAsset<AnimatorControllerData>("Player")!.Controller;
        // Covers 419 actions, 0 to 418. AnimationClips is indexed by action number, so a clip used
        // by several actions has to appear once per action; dropping repeats would shift the later
        // entries.
        for (int action = 0; action <= 418; action++)
        {
            Assert.Equal(UnitContent.PlayerClipOf(action), controller.FindState("Unk" + action)!.Clip!.Name);
            Assert.Same(controller.FindState("Unk" + action)!.Clip, controller.AnimationClips[action]);
        }
        Assert.Equal(Animator.StringToHash("Unk0"), controller.DefaultState!.NameHash);
        Assert.Contains(controller.FindState("Unk28")!.Events, e => e.FunctionName == "OnFootstep");
        Assert.Equal(2, controller.Layers.Count);
    }

    [Fact]
    public void A_class_part_template_yields_a_skinned_mesh_that_binds_to_the_shared_skeleton_by_name()
    {
        // Declared first and therefore disposed last, after both bundles.
        using var host = HeadlessHost.Create();
        using var player = Open(AssetBundleID.PLAYER);
        using var classes = Open(AssetBundleID.GetCharacterBundle(1));
        var skeleton = ObjectTemplateAsset.Load(player, "player")!.Instantiate()!;
        skeleton.SetActive(true);
        var animator = skeleton.GetComponent<Animator>()!;
        var armour = ObjectTemplateAsset.Load(classes, PlayerSample.PartAsset(1, 1))!.Instantiate()!;
        var skin = armour.GetComponentInChildren<SkinnedMeshRenderer>()!;
        Assert.True(skin.Mesh!.IsSkinned);
        // Validate returns null when it finds nothing wrong, so the expression yields the mesh in
        // that case and null, which fails, when there is a complaint.
        Assert.NotNull(skin.Mesh.Validate() is null ? skin.Mesh : null);
        // The armour comes from another bundle than the skeleton, so its bones are matched by
        // name. Until this has run, skin.Bones cannot be expected to hold the animator's bones.
        skin.BindTo(animator);
        var spine = animator.FindBone(PlayerSample.Spine1)!;
        Assert.Same(spine, skin.Bones[Array.IndexOf(skin.BoneNames, PlayerSample.Spine1)]);

        // In the bind pose skinning leaves the vertices where the file put them.
        var matrices = new Matrix4x4[skin.Bones.Length];
        // Taken before the first Play, while the skeleton still stands in its bind pose. There a
        // bone's matrix cancels its inverse bind matrix, so the matrix of the first joint of
        // vertex 0 alone must return the vertex to within 0.001.
        skin.GetSkinMatrices(matrices);
        var v = skin.Mesh.Vertices[0];
        var w = skin.Mesh.BoneWeights![0];
        Assert.True(Vector3.Distance(v, Vector3.Transform(v, matrices[w.Index0])) < 1e-3f);

        // Walking moves the thigh, and an object under the right hand point follows the hand.
        animator.Play(Animator.StringToHash("Unk28"), 0.25f);
        var sword = new GameObject("Sword");
        // Hung on the animator's bone and not on the armour, so it moves with the shared skeleton.
        sword.Transform.SetParent(animator.FindBone(PlayerSample.RightHandPoint));
        var before = sword.Transform.Position;
        animator.Play(Animator.StringToHash("Unk70"), 0.35f);
        // A frame has to pass after the second Play before the new pose is measured.
        host.Step();
        Assert.True(Vector3.Distance(before, sword.Transform.Position) > 0.2f, "the weapon follows the raised arm");
        // Compared without tolerance: the sword has no offset of its own, so its position must be
        // the bone's translation.
        Assert.Equal(animator.FindBone(PlayerSample.RightHandPoint)!.LocalToWorld.Translation, sword.Transform.Position);
    }

    [Fact]
    public void Monster_bundles_follow_the_model_id_pattern_and_carry_the_creature_states()
    {
        foreach (var id in new[] { MonsterSample.BeastModel, MonsterSample.SpiderModel })
        {
            using var bundle = Open(AssetBundleID.GetMonsterBundle(id));
            // Template and controller share one name, "Monster" plus the model id; the requested
            // type tells them apart.
            Assert.NotNull(ObjectTemplateAsset.Load(bundle, "Monster" + id));
            var controller = bundle.LoadAsset<AnimatorControllerData>("Monster" + id)!.Controller;
            foreach (var state in new[] { "Idle01", "Idle02", "Idle03", "Walk", "Attack01", "Attack02", "Interrupt", "Die", "SpecialAttack0", "SpecialAttack10" })
                Assert.NotNull(controller.FindState(state)?.Clip);
        }
    }

    [Fact]
    public void A_broken_model_or_controller_loads_as_nothing_and_its_template_still_builds()
    {
        using var host = HeadlessHost.Create();
        // A valid part serves as raw material; its first half gives a file that begins correctly
        // and breaks off.
        var good = PlayerSample.Part(0, 0);
        // Each entry fails in its own way: a model cut in half, a glTF signature with nothing
        // behind its first twelve bytes, plain text, a controller whose clips name a model that is
        // not in the bundle, and malformed JSON. Cut.json is itself valid and only refers to the
        // broken model.
        var bytes = new BundleWriter()
            .Add("M/Cut.glb", good[..(good.Length / 2)])
            .Add("M/Noise.glb", [(byte)'g', (byte)'l', (byte)'T', (byte)'F', 2, 0, 0, 0, 255, 255, 255, 127])
            .Add("M/Text.glb", "not a model")
            .Add("M/Cut.json", "{ \"name\": \"Cut\", \"model\": \"Cut\" }")
            .Add("M/Lost.controller.json", "{ \"clips\": \"Nowhere\", \"states\": [ { \"name\": \"A\", \"clip\": \"Idle\" } ] }")
            .Add("M/Bad.controller.json", "{ states: ")
            .Build();
        using var bundle = new ContentBundle("broken", BundleArchive.Open(new MemoryStream(bytes), "broken"));
        foreach (var name in new[] { "Cut", "Noise", "Text" })
            Assert.Null(bundle.LoadAsset<ModelData>(name));
        Assert.Null(bundle.LoadAsset<AnimatorControllerData>("Lost"));
        Assert.Null(bundle.LoadAsset<AnimatorControllerData>("Bad"));
        // Damage in the model must not reach the template: it still yields an object with its
        // name, merely without children.
        var instance = ObjectTemplateAsset.Load(bundle, "Cut")!.Instantiate()!;
        Assert.Equal("Cut", instance.Name);
        Assert.Equal(0, instance.Transform.ChildCount);
    }

    [Fact]
    public void The_generated_models_are_the_same_bytes_every_time()
    {
        // Assert.Equal compares byte arrays by content, so two calls have to agree in each byte.
        Assert.Equal(PlayerSample.SkeletonWithClips(), PlayerSample.SkeletonWithClips());
        Assert.Equal(PlayerSample.Part(3, 1), PlayerSample.Part(3, 1));
        Assert.Equal(MonsterSample.Spider(), MonsterSample.Spider());
    }
}
