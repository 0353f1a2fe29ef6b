namespace Kestrune.Match;

static partial class TutorLayout
{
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

        /// <summary>
        /// The speeches open on the match that have chosen a scale, the latest last, whose choice holds. One that closes after the
        /// next has opened leaves the table as it is; when a later tip closes over an earlier one, the earlier one's choice holds again.
        /// </summary>
        readonly List<(Component Speech, float Scale)> claims = [];

        readonly List<(Graphic Graphic, float Alpha)> veiled = [];

        public float Scale { get; private set; } = Full;


        /// <summary>The one of the match's scene; off the match, where nothing makes way, one of the speech's own.</summary>
        public static TableMakesWay Here(Node speech) =>
            Scenes.Find<TableMakesWay>() ?? (Scenes.Find<GamePresenter>()?.Node ?? speech).Add(new TableMakesWay());

        public void Shrink(Component speech, float scale)
        {
            Release(speech);
            claims.Add((speech, scale));
            Shrink(scale);
        }

        /// <summary>The table comes back after the frame, unless another page has taken it on by then, or still holds it.</summary>
        public void Release(Component speech) => claims.RemoveAll(claim => claim.Speech == speech);

        protected override void OnLateUpdate()
        {
            claims.RemoveAll(claim => !claim.Speech.IsRunning);
            Shrink(claims.Count > 0 ? claims[^1].Scale : Full);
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
            claims.Clear();
            Shrink(Full);
        }
    }
}
