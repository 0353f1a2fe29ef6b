/*
 * Turns log lines into rows of an on-screen list. HandleLog filters and colours a line and queues
 * it under a lock; OnUpdate takes one out per frame and gives it to AddToLog, which splits it,
 * measures it and recomputes the position of every row. ShowRowsInView then runs at an interval
 * and builds or destroys each row's text object by its position, so rows out of view are plain
 * data. Enabled reaches the console through the instance that OnCreate stores on the stage.
 */
namespace Veltro.Console;

/// <summary>The on-screen log. It takes lines from any thread, and keeps text objects only for the rows in view.</summary>
public sealed class Logger : Component
{
    const int ShortestMessage = 5;
    const int SmallDeviceMegabytes = 1000;
    const float PassInterval = 0.05f;
    const float EmptyHeight = 10;

    public int maxTextCount = 2000;
    public int maxTextLength = 16000;
    public required ScrollView scroll;
    public required Toggle autoScroll;

    readonly List<LogText> textList = [];
    readonly Queue<(string Text, Color Color)> threadedList = new();
    /// <summary>
    /// Volatile because HandleLog reads it on the logging thread without taking the lock.
    /// </summary>
    volatile bool enable;

    /// <summary>Whether the console shows and takes lines.</summary>
    public static new bool Enabled
    {
        // Without a console on the stage this reads as false, and setting it does nothing.
        get => Stage.Shared<Placed>().instance?.enable == true;
        set
        {
            if (Stage.Shared<Placed>().instance is { } console)
            {
                console.Node.Active = console.enable = value;
            }
        }
    }

    public IReadOnlyList<LogText> Rows => textList;

    // The first text of the content stays empty; it measures rows and lends them its look.
    BasicText textVisual => field ??= scroll.Content.Children[0].Require<BasicText>();

    /// <summary>Sets every row's top and returns the height of all.</summary>
    public static float ComputeHeight(List<LogText> rows)
    {
        // Tops count downwards as negatives: rows 20 and 30 high get the tops 0 and -20, and the
        // result is 50.
        var height = 0f;
        foreach (var row in rows)
        {
            row.top = -height;
            height += row.height;
        }

        return height;
    }

    /// <summary>Queues a line; any thread may call it.</summary>
    public void HandleLog(LogEntry entry)
    {
        // Messages under five characters are dropped, so "null" never shows; the stack trace does
        // not count towards the length.
        if (!enable || entry.Message.Length < ShortestMessage)
        {
            return;
        }

        lock (threadedList)
        {
            threadedList.Enqueue(entry.Level switch
            {
                LogLevel.Error or LogLevel.Exception => ($"{entry.Message}\n{entry.StackTrace}", ConsoleColors.Red),
                LogLevel.Warning => ($"{entry.Message}\n{entry.StackTrace}", ConsoleColors.Yellow),
                _ => (entry.Message, Color.White),
            });
        }
    }

    /// <summary>An overlong text becomes several rows, of which only the first is short of the limit.</summary>
    public void AddToLog(string text, Color color)
    {
        // The remainder goes first so that the later parts are full. With a limit of 16000, a text
        // of 40000 gives rows of 8000, 16000 and 16000, and one of exactly 16000 stays whole. An
        // empty text gives 0 and makes one empty row.
        var leftOver = ((text.Length - 1) % maxTextLength) + 1;
        AddRow(text[..leftOver], color);
        foreach (var part in text[leftOver..].Chunk(maxTextLength))
        {
            AddRow(new(part), color);
        }

        scroll.Content.Size = scroll.Content.Size.WithY(ComputeHeight(textList));
    }

    public void Clear()
    {
        // Hide must come before the list is emptied, or the text objects would stay with no row
        // left to destroy them. Lines still in the queue are kept and appear afterwards.
        textList.ForEach(row => row.Hide());
        textList.Clear();
        scroll.Content.Size = scroll.Content.Size.WithY(EmptyHeight);
        scroll.Content.SetAnchordPositionY(0);
    }

    protected override void OnCreate()
    {
        // Must come before Enabled is set below, because that setter finds the console through
        // this instance.
        Stage.Shared<Placed>().instance = this;
        if (Platform.Hardware.SystemMemorySize < SmallDeviceMegabytes)
        {
            (maxTextCount, maxTextLength) = (500, 2000);
        }

        textVisual.Text = "";
        Enabled = false;
        Log.WrittenOnAnyThread += HandleLog;
    }

    protected override void OnEnable() => Repeat(0, PassInterval, ShowRowsInView);

    protected override void OnStart() =>
        AddToLog($"Start Version {AppSettings.Current.version} on {Core.DeviceId} based on {Core.BaseDeviceId}", ConsoleColors.Green);

    // One line a frame, so that a burst of messages never stalls the game.
    protected override void OnUpdate()
    {
        lock (threadedList)
        {
            // The lock is held while the row is built. It is re-entrant, so a line logged from in
            // here on this thread is queued without a deadlock, while other threads wait.
            if (threadedList.TryDequeue(out var line))
            {
                AddToLog(line.Text, line.Color);
            }
        }
    }

    protected override void OnDisable() => StopRoutines();

    protected override void OnDestroy() => Log.WrittenOnAnyThread -= HandleLog;

    static string Readable(string text) => text.HasRtl() ? PersianShaper.Shape(text, rightToLeft: false) : text;

    void AddRow(string text, Color color)
    {
        // A repeat of the newest row only raises its counter. The raw text is compared, including
        // any stack trace, so the same warning from two places makes two rows; a merged row keeps
        // its first colour.
        if (textList is [.., var last] && last.text == text)
        {
            last.repeated++;
        }
        else
        {
            MakeRoom();
            textList.Add(last = new() { text = text, color = color });
        }

        // Measured again for repeats too, since the "(2) " prefix can wrap the text onto another
        // line.
        textVisual.Text = Readable(last.visualText);
        last.visual?.Text = textVisual.Text;
        (last.height, textVisual.Text) = (textVisual.PreferredHeight, "");
    }

    void MakeRoom()
    {
        // One row leaves for each that enters, which keeps the count within maxTextCount. Its
        // height is taken off the scroll offset, down to 0 at the least, so the rows being read
        // stay in place; AddToLog then renews the tops.
        if (textList.Count >= maxTextCount)
        {
            textList[0].Hide();
            scroll.Content.SetAnchordPositionY(Math.Max(scroll.Content.AnchoredPosition.Y - textList[0].height, 0));
            textList.RemoveAt(0);
        }
    }

    void ShowRowsInView()
    {
        if (autoScroll.IsOn)
        {
            scroll.NormalizedPosition = Vector2.Zero;
        }

        var (offset, viewHeight) = (scroll.Content.AnchoredPosition.Y, scroll.Node.Size.Y);
        foreach (var row in textList)
        {
            // Keeps a row whose bottom edge is not above the view and whose top edge is not below
            // it. With offset 100 and a view 300 high, a row 30 high shows at top -90 (-20 and
            // 10), but not at -60 (10 is above) or -420 (-320 is below).
            if (row.top + offset - row.height <= 0 && row.top + offset >= -viewHeight)
            {
                var node = (row.visual ??= MakeVisual(row)).Node;
                (node.AnchoredPosition, node.Size) = (new(0, row.top), textVisual.Node.Size.WithY(row.height));
            }
            else
            {
                row.Hide();
            }
        }
    }

    BasicText MakeVisual(LogText row)
    {
        var node = scroll.Content.Child("Row").AnchorTo(Anchor.Top);
        // With anchor and pivot both at the top, row.top can serve directly as the node's vertical
        // position.
        node.Pivot = Anchor.Top;
        return node.Add(new BasicText { Style = textVisual.Style, Color = row.color, Text = Readable(row.visualText) });
    }

    /// <summary>One row; <c>top</c> runs down from 0 at the content's upper edge.</summary>
    public sealed class LogText
    {
        public int repeated = 1;
        public Color color = Color.White;
        public string text = "";
        public float top;
        public float height;
        /// <summary>
        /// Null while the row is out of view; ShowRowsInView makes it again when the row returns.
        /// </summary>
        public BasicText? visual;

        public string visualText => repeated < 2 ? text : $"({repeated}) {text}";

        internal void Hide()
        {
            visual?.Node.Destroy();
            visual = null;
        }
    }

    sealed class Placed
    {
        public Logger? instance;
    }
}
