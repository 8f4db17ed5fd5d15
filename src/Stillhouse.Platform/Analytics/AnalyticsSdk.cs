using Stillhouse.Platform.Hosting;

namespace Stillhouse.Platform.Analytics;

/// <summary>
/// The analytics service as the game sees it. This build has no analytics network: initialising
/// only writes a line to the log, and nothing is collected or sent anywhere.
/// </summary>
public sealed class AnalyticsSdk : HostSystem
{
    public const string InitialisedLine = "Analytics initialised: local only, nothing leaves this machine.";

    public override int Order => SystemOrder.Analytics;

    public bool IsInitialized { get; private set; }

    /// <summary>Starts the service; a second call says so and changes nothing.</summary>
    public void InitializeSdk()
    {
        if (IsInitialized)
        {
            Host.Log.Info("Analytics already initialised.");
            return;
        }
        IsInitialized = true;
        Host.Log.Info(InitialisedLine);
    }
}
