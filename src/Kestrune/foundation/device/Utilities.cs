namespace Veltro;

/// <summary>The test that the buy buttons make before they go to the store.</summary>
public static partial class Utilities
{
    public static bool IsConnectedToInternet() => Platform.Http.IsOnline;
}
