/*
 * Mirrors the numeric vector and quaternion types as structs with plain public fields. Implicit
 * conversions run both ways, so callers can assign either form to the other without a cast, and
 * each conversion copies the components unchanged.
 */
using System.Numerics;

namespace Template.Scripts.Utils;

/// <summary>Plain records of vectors and rotations for storage.</summary>
public static class SerializableUtils
{
    public struct SerializableVector3
    {
        public float x;
        public float y;
        public float z;

        public SerializableVector3(float rX, float rY, float rZ)
        {
            x = rX;
            y = rY;
            z = rZ;
        }

        /// <summary>
        /// Formats with the current culture: 1.5 prints as "1,5" where the comma is the decimal
        /// sign, so the text is for display rather than for parsing back.
        /// </summary>
        public override readonly string ToString() => string.Format("[{0}, {1}, {2}]", x, y, z);

        public static implicit operator Vector3(SerializableVector3 v) => new(v.x, v.y, v.z);

        public static implicit operator SerializableVector3(Vector3 v) => new(v.X, v.Y, v.Z);
    }

    public struct SerializableQuaternion
    {
        public float x;
        public float y;
        public float z;
        public float w;

        public SerializableQuaternion(float rX, float rY, float rZ, float rW)
        {
            x = rX;
            y = rY;
            z = rZ;
            w = rW;
        }

        /// <summary>
        /// Lists the scalar part w last, matching the constructor's order.
        /// </summary>
        public override readonly string ToString() => string.Format("[{0}, {1}, {2}, {3}]", x, y, z, w);

        // Component by component: no normalising on the way.
        public static implicit operator Quaternion(SerializableQuaternion q) => new(q.x, q.y, q.z, q.w);

        public static implicit operator SerializableQuaternion(Quaternion q) => new(q.X, q.Y, q.Z, q.W);
    }
}
