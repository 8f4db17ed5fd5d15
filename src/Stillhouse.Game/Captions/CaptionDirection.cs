namespace Stillhouse.Game.Captions;

/// <summary>Where a sound is, seen from the listener's facing; <see cref="None"/> for a sound without a place (a 2D sound, no listener).</summary>
public enum CaptionDirection { None, Ahead, AheadLeft, AheadRight, Left, Right, BehindLeft, BehindRight, Behind }
