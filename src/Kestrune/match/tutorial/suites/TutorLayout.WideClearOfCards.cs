namespace Kestrune.Match;

static partial class TutorLayout
{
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
}
