/*
 * Builds the node tree of the saga map scene and hands its pieces to MapSagaPresenter, which runs
 * the screen from then on. The portions and the pin share one scrolled content node, while the
 * HUD, the input blocker and the dialogue hang on the canvas and stay put.
 */
namespace Kestrune.Progression;

static class MapSagaLayout
{
    [Scene((int)SceneName.MapSaga, "MapSaga")]
    static void Build(Node scene)
    {
        scene.MainCamera();
        var canvas = scene.Canvas().Node;
        var view = canvas.Child("Map").Stretch();
        // It starts one portion wide; MapSagaPresenter.Build widens it and the portions' node to
        // the configured number.
        var content = view.Child("Content", size: (MapPortionLayout.Width, Screen.TallestHeight)).Add(new MapLift()).Node;
        var portions = content.Child("Portions", size: content.Size);
        // The pin is a sibling of the portions' node, so it scrolls with the map yet survives when
        // a rebuild destroys the portions.
        var pin = Pin(content);
        var hud = MapHudLayout.Build(canvas);
        var liveOps = MapHudLayout.Slot(hud.Presenter.Node, Anchor.BottomRight, (-162, 49)).Spawn(LiveOpsHudLayouts.EventButton);
        var blocker = canvas.Blocker();
        scene.Add(new MapSagaPresenter
        {
            scrollRect = view.Add(new ScrollView { Content = content, Horizontal = true }),
            scrollViewController = view.Add(new HorizontalScrollViewController()),
            mapPortionContent = portions,
            pinPresenter = pin,
            mapPortionPrefabs = MapPortionLayout.Templates(),
            scrollRectPotionSizeInPixels = MapPortionLayout.Width,
            mapPortionSizeInPixels = MapPortionLayout.Width,
            mapHudPresenter = hud.Presenter,
            harvestPresenter = hud.Harvest,
            piggyBankPresenter = hud.Presenter.piggyBankButton,
            coinIcon = hud.CoinIcon,
            coinRewardFlow = hud.CoinFlow,
            mapsagaStuffPresenter = liveOps,
            blockUiInput = () => blocker.Active = true,
            unblockUiInput = () => blocker.Active = false,
            dialoguePresenter = StoryLayouts.Dialogue(canvas),
        });
    }

    static PinPresenter Pin(Node map)
    {
        var pin = map.Child("Pin");
        // Only the picture bobs, between 56 and 64. The node round it is what PinPresenter moves,
        // so the two motions don't disturb each other.
        pin.Picture("map/pin", (0, 56)).Node.MoveAnchoredYTo(64, 0.6f).Ease(Ease.InOutSine).Loops(Tween.Forever, LoopStyle.BackAndForth);
        return pin.Add(new PinPresenter { pinImage = pin });
    }
}
