using System.Text.RegularExpressions;

namespace Kestrune.Driver;

public sealed partial class GameDriver
{
    UIManager? popups;

    /// <summary>The top popup, if any is open.</summary>
    public UIState? TopPopup => (popups = popups is { IsRunning: true } ? popups : Scenes.Find<UIManager>())?.CurrentPopup;

    /// <summary>The texts of all labels that are switched on, in tree order.</summary>
    public List<string> ShownTexts => Scenes.FindAll<Label>().ConvertAll(label => label.Text);

    /// <summary>The shown labels that write four digits or more in a row, as "path: text", where an amount should be grouped.</summary>
    public List<string> UngroupedNumbers => Scenes.FindAll<Label>().Where(label => FourDigits().IsMatch(label.Text))
        .Select(label => $"{label.Node.Path}: {label.Text}").ToList();

    public string Whereabouts => $"scene {Scenes.CurrentName}, popup {TopPopup?.GetType().Name ?? "none"}";

    /// <summary>A bare stage with a popup stack and the plain services that popups lean on.</summary>
    public static GameDriver WithPopups()
    {
        var game = Bare();
        ServiceLocator.Init();
        ServiceLocator.Register(new GameEventManager());
        ServiceLocator.Register(Scenes.Root.Add(new EngineClock()));
        ServiceLocator.Register(Scenes.Root.Spawn(UIManagerLayout.Build));
        return game.Step();
    }

    public T WaitForPopup<T>()
        where T : UIState
    {
        WaitUntil(() => TopPopup is T, what: typeof(T).Name);
        return (T)TopPopup!;
    }

    /// <summary>The running component of that kind.</summary>
    public T Find<T>()
        where T : class => Scenes.Find<T>() ?? throw new DriverException($"No {typeof(T).Name} runs ({Whereabouts}).");

    public GameDriver Screenshot(string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, Stage.Screenshot());
        FailOnErrors();
        return this;
    }

    [GeneratedRegex("[0-9\u06F0-\u06F9]{4}")]
    private static partial Regex FourDigits();
}
