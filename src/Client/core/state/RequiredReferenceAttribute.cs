namespace Client.Core;

/// <summary>
/// Marks a reference a component cannot work without: the builder that makes the component must
/// hand it in (through the component's <c>Wire</c>). <see cref="Wiring"/> finds the ones left unset.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
internal sealed class RequiredReferenceAttribute : Attribute;
