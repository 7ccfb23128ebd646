/*
 * Lowers the alpha of a renderer's material frame by frame and destroys the faded object at the
 * end. ReadFields takes the settings from a template, and OnStart fills in missing references,
 * applies the starting alpha and, if FadeEnabled is set, starts FadeAll. FadeAll waits, runs
 * FadeOut to its end and then destroys; FadeOut by itself only fades.
 */
using System.Text.Json;
using Engine;

namespace Client.World;

/// <summary>Fades an object's material out in steps of 0.1 a frame and then destroys the object.</summary>
internal sealed class Fade : Component, ITemplateFields
{
    public GameObject? FadedObject;
    public Renderer? Renderer;
    public float StartingAlpha = 1f;
    public bool FadeEnabled;
    public float WaitSeconds = 0.1f;
    public float MinAlpha;
    Material? _material;

    public Material? Material => _material;

    public void ReadFields(JsonElement fields, TemplateContext context)
    {
        if (TemplateFields.OptionalString(fields, "fadedObject") is { } faded)
            context.Reference(faded, go => FadedObject = go);
        if (TemplateFields.OptionalString(fields, "renderer") is { } renderer)
            context.Reference<Renderer>(renderer, r => Renderer = r);
        // The present value is passed as the fallback, so a field the template omits keeps its
        // default.
        StartingAlpha = TemplateFields.Float(fields, "startingAlpha", StartingAlpha);
        FadeEnabled = TemplateFields.Bool(fields, "fadeEnabled", FadeEnabled);
        WaitSeconds = TemplateFields.Float(fields, "waitSeconds", WaitSeconds);
        MinAlpha = TemplateFields.Float(fields, "minAlpha", MinAlpha);
    }

    protected override void OnStart()
    {
        FadedObject ??= GameObject;
        Renderer ??= FadedObject.GetComponent<Renderer>();
        if (Renderer is null)
            return;
        // The renderer's own copy: a shared material must not fade everything that uses it.
        _material = Renderer.Material;
        SetAlpha(StartingAlpha);
        if (FadeEnabled)
            StartRoutine(FadeAll());
    }

    public IEnumerator<Wait> FadeAll()
    {
        yield return Wait.Seconds(WaitSeconds);
        // Stepped by hand, passing each wait on, so that the destruction below comes only after
        // the last step.
        var fade = FadeOut();
        while (fade.MoveNext())
            yield return fade.Current;
        // The object may have been destroyed by something else during the waits.
        if (FadedObject is { IsAlive: true } faded)
            GameObject.Destroy(faded);
    }

    public IEnumerator<Wait> FadeOut()
    {
        float alpha = StartingAlpha;
        while (alpha >= MinAlpha)
        {
            SetAlpha(alpha);
            yield return Wait.NextFrame;
            alpha -= 0.1f;
        }
        // The steps need not land on the minimum: from 0.35 to 0 they show 0.35, 0.25, 0.15 and
        // 0.05, and this sets the 0.
        SetAlpha(MinAlpha);
    }

    void SetAlpha(float alpha)
    {
        if (_material is null)
            return;
        var c = _material.Color;
        _material.Color = new Color(c.R, c.G, c.B, alpha);
    }

    /// <summary>
    /// Stopping the routine part-way also skips the destruction, which is FadeAll's last step.
    /// </summary>
    protected override void OnDisabled() => StopAllRoutines();
}
