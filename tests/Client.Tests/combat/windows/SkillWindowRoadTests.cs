using System.Numerics;
using Client.Combat;
using Client.Core;
using Client.Items;
using Client.Net;
using Client.Tests.Fight;
using Client.Tests.Login.Characters;
using Client.Tests.Login.Reconnect;
using Client.Units;
using Client.World;
using Engine;
using Engine.UI;
using Sandbox.Content;
using Sandbox.World;

namespace Client.Tests.Combat.Windows;

/// <summary>
/// The skill and automatic-play windows as a player has them: the real client enters the sample
/// world, opens the skill window with its key, binds a skill to the bar and casts it outside the town,
/// switches automatic potions on and drinks when the server takes life away, and edits automatic play.
/// </summary>
public sealed class SkillWindowRoadTests
{
    const ushort Bolt = 3;

    [Fact]
    public async Task A_skill_is_bound_from_the_window_and_cast_potions_drink_when_life_falls_and_automatic_play_is_edited()
    {
        var characters = CharacterRoad.Start();
        var road = characters.Road;
        await using var _ = road;
        road.Sandbox.World.Combat.Log = _ => { };
        characters.Select!.View.PlayButton.Press();
        road.WaitInWorld("the world did not load");
        road.CloseNotices();
        var world = road.Sandbox.World;
        var session = road.Session();
        var character = road.SampleCharacter();
        road.RunUntil(() => SkillManager.GetSkillCount() == 4 && SkillManager.GetSkillBind(2) == Bolt, 30, "the skill book did not arrive");

        // K opens the window on the list; the bolt is unbound from the window's bar, then bound again with the bind button.
        road.Key(UISkillBuilder.SkillKey);
        var window = road.Find<UISkill>()!;
        Assert.True(window.Window.IsOpen);
        Assert.Equal(4, window.Rows.Count);
        var bound = window.GetBindSlot(2)!;
        road.Click(bound.RectTransform);
        Assert.Equal(((short)Bolt, false), (window.SelectedSkill, window.SelectedFromList));
        road.Click(window.UnbindButton.RectTransform);
        Assert.Equal(SkillManager.SKILL_NULL, SkillManager.GetSkillBind(2));
        road.RunUntil(() => world.Skills.BookOf(character).Binds[2] == SandboxSkillBookEmpty, what: "the unbind never reached the server");
        Assert.False(UISkillAction.Instance.Slot![2].IsAssigned());

        road.Click(window.GetSkillSlot(Bolt)!.RectTransform);
        Assert.True(window.BindButton.GameObject.ActiveSelf);
        road.Click(window.BindButton.RectTransform);
        road.RunUntil(() => world.Skills.BookOf(character).Binds[2] == Bolt, what: "the bind never reached the server");
        Assert.Equal(Bolt, UISkillAction.Instance.Slot![2].GetSkill()!.Id);
        road.Key(UISkillBuilder.SkillKey);
        Assert.False(window.Window.IsOpen);

        // Automatic potions: the HUD button opens the window; life on, drink at 60 %.
        var potionButton = road.Find<UIAutoPotionButton>()!;
        road.Click(potionButton.GetComponent<RectTransform>()!);
        var potions = road.Find<UIAutoPotion>()!;
        Assert.True(potions.Window.IsOpen);
        var toggles = potions.GameObject.GetComponentsInChildren<Toggle>();
        road.Click(toggles.First(t => t.GameObject.Name == "Enabled 0").GetComponent<RectTransform>()!);
        potions.GameObject.GetComponentsInChildren<Client.UI.UISlider>().Single(s => s.ID == AutoPotionType.HP).SetValue(60);
        potions.Window.Hide();
        Assert.True(potionButton.State);
        Assert.Equal(Client.Data.TextManager.GetText(2885), potionButton.Text.Value);
        road.RunUntil(() => world.Potions.SettingsOf(character, 0) is [1, 0, 0, 60], what: "the potion settings never reached the server");

        // Out through the west gate: the bar shows, the bolt is cast from it.
        var me = (WorldPlayer)ViewportManager.Me!;
        FieldRoad.WalkOutWest(road, me);
        Assert.True(UISkillAction.Instance.IsOpen);
        FightRoadTests.Hold(road, FightRoadTests.Button(UISkillAction.Instance, 2));
        road.RunUntil(() => world.Combat.Attacks.Any(a => a.Attacker == session.Index && a.Skill == Bolt), what: "the bolt never reached the server");
        FightRoadTests.Release(road);

        // The server takes life away; the client drinks, and the server gives it back.
        int stack = road.Read(() => PotionCount(world, character));
        world.Enqueue(() =>
        {
            character.Power[0] = character.PowerMax[0] / 4;
            session.Send(OwnStatePackets.Power(character, 0));
        });
        road.RunUntil(() => PotionCount(world, character) < stack, what: "no potion was drunk when life fell");
        road.RunUntil(() => UserManager.Instance.GetPowerPercent(Client.Units.UnitPower.Life) > 25f, 10, "the potion's life never came back");

        // Automatic play: the settings button opens the window; the main skill and the attack range are changed.
        var settings = road.Find<UIAutoAttack>()!;
        var open = road.Host.Runtime.Objects.FindObjectsOfType<Button>(includeInactive: true).Single(b => b.GameObject.Name == "AutoAttackSettings");
        road.Click(open.GetComponent<RectTransform>()!);
        Assert.True(settings.Parts.Window.IsOpen);
        // The healing thresholds are the healers' own.
        Assert.True(CharacterManager.BaseClass is CharacterClass.Ranger or CharacterClass.Mystic == settings.Parts.RangerExclusive[0].ActiveSelf,
            $"class {CharacterManager.BaseClass}");
        road.Click(settings.Parts.Skills[0].RectTransform);
        Assert.True(settings.Parts.SkillListWindow.IsOpen);
        var row = settings.Parts.SkillListScrollRect.Content!.GameObject.GetComponentsInChildren<UIAutoAttackSkillList>()
            .Single(r => r.Slot.GetSkill()!.Id == Bolt);
        row.Pick();
        settings.Parts.AttackRange.Value = 4;
        int saves = world.Items.Of(character).AutoPlay.Saves;
        settings.Parts.Window.Hide();
        var record = world.Items.Of(character).AutoPlay;
        road.RunUntil(() => record.Saves > saves, what: "the automatic-play settings never reached the server");
        Assert.Equal((Bolt, (byte)4), (record.Skills[0], record.Bytes[0]));
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }

    const ushort SandboxSkillBookEmpty = Sandbox.World.Skills.SandboxSkillBook.Empty;

    static int PotionCount(SandboxWorld world, SandboxCharacter character) =>
        world.Items.Of(character)[Sandbox.Items.CharacterItems.Inventory].Values
            .Where(i => i.Id == Sandbox.Items.CharacterItems.Potion).Sum(i => i.Durability);

}
