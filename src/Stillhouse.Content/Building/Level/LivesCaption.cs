using Stillhouse.Platform.Core;
using Stillhouse.Platform.Interface;

namespace Stillhouse.Content.Building.Level;

/// <summary>Keeps the lives screen's caption in step with its count ("1 life left", "2 lives left").</summary>
public sealed class LivesCaption : Component
{
    public Text? count;
    public Text? caption;

    protected override void OnLateTick()
    {
        if (count == null || caption == null) return;
        caption.text = count.text == "1" ? "life left" : "lives left";
    }
}
