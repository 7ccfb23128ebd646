using Client.Core;
using Client.Net;
using Client.Tests.Login;
using Client.Units;
using Sandbox.Login;
using Sandbox.World;

namespace Client.Tests.Units;

/// <summary>
/// The real client against the Sandbox: log in, ask for the character list, select a character
/// and enter the world. The character-select scene is not in the client yet, so the test plays its
/// part (<see cref="SelectStandIn"/>); the world-scene report is sent the same way.
/// </summary>
public sealed class OwnCharacterEndToEndTests
{
    /// <summary>Logged in on channel 1-1 with the sample account's character list shown.</summary>
    internal static async Task<(LoginRoad Road, SelectStandIn Select, IReadOnlyList<SandboxCharacter> Owned)> AtTheCharacterList()
    {
        var road = await LoginRoad.StartAsync();
        road.ReachLoginForm();
        road.LogIn();
        road.ChooseChannel(1, 1);
        road.RunUntil(() => road.CurrentScene == SceneIds.CharacterSelect, what: "scene 2 did not load");
        var select = new SelectStandIn();
        select.RequestList();
        road.RunUntil(() => select.Characters.Count > 0, what: "no character list came");
        var owned = road.Sandbox.World.Characters.Of(road.Sandbox.Accounts.Find(AccountStore.SampleAccount)!.Id);
        return (road, select, owned);
    }

    [Fact]
    public async Task A_selected_character_enters_the_world_with_the_state_the_sandbox_holds()
    {
        var (road, select, owned) = await AtTheCharacterList();
        await using var _ = road;
        var expected = owned[0];
        Assert.Equal(owned.Select(c => c.Name), select.Characters.Select(c => c.Name));

        select.Select(select.Characters[0]);
        road.RunUntil(() => road.CurrentScene == SceneIds.Gameplay, what: "the select did not lead into the world");
        var user = UserManager.Instance!;
        Assert.True(user.IsLoadingWorld);

        OutPacket.SendSimple(PacketCode.LOADED_WORLD_SCENE);
        road.RunUntil(() => CharacterManager.Instance!.AttackSpeed == expected.AttackSpeed && CharacterManager.Instance.IsPotionBindLoaded,
            what: "the own state did not arrive");

        Assert.Equal(road.Sandbox.Host.Game.Script.PlayerIndex, user.Index);
        Assert.Equal((expected.Id, expected.Name, expected.PKLevel), (user.ID, user.Name, user.PKLevel));
        Assert.Equal((expected.World, expected.X, expected.Y, expected.Direction, expected.WorldName),
            (user.World, user.X, user.Y, user.Direction, user.WorldName));
        for (byte bar = 0; bar < UnitPower.Max; bar++)
            Assert.Equal((expected.Power[bar], expected.PowerMax[bar]), (user.GetPower(bar), user.GetPowerMax(bar)));
        Assert.Equal((expected.Class, expected.BaseClass, expected.Level, expected.Points),
            (CharacterManager.Class, CharacterManager.BaseClass, CharacterManager.GetLevel(), CharacterManager.GetPoints()));
        for (int stat = 0; stat < CharacterStats.Max; stat++)
        {
            Assert.Equal((expected.Stats[stat], expected.AddedStats[stat]), (CharacterManager.GetStat(stat), CharacterManager.GetAddStat(stat)));
            Assert.Equal(expected.Stats[stat], CharacterManager.GetStatData(0, stat)!.Value1);
        }
        Assert.Equal(expected.PotionBind, CharacterManager.Instance!.PotionBind);
        Assert.Equal(0, PacketReceiver.FailedPackets);
        Assert.Single(road.Sandbox.World.Sessions, s => s.Character == expected && s.WorldLoaded);

        // A potion bound on the bar is kept by the server.
        CharacterManager.Instance.SetBindPotion(2, 7171);
        road.RunUntil(() => expected.PotionBind[2] == 7171, what: "the server did not keep the bind");
        Assert.Equal(CharacterManager.None, expected.PotionBind[0]);
    }

    [Fact]
    public async Task A_select_the_server_refuses_leaves_the_client_on_the_character_list()
    {
        var (road, select, owned) = await AtTheCharacterList();
        await using var _ = road;
        owned[1].State = 1;

        select.Select(select.Characters[1]);
        road.RunUntil(() => select.SelectResult is not null, what: "no answer to the select");
        Assert.Equal(CharacterSelectHandlers.NotPlayableResult, select.SelectResult);

        select.Select(select.Characters[0] with { Id = 1 });
        road.RunUntil(() => select.SelectResult is not null, what: "no answer to the select");
        Assert.Equal(CharacterSelectHandlers.UnknownCharacterResult, select.SelectResult);

        road.Advance(0.5);
        Assert.Equal(SceneIds.CharacterSelect, road.CurrentScene);
        Assert.Equal("", UserManager.Instance!.Name);
        Assert.All(road.Sandbox.World.Sessions, s => Assert.Null(s.Character));
    }
}
