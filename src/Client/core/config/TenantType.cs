namespace Client.Core;

/// <summary>The publishers an edition is built for. Nothing reads these values; the name of the
/// configuration in force names the language override files.</summary>
internal enum TenantType
{
    sarvia = 0,
    tsarvia = 1,
    corvane = 2,
    hsarvia = 3,
    meldra = 4,
    ostrel = 5,
}
