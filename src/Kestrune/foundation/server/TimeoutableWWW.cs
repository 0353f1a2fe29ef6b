namespace Kestrune.Foundation;

/// <summary>A transfer that is given up after some game time.</summary>
public sealed class TimeoutableWWW(HttpTransfer transfer, float timeOut)
{
    float elapsedTime;

    public HttpTransfer Transfer => transfer;

    public bool IsTimeOuted { get; private set; }

    /// <summary>To be asked once a frame, since it counts the frame's time.</summary>
    public bool KeepWaiting()
    {
        IsTimeOuted = timeOut < elapsedTime;
        elapsedTime += Time.Delta;
        return !IsTimeOuted && !transfer.IsDone;
    }
}
