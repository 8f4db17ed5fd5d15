using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;

namespace Stillhouse.Game.Zrk;

/// <summary>
/// A trigger volume at one ring's solved angle: while its marker <see cref="obj"/> is inside, it
/// counts one in <see cref="rotCheck"/>'s <c>currentCircle</c>.
/// </summary>
public sealed class ZRK_CircleChecker : Component
{
    public SceneObject? obj;
    public ZRK_CircleInteract? rotCheck;

    // One yes or no per checker: a marker with two colliders, or an enter heard twice, counts once.
    readonly HashSet<Collider> inside = new(ReferenceEqualityComparer.Instance);

    public bool MarkerInPlace => inside.Count > 0;

    protected override void OnTriggerEnter(Collider other)
    {
        if (obj == null || rotCheck == null || !IsMarker(other)) return;
        bool was = MarkerInPlace;
        inside.Add(other);
        if (!was) rotCheck.currentCircle++;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (rotCheck == null || !inside.Remove(other)) return;
        if (!MarkerInPlace) rotCheck.currentCircle--;
    }

    bool IsMarker(Collider other) => other.SceneObject == obj || other.AttachedRigidbody?.SceneObject == obj;
}
