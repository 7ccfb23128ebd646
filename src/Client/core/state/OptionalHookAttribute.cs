namespace Client.Core;

/// <summary>
/// Marks a class-wide delegate of the foundation that start-up need not point anywhere: its own
/// value is the real behaviour (a clock, the environment), a diagnostics listener, or a hook whose
/// owner is not in the client yet. Every other such delegate is a hook that
/// <c>ClientStartup.Install</c> must set: start-up fails naming the area that needs it (<see cref="Hooks"/>).
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
internal sealed class OptionalHookAttribute(string reason) : Attribute
{
    public string Reason { get; } = reason;
}
