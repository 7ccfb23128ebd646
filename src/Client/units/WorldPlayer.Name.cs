using Client.Core;
using Client.World;
using Engine;

namespace Client.Units;

// The name plate of a player: colours by PK level or the server's, the guild line, the event team
// and the PvP ground mark.
internal sealed partial class WorldPlayer
{
    const ushort CastleSiegeWorld = 30;
    const byte WingsSlot = 7;

    /// <summary>The name colour of a PK level; none for the levels that take the server's colours.</summary>
    internal static Color? PKColor(byte level) => level switch
    {
        0 => Color.FromBytes(102, 204, 255),
        1 or 2 => Color.FromBytes(153, 221, 255),
        4 => Color.FromBytes(255, 153, 51),
        5 => Color.FromBytes(204, 0, 0),
        6 => Color.FromBytes(153, 0, 0),
        _ => null,
    };

    // During the siege of world 30 the sides are told apart by the server's colours alone.
    public override (Color Top, Color Bottom) GetNameColor()
    {
        bool siege = WorldManager.World == CastleSiegeWorld && EventHooks.IsCastleSiegeStarted();
        if (!siege && PKColor(_pkLevel) is { } pk)
            return (pk, pk);
        if (_nameColorA.Length > 0 && _nameColorB.Length > 0
            && Color.TryParseHex(_nameColorA, out var a) && Color.TryParseHex(_nameColorB, out var b))
            return (a, b);
        return (Color.White, Color.White);
    }

    public void SetPKLevel(byte level)
    {
        _pkLevel = level;
        UpdateNameColor();
        GetEquipment(WingsSlot)?.SetPKColor(level);
        if (IsMe)
            Runtime.Assets.Get(PKLevelChannel).RaiseEvent(level);
    }

    public void SetTeam(Color color, string teamName, byte[] teamEmblem) => Name3D?.SetTeam(color, teamName, teamEmblem);

    /// <summary>Applies the guild the guild manager holds for <see cref="GuildID"/>.</summary>
    public void SetGuildInfo() => SetGuildInfo(SocialHooks.GetGuildInfo(GuildID));

    internal void SetGuildInfo(IGuildRecord? info)
    {
        if (Name3D is { } plate)
            ApplyGuild(plate, info);
    }

    // A new plate takes the guild the player already has.
    protected override void SetGuildLine(Name3D plate) => ApplyGuild(plate, SocialHooks.GetGuildInfo(GuildID));

    void ApplyGuild(Name3D plate, IGuildRecord? info)
    {
        plate.SetGuild(info, info is null ? string.Empty : GuildAlliance);
        plate.SetGuildColor(GuildLineColor());
    }

    Color GuildLineColor()
    {
        if (GetEntityProjector(EntityProjectorId.PvP) is { } pvp)
            return pvp.Color;
        var own = ViewportManager.GetPlayerMine();
        bool ownGuild = GuildID != 0 && GuildID == (own?.GuildID ?? 0);
        bool ownAlliance = GuildAllianceID != 0 && GuildAllianceID == (own?.GuildAllianceID ?? 0);
        return ownGuild || ownAlliance ? ItemColorType.GetColor(ItemColorType.EXCELLENT) : Color.White;
    }

    public void SetPVPMark(bool display)
    {
        if (display)
            LoadProjector(EntityProjectorId.PvP, Color.White);
        else
            UnloadProjector(EntityProjectorId.PvP);
    }

    public void SetPVPMarkColor(Color color) => SetProjectorColor(EntityProjectorId.PvP, color);

    public void DestroyPVPMark() => UnloadProjector(EntityProjectorId.PvP);
}
