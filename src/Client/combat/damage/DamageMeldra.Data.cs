using System.Numerics;
using Engine;

namespace Client.Combat;

internal sealed partial class DamageMeldra
{
    /// <summary>One number as the damage handlers ask for it.</summary>
    public readonly record struct DamageData
    {
        /// <summary>World position of the damaged unit, where the number object stands.</summary>
        public Vector3 Position { get; init; }

        public int Damage { get; init; }

        public Color Color { get; init; }

        /// <summary>Scale factor and, at the same time, the lifetime in seconds.</summary>
        public float Size { get; init; }

        /// <summary>Local offset of the quad inside the number object.</summary>
        public Vector3 StartPosition { get; init; }

        /// <summary>Extra sideways offset added to the local x and z.</summary>
        public float Move { get; init; }

        /// <summary>-1 for digits; 0 and above a word label.</summary>
        public int TypeID { get; init; }

        /// <summary>Echo quads behind the number: -1 none, 0 one, 1 two.</summary>
        public int Additional { get; init; }
    }
}
