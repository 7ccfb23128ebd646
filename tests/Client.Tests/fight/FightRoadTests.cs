using System.Numerics;
using Client.Combat;
using Client.Core;
using Client.Hud;
using Client.Net;
using Client.Tests.Login;
using Client.Tests.Login.Characters;
using Client.Tests.Login.Reconnect;
using Client.Units;
using Client.World;
using Engine;
using Engine.UI;
using Sandbox.Content;
using Sandbox.World;
using Sandbox.World.Sim;

namespace Client.Tests.Fight;

/// <summary>
/// The main road's fight as a player has it: the real client logs in, plays the sample character,
/// walks out of the town with clicks on the ground, clicks a wolf, strikes it with the attack button
/// and a skill of the bar, watches the numbers and the life bar, kills it, sees it come back, and is
/// bitten in return.
/// </summary>
public sealed class FightRoadTests
{
    [Fact]
    public async Task A_wolf_outside_the_town_is_clicked_struck_with_attacks_and_a_skill_killed_and_comes_back()
    {
        var road = FieldRoad.Play();
        await using var _ = road;
        var world = road.Sandbox.World;
        road.RunUntil(() => PoolManager.Exist(DamageMeldra.Key) is not null, 30, "the server's damage setting did not arrive");
        var session = road.Session();
        var me = (WorldPlayer)ViewportManager.Me!;
        Assert.True(WorldManager.IsSafe);
        Assert.False(UISkillAction.Instance.IsOpen);

        FieldRoad.WalkOutWest(road, me);
        Assert.False(WorldManager.IsSafe);
        Assert.True(UISkillAction.Instance.IsOpen);

        var bites = new List<int>();
        AttackManager.OnDamageReceive += bites.Add;

        // The nearest wolf of the pack, on the screen.
        var wolf = NearestWolf(road, session);
        var unit = ViewportManager.FindCreature(wolf.Index)!;
        PressOn(road, unit);
        Assert.Equal(wolf.Index, ViewportManager.TargetIndex);
        // The click walks up and strikes. A click the client refuses (a wall between the two, the own
        // character still in a motion) starts nothing, and a walk may end short of a wolf that wandered
        // off: while the own character stands, the player clicks the wolf again.
        road.RunUntil(() =>
        {
            if (Accepted(world, session).Any(a => a.Target == wolf.Index))
                return true;
            if (!me.IsMove)
                PressAgain(road, unit);
            return false;
        }, 60, "the click's attack never reached the server");

        // Held attack button: normal attacks until numbers show and the life bar falls.
        var bar = UISkillAction.Instance;
        Hold(road, Button(bar, UISkillActionBuilder.AttackButtonId));
        road.RunUntil(() => NumbersOver(unit).Count > 0, 30, "no damage number came up over the wolf");
        road.RunUntil(() => unit.HP < 100 && unit.HP == wolf.HpPercent, 30, "the wolf's life bar did not fall");
        // The target frame shows the wolf and its life falling with the plate's.
        var target = UITargetFrame.Instance;
        Assert.True(target.IsOpen);
        road.RunUntil(() => target.Power.Text!.Value == unit.HP + "%", 5, "the target frame's life did not follow");
        Assert.Equal(unit.HP / 100f, target.Power.Fill!.fillAmount, 3);
        // The plate's bar is drawn shorter, in proportion.
        var plate = unit.Name3D!;
        Assert.Equal(plate.HPFillRate, plate.HPTransform!.LocalScale.X / 1.2f, 3);
        Assert.True(plate.HPFillRate < 1f);
        Release(road);
        Assert.All(Accepted(world, session), a => Assert.Equal(0, a.Skill));

        // It fights back: the own character's numbers, the potions' signal and the own life bar.
        road.RunUntil(() => bites.Count > 0, what: "the wolf's bite never reached the character");
        var user = UserManager.Instance;
        road.RunUntil(() => user.GetPower(UnitPower.Life) < user.GetPowerMax(UnitPower.Life), 10, "the own life never fell");
        var ownFrame = road.Find<UIPlayerFrame>()!;
        Assert.True(ownFrame.Power[UnitPower.Life].Fill!.fillAmount < 1f);
        Assert.Equal($"{user.GetPower(UnitPower.Life)} / {user.GetPowerMax(UnitPower.Life)}", ownFrame.Power[UnitPower.Life].Text!.Value);
        Assert.True(unit.IsLive);

        // A skill from the bar: its request, and its effect launched.
        var skill = bar.Slot![0].GetSkill()!.Id;
        Hold(road, Button(bar, 0));
        road.RunUntil(() => Accepted(world, session).Any(a => a.Skill == skill), 30, "the bar's skill never reached the server");
        road.RunUntil(() => road.Host.Runtime.Objects.FindObjectsOfType<SkillTemplate>()
            .Any(e => e.GameObject.ActiveInHierarchy && e.GameObject.Name.StartsWith($"Skill_{skill}")), 30, "the skill's effect did not launch");
        Release(road);

        // Attacks until it dies.
        Hold(road, Button(bar, UISkillActionBuilder.AttackButtonId));
        road.RunUntil(() => !unit.IsLive, 60, "the wolf did not die");
        Release(road);
        Assert.False(wolf.IsAlive);

        // Its spot brings a new one into the view.
        road.RunUntil(() => world.Population.Monsters.Any(m => m.Spawn == wolf.Spawn && m.IsAlive && m.Index != wolf.Index
            && ViewportManager.FindCreature(m.Index) is { IsLive: true }), 60, "the wolf did not come back");
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }

    internal static IEnumerable<AttackReportView> Accepted(SandboxWorld world, WorldSession session) =>
        world.Combat.Attacks.Where(a => a.Attacker == session.Index && a.Refusal is null).Select(a => new AttackReportView(a.Target, a.Skill));

    internal readonly record struct AttackReportView(uint Target, ushort Skill);

    internal static SimMonster NearestWolf(LoginRoad road, WorldSession session)
    {
        SimMonster? wolf = null;
        road.RunUntil(() =>
        {
            var c = session.Character!;
            wolf = road.Sandbox.World.Population.Monsters.Where(m => m.IsAlive && m.World == 0 && ViewportManager.FindCreature(m.Index) is { IsLive: true })
                .OrderBy(m => (m.X - c.X) * (m.X - c.X) + (m.Z - c.Y) * (m.Z - c.Y)).FirstOrDefault();
            return wolf is not null && OnScreen(road, ViewportManager.FindCreature(wolf.Index)!, out _);
        }, 30, "no wolf came into view");
        return wolf!;
    }

    static bool OnScreen(LoginRoad road, WorldUnit unit, out Vector3 at)
    {
        at = default;
        if (CameraManager.Camera is not { } camera)
            return false;
        at = camera.WorldToScreenPoint(unit.Transform.Position + new Vector3(0f, 0.5f, 0f));
        return at.Z > 0 && at.X is > 0 and < 1280 && at.Y > 0 && at.Y < road.Host.Runtime.Screen.Height;
    }

    /// <summary>
    /// Presses on the unit until the press makes it the target. It wanders, and may stand behind the
    /// interface (the bars along the bottom, the frames along the top) or behind another unit: the
    /// player presses only where the world shows and tries again.
    /// </summary>
    internal static void PressOn(LoginRoad road, WorldUnit unit)
    {
        road.RunUntil(() =>
        {
            if (ViewportManager.TargetIndex == unit.ID)
                return true;
            if (!OnScreen(road, unit, out var at))
                return false;
            road.Host.Input.SetMousePosition(new Vector2(at.X, at.Y));
            road.Host.Step();
            if (UISystem.For(road.Host.Runtime).IsPointerOverUI)
                return false;
            road.Host.Input.SetMouseButton(MouseButton.Left, true);
            road.Host.Step();
            road.Host.Input.SetMouseButton(MouseButton.Left, false);
            road.Host.Step();
            return ViewportManager.TargetIndex == unit.ID;
        }, 30, "no press made the wolf the target");
    }

    // One press on the unit where the world shows it and nothing stands in front of it.
    static void PressAgain(LoginRoad road, WorldUnit unit)
    {
        if (!OnScreen(road, unit, out var at) || CameraManager.Camera is not { } camera)
            return;
        var point = new Vector2(at.X, at.Y);
        if (!Physics.Raycast(camera.ScreenPointToRay(point), out var hit, float.PositiveInfinity, WorldPointer.Mask)
            || hit.Transform.GameObject.GetComponentInParent<WorldObjectCollider>()?.obj != unit)
            return;
        road.PressAt(point);
    }

    internal static RectTransform Button(UISkillAction bar, int id) =>
        bar.GameObject.GetComponentsInChildren<UISkillActionButton>().Single(b => b.ID == id).GetComponent<RectTransform>()!;

    internal static void Hold(LoginRoad road, RectTransform element)
    {
        UISystem.For(road.Host.Runtime).Refresh();
        var r = element.WorldRect;
        road.Host.Input.SetMousePosition(new Vector2(r.X + r.Width / 2, road.Host.Runtime.Screen.Height - (r.Y + r.Height / 2)));
        road.Host.Step();
        road.Host.Input.SetMouseButton(MouseButton.Left, true);
        road.Host.Step();
    }

    internal static void Release(LoginRoad road)
    {
        road.Host.Input.SetMouseButton(MouseButton.Left, false);
        road.Host.Step();
    }

    static List<DamageComponent> NumbersOver(WorldUnit unit) =>
    [
        .. PoolManager.Exist(DamageMeldra.Key)!.PoolList.Where(r => r.GameObject.ActiveSelf)
            .Select(r => r.GameObject.GetComponent<DamageComponent>()!)
            .Where(n => n.Remaining > 0 && Vector2.Distance(new(n.Transform.Position.X, n.Transform.Position.Z), new(unit.Transform.Position.X, unit.Transform.Position.Z)) < 0.01f),
    ];
}
