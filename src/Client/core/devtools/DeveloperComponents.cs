using System.Text;
using Engine;

namespace Client.Core;

/// <summary>Marks an enumeration field as a set of flags for the editing tools; no run-time effect.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
internal sealed class EnumFlagsAttribute : Attribute;

/// <summary>A developer tool without behaviour.</summary>
internal sealed class GrassTextTool : Component;

/// <summary>A developer tool without behaviour.</summary>
internal sealed class TextUsageTool : Component;

/// <summary>A developer tool without behaviour: a label, a language and a text builder.</summary>
internal sealed class FontMaker : Component
{
    public Engine.UI.Text? Label { get; set; }
    public string Language { get; set; } = "English";
    public StringBuilder Builder { get; } = new();
}
