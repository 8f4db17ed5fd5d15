/*
 * Names the button a pointer event carries, with Left as default.
 */
namespace Stillhouse.Platform.Interface;

public enum PointerButton { Left, Right, Middle }
