namespace Kestrune.Match;

static partial class TutorLayout
{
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
        /// scale (as it is now, when none is given). Over a popup that a tip explains, what that popup shows counts instead; the
        /// cards and controls under its shade, which take no tap while it is open, count only where it leaves them undimmed.
        /// </summary>
        internal static bool Hides(Node bubble, Node? tutor, TableMakesWay table, float? tableScale = null)
        {
            var bubbleRect = OnScreen(bubble, bubble.Require<Image>().HitRect);
            Rect[] speech = tutor == null ? [bubbleRect] : [bubbleRect, OnScreen(tutor, tutor.Require<Figure>().SheetRect)];
            var explained = Explained(bubble);
            var cards = Scenes.FindAll<CardPresenter>().Select(card => (Graphic)card.front);
            var controls = Scenes.FindAll<Button>()
                .Where(button => button.Node.FindAbove<TutorialSuite>() == null && button.CanInteract && Shows(button.Node))
                .Select(button => button.Node.FindBelow<Image>()).OfType<Image>();
            var shown = explained == null ? cards.Concat(controls)
                : Parts(explained).Concat(Dims(explained) ? [] : cards.Concat(controls.Where(control => !control.Node.IsWithin(explained.Node))));
            return shown.Where(graphic => graphic.Node.IsRunning)
                .Any(graphic => Array.Exists(speech, table.AsDrawn(graphic.Node, OnScreen(graphic.Node, Drawn(graphic)), tableScale).Overlaps));
        }

        /// <summary>The open popup that the page's tip explains, if any.</summary>
        static UIState? Explained(Node page) => page.FindAbove<TutorialSuite>()?.opensOver is { } type
            ? UIManager.Instance.Popups.FirstOrDefault(popup => popup.GetType() == type)
            : null;

        /// <summary>What a popup shows for reading: all its pictures, words and figures but its shade and the rays behind it.</summary>
        static IEnumerable<Graphic> Parts(UIState popup) => popup.Node.AllBelow<Graphic>()
            .Where(graphic => graphic.Node.Name != "Dim" && graphic is not Image { Sprite.Name: "ui/rays" } && Shows(graphic.Node));

        static bool Dims(UIState popup) => popup.Node.Get<ShadedPopup>() != null;

        static Rect Drawn(Graphic graphic) => graphic switch
        {
            Figure figure => figure.SheetRect,
            Label label => label.Node.Rect,
            _ => graphic.HitRect,
        };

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
}
