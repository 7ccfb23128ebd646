using System.Numerics;

namespace Engine;

/// <summary>
/// The values a material hands the lit shader, read from its named properties: the colour
/// ("_Color" times "_BaseColor", alpha times "_Alpha" and "_Opacity"), the texture ("_MainTex",
/// else "_BaseMap"), emission ("_EmissionColor"), a rim light ("_RimColor" with "_RimStrength",
/// "_RimEdgePower" and "_RimLightIntensity") and "_Dissolve" (0 whole to 1 gone). A material
/// without a property keeps the neutral value, so content that sets none draws plainly.
/// </summary>
public readonly record struct MaterialSurface(
    Color Color,
    Texture? Texture,
    Vector3 Emission,
    Vector4 Rim,
    float RimPower,
    float Dissolve,
    MaterialBlend Blend,
    bool Unlit,
    bool Splat)
{
    /// <summary>The shader of terrain: layers "_Splat0" to "_Splat3" blended by the mesh's vertex colours.</summary>
    public const string TerrainShader = "Terrain";

    public static readonly string[] SplatLayers = ["_Splat0", "_Splat1", "_Splat2", "_Splat3"];

    public const string BaseColor = "_BaseColor";
    public const string BaseMap = "_BaseMap";
    public const string Alpha = "_Alpha";
    public const string Opacity = "_Opacity";
    public const string EmissionColor = "_EmissionColor";
    public const string RimColor = "_RimColor";
    public const string RimStrength = "_RimStrength";
    public const string RimEdgePower = "_RimEdgePower";
    public const string RimLightIntensity = "_RimLightIntensity";
    public const string DissolveAmount = "_Dissolve";

    /// <summary>Emission, rim or dissolve are on: the surface needs its own shader values, not only a colour.</summary>
    public bool HasEffects => Emission != Vector3.Zero || Rim.W > 0f || Dissolve > 0f || Splat;

    public static MaterialSurface Read(Material m)
    {
        if (IsLevelShader(m.ShaderName))
            return ReadLevel(m);
        var color = m.Color;
        if (m.HasProperty(BaseColor))
            color *= m.GetColor(BaseColor);
        float alpha = color.A * m.GetFloat(Alpha, 1f) * m.GetFloat(Opacity, 1f);
        color = color.WithAlpha(alpha);

        var texture = m.MainTexture ?? m.GetTexture(BaseMap);
        var emission = Vector3.Zero;
        if (m.HasProperty(EmissionColor))
        {
            var e = m.GetColor(EmissionColor);
            emission = new Vector3(e.R, e.G, e.B);
        }
        var rim = Vector4.Zero;
        float power = 2f;
        if (m.HasProperty(RimColor))
        {
            var r = m.GetColor(RimColor);
            float strength = m.GetFloat(RimStrength, 1f) * m.GetFloat(RimLightIntensity, 1f) * r.A;
            rim = new Vector4(r.R, r.G, r.B, MathF.Max(0f, strength));
            power = MathF.Max(0.1f, m.GetFloat(RimEdgePower, 2f));
        }
        float dissolve = Math.Clamp(m.GetFloat(DissolveAmount, 0f), 0f, 1f);
        bool unlit = m.ShaderName is Material.UnlitShader or "Particles" or "UI";
        bool splat = m.ShaderName == TerrainShader;
        if (splat && texture is null)
            texture = m.GetTexture(SplatLayers[0]);
        var blend = m.Blend;
        // A colour faded through "_Alpha" or "_Opacity" blends like one faded through "_Color".
        if (blend == MaterialBlend.Opaque && alpha < 0.999f && !m.BlendChosen)
            blend = MaterialBlend.Alpha;
        return new MaterialSurface(color, texture, emission, rim, power, dissolve, blend, unlit, splat);
    }

    /// <summary>Item level shaders: their names hold "Level".</summary>
    public static bool IsLevelShader(string shader) => shader.Contains("Level", StringComparison.Ordinal);

    public const string Level = "_Level", IsExcellent = "_isExcelent", IsAncient = "_isAncient";

    // The most a level glow adds on a surface's edge and over all of it. Above these a suit of highly
    // levelled armour drowns in its glow and reads as a bright, hollow figure in place of its plates.
    public const float MaxLevelRim = 0.6f, MaxLevelEmission = 0.12f;

    // An item's level shader: "_BaseColor" is the surface and "_Color" the glow, which grows from
    // level 7 and is stronger on excellent and ancient items.
    static MaterialSurface ReadLevel(Material m)
    {
        var surface = m.HasProperty(BaseColor) ? m.GetColor(BaseColor) : Color.White;
        float alpha = surface.A * m.GetFloat(Alpha, 1f) * m.GetFloat(Opacity, 1f);
        var glow = m.Color;
        float level = m.GetFloat(Level, 0f);
        float strength = Math.Clamp((level - 6f) / 9f, 0f, 1.5f)
            + (m.GetFloat(IsExcellent, 0f) > 0f ? 0.35f : 0f) + (m.GetFloat(IsAncient, 0f) > 0f ? 0.5f : 0f);
        // An ancient item at the highest level glows fully.
        float share = MathF.Min(strength / 1.5f, 1f);
        var rim = new Vector4(glow.R, glow.G, glow.B, MaxLevelRim * share);
        var emission = new Vector3(glow.R, glow.G, glow.B) * (MaxLevelEmission * share);
        var texture = m.MainTexture ?? m.GetTexture(BaseMap);
        var blend = m.Blend;
        if (blend == MaterialBlend.Opaque && alpha < 0.999f && !m.BlendChosen)
            blend = MaterialBlend.Alpha;
        return new MaterialSurface(surface.WithAlpha(alpha), texture, emission, rim, 3f, Math.Clamp(m.GetFloat(DissolveAmount, 0f), 0f, 1f), blend, false, false);
    }
}
