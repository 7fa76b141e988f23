using System.Numerics;

namespace Template.Scripts.Utils;

/// <summary>Plain records of vectors and rotations for storage.</summary>
public static class SerializableUtils
{
    /// <summary>A 3-vector as three plain fields.</summary>
    public struct SerializableVector3
    {
        /// <summary>The x component.</summary>
        public float x;

        /// <summary>The y component.</summary>
        public float y;

        /// <summary>The z component.</summary>
        public float z;

        /// <summary>A vector of the given components.</summary>
        public SerializableVector3(float rX, float rY, float rZ)
        {
            x = rX;
            y = rY;
            z = rZ;
        }

        /// <summary>The components as "[x, y, z]".</summary>
        public override readonly string ToString() => string.Format("[{0}, {1}, {2}]", x, y, z);

        /// <summary>The same vector as a numerics vector.</summary>
        public static implicit operator Vector3(SerializableVector3 v) => new(v.x, v.y, v.z);

        /// <summary>Stores a numerics vector.</summary>
        public static implicit operator SerializableVector3(Vector3 v) => new(v.X, v.Y, v.Z);
    }

    /// <summary>A rotation as four plain fields, copied without normalising.</summary>
    public struct SerializableQuaternion
    {
        /// <summary>The x component.</summary>
        public float x;

        /// <summary>The y component.</summary>
        public float y;

        /// <summary>The z component.</summary>
        public float z;

        /// <summary>The w (real) component.</summary>
        public float w;

        /// <summary>A rotation of the given components, as they are.</summary>
        public SerializableQuaternion(float rX, float rY, float rZ, float rW)
        {
            x = rX;
            y = rY;
            z = rZ;
            w = rW;
        }

        /// <summary>The components as "[x, y, z, w]".</summary>
        public override readonly string ToString() => string.Format("[{0}, {1}, {2}, {3}]", x, y, z, w);

        // Component by component: no normalising on the way.
        /// <summary>The same rotation as a numerics quaternion.</summary>
        public static implicit operator Quaternion(SerializableQuaternion q) => new(q.x, q.y, q.z, q.w);

        /// <summary>Stores a numerics quaternion.</summary>
        public static implicit operator SerializableQuaternion(Quaternion q) => new(q.X, q.Y, q.Z, q.W);
    }
}
