namespace Client.Core;

/// <summary>
/// The shader property names every material change uses; the content's shaders read exactly these
/// ("_isExcelent" with one l). The engine addresses properties by name, so the name is the identifier.
/// </summary>
internal static class ShaderProperty
{
    public const string BaseColor = "_BaseColor";
    public const string BaseMap = "_BaseMap";
    public const string MainTex = "_MainTex";
    public const string Color = "_Color";
    public const string Level = "_Level";
    public const string Tile = "_Tile";
    public const string FillRate = "_FillRate";
    public const string IsExcellent = "_isExcelent";
    public const string IsNormal = "_isNormal";
    public const string IsAncient = "_isAncient";
    public const string LightsMap = "_LightsMap";
    public const string NumberA = "_NumberA";
    public const string NumberB = "_NumberB";
    public const string Alpha = "_Alpha";
    public const string Opacity = "_Opacity";
    public const string MaskTex = "_MaskTex";
    public const string ElementColor = "_ElementColor";
    public const string RimColor = "_RimColor";
    public const string RimEdgeDistance = "_RimEdgeDistance";
    public const string RimEdgePower = "_RimEdgePower";
    public const string RimStrength = "_RimStrength";
    public const string RimLightIntensity = "_RimLightIntensity";
    public const string MaxLevelSetUpgrade = "_MaxLevelSetUpgrade";
}
