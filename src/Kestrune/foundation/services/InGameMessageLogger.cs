namespace Orvanel.Foundation.Base.Logging;

/// <summary>Shows the player a short message as a toast.</summary>
public interface InGameMessageLogger : Service
{
    void Log(string message);

    /// <summary>Shows a message for longer, or shorter, than a toast's usual time.</summary>
    void Log(string message, float seconds);
}
