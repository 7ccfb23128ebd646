using System.Numerics;
using System.Text.Json;
using Client.Core;
using Client.Data;
using Client.UI;
using Engine;

namespace Client.World;

/// <summary>
/// The object of one ground item: its icon, a name label turned to the camera over a background,
/// and a glow in the item's name colour (a flat quad in the worlds whose ground hides a mesh).
/// Tapping it asks to pick the item up.
/// </summary>
internal sealed class LootObject : Component, ITemplateFields, IWorldPressHandler
{
    public const string NameContainerAsset = "Font/NameContainer";
    // Labels are sized in screen pixels; the ground label reads a little smaller than a unit name.
    const float NameFontSize = 14f;
    static readonly Vector3 NameOffset = new(0f, 0.06f, 0f);

    // The worlds whose ground covers a mesh glow; never written, so every run shares it.
    static readonly ushort[] QuadGlowWorlds = [10, 132];

    // Colour tags take no room on the label.
    static readonly System.Text.RegularExpressions.Regex Tags = new("<[^>]*>", System.Text.RegularExpressions.RegexOptions.Compiled);

    public SpriteRenderer? Renderer;
    public GameObject? NameObject;
    TextMesh? _nameContainer;
    public SpriteRenderer? Background;
    public Vector2 Padding;
    MeshRenderer? _meshRenderer;
    MeshRenderer? _meshRendererQuad;
    ParticleEmitter? _particleSystem;
    public UICameraLook? CameraLook;
    string _name = string.Empty;
    readonly Sprite?[] _backgrounds = new Sprite?[2];
    uint _index;
    Material? _meshMaterial;
    Material? _quadMaterial;
    Item? _item;

    public uint Index => _index;

    public Item? Item => _item;

    public string LabelText => _nameContainer?.Text ?? string.Empty;

    public MeshRenderer? MeshGlow => _meshRenderer;

    public MeshRenderer? QuadGlow => _meshRendererQuad;

    public ParticleEmitter? Particles => _particleSystem;

    public void ReadFields(JsonElement fields, TemplateContext context)
    {
        context.Reference<SpriteRenderer>(TemplateFields.String(fields, "icon", "Icon"), r => Renderer = r);
        context.Reference(TemplateFields.String(fields, "name", "Name"), o => NameObject = o);
        context.Reference<SpriteRenderer>(TemplateFields.String(fields, "background", "Name/Background"), r => Background = r);
        context.Reference<MeshRenderer>(TemplateFields.String(fields, "glow", "Glow"), r => _meshRenderer = r);
        context.Reference<MeshRenderer>(TemplateFields.String(fields, "glowQuad", "GlowQuad"), r => _meshRendererQuad = r);
        context.Reference<ParticleEmitter>(TemplateFields.String(fields, "particles", "Particles"), r => _particleSystem = r);
        context.Reference<UICameraLook>(TemplateFields.String(fields, "cameraLook", "Name"), r => CameraLook = r);
        Padding = TemplateFields.Vector2(fields, "padding", Padding);
        _backgrounds[0] = context.Asset<Sprite>(TemplateFields.OptionalString(fields, "backgroundNormal"));
        _backgrounds[1] = context.Asset<Sprite>(TemplateFields.OptionalString(fields, "backgroundAncient"));
    }

    protected override void OnEnabled()
    {
        LanguageManager.OnChangeLanguage -= OnChangeLanguage;
        LanguageManager.OnChangeLanguage += OnChangeLanguage;
        if (CameraLook is not null)
            CameraLook.Enabled = true;
        StartRoutine(FitBackground());
    }

    protected override void OnDisabled()
    {
        LanguageManager.OnChangeLanguage -= OnChangeLanguage;
        if (Background is not null)
            Background.Enabled = false;
        _item = null;
        StopAllRoutines();
    }

    protected override void OnDestroyed()
    {
        LanguageManager.OnChangeLanguage -= OnChangeLanguage;
        _meshMaterial = _quadMaterial = null;
    }

    void OnChangeLanguage()
    {
        if (_item is null)
            return;
        SetItemName();
        StartRoutine(FitBackground());
    }

    public void SetData(LootData data)
    {
        // Each ground object tints its own glow.
        if (_meshMaterial is null && _meshRenderer is not null)
            _meshRenderer.Material = _meshMaterial = new Material(_meshRenderer.Material);
        if (_quadMaterial is null && _meshRendererQuad is not null)
            _meshRendererQuad.Material = _quadMaterial = new Material(_meshRendererQuad.Material);
        _index = data.Index;
        _item = data.Item;
        bool quad = Array.IndexOf(QuadGlowWorlds, WorldManager.World) >= 0;
        var used = quad ? _meshRendererQuad : _meshRenderer;
        var hidden = quad ? _meshRenderer : _meshRendererQuad;
        if (hidden is not null)
            hidden.GameObject.SetActive(false);
        if (used is not null)
        {
            used.GameObject.SetActive(data.ShowsGlow);
            string property = quad ? "_BaseColor" : "_Color";
            if (data.ShowsGlow && used.Material.HasProperty(property))
                used.Material.SetColor(property, Item.GetNameColor(_item));
        }
        _particleSystem?.GameObject.SetActive(data.ShowsParticles);
        if (Renderer is not null && _item is not null)
            Renderer.SetItemIcon(_item.IconId);
        if (_nameContainer is not { IsDestroyed: false } && NameObject is not null)
            _nameContainer = MakeLabel(NameObject);
        SetItemName();
        SetDisplayName();
    }

    static TextMesh MakeLabel(GameObject holder)
    {
        var label = NameContainerBuilder.Template.Instantiate(holder.Transform);
        label.Transform.LocalPosition = NameOffset;
        var text = label.GetComponent<TextMesh>() ?? label.AddComponent<TextMesh>();
        text.FontSize = NameFontSize;
        return text;
    }

    public void SetItemName()
    {
        _name = Item.GetNameFull(_item, true);
        // A world label draws plain text: the name's colour tag becomes the label's colour.
        if (_nameContainer is not null)
        {
            _nameContainer.Text = Tags.Replace(_name, string.Empty);
            _nameContainer.Color = Item.GetNameColor(_item);
        }
        if (Background is not null)
            Background.Sprite = _backgrounds[_item is { Ancient: not 0 } ? 1 : 0] ?? Background.Sprite;
    }

    public void SetDisplayName() => NameObject?.SetActive(LootManager.Instance.IsDisplayItemName);

    // The label is laid out by the end of the frame; its background is sized to it then.
    IEnumerator<Wait> FitBackground()
    {
        yield return Wait.EndOfFrame;
        if (_nameContainer is null || Background is null)
            yield break;
        GroundLabel.FitBackground(this, _nameContainer, _nameContainer.Text, Background, Padding);
    }

    // A tap on the item's collider; the own character walks to a far item first.
    void IWorldPressHandler.OnWorldPress() => OnTap();

    public void OnTap()
    {
        if (_item is not null && UIManager.IsAllowedToClickObject)
            LootManager.Instance.Loot(_index, true);
    }
}
