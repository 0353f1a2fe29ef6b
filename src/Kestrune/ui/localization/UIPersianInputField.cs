/*
 * Makes a sibling of the field's text view at creation, then refills it with shaped text on each
 * change and on enabling. The field itself keeps the raw text, so what is read from it is never in
 * display order.
 */
namespace Veltro;

/// <summary>Hides the raw text of the input field on its node and shows a shaped copy in its place.</summary>
public sealed class UIPersianInputField : Base
{
    public bool autoAlignment = true;

    InputField? inputField;

    public BasicText? inputText { get; private set; }

    protected override void OnCreate()
    {
        inputField = Node.Get<InputField>();
        if (inputField?.TextView is not { Node.Parent: { } parent } raw)
        {
            Log.Warning("Can't find objects in " + Node.Name);
            Enabled = false;
            return;
        }

        var copy = parent.Child("Shaped text");
        (copy.AnchorMin, copy.AnchorMax, copy.Pivot) = (raw.Node.AnchorMin, raw.Node.AnchorMax, raw.Node.Pivot);
        (copy.AnchoredPosition, copy.ExtraSize) = (raw.Node.AnchoredPosition, raw.Node.ExtraSize);
        inputText = copy.Add(new BasicText { Style = raw.Style, Alignment = raw.Alignment, Wrap = raw.Wrap, Color = raw.Color });
        // Must follow the copy, which takes its visible colour from the raw text.
        raw.Color = Color.Clear;
        inputField.Changed += _ => Show();
    }

    protected override void OnEnable() => Show();

    /// <summary>
    /// Does nothing while there is no copy, as when OnCreate gave up.
    /// </summary>
    void Show() => inputText?.SetTextAndWrap(inputField?.Text.Trim().CleanForPersian(), autoAlignment, forcePersian: false);
}
