namespace Stillhouse.Platform.Core;

public abstract partial class Component
{
    /// <summary>
    /// The look-at (inverse-kinematics) pass of an Animator on this object, once per frame after its
    /// pose is written: set the look-at weights and position here.
    /// </summary>
    protected internal virtual void OnAnimatorIK(int layerIndex) { }
}
