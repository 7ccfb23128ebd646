/*
 * Reads the placement of a held item as two vectors, position first and then rotation, from six
 * consecutive float columns.
 */
using System.Numerics;

namespace Client.Data;

public static partial class Database
{
    /// <summary>A row of table "ItemEquipmentPosition": where a held item sits.</summary>
    public sealed class ItemEquipmentPosition
    {
        public ItemEquipmentPosition(ushort id, LineReader line)
        {
            Id = id;
            Position = ReadVector(line);
            Rotation = ReadVector(line);
        }

        public ushort Id { get; }
        public Vector3 Position { get; }
        public Vector3 Rotation { get; }

        /// <summary>
        /// Each call moves the reader on by three columns, so the order of the two calls decides
        /// which vector gets which numbers.
        /// </summary>
        static Vector3 ReadVector(LineReader line)
        {
            float x = line.GetFloat();
            float y = line.GetFloat();
            float z = line.GetFloat();
            return new Vector3(x, y, z);
        }
    }
}
