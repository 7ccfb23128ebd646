/*
 * Keeps a spawned gate on the ground, labels it and turns taps or nearness into use requests.
 * Template references come in through ReadFields, then GateManager places the object, sets ID,
 * Flag and Distance, and calls SetName and Finish in that order. A tap goes through
 * GateManager.OnClick, which asks first, while the walk-in routine calls OnClickConfirm directly.
 * Both measure reach between floored cells. Disabling stops the routines and the ground updates.
 */
using System.Numerics;
using System.Text.Json;
using Client.Core;
using Client.UI;
using Engine;

namespace Client.World;

/// <summary>
/// A gate on the ground: its look, its destination's name over it turned to the camera, the tap
/// that asks to go through, and for walk-in gates the check that uses it when the own character
/// comes close.
/// </summary>
internal sealed class GateObject : Component, ITemplateFields, IWorldPressHandler
{
    // Labels are sized in screen pixels; a gate name reads a little larger than a unit name.
    const float NameFontSize = 20f;
    const float WalkInCheckSeconds = 0.5f, WalkInPauseSeconds = 1f;
    const int TooFarText = 935;

    public ParticleEmitter? GateImage;
    public GameObject? NameObject;
    public SpriteRenderer? Background;
    public Vector2 Padding;
    public UICameraLook? CameraLook;
    public ushort ID;
    public byte Flag;
    public byte Distance;
    TextMesh? _nameC;
    string _name = string.Empty;

    public string DestinationName => _name;

    /// <summary>
    /// Only bit 0 counts: a Flag of 3 is a walk-in gate, a Flag of 2 is not.
    /// </summary>
    public bool IsWalkIn => (Flag & 1) != 0;

    public void ReadFields(JsonElement fields, TemplateContext context)
    {
        context.Reference<ParticleEmitter>(TemplateFields.String(fields, "image", "Image"), p => GateImage = p);
        context.Reference(TemplateFields.String(fields, "name", "Name"), o => NameObject = o);
        context.Reference<SpriteRenderer>(TemplateFields.String(fields, "background", "Name/Background"), r => Background = r);
        context.Reference<UICameraLook>(TemplateFields.String(fields, "cameraLook", "Name"), c => CameraLook = c);
        Padding = TemplateFields.Vector2(fields, "padding", Padding);
    }

    protected override void OnEnabled()
    {
        if (CameraLook is not null)
            CameraLook.Enabled = true;
        // Removing before adding keeps a single subscription, so each coordinate update runs
        // FixGround once.
        WorldManager.OnUpdateCoordinate -= FixGround;
        WorldManager.OnUpdateCoordinate += FixGround;
        if (Background is not null)
            StartRoutine(FitBackground());
    }

    protected override void OnDisabled()
    {
        WorldManager.OnUpdateCoordinate -= FixGround;
        if (Background is not null)
            Background.Enabled = false;
        // This ends the walk-in check too, and OnEnabled does not restart it: that takes another
        // Finish.
        StopAllRoutines();
    }

    protected override void OnDestroyed() => WorldManager.OnUpdateCoordinate -= FixGround;

    public void SetName(string name)
    {
        if (NameObject is null)
            return;
        // True for a missing label and for a destroyed one. A living label is reused, so the
        // background's shift below happens once per label and does not add up over repeated calls.
        if (_nameC is not { IsDestroyed: false })
        {
            var label = NameContainerBuilder.Template.Instantiate(NameObject.Transform);
            _nameC = label.GetComponent<TextMesh>() ?? label.AddComponent<TextMesh>();
            _nameC.FontSize = NameFontSize;
            if (Background is not null)
                Background.Transform.Position -= new Vector3(0f, 0.01f, 0f);
        }
        _name = name ?? string.Empty;
        _nameC.Text = _name;
        // An empty name hides the whole name object.
        NameObject.SetActive(_name.Length > 0);
    }

    public string LabelText => _nameC?.Text ?? string.Empty;

    /// <summary>
    /// Call it after Flag is set, because the flag is read here once to decide whether the routine
    /// starts.
    /// </summary>
    public void Finish()
    {
        if (IsWalkIn)
            StartRoutine(WalkIn());
    }

    IEnumerator<Wait> WalkIn()
    {
        while (true)
        {
            yield return Wait.Seconds(WalkInCheckSeconds);
            if (WorldHooks.OwnPlayer() is not { } me)
                continue;
            // Whole cells are compared: a gate at x 10.0 and a character at x 13.9 on the same z
            // are 3 apart, so a Distance of 3 still reaches.
            if (WorldData.DistanceFloor(Transform.Position, me.Transform.Position) > Distance)
                continue;
            // GateManager drops the call while an earlier request is pending, so staying in reach
            // does not send on every pass.
            GateManager.OnClickConfirm(ID, Transform.Position.X, Transform.Position.Z, Transform.EulerAngles.Y);
            yield return Wait.Seconds(WalkInPauseSeconds);
        }
    }

    // The ground under a gate may only exist once its chunk is shown.
    void FixGround(Vector2 cell)
    {
        // The height is looked up at the gate's own x and z; the cell passed in is not used.
        var ground = WorldManager.GetHeight(Transform.Position.X, Transform.Position.Z);
        if (ground != Transform.Position)
            Transform.Position = ground;
    }

    IEnumerator<Wait> FitBackground()
    {
        // Waiting for the end of the frame lets a SetName made in the same frame come first, since
        // the fit needs the label and its text.
        yield return Wait.EndOfFrame;
        if (_nameC is null || Background is null)
            yield break;
        GroundLabel.FitBackground(this, _nameC, _nameC.Text, Background, Padding);
    }

    /// <summary>The gate's collider was tapped.</summary>
    public void OnTap()
    {
        if (!SceneLoader.IsGameplay || !UIManager.IsAllowedToClickObject || WorldHooks.OwnPlayer() is not { } me)
            return;
        if (WorldData.DistanceFloor(Transform.Position, me.Transform.Position) > Distance)
            UIPopUpManager.ShowNotification(TooFarText);
        else
            GateManager.OnClick(this);
    }

    void IWorldPressHandler.OnWorldPress() => OnTap();
}
