using Client.Social;
using Client.Tests.Login.Reconnect;
using Engine.UI;

namespace Client.Tests.Social.Chat;

/// <summary>The chat's settings rows as the player has them: a tab toggle and a mute toggle per chat kind.</summary>
public sealed class ChatSettingRoadTests
{
    static Button ButtonNamed(UIChat chat, string name) =>
        chat.GameObject.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.GameObject.Name == name);

    [Fact]
    public async Task Muting_a_kind_sends_the_filter_bits_and_hiding_its_tab_leaves_the_chat_on_normal()
    {
        await using var road = WorldRoad.Enter();
        road.CloseNotices();
        var world = road.Sandbox.World;
        var session = road.Session();
        var chat = road.Find<UIChat>()!;
        road.RunUntil(() => world.Chat.FlagsOf(session) == 0u, what: "the chat filter bits never reached the server");

        road.Click(ButtonNamed(chat, "Settings").RectTransform);
        var settings = road.Find<UIChatSettings>()!;
        road.RunUntil(() => settings.GameObject.ActiveInHierarchy, what: "the settings button did not open the chat settings");
        Assert.Equal(Enum.GetValues<ChatType>().Where(t => LiveSettingFlag.GetChatFlag(t) != 0), settings.Rows.Select(r => r.Id));
        Assert.All(settings.Rows, r => Assert.True(r.IsTab && !r.IsMute));
        UIChatSetting Row(ChatType type) => settings.Rows.Single(r => r.Id == type);

        // Muting Global and Party: each change is stored and sent at once; unmuting clears its bit again.
        road.Click(Row(ChatType.Global).MuteToggle.RectTransform);
        road.RunUntil(() => world.Chat.FlagsOf(session) == LiveSettingFlag.CHAT_GLOBAL_FLAG, what: "muting Global sent nothing");
        road.Click(Row(ChatType.Party).MuteToggle.RectTransform);
        road.RunUntil(() => world.Chat.FlagsOf(session) == (LiveSettingFlag.CHAT_GLOBAL_FLAG | LiveSettingFlag.CHAT_PARTY_FLAG), what: "muting Party sent nothing");
        road.Click(Row(ChatType.Global).MuteToggle.RectTransform);
        road.RunUntil(() => world.Chat.FlagsOf(session) == LiveSettingFlag.CHAT_PARTY_FLAG, what: "unmuting Global sent nothing");
        Assert.Equal("8", Client.Core.AppHelper.GetStringKey(Client.Core.SettingID.LiveSettingKey, "", false));

        // Hiding the selected tab puts the chat back on Normal; showing it again brings the tab back.
        chat.SetTab(ChatType.Guild);
        road.Click(Row(ChatType.Guild).TabToggle.RectTransform);
        road.Host.Step();
        Assert.False(chat._tabs[(int)ChatType.Guild].GameObject.ActiveSelf);
        Assert.Equal(ChatType.Normal, chat.CurrentType);
        road.Click(Row(ChatType.Guild).TabToggle.RectTransform);
        road.Host.Step();
        Assert.True(chat._tabs[(int)ChatType.Guild].GameObject.ActiveSelf);
    }
}
