using Client.Core;
using Client.Units;
using Client.World;
using Engine;

namespace Client.Combat;

/// <summary>
/// Drinks life and shield potions by itself, apart from automatic play: while a bar's setting is
/// switched on, every frame it drinks when the bar is at or below its percent (and on every frame
/// when "always" is set); damage of a kind makes it drink when that kind's on-damage setting is on,
/// even with the bar switched off. It gets its settings from the settings window's channel.
/// </summary>
internal sealed class AutoPotion : Component
{
    [RequiredReference] ObjectEventChannelSO _updateEvent = null!;
    readonly Routine?[] _update = new Routine?[AutoPotionType.Max];
    readonly AutoPotionData[] _data = new AutoPotionData[AutoPotionType.Max];

    public void Wire(ObjectEventChannelSO updateEvent) => _updateEvent = updateEvent;

    public AutoPotionData GetData(int type) => _data[type];

    public bool IsRunning(int type) => _update[type] is { IsDone: false };

    protected override void OnCreated()
    {
        _updateEvent.OnEventRaised += HandleUpdate;
        AttackManager.OnDamageReceive += HandleReceiveDamage;
    }

    protected override void OnDestroyed()
    {
        _updateEvent.OnEventRaised -= HandleUpdate;
        AttackManager.OnDamageReceive -= HandleReceiveDamage;
    }

    public void HandleUpdate(object? payload)
    {
        if (payload is not AutoPotionData data || data.Type is < 0 or >= AutoPotionType.Max)
            return;
        int type = data.Type;
        _data[type] = data;
        if (data.Enabled)
        {
            if (!IsRunning(type))
                _update[type] = StartRoutine(Watch(type));
        }
        else if (_update[type] is { } running)
        {
            StopRoutine(running);
            _update[type] = null;
        }
    }

    public void HandleReceiveDamage(int kind)
    {
        if (kind is < 0 or >= AutoPotionType.Max || !_data[kind].Damage)
            return;
        UsePotion(kind);
    }

    /// <summary>Drinks one potion of the kind; the own character's potion services pick which.</summary>
    public static bool UsePotion(int type) => type switch
    {
        AutoPotionType.HP => UserManager.AutoPotionHP(),
        AutoPotionType.SH => UserManager.AutoPotionSH(),
        _ => false,
    };

    IEnumerator<Wait> Watch(int type)
    {
        byte bar = type == AutoPotionType.HP ? UnitPower.Life : UnitPower.Shield;
        while (true)
        {
            if (ViewportManager.Player is { IsDestroyed: false, IsLive: true } me && !me.IsSafe)
            {
                var data = _data[type];
                if (data.Always)
                    UsePotion(type);
                if (UserManager.Instance.GetPowerPercent(bar) <= data.Percent)
                    UsePotion(type);
            }
            yield return Wait.NextFrame;
        }
    }
}
