/*
 * Turns the portions listed in config/progression/map-path into one factory each, which
 * MapSagaPresenter.BuildPortions later spawns from left to right. A portion is a strip of fixed
 * width, placed by its index, with a backdrop and separate layers for houses, plinths and level
 * nodes. The nodes are built without level data: MapPortionPresenter.SetupNodes hands that out
 * afterwards by the order of the icons. The last portion also gets the signs that end the road.
 */
namespace Kestrune.Progression;

/// <summary>The templates of the saga map's portions and of what stands on them.</summary>
static class MapPortionLayout
{
    public const int Width = 1024;

    /// <summary>
    /// Each access asks Content again. Portion compares its path with the last entry by reference,
    /// so the end signs rely on repeated loads giving the same objects.
    /// </summary>
    public static List<MapPath.Portion> Portions => Content.Load<MapPath>("config/progression/map-path").portions;

    /// <summary>
    /// Nothing is built here: each function holds its own path and makes a new portion whenever it
    /// is called, which lets MapSagaPresenter.Build run again.
    /// </summary>
    public static List<Func<MapPortionPresenter>> Templates() =>
        Portions.ConvertAll<Func<MapPortionPresenter>>(path => () => Portion(path));

    /// <summary>A chunk's house and owner; the node is the middle of the house's base.</summary>
    public static ChunkIcon House(int chunkId)
    {
        // The figures get no data here; they are set up when MapPortionPresenter.LoadChunkFigures
        // calls Setup on the icon. The fixing effect is passed as a function, so its node exists
        // only once that is called.
        var node = new Node($"House {chunkId}");
        return node.Add(new ChunkIcon
        {
            chunkId = chunkId,
            houseFigure = node.Child("House").Add(new Figure()),
            characterFigure = node.Child("Owner").Add(new Figure()),
            chunkRewardFlowSource = node.Child("Coin source", (0, 90)),
            fixingEffectFigurePrefab = () => new Node("Fixing").Add(new Figure { Data = "fixing" }),
            effectAnimationName = "fix",
        });
    }

    static MapPortionPresenter Portion(MapPath.Portion path)
    {
        // Pivot and anchor both at the left make x count from the strip's left edge and y from its
        // middle, the system in which MapPath gives its places.
        var node = new Node($"Portion {path.index}") { Pivot = Anchor.Left, Size = new(Width, Screen.TallestHeight) }.AnchorTo(Anchor.Left);
        // The index counts from 1, so portion 1 stands at x 0 and portion 3 at 2 * 1024 = 2048.
        node.AnchoredPosition = new((path.index - 1) * Width, 0);

        // All pictures are drawn first, or each would cut off the nodes that reach over from the portion before it.
        node.Backdrop(path.art).Node.Add(new Canvas { OverrideSorting = true, SortingLayer = "UI", SortingOrder = -1 });
        // Houses and level nodes need parents of their own, because the presenter switches each of
        // the two off as a whole. The plinths and the backdrop lie outside both and stay visible.
        var chunks = node.Child("chunks").AnchorTo(Anchor.Left);
        var plinths = node.Child("Plinths").AnchorTo(Anchor.Left);
        var nodes = node.Child("nodes").AnchorTo(Anchor.Left);
        path.houses.ForEach(place => chunks.Attach(House(place.chunk).Node).AnchoredPosition = new(place.x, place.y));

        // A locked node is half transparent; the stone under it keeps the road from showing through its number.
        path.nodes.ForEach(place => plinths.Picture("map/node-locked", (place.x, place.y)));
        // The level number only names the node. The level it plays comes from its place in the
        // list, so path.nodes must stand in campaign order.
        path.nodes.ForEach(place => LevelNode(nodes.Child($"Level {place.level}", (place.x, place.y), (76, 76))));
        if (path == Portions[^1])
        {
            EndSigns(node.Child("End").AnchorTo(Anchor.Left));
        }

        return node.Add(new MapPortionPresenter { index = path.index, chunks = chunks, nodes = nodes });
    }

    static void EndSigns(Node end)
    {
        // Both signs stand near the right edge of the 1024 wide strip. Their handlers are bound
        // afterwards because the components that own them sit on the buttons' own nodes.
        var post = end.PictureButton("End sign", "places/sign-post", (960, 5));
        var barrier = end.PictureButton("End barrier", "places/sign-barrier", (925, -100));
        post.Bound = post.Node.Add(new DodododSignIcon()).OnClickDodododSign;
        barrier.Bound = barrier.Node.Add(new DodododIcon()).OnClick;
    }

    static void LevelNode(Node node)
    {
        // Every node gets both looks, since whether it is a wheel is known only once its level is
        // set.
        var (normal, wheel) = (node.Child("Normal"), node.Child("Wheel"));
        var platform = normal.Picture("map/node");
        var stars = normal.Picture("map/stars-0", (0, -32));

        // Mirrored, so that the stars fill from the right.
        stars.Node.LocalScale = new(-1, 1, 1);
        var icon = node.Add(new LevelNodeIcon
        {
            canvasGroup = node.Add(new CanvasGroup()),
            normalNode = normal,
            platform = platform,
            normalPlatformButtonSprite = "map/node",
            goldPlatformButtonSprite = "map/node-gold",
            levelIndexLabel = normal.Label("", TextStyle.Light.Sized(24), (0, 5)),
            levelNodeTypeIcon = normal.Picture("map/badge", (0, 48)),
            harvestReadySprite = "map/badge",
            starsContainer = stars.Node,
            starImage = stars,
            starSprites = ["map/stars-0", "map/stars-1", "map/stars-2", "map/stars-3"],
            luckyWheelNode = wheel,
            luckyWheelImage = wheel.Picture("map/wheel-on", (0, 34)),
            availableWheelSprite = "map/wheel-on",
            lockedWheelSprite = "map/wheel-off",
        });
        icon.levelNodeTypeIcon.Node.Hidden();
        icon.luckyWheelImage.Hittable = true;
        // One button on the outer node serves the normal look and the wheel alike.
        UiButtonTutorialInteractable.On(node.Add(new Button { Bound = icon.OnClick }));
    }
}
