/*
 * Sets a slider's axis and which end holds its minimum.
 */
namespace Stillhouse.Platform.Interface;

public enum SliderDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }
