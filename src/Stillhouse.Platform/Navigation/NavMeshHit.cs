using System.Numerics;

namespace Stillhouse.Platform.Navigation;

/// <summary>The result of a nearest-point query.</summary>
public readonly record struct NavMeshHit(Vector3 Position, float Distance, bool Hit);
