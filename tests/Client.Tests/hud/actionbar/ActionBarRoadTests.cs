using System.Numerics;
using Client.Combat;
using Client.Core;
using Client.Hud;
using Client.Net;
using Client.Tests.Login;
using Client.Tests.Login.Reconnect;
using Client.Units;
using Client.World;
using Engine;
using Sandbox.Content;
using Sandbox.Items;
using Sandbox.World;

namespace Client.Tests.Hud.ActionBar;

/// <summary>
/// The action bar as a player has it against the Sandbox: the skills the server binds show at entry,
/// an empty potion slot is filled from the list and drinks the potion, and a skill picked on the bar
/// is cast at a wolf outside the town with the right button.
/// </summary>
public sealed class ActionBarRoadTests
{
    const float WestGate = SampleMaps.WallMin - 4.5f;

    [Fact]
    public async Task The_bar_shows_the_servers_binds_and_a_potion_picked_from_the_list_is_kept_and_drunk()
    {
        await using var road = WorldRoadSteps.Play();
        var session = road.Session();
        var character = session.Character!;
        var book = road.Sandbox.World.Skills.BookOf(character);
        var bar = road.Find<UIActionBar>()!;

        road.RunUntil(() => bar._skillBind![0].GetSkill()?.Id == book.Binds[0], 30, "the bound skills did not reach the bar");
        for (int i = 0; i < UIActionBar.SkillSlots; i++)
            Assert.Equal(book.Binds[i] == SkillManager.SKILL_NULL ? null : book.Binds[i], bar._skillBind![i].GetSkill()?.Id);

        // The first empty potion slot opens the list of what the bag holds; the potion is picked.
        // (The sample character starts with a potion bound in the first slot.)
        road.RunUntil(() => CharacterManager.Instance.IsPotionBindLoaded, 30, "the potion binds did not arrive");
        int index = Array.FindIndex(bar._potionBind!, s => !s.IsValid);
        var slot = bar._potionBind![index];
        road.ClickOn(slot);
        Assert.True(bar.IsListShown);
        var entry = bar.ListEntries.Single(e => e.ItemId == CharacterItems.Potion);
        var bag = road.Sandbox.World.Items.Of(character)[CharacterItems.Inventory];
        int held = road.Read(() => bag.Values.Where(i => i.Id == CharacterItems.Potion).Sum(i => i.Durability));
        Assert.Equal(held.ToString(System.Globalization.CultureInfo.InvariantCulture), entry.AmountText);
        road.ClickOn(entry);
        road.RunUntil(() => character.PotionBind[index] == CharacterItems.Potion, what: "the server did not keep the potion's bind");
        Assert.False(bar.IsListShown);

        // A click on the filled slot drinks one: the server's stack and the slot's count go down together.
        road.ClickOn(slot);
        string after = (held - 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        road.RunUntil(() => bag.Values.Where(i => i.Id == CharacterItems.Potion).Sum(i => i.Durability) == held - 1 && slot.AmountText == after,
            what: "the potion was not drunk");
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }

    [Fact]
    public async Task A_skill_picked_on_the_bar_is_cast_at_a_wolf_with_the_right_button()
    {
        await using var road = WorldRoadSteps.Play();
        var world = road.Sandbox.World;
        world.Combat.Log = _ => { };
        var session = road.Session();
        var me = (WorldPlayer)ViewportManager.Me!;
        var bar = road.Find<UIActionBar>()!;
        road.RunUntil(() => bar._skillBind![1].IsAssigned(), 30, "the bound skills did not reach the bar");

        foreach (var point in new[] { new Vector3(WestGate, 0f, SampleMaps.StartZ), new Vector3(WestGate - 6f, 0f, SampleMaps.StartZ) })
        {
            road.Host.Channel(MoveInputChannels.TerrainClick).RaiseEvent(point);
            road.RunUntil(() => !me.IsMove && Vector2.Distance(new(me.Transform.Position.X, me.Transform.Position.Z), new(point.X, point.Z)) < 0.01f,
                60, $"the walk to {point} did not end there");
        }

        var skill = bar._skillBind![1].GetSkill()!.Id;
        road.ClickOn(bar._skillBind[1]);
        Assert.Equal(skill, SkillManager.SelectedSkill);
        Assert.Equal(skill, bar._selectedSkillSlot!.GetSkill()!.Id);

        // The nearest wolf on the screen, and the right button on it; a wolf behind the interface is
        // not pressed, and the player presses again until the skill goes out (a wolf wanders).
        bool Cast() => world.Combat.Attacks.Any(a => a.Attacker == session.Index && a.Skill == skill && a.Refusal is null);
        double pressed = road.Host.Time.RealTime;
        bool first = true;
        road.RunUntil(() =>
        {
            if (Cast())
                return true;
            if (!first && road.Host.Time.RealTime - pressed < 1)
                return false;
            var c = session.Character!;
            var wolf = world.Population.Monsters.Where(m => m.IsAlive && m.World == 0 && ViewportManager.FindCreature(m.Index) is { IsLive: true })
                .OrderBy(m => (m.X - c.X) * (m.X - c.X) + (m.Z - c.Y) * (m.Z - c.Y)).FirstOrDefault();
            if (wolf is null || CameraManager.Camera is not { } camera)
                return false;
            var at = camera.WorldToScreenPoint(ViewportManager.FindCreature(wolf.Index)!.Transform.Position);
            if (!(at.Z > 0 && at.X is > 0 and < 1280 && at.Y > 0 && at.Y < road.Host.Runtime.Screen.Height - 120))
                return false;
            road.Host.Input.SetMousePosition(new Vector2(at.X, at.Y));
            road.Host.Step();
            if (Engine.UI.UISystem.For(road.Host.Runtime).IsPointerOverUI)
                return false;
            road.ClickAt(new Vector2(at.X, at.Y), MouseButton.Right);
            (first, pressed) = (false, road.Host.Time.RealTime);
            return Cast();
        }, 30, "the bar's skill never reached the server");
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }
}
