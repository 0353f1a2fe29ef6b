namespace Veltro.Console;

/// <summary>Writes the screen to a PNG in the temporary folder and offers it to other applications.</summary>
public sealed class Console_Screenshot : Component
{
    /// <summary>Replaces a run that is still under way.</summary>
    public void CaptureAndShare()
    {
        StopRoutines();
        StartRoutine(Run(Platform.TemporaryFolder + "/ConsoleScreenshot.png"));
    }

    static IEnumerable<Wait> Run(string file)
    {
        Attempt(() => File.Delete(file));
        yield return Wait.EndOfFrame;
        Attempt(() => PlayerPrefsEx.WriteWhole(file, Stage.Current.Screenshot()));
        yield return Wait.Until(() => File.Exists(file));
        Attempt(
            () => Platform.OtherApps.Start(new(AppIntent.Send) { Type = "image/png", Extras = { [AppIntent.Stream] = "file://" + file } }));
    }

    static void Attempt(Action step)
    {
        try
        {
            step();
        }
        catch (Exception)
        {
            // A picture that cannot be had is not worth a red line in the log that it was meant to show.
        }
    }
}
