/*
 * Runs the real client and the Sandbox together from the character list into the world, then
 * compares what each side holds. Both tests start from CharacterRoad, which brings the client to
 * the list, and both go through the same Play button, once accepted and once refused. RunUntil
 * keeps the client running until a condition holds, so each step waits for the answer it depends
 * on before anything is asserted.
 */
using Client.Core;
using Client.Net;
using Client.Login;
using Client.Tests.Login;
using Client.Tests.Login.Characters;
using Client.Units;
using Sandbox.Login;
using Sandbox.World;

namespace Client.Tests.Units;

/// <summary>
/// The real client against the Sandbox: log in, the character-select scene lists the account's
/// characters, Play selects one and enters the world. The world-scene report is sent by the test.
/// </summary>
public sealed class OwnCharacterEndToEndTests
{
    [Fact]
    public async Task A_selected_character_enters_the_world_with_the_state_the_sandbox_holds()
    {
        await using var characters = CharacterRoad.Start();
        var road = characters.Road;
        var owned = characters.Owned;
        // This is the Sandbox's own object, not a copy made by the test, so later changes on the
        // server side can be read from it directly.
        var expected = owned[0];
        Assert.Equal(owned.Select(c => c.Name), characters.Select!.Characters.Select(c => c.Name));

        characters.Select!.View.PlayButton.Press();
        road.RunUntil(() => road.CurrentScene == SceneIds.Gameplay, what: "the select did not lead into the world");
        var user = UserManager.Instance;
        Assert.True(user.IsLoadingWorld);

        OutPacket.SendSimple(PacketCode.LOADED_WORLD_SCENE);
        // Reaching the gameplay scene is not enough, as the user is still loading then; the
        // comparisons below need the state packets that answer the report.
        road.RunUntil(() => CharacterManager.Instance.AttackSpeed == expected.AttackSpeed && CharacterManager.Instance.IsPotionBindLoaded,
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
        Assert.Equal(expected.PotionBind, CharacterManager.Instance.PotionBind);
        Assert.Equal(0, PacketReceiver.FailedPackets);
        // Exactly one session may hold this character, and it must have taken in the loaded
        // report.
        Assert.Single(road.Sandbox.World.Sessions, s => s.Character == expected && s.WorldLoaded);

        // A potion bound on the bar is kept by the server.
        CharacterManager.Instance.SetBindPotion(2, 7171);
        road.RunUntil(() => expected.PotionBind[2] == 7171, what: "the server did not keep the bind");
        // Only slot 2 was bound, so the first two slots must keep what they had.
        Assert.Equal((Sandbox.Items.CharacterItems.Potion, CharacterManager.None), (expected.PotionBind[0], expected.PotionBind[1]));
    }

    [Fact]
    public async Task A_select_the_server_refuses_leaves_the_client_on_the_character_list()
    {
        await using var characters = CharacterRoad.Start();
        var road = characters.Road;
        var select = characters.Select!;
        var second = characters.Owned[1];
        // The list is already filled, so the row can still be clicked and the refusal has to come
        // from the server's answer.
        second.State = 1;

        road.Click(select.Rows[second.Id].View.Toggle.RectTransform);
        road.RunUntil(() => select.SelectedId == second.Id, what: "the second character was not selected");
        select.View.PlayButton.Press();
        // Refusal texts have consecutive ids: result 1 reads SelectRefused1 itself, result 2 the
        // next one, hence the minus one.
        Assert.Equal(CharacterRoad.Text(CharacterTextId.SelectRefused1 + CharacterSelectHandlers.NotPlayableResult - 1), characters.ErrorText());

        // The extra half second gives a wrong scene change time to show itself.
        road.Advance(0.5);
        Assert.Equal(SceneIds.CharacterSelect, road.CurrentScene);
        Assert.Equal("", UserManager.Instance.Name);
        Assert.All(road.Sandbox.World.Sessions, s => Assert.Null(s.Character));
    }
}
