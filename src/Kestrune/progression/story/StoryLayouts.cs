/*
 * Builds the node trees of the story's two views and connects their controls. Dialogue adds the
 * speech layer to a given parent and returns its presenter, whose Setup starts a story.
 * ChunkFinish builds the popup for the path in its Layout attribute, and Popup_ChunkFinish.Setup
 * fills it in later.
 */
namespace Kestrune.Progression;

static class StoryLayouts
{
    /// <summary>The dialogue layer, over all that its parent holds so far. Tapping the bubble brings the next line.</summary>
    /// <remarks>The speech lies low, below the houses of the map, so that the house of the story shows above it.</remarks>
    public static DialoguePresenter Dialogue(Node parent)
    {
        // The presenter sits on this outer node, and the story shows and hides the inner layer, so
        // hiding the speech does not deactivate the presenter.
        var node = parent.Child("Dialogue").Stretch();
        var layer = node.Child("Layer").Stretch().Hidden();
        layer.Add(new Image { Color = Palette.Dim, Hittable = true });
        layer.Icon("ui/glow", (310, -30), 520).Alpha = 0.55f;
        var character = layer.Child("Character").Add(new Figure());
        var bubble = layer.PictureButton("Speech", "ui/bubble", (-130, -150), size: (580, 170));
        bubble.Sinks = false;
        bubble.Node.Picture("ui/bubble-tail", (293, -10)).Node.Rotated(90);
        var dialogue = node.Add(new DialoguePresenter
        {
            characterFigure = character,
            dialogueLabel = bubble.Node.Label("", TextStyle.Body, (0, 12), (510, 116)),
            onEnableDialogue = () => layer.Active = true,
            onDisableDialogue = () => layer.Active = false,
        });
        // Set afterwards, because the presenter needs the bubble's label and so the bubble must
        // exist first.
        bubble.Bound = dialogue.NextDialogue;
        bubble.Node.Button("common.continue", ButtonStyle.Primary, (0, -88), dialogue.NextDialogue).Node.Add(new Pulse { Amount = 0.03f });
        layer.Button("story.skip", ButtonStyle.Secondary, (-130, 206), dialogue.SkipDialogues, width: 130).Node.Scaled(0.85f);
        return dialogue;
    }

    [Layout("Prefabs/States/Popup_ChunkFinish")]
    static Node ChunkFinish()
    {
        var dialog = Kit.Dialog("story.finishTitle", (500, 380));
        dialog.Body.Rays((0, 66), 210);
        // The popup is made before its button, which needs its OnClickOkButton. The text goes in
        // unformatted, since the owner's name is known only in Setup.
        var popup = dialog.Root.Add(new Popup_ChunkFinish
        {
            head = dialog.Body.Icon("heads/owner-1", (0, 66), 132),
            label = dialog.Body.Label("", TextStyle.Body.Sized(22), (0, -48), (430, 76)),
            labelText = Texts.Get("story.finishText"),
        });
        dialog.Body.Button("story.rebuild", ButtonStyle.Primary, (0, -126), popup.OnClickOkButton, width: 200);
        return dialog.Root;
    }
}
