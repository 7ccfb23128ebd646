using Client.Core;

namespace Client.Units;

/// <summary>Payload of a shadow hawk's attack effect: the hawk that attacks.</summary>
internal sealed class ShadowHawkAsync : AsyncData
{
    public ShadowHawk? ShadowHawk { get; init; }
}
