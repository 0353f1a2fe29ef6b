/*
 * Builds the option panel by reflection and keeps it running. On creation, Init goes through the
 * concrete options classes, and AddOptionsOf turns their marked static methods into buttons,
 * grouped by heading, and into key chords. OnUpdate then checks the chords each frame, while
 * buttons run their commands themselves and come back here only to open the prompt for arguments.
 * Owners of the panel can follow it through the three callbacks, which may be left null.
 */
using System.Reflection;

namespace Match3.Development.Base;

/// <summary>The option panel: it finds the marked methods of every options class and gives each a button.</summary>
public sealed class DevelopmentToolManager : Component
{
    public required Func<DevelopmentGroup> groupTemplate;
    public required CommandInputPrompt commandInputPrompt;
    public required Node toolsPanel;
    public required Button devButton;
    public required BasicText devButtonText;
    public required Node groupsContainer;
    public Action? onErrorDetected;
    public Action? onToolsPanelOpened;
    public Action? onToolsPanelClosed;

    readonly List<ShortCutInfo> shortCutInfos = [];
    /// <summary>
    /// Keyed by name across all headings; Add throws if a second command has the same name.
    /// </summary>
    readonly Dictionary<string, CommandInfo> commands = [];
    readonly Dictionary<string, DevelopmentGroup> groups = [];

    /// <summary>The public methods with a mark, in the order of their declaration.</summary>
    public static List<MethodInfo> GetMethodsWithAttribute(Type type, Type mark) =>
        [.. GetMembersWithAttribute(type, mark).OfType<MethodInfo>()];

    /// <summary>
    /// GetMembers sees public members only, so a mark on a private method has no effect. Sorting by
    /// metadata token gives the order within the class.
    /// </summary>
    public static List<MemberInfo> GetMembersWithAttribute(Type type, Type mark) =>
        [.. type.GetMembers().Where(member => Attribute.IsDefined(member, mark, inherit: true)).OrderBy(member => member.MetadataToken)];

    public void Toggle()
    {
        toolsPanel.Active = !toolsPanel.Active;
        (toolsPanel.Active ? onToolsPanelOpened : onToolsPanelClosed)?.Invoke();
    }

    /// <summary>Makes the button invisible, or visible again; it takes taps either way.</summary>
    public void ToggleHideDevToolsButton()
    {
        var image = devButton.Node.Require<Image>();
        // Anything up to 0.1 counts as hidden, so an alpha of 0.05 becomes 1 and one of 0.5
        // becomes 0.
        var wasHidden = image.Alpha <= 0.1f;
        (image.Alpha, devButtonText.Enabled) = (wasHidden ? 1 : 0, wasHidden);
    }

    public void OpenCommandInputPromtFor(CommandInfo command) => commandInputPrompt.Init(command);

    public void CheckForErros(LogEntry entry)
    {
        if (entry.Level is LogLevel.Error or LogLevel.Exception)
        {
            onErrorDetected?.Invoke();
        }
    }

    /// <summary>Adds one class's buttons and chords; a heading that is there already is shared.</summary>
    public void AddOptionsOf(Type type)
    {
        foreach (var (method, option) in StaticMethodsWith<DevOptionAttribute>(type))
        {
            var command = new CommandInfo(option.commandName, method);
            // This only puts the keys on the button's label; the second loop is what makes them
            // work.
            command.SetShortcut(method.GetCustomAttribute<ShortCutAttribute>()?.keyCodes ?? []);
            commands.Add(command.name, command);
            GroupNamed(option.group).AddCommand(command);
        }

        // A separate pass, so that a method with a chord but no button is found too. It is invoked
        // without arguments, so a chord belongs on a method that has no parameters.
        foreach (var (method, chord) in StaticMethodsWith<ShortCutAttribute>(type))
        {
            shortCutInfos.Add(new(chord.keyCodes, () => method.InvokeStatic([])));
        }
    }

    protected override void OnCreate()
    {
        toolsPanel.Active = false;
        Init();
    }

    /// <summary>
    /// FindAll copies the pressed chords before any action runs, so an action may add options
    /// without upsetting the loop. Chords that share a key can fire together: pressing A while Ctrl
    /// is held runs both A and Ctrl+A.
    /// </summary>
    protected override void OnUpdate() => shortCutInfos.FindAll(chord => chord.IsPressed).ForEach(chord => chord.action());

    protected override void OnDestroy() => Stage.Current.Logged -= CheckForErros;

    static IEnumerable<(MethodInfo Method, TMark Mark)> StaticMethodsWith<TMark>(Type type)
        where TMark : Attribute
    {
        foreach (var method in GetMethodsWithAttribute(type, typeof(TMark)))
        {
            // There is no object to call an instance method on, so such a method is reported and
            // left out.
            if (method.IsStatic)
            {
                yield return (method, method.GetCustomAttribute<TMark>()!);
            }
            else
            {
                Log.Error($"Method {method} in {type} is not static.");
            }
        }
    }

    void Init()
    {
        var kind = typeof(DevelopmentOptionsDefinition);
        foreach (var name in ReflectionUtilities.FindTypesOf(kind, considerAbstracts: false))
        {
            AddOptionsOf(Catalog.Current.FindClass(name, kind)!);
        }

        // Subscribed after the options are read, so errors logged during that step do not reach
        // onErrorDetected. OnDestroy takes the handler off again.
        Stage.Current.Logged += CheckForErros;
    }

    /// <summary>
    /// Creates a heading at its first use, so headings appear in the order in which their first
    /// commands are found.
    /// </summary>
    DevelopmentGroup GroupNamed(string name) =>
        groups.TryGetValue(name, out var group) ? group : groups[name] = groupsContainer.Spawn(groupTemplate).Init(name);
}
