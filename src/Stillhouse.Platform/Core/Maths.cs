/*
 * Collects stateless float, vector and quaternion helpers built on System.Numerics; the one value
 * carried between calls is the velocity that SmoothDamp's caller owns. Angles are in degrees
 * except in the vector RotateTowards, which takes radians. Interpolation clamps t to 0..1 unless
 * the name says Unclamped. Several helpers test for near-zero lengths first and return a fixed
 * fallback, because dividing by such a length would spread NaN or infinity into transforms.
 */
using System.Numerics;

namespace Stillhouse.Platform.Core;

/// <summary>
/// Vector and rotation helpers under the game's conventions: left-handed, Y up, Z forward, X right;
/// Euler angles in degrees applied Z, then X, then Y; a positive X angle pitches forward down and a
/// positive Y angle turns right seen from above.
/// </summary>
public static class Maths
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;
    public const float Epsilon = 1e-6f;

    public static readonly Vector3 Forward = new(0, 0, 1);
    public static readonly Vector3 Back = new(0, 0, -1);
    public static readonly Vector3 Up = new(0, 1, 0);
    public static readonly Vector3 Down = new(0, -1, 0);
    public static readonly Vector3 Right = new(1, 0, 0);
    public static readonly Vector3 Left = new(-1, 0, 0);

    public static float Clamp(float v, float min, float max) => v < min ? min : v > max ? max : v;
    public static int Clamp(int v, int min, int max) => v < min ? min : v > max ? max : v;
    public static float Clamp01(float v) => v < 0 ? 0 : v > 1 ? 1 : v;

    /// <summary>Linear interpolation with t clamped to 0..1.</summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * Clamp01(t);
    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;
    /// <summary>
    /// Equal ends give 0 instead of a division by zero. A descending range works too: a 10, b 0, v
    /// 2.5 gives -7.5 / -10 = 0.75.
    /// </summary>
    public static float InverseLerp(float a, float b, float v) => a == b ? 0f : Clamp01((v - a) / (b - a));

    /// <summary>
    /// Returns the target itself once it is within reach, so it never overshoots: from 0 to 10 by 3
    /// gives 3, from 9 gives 10.
    /// </summary>
    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var d = target - current;
        float len = d.Length();
        if (len <= maxDistance || len < Epsilon) return target;
        return current + d / len * maxDistance;
    }

    /// <summary>Wraps t into [0, length).</summary>
    public static float Repeat(float t, float length)
    {
        // Floor rounds down, not toward zero, so negatives wrap upward: -30 with length 360 is -30
        // + 360 = 330.
        float r = t - MathF.Floor(t / length) * length;
        // A tiny negative t can round to exactly length, which lies outside the range, so it
        // becomes 0.
        return r >= length ? 0f : r;
    }

    /// <summary>Shortest signed difference between two angles in degrees, in (-180, 180].</summary>
    public static float DeltaAngle(float current, float target)
    {
        // From 350 to 10, -340 wraps to 20; from 10 to 350, 340 exceeds 180 and becomes -20.
        float d = Repeat(target - current, 360f);
        return d > 180f ? d - 360f : d;
    }

    /// <summary>
    /// Takes the short way round but does not wrap the result: from 350 to 10 with t 1 gives 370.
    /// </summary>
    public static float LerpAngle(float a, float b, float t) => a + DeltaAngle(a, b) * Clamp01(t);

    public static Quaternion AxisAngle(Vector3 axis, float degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Deg2Rad);

    /// <summary>Rotation from Euler angles in degrees: Z first, then X, then Y.</summary>
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitY, y * Deg2Rad)
        * Quaternion.CreateFromAxisAngle(Vector3.UnitX, x * Deg2Rad)
        * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, z * Deg2Rad);

    public static Quaternion Euler(Vector3 e) => Euler(e.X, e.Y, e.Z);

    /// <summary>Euler angles in degrees, each in [0, 360), of a rotation.</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        float x = q.X, y = q.Y, z = q.Z, w = q.W;
        // Elements of the rotation matrix, named row then column. For the Z, X, Y order, r12 is
        // -sin(x), while r02 and r22 share the factor cos(x), as do r10 and r11, so Atan2 of each
        // pair gives yaw and roll.
        float r02 = 2 * (x * z + w * y);
        float r22 = 1 - 2 * (x * x + y * y);
        float r12 = 2 * (y * z - w * x);
        float r10 = 2 * (x * y + w * z);
        float r11 = 1 - 2 * (x * x + z * z);
        float r00 = 1 - 2 * (y * y + z * z);
        float r20 = 2 * (x * z - w * y);
        // Rounding can push the sine just past 1, where Asin returns NaN.
        float sx = Clamp(-r12, -1f, 1f);
        float ex, ey, ez;
        // Within about a quarter degree of straight up or down cos(x) nearly vanishes, and yaw and
        // roll turn about the same axis. Roll is set to 0 and yaw takes up both: pitch 90, yaw 30,
        // roll 10 comes back as 90, 20, 0.
        if (MathF.Abs(sx) > 0.99999f)
        {
            ex = MathF.Asin(sx) * Rad2Deg;
            ey = MathF.Atan2(-r20, r00) * Rad2Deg;
            ez = 0;
        }
        else
        {
            ex = MathF.Asin(sx) * Rad2Deg;
            ey = MathF.Atan2(r02, r22) * Rad2Deg;
            ez = MathF.Atan2(r10, r11) * Rad2Deg;
        }
        // Asin yields a pitch of -90..90, so looking 30 degrees up reads as 330, not -30.
        return new Vector3(Wrap360(ex), Wrap360(ey), Wrap360(ez));
    }

    static float Wrap360(float a)
    {
        a = Repeat(a, 360f);
        // Rounding can leave a hair below 360 that reads as 360.0 in float.
        return a >= 359.9999f && a < 360f ? (MathF.Abs(a - 360f) < 1e-4f ? 0f : a) : a;
    }

    /// <summary>Rotation that looks along <paramref name="forward"/> with the given up hint.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        // A zero direction has no heading, so the result is no rotation.
        if (forward.LengthSquared() < Epsilon * Epsilon) return Quaternion.Identity;
        var z = Vector3.Normalize(forward);
        var x = Vector3.Cross(up, z);
        if (x.LengthSquared() < Epsilon * Epsilon)
        {
            // Looking straight along the up hint: pick any perpendicular right.
            x = Vector3.Cross(MathF.Abs(z.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX, z);
        }
        x = Vector3.Normalize(x);
        // Recomputed from the other two axes, so the up hint need not be perpendicular to forward;
        // forward is kept and the hint only settles the roll.
        var y = Vector3.Cross(z, x);
        // The axes go in as rows because System.Numerics multiplies row vectors, so each row is
        // where that unit axis ends up.
        var m = new Matrix4x4(
            x.X, x.Y, x.Z, 0,
            y.X, y.Y, y.Z, 0,
            z.X, z.Y, z.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.UnitY);

    /// <summary>Angle in degrees between two rotations (0..180).</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        // q and -q are the same rotation, hence the absolute value; the dot is the cosine of half
        // the angle, hence the doubling below.
        float dot = MathF.Min(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 1f);
        // Angles under about 0.16 degrees count as 0, where Acos is imprecise; RotateTowards then
        // snaps to its target.
        return dot > 1f - 1e-6f ? 0f : MathF.Acos(dot) * 2f * Rad2Deg;
    }

    /// <summary>Angle in degrees between two directions (0..180).</summary>
    public static float Angle(Vector3 a, Vector3 b)
    {
        float denom = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        if (denom < 1e-15f) return 0f;
        return MathF.Acos(Clamp(Vector3.Dot(a, b) / denom, -1f, 1f)) * Rad2Deg;
    }

    /// <summary>Signed angle from a to b around axis, in degrees.</summary>
    public static float SignedAngle(Vector3 a, Vector3 b, Vector3 axis)
    {
        float angle = Angle(a, b);
        // Positive when the turn from a to b agrees with axis: Forward to Right around Up is +90.
        // Only the sign depends on axis; the size is the full angle between a and b, not
        // projected.
        return Vector3.Dot(axis, Vector3.Cross(a, b)) < 0 ? -angle : angle;
    }

    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => Quaternion.Slerp(a, b, Clamp01(t));
    public static Quaternion SlerpUnclamped(Quaternion a, Quaternion b, float t) => Quaternion.Slerp(a, b, t);

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        float angle = Angle(from, to);
        // Also keeps a zero angle out of the division below. For 90 degrees apart and a limit of
        // 30, t is 1/3.
        if (angle == 0f || maxDegrees >= angle) return to;
        return SlerpUnclamped(from, to, maxDegrees / angle);
    }

    /// <summary>Rotates a direction toward another by at most the given angle (radians) and length change.</summary>
    public static Vector3 RotateTowards(Vector3 current, Vector3 target, float maxRadians, float maxMagnitudeDelta)
    {
        float lc = current.Length(), lt = target.Length();
        // A near-zero vector has no direction to turn, so it moves in a straight line instead.
        if (lc < Epsilon || lt < Epsilon) return MoveTowards(current, target, maxMagnitudeDelta);
        var dc = current / lc; var dt = target / lt;
        float angle = MathF.Acos(Clamp(Vector3.Dot(dc, dt), -1f, 1f));
        // Length and direction advance separately, each under its own limit.
        float len = MoveTowards(lc, lt, maxMagnitudeDelta);
        if (angle < 1e-6f) return dt * len;
        float t = MathF.Min(1f, maxRadians / angle);
        var axis = Vector3.Cross(dc, dt);
        // Opposite directions give no cross product, so any perpendicular axis serves; X replaces
        // Y when the direction is nearly vertical.
        if (axis.LengthSquared() < 1e-12f) axis = MathF.Abs(dc.Y) < 0.99f ? Vector3.Cross(dc, Vector3.UnitY) : Vector3.Cross(dc, Vector3.UnitX);
        var dir = Vector3.Transform(dc, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * t));
        return dir * len;
    }

    public static Quaternion Inverse(Quaternion q) => Quaternion.Inverse(q);

    public static Vector3 Rotate(Quaternion q, Vector3 v) => Vector3.Transform(v, q);

    /// <summary>Rotation that turns direction a onto direction b.</summary>
    public static Quaternion FromToRotation(Vector3 a, Vector3 b)
    {
        a = Vector3.Normalize(a); b = Vector3.Normalize(b);
        float d = Vector3.Dot(a, b);
        if (d > 1f - 1e-6f) return Quaternion.Identity;
        // For opposite directions the formula below would yield a zero quaternion, so this makes a
        // half turn about some axis perpendicular to a.
        if (d < -1f + 1e-6f)
        {
            var axis = Vector3.Cross(Vector3.UnitX, a);
            if (axis.LengthSquared() < 1e-6f) axis = Vector3.Cross(Vector3.UnitY, a);
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }
        var c = Vector3.Cross(a, b);
        // The cross product has length sin and w is 1 + cos, whose ratio is the tangent of half
        // the angle; normalizing gives the rotation without trigonometry. At 90 degrees w becomes
        // 1 / sqrt(2), the cosine of 45.
        return Quaternion.Normalize(new Quaternion(c.X, c.Y, c.Z, 1f + d));
    }

    /// <summary>Critically damped smoothing of a float toward a target.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime, float maxSpeed = float.PositiveInfinity)
    {
        // Keeps omega finite when smoothTime is zero or negative.
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        // Approximates e^-x: for x = 1 it gives 1 / 2.715 = 0.368.
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float originalTo = target;
        // Caps speed by limiting the distance considered: maxSpeed 10 and smoothTime 0.5 allow 5,
        // so a goal 20 away is replaced by one 5 away.
        float maxChange = maxSpeed * smoothTime;
        change = Clamp(change, -maxChange, maxChange);
        target = current - change;
        float temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * exp;
        float output = target + (change + temp) * exp;
        // True when the output has passed the real goal, from either side; it then lands on the
        // goal and velocity becomes 0, so no oscillation starts.
        if (originalTo - current > 0f == output > originalTo)
        {
            output = originalTo;
            velocity = deltaTime > 0 ? (output - originalTo) / deltaTime : 0f;
        }
        return output;
    }

    /// <summary>Critically damped smoothing of a vector toward a target.</summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime, float maxSpeed = float.PositiveInfinity)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var originalTo = target;
        float maxChange = maxSpeed * smoothTime;
        float len = change.Length();
        // Limits the length and not each axis, so the direction of travel is kept.
        if (len > maxChange && len > 0) change = change / len * maxChange;
        target = current - change;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * exp;
        var output = target + (change + temp) * exp;
        // A positive dot means the step went beyond the goal as seen from current.
        if (Vector3.Dot(originalTo - current, output - originalTo) > 0)
        {
            output = originalTo;
            velocity = deltaTime > 0 ? (output - originalTo) / deltaTime : Vector3.Zero;
        }
        return output;
    }

    public static Vector3 ProjectOnPlane(Vector3 v, Vector3 normal)
    {
        // Dividing by the squared length lets the normal have any length: (3, 4, 0) with normal
        // (0, 2, 0) gives (3, 0, 0). A normal shorter than about 0.001 leaves v unchanged.
        float sq = normal.LengthSquared();
        return sq < Epsilon ? v : v - normal * (Vector3.Dot(v, normal) / sq);
    }

    public static Vector3 Normalized(Vector3 v)
    {
        float len = v.Length();
        // Gives zero for very short vectors, where Vector3.Normalize would give NaN for a zero
        // one.
        return len > 1e-5f ? v / len : Vector3.Zero;
    }
}
