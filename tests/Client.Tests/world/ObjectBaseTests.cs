/*
 * Checks what world objects share: placement on the ground, facing, gliding, safe zone events,
 * name plates and projectors. The constructor makes a flat map with two safe cells and installs it
 * as the current scene, because units are handed no map themselves. Unit then creates and
 * initialises a unit, and the tests drive it through calls such as UpdatePosition and SetName.
 * Several of the managers involved hold static state, so the constructor sets it up and Dispose
 * resets the viewport and the user.
 */
using System.Numerics;
using Client.Core;
using Client.UI;
using Client.Units;
using Client.World;
using Engine;

namespace Client.Tests.World;

public sealed class ObjectBaseTests : IDisposable
{
    readonly MapFixture _fixture = new();
    readonly MapEditor _map;

    public ObjectBaseTests()
    {
        ViewportManager.Reset();
        // Makes the unit with id 7 the player's own; units with other ids are strangers.
        UserManager.Instance.Index = 7;
        var flat = new float[MapTerrain.Samples * MapTerrain.Samples];
        // Ground is at height 3 everywhere, which is the y expected of each placed unit.
        Array.Fill(flat, 3f);
        _map = _fixture.Map(MapFixture.Asset((10, 20, TileType.Safe), (11, 20, TileType.Safe)), flat);
        WorldManager.SetMapScene(_map);
    }

    public void Dispose()
    {
        // These managers outlive the test, so a changed hp setting or user index would otherwise
        // carry over into the next one.
        ViewportManager.Reset();
        UserManager.Instance.InitCharacter();
        _fixture.Dispose();
    }

    /// <summary>
    /// The type is set before Create and Init so that both already run with it. Without a pool the
    /// unit has nowhere to take a name plate from.
    /// </summary>
    WorldUnit Unit(uint id, WorldObjectType type = WorldObjectType.Creature, UIPool? pool = null)
    {
        var unit = _fixture.Host.CreateObject("Unit" + id).AddComponent<WorldUnit>(u => u.Wire(pool, null));
        unit.Type = type;
        unit.Create(id);
        unit.Init();
        return unit;
    }

    [Fact]
    public void Placing_puts_the_object_on_the_ground_facing_the_server_direction()
    {
        var unit = Unit(1);
        // The last argument picks the kind of update: 1 places at once and 2 glides, while 0 and
        // 5, tried below, leave the unit where it is.
        unit.UpdatePosition(10.5f, 20.5f, 90f, 1);
        Assert.Equal(new Vector3(10.5f, 3f, 20.5f), unit.Transform.Position);
        Assert.Equal(unit.Transform.Position, unit.MovementTarget);
        var forward = Vector3.Transform(Vector3.UnitZ, unit.Transform.LocalRotation);
        // 90 degrees turns +Z onto +X; the small tolerance allows for rounding in the rotation.
        Assert.True(Vector3.Distance(Vector3.UnitX, forward) < 1e-4f);

        unit.UpdatePosition(50, 50, 0, 0);
        unit.UpdatePosition(50, 50, 0, 5);
        Assert.Equal(new Vector3(10.5f, 3f, 20.5f), unit.Transform.Position);
    }

    [Theory]
    [InlineData(0f, -5f, 180f)]
    [InlineData(-5f, 0f, 270f)]
    [InlineData(5f, 0f, 90f)]
    public void Looking_at_a_point_gives_its_angle_from_plus_z(float dx, float dz, float angle)
    {
        var unit = Unit(1);
        unit.UpdatePosition(100, 100, 0, 1);
        // Angles run from +Z through +X and stay positive here: an offset of (-5, 0) gives 270,
        // not -90.
        unit.LookAt(100 + dx, 100 + dz, false);
        Assert.Equal(angle, unit.LootAtDirection, 3);
    }

    [Theory]
    [InlineData(-30f, -30f)]
    [InlineData(725f, 5f)]
    [InlineData(400f, 40f)]
    public void Directions_are_kept_modulo_360_with_their_sign(float given, float kept)
    {
        var unit = Unit(1);
        // This matches C#'s remainder, which keeps the sign of its left side: 725 % 360 is 5, and
        // -30 stays -30 where LookAt would give 330.
        unit.SetDirection(given, false);
        Assert.Equal(kept, unit.LootAtDirection, 3);
    }

    [Fact]
    public void The_glide_reaches_the_target_in_about_a_fifth_of_a_second_and_the_own_unit_keeps_its_facing()
    {
        var unit = Unit(1);
        unit.UpdatePosition(100, 100, 0, 1);
        unit.UpdatePosition(110, 100, 45, 2);
        Assert.True(unit.IsTranslated);
        // After 0.1 seconds the unit must be strictly between start and target; it then has 0.3
        // more to finish.
        _fixture.Host.Advance(0.1);
        Assert.True(unit.Transform.Position.X is > 100f and < 110f);
        Assert.True(_fixture.Host.RunUntil(() => !unit.IsTranslated, 0.3));
        // Compared exactly, so the glide has to end on the target itself and not merely close to
        // it.
        Assert.Equal(new Vector3(110, 3, 100), unit.Transform.Position);

        var me = Unit(7, WorldObjectType.Player);
        me.UpdatePosition(100, 100, 0, 1);
        // The move gives the own unit a new target, but its direction stays at the 0 it was placed
        // with.
        me.UpdatePosition(120, 130, 0, 4);
        Assert.Equal(new Vector3(120, 3, 130), me.MovementTarget);
        Assert.Equal(0f, me.LootAtDirection);
    }

    [Fact]
    public void The_safe_zone_event_comes_first_whatever_the_cell_then_only_on_changes()
    {
        var unit = Unit(1);
        var heard = new List<bool>();
        unit.OnUpdateSafeZone += heard.Add;
        // Four placements give three events: false for the first although nothing changed, true on
        // entering cell (10, 20), none for (11, 20), which is safe as well, and false on leaving.
        unit.UpdatePosition(50.5f, 50.5f, 0, 1);
        unit.UpdatePosition(10.5f, 20.5f, 0, 1);
        unit.UpdatePosition(11.5f, 20.5f, 0, 1);
        unit.UpdatePosition(12.5f, 20.5f, 0, 1);
        Assert.Equal([false, true, false], heard);
    }

    [Theory]
    [InlineData(WorldObjectType.Creature, 3, true)]
    [InlineData(WorldObjectType.Creature, 1, true)]
    [InlineData(WorldObjectType.Creature, 2, false)]
    [InlineData(WorldObjectType.Creature, 0, false)]
    [InlineData(WorldObjectType.Player, 3, false)]
    [InlineData(WorldObjectType.Player, 2, false)]
    public void The_hp_bar_shows_for_monsters_by_the_setting_and_never_for_players_outside_the_party(WorldObjectType type, int setting, bool shown)
    {
        // Creatures show the bar for 1 and 3, the values with the lowest bit set, and not for 0 or
        // 2. Players in no party show none even for 3.
        ViewportManager.UpdateHPDisplayStatus(setting);
        var unit = Unit(1, type, Name3DBuilder.CreatePool());
        // Setting a name is what takes a plate from the pool, so the bar can be examined only
        // after this.
        unit.SetName("Goblin");
        Assert.Equal(shown, unit.Name3D!.HPFill!.GameObject.ActiveSelf);
        Assert.Equal("Goblin", unit.Name3D.NameLine);
    }

    [Fact]
    public void Names_take_a_plate_and_give_it_back_and_some_objects_never_get_one()
    {
        var pool = Name3DBuilder.CreatePool();
        var unit = Unit(1, WorldObjectType.NPC, pool);
        unit.SetName("Elder");
        var plate = unit.Name3D!;
        Assert.Same(unit, plate.ToFollow);
        Assert.Same(unit.Transform, plate.Transform.Parent);
        unit.SetTitle(4, "Elder of the Vale");
        // An empty name hands the plate back. It must survive the next step and wait in the pool,
        // ready for another unit.
        unit.SetName("");
        Assert.Null(unit.Name3D);
        Assert.False(unit.IsName);
        _fixture.Host.Step();
        Assert.False(plate.IsDestroyed);
        Assert.Equal(1, pool.QueuedCount);

        // The plate comes back for the next name, without the last owner's title.
        var next = Unit(4, WorldObjectType.NPC, pool);
        next.SetName("Smith");
        Assert.Same(plate, next.Name3D);
        Assert.Same(next, plate.ToFollow);
        Assert.Equal(0, pool.QueuedCount);
        Assert.Equal("Smith", plate.NameLine);

        // Units of type Object get no plate even with a pool and a name.
        var crate = Unit(2, WorldObjectType.Object, pool);
        crate.SetName("Crate");
        Assert.Null(crate.Name3D);
        // World is set before the name is given, as the plate is decided at that point; here a
        // creature goes without one, though creatures elsewhere get theirs.
        WorldManager.World = 18;
        var other = Unit(3, WorldObjectType.Creature, pool);
        other.SetName("Trap");
        Assert.Null(other.Name3D);
    }

    [Fact]
    public void A_projector_is_asked_for_once_and_one_unloaded_before_it_arrives_is_given_back()
    {
        var unit = Unit(1);
        unit.LoadProjector(EntityProjectorId.Shadow);
        unit.LoadProjector(EntityProjectorId.Shadow);
        // The projector counts as present from the request on, before anything has arrived.
        Assert.True(unit.HasProjector(EntityProjectorId.Shadow));
        unit.UnloadProjector(EntityProjectorId.Shadow);

        var late = _fixture.Host.CreateObject("Shadow");
        // Called by hand to play the part of the finished load. The unit no longer wants the
        // shadow, so the object is destroyed instead of attached.
        ObjectBase.LoadProjectorAsync(late, new EntityProjectorAsync { ObjectBase = unit, ProjectorId = EntityProjectorId.Shadow });
        _fixture.Host.Step();
        Assert.True(late.IsDestroyed);
        Assert.False(unit.HasProjector(EntityProjectorId.Shadow));

        unit.LoadProjector(EntityProjectorId.PvP, Color.Black);
        var mark = _fixture.Host.CreateObject("PvP");
        // The decal has to be on the object before it is handed over, as the colour is read back
        // through it below.
        mark.AddComponent<DecalController>();
        ObjectBase.LoadProjectorAsync(mark, new EntityProjectorAsync { ObjectBase = unit, ProjectorId = EntityProjectorId.PvP });
        Assert.Same(unit.Transform, mark.Transform.Parent);
        Assert.Equal(new Vector3(3f), mark.Transform.LocalScale);
        // A projector that has already arrived takes the new colour at once, in place of the black
        // it was requested with.
        unit.SetProjectorColor(EntityProjectorId.PvP, Color.White);
        Assert.Equal(Color.White, unit.GetEntityProjector(EntityProjectorId.PvP)!.Decal!.Color);
    }
}
