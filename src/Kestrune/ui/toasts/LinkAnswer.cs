namespace Kestrune.Ui;

/// <summary>Waits for another application's answer to a link or an intent, and tells the player when none took it.</summary>
public static class LinkAnswer
{
    /// <summary>The answer may come frames later and on another thread; the callbacks run on the game's own, once it has come.</summary>
    /// <param name="onAnswered">Runs on any answer, before <paramref name="onOpened"/>.</param>
    public static void Await(Task<bool> opening, Action? onOpened = null, Action? onAnswered = null) =>
        Later.When(() => opening.IsCompleted, () =>
        {
            onAnswered?.Invoke();
            if (opening.IsCompletedSuccessfully && opening.Result)
            {
                onOpened?.Invoke();
            }
            else
            {
                ServiceLocator.Find<InGameMessageLogger>().Log(Texts.Get("common.linkNotOpened"));
            }
        });
}
