/*
 * Writes player and creature records with the server's code and reads them back with the client's
 * InPacket getters. Reading moves forward through the body, so the order of the getter calls is
 * itself the layout under test. C# evaluates tuple parts from left to right, which keeps grouped
 * reads in wire order. Each test ends with IsEmpty, which fails if the record wrote more than was
 * read.
 */
using System.Numerics;
using Client.Net;
using Sandbox.World.Sim;

namespace Client.Tests.SimWorld;

/// <summary>The entry records on the wire, read field by field in the order the client reads them.</summary>
public sealed class EntryRecordTests
{
    /// <summary>
    /// Hands the packet's code and a copy of its body straight to a reader, with no frame encoding
    /// or socket between.
    /// </summary>
    static InPacket Wire(OutPacket packet) => new(packet.Code, packet.Body.ToArray());

    [Fact]
    public void A_player_record_carries_its_fields_in_the_client_s_order_and_both_colour_texts_whatever_the_mode()
    {
        var r = Wire(new PlayerRecord
        {
            X = 10.5f, Y = 20.25f, Direction = 90f, Hp = 55, Level = -3, State = 2, Class = 0x23, PKLevel = 5,
            Name = "Brenna", Speed = 4.5f, ColorMode = PlayerRecord.OneColor, ColorA = "#FFD700",
        }.Write(77));

        Assert.Equal(PacketCode.VIEWPORT_PLAYER, r.Code);
        Assert.Equal(77u, r.GetUInt32());
        Assert.Equal((10.5f, 20.25f, 90f), (r.GetFloat(), r.GetFloat(), r.GetFloat()));
        // Level is read as a signed 16-bit number; the sample uses -3 so that an unsigned field
        // would show.
        Assert.Equal((55, -3, 2), (r.GetUInt8(), r.GetInt16(), r.GetUInt8()));
        Assert.Equal(0, r.GetUInt16());
        Assert.Equal((0x23, 5, "Brenna", 4.5f), (r.GetUInt8(), r.GetUInt8(), r.GetString(), r.GetFloat()));
        // ColorB is not set in the record, yet with OneColor its text is still written, as an
        // empty string. Left out, it would shift whatever is read after it.
        Assert.Equal((PlayerRecord.OneColor, "#FFD700", ""), (r.GetUInt8(), r.GetString(), r.GetString()));
        Assert.True(r.IsEmpty);
    }

    public static TheoryData<byte, int> Colliders => new()
    {
        // Shape bytes after the three centre floats: capsule i32 axis + radius + height, sphere radius, box three sizes.
        { CreatureRecord.Capsule, 12 },
        { CreatureRecord.Sphere, 4 },
        { CreatureRecord.Box, 12 },
        { CreatureRecord.NoCollider, 0 },
        { 7, 0 },
    };

    [Theory]
    [MemberData(nameof(Colliders))]
    public void A_creature_record_writes_the_conjurer_only_when_summoned_and_the_shape_its_collider_type_has(byte collider, int shapeBytes)
    {
        // Runs each collider type with and without a master. MasterName is set both times, so the
        // null case shows that the name is left out along with the index.
        foreach (uint? master in new uint?[] { null, 9 })
        {
            var r = Wire(new CreatureRecord
            {
                X = 1f, Y = 2f, Direction = 45f, Hp = 80, Level = 12, Scale = 1.5f, Flags = CreatureRecord.StaticFlag, CreatureId = 247,
                Kind = CreatureRecord.NpcKind, MasterIndex = master, MasterName = "Orla", Elite = true, Speed = 0f, ColliderType = collider,
                ColliderCenter = new Vector3(0f, 1f, 0f), ColliderDirection = 2, ColliderSize = new Vector3(0.5f, 2f, 3f),
                GroupType = 4, ClassType = 6, IdleAnimation = "Idle02",
            }.Write(10001));

            Assert.Equal((PacketCode.VIEWPORT_CREATURE, 10001u), (r.Code, r.GetUInt32()));
            Assert.Equal((1f, 2f, 45f, 80, 12, 1.5f, 1), (r.GetFloat(), r.GetFloat(), r.GetFloat(), r.GetUInt8(), r.GetInt16(), r.GetFloat(), r.GetUInt8()));
            Assert.Equal((247, CreatureRecord.NpcKind), (r.GetUInt16(), r.GetUInt8()));
            // This flag tells the reader whether an index and a name follow; reading them without
            // it would eat into the next fields.
            Assert.Equal(master is not null, r.GetBool());
            if (master is not null) Assert.Equal((9u, "Orla"), (r.GetUInt32(), r.GetString()));
            Assert.Equal((true, 0f, collider), (r.GetBool(), r.GetFloat(), r.GetUInt8()));
            // The centre is written for each collider type, even for NoCollider and the unknown
            // type 7.
            Assert.Equal((0f, 1f, 0f), (r.GetFloat(), r.GetFloat(), r.GetFloat()));
            // A capsule takes its axis from ColliderDirection, its radius from the size's X (0.5)
            // and its height from Y (2); Z is not sent. Other shapes are skipped by byte count,
            // and a wrong count would upset the reads below.
            if (collider == CreatureRecord.Capsule) Assert.Equal((2, 0.5f, 2f), (r.GetInt32(), r.GetFloat(), r.GetFloat()));
            else r.GetArray(shapeBytes);
            Assert.Equal((4, 6, "Idle02"), (r.GetUInt8(), r.GetUInt8(), r.GetString()));
            Assert.True(r.IsEmpty);
        }
    }
}
