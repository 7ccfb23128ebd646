/*
 * Tests how a model is bound to a skeleton by bone name, and how a body finds its own attachment
 * points. `BoneRemap` takes a `BoneReference`, swaps the mesh's bones for those of the same name,
 * moves attachments along and undoes this when disabled. `BoneStorage` searches the nodes below
 * its body for hands, arms and other points once `BuildBones` is called. The helper methods build
 * small trees of named nodes on a headless host that is disposed after each test.
 */
using System.Numerics;
using Client.Units;
using Engine;

namespace Client.Tests.Units;

public sealed class BoneTests : IDisposable
{
    readonly HeadlessHost _host = HeadlessHost.Create();

    public void Dispose() => _host.Dispose();

    GameObject Node(string name, Transform? parent = null)
    {
        var go = _host.CreateObject(name);
        if (parent is not null)
            go.Transform.SetParent(parent);
        return go;
    }

    // A skeleton Root > Spine > (Hand, Head) with a bone reference.
    (BoneReference Reference, Transform Spine, Transform Hand) Skeleton()
    {
        var root = Node("Skeleton");
        var spine = Node("Spine", root.Transform).Transform;
        var hand = Node("Hand", spine).Transform;
        Node("Head", spine);
        // The reference is added last, when the bones already hang under the root.
        return (root.AddComponent<BoneReference>(), spine, hand);
    }

    // A skinned model with its own bones named as given.
    (GameObject Model, SkinnedMeshRenderer Mesh, Transform[] Bones) Model(params string[] names)
    {
        var model = Node("Model");
        var bones = names.Select(n => Node(n, model.Transform).Transform).ToArray();
        var mesh = Node("Mesh", model.Transform).AddComponent<SkinnedMeshRenderer>();
        // `Bones` and `BoneNames` run in parallel: the name at an index belongs to the bone at
        // that index, and remapping replaces bones index by index.
        mesh.Bones = bones;
        mesh.BoneNames = names;
        return (model, mesh, bones);
    }

    [Fact]
    public void Remapping_takes_the_skeleton_bones_of_the_same_names_and_keeps_its_own_for_the_rest()
    {
        var (reference, spine, hand) = Skeleton();
        var (model, mesh, own) = Model("Spine", "Tail", "Hand");
        var remap = model.AddComponent<BoneRemap>();

        remap.RemapBones(reference);
        // The skeleton has no "Tail", so index 1 keeps the model's own bone while its neighbours
        // are replaced.
        Assert.Equal(new[] { spine, own[1], hand }, mesh.Bones);

        // A second call without a disable in between changes nothing.
        mesh.Bones = own;
        // The mesh was given its own array by hand, so a call that bound again would show up as a
        // different array.
        remap.RemapBones(reference);
        Assert.Same(own, mesh.Bones);

        // Disabling gives the mesh its own bones back; enabled again it binds again.
        remap.Enabled = false;
        Assert.Equal(own, mesh.Bones);
        remap.Enabled = true;
        remap.RemapBones(reference);
        Assert.Same(spine, mesh.Bones[0]);
    }

    [Fact]
    public void A_model_whose_names_all_miss_keeps_its_bones_and_its_attachments_stay_on_their_parents()
    {
        var (reference, spine, _) = Skeleton();
        var (model, mesh, own) = Model("Wing1", "Wing2");
        var template = ObjectTemplateOf("Gem");
        // Only the first entry has both a template and a parent. The other two are skipped, which
        // leaves a list of one, already created under the model's own bone before any remapping.
        var remap = model.AddComponent<BoneRemap>(r => r.Configure(attachments:
        [
            new BoneRemapAttachment { Template = template, Parent = own[0], Position = new Vector3(0, 1, 0), Rotation = new Vector3(0, 90, 0) },
            new BoneRemapAttachment { Template = null, Parent = own[0] },
            new BoneRemapAttachment { Template = template, Parent = null },
        ]));
        Assert.Single(remap.AttachmentList);
        var gem = remap.AttachmentList[0].Attachment;
        Assert.Same(own[0], gem.Parent);

        // Neither wing name exists in the skeleton, so the mesh stays as it was and the gem keeps
        // its parent and offset.
        remap.RemapBones(reference);
        Assert.Equal(own, mesh.Bones);
        Assert.Same(own[0], gem.Parent);
        Assert.Equal(new Vector3(0, 1, 0), gem.LocalPosition);
    }

    [Fact]
    public void An_attachment_moves_to_the_skeleton_bone_of_its_parent_name_and_back_on_disable()
    {
        var (reference, spine, _) = Skeleton();
        var (model, _, own) = Model("Spine");
        var remap = model.AddComponent<BoneRemap>(r => r.Configure(attachments:
            [new BoneRemapAttachment { Template = ObjectTemplateOf("Gem"), Parent = own[0], Position = new Vector3(0, 0.5f, 0) }]));
        var gem = remap.AttachmentList[0].Attachment;
        remap.RemapBones(reference);
        // The parent is named "Spine", so the gem moves to the skeleton's "Spine". Its local
        // offset is kept, which means it sits at the same place relative to the new bone.
        Assert.Same(spine, gem.Parent);
        Assert.Equal(new Vector3(0, 0.5f, 0), gem.LocalPosition);
        remap.Enabled = false;
        Assert.Same(own[0], gem.Parent);
    }

    [Fact]
    public void A_model_with_its_own_animator_only_takes_the_skeleton_controller()
    {
        var (reference, _, _) = Skeleton();
        var controller = new AnimatorController();
        var skeletonAnimator = reference.GameObject.AddComponent<Animator>(a => a.Controller = controller);
        // Runs after the animator is added, because the reference was created when the skeleton
        // did not have one yet.
        reference.Init();
        var (model, mesh, own) = Model("Spine");
        var animator = model.AddComponent<Animator>();
        var remap = model.AddComponent<BoneRemap>(r => r.Configure(animator: animator));

        remap.RemapBones(reference);
        Assert.Same(controller, animator.Controller);
        // "Spine" exists in both trees, but a model with its own animator moves its own bones, so
        // the mesh must not be bound to the skeleton.
        Assert.Equal(own, mesh.Bones);
        remap.Enabled = false;
        // Disabling clears only the controller lent to the model; the skeleton's animator keeps
        // its own.
        Assert.Null(animator.Controller);
        Assert.Same(controller, skeletonAnimator.Controller);
    }

    [Fact]
    public void No_reference_and_no_bone_names_leave_the_model_as_it_is()
    {
        var (reference, _, _) = Skeleton();
        // A model without names has empty bone arrays. Neither the null reference nor the real one
        // may mark it as remapped.
        var (model, mesh, own) = Model();
        var remap = model.AddComponent<BoneRemap>();
        remap.RemapBones(null);
        remap.RemapBones(reference);
        Assert.False(remap.IsRemapped);
        Assert.Null(reference.GetBone("Nothing"));
        // Spine, Hand and Head are counted, the skeleton's root is not.
        Assert.Equal(3, reference.GetBones().Count);
    }

    /// <summary>
    /// Each row holds the bone names on the body, then the expected left and right hand, null for
    /// none. Order of preference decides: "hand_bofdgne01" and "knife_gdf" win over "shield" and
    /// "knife". In the third row "shield" does not fill the empty left hand once "knife_gdf" has
    /// matched. In the fourth, "right_bone01" serves as the left hand and "left_bone" as the right.
    /// </summary>
    public static TheoryData<string[], string?, string?> HandCases => new()
    {
        { ["hand_bofdgne01", "knife_gdf", "shield", "knife"], "hand_bofdgne01", "knife_gdf" },
        { ["shield", "knife"], "shield", "knife" },
        { ["knife_gdf", "shield", "knife"], null, "knife_gdf" },
        { ["right_bone01", "left_bone", "Bone01", "Bone02"], "right_bone01", "left_bone" },
        { ["Bone02"], "Bone02", null },
        { ["Bone22", "Bone05"], "Bone22", "Bone05" },
        { ["Tail"], null, null },
    };

    [Theory]
    [MemberData(nameof(HandCases))]
    public void A_body_finds_its_hands_by_the_first_names_it_has(string[] bones, string? left, string? right)
    {
        var body = Node("Body");
        foreach (var name in bones)
            Node(name, body.Transform);
        var storage = body.AddComponent<BoneStorage>();
        storage.BuildBones();
        Assert.Equal(left, storage.BoneHandLeft?.GameObject.Name);
        Assert.Equal(right, storage.BoneHandRight?.GameObject.Name);
        // Holds even for the body with only a "Tail": complete does not mean that hands were
        // found.
        Assert.True(storage.IsComplete);
    }

    [Fact]
    public void A_body_gets_its_pet_and_chest_point_wings_and_arm_chains_by_name()
    {
        var body = Node("Body");
        var spine1 = Node("Bip01 Spine1", body.Transform).Transform;
        var upper = Node("Bip01 L UpperArm", spine1).Transform;
        var fore = Node("Bip01 L Forearm", upper).Transform;
        var hand = Node("Bip01 L Hand", fore).Transform;
        var storage = body.AddComponent<BoneStorage>();
        storage.BuildBones();
        // The left upper arm serves as both helper and chest point, and slot 8 below answers with
        // the same bone.
        Assert.Same(upper, storage.BoneHelper);
        Assert.Same(upper, storage.BoneChest);
        Assert.Same(spine1, storage.BoneWings);
        // The order is hand, upper arm, forearm, not the order down the chain, so code that
        // indexes the array depends on it. The body has no right arm, so the entries of `ArmR` are
        // null.
        Assert.Equal(new[] { hand, upper, fore }, storage.ArmL);
        Assert.All(storage.ArmR, Assert.Null);
        Assert.Same(upper, storage.GetSlotBone(8));
        Assert.Null(storage.GetSlotBone(3));
    }

    [Fact]
    public void Special_and_level_points_answer_none_outside_their_lists()
    {
        var body = Node("Body");
        var point = Node("P", body.Transform).Transform;
        var storage = body.AddComponent<BoneStorage>();
        // Asked before any list is set, the lookup answers null and does not throw. With one point
        // in each list only index 0 gives a bone; 1 and -1 give null.
        Assert.Null(storage.GetLevelBone(0));
        storage.Special = [point];
        storage.SetLevelEffectPoints([point]);
        Assert.Same(point, storage.GetSpecialBone(0));
        Assert.Null(storage.GetSpecialBone(1));
        Assert.Null(storage.GetLevelBone(-1));
        Assert.Same(point, storage.GetLevelBone(0));
    }

    /// <summary>
    /// In this raw string single braces are literal JSON and the doubled ones insert the name, so
    /// the template has a name and nothing else.
    /// </summary>
    ObjectTemplate ObjectTemplateOf(string name) => ObjectTemplate.Parse($$"""{ "name": "{{name}}" }""");
}
