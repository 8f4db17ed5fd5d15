/*
 * Fetches the host's analytics system in the component's start callback and initialises it there,
 * keeping no reference or state of its own.
 */
using Stillhouse.Platform.Analytics;
using Stillhouse.Platform.Core;

namespace Stillhouse.Game.Flow;

/// <summary>Starts the analytics service when its scene starts.</summary>
#pragma warning disable IDE1006, CS8981 // the content knows the component by this name
public sealed class analiticsinit : Component
#pragma warning restore IDE1006, CS8981
{
    protected override void OnStart() => Host.GetSystem<AnalyticsSdk>().InitializeSdk();
}
