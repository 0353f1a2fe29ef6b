/*
 * Keeps one unformatted string, taken from the language kit by id or given by code, and passes it
 * with any stored arguments to the target for shaping and wrapping. Creation puts the component in
 * a shared list and takes the kit's string, start displays it, and destruction removes it. A
 * language switch walks that list, so the new kit must be current before the walk.
 */
using System.Globalization;

namespace Veltro;

/// <summary>Shows a string of the language kit, or one given by code, shaped and wrapped in a basic text.</summary>
public sealed class LocalText : Base
{
    public required BasicText target;
    public bool autoRtl;
    public bool autoWidth;
    public bool autoHeight;

    /// <summary>0 when the text is set by code.</summary>
    public int stringId;

    string currnetText = "";
    object[]? localargs;
    Vector2 displayedAtSize;

    public static List<LocalText> all => Stage.Shared<List<LocalText>>();

    public static void LanguageChanged() => all.ForEach(text => text.OnLanguageChanged());

    public void SetText(string text)
    {
        // Without arguments DisplayText skips string.Format, so braces in a plain text are shown
        // as they are.
        localargs = null;
        if (text != currnetText)
        {
            currnetText = text;
            DisplayText();
        }
    }

    public void SetFormatetText(params object[] args)
    {
        localargs = args;
        TakeKitText();
        DisplayText();
    }

    public void OnLanguageChanged()
    {
        if (stringId != 0)
        {
            TakeKitText();
            DisplayText();
        }
    }

    public void DisplayText()
    {
        var value = localargs is { Length: > 0 } ? string.Format(CultureInfo.InvariantCulture, currnetText, localargs) : currnetText;
        target.SetTextAndWrap(value, autoRtl, LocalizationService.IsPersian);
        if (autoWidth)
        {
            target.Node.Size = target.Node.Size.WithX(target.PreferredWidth);
        }

        if (autoHeight)
        {
            target.Node.Size = target.Node.Size.WithY(target.PreferredHeight);
        }

        displayedAtSize = Node.Size;
    }

    protected override void OnCreate()
    {
        all.Add(this);
        TakeKitText();
    }

    protected override void OnStart() => DisplayText();

    protected override void OnLateUpdate()
    {
        if (Node.Size != displayedAtSize)
        {
            DisplayText();
        }
    }

    protected override void OnDestroy() => all.Remove(this);

    /// <summary>
    /// An id of 0 keeps the text from code as the template: after SetText("{0} left"),
    /// SetFormatetText(5) shows "5 left".
    /// </summary>
    void TakeKitText() => currnetText = stringId > 0 ? LocalizationService.Get(stringId) : currnetText;
}
