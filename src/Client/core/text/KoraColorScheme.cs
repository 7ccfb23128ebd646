namespace Client.Core;

/// <summary>The colour classes a graphic can be given in the scene.</summary>
public enum KoraColorScheme
{
    Common = 0,
    Option = 1,
    Error = 2,
    Level = 3,
    Excellent = 4,
    Seraph = 5,
    Disabled = 10,
    PvP = 11,
    Socket = 12,
    ToolTip = 13,
    Ancient = 20,
}
