using Client.Core;
using Client.Data;
using Engine;
using Engine.UI;

namespace Client.Login;

/// <summary>Writes the app version into a label: "V12" raw, else in the text table's wording.</summary>
internal sealed class UIVersion : Component
{
    [RequiredReference] Text _versionText = null!;
    bool isRaw;

    public void Wire(Text versionText, bool raw)
    {
        _versionText = versionText;
        isRaw = raw;
    }

    protected override void OnStart() =>
        _versionText.Value = isRaw ? TextFormat.Format("V{0}", SceneLoader.Version) : TextFormat.Format(TextManager.GetText(AccountTextId.VersionFormat), SceneLoader.Version);
}
