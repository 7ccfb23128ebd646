using System.Text.Json;
using Client.Core;
using Client.UI;
using Engine;

namespace Client.World;

/// <summary>A spot the own character can sit on, float at or lean against, taken by clicking its collider.</summary>
internal sealed class AI_Rest : Component, ITemplateFields, IWorldPressHandler
{
    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public Action<AI_Rest>? TakeRest;
    }

    static State S => ClientContext.Current.Get<State>();

    public RestType Type;

    /// <summary>What a click on a spot asks of the own character: to walk there, or to take it when
    /// already there. Automatic play's follow answers once installed.</summary>
    public static Action<AI_Rest> TakeRest { get => S.TakeRest ?? throw Hooks.NotSet("AI_Rest.TakeRest"); set => S.TakeRest = value; }

    public void ReadFields(JsonElement fields, TemplateContext context) => Type = TemplateFields.Enum(fields, "type", Type);

    /// <summary>The spot's collider was clicked: walk there, or take it at once when already there.</summary>
    public void OnClick()
    {
        if (UIManager.IsAllowedToClickObject)
            TakeRest(this);
    }

    void IWorldPressHandler.OnWorldPress() => OnClick();
}

internal enum RestType
{
    Sit = 0,
    SitChair = 1,
    Float = 2,
    Lean = 3,
}
