/*
 * Builds the two-map screen and the chunk popup's node tree. Build lays the map portions that have
 * houses on two strips, hides the second, and hands both to a MapPresenter, whose methods the
 * doors, the map buttons and the sign call. The strips must exist before the presenter, which gets
 * its chunk icons by searching below them. Chunk assembles the dialog and binds its buttons to the
 * Popup_Chunk it has just added.
 */
namespace Kestrune.Progression;

static class TwoMapsLayout
{
    const int SceneIndex = 10;
    const int HousesPerMap = 3;
    /// <summary>
    /// The strip position that brings the third picture to where the first one started: two widths
    /// to the left. Negated, it is the third picture's place within the strip.
    /// </summary>
    const float LastX = -(HousesPerMap - 1) * MapPortionLayout.Width;

    [Scene(SceneIndex, "TwoMaps")]
    static void Build(Node scene)
    {
        scene.MainCamera();
        var canvas = scene.Canvas().Node;
        // Strip reads houses[0], so portions without a house must be left out. The first three
        // sites make the first map and the rest the second; fewer than three would make the range
        // throw.
        var sites = MapPortionLayout.Portions.FindAll(portion => portion.houses.Count > 0);
        var (first, second) = (Strip(canvas, sites[..HousesPerMap]), Strip(canvas, sites[HousesPerMap..]));
        second.Node.Hidden();
        var hud = MapHudLayout.Build(canvas);
        var map = scene.Add(new MapPresenter
        {
            mapHorizontalScroll = first,
            mapHorizontalScroll_2 = second,
            chunks = first.Node.AllBelow<ChunkIcon>(),
            chunks_2 = second.Node.AllBelow<ChunkIcon>(),
            mapHudPresenter = hud.Presenter,
            harvestPresenter = hud.Harvest,
            coinIcon = hud.CoinIcon,
            coinRewardFlow = hud.CoinFlow,
            loadingPresenter = canvas.Spawn(LoadingLayout.Interlude),
        });
        map.loadingPresenter.Node.Hidden();
        foreach (var house in map.chunks.Concat(map.chunks_2))
        {
            // Each pass of the loop has its own house variable, so each button keeps its own house
            // and reads the chunkId when clicked.
            house.Node.Child("Door", (0, 100), (240, 220)).Add(new Button { Bound = () => map.OnClickChunk(house.chunkId) });
        }

        // Placed 300 to the right of the third picture's middle; as a child of the strip it
        // scrolls along with the map.
        first.Node.Button("map.nextMap", ButtonStyle.Gold, (-LastX + 300, -150), map.OnClickNextMap);
        second.Node.Button("map.previousMap", ButtonStyle.Gold, (0, -190), map.OnClickPreviousMap);
        second.Node.PictureButton("End sign", "places/sign-post", (-LastX + 448, 5), map.OnClickDodododSign);
        scene.Add(new MapDecorator { map1Background = first.Node.FindBelow<Image>()!, map2Background = second.Node.FindBelow<Image>()! });
        canvas.Child("Way back", (80, -108)).AnchorTo(Anchor.TopLeft).DevButton("Map", default, width: 100, ToTheSagaMap);
    }

    // Only the command line opens this screen, and its back key asks to quit, as on every map: this is the way back.
    static void ToTheSagaMap() => ServiceLocator.Find<SceneLoadingManager>().GoToScene((SceneName)SceneIndex, SceneName.MapSaga);

    [Layout("Prefabs/States/Popup_Chunk")]
    static Node Chunk()
    {
        var dialog = Kit.Dialog("map.house", (420, 400));
        dialog.Body.Rays((0, -10), 300);
        var levels = dialog.Body.ScrollColumn(default, (340, 280));
        var purse = HudLayout.Purse(dialog.Root);
        var popup = dialog.Root.Add(new Popup_Chunk
        {
            chunkLabel = dialog.Title,
            scrollRect = levels,
            levelContent = levels.Content,
            characterFigure = dialog.Body.Child("Owner", (0, -160)).Scaled(1.15f).Add(new Figure()),
            dialoguePresenter = StoryLayouts.Dialogue(dialog.Root),
        });
        purse.Plus.Bound = popup.OnClickPlusIcon;
        dialog.CloseButton(popup.Back);
        return dialog.Root;
    }

    // Each house stands on the picture that it has on the saga map; the strip's origin is the middle of the first.
    static MapHorizontalScroll Strip(Node canvas, List<MapPath.Portion> sites)
    {
        var strip = canvas.Child("Strip");
        foreach (var (place, site) in sites.Index())
        {
            strip.Picture(site.art, (place * MapPortionLayout.Width, 0)).Hittable = true;
        }

        // A second loop puts the houses after all pictures in child order, so a house near an edge
        // also comes after the neighbouring picture.
        foreach (var (place, site) in sites.Index())
        {
            var house = site.houses[0];
            // A house's x is measured from its picture's left edge, but pictures are placed by
            // their middle. At place 1 the middle is one width from the origin, so the edge is at
            // half a width.
            var leftEdge = (place - 0.5f) * MapPortionLayout.Width;
            strip.Attach(MapPortionLayout.House(house.chunk).Node).AnchoredPosition = new(leftEdge + house.x, house.y);
        }

        return strip.Add(new MapHorizontalScroll { minX = LastX, maxX = 0 });
    }
}
