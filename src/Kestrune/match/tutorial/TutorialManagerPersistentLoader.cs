namespace Kestrune.Match;

/// <summary>Keeps the ids of the completed tutorials.</summary>
public sealed class TutorialManagerPersistentLoader(TutorialManager manager)
    : DocumentLoader<TutorialManagerPersistentLoader.Data>("Tutorial")
{
    protected override Data Capture() =>
        new() { items = [.. manager.CompletedTutorials().OfType<TutorialHandler>().Select(done => done.ID())] };

    protected override void Restore(Data? saved)
    {
        foreach (var tutorial in manager.RegisteredTutorials().OfType<TutorialHandler>())
        {
            if (saved?.items.Contains(tutorial.ID()) == true)
            {
                manager.MarkAsCompleted(tutorial);
            }
        }
    }

    public sealed class Data
    {
        public List<string> items = [];
    }
}
