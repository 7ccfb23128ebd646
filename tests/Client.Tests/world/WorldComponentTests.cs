/*
 * Checks small world components one by one: the unit collider, the walk marker, timed destruction
 * and the elemental icons. The collider tests share the Collider helper, which builds a unit with
 * all three shapes and selects the capsule. Several subjects keep static state that outlives a
 * test, so Dispose resets the walk marker and the user, and the icon test resets its own cache
 * before and after.
 */
using System.Numerics;
using Client.Core;
using Client.Units;
using Client.World;
using Engine;

namespace Client.Tests.World;

public sealed class WorldComponentTests : IDisposable
{
    readonly MapFixture _fixture = new();

    public void Dispose()
    {
        // The walk marker test expects the distance from before any tap, so a tap must not carry
        // over into another test.
        WalkEffect.Reset();
        UserManager.Instance.InitCharacter();
        _fixture.Dispose();
    }

    /// <summary>
    /// Builds a unit at height 2 whose capsule is 3 high, with box and sphere beside it. Owner and
    /// collider refer to each other: the collider through obj, the owner through Wire.
    /// </summary>
    WorldObjectCollider Collider(uint id, out ObjectBase owner)
    {
        var go = _fixture.Host.CreateObject("Unit");
        go.Transform.Position = new Vector3(5f, 2f, 5f);
        owner = go.AddComponent<ObjectBase>();
        owner.Create(id);
        var capsule = go.AddComponent<CapsuleCollider>(c => c.Height = 3f);
        var box = go.AddComponent<BoxCollider>();
        var sphere = go.AddComponent<SphereCollider>(s => s.Radius = 0.8f);
        // The out parameter cannot be used inside the lambda, so a local carries the reference.
        var self = owner;
        var collider = go.AddComponent<WorldObjectCollider>(c =>
        {
            c.go = go;
            c.obj = self;
            c.CapsuleCollider = capsule;
            c.BoxCollider = box;
            c.SphereCollider = sphere;
        });
        owner.Wire(null, collider);
        collider.SetColliderType(WorldObjectCollider.Capsule);
        return collider;
    }

    [Fact]
    public void A_capsule_switched_off_remembers_its_height_and_works_again_when_switched_on()
    {
        var collider = Collider(1, out var owner);
        // The height is the top of the capsule in the world: 2 for the position plus half of 3.
        Assert.Equal(3.5f, collider.GetHeight(), 3);
        Assert.Equal(3.5f, owner.GetHeight(), 3);
        Assert.Equal(0.5f, owner.GetColliderRadius());

        owner.SetColliderActive(false);
        Assert.False(collider.CapsuleCollider!.Enabled);
        collider.Transform.Position = new Vector3(5f, 10f, 5f);
        // The object has moved up to 10, yet the switched-off capsule still answers with the
        // height from before; once on again it gives 10 + 1.5.
        Assert.Equal(3.5f, collider.GetHeight(), 3);

        owner.SetColliderActive(true);
        Assert.True(collider.CapsuleCollider.Enabled);
        Assert.Equal(11.5f, collider.GetHeight(), 3);
    }

    [Fact]
    public void An_unknown_shape_type_switches_every_shape_off_and_keeps_the_selection()
    {
        var collider = Collider(1, out _);
        // No shape has type 5: all three go off, but Collider still refers to the capsule chosen
        // before.
        collider.SetColliderType(5);
        Assert.Same(collider.CapsuleCollider, collider.Collider);
        Assert.False(collider.CapsuleCollider!.Enabled || collider.BoxCollider!.Enabled || collider.SphereCollider!.Enabled);
        collider.SetColliderType(WorldObjectCollider.Sphere);
        Assert.Equal(0.8f, collider.GetRadius());
        collider.SetColliderType(WorldObjectCollider.Box);
        Assert.Equal(1f, collider.GetRadius());
    }

    [Fact]
    public void The_own_character_s_collider_is_off_after_set_up()
    {
        // The same number as the unit's id, which marks the unit as the own character.
        UserManager.Instance.Index = 7;
        var collider = Collider(7, out var me);
        collider.SetCollider();
        Assert.False(collider.CapsuleCollider!.Enabled);
        // Asking for the collider to be on has no effect for the own character.
        me.SetColliderActive(true);
        Assert.False(collider.CapsuleCollider.Enabled);
        // This is 0.5 above the position, not the capsule's top at 3.5.
        Assert.Equal(2.5f, me.GetHeight());
    }

    [Fact]
    public void The_walk_marker_distance_is_fixed_until_the_first_tap()
    {
        Assert.Equal(0.7f, WalkEffect.GetDistance(new Vector3(100, 0, 100)));
        WalkEffect.CreateMoveTarget(new Vector3(3, 9, 4));
        // The tap is 3 and 4 units away on the ground, which gives 5; the heights 9 and 50 play no
        // part.
        Assert.Equal(5f, WalkEffect.GetDistance(new Vector3(0, 50, 0)), 4);
    }

    [Fact]
    public void Timed_destruction_gives_the_object_back_after_its_time()
    {
        var go = _fixture.Host.CreateObject("Spark");
        go.AddComponent<ObjectDestroy>(d => d.DestroyTime = 0.5f);
        // The lifetime is 0.5: at 0.4 the object still stands, and at 0.6 in all it is gone.
        _fixture.Host.Advance(0.4);
        Assert.False(go.IsDestroyed);
        _fixture.Host.Advance(0.2);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void The_elemental_icons_are_cut_once_per_run_and_a_later_world_keeps_them()
    {
        GCX_CharacterWorld.Reset();
        var atlas = Texture.Solid("Marks", 64, 32, Color.White);
        // Pixel (33, 1) of the atlas is pixel (1, 1) of the second mark, whose rectangle starts at
        // x = 32.
        atlas.SetPixel(33, 1, Color.Black);
        Sprite Mark(int i) => new("Mark" + i, atlas, new Rect(i * 32, 0, 32, 32));
        var first = _fixture.Host.CreateObject("World").AddComponent<GCX_CharacterWorld>(g => g.ElementalAttributeSprite = [Mark(0), Mark(1)]);
        var fire = GCX_CharacterWorld.GetElementalAttributeTexture(1)!;
        Assert.Equal((32, 32), (fire.Width, fire.Height));
        // Row 1, column 1 of a 32 wide image at 4 bytes a pixel is byte 132; a 0 there shows that
        // the black pixel came from the right part of the atlas.
        Assert.Equal(0, fire.Pixels![(1 * 32 + 1) * 4]);
        Assert.Null(GCX_CharacterWorld.GetElementalAttributeTexture(2));
        Assert.Null(GCX_CharacterWorld.GetElementalAttributeTexture(-1));

        EngineObject.Destroy(first.GameObject);
        _fixture.Host.Step();
        // This world brings a single sprite, so index 1 can only be answered from the icons cut
        // for the first world.
        _fixture.Host.CreateObject("World").AddComponent<GCX_CharacterWorld>(g => g.ElementalAttributeSprite = [Mark(1)]);
        Assert.Same(fire, GCX_CharacterWorld.GetElementalAttributeTexture(1));
        GCX_CharacterWorld.Reset();
    }
}
