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
static class TutorLayout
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

    /// <summary>
    /// Keeps a narrow speech and its storyteller off the table and the match's controls: above the storyteller where the table leaves
    /// room, else low beside him, where only the draw pile's row is, else both above that row when its controls fill the corner.
    /// </summary>
    sealed class ClearOfCards : Component
    {
        static readonly Place Above = new((-424, -14), 0.86f, (-394, 330), (224, 180), (-40, -93), 0, (0, 5), (190, 140), (48, -94));
        static readonly Place Low = new((-470, -14), 0.55f, (-316, 114), (204, 160), (-105, -30), -90, (0, 5), (174, 124), (40, -84));

        /// <summary>Under a table that reaches down far, with the button inside the bubble.</summary>
        static readonly Place Lowest = new((-470, -14), 0.55f, (-316, 94), (204, 136), (-105, -20), -90, (0, 22), (176, 84), (40, -40));

        /// <summary>Standing on the floor behind the row of the piles and the match's controls, when those fill the corner below.</summary>
        static readonly Place Behind = new((-446, 190), 0.5f, (-380, 412), (236, 150), (-40, -78), 0, (0, 22), (204, 88), (40, -46));

        /// <summary>In one low row under the match's bar, with his portrait, where the table leaves a band above it.</summary>
        static readonly Place Band = new((-424, -14), 0.86f, (0, 0), (620, 100), (-40, -93), 0, (-20, 0), (360, 84), (230, 0)) { InBand = true };

        static readonly Place[] Places = [Above, Low, Lowest, Behind, Band];

        /// <summary>The match's controls may still be rising as the page opens, so the choice is looked at again for a while.</summary>
        internal const float WatchSeconds = 1.5f;

        float watched;

        /// <summary>The window's size that the place was chosen for.</summary>
        Vector2 chosenFor;

        public required Node Tutor { get; init; }

        public required Node Bubble { get; init; }

        public required Node Tail { get; init; }

        public required Node Message { get; init; }

        public required Node Head { get; init; }

        TableMakesWay Table => field ??= TableMakesWay.Here(Node);

        protected override void OnEnable()
        {
            watched = 0;
            Choose();
        }

        protected override void OnDisable() => Table.Release(this);

        protected override void OnLateUpdate()
        {
            if (chosenFor != Screen.Size)
            {
                // A window of another shape has other room; the table is looked at whole again.
                Table.Shrink(this, TableMakesWay.Full);
                watched = 0;
                Choose();
                return;
            }

            if (watched >= WatchSeconds)
            {
                return;
            }

            watched += Time.Delta;
            if (Covers())
            {
                Choose();
            }
        }

        void Choose()
        {
            chosenFor = Screen.Size;
            if (Array.Exists(InMatch ? Places : [Above, Low, Lowest], place => !Put(place).Covers(TableMakesWay.Full)))
            {
                Table.Shrink(this, TableMakesWay.Full);
                return;
            }

            // A table that leaves no room at all draws back below the band while he speaks.
            Put(Band);
            if (InMatch && Array.Find(TableMakesWay.Steps, scale => !Covers(scale)) is > 0 and var shrunk)
            {
                Table.Shrink(this, shrunk);
                return;
            }

            Table.Shrink(this, TableMakesWay.Full);
            Put(Above);
        }

        /// <summary>Off the match, as on the map, only the bubble is kept clear, and he stands on the screen's edge.</summary>
        internal static bool InMatch => Scenes.Find<GamePresenter>() != null;

        ClearOfCards Put(Place place)
        {
            (Tutor.AnchoredPosition, Bubble.AnchoredPosition, Tail.AnchoredPosition) = (place.Tutor, place.Bubble, place.Tail);
            (Tutor.LocalScale, Bubble.Size) = (new(-place.Scale, place.Scale, 1), place.Size);
            (Message.AnchoredPosition, Message.Size) = (place.TextAt, place.Text);
            Tail.Rotated(place.TailTurn);
            Bubble.Find(TutorialNames.Button)?.AnchoredPosition = place.Button;
            (Tutor.Active, Tail.Active, Head.Active) = (!place.InBand, !place.InBand, place.InBand);
            if (place.InBand)
            {
                Bubble.AnchoredPosition = new(0, Screen.CanvasSize.Y - UnderBar - (place.Size.Y / 2));
                Head.AnchoredPosition = new((-place.Size.X / 2) + 56, 0);
            }

            return this;
        }

        bool Covers() => Hides(Bubble, InMatch && Tutor.Active ? Tutor : null, Table);

        bool Covers(float tableScale) => Hides(Bubble, InMatch && Tutor.Active ? Tutor : null, Table, tableScale);

        /// <summary>
        /// Whether a bubble or the storyteller's figure hides a card, or a control of the match that shows, with the table drawn at a
        /// scale (as it is now, when none is given).
        /// </summary>
        internal static bool Hides(Node bubble, Node? tutor, TableMakesWay table, float? tableScale = null)
        {
            var bubbleRect = OnScreen(bubble, bubble.Require<Image>().HitRect);
            Rect[] speech = tutor == null ? [bubbleRect] : [bubbleRect, OnScreen(tutor, tutor.Require<Figure>().SheetRect)];
            var cards = Scenes.FindAll<CardPresenter>().Select(card => card.front);
            var controls = Scenes.FindAll<Button>()
                .Where(button => button.Node.FindAbove<TutorialSuite>() == null && button.CanInteract && Shows(button.Node))
                .Select(button => button.Node.FindBelow<Image>()).OfType<Image>();
            return cards.Concat(controls).Where(graphic => graphic.Node.IsRunning)
                .Any(graphic => Array.Exists(speech, table.AsDrawn(graphic.Node, OnScreen(graphic.Node, graphic.HitRect), tableScale).Overlaps));
        }

        /// <summary>Whether no group above a node has faded it out, as the match's sunk controls are.</summary>
        static bool Shows(Node? node) => node == null || (node.Get<CanvasGroup>() is not { Alpha: <= 0 } && Shows(node.Parent));

        /// <summary>
        /// Where a rectangle shows. A canvas follows the camera only once a frame, so what lies on one is placed from the canvas
        /// as it was drawn, which holds even in a frame where the table has just drawn back or come forward.
        /// </summary>
        internal static Rect OnScreen(Node node, Rect rect)
        {
            var canvas = node.FindAbove<Canvas>()?.Node;
            while (canvas?.Parent?.FindAbove<Canvas>() is { } outer)
            {
                canvas = outer.Node;
            }

            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            for (var corner = 0; corner < 4; corner++)
            {
                var local = rect.Min + (rect.Size * new Vector2(corner & 1, corner >> 1));
                var world = node.ToWorld(local.WithZ(0));
                var point = canvas == null
                    ? Camera.WorldToScreen(world)
                    : (Screen.Size / 2) + ((world - canvas.Position).Flat() / canvas.WorldScale.X * Screen.PixelsPerCanvasUnit);
                (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
            }

            return new(min, max - min);
        }

        sealed record Place(Xy Tutor, float Scale, Xy Bubble, Xy Size, Xy Tail, float TailTurn, Xy TextAt, Xy Text, Xy Button)
        {
            public bool InBand { get; init; }
        }
    }

    /// <summary>
    /// Keeps a wide speech off the table where the window allows: a table that leaves no room beside the storyteller may leave a band
    /// above it, under the match's bar, where the speech lies in one low row with his portrait in place of his figure; a table that
    /// leaves one half of the screen free has the storyteller there, smaller, with his speech above him.
    /// </summary>
    sealed class WideClearOfCards : Component
    {
        const float BandHeight = 124;

        /// <summary>A speech without a title or a picture fits a lower band still.</summary>
        const float LowBandHeight = 100;

        Layout? spread;
        Label? bandTitle;

        /// <summary>The window's size that the place was chosen for.</summary>
        Vector2 chosenFor;

        public required Speech Speech { get; init; }

        public required Node Tail { get; init; }

        public required Node? Tile { get; init; }

        public required Node? Ribbon { get; init; }

        public required string? Title { get; init; }

        public required Node Head { get; init; }

        protected override void OnEnable()
        {
            Choose();
        }

        protected override void OnLateUpdate()
        {
            if (chosenFor != Screen.Size)
            {
                // A window of another shape has other room; the table is looked at whole again.
                Table.Shrink(this, TableMakesWay.Full);
                Choose();
            }
        }

        /// <summary>Looked at as the table is now, which the previous page may still hold drawn back.</summary>
        void Choose()
        {
            chosenFor = Screen.Size;
            spread ??= Layout.Of(this);
            spread.Apply(this);
            if (!ClearOfCards.InMatch || !Covers(TableMakesWay.Full))
            {
                Table.Shrink(this, TableMakesWay.Full);
                return;
            }

            var plain = Title == null && Tile == null;
            foreach (var put in new Action[] { () => PutInBand(BandHeight), () => PutInBand(plain ? LowBandHeight : BandHeight), () => PutAside(1), () => PutAside(-1) })
            {
                spread.Apply(this);
                put();
                if (!Covers(TableMakesWay.Full))
                {
                    Table.Shrink(this, TableMakesWay.Full);
                    return;
                }
            }

            // A table that leaves no room at all draws back below the band while the page is read.
            spread.Apply(this);
            PutInBand(plain ? LowBandHeight : BandHeight);
            if (Array.Find(TableMakesWay.Steps, scale => !Covers(scale)) is > 0 and var shrunk)
            {
                Table.Shrink(this, shrunk);
                return;
            }

            Table.Shrink(this, TableMakesWay.Full);
            spread.Apply(this);
        }

        protected override void OnDisable() => Table.Release(this);

        /// <summary>Smaller, in a corner of the screen's lower edge, with a narrower speech above him.</summary>
        void PutAside(int side)
        {
            var (bubble, tutor, (width, height)) = (Speech.Bubble, Speech.Tutor.character.Node, (400f, 230f));
            tutor.AnchoredPosition = new(side * 410, -14);
            tutor.LocalScale = new(side * 0.9f, 0.9f, 1);
            bubble.Size = new(width, height);
            bubble.AnchoredPosition = new(side * (488 - (width / 2)), 360);
            Tail.AnchoredPosition = new(side * 110, -(height / 2) - 3);
            Tail.LocalRotation = Quaternion.Identity;
            Ribbon?.AnchoredPosition = new(0, (height / 2) + 6);
            Tile?.AnchoredPosition = new(-118, 14);
            Tile?.Size = new(136, 100);
            Tile?.Find("Art")?.Scaled(0.7f);
            Speech.Message.Node.AnchoredPosition = Tile == null ? new(0, 12) : new(72, 12);
            Speech.Message.Node.Size = Tile == null ? new(width - 60, height - 90) : new(width - 188, height - 90);
            bubble.Find(TutorialNames.Button)?.Scaled(0.85f).AnchoredPosition = new(0, (-height / 2) + 12);
        }

        void PutInBand(float height)
        {
            var (bubble, width) = (Speech.Bubble, Tile == null ? 700f : 780f);
            var left = -width / 2;
            bubble.Size = new(width, height);
            bubble.AnchoredPosition = new(0, Screen.CanvasSize.Y - UnderBar - (height / 2));
            Head.Active = true;
            Head.AnchoredPosition = new(left + 66, 0);
            Head.Size = new(height - 20);
            (Speech.Tutor.character.Node.Active, Tail.Active) = (false, false);
            Ribbon?.Active = false;
            Tile?.AnchoredPosition = new(left + 196, 0);
            Tile?.Size = new(140, 104);
            Tile?.Find("Art")?.Scaled(0.72f);
            var textLeft = left + (Tile == null ? 130 : 278);
            var textRight = (width / 2) - 215;
            var textX = (textLeft + textRight) / 2;
            if (Title != null)
            {
                bandTitle ??= Speech.Bubble.Text(Title, TextStyle.Title.Sized(20), default, (textRight - textLeft, 28));
                bandTitle.Node.Active = true;
                bandTitle.Node.AnchoredPosition = new(textX, 38);
            }

            Speech.Message.Node.AnchoredPosition = new(textX, Title == null ? 0 : -12);
            Speech.Message.Node.Size = new(textRight - textLeft, height - (Title == null ? 24 : 52));
            Speech.Bubble.Find(TutorialNames.Button)?.Scaled(0.85f).AnchoredPosition = new((width / 2) - 110, 0);
        }

        TableMakesWay Table => field ??= TableMakesWay.Here(Node);

        bool Covers(float? tableScale = null) =>
            ClearOfCards.Hides(Speech.Bubble, Speech.Tutor.character.Node.Active ? Speech.Tutor.character.Node : null, Table, tableScale);

        /// <summary>Where the parts of the speech are laid out beside the storyteller, as built.</summary>
        sealed record Layout(Node[] Parts, Vector2[] Places, Vector2[] Sizes, Vector3[] Scales, Quaternion[] Turns)
        {
            public static Layout Of(WideClearOfCards wide)
            {
                var art = wide.Tile?.Find("Art");
                Node[] parts = [wide.Speech.Bubble, wide.Speech.Tutor.character.Node, wide.Tail, wide.Speech.Message.Node,
                    .. new[] { wide.Tile, art, wide.Ribbon, wide.Speech.Bubble.Find(TutorialNames.Button) }.OfType<Node>()];
                return new(
                    parts,
                    [.. parts.Select(part => part.AnchoredPosition)],
                    [.. parts.Select(part => part.Size)],
                    [.. parts.Select(part => part.LocalScale)],
                    [.. parts.Select(part => part.LocalRotation)]);
            }

            public void Apply(WideClearOfCards wide)
            {
                foreach (var (index, part) in Parts.Index())
                {
                    (part.AnchoredPosition, part.Size, part.LocalScale, part.LocalRotation) = (Places[index], Sizes[index], Scales[index], Turns[index]);
                }

                (wide.Head.Active, wide.Speech.Tutor.character.Node.Active, wide.Tail.Active) = (false, true, true);
                wide.Ribbon?.Active = true;
                wide.bandTitle?.Node.Active = false;
            }
        }
    }

    /// <summary>
    /// Draws the table (the cards, the piles and what lies on them) smaller towards the middle of the screen's lower edge while a
    /// speech is up, and back as it was when the speech closes. The camera looks from further off; the screen's canvases stay.
    /// </summary>
    internal sealed class TableMakesWay : Component
    {
        public const float Full = 1;

        /// <summary>The scales tried, largest first.</summary>
        public static readonly float[] Steps = [0.9f, 0.85f, 0.8f, 0.75f, 0.7f, 0.65f, 0.6f];

        (Camera Camera, float FieldOfView, float Lift)? applied;

        /// <summary>The speech that the table makes way for; one that closes after the next has opened leaves the table as it is.</summary>
        Component? holder;

        readonly List<(Graphic Graphic, float Alpha)> veiled = [];

        public float Scale { get; private set; } = Full;


        /// <summary>The one of the match's scene; off the match, where nothing makes way, one of the speech's own.</summary>
        public static TableMakesWay Here(Node speech) =>
            Scenes.Find<TableMakesWay>() ?? (Scenes.Find<GamePresenter>()?.Node ?? speech).Add(new TableMakesWay());

        public void Shrink(Component speech, float scale)
        {
            holder = speech;
            Shrink(scale);
        }

        /// <summary>The table comes back after the frame, unless the next page has taken it on by then.</summary>
        public void Release(Component speech)
        {
            if (holder == speech)
            {
                holder = null;
            }
        }

        protected override void OnLateUpdate()
        {
            if (holder == null)
            {
                Shrink(Full);
            }
        }

        /// <summary>A rectangle on the screen as it would be drawn with the table at a scale; the canvases' stay where they are.</summary>
        public Rect AsDrawn(Node node, Rect onScreen, float? scale)
        {
            if (scale is not { } wanted || wanted == Scale || node.FindAbove<Canvas>() != null)
            {
                return onScreen;
            }

            var (pivot, ratio) = (Pivot, wanted / Scale);
            return new(pivot + ((onScreen.Min - pivot) * ratio), onScreen.Size * ratio);
        }

        static Vector2 Pivot => new(Screen.Size.X / 2, 0);

        void Shrink(float scale)
        {
            if (scale == Scale)
            {
                return;
            }

            if (applied is var (camera, fieldOfView, lift))
            {
                (camera.FieldOfView, applied, Scale) = (fieldOfView, null, Full);
                camera.Node.Position -= Vector3.UnitY * lift;
                veiled.ForEach(graphic => graphic.Graphic.Alpha = graphic.Alpha);
                veiled.Clear();
            }

            if (scale == Full || Camera.Main is not { } main)
            {
                return;
            }

            // What waits just off the screen, as the tornado does, would come into the wider view.
            var screen = new Rect(Vector2.Zero, Screen.Size);
            veiled.AddRange(Scenes.FindAll<Graphic>()
                .Where(graphic => graphic.Node.IsRunning && graphic.Node.FindAbove<Canvas>() == null && graphic.Alpha > 0)
                .Where(graphic => !ClearOfCards.OnScreen(graphic.Node, graphic is Figure figure ? figure.SheetRect : graphic.HitRect).Overlaps(screen))
                .Select(graphic => (graphic, graphic.Alpha)));
            veiled.ForEach(graphic => graphic.Graphic.Alpha = 0);

            // Seen from the same spot with a wider view, everything on the table's plane is drawn smaller about the screen's middle;
            // lifting the eye brings the pivot back to where it was.
            var halfView = MathF.Tan(float.DegreesToRadians(main.FieldOfView) / 2);
            var focal = (main.FieldOfViewSpansWidth ? Screen.Size.X : Screen.Size.Y) / 2 / halfView;
            var raise = ((Screen.Size.Y / 2) - Pivot.Y) * (1 - scale) * -main.Node.Position.Z / (scale * focal);
            var wider = 2 * float.RadiansToDegrees(MathF.Atan(halfView / scale));
            applied = (main, main.FieldOfView, raise);
            (main.FieldOfView, Scale) = (wider, scale);
            main.Node.Position += Vector3.UnitY * raise;
        }

        protected override void OnDisable()
        {
            holder = null;
            Shrink(Full);
        }
    }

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
