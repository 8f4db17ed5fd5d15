namespace Stillhouse.Game.Zrk;

/// <summary>Which way a dragged door's side trigger swings it.</summary>
#pragma warning disable IDE1006 // the content knows the type by this name
public enum dirEnum { In = 0, Out = 1 }
#pragma warning restore IDE1006
