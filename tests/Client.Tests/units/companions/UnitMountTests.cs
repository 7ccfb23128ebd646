/*
 * Checks when a rider's mount is loaded, shown, hidden and given back, and how it changes the
 * rider's height and animations. Rider sets the mount id and calls LoadMount, which looks the id
 * up in the item table built by the constructor and requests the model named there. The test
 * answers with a pooled MountModel or withholds it, so the mount can arrive after the rider has
 * changed. Whether an attached mount shows also depends on the display setting, a teleport and, in
 * one edition, the safe zone. A hidden mount may still be attached, so tests check the model's
 * active state and its pool separately.
 */
using System.Numerics;
using Client.Core;
using Client.Tests.Data;
using Client.Tests.World;
using Client.Units;
using Client.World;
using Engine;

namespace Client.Tests.Units.Companions;

public sealed class UnitMountTests : IDisposable
{
    /// <summary>
    /// An item id is group * 512 + number, so these are 6659 and 6660 and match the table rows for
    /// group 13, numbers 3 and 4.
    /// </summary>
    const ushort Horse = 13 * 512 + 3, Wolf = 13 * 512 + 4;

    readonly UnitEffectsFixture _f = new();
    readonly TableSet _tables;

    public UnitMountTests()
    {
        // The third column is the asset name a mount request carries, by which the tests find it.
        _tables = new TableSet().With("Item", "13\t3\tHorse01\t1\t1\t1\t0\t0", "13\t4\tDirewolf01\t1\t1\t1\t0\t0").Load();
    }

    public void Dispose()
    {
        _f.Dispose();
    }

    /// <summary>
    /// The names are hashed to find a state, so they must match what the unit plays.
    /// </summary>
    static readonly string[] MountStates =
        ["Idle", "IdleFly", "Move", "MoveFly", "Attack", "AttackFly", "Interrupt", "InterruptFly", "AttackEarth", "AttackSummon", "AttackPlasma"];

    /// <summary>
    /// Makes a pooled mount with the animator, saddle and MountItem a unit needs. The saddle is 1.1
    /// high and the sit offset is -0.8, so the rider's body ends up at 0.3.
    /// </summary>
    GameObject MountModel(MountType type, string name = "Mount") => _f.Pooled(name, g =>
    {
        var animator = g.AddComponent<Animator>(a => a.Controller = UnitEffectsFixture.Controller(MountStates.Select(s => (s, true)).ToArray()));
        var saddle = new GameObject("Saddle");
        saddle.Transform.SetParent(g.Transform);
        saddle.Transform.LocalPosition = new Vector3(0, 1.1f, 0);
        g.AddComponent<MountItem>(m => m.Configure(type, animator, saddle.Transform, new Vector3(0, -0.8f, 0)));
    });

    /// <summary>
    /// Creates a player at (4, 0, 4) and starts loading its mount; the mount is attached only once
    /// the test answers the request.
    /// </summary>
    WorldUnit Rider(uint id, ushort mount, bool me = false)
    {
        var unit = _f.Unit(id, WorldObjectType.Player, me, new Vector3(4, 0, 4));
        unit.SetMountId(mount);
        unit.LoadMount();
        return unit;
    }

    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, true, false)]
    [InlineData(2, true, true)]
    public void The_mount_display_setting_decides_whose_mounts_load(int display, bool own, bool other)
    {
        // The setting must be in place before the riders load: 0 loads no mounts, 1 the own
        // character's, 2 everyone's.
        ViewportManager.HandleMountDisplay(display);
        // The two riders use different mounts so that their requests can be told apart by asset
        // name.
        Rider(1, Horse, me: true);
        Rider(2, Wolf);

        Assert.Equal(own, _f.For("Horse01").Any());
        Assert.Equal(other, _f.For("Direwolf01").Any());
        if (own)
        {
            var request = _f.Single("Horse01");
            Assert.Equal((AssetBundleID.MOUNT, "Mounts/"), (request.Bundle, request.Folder));
        }
    }

    [Fact]
    public void A_loaded_mount_carries_its_rider_over_the_saddle_and_plays_along()
    {
        var rider = Rider(1, Horse);
        var model = MountModel(MountType.Horse);
        _f.Single("Horse01").Answer(model);

        Assert.True(rider.IsMount());
        Assert.Equal(MountType.Horse, rider.GetMountType());
        Assert.Equal(Horse, rider.GetMountId());
        Assert.Same(rider.Transform, model.Transform.Parent);
        // Saddle height 1.1 plus sit offset -0.8.
        Assert.Equal(new Vector3(0, 0.3f, 0), rider.BodyContainer!.LocalPosition);

        // Action 4 runs the mount's animator at the rider's own speed of 0.6, while action 2 plays
        // the interrupt at a fixed 0.25.
        rider.CurrentAnimationSpeed = 0.6f;
        rider.PlayMount(4);
        var animator = model.GetComponent<Animator>()!;
        Assert.Equal(MountAnimation.AttackEarth, animator.GetCurrentAnimatorStateInfo().ShortNameHash);
        Assert.Equal(0.6f, animator.Speed);
        rider.PlayMount(2);
        Assert.Equal((MountAnimation.Interrupt, 0.25f), (animator.GetCurrentAnimatorStateInfo().ShortNameHash, animator.Speed));

        rider.Die();
        Assert.Equal(MountAnimation.Idle, animator.GetCurrentAnimatorStateInfo().ShortNameHash);
        // Would lift the body to 0.3 again if the rider were alive; a dead rider stays at ground
        // level.
        rider.UpdatePositionByMount();
        Assert.Equal(Vector3.Zero, rider.BodyContainer.LocalPosition);
    }

    [Theory]
    [InlineData(MountType.Horse, 4, "AttackEarth")]
    [InlineData(MountType.Direwolf, 4, null)]
    [InlineData(MountType.Direwolf, 6, "AttackPlasma")]
    [InlineData(MountType.Horse, 6, null)]
    [InlineData(MountType.Common, 5, null)]
    [InlineData(MountType.Common, 9, null)]
    public void Mounts_play_their_own_attacks_only(MountType type, int action, string? state)
    {
        var found = WorldUnit.MountState(action, type, fly: false, actionSpeed: 0.4f);
        // A null result means the mount has nothing to play for the action. The earth attack
        // belongs to the horse and the plasma attack to the direwolf, so swapping the two gives
        // null.
        Assert.Equal(state is null ? null : Animator.StringToHash(state), found?.State);
    }

    [Fact]
    public void A_mount_arriving_after_the_unit_changed_its_mount_or_was_hidden_goes_back()
    {
        var rider = Rider(1, Horse);
        // The mount changes while the horse is still loading, so the horse's answer no longer
        // matches the rider's mount id and is returned.
        rider.SetMountId(Wolf);
        rider.LoadMount();
        var stale = MountModel(MountType.Horse, "Stale");
        _f.Single("Horse01").Answer(stale);
        Assert.True(UnitEffectsFixture.IsReturned(stale));
        Assert.False(rider.IsMount());

        // The flag is set directly, so what is tested is the check made when the answer arrives.
        rider.IsVisible = false;
        var hidden = MountModel(MountType.Direwolf, "Hidden");
        _f.Single("Direwolf01").Answer(hidden);
        Assert.True(UnitEffectsFixture.IsReturned(hidden));

        rider.IsVisible = true;
        rider.LoadMount();
        var wolf = MountModel(MountType.Direwolf, "Wolf");
        var bare = _f.Pooled("NoMountItem");
        // Loading again added a second request of the same name, so Last picks the newest. It is
        // first answered with an object lacking a MountItem, which is returned and must not keep
        // the real mount from being accepted.
        _f.For("Direwolf01").Last().Answer(bare);
        _f.For("Direwolf01").Last().Answer(wolf);
        Assert.True(UnitEffectsFixture.IsReturned(bare));
        Assert.Equal(MountType.Direwolf, rider.GetMountType());

        // Taking the mount off returns the model at once; no further LoadMount call is needed.
        rider.SetMountId(WorldUnit.NoItem);
        Assert.True(UnitEffectsFixture.IsReturned(wolf));
        Assert.Equal(MountType.None, rider.GetMountType());
    }

    [Fact]
    public void With_display_for_the_own_character_only_another_riders_mount_stays_hidden()
    {
        var rider = Rider(2, Horse);
        var model = MountModel(MountType.Horse);
        _f.Single("Horse01").Answer(model);
        ViewportManager.HandleMountDisplay(1);

        // Asking for the mount to be shown does not overrule the setting: at 1 another rider's
        // mount is switched off and the rider's body drops to the ground, at 2 the same call shows
        // it.
        rider.DisplayMount(true);
        Assert.False(model.ActiveSelf);
        Assert.False(rider.IsMount());
        Assert.Equal(Vector3.Zero, rider.BodyContainer!.LocalPosition);

        ViewportManager.HandleMountDisplay(2);
        rider.DisplayMount(true);
        Assert.True(rider.IsMount());
    }

    [Fact]
    public void A_teleport_hides_the_mount_and_its_end_shows_it_again()
    {
        var rider = Rider(1, Horse);
        var model = MountModel(MountType.Horse);
        _f.Single("Horse01").Answer(model);

        rider.BeginTeleport();
        // The model is only switched off and stays with the rider, so the end of the teleport can
        // show it without a new request.
        Assert.False(model.ActiveSelf);
        rider.EndTeleport();
        Assert.True(model.ActiveSelf);
    }

    [Fact]
    public void A_hidden_unit_gives_its_mount_back_and_the_same_mount_is_only_shown_again()
    {
        var rider = Rider(1, Horse);
        var model = MountModel(MountType.Horse);
        _f.Single("Horse01").Answer(model);
        // The mount id is unchanged and its model is already attached, so this call must not send
        // a second request.
        rider.LoadMount();
        Assert.Single(_f.For("Horse01"));

        // Unlike a teleport, becoming invisible returns the model to its pool and clears the
        // rider's reference.
        rider.SetVisibleStatus(false);
        Assert.True(UnitEffectsFixture.IsReturned(model));
        Assert.Null(rider.Mount);
    }

    [Fact]
    public void A_rider_chooses_the_riding_idle_and_walk_while_its_mount_shows()
    {
        var rider = Rider(1, Horse);
        rider.UsingPlayerSkeleton = true;
        rider.SetClass(0x10);
        // Read while the mount id is set but the model has not arrived: the choice depends on a
        // mount that shows, not on the id. The values are kept to compare with those during the
        // teleport.
        int footIdle = rider.GetIdleAnimtion(), footWalk = rider.GetWalkAnimation();
        Assert.NotEqual(21, footIdle);
        Assert.NotEqual(42, footWalk);

        _f.Single("Horse01").Answer(MountModel(MountType.Horse));
        Assert.Equal((21, 42), (rider.GetIdleAnimtion(), rider.GetWalkAnimation()));

        rider.BeginTeleport();
        Assert.Equal((footIdle, footWalk), (rider.GetIdleAnimtion(), rider.GetWalkAnimation()));
    }

    [Fact]
    public void In_one_edition_a_mount_shows_only_outside_safe_zones()
    {
        // Set before the rider loads its mount, since the safe zone rule applies only under this
        // product name.
        _f.Host.Runtime.App.ProductName = "Corvane Kora";
        // One tile, (4, 4), is marked safe, and Rider places its unit exactly there.
        var map = _f.Host.CreateObject("Map").AddComponent<MapEditor>(m => m.Wire(
            MapFixture.Asset((4, 4, TileType.Safe)), null, Color.Black,
            _f.Host.Channel(MapChannels.UpdatePosition), _f.Host.Channel(MapChannels.UpdateSafeZone)));
        _f.Host.Step();
        WorldManager.SetMapScene(map);
        var rider = Rider(1, Horse);
        var model = MountModel(MountType.Horse);
        _f.Single("Horse01").Answer(model);
        Assert.True(rider.IsSafe);
        // Inside the safe zone the model is accepted but kept switched off, so it can be shown
        // later without loading again.
        Assert.False(model.ActiveSelf);

        // Far from the safe tile, LoadMount looks at the zone again and shows the model it already
        // holds.
        rider.Transform.Position = new Vector3(40, 0, 40);
        rider.LoadMount();
        Assert.True(model.ActiveSelf);
        Assert.Single(_f.For("Horse01"));

        // The position (4.5, 4.5) lies within tile (4, 4), so the end of a teleport must not show
        // the mount there.
        rider.Transform.Position = new Vector3(4.5f, 0, 4.5f);
        rider.EndTeleport();
        Assert.False(rider.IsMount());
    }

    [Fact]
    public void A_mount_item_the_item_table_lacks_loads_nothing()
    {
        // Group 13, number 99 has no row in the table, so there is no asset name to request; the
        // second rider has no mount item at all.
        Rider(1, 13 * 512 + 99);
        Rider(2, WorldUnit.NoItem);
        Assert.Empty(_f.Requests);
    }
}
