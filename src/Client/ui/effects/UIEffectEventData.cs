using Engine;

namespace Client.UI;

/// <summary>A request to play interface effect <see cref="Id"/> under <see cref="Parent"/>.</summary>
internal readonly record struct UIEffectEventData(int Id, Transform? Parent);
