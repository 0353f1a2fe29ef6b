namespace Kestrune.Desktop;

/// <summary>Reads the art on other threads while the window opens and the splash shows, so that no later frame waits for it.</summary>
static class Preloader
{
    static readonly string[] FirstSeen = ["places/splash", "places/logo"];

    public static void Start()
    {
        foreach (var name in FirstSeen)
        {
            InBackground(() => Sprite.Load(name).Read());
        }

        InBackground(() =>
        {
            Catalog.Of(typeof(KestruneGame).Assembly);
            foreach (var name in Sprite.AllNames())
            {
                Sprite.Load(name).Read();
            }
        });
    }

    static void InBackground(Action work) => new Thread(() => Log.Guard(work)) { IsBackground = true, Name = "Preloader" }.Start();
}
