/*
 * Checks how a BuffTemplate places itself on its unit, sounds, fits its particles, hangs pieces on
 * the arms and goes back to its pool. Adding a buff to a unit makes it request an effect object;
 * the test answers with a pooled object carrying a configured BuffTemplate, and from then on the
 * template follows the unit frame by frame. Tests therefore step the host after moving a unit or
 * changing its bones, before they look at the effect's position.
 */
using System.Numerics;
using Client.Combat;
using Client.Units;
using Engine;

namespace Client.Tests.Combat.Effects;

public sealed class BuffTemplateTests : IDisposable
{
    readonly EffectsFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Lies away from the origin so that an effect that was never placed cannot pass as one at the
    /// unit's feet.
    /// </summary>
    static readonly Vector3 Feet = new(4, 0, 2);

    (WorldUnit Unit, BuffTemplate Buff) Wear(BuffType type, bool viewport = false, Action<BuffTemplate>? set = null, ushort id = 9)
    {
        // Sounds go into a list instead of being played, and this must be in place before the
        // answer below, which is what starts the buff.
        EffectSound.Play = _f.Sounds.Add;
        var unit = _f.Unit(5, Feet);
        unit.AddBuff(id, viewport);
        // The fields are set while the component is being added, so the template is fully
        // configured before it is handed over as the loaded effect.
        var go = _f.Pooled("Buff_" + id, g => g.AddComponent<BuffTemplate>(b =>
        {
            b.Type = type;
            b._clipAsset = "BuffOn";
            set?.Invoke(b);
        }));
        _f.Single("Buff_" + id).Answer(go);
        return (unit, go.GetComponent<BuffTemplate>()!);
    }

    static Transform Bone(WorldUnit unit, string name, Vector3 local)
    {
        var bone = new GameObject(name);
        bone.Transform.SetParent(unit.Transform);
        bone.Transform.LocalPosition = local;
        return bone.Transform;
    }

    [Fact]
    public void A_buff_there_when_its_unit_came_into_view_is_silent_and_a_new_one_plays_its_sound()
    {
        Wear(BuffType.Floor, viewport: true);
        Assert.Empty(_f.Sounds);

        // Uses another buff id because Wear expects exactly one request for its asset name, and
        // the first buff's request is still in the list.
        var (_, fresh) = Wear(BuffType.Floor, viewport: false, id: 10);
        Assert.Equal(["BuffOn"], _f.Sounds);
        Assert.False(fresh.Viewport);
    }

    [Theory]
    [InlineData(nameof(BuffType.Shield))]
    [InlineData(nameof(BuffType.Hands))]
    [InlineData(nameof(BuffType.Hand1))]
    [InlineData(nameof(BuffType.Hand2))]
    [InlineData(nameof(BuffType.Floor))]
    [InlineData(nameof(BuffType.Bounds))]
    [InlineData(nameof(BuffType.ColliderBounds))]
    public void Most_kinds_sit_at_the_units_feet_and_follow_it_without_being_parented(string type)
    {
        var (unit, buff) = Wear(Enum.Parse<BuffType>(type));
        Assert.Equal(Feet, buff.Transform.Position);

        unit.Transform.Position = new Vector3(-3, 1, 7);
        _f.Host.Step();

        Assert.Equal(new Vector3(-3, 1, 7), buff.Transform.Position);
        // The effect must not become a child of the unit: it copies the position each frame. It
        // may have some other parent, so the check is only that no WorldUnit sits on it.
        Assert.Null(buff.Transform.Parent?.GameObject.GetComponent<WorldUnit>());
    }

    [Fact]
    public void Chest_falls_back_to_the_root_bone_and_root_bone_uses_the_unit_itself_without_one()
    {
        var (unit, chest) = Wear(BuffType.Chest);
        Assert.Equal(Feet, chest.Transform.Position);
        // The bone is added after the buff was put on and still takes effect at the next step, so
        // the anchor is looked up again while the buff runs. The order is chest bone, then root
        // bone, then the unit itself.
        EffectsFixture.RootBone(unit, 1.1f);
        _f.Host.Step();
        Assert.Equal(Feet + new Vector3(0, 1.1f, 0), chest.Transform.Position);

        var storage = unit.GameObject.AddComponent<BoneStorage>();
        storage.BoneChest = Bone(unit, "Chest", new Vector3(0, 1.5f, 0.1f));
        unit._boneStorage = storage;
        _f.Host.Step();
        Assert.Equal(Feet + new Vector3(0, 1.5f, 0.1f), chest.Transform.Position);
    }

    [Fact]
    public void Fitted_particles_take_the_units_bounds_times_the_bound_scale()
    {
        var emitter = _f.Host.CreateObject("Sparks").AddComponent<ParticleEmitter>();
        Wear(BuffType.ColliderBounds, set: b =>
        {
            b.BoundScale = new Vector3(1, 2, 1);
            b.Particles.Add(emitter);
        });

        // The result equals the bound scale alone, which means the test unit's bounds measure 1 on
        // each axis; other bounds would multiply it.
        Assert.Equal(new Vector3(1, 2, 1), emitter.ShapeScale);
    }

    [Fact]
    public void Arm_pieces_hang_on_every_bone_hand_and_shoulder_on_the_first_two_and_an_empty_chain_gets_nothing()
    {
        var unit = _f.Unit(5, Feet);
        var storage = unit.GameObject.AddComponent<BoneStorage>();
        var hand = Bone(unit, "HandR", Vector3.One);
        // One bone is enough for an arm piece and for the hand piece, which takes the first bone.
        // The shoulder piece needs a second bone and is left out, and the empty left arm adds
        // nothing.
        storage.ArmR = [hand];
        storage.ArmL = [];
        unit._boneStorage = storage;
        unit.AddBuff(9, false);
        var go = _f.Pooled("Buff_9", g => g.AddComponent<BuffTemplate>(b =>
        {
            b.ArmParticle = "Arm";
            b.HandParticle = "Hand";
            b.ShoulderParticle = "Shoulder";
        }));
        _f.Single("Buff_9").Answer(go);

        Assert.Equal(["Arm", "Hand"], _f.Assets.Where(a => a is "Arm" or "Hand" or "Shoulder"));
        var arm = _f.Single("Arm");
        Assert.Equal(("buff", "EffectBuff/", true), (arm.Bundle, arm.Folder, arm.Data.Follow));
        Assert.Same(hand, arm.Data.Parent);

        var piece = _f.Pooled("ArmPiece");
        arm.Answer(piece);
        var buff = go.GetComponent<BuffTemplate>()!;
        // A piece joins the list when it arrives, not when it is requested, so the hand piece
        // still on its way is missing here.
        Assert.Equal([piece], buff.BuffAttachmentList);

        // The buff ends before the hand piece has loaded: both go back, the late one as soon as it arrives.
        unit.RemoveBuff(9);
        Assert.True(EffectsFixture.IsReturned(piece));
        Assert.Empty(buff.BuffAttachmentList);
        var late = _f.Pooled("HandPiece");
        _f.Single("Hand").Answer(late);
        Assert.True(EffectsFixture.IsReturned(late));
    }

    [Fact]
    public void An_effect_whose_unit_vanished_goes_back_to_its_pool_at_the_next_frame_end()
    {
        var (unit, buff) = Wear(BuffType.Head);
        // The unit is destroyed without RemoveBuff being called, so the effect has to notice the
        // loss by itself while frames run.
        EngineObject.Destroy(unit.GameObject);

        Assert.True(_f.Host.RunUntil(() => EffectsFixture.IsReturned(buff.GameObject)));
        Assert.Null(buff.Unit);
    }
}
