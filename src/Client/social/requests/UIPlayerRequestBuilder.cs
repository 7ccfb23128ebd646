using System.Numerics;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;
using static Client.Social.SocialTexts;

namespace Client.Social;

/// <summary>The player-request window of the world scene: a picture per kind, the text, accept and refuse.</summary>
internal static class UIPlayerRequestBuilder
{
    static readonly Vector2 Size = new(420, 230);

    // High enough that its buttons stay clear of a pop-up at the screen's centre: a trade question
    // often arrives while a duel request waits.
    static readonly Vector2 Position = new(0, 240);

    // The tint of each kind's picture: guild, hostility, war, duel, alliance, battle polo.
    static readonly Color[] KindColours =
    [
        new(0.4f, 0.7f, 1f), new(1f, 0.4f, 0.3f), new(0.9f, 0.2f, 0.2f), new(1f, 0.8f, 0.3f), new(0.4f, 1f, 0.6f), new(0.8f, 0.5f, 1f),
    ];

    public static UIPlayerRequest Build(UIBuilder canvas, SceneContext context)
    {
        UIBuilder body = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.PlayerRequest, Request.Shown, Size, c => body = c,
            UIWindowOptions.ForScene(context) with { Position = Position });
        window.FollowLanguage(Request.Id);
        var pictures = PlayerRequestPictures.Build();
        var image = body.Image("Picture", pictures[3], KindColours[3]).Place(0, 0, 64, 64).Get<Image>();
        var text = body.Label("Text", string.Empty, UITheme.FontSize, UITheme.Text, TextAnchor.MiddleLeft).Place(76, 0, Size.X - 2 * UITheme.ContentPadding - 76, 80)
            .Get<Text>();
        UIPlayerRequest request = null!;
        body.KitButton("Accept", Accept, () => request.HandleClickAccept(), primary: true).Anchor(UIAnchor.BottomLeft).Pos(UITheme.ButtonWidth / 2, 24);
        body.KitButton("Refuse", Refuse, () => request.HandleClickCancel()).Anchor(UIAnchor.BottomLeft).Pos(UITheme.ButtonWidth * 1.5f + 10, 24);
        window.GameObject.AddComponent<UIAlwaysOnTop>(t => t.m_Order = UIKitScene.PromptsSortOrder);
        request = window.GameObject.AddComponent<UIPlayerRequest>(r => r.Wire(window, text, image, pictures));
        image.GameObject.AddComponent<PlayerRequestTint>(t => t.Wire(request, image, KindColours));
        return request;
    }
}

/// <summary>Tints the request's picture in the colour of its kind.</summary>
internal sealed class PlayerRequestTint : Engine.Component
{
    UIPlayerRequest _request = null!;
    Image _image = null!;
    Color[] _colours = [];

    public void Wire(UIPlayerRequest request, Image image, Color[] colours) => (_request, _image, _colours) = (request, image, colours);

    protected override void OnUpdate() => _image.Color = _colours[Math.Clamp((int)_request.Type, 0, _colours.Length - 1)];
}
