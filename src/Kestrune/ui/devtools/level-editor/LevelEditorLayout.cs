/*
 * Builds a still picture of one level for the editor scene. Build picks the level and its first
 * stage, spawns a CardView for each slot and lets Place fill it from the slot and from the
 * matching card of the CoverGraph. Highlights come last, because they compare the sorting orders
 * and slot data that Place has set.
 */
namespace Kestrune.LevelEditor;

/// <summary>
/// The scene "LevelEditor": a level's slots in the editor's card view, a topmost one selected and those that it hides in red.
/// </summary>
public static class LevelEditorLayout
{
    /// <summary>
    /// Slot types that are missing here get no mark of their own, and Place falls back to the
    /// slot's decoration.
    /// </summary>
    static readonly Dictionary<string, string> MarkOfKind = new()
    {
        [nameof(BombCard)] = "cards/bomb",
        [nameof(ValueChangerCard)] = "cards/changer-up",
        [nameof(PurpleXCard)] = "cards/purple-x",
        [nameof(BirdCard)] = "cards/bird",
        [nameof(LadderCard)] = "cards/ladder-card",
        [nameof(BigCard)] = "cards/back-big",
    };

    public static CardPresenterLevelEditor CardView()
    {
        var node = new Node("Card");
        SpriteView Face(Sprite sprite, Side side) =>
            node.Child(sprite.Name).Add(new SpriteView { Sprite = sprite, Side = side, Hittable = true });
        // The arguments are signs that pick a corner: (-1, 1) lands at (-0.48, 0.72), the upper
        // left.
        SpriteView Corner(float x, float y) => node.Child("Corner", (x * 0.48f, y * 0.72f)).Scaled(0.3f).Add(new SpriteView());
        var view = node.Add(new CardPresenterLevelEditor
        {
            sortingGroup = node.Add(new SortingGroup { SortingLayer = "Tableau" }),
            front = Face("cards/blank", Side.Front),
            back = Face("cards/back", Side.Back),
            topLeft = Corner(-1, 1),
            topRight = Corner(1, 1),
            bottomLeft = Corner(-1, -1),
            bottomRight = Corner(1, -1),
            highlight = node.Child("Highlight").Add(new SpriteView { Sprite = "cards/blank", Enabled = false }),
            textMesh = node.ArtSpace().DevText("", at: (0, 26), size: (60, 24), Anchor.Center, fontSize: 18),
        });
        view.textMesh.Color = Palette.Ink;
        return view;
    }

    [Scene((int)SceneName.LevelEditor, nameof(SceneName.LevelEditor))]
    static void Build(Node scene)
    {
        var levels = ServiceLocator.Find<LevelManager>();
        var campaign = levels.GetAllLevelDataSortedByChunkAndLevelIndex();
        // Falls back to the first level of the campaign when the last one played is a lucky wheel
        // or is not in the list, so the campaign must not be empty.
        var level = campaign.Find(listed => listed.id == levels.LastPlayedLevel() && !listed.IsLuckyWheel) ?? campaign[0];
        scene.DevScene(SceneName.LevelEditor, $"Card slots of level {levels.GlobalNumberOf(level)}");
        // A level without separate stages holds its cards in its own config.
        var stage = level.config.stages is [var first, ..] ? first : level.config;
        var cards = new CoverGraph(stage);
        var views = stage.cardPriorities.ConvertAll(slot => Place(scene.Spawn(CardView), slot, cards.Find(slot.id)));
        // MaxBy gives null for a level without slots, and then nothing is highlighted. Of several
        // cards with the same highest order, the first in slot order is taken.
        if (views.MaxBy(view => view.sortingGroup.SortingOrder) is { } top)
        {
            top.HighlightSelected(true);
            views.FindAll(view => top.editorData.hides.Contains(view.editorData.id)).ForEach(view => view.HighlightHidden(true));
        }
    }

    static CardPresenterLevelEditor Place(CardPresenterLevelEditor view, LevelConfig.CardEditorData slot, Card card)
    {
        (view.editorData, view.textMesh.Text, view.sortingGroup.SortingOrder) = (slot, $"{slot.id}", card.order);
        (view.Node.LocalPosition, view.Node.LocalEuler) = (slot.position.WithZ(0), new(0, 0, slot.rotation.Z));
        // Runs on a finished CardView: a card without an image keeps the blank face set there.
        view.Init(card);
        var decoration = slot.isFlower ? "cards/flower" : slot.isButterflySlot ? "cards/butterfly" : null;
        // The mark of the type wins over a decoration, and a flower over a butterfly. With none of
        // them the corners stay without a sprite.
        if ((MarkOfKind.GetValueOrDefault(slot.type) ?? decoration) is { } mark)
        {
            view.SetSpecialImage(mark);
        }

        return view;
    }
}
