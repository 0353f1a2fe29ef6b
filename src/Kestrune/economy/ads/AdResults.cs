/*
 * Defines the codes that ad players pass to the callbacks of requests and shows.
 */
namespace Advertisement;

public enum AdRequestResult
{
    None = 0,
    InvalidUnit = 1,
    NoAdAvailable = 2,
    NoConnection = 3,
    AdAvailable = 4,
    UnknownError = 5,
    NoAdReady = 6,
    PlatformNotAvailable = 7,
}

public enum AdShowResult
{
    Finished = 0,
    Skipped = 1,
    Failed = 2,
    Clicked = 3,
}
