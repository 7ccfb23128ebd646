using System.Numerics;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Social;

/// <summary>The player-request window of the world scene: a picture per kind, the text, accept and refuse.</summary>
internal static class UIPlayerRequestBuilder
{
    static readonly Vector2 Size = new(420, 230);

    // A mark per kind in place of the pictures: guild, hostility, war, duel, alliance, battle polo.
    static readonly Color[] KindColours =
    [
        new(0.4f, 0.7f, 1f), new(1f, 0.4f, 0.3f), new(0.9f, 0.2f, 0.2f), new(1f, 0.8f, 0.3f), new(0.4f, 1f, 0.6f), new(0.8f, 0.5f, 1f),
    ];

    public static UIPlayerRequest Build(UIBuilder canvas, SceneContext context)
    {
        UIBuilder body = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.PlayerRequest, "Request", Size, c => body = c,
            UIWindowOptions.ForScene(context) with { Position = new Vector2(0, 160) });
        var image = body.Image("Picture", UISprites.White, KindColours[3]).Place(0, 0, 64, 64).Get<Image>();
        var text = body.Label("Text", string.Empty, UITheme.FontSize, UITheme.Text, TextAnchor.MiddleLeft).Place(76, 0, Size.X - 2 * UITheme.ContentPadding - 76, 80)
            .Get<Text>();
        UIPlayerRequest request = null!;
        body.KitButton("Accept", "Accept", () => request.HandleClickAccept(), primary: true).Anchor(UIAnchor.BottomLeft).Pos(UITheme.ButtonWidth / 2, 24);
        body.KitButton("Refuse", "Refuse", () => request.HandleClickCancel()).Anchor(UIAnchor.BottomLeft).Pos(UITheme.ButtonWidth * 1.5f + 10, 24);
        request = window.GameObject.AddComponent<UIPlayerRequest>(r => r.Wire(window, text, image, [.. KindColours.Select(_ => UISprites.White)]));
        image.GameObject.AddComponent<PlayerRequestTint>(t => t.Wire(request, image, KindColours));
        return request;
    }
}

/// <summary>Tints the request's mark in the colour of its kind (the sample content has one picture for all kinds).</summary>
internal sealed class PlayerRequestTint : Engine.Component
{
    UIPlayerRequest _request = null!;
    Image _image = null!;
    Color[] _colours = [];

    public void Wire(UIPlayerRequest request, Image image, Color[] colours) => (_request, _image, _colours) = (request, image, colours);

    protected override void OnUpdate() => _image.Color = _colours[Math.Clamp((int)_request.Type, 0, _colours.Length - 1)];
}
