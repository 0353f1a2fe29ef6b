namespace Kestrune.LevelEditor;

/// <summary>A card as a level editor shows it. A drag measures where the card was grabbed, and moves nothing.</summary>
public sealed class CardPresenterLevelEditor : Component, IDragHandler
{
    public required SpriteView front;
    public required SpriteView back;
    public required Image highlight;
    public required BasicText textMesh;
    public required SpriteView topLeft;
    public required SpriteView topRight;
    public required SpriteView bottomLeft;
    public required SpriteView bottomRight;
    public required SortingGroup sortingGroup;
    public LevelConfig.CardEditorData editorData = new();
    public Action<CardPresenterLevelEditor> onClick = _ => { };
    public Action<CardPresenterLevelEditor> onUpdate = _ => { };

    /// <summary>How fast a dragged card was to follow the pointer; the view no longer moves it.</summary>
    public float speed = 400;

    public Card? card { get; private set; }

    public bool selected { get; private set; }

    /// <summary>Where the grabbed object was on the screen, and its depth.</summary>
    public Vector3 screenPoint { get; private set; }

    /// <summary>From the pointer to the grabbed object, in the world.</summary>
    public Vector3 offset { get; private set; }

    public void Init(Card shown)
    {
        card = shown;
        front.Sprite = shown.image ?? front.Sprite;
    }

    public void SetFrontImage() => front.Sprite = card?.image;

    public void SetFrontImage(Sprite sprite) => front.Sprite = sprite;

    public void SetSpecialImage(Sprite? sprite) => topLeft.Sprite = topRight.Sprite = bottomLeft.Sprite = bottomRight.Sprite = sprite;

    public void SetBackImage(Sprite sprite) => back.Sprite = sprite;

    public void HighlightSelected(bool isOn) => (highlight.Color, highlight.Enabled, selected) = (new(0, 1, 0, 0.5f), isOn, isOn);

    public void HighlightHidden(bool isOn) => (highlight.Color, highlight.Enabled, selected) = (new(1, 0, 0, 0.5f), isOn, false);

    public void UpdateCardInConfig() => onUpdate(this);

    public void OnBeginDrag(Pointer pointer)
    {
        var grabbed = Node.Parent is { } parent && parent.Name.Contains("Group") ? parent.Position : Node.Position;
        screenPoint = Camera.WorldToScreen(grabbed).WithZ(grabbed.Z);
        offset = grabbed - Camera.ScreenToWorld(pointer.Position, grabbed.Z);
    }

    public void OnDrag(Pointer pointer)
    {
    }
}
