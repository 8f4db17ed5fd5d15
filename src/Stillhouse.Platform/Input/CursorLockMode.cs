/*
 * Cursor modes the input layer hands to its device backend.
 */
namespace Stillhouse.Platform.Input;

public enum CursorLockMode { None, Locked, Confined }
