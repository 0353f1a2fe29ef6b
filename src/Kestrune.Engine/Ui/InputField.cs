namespace Kestrune.Engine;

/// <summary>What may be typed into an <see cref="InputField"/>.</summary>
public enum InputContent { Text, WholeNumber, DecimalNumber }

/// <summary>One line of typed text. A press gives it the keyboard; Enter, Escape or a press elsewhere takes it away.</summary>
public sealed class InputField : Control, IPressHandler
{
    const float BlinkSeconds = 0.5f;

    Image? caret;
    int caretIndex;
    int focusedInFrame;

    /// <summary>Raised whenever the text changes, also from code.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised on Enter, after the field has lost the keyboard.</summary>
    public event Action<string>? Submitted;

    public required BasicText TextView { get; init; }

    /// <summary>The node that shows while the field is empty.</summary>
    public Node? Placeholder { get; init; }

    public InputContent Content { get; set; }

    public bool IsFocused => Keyboard.Owner == this;

    public string Text
    {
        get;
        set => Edit(ref field, value);
    } = "";

    static KeyboardFocus Keyboard => Stage.Shared<KeyboardFocus>();

    // The click that had the field focused from code does not count, even when the field had the keyboard already.
    bool IsPressedElsewhere =>
        Time.FrameCount > focusedInFrame
            && Input.Pointers.Any(pointer => pointer.Phase != PointerPhase.Stationary && pointer.Pressed != Node);

    public void Focus()
    {
        focusedInFrame = Time.FrameCount;
        if (!IsFocused)
        {
            Keyboard.Owner?.Unfocus();
            (Keyboard.Owner, Stage.Current.Input.WantsText, caretIndex) = (this, true, Text.Length);
        }
    }

    public void Unfocus()
    {
        if (IsFocused)
        {
            (Keyboard.Owner, Stage.Current.Input.WantsText) = (null, false);
            caret?.Enabled = false;
        }
    }

    void IPressHandler.OnPointerDown(Pointer pointer)
    {
        if (CanInteract)
        {
            Focus();
        }
    }

    protected override void OnDisable() => Unfocus();

    protected internal override void OnUpdate()
    {
        if (!IsFocused)
        {
            return;
        }

        ReadTyping();
        ShowCaret();
        if (Take(Key.Enter))
        {
            Unfocus();
            Submitted?.Invoke(Text);
        }
        else if (Take(Key.Escape) || IsPressedElsewhere)
        {
            Unfocus();
        }
    }

    static bool Take(Key key) => Stage.Current.Input.Pressed.Remove(key);

    void Edit(ref string text, string value)
    {
        if (text != value)
        {
            (text, TextView.Text, caretIndex) = (value, value, value.Length);
            Placeholder?.Active = value.Length == 0;
            Changed?.Invoke(value);
        }
    }

    void ReadTyping()
    {
        var (left, right) = (Text[..caretIndex], Text[caretIndex..]);
        foreach (var typed in Input.TypedText)
        {
            // A Persian keyboard has digits of its own.
            var character = Content != InputContent.Text && char.IsDigit(typed) ? (char)('0' + char.GetNumericValue(typed)) : typed;
            left += Allows(character, left, right) ? character : "";
        }

        left = Take(Key.Backspace) && left.Length > 0 ? left[..^1] : left;
        right = Take(Key.Delete) && right.Length > 0 ? right[1..] : right;
        Text = left + right;
        var step = Take(Key.Left) ? -1 : Take(Key.Right) ? 1 : 0;
        var wanted = Take(Key.Home) ? 0 : Take(Key.End) ? Text.Length : left.Length + step;
        caretIndex = Math.Clamp(wanted, 0, Text.Length);
    }

    bool Allows(char character, string left, string right) => Content == InputContent.Text || character switch
    {
        '-' => left.Length == 0 && !right.Contains('-'),
        '.' => Content == InputContent.DecimalNumber && !(left + right).Contains('.'),
        _ => char.IsAsciiDigit(character),
    };

    void ShowCaret()
    {
        caret ??= TextView.Node.Child("Caret", size: (1.5f, TextView.Style.Size * 1.2f)).AnchorTo(Anchor.Left).Add(new Image());
        var start = (TextView.Node.Size.X - TextView.WidthOf(Text)) * TextView.Alignment.X;
        caret.Node.AnchoredPosition = new(start + TextView.WidthOf(Text[..caretIndex]), 0);
        (caret.Color, caret.Enabled) = (TextView.Style.Color * TextView.Color, Time.RealNow % (2 * BlinkSeconds) < BlinkSeconds);
    }

    sealed class KeyboardFocus
    {
        public InputField? Owner { get; set; }
    }
}
