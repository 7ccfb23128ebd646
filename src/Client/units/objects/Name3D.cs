using System.Numerics;
using Client.Core;
using Client.Data;
using Client.UI;
using Client.World;
using Engine;

namespace Client.Units;

/// <summary>
/// The plate above a world unit, from the bottom up: HP bar, name line (with its title), guild or
/// team line with the emblem, and a speech bubble that closes by itself; the elemental icon sits
/// beside them. It follows its object every frame, faces the camera and goes back when the object
/// is gone. Every value it shows comes from its object.
/// </summary>
public sealed class Name3D : Component
{
    public const int DIALOG_DURATION = 10;
    const string FillRate = "_FillRate";
    const string BaseMap = "_BaseMap";

    public TextMesh? GuildText;
    public MeshRenderer? GuildEmblem;
    public TextMesh? NameText;
    public Transform? DialogBox;
    public SpriteRenderer? DialogSprite;
    public TextMesh? DialogText;
    public Vector2 DialogPadding;
    public MeshRenderer? HPFill;
    /// <summary>The bar's full length behind the fill.</summary>
    public MeshRenderer? HPTrack;
    public MeshRenderer? ElementalAttribute;
    public UICameraLook? CameraLook;

    /// <summary>World height of one text line of the plate.</summary>
    public float LineHeight = 0.45f;

    internal string _name = string.Empty;
    internal float _dialogTime;
    internal float _dialogDuration;
    internal Transform? NameRectTransform, GuildRectTransform, HPTransform;

    float _hpWidth;
    public ObjectBase? ToFollow { get; set; }
    Material? _hpMaterial, _guildMaterial, _elementalMaterial;
    internal bool _isTeam;
    internal uint _titleId;
    internal string _title = string.Empty;

    /// <summary>The size the bubble's background was fitted to.</summary>
    public Vector2 DialogSize { get; private set; }

    public bool IsDialogShown => DialogBox?.GameObject.ActiveSelf ?? false;

    public string NameLine => NameText?.Text ?? string.Empty;

    public string GuildLine => GuildText?.Text ?? string.Empty;

    protected override void OnCreated()
    {
        NameRectTransform = NameText?.Transform;
        GuildRectTransform = GuildText?.Transform;
        HPTransform = HPFill?.Transform;
        _hpWidth = HPTransform?.LocalScale.X ?? 0f;
    }

    protected override void OnEnabled()
    {
        SetGuild(null, string.Empty);
        if (NameText is not null)
            NameText.Text = string.Empty;
        SetDialog(string.Empty, DIALOG_DURATION);
        SetHP(0);
        if (CameraLook is not null)
            CameraLook.Enabled = true;
    }

    protected override void OnDestroyed()
    {
        _hpMaterial = _guildMaterial = _elementalMaterial = null;
    }

    public void SetName(string value)
    {
        _name = value ?? string.Empty;
        UpdateName();
    }

    public void SetTitle(uint titleId, string title)
    {
        _titleId = titleId;
        _title = title ?? string.Empty;
        UpdateName();
    }

    public void UpdateName()
    {
        if (NameText is null)
            return;
        NameText.Text = FormatName();
    }

    string FormatName()
    {
        if (_titleId == 0)
            return _name;
        var format = LanguageManager.GetText(LanguageFile.Title, _titleId, _title);
        if (string.IsNullOrEmpty(format))
            return _name;
        try
        {
            return string.Format(System.Globalization.CultureInfo.InvariantCulture, format, _name);
        }
        catch (FormatException e)
        {
            Logger.LogException(e, true, format);
            return _name;
        }
    }

    /// <summary>The name line's gradient: the top colour above, the bottom colour below.</summary>
    public void SetNameColor((Color Top, Color Bottom) colors)
    {
        if (NameText is not null)
            NameText.Color = colors.Top;
        NameBottomColor = colors.Bottom;
    }

    /// <summary>The lower colour of the name line (the label draws one colour; the gradient's lower half is kept here).</summary>
    public Color NameBottomColor { get; private set; } = Color.White;

    public void SetDisplayName(bool shown)
    {
        NameText?.GameObject.SetActive(shown);
        UpdateContent();
    }

    public void SetDisplayGuild(bool shown)
    {
        GuildText?.GameObject.SetActive(shown);
        GuildEmblem?.GameObject.SetActive(shown);
        UpdateContent();
    }

    public void SetDisplayHP(bool shown)
    {
        HPFill?.GameObject.SetActive(shown);
        HPTrack?.GameObject.SetActive(shown);
        UpdateContent();
    }

    internal void SetGuild(IGuildRecord? info, string alliance)
    {
        if (_isTeam)
            return;
        if (info is null)
        {
            if (GuildText is not null)
                GuildText.Text = string.Empty;
            SetDisplayGuild(false);
            return;
        }
        if (GuildText is not null)
            GuildText.Text = string.IsNullOrEmpty(alliance) ? $"<{info.Name}>" : $"<{info.Name} - {alliance}>";
        SetBaseMap(GuildEmblem, ref _guildMaterial, info.EmblemTexture);
        SetDisplayGuild(true);
    }

    public void SetGuildColor(Color color)
    {
        if (!_isTeam && GuildText is not null)
            GuildText.Color = color;
    }

    public void SetTeam(Color color, string teamName, ReadOnlySpan<byte> teamEmblem)
    {
        if (!string.IsNullOrEmpty(teamName))
        {
            _isTeam = true;
            if (GuildText is not null)
            {
                GuildText.Text = "<" + teamName + ">";
                GuildText.Color = color;
            }
            SetBaseMap(GuildEmblem, ref _guildMaterial, SocialHooks.CreateEmblemTexture(teamEmblem));
            SetDisplayGuild(true);
            return;
        }
        if (!_isTeam)
            return;
        _isTeam = false;
        if (GuildText is not null)
            GuildText.Text = string.Empty;
        SetDisplayGuild(false);
    }

    public void SetHP(byte percent)
    {
        if (HPFill is null)
            return;
        float rate = Math.Min(percent, (byte)100) / 100f;
        _hpMaterial ??= HPFill.Material;
        _hpMaterial.SetFloat(FillRate, rate);
        // The quad itself shrinks towards its left end as well, for renderers that draw it whole.
        if (HPTransform is { } bar && _hpWidth > 0f)
        {
            bar.LocalScale = bar.LocalScale with { X = _hpWidth * rate };
            bar.LocalPosition = bar.LocalPosition with { X = -_hpWidth * (1f - rate) / 2f };
        }
    }

    public float HPFillRate => _hpMaterial?.GetFloat(FillRate) ?? 0f;

    public void SetElementalAttribute(byte value)
    {
        if (ElementalAttribute is null)
            return;
        if (value is < 1 or > 5)
        {
            ElementalAttribute.GameObject.SetActive(false);
            return;
        }
        ElementalAttribute.GameObject.SetActive(true);
        SetBaseMap(ElementalAttribute, ref _elementalMaterial, GCX_CharacterWorld.GetElementalAttributeTexture(value - 1));
    }

    static void SetBaseMap(MeshRenderer? renderer, ref Material? copy, Texture? texture)
    {
        if (renderer is null)
            return;
        copy ??= renderer.Material;
        copy.SetTexture(BaseMap, texture);
        copy.MainTexture = texture;
    }

    public void SetDialog(string text, int duration)
    {
        if (DialogBox is null || DialogText is null)
            return;
        if (string.IsNullOrEmpty(text))
        {
            _dialogTime = 0f;
            DialogBox.GameObject.SetActive(false);
            DialogText.Text = string.Empty;
            return;
        }
        DialogText.Text = text;
        DialogBox.GameObject.SetActive(true);
        _dialogTime = (float)Time.Time;
        _dialogDuration = duration <= 0 ? DIALOG_DURATION : duration;
        StartRoutine(FitDialog());
    }

    // The text is laid out by the end of the frame; the bubble is sized to it then.
    IEnumerator<Wait> FitDialog()
    {
        yield return Wait.EndOfFrame;
        if (DialogText is null)
            yield break;
        var metrics = Engine.UI.UISystem.For(Runtime).FontMetrics;
        float width = 0f;
        foreach (var rune in DialogText.Text.EnumerateRunes())
            width += metrics.GetAdvance(0, DialogText.FontSize, rune.Value, Engine.UI.FontStyle.Normal);
        var size = new Vector2(width, metrics.GetLineHeight(0, DialogText.FontSize));
        DialogSize = size + DialogPadding;
        if (DialogSprite is not null)
            DialogSprite.Transform.LocalScale = new Vector3(DialogSize.X / 100f, DialogSize.Y / 100f, 1f);
    }

    public void UpdateDialog()
    {
        if (IsDialogShown && Time.Time - _dialogTime >= _dialogDuration)
            SetDialog(string.Empty, DIALOG_DURATION);
    }

    /// <summary>Stacks the shown parts from the bottom up: HP bar, name, guild, then the bubble.</summary>
    public void UpdateContent()
    {
        float a = 0f;
        if (HPTransform is { GameObject.ActiveSelf: true } hp)
            a = hp.LocalScale.Y + hp.LocalPosition.Y;
        if (NameRectTransform is { GameObject.ActiveSelf: true } name)
        {
            name.LocalPosition = new Vector3(0f, a, 0f);
            a += LineHeight;
        }
        if (GuildRectTransform is { GameObject.ActiveSelf: true } guild)
        {
            guild.LocalPosition = new Vector3(0f, a, 0f);
            a += LineHeight;
        }
        if (DialogBox is not null)
            DialogBox.LocalPosition = new Vector3(0f, a, 0f);
    }

    protected override void OnLateUpdate()
    {
        if (ToFollow is not { IsAlive: true } follow)
        {
            PoolManager.Despawn(GameObject, 0f);
            return;
        }
        UpdateContent();
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, PlateHeight(follow), p.Z);
        UpdateDialog();
    }

    /// <summary>Players: their height + 2.3, more on a mount (0.3) or with wings or under water (0.2);
    /// others: the top of their click collider, more with wings.</summary>
    public static float PlateHeight(ObjectBase follow)
    {
        var unit = follow.ToUnit;
        if (follow.Type == WorldObjectType.Player)
        {
            float b = unit is not null && unit.GetMountType() != MountType.None ? 0.3f
                : unit is { HasWings: true } || WorldData.IsSwimZone() ? 0.2f
                : 0f;
            return follow.Transform.Position.Y + 2.3f + b;
        }
        return follow.GetHeight() + (unit is { HasWings: true } ? 0.4f : 0f);
    }
}
