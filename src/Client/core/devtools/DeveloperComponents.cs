using System.Text;
using Engine;

namespace Client.Core;

/// <summary>Marks an enumeration field as a set of flags for the editing tools; no run-time effect.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class EnumFlagsAttribute : Attribute;

/// <summary>A developer tool without behaviour.</summary>
public sealed class GrassTextTool : Component;

/// <summary>A developer tool without behaviour.</summary>
public sealed class TextUsageTool : Component;

/// <summary>A developer tool without behaviour: a label, a language and a text builder.</summary>
public sealed class FontMaker : Component
{
    public Engine.UI.Text? Label { get; set; }
    public string Language { get; set; } = "English";
    public StringBuilder Builder { get; } = new();
}
