using Client.Events.Activities;
using Client.Items;
using Client.Net;
using Client.Tests.Login;
using Client.Tests.Login.Reconnect;
using Client.Units;
using Engine.UI;
using Sandbox.World.Rewards;

namespace Client.Tests.Activities;

/// <summary>
/// The reward windows as a player has them in the real client against the Sandbox: the daily bonus
/// claimed from its HUD button, a reward taken from the case into the bag, and a title worn over the
/// head, with a title the character does not own refused by the server.
/// </summary>
public sealed class RewardRoadTests
{
    [Fact]
    public async Task A_player_claims_the_bonus_takes_a_reward_from_the_case_and_wears_a_title()
    {
        await using var road = WorldRoad.Enter();
        road.CloseNotices();
        var character = road.SampleCharacter();
        var bag = InventoryManager.Instance;

        // The daily bonus: its HUD button asks for the calendar, which opens; today's reward goes to the bag.
        var bonusButton = road.Find<DailyBonusButton>()!.GameObject.Transform.Find("Open")!.GameObject;
        road.RunUntil(() => bonusButton.ActiveInHierarchy, what: "the bonus was not offered");
        road.Click(bonusButton.GetComponent<RectTransform>()!);
        var bonus = road.Find<DailyBonus>()!;
        road.RunUntil(() => bonus.Window.IsOpen && bonus.CanClaim, what: "the calendar did not open");
        int shards = Shards(bag);
        road.Click(bonus.ClaimButton.GameObject.GetComponent<RectTransform>()!);
        var popup = road.Find<DailyBonusRewardPopup>()!;
        road.RunUntil(() => popup.Window.IsOpen && Shards(bag) > shards, what: "the bonus was not given");
        road.Click(popup.CloseButton.GameObject.GetComponent<RectTransform>()!);
        road.RunUntil(() => !bonus.Window.IsOpen && road.Sandbox.World.Rewards.Calendar.Closed == 1, what: "the calendar did not close");

        // The reward case: its HUD button shows the rewards waiting; one is taken into the bag.
        var caseButton = road.Find<UiButtonReliquaryCase>()!.GameObject.Transform.Find("Open")!.GameObject;
        road.RunUntil(() => caseButton.ActiveInHierarchy, what: "the case button did not show");
        road.Click(caseButton.GetComponent<RectTransform>()!);
        var rewardCase = road.Find<UiReliquaryCase>()!;
        road.RunUntil(() => rewardCase.Count == 3 && !rewardCase.IsWaiting, what: "the case did not list its rewards");
        var row = road.Host.Runtime.Objects.FindObjectsOfType<UiReliquaryCaseItem>().First(r => r.Id == rewardCase.Rewards.First().Id);
        int potions = Potions(bag);
        road.Click(row.TakeButton.GameObject.GetComponent<RectTransform>()!);
        road.AnswerPopUp();
        road.RunUntil(() => rewardCase.Count == 2 && Potions(bag) == potions + 6, what: "the reward was not taken");
        Assert.Equal(2, road.Read(() => road.Sandbox.World.Rewards.Case.Of(character.Id).Count));

        // A title: from the HUD's titles button, the next option of the picker is worn and shows over the head.
        rewardCase.Window.Hide();
        var titlesButton = road.Host.Runtime.Objects.FindObjectsOfType<RectTransform>().Single(r => r.GameObject.Name == "TitlesButton").Transform.Find("Open")!;
        road.Click(titlesButton.GameObject.GetComponent<RectTransform>()!);
        var titlesWindow = road.Find<UINameTitle>()!;
        road.RunUntil(() => titlesWindow.Titles.Count == 2, what: "the titles did not arrive");
        var picker = titlesWindow.Switcher;
        // The choices read with the character's own name, not a stand-in word.
        Assert.Equal(character.Name, picker.options[0]);
        Assert.Contains(character.Name + " the Wanderer", picker.options);
        picker.OnNextButtonClick();
        road.Click(titlesWindow.SelectButton.GameObject.GetComponent<RectTransform>()!);
        road.RunUntil(() => titlesWindow.SelectedId == SandboxTitles.Wanderer && ViewportManager.Me!.Name3D?.NameLine == character.Name + " the Wanderer",
            what: "the title was not worn");
        Assert.Equal(SandboxTitles.Wanderer, road.Read(() => road.Sandbox.World.Rewards.Titles.WornBy(character.Id)));

        // A title the character does not own is refused and changes nothing.
        OutPacket.Create(PacketCode.TITLE_SELECT).AddUInt32(99).Send();
        road.RunUntil(() => road.Session().SentOf(PacketCode.TITLE_SELECT).Count() == 2, what: "the refusal did not come");
        Assert.Equal(SandboxTitles.Wanderer, road.Read(() => road.Sandbox.World.Rewards.Titles.WornBy(character.Id)));
        Assert.Equal(SandboxTitles.Wanderer, titlesWindow.SelectedId);
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }

    [Fact]
    public async Task A_player_walks_until_an_achievement_is_finished_and_claims_it_from_the_HUD_button()
    {
        await using var road = Client.Tests.Fight.FieldRoad.Play();
        var character = road.SampleCharacter();
        var bag = InventoryManager.Instance;
        var hud = road.Find<UIAchievementNotificationButton>()!;
        var me = (WorldPlayer)ViewportManager.Me!;
        var home = new System.Numerics.Vector3(Client.Tests.Fight.FieldRoad.WestGate, 0f, Sandbox.Content.SampleMaps.StartZ);
        var there = home - new System.Numerics.Vector3(6f, 0f, 0f);
        for (int walk = 0; walk < 40 && !hud.Visible; walk++)
            Client.Tests.Fight.FieldRoad.WalkTo(road, me, walk % 2 == 0 ? there : home);
        road.RunUntil(() => hud.Visible, what: "the walks did not finish the achievement");

        var button = hud.GameObject.Transform.Find("Open")!.GameObject.GetComponent<RectTransform>()!;
        road.Click(button);
        var window = road.Find<UIAchievement>()!;
        road.RunUntil(() => window.GetAchievementItem(SandboxAchievements.Wanderer, 1) is { CanClaim: true }, what: "the finished tier did not show");
        int potions = Potions(bag), inCase = road.Read(() => road.Sandbox.World.Rewards.Case.Of(character.Id).Count);
        var row = window.GetAchievementItem(SandboxAchievements.Wanderer, 1)!;
        row.OnClickClaim();
        row.OnClickClaim();
        road.RunUntil(() => window.GetAchievementItem(SandboxAchievements.Wanderer, 2) is not null && Potions(bag) == potions + 2 && !hud.Visible,
            what: "the tier was not claimed");
        Assert.Single(road.Session().SentOf(PacketCode.ACHIEVEMENTS_CLAIM));
        Assert.Equal(2, road.Read(() => road.Sandbox.World.Rewards.Achievements.CurrentTier(character.Id, SandboxAchievements.Wanderer)));
        // The tier claimed put a reward in the case too.
        Assert.Equal(inCase + 1, road.Read(() => road.Sandbox.World.Rewards.Case.Of(character.Id).Count));
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }

    static int Count(InventoryManager bag, ushort id) =>
        Enumerable.Range(0, 64).Select(bag.GetItem).Where(i => i?.Id == id).Sum(i => i!.Durability);

    static int Potions(InventoryManager bag) => Count(bag, Sandbox.Items.CharacterItems.Potion);

    static int Shards(InventoryManager bag) => Count(bag, Sandbox.Items.CharacterItems.Shard);
}
