namespace Orvanel.Foundation.Base.Logging;

/// <summary>Shows the player a short message as a toast.</summary>
public interface InGameMessageLogger : Service
{
    void Log(string message);
}
