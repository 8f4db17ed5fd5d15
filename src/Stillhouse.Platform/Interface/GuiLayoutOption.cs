namespace Stillhouse.Platform.Interface;

/// <summary>A size rule for an automatically laid out control (pixels).</summary>
public readonly record struct GuiLayoutOption(GuiLayoutOption.Kind What, float Value)
{
    public enum Kind { Width, Height, MinWidth, MaxWidth, MinHeight, MaxHeight, ExpandWidth, ExpandHeight }
}
