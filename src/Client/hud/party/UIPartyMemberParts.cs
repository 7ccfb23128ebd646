/*
 * Carries the widgets and the click channel from the row template to UIPartyMember.Wire, which
 * copies each into a field. Since the properties are required, an initializer that forgets one
 * does not compile; a new part also needs its line in Wire.
 */
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Hud;

/// <summary>What a party row's template hands its row in one call.</summary>
internal sealed class UIPartyMemberParts
{
    public required Text Name { get; init; }
    public required UIProgressBar HP { get; init; }
    public required Text HPText { get; init; }
    public required UIProgressBar MP { get; init; }
    public required Text MPText { get; init; }
    public required Image Avatar { get; init; }
    public required GameObject Disconnect { get; init; }
    public required GameObject Quest { get; init; }
    public required UIFlippable Arrow { get; init; }
    /// <summary>
    /// The same channel goes to each row of the template, so the raised id tells the rows apart.
    /// </summary>
    public required ByteEventChannelSO ClickEvent { get; init; }
    public required Text Level { get; init; }
    public required GameObject Leader { get; init; }
    public required UIProgressBar Experience { get; init; }
}
