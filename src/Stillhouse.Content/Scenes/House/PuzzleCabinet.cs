using Stillhouse.Game.World;
using Stillhouse.Platform.Animation;
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Core;

namespace Stillhouse.Content.Scenes.House;

/// <summary>A cabinet whose door is held shut until something (a solved board) opens it, once.</summary>
public sealed class PuzzleCabinet : Component
{
    public ClipPlayer doorAnimation = null!;
    /// <summary>Clip of <see cref="doorAnimation"/> that swings the door open.</summary>
    public string openClip = "";
    public AudioClip? openSound;
    /// <summary>Where <see cref="openedLine"/> is shown; none shows nothing.</summary>
    public MessageLine? messages;
    public string openedLine = "";

    public bool IsOpen { get; private set; }

    /// <summary>Springs the door open; bound to the board's solved event.</summary>
    public void Open()
    {
        if (IsOpen) return;
        IsOpen = true;
        doorAnimation.Play(openClip);
        Audio.PlayClipAtPoint(openSound, Transform.Position);
        if (openedLine.Length > 0) messages?.Show(openedLine);
    }
}
