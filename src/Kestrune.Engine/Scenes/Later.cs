namespace Kestrune.Engine;

/// <summary>Calls back in a later frame, whatever scene is on by then, for those who have no component of their own.</summary>
public static class Later
{
    public static void NextFrame(Action callback) => When(static () => true, callback);

    public static void When(Func<bool> condition, Action callback)
    {
        var waiter = Stage.Current.Lasting.Add(new Component());
        waiter.StartRoutine(Steps());

        IEnumerable<Wait> Steps()
        {
            yield return Wait.Until(condition);
            waiter.Remove();
            callback();
        }
    }
}
