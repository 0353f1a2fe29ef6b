namespace Kestrune.Driver;

/// <summary>Notes what the game handed to other applications.</summary>
public sealed class ScriptedOtherApps : IOtherApps
{
    /// <summary>Every link the game tried to open, whether or not it opened.</summary>
    public List<string> Links { get; } = [];

    /// <summary>Whether links and intents open; when false, every one fails as on a device without a program for it.</summary>
    public bool OpensLinks { get; set; } = true;

    /// <summary>When set, links are answered only by <see cref="Answer"/>, as by an opener program that takes its time.</summary>
    public bool AnswersLater { get; set; }

    readonly List<TaskCompletionSource<bool>> unanswered = [];

    public List<AppIntent> Intents { get; } = [];

    public HashSet<string> Installed { get; } = [];

    public bool IsInstalled(string package) => Installed.Contains(package);

    public Task<bool> OpenLink(string url)
    {
        Links.Add(url);
        return Reply();
    }

    /// <summary>Notes the intent, which is answered as a link is.</summary>
    public Task<bool> Start(AppIntent intent)
    {
        Intents.Add(intent);
        return Reply();
    }

    Task<bool> Reply()
    {
        if (!AnswersLater)
        {
            return Task.FromResult(OpensLinks);
        }

        var answer = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        unanswered.Add(answer);
        return answer.Task;
    }

    /// <summary>Answers every link still waiting, from another thread as a real opener would.</summary>
    public void Answer(bool opened)
    {
        var answers = unanswered.ToArray();
        unanswered.Clear();
        Task.Run(() => Array.ForEach(answers, answer => answer.SetResult(opened))).Wait();
    }
}
