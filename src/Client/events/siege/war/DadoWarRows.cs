using Client.Core;
using Client.Social;
using Client.UI;
using Engine.UI;

namespace Client.Events.Siege;

/// <summary>A row of the registered guilds.</summary>
internal sealed class DadoWarGuildModel(DadoWar.Guild guild) : UIScrollViewItem
{
    public DadoWar.Guild Guild { get; } = guild;
}

/// <summary>A row of the own guild's registered members.</summary>
internal sealed class DadoWarGuildMemberModel(DadoWar.GuildMember member) : UIScrollViewItem
{
    public DadoWar.GuildMember GuildMember { get; } = member;
}

/// <summary>A registered guild: its name, its master and the writs it handed in.</summary>
internal sealed class UIDadoWarGuild : UIScrollComponent
{
    [RequiredReference] internal Text _guildName = null!;
    [RequiredReference] internal Text _guildMasterName = null!;
    [RequiredReference] internal Text _guildSignAmount = null!;
    DadoWarGuildModel? _model;

    public override void UpdateView(UIScrollViewItem model)
    {
        if (model is not DadoWarGuildModel row)
            return;
        _model = row;
        _guildName.Value = row.Guild.Name;
        _guildMasterName.Value = row.Guild.Master;
        _guildSignAmount.Value = CurrencyConverter.ConvertToString(row.Guild.SignAmount);
    }

    public override bool IsView(UIScrollViewItem model) => ReferenceEquals(_model, model);
}

/// <summary>A registered member of the own guild: name and guild rank.</summary>
internal sealed class UIDadoWarGuildMember : UIScrollComponent
{
    [RequiredReference] internal Text _memberName = null!;
    [RequiredReference] internal Text _memberRanking = null!;
    DadoWarGuildMemberModel? _model;

    public override void UpdateView(UIScrollViewItem model)
    {
        if (model is not DadoWarGuildMemberModel row)
            return;
        _model = row;
        _memberName.Value = row.GuildMember.Name;
        _memberRanking.Value = GuildRankingType.GetName(row.GuildMember.Ranking);
    }

    public override bool IsView(UIScrollViewItem model) => ReferenceEquals(_model, model);
}
