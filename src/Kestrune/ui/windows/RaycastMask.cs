namespace Duskell.EngineGame.Presentation.UI;

/// <summary>Lets the image on its node take the pointer only where its picture is not fully transparent.</summary>
public class RaycastMask : Component, IHitFilter
{
    public bool hideImage;

    Image? image;

    public bool Accepts(Vector2 local)
    {
        if (!Enabled || image?.Sprite is not { } sprite)
        {
            return true;
        }

        var (point, box, slice) = (local - Node.Rect.Min, Node.Size, sprite.Slice);
        var x = IntoPicture(point.X, box.X, sprite.Size.X, nearBorder: slice.X, farBorder: slice.Z);
        var y = IntoPicture(point.Y, box.Y, sprite.Size.Y, nearBorder: slice.W, farBorder: slice.Y);
        return sprite.AlphaAt((int)MathF.Floor(x), (int)MathF.Floor(y)) > 0;
    }

    protected override void OnStart()
    {
        image = Node.Require<Image>();
        image.Enabled = !hideImage;
    }

    // Borders keep their size and the middle stretches; a picture without borders is all middle.
    static float IntoPicture(float at, float box, float picture, float nearBorder, float farBorder)
    {
        if (at < nearBorder)
        {
            return at;
        }

        var borders = nearBorder + farBorder;
        return at > box - farBorder ? picture - (box - at) : nearBorder + ((at - nearBorder) / (box - borders) * (picture - borders));
    }
}
