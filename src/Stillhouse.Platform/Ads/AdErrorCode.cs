namespace Stillhouse.Platform.Ads;

/// <summary>The network's named error codes; a failure may also carry a number outside this list.</summary>
public enum AdErrorCode
{
    Unspecified = -1,
    NoFill = 204,
    NetworkError = -1000,
    NetworkTimeout = -1001,
    InvalidAdUnitId = -1200,
    NotInitialized = -1300,
    AdNotReady = -1400,
    AlreadyShowing = -1401,
    HouseAdsTurnedOff = -1500,
}

/// <summary>A failure event's error: its code and a sentence for the log.</summary>
public sealed record AdError(int Code, string Message)
{
    public AdError(AdErrorCode code, string message) : this((int)code, message) { }

    /// <summary>The code's name, or its number when it has none.</summary>
    public string CodeName => Enum.IsDefined(typeof(AdErrorCode), Code) ? ((AdErrorCode)Code).ToString() : Code.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>What every event carries about the ad: its unit, format and the house creative it shows.</summary>
public sealed record AdInfo(string AdUnitId, AdFormat Format, string Creative, double Revenue);

public sealed record AdReward(string Label, int Amount);

public enum AdFormat { Interstitial, Rewarded, RewardedInterstitial, Banner, MRec }

public enum AdViewPosition { TopCenter, BottomCenter }
