/*
 * Shows one of two renderers depending on the loaded map, tints its material and, if asked, swings
 * its opacity between two limits. The renderers come from Configure or from template fields; Init
 * fills in a fallback and caches the materials that SetColor, the pulse and the tween clean-up
 * share. Enabling runs Init, applies the current map, subscribes to later map loads and only then
 * starts the pulse, which looks at which renderer is active. Disabling undoes the subscription,
 * the routine and the tweens.
 */
using System.Text.Json;
using Client.Core;
using Engine;
using Engine.Tweens;

namespace Client.World;

/// <summary>
/// The ground mark of a unit's projector (target ring, PvP ring): a projected decal object, or on
/// maps 10 and 132 a flat quad; takes a colour and can pulse its opacity. A template that names
/// neither renderer uses its first mesh renderer as the decal object.
/// </summary>
public sealed class DecalController : Component, ITemplateFields
{
    // The worlds that take the quad decal; never written, so every run shares it.
    static readonly ushort[] QuadMaps = [10, 132];

    MeshRenderer? _decalObj;
    MeshRenderer? _decalQuad;
    bool _isOpacity;
    float _opacityDuration = 1f;
    System.Numerics.Vector2 _opacityRange = new(0f, 1f);
    Material? _quadMaterial;
    Material? _objMaterial;

    public Color Color { get; private set; } = Color.White;

    public MeshRenderer? DecalObject => _decalObj;
    public MeshRenderer? DecalQuad => _decalQuad;

    public void Configure(MeshRenderer? decal, MeshRenderer? quad, bool pulse = false, float duration = 1f, float low = 0f, float high = 1f)
    {
        _decalObj = decal;
        _decalQuad = quad;
        _isOpacity = pulse;
        _opacityDuration = duration;
        _opacityRange = new(low, high);
        // Clearing the cached materials makes the next Init fetch them from the new renderers,
        // since it fills only empty fields.
        _objMaterial = _quadMaterial = null;
    }

    public void ReadFields(JsonElement fields, TemplateContext context)
    {
        if (TemplateFields.OptionalString(fields, "decal") is { } decal)
            context.Reference<MeshRenderer>(decal, r => _decalObj = r);
        if (TemplateFields.OptionalString(fields, "quad") is { } quad)
            context.Reference<MeshRenderer>(quad, r => _decalQuad = r);
        _isOpacity = TemplateFields.Bool(fields, "opacity", _isOpacity);
        _opacityDuration = TemplateFields.Float(fields, "opacityDuration", _opacityDuration);
        _opacityRange = TemplateFields.Vector2(fields, "opacityRange", _opacityRange);
    }

    public void Init()
    {
        // The search runs only when both renderers are missing, and includes inactive children
        // because LoadMapFinished may have switched the mark off.
        if (_decalObj is null && _decalQuad is null)
            _decalObj = GetComponentInChildren<MeshRenderer>(includeInactive: true);
        _objMaterial ??= _decalObj?.Material;
        _quadMaterial ??= _decalQuad?.Material;
    }

    protected override void OnEnabled()
    {
        Init();
        // The event reports only later loads, so the current map is applied by hand first.
        LoadMapFinished(WorldManager.World);
        WorldManager.OnLoadMapFinished += LoadMapFinished;
        if (_isOpacity)
            StartRoutine(Pulse());
    }

    protected override void OnDisabled()
    {
        WorldManager.OnLoadMapFinished -= LoadMapFinished;
        // Tweens are driven apart from the routine, so stopping it alone would leave the current
        // fade running.
        StopAllRoutines();
        KillTweens();
    }

    protected override void OnDestroyed()
    {
        _objMaterial = null;
        _quadMaterial = null;
    }

    public void LoadMapFinished(ushort mapId)
    {
        // Map 10 gives index 0 and shows the quad; map 5 gives -1 and shows the decal object.
        bool quad = Array.IndexOf(QuadMaps, mapId) >= 0;
        _decalObj?.GameObject.SetActive(!quad);
        _decalQuad?.GameObject.SetActive(quad);
    }

    public void SetColor(Color color)
    {
        // Lets a colour be set before the component is first enabled, when no material is cached
        // yet.
        Init();
        Color = color;
        if (_objMaterial is not null && _objMaterial.HasProperty(ShaderProperty.Color))
            _objMaterial.SetColor(ShaderProperty.Color, color);
        if (_quadMaterial is not null && _quadMaterial.HasProperty(ShaderProperty.BaseColor))
            _quadMaterial.SetColor(ShaderProperty.BaseColor, color);
    }

    // The renderers sit below this object, which is active while the pulse runs: their own flag says whether they show.
    IEnumerator<Wait> Pulse()
    {
        // The renderer is chosen anew each round, so a map change takes effect after both fades;
        // with nothing to pulse the routine ends until the next enable.
        while (true)
        {
            if (_decalObj is { GameObject.ActiveSelf: true } && _objMaterial is { } obj && obj.HasProperty(ShaderProperty.Opacity))
            {
                // With the default range (0, 1), opacity goes from its current value to 1, then
                // back to 0.
                foreach (var to in new[] { _opacityRange.Y, _opacityRange.X })
                {
                    var tween = Tweening.Float(obj.GetFloat(ShaderProperty.Opacity), to, _opacityDuration, v => obj.SetFloat(ShaderProperty.Opacity, v)).SetTarget(obj);
                    yield return Wait.Until(() => !tween.IsActive);
                }
            }
            else if (_decalQuad is { GameObject.ActiveSelf: true } && _quadMaterial is { } quad && quad.HasProperty(ShaderProperty.BaseColor))
            {
                foreach (var to in new[] { _opacityRange.Y, _opacityRange.X })
                {
                    // Each step rereads the colour and replaces only alpha, so a SetColor during
                    // the fade keeps its red, green and blue.
                    var tween = Tweening.Float(quad.GetColor(ShaderProperty.BaseColor).A, to, _opacityDuration,
                        v => quad.SetColor(ShaderProperty.BaseColor, quad.GetColor(ShaderProperty.BaseColor).WithAlpha(v))).SetTarget(quad);
                    yield return Wait.Until(() => !tween.IsActive);
                }
            }
            else
                yield break;
        }
    }

    void KillTweens()
    {
        // Finds the tweens by the material that Pulse gave them as target.
        if (_objMaterial is not null) Tweening.Kill(_objMaterial);
        if (_quadMaterial is not null) Tweening.Kill(_quadMaterial);
    }
}
