namespace Kestrune.Match;

/// <summary>Where the storyteller stands: small beside the table, or large with his speech across the screen.</summary>
public enum TutorPlace { Beside, Left, Right }

public enum TutorMood { Calm, Pleased, Sly, Instructing, Thoughtful }

/// <summary>The storyteller with his speech bubble.</summary>
sealed record Speech(TutorialCharacterIcon Tutor, Node Bubble, Label Message, Xy ButtonPlace)
{
    public Action Gesture(TutorMood mood) => mood switch
    {
        TutorMood.Pleased => Tutor.SetToLikeAnimation,
        TutorMood.Sly => Tutor.SetToEyebrowAnimation,
        TutorMood.Instructing => Tutor.SetToFingerAnimation,
        TutorMood.Thoughtful => Tutor.SetToThinkingAnimation,
        _ => () => Tutor.SetCharacterAnimationTo("idle"),
    };
}

/// <summary>The look of the tutorial's pages. Heights are from the screen's lower edge, on which the storyteller stands.</summary>
static partial class TutorLayout
{
    /// <summary>How far below the screen's top edge a speech in the band above the table begins, clear of the match's bar.</summary>
    const float UnderBar = 66;

    static TextStyle Spoken => TextStyle.Body with { LineSpacing = 1.45f };

    /// <summary>A speech with the text under a key; a wide one may carry a title and a picture.</summary>
    public static Speech Speech(Node parent, TutorPlace place, string key, string? title = null, Action<Node>? picture = null)
    {
        var stage = parent.Child("Speech").AnchorTo(Anchor.Bottom);
        return place == TutorPlace.Beside ? Narrow(stage, key) : Wide(stage, place == TutorPlace.Right ? 1 : -1, key, title, picture);
    }

    /// <summary>A hand whose finger taps the node's position.</summary>
    public static Node Hand(Node parent, bool fromAbove = false)
    {
        var pointer = parent.Child(TutorialNames.Hand);
        var reach = pointer.Child("Reach").Rotated(fromAbove ? 155 : 25);
        reach.Picture("ui/hand", (0, fromAbove ? -68 : -56)).Node.Add(new Nudge());
        return pointer;
    }

    /// <summary>An arrow that draws the eye to the node's position without asking for a tap.</summary>
    public static Node Arrow(Node parent, bool fromAbove)
    {
        var pointer = parent.Child("Arrow");
        pointer.Picture(fromAbove ? "ui/arrow-down" : "ui/arrow-up", (0, fromAbove ? 80 : -64)).Node.Add(new Nudge());
        return pointer;
    }

    /// <summary>Where a rectangle of a node on the table or on a canvas shows on the screen.</summary>
    internal static Rect OnScreen(Node node, Rect rect) => ClearOfCards.OnScreen(node, rect);

    /// <summary>A small fan of cards, the first on the left.</summary>
    public static void Fan(Node art, params string[] faces)
    {
        foreach (var (index, face) in faces.Index())
        {
            var offset = index - ((faces.Length - 1) / 2f);
            art.Picture($"cards/coloured#{face}", (offset * 36, 4 - (Math.Abs(offset) * 5))).Node.Scaled(0.72f).Rotated(offset * -7);
        }
    }

    static Speech Narrow(Node stage, string key)
    {
        var tutor = Tutor(stage, (-424, -14), scale: 0.86f, facesRight: true);
        var bubble = Bubble(stage, (-394, 330), (224, 180));
        var tail = bubble.Picture("ui/bubble-tail", (-40, -93)).Node;
        var message = bubble.Text(key, Spoken.Sized(21), (0, 5), (190, 140));
        var head = Head(bubble, 84);
        stage.Add(new ClearOfCards { Tutor = tutor.character.Node, Bubble = bubble, Tail = tail, Message = message.Node, Head = head });
        return new(tutor, bubble, message, (48, -94));
    }

    static Speech Wide(Node stage, int side, string key, string? title, Action<Node>? picture)
    {
        var tutor = Tutor(stage, (side * 366, -22), scale: 1.35f, facesRight: side < 0);
        var (width, height) = picture == null ? (500f, 190f) : (620f, 220f);
        var bubble = Bubble(stage, (side * (236 - (width / 2)), 292), (width, height));
        var tail = bubble.Picture("ui/bubble-tail", (side * ((width / 2) + 3), -14)).Node.Rotated(side * 90);
        var (textX, textWidth) = picture == null ? (0, width - 60) : (106, width - 260);
        var tile = picture == null ? null : bubble.Picture("ui/tile-blue", (-188, 2), (204, 150)).Node;
        picture?.Invoke(tile!.Child("Art", (0, 2)).Scaled(1.05f));
        var ribbon = title == null ? null : bubble.Picture("ui/ribbon", (0, (height / 2) + 6), (300, 60)).Node;
        ribbon?.Text(title!, TextStyle.Title, (0, 4), (190, 40));
        var message = bubble.Text(key, Spoken.Sized(22), (textX, 4), (textWidth, height - 70));
        var speech = new Speech(tutor, bubble, message, (0, -height / 2));
        stage.Add(new WideClearOfCards { Speech = speech, Tail = tail, Tile = tile, Ribbon = ribbon, Title = title, Head = Head(bubble, 104) });
        return speech;
    }

    /// <summary>The storyteller's portrait, which stands for him where a speech has no room for his figure.</summary>
    static Node Head(Node bubble, float side)
    {
        var head = bubble.Icon("heads/tutor", default, side).Node;
        head.Active = false;
        return head;
    }

    static TutorialCharacterIcon Tutor(Node stage, Xy at, float scale, bool facesRight)
    {
        var figure = stage.Figure("tutor", at);
        figure.Node.LocalScale = new(facesRight ? -scale : scale, scale, 1);
        return stage.Add(new TutorialCharacterIcon { character = figure });
    }

    static Node Bubble(Node stage, Xy at, Xy size) => stage.Picture("ui/bubble", at, size).Node.Add(new PopIn { From = 0.85f }).Node;

    sealed class Nudge : Component
    {
        protected override void OnStart() =>
            Node.MoveAnchoredYTo(Node.AnchoredPosition.Y * 1.22f, 0.45f).Ease(Ease.InOutSine).Loops(Tween.Forever, LoopStyle.BackAndForth);
    }
}

/// <summary>The names of the nodes that a player is asked to tap.</summary>
public static class TutorialNames
{
    public const string Hand = "Tutorial Hand";
    public const string Button = "Tutorial Button";
}
