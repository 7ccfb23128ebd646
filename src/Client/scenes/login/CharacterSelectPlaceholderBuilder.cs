using Client.Core;
using Client.Login;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Scenes;

/// <summary>Scene 2 until character selection comes with its own subsystem: it says where the
/// player arrived and that the rest is still to come.</summary>
internal sealed class CharacterSelectPlaceholderBuilder(TenantMasterDatabase master) : ISceneBuilder
{
    public const string Message = "Logged in. Character selection comes in a later version of the client.";

    public int SceneId => SceneIds.CharacterSelect;

    public string SceneName => "CharacterSelect";

    public void Build(Scene scene, SceneContext context)
    {
        SceneLoaderSetup.Add(scene, context, SceneId, master);
        var ui = UIBuilder.Canvas(scene, "CharacterSelectCanvas", skin: UITheme.Skin);
        ui.Panel("Backdrop", new Color(0.03f, 0.035f, 0.05f, 1f)).Stretch();
        ui.Label("Placeholder", Message, UITheme.FontSizeTitle, UITheme.TextTitle, TextAnchor.MiddleCenter)
            .Anchor(UIAnchor.Center).Size(1400, 80);
        ui.Label("Account", LoginData.Account, UITheme.FontSize, UITheme.TextMuted, TextAnchor.MiddleCenter, wrap: false)
            .Anchor(UIAnchor.Center).Pos(0, -70).Size(1400, 40);
    }
}
