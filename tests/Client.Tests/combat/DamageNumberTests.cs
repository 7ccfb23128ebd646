/*
 * Checks the floating damage numbers on their own, by calling DamageMeldra.AddDamage directly or
 * feeding damage settings. The tests follow a number from its digits and placement through rising,
 * punching and fading to its return to the pool and its reuse for a later hit. Others check how a
 * setting packet sizes the pools and when no number appears at all. Time moves only when a test
 * advances the host, so the expected moments can be worked out from the number's size, which is
 * also its life in seconds.
 */
using System.Numerics;
using Client.Combat;
using Client.Core;
using Client.Net;
using Client.Units;
using Client.Tests.Units;
using Engine;

namespace Client.Tests.Combat;

public sealed class DamageNumberTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so every case starts with fresh pools and a
    /// clock that no other case has moved.
    /// </summary>
    readonly CombatFixture _f = new();

    public void Dispose() => _f.Dispose();

    static readonly Color Red = new(1f, 0f, 0f);

    /// <summary>
    /// Returns the number with the most time left. That is the new one as long as no older number
    /// outlasts it: a size 1 number added right after one of size 1.2 gives back the older one.
    /// </summary>
    DamageComponent Add(int damage, float size = 1f, int typeId = -1, int additional = -1, Vector3 start = default, float move = 0f)
    {
        DamageMeldra.AddDamage(new Vector3(1f, 2f, 3f), damage, Red, size, start, move, typeId, additional);
        return _f.Numbers().OrderBy(n => n.Remaining).Last();
    }

    [Theory]
    [InlineData(1234, new float[] { 4, 3, 2, 1 }, new float[] { -1, -1, -1, -1 }, -0.5125f)]
    [InlineData(123456789, new float[] { 9, 8, 7, 6 }, new float[] { 5, 4, 3, 2 }, 0.3f)]
    [InlineData(7, new float[] { 7, -1, -1, -1 }, new float[] { -1, -1, -1, -1 }, -1f)]
    [InlineData(0, new float[] { -1, -1, -1, -1 }, new float[] { -1, -1, -1, -1 }, -1.1625f)]
    [InlineData(-30, new float[] { -1, -1, -1, -1 }, new float[] { -1, -1, -1, -1 }, -1.1625f)]
    public void Digits_go_into_the_shader_vectors_from_the_ones_up_and_stay_centred(int damage, float[] a, float[] b, float x)
    {
        var number = Add(damage, start: new Vector3(0.5f, 2f, 0f), move: 1f);

        Assert.Equal(new Vector4(a[0], a[1], a[2], a[3]), number.QuadMaterial!.GetVector(ShaderProperty.NumberA));
        Assert.Equal(new Vector4(b[0], b[1], b[2], b[3]), number.QuadMaterial!.GetVector(ShaderProperty.NumberB));
        var local = number.Quad!.Transform.LocalPosition;
        // The move is added to X and to Z, while only X takes the centring.
        Assert.Equal(0.5f + 1f + x, local.X, 4);
        Assert.Equal((2f, 1f), (local.Y, local.Z));
        Assert.Equal(new Vector3(0.25f), number.ScaleRoot!.LocalScale);
        Assert.Equal(Red, number.QuadMaterial.Color);
    }

    [Fact]
    public void A_large_number_rises_punches_fades_from_three_quarters_and_returns_to_its_pool()
    {
        var number = Add(500, size: 1.2f, additional: 1);
        Assert.Equal([0.75f, 0.5f], number.ChildMaterials.Select(m => m.GetFloat(ShaderProperty.Alpha)));
        Assert.Equal(new Vector3(8f, 1f, 1f), number.Quad!.Transform.LocalScale);

        _f.Host.Advance(0.3);
        Assert.NotEqual(new Vector3(8f, 1f, 1f), number.Quad.Transform.LocalScale);
        // The number climbs 2 units over its life of 1.2 seconds, so at 0.3 seconds it stands near
        // 2.5, and it ends at 4.
        Assert.Equal(2f + 2f * 0.3f / 1.2f, number.Transform.Position.Y, 1);
        // Now at 0.85 seconds, just before the fade begins at three quarters of 1.2, which is 0.9.
        _f.Host.Advance(0.55);
        Assert.Equal(1f, number.QuadMaterial!.GetFloat(ShaderProperty.Alpha));

        // At 1.0 second the fade is under way but not over. The second echo began fainter and has
        // to stay so.
        _f.Host.Advance(0.15);
        float alpha = number.QuadMaterial.GetFloat(ShaderProperty.Alpha);
        Assert.InRange(alpha, 0.05f, 0.95f);
        Assert.True(number.ChildMaterials[1].GetFloat(ShaderProperty.Alpha) < number.ChildMaterials[0].GetFloat(ShaderProperty.Alpha));
        Assert.True(number.GameObject.ActiveSelf);

        Assert.True(_f.Host.RunUntil(() => !number.GameObject.ActiveSelf, 2));
        Assert.Equal(4f, number.Transform.Position.Y, 2);
        Assert.InRange(_f.Host.Time.Time, 1.2, 1.3);
    }

    [Fact]
    public void A_plain_number_does_not_punch_and_lives_one_second()
    {
        var number = Add(500);
        _f.Host.Advance(0.5);
        Assert.Equal(Vector3.One, number.Quad!.Transform.LocalScale);
        Assert.True(_f.Host.RunUntil(() => !number.GameObject.ActiveSelf, 2));
        Assert.InRange(_f.Host.Time.Time, 1.0, 1.1);
    }

    [Fact]
    public void A_reused_number_starts_over_and_keeps_nothing_of_its_last_hit()
    {
        var first = Add(99, size: 1.2f, additional: 1);
        // Starts at 1 because the first number already holds one of the PoolSize places.
        for (int i = 1; i < CombatFixture.PoolSize; i++)
            Add(10 + i);
        // The size 1 numbers have 0.05 seconds left, so all places are still taken. The first has
        // 0.25 left and is past 0.9, so it has already risen and begun to fade, which gives the
        // checks below something to catch if a value is not reset.
        _f.Host.Advance(0.95);

        // The pool is full: the longest-lived number is taken back for the next hit.
        var reused = Add(5, additional: -1);

        Assert.Same(first, reused);
        Assert.Equal(CombatFixture.PoolSize, PoolManager.Exist(DamageMeldra.Key)!.PoolList.Count);
        Assert.All(reused.ChildQuads, q => Assert.False(q.GameObject.ActiveSelf));
        Assert.Equal(1f, reused.QuadMaterial!.GetFloat(ShaderProperty.Alpha));
        Assert.Equal(Vector3.One, reused.Quad!.Transform.LocalScale);
        Assert.Equal(new Vector3(1f, 2f, 3f), reused.Transform.Position);
        Assert.Equal(1f, reused.Remaining, 3);
    }

    [Fact]
    public void A_second_damage_setting_rebuilds_every_pool_with_its_maximum()
    {
        Add(12);
        CombatFixture.Feed(OutPacket.Create(PacketCode.DAMAGE_SETTING).AddInt32(5));

        foreach (var key in new[] { DamageMeldra.Key, "DamageText0", "DamageText6" })
        {
            var pool = PoolManager.Exist(key)!;
            Assert.Equal(5, pool.MaxCount);
            // Four of five leaves room for one number still in use.
            Assert.True(pool.PoolList.Count(r => !r.GameObject.ActiveSelf) >= 4, key);
        }
    }

    [Theory]
    [InlineData(new byte[] { 0x20, 0x4E, 0x00, 0x00 }, DamageMeldra.MaxPoolCount)]
    [InlineData(new byte[] { 0x7E, 0x20, 0x00, 0x01 }, DamageMeldra.MaxPoolCount)]
    [InlineData(new byte[] { 0xFF, 0xFF, 0xFF, 0xFF }, 0)]
    public void A_damage_setting_beyond_the_screen_is_held_to_the_bound_and_logged_once(byte[] body, int kept)
    {
        var lines = new List<string>();
        Logger.Listener = lines.Add;
        try
        {
            OwnStateFixture.Feed(PacketCode.DAMAGE_SETTING, body);
            // The same body is fed twice so that the single log line below proves the repeat stays
            // quiet.
            OwnStateFixture.Feed(PacketCode.DAMAGE_SETTING, body);
        }
        finally { Logger.Listener = null; }

        foreach (var key in new[] { DamageMeldra.Key, "DamageText0", "DamageText6" })
        {
            var pool = PoolManager.Exist(key)!;
            Assert.Equal(kept, pool.MaxCount);
            Assert.True(pool.PoolList.Count <= DamageMeldra.MaxPoolCount, key);
        }
        Assert.Single(lines, l => l.Contains("DAMAGE_SETTING"));
    }

    [Fact]
    public void Numbers_need_the_scene_that_holds_them_and_a_label_that_exists()
    {
        // There is no label 7, so nothing is shown, and the call must not throw.
        DamageMeldra.AddDamage(Vector3.Zero, 0, Red, 1f, Vector3.Zero, 0f, 7, -1);
        Assert.Empty(_f.Numbers());

        EngineObject.Destroy(_f.Meldra.GameObject);
        _f.Host.Step();
        DamageMeldra.AddDamage(Vector3.Zero, 10, Red, 1f, Vector3.Zero, 0f, -1, -1);
        CombatFixture.Feed(OutPacket.Create(PacketCode.DAMAGE_SETTING).AddInt32(3));

        Assert.Empty(_f.Numbers());
        // The setting of 3 was ignored without the scene object: the old pool keeps its maximum of
        // 20.
        Assert.Equal(CombatFixture.PoolSize, PoolManager.Exist(DamageMeldra.Key)!.MaxCount);
    }
}
