namespace Kestrune.Foundation;

public enum RequestResult { Fail, Success }

/// <summary>How the fake server clients answer.</summary>
static class FakeReply
{
    /// <summary>Runs the callback that the result calls for: after the delay, or at once when there is none.</summary>
    public static void Give(object client, float delay, RequestResult result, Action onSuccess, Action onFailure)
    {
        var answer = result == RequestResult.Success ? onSuccess : onFailure;
        if (delay > 0)
        {
            ServiceLocator.Find<EngineClock>().Schedule(delay, answer, client);
        }
        else
        {
            answer();
        }
    }
}
