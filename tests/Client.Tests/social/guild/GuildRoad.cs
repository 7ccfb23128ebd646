using Client.Social;
using Client.Tests.Login;
using Client.Tests.Login.Reconnect;
using Client.UI;
using Client.Units;
using Client.World;

namespace Client.Tests.Social.Guild;

/// <summary>The player's steps at the guild master: the NPC's window, then a name and a painted emblem, then the confirmation.</summary>
internal static class GuildRoad
{
    public static UIGuildCreate PaintAndFound(LoginRoad road, string name)
    {
        var world = road.Sandbox.World;
        // The guild master's window leads to the creation window.
        var master = world.Guilds.GuildMaster;
        road.RunUntil(() => ViewportManager.FindUnit(master.Index) is { IsLive: true }, 30, "the guild master is not in view");
        ViewportManager.ClickOnTarget(ViewportManager.FindUnit(master.Index)!);
        var view = road.Find<UIGuildView>()!;
        road.RunUntil(() => view.Window.IsOpen, what: "the guild master's window did not open");
        view.HandleClickCreate();
        var create = road.Find<UIGuildCreate>()!;
        road.RunUntil(() => create.Window.IsOpen, what: "the creation window did not open");

        create.NameInput.Text = name;
        road.ClickOn(create.Swatches[6]);
        foreach (int cell in new[] { 0, 9, 18, 27 })
            road.ClickOn(create.Cells[cell]);
        road.ClickOn(create.Swatches[12]);
        road.ClickOn(create.Cells[63]);
        Assert.Equal([6, 6, 6, 6, 12], new[] { 0, 9, 18, 27, 63 }.Select(c => create.Cells[c].ColorId));
        create.HandleClickCreate();
        var confirm = road.Host.Runtime.Objects.FindObjectsOfType<UIPopUp>().Single(p => p.IsActiveAndEnabled);
        road.ClickOn(confirm.AcceptButton);

        return create;
    }

    /// <summary>Founds a guild and waits until the own character shows it.</summary>
    public static void Found(LoginRoad road, string name)
    {
        PaintAndFound(road, name);
        road.RunUntil(() => GuildManager.IsGuildMaster() && GuildManager.GetGuildInfo()?.Name == name, what: "the guild was not founded");
    }
}
