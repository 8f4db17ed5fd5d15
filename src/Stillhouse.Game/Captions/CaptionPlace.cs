using System.Numerics;

namespace Stillhouse.Game.Captions;

/// <summary>Where a sound is relative to a listener: its side, its distance band and whether it is a floor above or below.</summary>
public readonly record struct CaptionPlace(CaptionDirection Direction, CaptionDistance Distance, int Storey)
{
    /// <summary>Metres.</summary>
    public const float CloseMetres = 3f, NearMetres = 10f;
    /// <summary>Metres of height between listener and sound that count as another floor.</summary>
    public const float StoreyMetres = 2.2f;

    public static readonly CaptionPlace Nowhere = new(CaptionDirection.None, CaptionDistance.Close, 0);

    /// <summary>The place of a sound at <paramref name="sound"/> for a listener at <paramref name="listener"/> facing <paramref name="forward"/> (its up/down tilt ignored).</summary>
    public static CaptionPlace Of(Vector3 sound, Vector3 listener, Vector3 forward)
    {
        var d = sound - listener;
        float ground = MathF.Sqrt(d.X * d.X + d.Z * d.Z);
        float distance = d.Length();
        var band = distance < CloseMetres ? CaptionDistance.Close : distance < NearMetres ? CaptionDistance.Near : CaptionDistance.Far;
        int storey = d.Y > StoreyMetres ? 1 : d.Y < -StoreyMetres ? -1 : 0;
        if (ground < 0.5f) return new CaptionPlace(CaptionDirection.None, band, storey);
        float facing = MathF.Atan2(forward.X, forward.Z), towards = MathF.Atan2(d.X, d.Z);
        // Degrees clockwise (to the right) from straight ahead, -180..180.
        float angle = (towards - facing) * 180f / MathF.PI;
        angle = ((angle + 540f) % 360f) - 180f;
        float a = MathF.Abs(angle);
        bool right = angle > 0f;
        var direction = a <= 30f ? CaptionDirection.Ahead
            : a < 60f ? (right ? CaptionDirection.AheadRight : CaptionDirection.AheadLeft)
            : a <= 120f ? (right ? CaptionDirection.Right : CaptionDirection.Left)
            : a < 150f ? (right ? CaptionDirection.BehindRight : CaptionDirection.BehindLeft)
            : CaptionDirection.Behind;
        return new CaptionPlace(direction, band, storey);
    }
}
