using System.Text.Json;
using Engine;

namespace Client.Core;

/// <summary>
/// Makes its object track a target every frame. When the target goes away or is switched off, the
/// object returns to its pool (and is destroyed when it belongs to none).
/// </summary>
internal sealed class Follow : Component, ITemplateFields
{
    Routine? _routine;

    public Transform? ToFollow { get; set; }

    /// <summary>Copy the target's rotation too.</summary>
    public bool Rotate { get; set; } = true;

    /// <summary>Start following <see cref="ToFollow"/> whenever enabled.</summary>
    public bool AutoSet { get; set; }

    public bool IsFollowing { get; private set; }

    public void ReadFields(JsonElement fields, TemplateContext context)
    {
        if (TemplateFields.OptionalString(fields, "toFollow") is { } target)
            context.Reference(target, go => ToFollow = go?.Transform);
        Rotate = TemplateFields.Bool(fields, "rotate", Rotate);
        AutoSet = TemplateFields.Bool(fields, "autoSet", AutoSet);
    }

    public void SetFollowing(Transform? target)
    {
        ToFollow = target;
        IsFollowing = true;
        StopRoutine(_routine);
        _routine = StartRoutine(Track());
    }

    public void StopFollowing() => IsFollowing = false;

    protected override void OnEnabled()
    {
        if (AutoSet && ToFollow is not null)
            SetFollowing(ToFollow);
    }

    protected override void OnDisabled()
    {
        StopRoutine(_routine);
        _routine = null;
        IsFollowing = false;
        if (!AutoSet)
            ToFollow = null;
    }

    IEnumerator<Wait> Track()
    {
        while (IsFollowing && ToFollow is { } target && target.GameObject.IsAlive && target.GameObject.ActiveInHierarchy)
        {
            Transform.Position = target.Position;
            if (Rotate)
                Transform.Rotation = target.Rotation;
            yield return Wait.NextFrame;
        }
        _routine = null;
        IsFollowing = false;
        PoolManager.Despawn(GameObject, 0f);
    }
}
