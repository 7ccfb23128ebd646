using System.Text.Json;
using Client.Core;
using Client.Data;
using Client.Social;
using Client.Units;
using Client.World;
using Engine;

namespace Client.Events.Activities;

/// <summary>
/// A mining area's world object: its stage effects (stage s shows s + 1 of them), the part that shows
/// while the area can be mined, the tap target, and the progress ring of a dig. A dig is five hits
/// over 7 s; it fails as soon as the area stops being the one being mined.
/// </summary>
internal sealed class GeodeMiningArea : Component, ITemplateFields, IWorldPressHandler
{
    public const int Hits = 5;
    public const float FirstHitDelay = 1f, HitInterval = 1.5f;
    public const string HitSound = "SendMine_Attack";
    const int NotSafeText = 1513;

    public GameObject? Visible;
    public GameObject[] StageEffect = [];
    public Collider? Collider;
    public GameObject? CurrentStatus;
    public Renderer? CurrentProgress;
    public ushort Index;
    Material? _ring;
    Routine? _dig;

    public bool IsDigging => _dig is not null;
    public float Fill => _ring?.GetFloat("FillRate") ?? 0f;
    public int ShownStageEffects => StageEffect.Count(e => e.ActiveSelf);

    public void ReadFields(JsonElement fields, TemplateContext context)
    {
        context.Reference(TemplateFields.String(fields, "visible", ""), go => Visible = go);
        context.Reference<Collider>(TemplateFields.String(fields, "collider", ""), c => Collider = c);
        context.Reference(TemplateFields.String(fields, "status", ""), go => CurrentStatus = go);
        context.Reference<Renderer>(TemplateFields.String(fields, "progress", ""), r => CurrentProgress = r);
        if (TemplateFields.TryGet(fields, "stageEffects", out var effects) && effects.ValueKind == JsonValueKind.Array)
        {
            var found = new GameObject?[effects.GetArrayLength()];
            int i = 0;
            foreach (var path in effects.EnumerateArray())
            {
                int slot = i++;
                context.Reference(path.GetString() ?? "", go => found[slot] = go);
            }
            context.Reference("", _ => StageEffect = [.. found.OfType<GameObject>()]);
        }
    }

    protected override void OnCreated()
    {
        Collider ??= GetComponent<Collider>();
        // Each area fills its own ring.
        if (CurrentProgress is not null) _ring = CurrentProgress.Material;
        CurrentStatus?.SetActive(false);
    }

    public void UpdateStage(byte stage)
    {
        for (int i = 0; i < StageEffect.Length; i++) StageEffect[i].SetActive(i <= stage);
    }

    public void SetVisible(bool visible)
    {
        Visible?.SetActive(visible);
        if (Collider is not null) Collider.Enabled = visible;
    }

    public void SetProgress(int hits)
    {
        _ring?.SetFloat("FillRate", hits / (float)Hits);
        // The ring's part grows round with the fill where no shader reads the rate.
        if (CurrentProgress is not null)
            CurrentProgress.Transform.LocalScale = new System.Numerics.Vector3(Math.Max(hits, 0.001f) / Hits, 1f, Math.Max(hits, 0.001f) / Hits);
    }

    public void BeginMining()
    {
        SetProgress(0);
        CurrentStatus?.SetActive(true);
        StopRoutine(_dig);
        _dig = StartRoutine(Dig());
    }

    public void EndMining()
    {
        CurrentStatus?.SetActive(false);
        StopRoutine(_dig);
        _dig = null;
    }

    IEnumerator<Wait> Dig()
    {
        yield return Wait.Seconds(FirstHitDelay);
        bool success = true;
        for (int hit = 1; hit <= Hits; hit++)
        {
            if (GeodeManager.CurrentMiningArea != Index)
            {
                success = false;
                break;
            }
            AudioManager.PlayClip(new AudioEventData("", "", HitSound, true, false, false));
            SetProgress(hit);
            if (hit < Hits) yield return Wait.Seconds(HitInterval);
        }
        CurrentStatus?.SetActive(false);
        _dig = null;
        if (success) GeodeManager.SendEndMining(Index);
    }

    void IWorldPressHandler.OnWorldPress() => OnTap();

    /// <summary>The area was tapped: too far, it is walked to; near, its data is asked for.</summary>
    public void OnTap()
    {
        if (!UI.UIManager.IsAllowedToClickObject || ViewportManager.Me is not { } me)
            return;
        if (!me.IsSafe)
        {
            ChatManager.AddEventMessage(TextManager.GetText(NotSafeText), ItemColorType.GetColor(ItemColorType.LOW_LEVEL));
            return;
        }
        if (!me.IsLive)
            return;
        if (WorldData.DistanceFloor(me.Transform.Position, Transform.Position) > 1f)
        {
            Combat.AutoAttackProc.BeingFollowMiningArea(Index, Transform, 1f, false);
            return;
        }
        GeodeManager.FaceArea(me, Transform.Position);
        ViewportManager.SendAction(0, me.LootAtDirection, ViewportManager.NoTarget);
        GeodeManager.RequestData(Index);
    }
}
