namespace Stillhouse.Platform.Animation;

public enum AnimatorParameterType { Float, Int, Bool, Trigger }
