using Stillhouse.Platform.Audio;

namespace Stillhouse.Game.Captions;

/// <summary>A sound that gets a caption, and the key of the words that name it in <see cref="CaptionTexts"/>.</summary>
public sealed class CaptionedSound
{
    public AudioClip clip = null!;
    public string what = "";
}
