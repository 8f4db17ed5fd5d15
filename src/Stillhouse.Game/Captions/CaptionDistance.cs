namespace Stillhouse.Game.Captions;

/// <summary>How far a sound is: <see cref="Close"/> under <see cref="CaptionPlace.CloseMetres"/>, <see cref="Near"/> under <see cref="CaptionPlace.NearMetres"/>, else <see cref="Far"/>.</summary>
public enum CaptionDistance { Close, Near, Far }
