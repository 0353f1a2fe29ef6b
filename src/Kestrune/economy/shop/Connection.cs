namespace Kestrune.Economy;

/// <summary>The internet check before purchases and videos.</summary>
static class Connection
{
    /// <summary>Shows a toast when the device is offline, and tells whether it did.</summary>
    public static bool WarnIfOffline()
    {
        var isOffline = !Utilities.IsConnectedToInternet();
        if (isOffline)
        {
            ServiceLocator.Find<InGameMessageLogger>().Log(Texts.Get("common.offline"));
        }

        return isOffline;
    }
}
