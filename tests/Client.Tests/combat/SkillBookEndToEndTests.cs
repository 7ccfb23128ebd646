/*
 * Takes the real client from character select into the gameplay scene and checks that skill data
 * travels both ways. The server's samples must reach SkillManager and the on-screen bar, and a
 * bind made on the client must show up in the server's own book for that character.
 */
using Client.Combat;
using Client.Core;
using Client.Net;
using Client.Tests.Login.Characters;
using Sandbox.World.Skills;
using static Client.Data.SkillChainedId;

namespace Client.Tests.Combat;

/// <summary>The real client against the Sandbox: entering the world fills the skill book and the bar, and a bind is kept by the server.</summary>
public sealed class SkillBookEndToEndTests
{
    [Fact]
    public async Task Entering_the_world_fills_the_book_and_the_bar_and_the_server_keeps_a_new_bind()
    {
        await using var characters = CharacterRoad.Start();
        var road = characters.Road;
        var character = characters.Owned[0];
        characters.Select!.View.PlayButton.Press();
        road.RunUntil(() => road.CurrentScene == SceneIds.Gameplay, what: "the select did not lead into the world");
        OutPacket.SendSimple(PacketCode.LOADED_WORLD_SCENE);
        // Waits for both the full skill count and the bind of slot 0, so the checks below do not
        // read a book whose bar is still empty.
        road.RunUntil(() => SkillManager.GetSkillCount() == SandboxSkillBook.Samples.Length && SkillManager.GetSkillBind(0) == 1,
            what: "the skill book did not arrive");

        foreach (var (id, level, mana, range, cooldown) in SandboxSkillBook.Samples)
        {
            var skill = SkillManager.GetSkill(id)!;
            Assert.True(skill.IsLearned);
            Assert.Equal((level, mana, range, cooldown),
                (skill.GetChainedValue(LEVEL), skill.GetChainedValue(MANA), skill.GetChainedValue(RANGE), skill.GetChainedValue(COOLDOWN)));
        }
        var bar = UISkillAction.Instance;
        Assert.Equal([1, 2, 3, 4], bar.Slot!.Take(4).Select(s => (int)s.GetSkill()!.Id));
        Assert.False(bar.Slot![4].IsAssigned());

        // Skill 3 already sits in slot 2, so this bind is a move: the server must end with 3 in
        // slot 9 and slot 2 empty.
        SkillManager.BindSkill(9, 3);
        var book = road.Sandbox.World.Skills.BookOf(character);
        road.RunUntil(() => book.Binds[9] == 3, what: "the server did not keep the bind");
        Assert.Equal(SandboxSkillBook.Empty, book.Binds[2]);
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }
}
